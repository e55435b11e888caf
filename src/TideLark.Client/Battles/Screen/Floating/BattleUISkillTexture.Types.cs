/*
 * Names how a floating status word moves and what it says, and pairs each text with its painted
 * sprite; a member's name also forms its text key, so renaming one changes the key looked up.
 */
namespace TideLark.Battles.Screen;

partial class BattleUISkillTexture
{
    /// <summary>Which way a word leaves; the passive kinds drift further and more slowly.</summary>
    public enum MoveType
    {
        Up,
        /// <summary>
        /// Holds for 1/3 second, then drifts 12 up while fading over 1 second; DownPassive drifts
        /// 12 down.
        /// </summary>
        UpPassive,
        Down,
        DownPassive,
    }

    /// <summary>The words.</summary>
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
        /// <summary>
        /// Paint picks colours by numeric range: 0 to 8 share one, so a member's number matters.
        /// </summary>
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
        DebuffAccuracy = 19,
        DebuffAgi = 20,
        DebuffAtk = 21,
        DebuffDef = 22,
        DebuffDodge = 23,
        DebuffEnergyCharge = 24,
        DebuffPhysicalResist = 25,
        DebuffPsyAtk = 26,
        DebuffPsyDef = 27,
        /// <summary>
        /// Closes the range 19 to 28; later values take Paint's default colour unless it names
        /// them, as it does 32 to 35.
        /// </summary>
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

    /// <summary>A word's picture.</summary>
    public sealed record SkillTextureImage(EffectType m_effectType, Sprite m_sprite);
}
