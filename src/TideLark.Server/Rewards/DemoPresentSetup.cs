namespace TideLark.Server;

/// <summary>
/// The demo player's present box: a gift waits in every tab, and a few taken on earlier nights stand in its history,
/// so that the box shows what it does before the player has earned anything.
/// </summary>
/// <remarks>The history's presents were taken in the past that the player's means already stand for: nothing is paid.</remarks>
sealed class DemoPresentSetup : IPlayerSetup
{
    const string FrontDesk = "With the front desk's compliments.";
    const string Welcome = "Welcome back to the harbour hotel.";
    const string RaidThanks = "For your part in the last raid.";
    const int WaitingDays = 14;

    public void Apply(Account player, Preset preset)
    {
        if (preset != Preset.Demo)
            return;
        var masters = player.Call.Masters;
        var now = player.Call.Now;
        var day = (long)TimeSpan.FromDays(1).TotalSeconds;
        Take(Goods.Jewels(100), Welcome, taken: now - 3 * day);
        Take(Goods.Gold(5_000), FrontDesk, taken: now - 2 * day);
        Take(Goods.Item(ItemID.Stamina1P, 3), FrontDesk, taken: now - day);

        Goods[] waiting =
        [
            Goods.Item(ItemID.FriendPoint, 200),
            Goods.Item(ItemID.Stamina1P, 10),
            Goods.Jewels(300),
            Goods.Card(masters.Get<MasterCardData>().datas.MinBy(card => (card.card_rarity_id, card.id))!.id),
            Goods.Medal(masters.Get<MasterMedalData>().datas.MinBy(medal => (medal.rarity, medal.id))!.id),
            Goods.Gold(20_000),
            Goods.Item(ItemID.AdventureTicket, 3),
        ];
        foreach (var goods in waiting)
            player.SendPresent(goods, goods.Type == ItemType.Card ? RaidThanks : Welcome).receive_limit_ts =
                now + WaitingDays * day;

        void Take(Goods goods, string message, long taken)
        {
            var box = player.State<PresentBox>();
            var present = box.Add(goods, message, taken - day);
            box.MoveToHistory(present, taken);
        }
    }
}
