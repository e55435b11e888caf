using TideLark.Home;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// A demo player who has played today arrives home to a chain of "Mission Cleared!" notices, each opening under the finger that closed the
/// last. An OK tapped once the notice has been read closes it at the first tap, however soon the next one came; the
/// second press of a quick double tap, which comes before the next notice can be read, leaves it standing.
/// </summary>
public sealed class NoticeChainTapJourneys
{
    /// <summary>How long the window's mouse keeps the button down in the player's click.</summary>
    const float Held = Game.WindowTapSeconds;

    /// <summary>
    /// At these paces the tap comes 0.3 to 0.45 s after the next notice opened, while a lobby sign that fades in under the
    /// dim between two notices was seen at OK's place less than <see cref="UISystem.SightTime"/> before.
    /// </summary>
    [Theory]
    [InlineData(1280, 0.8f)]
    [InlineData(1280, 0.85f)]
    [InlineData(1280, 0.9f)]
    [InlineData(960, 0.85f)]
    public void OK_tapped_at_a_steady_pace_through_a_chain_of_notices_closes_each_at_the_first_tap(
        int width,
        float every
    )
    {
        using var game = AtFirstNotice(width);
        var closed = 0;
        while (game.View is MissionClearPopup { IsWindowOpen: true } notice)
        {
            var age = FrameClock.UnscaledNow - notice.WindowOpenedAt;
            game.Hold(OkOf(notice), Held).Wait(every - Held);
            Assert.True(
                notice.IsDestroyed,
                $"OK on \"{notice.NormaText}\", tapped {age:0.00} s after it opened, did nothing."
            );
            closed++;
        }
        Assert.True(closed >= 3, $"Only {closed} notices greeted the player.");
    }

    /// <summary>
    /// The second press comes this long after the first, while the next notice is still on its way; or, where the next
    /// one came sooner, this long after its window opened under the finger.
    /// </summary>
    [Theory]
    [InlineData(1280, 0.1f, false)]
    [InlineData(960, 0.15f, false)]
    [InlineData(1280, 0.2f, false)]
    [InlineData(1280, 0.05f, true)]
    [InlineData(960, 0.1f, true)]
    public void A_double_tap_on_OK_closes_one_notice_and_leaves_the_next_to_be_read(
        int width,
        float apart,
        bool afterNextOpened
    )
    {
        const float quick = 0.05f;
        using var game = AtFirstNotice(width);
        var first = (MissionClearPopup)game.View!;
        var ok = OkOf(first);
        game.Hold(ok, quick);
        if (afterNextOpened)
            game.Until(
                () => game.View is MissionClearPopup { IsWindowOpen: true } next && next != first,
                what: "the next notice to open"
            );
        else
            apart -= quick + 1f / FrameClock.TargetRate;
        game.Wait(apart).Hold(ok, quick);
        game.Wait(1.5f);
        Assert.True(first.IsDestroyed, "The first press of a double tap left its notice standing.");
        Assert.True(
            game.View is MissionClearPopup { IsDestroyed: false, IsWindowOpen: true } second && second != first,
            $"The second press of a double tap, {apart:0.00} s on, closed the next notice unread."
        );
    }

    /// <summary>
    /// The lobby stays behind its dim as the notices follow one another: its signs are not drawn back in between two
    /// notices only to go again as the next comes, which reads as a flicker behind the dim, until the last has closed.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_lobbys_signs_do_not_flicker_behind_the_dim_between_two_notices(int width)
    {
        using var game = AtFirstNotice(width);
        var sign = game.Find<HomeView>()
            .Object.GetAllInChildren<HomeContentButton>()
            .First(button => button.Object.Name == SceneHome.NODE_GACHA_NAME)
            .Plate;
        var (closed, most) = (0, 0f);
        while (game.View is MissionClearPopup { IsWindowOpen: true } notice)
        {
            game.Hold(OkOf(notice), Held);
            for (var frame = 0; frame < Pace * FrameClock.TargetRate; frame++)
            {
                var seen = UIGeometry.GroupAlpha(sign);
                most = Math.Max(most, seen);
                Assert.True(
                    most - seen <= Flicker,
                    $"After OK on \"{notice.NormaText}\" the gacha sign was drawn at {most:0.00}, then at {seen:0.00} under the dim."
                );
                game.Step();
            }
            closed += notice.IsDestroyed ? 1 : 0;
        }
        Assert.True(closed >= 3, $"Only {closed} notices greeted the player.");
    }

    /// <summary>
    /// Behind each notice, and between two of them, the lobby is seen as through one popup's dim: the home's own dim and
    /// the one held between the notices give way to the notice's, and never darken the screen together with it.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_lobby_is_seen_through_one_dim_behind_every_notice_and_between_them(int width)
    {
        using var game = AtFirstNotice(width);
        var lets = 1f - Theme.PopupDim.A;
        var closed = 0;
        while (game.View is MissionClearPopup { IsWindowOpen: true } notice)
        {
            var behind = BareDims.LightLeft();
            Assert.True(
                Math.Abs(behind - lets) <= Tolerance,
                $"Behind \"{notice.NormaText}\" the lobby is seen at {behind:0.000} of its light, not at {lets:0.00}."
            );
            game.Hold(OkOf(notice), Held);
            for (var frame = 0; frame < Pace * FrameClock.TargetRate; frame++)
            {
                var light = BareDims.LightLeft();
                Assert.True(
                    light >= lets - Tolerance,
                    $"After OK on \"{notice.NormaText}\" the lobby was seen at {light:0.000} of its light, darker than one dim."
                );
                game.Step();
            }
            closed += notice.IsDestroyed ? 1 : 0;
        }
        Assert.True(closed >= 3, $"Only {closed} notices greeted the player.");
    }

    /// <summary>
    /// Every picture of the lobby that stands behind the notices shows its room, the one that the screen stays behind
    /// between two notices included: the room, put away while a popup covers it, is drawn for each picture, as the last
    /// popup goes too.
    /// </summary>
    [Fact]
    public void Every_picture_of_the_lobby_behind_the_notices_shows_its_room()
    {
        using var game = AtFirstNotice(1280);
        var screens = TLTransitionManager.Instance;
        var scene = game.Find<SceneHome>();
        var room = scene.NodeList[0];
        var (taken, bare, closed) = (screens.CapturesTaken, 0, 0);
        // A picture is counted as it is taken, before the cameras draw it.
        scene.HomeCamera.Camera.AfterRender += () =>
        {
            if (screens.CapturesTaken == taken)
                return;
            taken = screens.CapturesTaken;
            bare += room.ActiveInHierarchy ? 0 : 1;
        };
        while (game.View is MissionClearPopup { IsWindowOpen: true } notice)
        {
            game.Hold(OkOf(notice), Held).Wait(Pace);
            closed += notice.IsDestroyed ? 1 : 0;
        }
        Assert.True(closed >= 3, $"Only {closed} notices greeted the player.");
        Assert.True(bare == 0, $"{bare} of the pictures behind the notices showed the lobby without its room.");
    }

    /// <summary>
    /// The festival's poster, which greets the player at home among the popups, dims the lobby behind it as a popup's dim
    /// does once it is in: the home's own dim and the one held between the greetings give way to its shade.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_events_poster_dims_the_lobby_as_a_popup_does(int width)
    {
        using var game = Arriving(width);
        game.PassArrivalUntil(() => game.World.FindComponent<TideLark.Home.EventIntro>() is { IsLoadEnd: true });
        // The poster stays until the player touches the screen.
        game.Wait(PosterSeconds);
        var light = BareDims.LightLeft();
        var lets = 1f - Theme.PopupDim.A;
        Assert.True(
            Math.Abs(light - lets) <= Tolerance,
            $"Behind the festival's poster the lobby is seen at {light:0.000} of its light, not at {lets:0.00}."
        );
    }

    /// <summary>Long enough for the poster to have come in whole.</summary>
    const float PosterSeconds = 2;

    /// <summary>How far the light seen through the dims may be from one dim's share of it, for rounding.</summary>
    const float Tolerance = 0.01f;

    /// <summary>A change of a sign's opacity that the eye takes for the steady fade of a dim, not for a flicker.</summary>
    const float Flicker = 0.1f;

    /// <summary>How often a player who reads each notice taps its OK.</summary>
    const float Pace = 1.2f;

    /// <summary>Launches a fresh demo player with a day's play and lets the arrival run until its first notice stands, read.</summary>
    static Game AtFirstNotice(int width)
    {
        var game = Arriving(width, PlayedToday.Play);
        game.PassArrivalUntil(() => game.View is MissionClearPopup);
        game.Until(
            () =>
                game.View is MissionClearPopup { IsWindowOpen: true } notice
                && FrameClock.UnscaledNow - notice.WindowOpenedAt > 1,
            what: "the first notice to stand"
        );
        return game;
    }

    /// <summary>Launches a fresh demo player, made ready by <paramref name="prepare"/>, who arrives home from the title.</summary>
    static Game Arriving(int width, Action<Account>? prepare = null)
    {
        var game = Game.Launch(Preset.Demo, prepare, shape: (width, 720));
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        return game;
    }

    static Vector2 OkOf(MissionClearPopup notice) =>
        UIGeometry
            .VisibleScreenRect(
                notice.Object.GetAllInChildren<CommonButtonUI>().First(button => button.Text == "OK").Object
            )
            .Center;
}
