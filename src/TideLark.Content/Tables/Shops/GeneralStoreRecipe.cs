/*
 * Writes one shop, its type and its offers. Make turns each entry of Offers into a line-up row,
 * which holds the price, and a product row, which holds the goods; the line-up id joins the two.
 * The offer's number is the base of that id, so other code can name an offer by the constants
 * here.
 */
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Content;

/// <summary>
/// The shop that is always open: stamina refills, which other screens buy from it too, and daily needs. Its line-ups
/// have no pictures of their own and show their goods' icons.
/// </summary>
sealed class GeneralStoreRecipe : IRecipe
{
    /// <summary>
    /// The first shop within the range of ids that its type owns.
    /// </summary>
    public const int ShopId = (int)ShopType.Normal * MasterShopData.IdsPerType + 1;
    /// <summary>
    /// These four are line-up numbers, not item ids; changing one also changes the id of its offer.
    /// </summary>
    public const int StaminaForJewels = 1;
    public const int StaminaForFriendPoints = 2;
    public const int ArenaRefill = 3;
    public const int RaidRefill = 4;

    /// <summary>
    /// Leaves room for the numbers 1 to 99; 100 would run into the range of the next shop.
    /// </summary>
    const int IdsPerShop = 100;
    /// <summary>
    /// Written to the row of the shop type, not to that of the shop.
    /// </summary>
    const string RenewalHour = "4";

    /// <summary>
    /// Numbers must be unique, as they give both the id and the order of display.
    /// </summary>
    static readonly (int Number, Prize Goods, Prize Price)[] Offers =
    [
        (StaminaForJewels, Prize.Of(ItemID.StaminaFullImmediate, 1), Prize.Jewels(50)),
        (StaminaForFriendPoints, Prize.Of(ItemID.StaminaFull, 1), Prize.Of(ItemID.FriendPoint, 300)),
        (ArenaRefill, Prize.Of(ItemID.ArenaStaminaFullImmediate, 1), Prize.Jewels(50)),
        (RaidRefill, Prize.Item(Catalogue.RaidStaminaTicket, 1), Prize.Jewels(50)),
        (5, Prize.Of(ItemID.AdventureTicket, 10), Prize.Jewels(50)),
        (6, Prize.Of(ItemID.SPOpenKey, 1), Prize.Jewels(100)),
        (7, Prize.Gold(20_000), Prize.Jewels(100)),
        (8, Prize.Of(ItemID.PlayerInfoUpdateTicket, 1), Prize.Jewels(200)),
    ];

    public void Make(RecipeOutput output)
    {
        output.Rows(new MasterShopDataEntity { id = ShopId, shop_type = (int)ShopType.Normal });
        output.Rows(new MasterShopTypeDataEntity { shop_type = (int)ShopType.Normal, time_1 = RenewalHour });
        foreach (var (number, goods, price) in Offers)
        {
            // Offer 3, for example, gets the id ShopId * 100 + 3. The name shown comes from the
            // catalogue entry of the goods, so it does not tell the count.
            var (id, item) = (ShopId * IdsPerShop + number, Catalogue.Item(goods.Id));
            output.Rows(
                new MasterShopLineUpDataEntity
                {
                    shop_id = ShopId,
                    id = id,
                    line_up_no = number,
                    sort_no = number,
                    line_up_name = item.Name,
                    cost_item_type_1 = (int)price.Type,
                    cost_item_id_1 = price.Id,
                    cost_item_num_1 = price.Count,
                }
            );
            // Each line-up holds a single product, hence the fixed seq_no.
            output.Rows(
                new MasterShopProductDataEntity
                {
                    shop_id = ShopId,
                    shop_line_up_id = id,
                    seq_no = 1,
                    item_type = (int)goods.Type,
                    item_id = goods.Id,
                    item_num = goods.Count,
                }
            );
        }
    }
}
