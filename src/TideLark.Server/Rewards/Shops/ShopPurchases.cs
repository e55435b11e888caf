/*
 * Sells one line-up per request and renders the page that tells what a set holds. `Buy` first
 * refuses an unknown offer, a closed shop or a sold-out line-up, then charges the cost, hands over
 * each product and raises the count in the ledger.
 */
using System.Globalization;
using System.Net;

namespace TideLark.Server;

/// <summary>Buying one line-up of a shop.</summary>
static class ShopPurchases
{
    [Post("/shop/buy", Refused = nameof(Answer))]
    static UserShopBuy Buy(Call call)
    {
        var player = call.Player;
        var offer = call.Masters.Get<MasterShopLineUpData>()
            .ByNumber(call.Form.Int("shop_id"), call.Form.Int("line_up_no"))
            ?? throw new Refusal(ERR_API_PARAM_VALUE);
        Refusal.Unless(ShopHours.IsOpen(call, offer.shop_id));
        // Fetched before the sold-out test because this call restarts the count when the shop has
        // renewed; an old count would block the new period.
        var bought = ShopLedger.PurchasesOf(player, offer);
        Refusal.If(bought.IsSoldOut(offer));

        player.Charge(Goods.Of(offer.cost_item_type_1, offer.cost_item_id_1, offer.cost_item_num_1));
        foreach (var product in call.Masters.Get<MasterShopProductData>().OfLineUp(offer.id))
        {
            // Each product chooses its own route, so one purchase can grant some goods at once and
            // send others to the present box under the line-up's name.
            var goods = Goods.Of(product.item_type, product.item_id, product.item_num);
            if (product.is_present_box != 0)
                player.SendPresent(goods, offer.line_up_name);
            else
                player.Grant(goods);
        }
        // `bought` is the ledger's own record, so these changes are the saving. `last_buy_ts` is
        // the time from which `PurchasesOf` looks for the next renewal.
        bought.buy_count++;
        bought.last_buy_ts = (int)call.Now;
        player.Count(ActionType.ACTION_SHOP_BUY);
        return player.Changes(new UserShopBuy());
    }

    /// <summary>What a full-screen set holds, for its information button.</summary>
    [Page("/shop/moonlit-set")]
    static string SetContents(Call call)
    {
        // The request path itself selects the offer, so it must equal the row's `pop_screen_url`
        // exactly.
        var offer = call.Masters.Get<MasterShopLineUpData>().Find(row => row.pop_screen_url == call.Path);
        if (offer is null)
            return "<p>This set is no longer sold.</p>";
        var items = call.Masters.Get<MasterItemData>();
        // A product whose id is not in the item table gets an empty name but keeps its count; 1500
        // is shown as x1,500.
        var lines = call
            .Masters.Get<MasterShopProductData>()
            .OfLineUp(offer.id)
            .Select(product =>
                $"<li>{WebUtility.HtmlEncode(items.ById(product.item_id)?.name ?? "")} x{product.item_num.ToString("#,0", CultureInfo.InvariantCulture)}</li>"
            );
        var often = offer.buy_limit switch
        {
            <= 0 => "as often as they like",
            1 => "once",
            var limit => $"{limit} times",
        };
        return $"<h1>{WebUtility.HtmlEncode(offer.line_up_name)}</h1><ul>{string.Concat(lines)}</ul>"
            + $"<p>Each guest may buy it {often}.</p>";
    }

    static UserShopBuy Answer(Call call) => new() { user = call.Player.Status, receive_item_list = [] };
}
