namespace TideLark.Server;

/// <summary>Refills quest stamina for friend points or a full-stamina item.</summary>
public static class StaminaRecovery
{
    /// <summary>What a refill for friend points costs, and the item whose value it restores.</summary>
    public static (int Cost, int ProductId) FriendPointOffer(this Masters masters)
    {
        var offer = masters
            .Get<MasterShopLineUpData>()
            .ByNumber(
                masters.Global(GlobalDataId.SHOP_ID_AP_FULL),
                masters.Global(GlobalDataId.SHOP_LINE_UP_NO_AP_FULL_FP)
            )!;
        return (offer.cost_item_num_1, masters.Get<MasterShopProductData>().MainOfLineUp(offer.id)!.item_id);
    }

    [Post("/user/ap-recovery")]
    static UserApRecovery Recover(Call call)
    {
        var (payment, productId) = (Goods.Item(ItemID.StaminaFull, 1), (int)ItemID.StaminaFull);
        var masters = call.Masters;
        if (call.Form.Flag("is_friend_point"))
        {
            var (cost, product) = masters.FriendPointOffer();
            (payment, productId) = (Goods.Item(ItemID.FriendPoint, cost), product);
        }
        call.Player.Charge(payment);
        call.Player.Restore(Stamina.Quest, masters.Get<MasterItemData>().ById(productId)!.value_1);
        return new() { user = call.Player.Status };
    }
}
