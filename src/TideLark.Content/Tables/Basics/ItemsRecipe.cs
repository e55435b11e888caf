/*
 * Writes one row for each catalogue item, working out from its id what it restores and whether it
 * is used on receipt.
 */
namespace TideLark.Content;

/// <summary>A row for every item of the catalogue.</summary>
sealed class ItemsRecipe : IRecipe
{
    const int TonicStamina = 60;

    /// <summary>The rarity of the cards that a guest voucher can be exchanged for.</summary>
    const int VoucherRarity = 3;

    /// <summary>
    /// value_1 has two meanings: a card rarity for the exchange ticket, and restored stamina
    /// otherwise, with 0 for items that restore none.
    /// </summary>
    public void Make(RecipeOutput output) =>
        output.Rows(
            Catalogue.Items.Select(item => new MasterItemDataEntity
            {
                id = item.Id,
                name = item.Name,
                icon = item.Icon,
                category = (int)item.Category,
                value_1 = item.Id == Catalogue.CardExchangeTicket ? VoucherRarity : StaminaOf(item),
                is_use_auto = IsUsedOnReceipt(item) ? 1 : 0,
            })
        );

    static int StaminaOf(CatalogueItem item) =>
        (ItemID)item.Id switch
        {
            ItemID.Stamina1P or ItemID.ArenaStamina1P => 1,
            ItemID.StaminaFull or ItemID.StaminaFullImmediate => TonicStamina,
            ItemID.ArenaStaminaFull
            or ItemID.ArenaStaminaFullImmediate
            or ItemID.RaidStaminaFull
            or (ItemID)Catalogue.RaidStaminaTicket => GlobalsRecipe.ArenaStamina,
            _ => 0,
        };

    /// <summary>
    /// Items that restore stamina are used at once, except the three full refills named here; the
    /// single points, the immediate refills and the raid ticket therefore get 1.
    /// </summary>
    static bool IsUsedOnReceipt(CatalogueItem item) =>
        StaminaOf(item) > 0
        && (ItemID)item.Id is not (ItemID.StaminaFull or ItemID.ArenaStaminaFull or ItemID.RaidStaminaFull);
}
