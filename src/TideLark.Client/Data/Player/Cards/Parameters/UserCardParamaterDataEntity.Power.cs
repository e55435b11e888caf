/*
 * Turns a card's stat values into one power figure. StatPower walks Battle.StatusBonusEffects,
 * reads each value, adds a share of the support power to the basic stats, weights the result with
 * CalcPower and sums the lot. Both conversions use tables in parts per 10,000 and go through
 * Rounded, so each effect is rounded on its own before the sum. Build and the instance CalcPower
 * add the skills' power on top; Build stores its total in power_total, CalcPower only when asked
 * to refresh.
 */
using static TideLark.Const.Battle.BuffEffectId;

namespace TideLark.Data.Player;

// Power: every value weighted by its scale, plus what the skills add.
partial class UserCardParamaterDataEntity
{
    public const int POWER_CORRECTION_VAL = 10000;
    public const int SUPPORTPOWER_CORRECTION_VAL = 10000;

    /// <summary>The power without support, as of the last build.</summary>
    public int power_total { get; set; }

    /// <summary>
    /// A scale of 10,000 makes one point worth one power, and 50,000 makes it worth five. The ids
    /// listed with 0 add no power but have to stay listed, because an unlisted id throws and would
    /// abort the sum in StatPower.
    /// </summary>
    public static int GetPowerScaleByEffectId(Battle.BuffEffectId effect) =>
        effect switch
        {
            HP => 1000,
            Atk or Def or PsyAtk or PsyDef or Agi => 10000,
            Crit => 2000,
            DamageBonusGeneral => 1750,
            DamageBonusBurn or DamageBonusElectric or DamageBonusFreeze or DamageBonusSickness => 1400,
            HPWaveRegen => 1600,
            HPAutoRegen => 50000,
            HPDrain => 3500,
            EnergyWaveRegen => 1750,
            EnergyAutoRegen => 24000,
            EnergyInit => 900,
            EnergyChargeBonus => 2500,
            EnergyUseMitigation => 3500,
            PenetrateDef or PenetratePsyDef => 1750,
            HitAvoidanceBonusHit => 2000,
            HitAvoidanceBonusAvoidance => 3000,
            CriticalDamageBonus => 700,
            AbnormalStatusTime => 2500,
            ShieldPhysical or ShieldPsy => 3250,
            ShieldBurn or ShieldElectric or ShieldFreeze or ShieldSickness => 2600,
            AbnormalStatusNegate_Versatilely => 2500,
            AbnormalStatusNegate_Stun or AbnormalStatusNegate_Slow or AbnormalStatusNegate_PsySeal => 1000,
            AbnormalStatusNegate_DoT => 1100,
            AbnormalStatusNegate_Seel => 1200,
            AbnormalStatusNegate_Mesmerizing => 1400,
            AbnormalStatusNegate_KillSeal => 1300,
            Interval or AbnormalStatusNegate_Incapacitation or AbnormalStatusNegate_Ban => 0,
            _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "Not a card value."),
        };

    /// <summary>The share of a support power, per 10,000, that one of the seven basic stats receives.</summary>
    public static int GetSupportPowerCoefficientByEffectId(Battle.BuffEffectId effect) =>
        effect switch
        {
            HP => 2000,
            Atk or Def or PsyAtk or PsyDef => 400,
            Agi or Crit => 240,
            _ => throw new ArgumentOutOfRangeException(nameof(effect), effect, "Not a basic stat."),
        };

    public static int CalcPower(int value, Battle.BuffEffectId effect) =>
        Rounded((long)value * GetPowerScaleByEffectId(effect), POWER_CORRECTION_VAL);

    /// <summary>
    /// A support power of 5,000 gives HP 5,000 * 2,000 / 10,000 = 1,000 points, which CalcPower
    /// then weights down to 100 power. StatPower calls this only for ids up to Crit, since the
    /// coefficient table throws for others.
    /// </summary>
    public static int CalcSupportPower(int value, Battle.BuffEffectId effect) =>
        Rounded((long)value * GetSupportPowerCoefficientByEffectId(effect), SUPPORTPOWER_CORRECTION_VAL);

    public static int CalcMultiplicationBuff(long value) => Rounded(value, POWER_CORRECTION_VAL);

    /// <summary>The power of the values alone, once a support power is shared out among the basic stats.</summary>
    public int StatPower(int supportPower) =>
        Battle.StatusBonusEffects.Sum(effect =>
            CalcPower(
                GetParamByEffectId(effect) + (effect <= Crit ? CalcSupportPower(supportPower, effect) : 0),
                effect
            )
        );

    /// <summary>
    /// Halves go away from zero: 2.5 becomes 3, where the default of Math.Round would give 2. The
    /// divisor is a double so that the division keeps its fraction.
    /// </summary>
    static int Rounded(long product, double divisor) =>
        (int)Math.Round(product / divisor, MidpointRounding.AwayFromZero);
}
