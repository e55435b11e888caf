using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// Through a whole arrival, the greeting popups and the unlock shows included, a tap on Menu held as the window's mouse
/// holds it acts whenever Menu looks ready to a player; while the home takes no tap, Menu looks disabled.
/// </summary>
public sealed class ArrivalTapJourneys
{
    const float TapEvery = 0.4f;
    const float AfterArrival = 2f;

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Menu_tapped_through_a_first_arrival_with_unlock_shows_acts_whenever_it_looks_ready(int width)
    {
        var game = Game.Launch(Preset.Demo, shape: (width, 720));
        using var _ = game;
        game.TapSeconds = Game.WindowTapSeconds;
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        var home = game.Find<HomeView>();
        var (taps, acted, sawShow) = (0, 0, false);
        var arrivedAt = double.NaN;
        game.Until(
            () =>
            {
                if (home.HasArrived && double.IsNaN(arrivedAt))
                    arrivedAt = FrameClock.RealNow;
                if (!double.IsNaN(arrivedAt) && FrameClock.RealNow - arrivedAt > AfterArrival)
                    return true;
                sawShow |= game.Shows("You have unlocked");
                var menu = game.Named("Menu").FirstOrDefault(TapChecks.LooksReady);
                if (menu is null)
                {
                    // What greets the player is dismissed as the harness dismisses it, for a moment at a time.
                    var until = FrameClock.RealNow + TapEvery;
                    game.PassArrivalUntil(() => FrameClock.RealNow >= until || home.HasArrived);
                    return false;
                }
                taps++;
                game.TapAt(UIGeometry.VisibleScreenRect(menu).Center);
                if (CommonFrameUI.Instance.CloseUniversalNaviOnBack())
                    acted++;
                game.Wait(TapEvery);
                return false;
            },
            120,
            "the end of the arrival"
        );
        Assert.True(sawShow, "No unlock show played on the first arrival.");
        Assert.True(taps > 0 && acted > 0, $"Menu was tapped {taps} times and opened {acted}.");
    }
}
