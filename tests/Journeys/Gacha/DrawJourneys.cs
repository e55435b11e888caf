using TideLark.Gacha;
using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Gacha;

public sealed class DrawJourneys
{
    const int Jewels = 5000;

    /// <summary>Waits out the turning, and closes whatever announces a new story.</summary>
    static void ReachResults(Game game)
    {
        game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
        game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
    }

    [Fact]
    public void A_step_gacha_is_flicked_open_and_drawn_again_until_it_ends()
    {
        using var game = Game.Start(Preset.Veteran, player => player.Grant(Goods.Jewels(Jewels)));
        var before = UserDataService.Instance.JemFree;
        game.GoTo(SceneId.Gacha)
            .Wait(1)
            .Shot("gacha-line-up")
            .Tap("Tab 2")
            .Tap("Multiple draw")
            .Wait(1)
            .Shot("gacha-cost");
        game.Tap("Yes").See("Tap to make a wish").Wait(1).Shot("gacha-wish").TapAt(Anchor.Center, 0, 0);
        game.See("Flick to the lower left")
            .Wait(0.5f)
            .Shot("gacha-ring")
            .Drag(new(900, 500), new(400, 300))
            .Wait(0.4f)
            .Shot("gacha-opening");
        game.Until(() => !game.CanTap("Skip"), 20, "the last ball");
        ReachResults(game);
        game.Shot("gacha-results").Tap("Prize").See("Power").Wait(1).Shot("gacha-card").Tap("Skills").Back();
        for (var step = 2; step <= 3; step++)
        {
            game.Tap("Draw again").Tap("Yes").Tap("Skip");
            if (step == 3)
                game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true })
                    .Wait(3.5f)
                    .Shot("gacha-cut-in");
            ReachResults(game);
        }

        Assert.False(game.CanTap("Draw again"));
        Assert.Equal(before - 500 - 800 - 1000, UserDataService.Instance.JemFree);
        game.AssertMatchesServer().Tap("Back").PassArrivalUntil(() => game.CanTap("History"));
        game.Tap("History").See("Your latest prizes").Back().Tap("Rates").See("21%").Back();
        game.OnServer(player => player.Grant(Goods.Item(ItemID.FriendPoint, 100)));
        game.Restart().GoTo(SceneId.Gacha).Tap("Tab 2").Tap("Single draw").Tap("Yes").Tap("Skip");
        ReachResults(game);
        game.Tap("Prize").WaitFor(ViewId.GachaMedalDetailPopup).Wait(2).Shot("gacha-medal");
    }

    [Fact]
    public void Copies_of_capped_cards_turn_into_crystals_and_a_shortage_sends_nothing()
    {
        const int copiesBeyondCap = 20;
        using var game = Game.Start(Preset.Veteran, player =>
        {
            foreach (var card in player.Call.Masters.CollectibleCards())
                player.Grant(Goods.Card(card.id, copiesBeyondCap));
            player.Charge(Goods.Item(ItemID.FriendPoint, player.Held(Goods.Item(ItemID.FriendPoint)) - 30));
        });
        game.GoTo(SceneId.Gacha).Tap("Tab 3").Wait(0.5f).Tap("Single draw").See("70 short").Tap("OK");
        Assert.DoesNotContain(game.Requests, request => request.Contains("/gacha/exec", StringComparison.Ordinal));

        game.Tap("Tab 1").Wait(0.5f).Tap("Single draw").Tap("Yes").Tap("Skip").See("Crystals x").Wait(2);
        Assert.Equal(ViewId.GachaPlay, game.ViewId);
        game.AssertMatchesServer();
    }

    [Fact]
    public void The_tutorial_leads_through_a_free_draw_and_back()
    {
        using var game = Game.Launch(Preset.AtStep(Step.HomeTalkGotoGacha));
        game.ReachTitle().Tap("Tap to Start").PassDownload().See("new guests are invited");
        TapUntil(() => game.CanTap("Multiple draw"));
        game.Shot("gacha-tutorial")
            .Tap("Multiple draw")
            .See("see who answers")
            .Wait(2)
            .Shot("gacha-tutorial-accept")
            .Tap("Yes")
            .Tap("Skip");
        ReachResults(game);
        game.Tap("Back").WaitFor(ViewId.Gacha);
        TapUntil(() => !UserDataService.Instance.IsNeedStartUpTutorial(Step.Gacha));

        Assert.True(game.OnServer(player => player.Cards.Count) > 3);

        void TapUntil(Func<bool> condition)
        {
            for (var tries = 0; tries < 20 && !condition(); tries++)
                game.Wait(1).TapAt(Anchor.Center, 0, 0).Wait(0.2f);
            Assert.True(condition());
        }
    }
}
