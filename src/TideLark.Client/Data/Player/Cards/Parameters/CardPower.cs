namespace TideLark.Data.Player;

/// <summary>What skills, supporters and raids make of a card's power.</summary>
public static class CardPower
{
    const int Percent = 100;

    const double RaidBaseFactor = 0.6;
    const double RaidCardLevelWeight = 0.05;
    const double RaidCardLevelLogBase = 50;
    const double RaidCharacterLevelDivisor = 120;
    const double RaidCoefficientUnit = 10000;

    public static int OfSkill(MasterCardSkillDataEntity skill, int level) =>
        skill.power_learning + skill.power_skill_level * (level - 1);

    /// <summary>The part of a supporter's power that its character lends at a level.</summary>
    public static int OfSupport(int supporterPower, MasterCharacterLevelDataEntity? characterLevel) =>
        (int)((long)supporterPower * (characterLevel?.support_card_effect ?? 0) / Percent);

    /// <summary>The damage estimate against a raid part. An unowned card or character counts as level 1.</summary>
    public static int RaidDamage(int power, int cardLevel, int characterLevel, int suitCoefficient)
    {
        var character = Math.Max(1, characterLevel);
        var growth =
            RaidCardLevelWeight * Math.Log(Math.Max(1, cardLevel), RaidCardLevelLogBase)
            + RaidBaseFactor
            + character * Math.Log10(character) / RaidCharacterLevelDivisor;
        return (int)(power * (growth * (suitCoefficient / RaidCoefficientUnit)));
    }
}
