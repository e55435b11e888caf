using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// Back from a won battle the room closes in before the home takes its taps. Menu, tapped as the window's mouse taps
/// (press, the frames between, release) at any moment of that move, opens once the home is ready, on a machine that
/// keeps its frame rate and on one that runs at a third of it.
/// </summary>
public sealed class PullInTapJourneys
{
    [Theory]
    [InlineData(1280, 1f / 30, 0.1f)]
    [InlineData(960, 1f / 10, 0.1f)]
    [InlineData(960, 1f / 10, 0.6f)]
    [InlineData(1280, 1f / 10, 0.9f)]
    public void Menu_tapped_while_the_room_closes_in_opens_once_the_home_is_ready(
        int width,
        float frameSeconds,
        float intoZoom
    )
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        game.Settle().TapNode(HomeNode.Raid).Until(() => game.ViewId == ViewId.RaidTop, what: "the raids").Settle();
        // As a won quest's or a raid's result does.
        UserDataService.Instance.EnableHomeOpeningAction();
        game.FrameSeconds = frameSeconds;
        game.TapHeaderBack();
        var home = game.Find<HomeView>();
        var camera = game.Find<SceneHome>().HomeCamera.Camera;
        var widest = camera.FieldOfView;
        double? zoomStart = null;
        game.Until(
            () =>
            {
                widest = MathF.Max(widest, camera.FieldOfView);
                if (zoomStart is null && camera.FieldOfView < widest)
                    zoomStart = FrameClock.RealNow;
                return zoomStart is not null && FrameClock.RealNow - zoomStart >= intoZoom;
            },
            what: "the room to close in"
        );
        Assert.False(home.HasArrived, "The home was ready before the tap, which then tests nothing.");
        var menu = game.Named("Menu").First();
        Assert.False(
            TapChecks.LooksGreyed(menu),
            "Menu is greyed while the room closes in, though a tap on it counts."
        );
        var point = UIGeometry.VisibleScreenRect(menu).Center;
        UserInput.SendPointer(point, isDown: true);
        game.Step(Math.Max(1, (int)MathF.Round(Game.WindowTapSeconds / frameSeconds)));
        UserInput.SendPointer(point, isDown: false);
        game.Until(() => !BadgeManager.Instance.UniversalNaviVisible, 4, "the menu to open");
        Assert.True(home.HasArrived, "The menu opened before the home was ready.");
    }
}
