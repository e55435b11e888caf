namespace TideLark.Server;

/// <summary>The presents that wait for a player.</summary>
public sealed class PresentBox
{
    public List<UserPresentData> Waiting { get; } = [];
    public int LastNumber { get; set; }

    internal UserPresentData Add(Goods goods, string message, long now)
    {
        var present = new UserPresentData
        {
            present_no = ++LastNumber,
            present_type = (int)TabOf(goods),
            item_type = (int)goods.Type,
            item_id = goods.Id,
            item_num = goods.Count,
            created_ts = now,
            send_message = message,
        };
        Waiting.Add(present);
        return present;
    }

    static PresentTab TabOf(Goods goods) =>
        (goods.Type, (ItemID)goods.Id) switch
        {
            (ItemType.Card, _) => PresentTab.Cards,
            (ItemType.Medal, _) => PresentTab.Medals,
            (ItemType.Item, ItemID.FriendPoint) => PresentTab.Bonds,
            (ItemType.Item, ItemID.Jem or ItemID.JemPay) => PresentTab.Jewels,
            (ItemType.Item, _) when ItemRules.Restores(goods.Id) is not null => PresentTab.Stamina,
            _ => PresentTab.Other,
        };

    enum PresentTab
    {
        Bonds = 1,
        Stamina = 2,
        Jewels = 3,
        Cards = 4,
        Medals = 5,
        Other = 9,
    }
}
