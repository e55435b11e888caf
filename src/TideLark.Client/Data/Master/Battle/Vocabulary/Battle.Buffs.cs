/*
 * Numbers the stats that buffs and card growth change, and tells added amounts from rates. Card
 * level and grade rows are read by these ids through their GetBuffValue methods.
 * MasterCardDataService tests ids against numeric ranges to decide which values are rates per
 * 10,000, so renumbering a member can silently change how its value is displayed.
 */
namespace TideLark.Const;

public static partial class Battle
{
    /// <summary>Whether a buff adds a number or a rate.</summary>
    public enum BuffEffectType
    {
        AddImmediate = 1,
        AddRate = 2,
        /// <summary>
        /// One past the last real type, so it works as an exclusive bound; there are two real
        /// types.
        /// </summary>
        NumOfEffectType = 3,
    }

    /// <summary>The stat that a buff, medal effect or passive skill changes.</summary>
    public enum BuffEffectId
    {
        None = 0,
        HP = 1,
        Atk = 2,
        Def = 3,
        PsyAtk = 4,
        PsyDef = 5,
        Agi = 6,
        Crit = 7,
        DamageBonusGeneral = 8,
        DamageBonusBurn = 9,
        DamageBonusElectric = 10,
        DamageBonusFreeze = 11,
        DamageBonusSickness = 12,
        HPWaveRegen = 13,
        HPAutoRegen = 14,
        HPDrain = 15,
        EnergyWaveRegen = 16,
        EnergyAutoRegen = 17,
        EnergyInit = 18,
        EnergyChargeBonus = 19,
        EnergyUseMitigation = 20,
        PenetrateDef = 21,
        PenetratePsyDef = 22,
        HitAvoidanceBonusHit = 23,
        HitAvoidanceBonusAvoidance = 24,
        CriticalDamageBonus = 25,
        Interval = 26,
        AbnormalStatusTime = 27,
        ShieldPhysical = 28,
        ShieldPsy = 29,
        ShieldBurn = 30,
        ShieldElectric = 31,
        ShieldFreeze = 32,
        ShieldSickness = 33,
        AbnormalStatusNegate_Versatilely = 34,
        AbnormalStatusNegate_Stun = 35,
        AbnormalStatusNegate_DoT = 36,
        AbnormalStatusNegate_Seel = 37,
        AbnormalStatusNegate_Mesmerizing = 38,
        AbnormalStatusNegate_Slow = 39,
        AbnormalStatusNegate_PsySeal = 40,
        AbnormalStatusNegate_KillSeal = 41,
        AbnormalStatusNegate_Incapacitation = 42,
        AbnormalStatusNegate_Ban = 43,
        /// <summary>
        /// Shares the value 43 with the last real effect, so it is an inclusive bound.
        /// Enum.GetValues yields 43 twice because of it, which is why StatusBonusEffects applies
        /// Distinct.
        /// </summary>
        NumOfBuffEffectType = AbnormalStatusNegate_Ban,
    }
}
