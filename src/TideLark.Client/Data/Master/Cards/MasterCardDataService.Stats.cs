/*
 * Reads single stats from level and grade rows and turns them into display text. Missing rows
 * count as 0, so callers can pass lookup results straight in. The effect id alone decides whether
 * a number is shown as a plain amount or as a percentage.
 */
using static TideLark.Const.Battle;

namespace TideLark.Data.Master;

partial class MasterCardDataService
{
    const int UnitsPerPercent = 100;

    public static int GetBuffValue(MasterCardLevelDataEntity? masterLevel, BuffEffectId buff) =>
        masterLevel?.GetBuffValue(buff) ?? 0;

    public static int GetBuffValue(MasterCardGradeDataEntity? masterGrade, BuffEffectId buff) =>
        masterGrade?.GetBuffValue(buff) ?? 0;

    /// <summary>
    /// Level rows only know the effects from HP to Crit, so for other effects the sum is the
    /// grade's value alone.
    /// </summary>
    public static int GetBuffValue(
        MasterCardLevelDataEntity? masterLevel,
        MasterCardGradeDataEntity? masterGrade,
        BuffEffectId buff
    ) => GetBuffValue(masterLevel, buff) + GetBuffValue(masterGrade, buff);

    /// <summary>Whether an effect's values are rates per 10,000 and not plain amounts.</summary>
    public static bool IsPercentage10000ByEffectId(BuffEffectId type) =>
        type
            is (>= BuffEffectId.Crit and <= BuffEffectId.DamageBonusSickness)
                or BuffEffectId.HPDrain
                or BuffEffectId.EnergyChargeBonus
                or (>= BuffEffectId.PenetrateDef and <= BuffEffectId.CriticalDamageBonus)
                or (>= BuffEffectId.AbnormalStatusTime and <= BuffEffectId.AbnormalStatusNegate_Ban);

    /// <summary>
    /// As a rate, 1205 splits into 12 and "05"; a plain 1205 gets a group separator instead.
    /// </summary>
    public static string BuffParamToString(int param, BuffEffectId type)
    {
        if (!IsPercentage10000ByEffectId(type))
            return param.ToString("#,0");

        // The sign goes in front of the whole text, so that -150 does not read "-1.-50".
        var (percent, hundredths) = Math.DivRem(Math.Abs((long)param), UnitsPerPercent);
        // The absolute value is taken as a long because Math.Abs throws on int.MinValue.
        return (param < 0 ? "-" : "")
            + MasterTextDataService.Instance.Format("COMMON_PERCENTAGE10000", percent, hundredths.ToString("00"));
    }
}
