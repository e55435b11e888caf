/*
 * Names the words that can float over a unit and the ways they can move, as two enums with fixed
 * numbers that callers pass on together.
 */
namespace TideLark.Battles.Screen;

/// <summary>A word that floats over a unit.</summary>
// Pending: everything but what the rules and the units call.
public sealed partial class BattleUISkillTexture
{
    public enum MoveType
    {
        Up = 0,
        UpPassive = 1,
        Down = 2,
        DownPassive = 3,
    }

    /// <summary>
    /// The numbers run in blocks: 0 to 8 for ailments, 9 to 18 for buffs, 19 to 28 for debuffs, and
    /// single words from 29 on.
    /// </summary>
    public enum EffectType
    {
        BadstatusBadPoison = 0,
        BadstatusBlindness = 1,
        BadstatusBurn = 2,
        BadstatusCharm = 3,
        BadstatusPoison = 4,
        BadstatusPsySeald = 5,
        BadstatusSealed = 6,
        BadstatusSlow = 7,
        BadstatusStun = 8,
        BuffAccuracy = 9,
        BuffAgi = 10,
        BuffAtk = 11,
        BuffDef = 12,
        BuffDodge = 13,
        BuffEnergyCharge = 14,
        BuffPhysicalResist = 15,
        BuffPsyAtk = 16,
        BuffPsyDef = 17,
        BuffPsychicResist = 18,
        /// <summary>
        /// Debuffs repeat the order of the buffs ten places on, as BuffDef is 12 and DebuffDef 22.
        /// </summary>
        DebuffAccuracy = 19,
        DebuffAgi = 20,
        DebuffAtk = 21,
        DebuffDef = 22,
        DebuffDodge = 23,
        DebuffEnergyCharge = 24,
        DebuffPhysicalResist = 25,
        DebuffPsyAtk = 26,
        DebuffPsyDef = 27,
        DebuffPsychicResist = 28,
        ResistBadStatus = 29,
        ResistPhysical = 30,
        ResistPsychic = 31,
        DamageUp = 32,
        Dodge = 33,
        Miss = 34,
        ReAction = 35,
        BadStatusRegist = 36,
        RecoveryBadStatus = 37,
        UnStun = 38,
        UnCharm = 39,
    }
}
