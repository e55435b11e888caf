using TideLark.Home;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// A tap on a popup over the lobby acts on the popup alone: the room, panned so that a sign lies under the popup's
/// button, does not open that sign's screen, at a slow pace of frames too, and a press that began on the popup does not
/// end as a tap on the room when the popup has gone by its release.
/// </summary>
public sealed class RoomUnderPopupTapJourneys
{
    /// <summary>The window's shape, the time each frame takes (null for the target rate) and how long OK is held.</summary>
    [Theory]
    [InlineData(1280, null, Game.WindowTapSeconds)]
    [InlineData(960, null, Game.WindowTapSeconds)]
    [InlineData(1280, 0.2f, 0.01f)]
    [InlineData(960, 0.2f, Game.WindowTapSeconds)]
    public void OK_on_a_notice_over_a_sign_of_the_room_opens_nothing_behind_it(int width, float? frame, float held)
    {
        using var game = Game.Launch(Preset.Demo, PlayedToday.Play, shape: (width, 720));
        game.ReachTitle().Tap("Tap to Start").PassDownload();
        game.PassArrivalUntil(() => game.View is MissionClearPopup);
        var scene = game.Find<SceneHome>();
        var closed = 0;
        while (
            game.Until(
                () => game.View is MissionClearPopup { IsWindowOpen: true } or HomeView,
                what: "a notice or the home"
            ).View
                is MissionClearPopup notice
        )
        {
            game.Wait(1.2f);
            var ok = OkOf(notice);
            var sign = PanSignUnder(scene, ok);
            game.FrameSeconds = frame;
            game.Hold(ok, held);
            game.FrameSeconds = null;
            game.Wait(1.5f);
            Assert.True(notice.IsDestroyed, $"OK on \"{notice.NormaText}\" left it standing.");
            Assert.True(
                TLTransitionManager.Instance.CurrentScene is SceneHome && game.View is HomeView or MissionClearPopup,
                $"OK on \"{notice.NormaText}\" went through to the room's {sign}, which opened {game.View?.GetType().Name}."
            );
            closed++;
        }
        Assert.True(closed >= 3, $"Only {closed} notices greeted the player.");
    }

    /// <summary>
    /// The second press of a double tap on the answer, begun while the question is still going and released once it has
    /// gone, began on no sign of the room and opens none.
    /// </summary>
    [Theory]
    [InlineData(1280, 0.05f)]
    [InlineData(1280, 0.1f)]
    [InlineData(960, 0.1f)]
    public void A_second_press_begun_while_the_question_goes_opens_nothing_behind_it(int width, float apart)
    {
        using var game = Game.Launch(Preset.Demo, shape: (width, 720));
        game.EnterFromTitle();
        var scene = game.Find<SceneHome>();
        game.Back();
        game.Until(() => game.View is TwoButtonPopup { IsWindowOpen: true }, what: "the question");
        var question = (TwoButtonPopup)game.View!;
        game.Wait(1.2f);
        var no = UIGeometry
            .VisibleScreenRect(question.Object.GetAllInChildren<CommonButtonUI>().First(_ => true).Object)
            .Center;
        var sign = PanSignUnder(scene, no);
        game.Hold(no, Game.WindowTapSeconds).Wait(apart);
        var stood = !question.IsDestroyed;
        UserInput.SendPointer(no, isDown: true);
        game.Until(() => question.IsDestroyed, what: "the question to go");
        game.Wait(0.3f);
        UserInput.SendPointer(no, isDown: false);
        game.Wait(1.5f);
        Assert.True(stood, "The question was gone before the second press.");
        Assert.True(
            TLTransitionManager.Instance.CurrentScene is SceneHome && game.View is HomeView,
            $"A press begun on the going question went through to the room's {sign}, which opened {game.View?.GetType().Name}."
        );
    }

    /// <summary>
    /// A press on what stands over the room, as a notice, is not the room's though the notice goes before the release,
    /// with the room free to move under it; the same tap on the bare room opens what lies there.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_press_on_a_notice_that_goes_before_the_release_opens_nothing_behind_it(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        var scene = game.Settle().Find<SceneHome>();
        var point = Display.Size / 2;
        var sign = PanSignUnder(scene, point);
        var notice = SceneObject.Draft().Enter(game.Find<HomeView>().Object);
        notice.Rect.Size = new(4000, 4000);
        notice.Add<Image>().CatchesTaps = true;
        game.Step();

        UserInput.SendPointer(point, isDown: true);
        game.Step(3);
        notice.Destroy();
        game.Step();
        UserInput.SendPointer(point, isDown: false);
        game.Wait(1.5f);

        Assert.True(
            scene.HomeCamera.IsMovable && game.View is HomeView,
            $"A press on a notice gone by its release went through to the room's {sign}, which opened {game.View?.GetType().Name}."
        );
        // The same tap on the bare room opens it.
        game.Hold(point, Game.WindowTapSeconds)
            .Until(() => scene.IsDestroyed || game.View is not HomeView, what: $"the room's {sign} to open");
    }

    /// <summary>
    /// Pans the room until one of its signs lies under the point, and names it. The room is put away while a popup covers
    /// it, so it is brought out for the search and put back as it was.
    /// </summary>
    static string PanSignUnder(SceneHome scene, Vector2 point)
    {
        var away = scene.NodeList[0];
        while (away.ActiveSelf && away.Parent is { } parent)
            away = parent;
        var wasAway = !away.ActiveSelf;
        away.SetActive(true);
        try
        {
            var camera = scene.HomeCamera;
            for (var x = camera.LeftLimit; x <= camera.RightLimit; x += 0.25f)
            {
                camera.SetX(x);
                if (
                    Physics.Cast(camera.Camera.ScreenToRay(point))?.Collider.Object.Parent is { } node
                    && scene.NodeList.Contains(node)
                )
                    return node.Name;
            }
        }
        finally
        {
            away.SetActive(!wasAway);
        }
        throw new InvalidOperationException("No sign of the room can be panned under the notice's OK.");
    }

    static Vector2 OkOf(MissionClearPopup notice) =>
        UIGeometry
            .VisibleScreenRect(
                notice.Object.GetAllInChildren<CommonButtonUI>().First(button => button.Text == "OK").Object
            )
            .Center;
}
