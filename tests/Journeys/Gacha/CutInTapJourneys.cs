using TideLark.Gacha;
using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Gacha;

/// <summary>Taps on a card's cut-in belong to the cut-in.</summary>
public sealed class CutInTapJourneys
{
    /// <summary>
    /// A player taps the lesson's featured cut-in again and again to hurry it: none of those taps reaches the result
    /// card that lies under the finger once the cut-in goes, however the taps fall against its end.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    public void Taps_on_the_cut_in_open_no_card_beneath_it(float apart)
    {
        using var game = Game.Launch(Preset.AtStep(Step.HomeTalkGotoGacha));
        game.ReachTitle().Tap("Tap to Start").PassDownload().See("new guests are invited").Wait(0.5f);
        for (var tries = 0; tries < 20 && !game.CanTap("Multiple draw"); tries++)
            game.Wait(1).TapAt(Anchor.Center, 0, 0).Wait(0.2f);
        game.Tap("Multiple draw").See("see who answers").Wait(1).Tap("Yes").Tap("Skip");
        game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true }, 60);
        var cutIn = game.World.FindComponent<GachaCardNewSSRSetter>()!;
        var taps = 0;
        for (; cutIn.Exists() && cutIn.Object.ActiveInHierarchy; taps++)
        {
            UserInput.SendPointer(Display.Size / 2, isDown: true);
            game.Step().Wait(0.15f);
            UserInput.SendPointer(Display.Size / 2, isDown: false);
            game.Step().Wait(apart);
        }
        game.Wait(2);
        Assert.True(taps > 1, $"{taps} taps on the cut-in");
        Assert.Null(game.World.FindComponent<GachaCardDetailPopup>());
    }

    /// <summary>
    /// A finger put down on the cut-in in its last moments and let go after it has gone opens nothing: the card that its
    /// going shows under the finger was never seen when the finger came down. A tap on that card then opens it.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.6f)]
    [InlineData(2f)]
    public void A_press_on_the_cut_in_let_go_after_it_goes_opens_no_card(float heldAfter)
    {
        using var game = Game.Start(Preset.Veteran, player => (player.Status.jem, player.Status.jem_pay) = (2300, 0));
        game.GoTo(SceneId.Gacha).Tap("Tab 2").Wait(0.5f).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        DrawJourneys.ReachResults(game);
        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        DrawJourneys.ReachResults(game);
        game.Tap("Draw again").Tap("Yes").Tap("Skip");
        game.Until(() => game.World.FindComponent<GachaCardNewSSRSetter>() is { IsAnimPlaying: true });
        // As after a single draw, no word of a bonus follows the results.
        game.Find<GachaPlayView>().GetTakeParam<GachaPlayView.TakeOverParam>().BonusList.Clear();
        var cutIn = game.World.FindComponent<GachaCardNewSSRSetter>()!;
        var middle = Display.Size / 2;
        game.Wait(8);
        Assert.True(cutIn.Object.ActiveInHierarchy);
        UserInput.SendPointer(middle, isDown: true);
        game.Step().Until(() => !cutIn.Exists() || !cutIn.Object.ActiveInHierarchy, 15, "the cut-in to go");
        game.Wait(heldAfter);
        UserInput.SendPointer(middle, isDown: false);
        game.Step().Wait(2);
        Assert.True(
            game.World.FindComponent<GachaCardDetailPopup>() is null,
            $"A press on the cut-in opened the card beneath it; {UISystem.Current.LastTap}"
        );
        DrawJourneys.ReachResults(game);
        game.TapAt(middle).Wait(1);
        Assert.NotNull(game.World.FindComponent<GachaCardDetailPopup>());
    }
}
