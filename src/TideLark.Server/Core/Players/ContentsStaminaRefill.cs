namespace TideLark.Server;

/// <summary>Fills the arena's or the raids' stamina to the top, for a full-stamina ticket or the price of the shop's refill.</summary>
static class ContentsStaminaRefill
{
    public static ResponseUserStatusEntity Refill(Call call, Stamina kind, ItemID ticket, GlobalDataId lineUp)
    {
        var (player, masters) = (call.Player, call.Masters);
        if (call.Form.Flag("is_use_item"))
            player.Charge(Goods.Item(ticket));
        else
        {
            var offer = masters
                .Get<MasterShopLineUpData>()
                .ByNumber(masters.Global(GlobalDataId.SHOP_ID_AP_FULL), masters.Global(lineUp));
            Refusal.If(offer is null);
            player.Charge(Goods.Of(offer.cost_item_type_1, offer.cost_item_id_1, offer.cost_item_num_1));
        }
        player.Restore(kind, Math.Max(0, player.CapOf(kind) - player.Held(kind)));
        return new() { user = player.Status };
    }
}
