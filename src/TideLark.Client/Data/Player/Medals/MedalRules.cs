namespace TideLark.Data.Player;

/// <summary>What feeding, selling and taking off a medal costs or yields.</summary>
public static class MedalRules
{
    const int NoPricedRarity = 0;

    public static int AtLevel(int atFirstLevel, int perLevel, int level) => atFirstLevel + perLevel * (level - 1);

    public static int FeedingCost(MasterMedalRarityDataEntity row, int level) =>
        AtLevel(row.composition_money, row.composition_money_level, level);

    public static int FeedingExp(MasterMedalRarityDataEntity row, int level) =>
        AtLevel(row.composition_exp, row.composition_exp_level, level);

    public static int SaleMoney(MasterMedalRarityDataEntity row, int level) =>
        AtLevel(row.money, row.money_level, level);

    /// <summary>The lowest rarity of the unbroken run of priced rarities that starts at the top; 0 without one.</summary>
    public static int RemovalStartRarity(MasterMedalRarityData rows)
    {
        var start = NoPricedRarity;
        for (var rarity = (int)MedalRarity.Platinum; rarity >= (int)MedalRarity.Bronze; rarity--)
        {
            if (rows.ByRarity(rarity, isComposition: 0) is not { item_num: > 0 })
                break;
            start = rarity;
        }
        return start;
    }

    /// <summary>Whether taking off a medal of the rarity costs; when the top rarity is free, no rarity costs.</summary>
    public static bool IsRemovalPriced(int rarity, MasterMedalRarityData rows) =>
        RemovalStartRarity(rows) is var start and not NoPricedRarity && rarity >= start;

    /// <summary>How much of the row's item it costs to take a medal of that row off a card.</summary>
    public static int RemovalPrice(MasterMedalRarityDataEntity row, MasterMedalRarityData rows) =>
        IsRemovalPriced(row.rarity, rows) ? row.item_num : 0;
}
