namespace TideLark.Data.Player;

// The operations that consult the data services; the rest of the class needs none.
partial class UserCardParamaterDataEntity
{
    public int raid_damage => CalcRaidDamage(power_total);

    /// <summary>The power with a support power and skills, or its raid damage.</summary>
    public int CalcPower(IEnumerable<CardSkill> skills, bool isCalcRaid, int supportPower, bool refresh)
    {
        var power = StatPower(supportPower);
        foreach (var skill in skills)
            if (MasterCardSkillDataService.Instance.GetSkill(skill.card_skill_id) is { } row)
                power += CardPower.OfSkill(row, skill.lv);

        if (refresh)
            power_total = power;
        return isCalcRaid ? CalcRaidDamage(power) : power;
    }

    /// <summary>The damage estimate against the chosen raid part; the power itself outside raids.</summary>
    public int CalcRaidDamage(int power) =>
        MasterRaidDataService.IsInstance
        && MasterRaidDataService.Instance.GetPowerCoefficent(card_id, out var coefficient)
            ? CardPower.RaidDamage(
                power,
                UserCardDataService.Instance.GetCardLevelById(card_id),
                UserCharacterDataService.Instance.GetLevelById(char_id),
                coefficient
            )
            : power;
}
