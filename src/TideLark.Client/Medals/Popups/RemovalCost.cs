using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>What taking a medal off its card costs, and how much of that currency the player holds.</summary>
public readonly record struct RemovalCost(int Price, int ItemId, string Currency, int Held)
{
    public static RemovalCost Of(UserMedalDetailDataEntity? medal) =>
        medal is { MedalId: var id, Rarity: var rarity, isComposition: var isMaterial }
        && OwnedMedals.getMedalUninstallToPrice(id, rarity, isMaterial) is var price and > 0
            ? new RemovalCost(
                price,
                OwnedMedals.getMedalUninstallToPriceItemID(id, rarity, isMaterial),
                OwnedMedals.getMedalUninstallToPrice_CurrencyName(id, rarity, isMaterial) ?? "",
                OwnedMedals.getMedalUninstallToPrice_HavingCurrency(id, rarity, isMaterial)
            )
            : default;
}
