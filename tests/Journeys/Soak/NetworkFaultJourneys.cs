using TideLark.Journeys.Quests;
using TideLark.Server;
using TideLark.Testing;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.Soak;

/// <summary>
/// Each operation that spends or grants, played through its own screen, meets each way a call can fail twice over: the
/// game shows its own popup, a retry goes on, and the server's holdings end as after a run without faults. The quick
/// form picks one failure for each operation by seed (<c>TIDELARK_FAULT_SEED</c>); <c>TIDELARK_FAULT_LONG=1</c> plays
/// every pair.
/// </summary>
public sealed class NetworkFaultJourneys
{
    const string ConnectionLost = "Connection Lost";

    static readonly bool IsLong = Environment.GetEnvironmentVariable("TIDELARK_FAULT_LONG") is "1";
    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("TIDELARK_FAULT_SEED"), out var seed)
        ? seed
        : 21;

    /// <summary>The holdings that each operation leaves on the server when nothing goes wrong.</summary>
    static readonly Dictionary<string, (int Requests, IReadOnlySet<string> Held)> s_clean = [];

    /// <summary>An operation and the way to it through its screen: up to the tap that sends it, and on to its result.</summary>
    internal sealed record Case(
        string Path,
        Preset Player,
        Action<Account> Prepare,
        Action<Game> Ask,
        Action<Game> Finish
    )
    {
        public override string ToString() => Path;
    }

    internal static readonly Case[] Cases =
    [
        new(
            "/shop/buy",
            Preset.Veteran,
            player => player.Grant(Goods.Jewels(200)),
            game =>
                game.GoTo(SceneId.Shop, new ShopView.TakeOverParameter(ShopType.Special))
                    .See("Newcomer's Chest")
                    .Tap("Buy")
                    .See("Pay 100 for this?")
                    .Settle()
                    .Tap("Yes"),
            game => game.See("Your purchase is complete.").Settle().Tap("Close").Settle()
        ),
        new(
            "/gacha/exec-multiple",
            Preset.Veteran,
            player => (player.Status.jem, player.Status.jem_pay) = (500, 0),
            game => game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes"),
            game =>
            {
                game.Tap("Skip");
                game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
                game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
            }
        ),
        new(
            "/user/ap-recovery",
            Preset.Veteran,
            player =>
            {
                player.Status.ap = 0;
                player.Grant(Goods.Item(ItemID.FriendPoint, 5000));
            },
            game =>
                game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST))
                    .Tap("Start")
                    .WaitFor(ViewId.StaminaRecoveryPopup)
                    .Tap("Recover"),
            game => game.See("Your friends restored").Tap("Close").Settle()
        ),
        new(
            "/quest/ticket",
            Preset.Veteran,
            player =>
            {
                player.Status.quest_ticket = 10;
                QuestPlayers.AlreadyHunting(player);
            },
            game =>
                game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST))
                    .WaitFor(ViewId.QuestAreaMap)
                    .Tap("Skip")
                    .WaitFor(ViewId.TicketPopup)
                    .Tap("Yes"),
            game => game.See("Run 1").Settle()
        ),
        new(
            "/present/receive",
            Preset.Veteran,
            player =>
            {
                player.SendPresent(Goods.Item(ItemID.FriendPoint, 10), "");
                player.SendPresent(Goods.Item(ItemID.FriendPoint, 20), "Thank you for staying with us: ");
            },
            game => game.GoTo(SceneId.PresentBox).See("Receive All").Settle().Tap("Receive All"),
            game => game.See("Received All").Tap("OK").Settle()
        ),
    ];

    static NetworkFault[] Faults => Enum.GetValues<NetworkFault>();

    public static TheoryData<string, NetworkFault> Pairs()
    {
        var random = new Random(Seed);
        var pairs = new TheoryData<string, NetworkFault>();
        foreach (var (index, operation) in Cases.Index())
        {
            if (IsLong)
                Faults.ToList().ForEach(fault => pairs.Add(operation.Path, fault));
            else
                pairs.Add(operation.Path, Faults[(index + random.Next(Faults.Length)) % Faults.Length]);
        }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_spending_or_granting_call_that_fails_twice_asks_the_player_and_is_applied_once(
        string path,
        NetworkFault fault
    )
    {
        var operation = Cases.Single(found => found.Path == path);
        var clean = CleanRun(operation);

        using var game = Game.Start(operation.Player, operation.Prepare, restartable: true);
        game.Break(path, fault);
        operation.Ask(game);
        game.Until(() => game.Shows(ConnectionLost), what: $"the popup after {fault}").Shot($"fault-{fault}");
        Assert.False(game.IsBreaking);
        game.Tap("Retry");
        operation.Finish(game);

        // A retry repeats its request; a second request would be a second purchase.
        Assert.Equal(clean.Requests, game.RequestsReaching(path));
        var held = game.HeldOnServer();
        Assert.True(
            clean.Held.SetEquals(held),
            $"After {fault} only the clean run has: {string.Join("; ", clean.Held.Except(held))}\n"
                + $"Only this run has: {string.Join("; ", held.Except(clean.Held))}"
        );
        game.AssertMatchesServer();
    }

    static (int Requests, IReadOnlySet<string> Held) CleanRun(Case operation)
    {
        if (s_clean.TryGetValue(operation.Path, out var known))
            return known;
        using var game = Game.Start(operation.Player, operation.Prepare);
        operation.Ask(game);
        operation.Finish(game);
        return s_clean[operation.Path] = (game.RequestsReaching(operation.Path), game.HeldOnServer());
    }
}
