/*
 * Holds a player's presents in two lists, waiting and taken. `Add` numbers a present and puts it
 * in `Waiting`; `PresentReceipts` looks it up by that number and calls `MoveToHistory` before it
 * grants the goods. An expired present stays in `Waiting` until `List` next drops it, so code that
 * takes one from `Find` must test `HasExpired` itself.
 */
namespace TideLark.Server;

/// <summary>The presents that wait for a player, and those already taken.</summary>
public sealed class PresentBox
{
    public List<UserPresentData> Waiting { get; } = [];

    /// <summary>Taken presents, newest last, with the time each was taken.</summary>
    public List<UserPresentData> Taken { get; } = [];
    /// <summary>
    /// Goes up with each `Add` and is not lowered when presents leave, so a number is not given out
    /// twice.
    /// </summary>
    public int LastNumber { get; set; }

    /// <summary>The newest history rows that are kept.</summary>
    const int HistoryLength = 100;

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

    /// <summary>The waiting present of that number that can still be taken, or null.</summary>
    internal UserPresentData? Find(int presentNo) => Waiting.Find(present => present.present_no == presentNo);

    /// <summary>
    /// A limit of 0 or less means no expiry. Otherwise the present is already expired at the very
    /// second of its limit.
    /// </summary>
    internal static bool HasExpired(UserPresentData present, long now) =>
        present.receive_limit_ts > 0 && present.receive_limit_ts <= now;

    internal void MoveToHistory(UserPresentData present, long now)
    {
        Waiting.Remove(present);
        present.receive_ts = now;
        Taken.Add(present);
        // New rows go to the end, so the oldest are cut from the front: at 101 rows, one goes. The
        // limit covers all tabs together.
        if (Taken.Count > HistoryLength)
            Taken.RemoveRange(0, Taken.Count - HistoryLength);
    }

    [Get("/present")]
    static PresentData List(Call call)
    {
        var box = call.Player.State<PresentBox>();
        // Expired presents are dropped without a history row.
        box.Waiting.RemoveAll(present => HasExpired(present, call.Now));
        return new() { datas = [.. box.Waiting] };
    }

    [Get("/present/history")]
    static PresentHistoryData History(Call call) =>
        new()
        {
            datas =
            [
                .. from present in call.Player.State<PresentBox>().Taken
                group present by present.present_type into kind
                orderby kind.Key
                select new UserPresentHistoryData
                {
                    user_id = call.Player.Id,
                    present_type = kind.Key,
                    present_history = [.. kind],
                },
            ],
        };

    /// <summary>
    /// Item ids mean something only together with their type, so both are matched. The order
    /// matters for items: friend points and jewels are settled before the test for restoring items.
    /// </summary>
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

    /// <summary>The tab of the client's present box that a present goes to.</summary>
    enum PresentTab
    {
        /// <summary>
        /// The numbers are stored in each present as `present_type` and set the order of the
        /// history's groups, so changing one would misfile presents already stored.
        /// </summary>
        Bonds = 1,
        Stamina = 2,
        Jewels = 3,
        Cards = 4,
        Medals = 5,
        Other = 9,
    }
}
