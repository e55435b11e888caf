/*
 * Keeps each player's purchase record per offer and lists the shops with those records. The
 * listing and `ShopPurchases` both go through `PurchasesOf`, which returns the stored object
 * itself, so a change to it is kept. Because it replaces an outdated record on the way, merely
 * reading the shops can write to the ledger.
 */
namespace TideLark.Server;

/// <summary>What a player has bought in the shops.</summary>
public sealed class ShopLedger
{
    /// <summary>By line-up id.</summary>
    public Dictionary<int, UserShopLineupDataEntity> Purchases { get; } = [];

    /// <summary>The player's count for an offer, which starts again whenever its shop renews. Change it to buy.</summary>
    public static UserShopLineupDataEntity PurchasesOf(Account player, MasterShopLineUpDataEntity offer)
    {
        var (call, purchases) = (player.Call, player.State<ShopLedger>().Purchases);
        var shopType = call
            .Masters.Get<MasterShopTypeData>()
            .ByType(call.Masters.Get<MasterShopData>().TypeOf(offer.shop_id));
        // A record is reused unless its shop type renewed between the last purchase and now. An
        // unknown shop type gives null, which is not true, so its counts never restart.
        return
            purchases.TryGetValue(offer.id, out var bought)
            && shopType?.RenewedBetween(call.ToLocal(bought.last_buy_ts), call.LocalNow) != true
            ? bought
            : purchases[offer.id] = new()
            {
                shop_id = offer.shop_id,
                line_up_no = offer.line_up_no,
                id = offer.id,
            };
    }

    [Get("/shop")]
    public static UserShopData Read(Call call) =>
        [
            .. from shop in call.Masters.Get<MasterShopData>()
            let offers = call.Masters.Get<MasterShopLineUpData>().FindAll(offer => offer.shop_id == shop.id)
            let hours = ShopHours.TextsOf(call, shop.id)
            select new UserShopDataEntity
            {
                shop_id = shop.id,
                open_date_time = hours.Open,
                close_date_time = hours.Close,
                shop_line_up_list = offers.ConvertAll(offer => PurchasesOf(call.Player, offer)),
            },
        ];
}
