using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>
/// A tap made soon after going back, or while the game waits for an answer before its wait tag shows: on a button drawn
/// ready it acts, or waits and acts; only a tag that shows, or a button drawn disabled, tells the player it will not.
/// </summary>
public sealed class BackTapJourneys
{
    /// <summary>Whether a player sees the control as one to press, with nothing on screen telling them to wait.</summary>
    static bool LooksReady(SceneObject? control) =>
        control is { ActiveInHierarchy: true }
        && !TLTransitionManager.Instance.ShowsLoading
        && TapChecks.LooksPressable(control);

    static SceneObject Missions(Game game) =>
        game.Named("Missions").First(item => item.GetInParent<Control>() is not null).GetInParent<Control>()!.Object;

    /// <summary>
    /// Back from a screen to the lobby, a tap on Missions a tenth of a second later, two tenths, and so on past the lobby's
    /// arrival: each one made while Missions looked ready opens Missions.
    /// </summary>
    [Theory]
    [InlineData(1280, SceneId.PresentBox)]
    [InlineData(960, SceneId.Shop)]
    public void Missions_tapped_at_any_moment_after_going_back_to_the_lobby_opens_if_it_looked_ready(
        int width,
        SceneId from
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.WaitFor(ViewId.Home).PassArrival();
        List<string> lost = [];
        var looked = 0;
        for (var tenths = 1; tenths <= 20; tenths++)
        {
            game.GoTo(from).Settle();
            game.TapHeaderBack().Wait(tenths / 10f - 1f / FrameClock.TargetRate);
            var missions = game.Named("Missions").FirstOrDefault(item => item.GetInParent<Control>() is not null);
            var ready = LooksReady(missions);
            looked += ready ? 1 : 0;
            if (missions is not null)
                game.Hold(UIGeometry.VisibleScreenRect(missions).Center, 0.1f);
            var opened = false;
            for (var frame = 0; frame < 3 * FrameClock.TargetRate && !opened; frame++)
                opened = game.Step().ViewId == ViewId.Mission;
            if (ready && !opened)
                lost.Add($"{tenths / 10f:0.0} s: {TapChecks.Describe(UISystem.Current.LastTap)}");
            game.Settle();
            if (game.ViewId != ViewId.Home)
                game.GoHome();
        }
        Assert.True(looked > 5, $"Missions looked ready at only {looked} of the moments.");
        Assert.True(lost.Count == 0, "Taps on Missions drawn ready were lost:\n" + string.Join("\n", lost));
    }

    /// <summary>
    /// While the game waits for an answer, a tap on a button drawn ready before the wait tag shows waits and acts once
    /// the answer has come, however long the tag then stays; once the tag shows, a tap is swallowed, as it tells the
    /// player to wait.
    /// </summary>
    [Theory]
    [InlineData(1280, 0.05f, 0.15f, true)]
    [InlineData(1280, 0.15f, 1.5f, true)]
    [InlineData(960, 0.1f, 0.2f, true)]
    [InlineData(960, 0.6f, 1f, false)]
    public void A_tap_before_the_wait_tag_shows_acts_once_it_goes(int width, float tapAt, float offAt, bool acts)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.WaitFor(ViewId.Home).PassArrival();
        game.GoTo(SceneId.Shop).Settle();
        var screens = TLTransitionManager.Instance;
        var back = UIGeometry.VisibleScreenRect(game.Find<HeaderMenuUI>().Object.FindDescendant("Back")!).Center;
        screens.EnableLoadingImage(true);
        game.Wait(tapAt);
        Assert.Equal(tapAt > 0.3f, screens.ShowsLoading);
        game.Hold(back, 0.1f).Wait(offAt - tapAt - 0.1f);
        Assert.Equal(ViewId.Shop, game.ViewId);
        screens.EnableLoadingImage(false);
        game.Wait(1).Settle();
        Assert.True(
            (game.ViewId != ViewId.Shop) == acts,
            $"Back tapped {tapAt} s into the wait and the tag gone at {offAt} s left the game at {game.ViewId}; "
                + TapChecks.Describe(UISystem.Current.LastTap)
        );
    }

    /// <summary>
    /// Back with Esc from the shop to the quest map, then Esc again a tenth of a second later, two tenths, and so on: one
    /// pressed while the quest map stands in front, with nothing telling the player to wait, goes back to the lobby once
    /// the map can take it; one pressed while the shop is still in front does not go back twice.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Esc_pressed_soon_after_going_back_goes_back_again_once_the_screen_in_front_can_take_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.WaitFor(ViewId.Home).PassArrival();
        List<string> wrong = [];
        var (drawn, left) = (0, 0);
        for (var tenths = 1; tenths <= 15; tenths++)
        {
            game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Settle();
            game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop).Back().Wait(tenths / 10f);
            var screens = TLTransitionManager.Instance;
            var expected =
                game.ViewId == ViewId.Shop ? ViewId.QuestAreaMap
                : game.ViewId == ViewId.QuestAreaMap && !screens.ShowsLoading && !screens.IsFadeShown ? ViewId.Home
                : ViewId.None;
            (drawn, left) = (
                drawn + (expected == ViewId.Home ? 1 : 0),
                left + (expected == ViewId.QuestAreaMap ? 1 : 0)
            );
            UserInput.SendKey(InputKey.Back);
            game.Step().Wait(2).Settle();
            if (expected != ViewId.None && game.ViewId != expected)
                wrong.Add($"Esc {tenths / 10f:0.0} s after going back left the game at {game.ViewId}, not {expected}.");
            if (game.ViewId != ViewId.Home)
                game.GoHome();
        }
        Assert.True(drawn > 3 && left > 0, $"Esc came {drawn} times on the map in front and {left} on the shop.");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
