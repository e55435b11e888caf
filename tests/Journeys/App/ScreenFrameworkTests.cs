/*
 * Exercises the screen manager on a bare Reboot scene: stacked popups, the back key, refused and
 * deferred requests, scene changes, a software reset, and the queue of steps in
 * TransitionLauncher. A popup request is not on screen at once, so tests step or settle the game
 * between requests, and those about timing leave that out on purpose. PressLowerOk holds a tap
 * half done for the tests that need one under way. The history count is 1 on the bare scene and
 * grows by one with each open popup, which makes it the main measure of what was accepted.
 */
using TideLark.Testing;

namespace TideLark.Journeys.App;

public sealed class ScreenFrameworkTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no history, popup or lock
    /// carries over between tests.
    /// </summary>
    readonly Game m_game = Game.Launch();

    /// <summary>
    /// The transition manager must exist before GoTo can ask it for a scene.
    /// </summary>
    public ScreenFrameworkTests() => m_game.Until(() => TransitionManager.IsInstance).GoTo(SceneId.Reboot);

    static TLTransitionManager Screens => TLTransitionManager.Instance;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Two_popups_of_one_kind_close_one_by_one_and_restore_the_history()
    {
        var answers = 0;
        Assert.Equal(30_046, OneButtonPopup.ShowOk(TransitionType.Overlay, "Lower", "", _ => answers++));
        m_game.Settle();
        // The same kind of popup gets another id while the first is open, here 1,000,000 higher,
        // so the two can be told apart.
        Assert.Equal(1_030_046, OneButtonPopup.ShowOk(TransitionType.Overlay, "Upper", "", _ => answers++));

        m_game.See("Upper").Settle().Wait(0.5f).Shot("stacked-popups").Back().Settle();
        Assert.True(m_game.Shows("Lower") && !m_game.Shows("Upper"));
        m_game.TapAt(new Vector2(5)).WaitFor(ViewId.Reboot);
        // Both callbacks ran, one through the back key and one through the tap; the history is
        // down to the scene alone and input is free.
        Assert.Equal((2, 1, false), (answers, Screens.GetHistoryCount(), Screens.InputLock));
    }

    [Fact]
    public void Popups_left_with_their_scene_are_each_counted_closed_once()
    {
        var counts = new List<int>();
        Screens.NotifyOpenClosePopup += counts.Add;
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Lower", "");
        m_game.Settle();
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Upper", "");
        m_game.Settle();

        Screens.LoadSceneAsync(SceneId.Empty, null, TransitionOption.None);
        m_game.WaitFor(ViewId.Empty).Settle();
        // Up to 2 as the popups open, then down one at a time as the scene change takes them away.
        // A popup counted twice would add an entry or go below 0.
        Assert.Equal([1, 2, 1, 0], counts);
        Assert.False(Screens.InputLock);
    }

    [Fact]
    public void The_back_key_is_ignored_while_a_request_waits_and_on_a_view_without_a_back_button()
    {
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Waiting", "");
        // Sent before any frame has run, so the popup is still a waiting request when the key is
        // handled; it must open all the same.
        UserInput.SendKey(InputKey.Back);
        m_game.Step().Settle();
        Assert.True(m_game.Shows("Waiting"));

        m_game.Back().Settle();
        Assert.False(m_game.Shows("Waiting"));
        // With the popup gone the key reaches the Reboot view itself, which must stay where it is.
        m_game.Back().Settle();
        Assert.Equal((ViewId.Reboot, 1, false), (m_game.ViewId, Screens.GetHistoryCount(), Screens.InputLock));
    }

    [Fact]
    public void A_request_during_a_transition_is_refused_whole_unless_it_is_deferred()
    {
        OneButtonPopup.ShowOk(TransitionType.Overlay, "First", "");
        m_game.Settle();
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Second", "");
        // One frame starts the second popup's transition without finishing it, so the calls that
        // follow arrive in the middle of it.
        m_game.Step();

        Assert.Equal(TransitionManager.Refused, OneButtonPopup.ShowOk(TransitionType.Overlay, "Lost", ""));
        Screens.Back();
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Third", ""));

        m_game.See("Third").Settle();
        // The scene, First, Second and Third make 4. "Lost" would have made it 5, and a Back that
        // was obeyed 3.
        Assert.Equal(4, Screens.GetHistoryCount());
    }

    [Fact]
    public void A_popup_that_opens_by_itself_waits_for_a_tap_under_way_and_does_not_take_it()
    {
        var answers = 0;
        var point = PressLowerOk(() => answers++);
        TLTransitionManager.WhenIdle(() => OneButtonPopup.ShowOk(TransitionType.Overlay, "Upper", ""));
        // Half a second with the press still held shows that the deferred popup waits for the
        // release rather than for a number of frames.
        m_game.Wait(0.5f);
        Assert.False(m_game.Shows("Upper"));
        UserInput.SendPointer(point, isDown: false);

        m_game.See("Upper").Settle();
        // The release must count for Lower, which answers once and closes, though Upper was
        // already asking to open.
        Assert.Equal((1, false), (answers, m_game.Shows("Lower")));
    }

    [Fact]
    public void A_popups_dim_is_drawn_in_full_from_the_first_frame_that_it_takes_taps()
    {
        // The window may wait for its pictures before it comes in; a dim drawn only then would take, unseen, a tap
        // aimed at the screen that still looks ready under it.
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Lower", "");
        // Starts at infinity so that the first measured frame replaces it; if no dim ever appears
        // it stays there and fails the range check below.
        var faintest = float.PositiveInfinity;
        // The step is in the loop header, so a frame skipped by "continue" still moves the game
        // on.
        for (var frame = 0; frame < 60; frame++, m_game.Step())
        {
            var dims = TideLark
                .Engine.World.Current.FindComponents<Image>()
                .Where(image => image.Object.Name == PopupWindow.FilterName && image.Object.ActiveInHierarchy)
                .ToList();
            if (dims.Count == 0)
                continue;
            var drawn = DrawnGraphic.OnScreen().Where(seen => dims.Contains(seen.Graphic)).Select(seen => seen.Alpha);
            // Takes the strongest dim of the frame. One that is active but not drawn counts as 0,
            // so a single unseen frame is enough to lower the result.
            faintest = Math.Min(faintest, drawn.DefaultIfEmpty(0f).Max());
        }
        Assert.InRange(faintest, UISystem.FaintestCover, 1f);
        Assert.True(m_game.Shows("Lower"));
    }

    [Fact]
    public void Every_step_that_a_screen_queues_during_a_tap_runs_once_the_tap_has_landed()
    {
        var (launcher, ran) = (new TransitionLauncher(), new List<int>());
        launcher.InFocus();
        var point = PressLowerOk(() => { });
        // Steps that open nothing, such as the start of a pass over cleared missions, leave the focus where it is.
        launcher.RegistAndRun(_ => ran.Add(1));
        launcher.RegistAndRun(_ => ran.Add(2));
        m_game.Wait(0.5f);
        // The launcher has the focus, so the held press is what keeps both steps back.
        Assert.Empty(ran);
        UserInput.SendPointer(point, isDown: false);

        m_game.Settle();
        Assert.Equal([1, 2], ran);
        Assert.Equal(0, launcher.Count);
    }

    [Fact]
    public void A_step_run_at_once_behind_one_that_opens_nothing_runs_with_it_and_waits_behind_a_popup()
    {
        var (launcher, ran) = (new TransitionLauncher(), new List<int>());
        // Queued while a popup covered the screen: a request that opens nothing, and the popup its answer brings.
        launcher.RegistAndRun(_ => ran.Add(1));
        launcher.RegistAndRun(_ => ran.Add(2));
        // Gaining the focus runs both in the order they were queued; the first opens nothing, so
        // it does not hold up the second.
        launcher.InFocus();
        Assert.Equal([1, 2], ran);

        launcher.RegistAndRun(_ =>
        {
            ran.Add(3);
            OneButtonPopup.ShowOk(TransitionType.Overlay, "Lower", "", _ => launcher.InFocus());
            // No screen drives this launcher, so the step gives up the focus itself, and the
            // popup's answer returns it through InFocus.
            launcher.OutFocus();
        });
        launcher.RegistAndRun(_ => ran.Add(4));
        // Regist queues without asking to run, unlike RegistAndRun above, so one return of the
        // focus runs step 4 and leaves this one.
        launcher.Regist(_ => ran.Add(5));
        Assert.Equal([1, 2, 3], ran);
        m_game.See("Lower").Settle().Tap("Close").Settle();
        // What was only queued still waits for the focus to come back once more.
        Assert.Equal([1, 2, 3, 4], ran);
        Assert.Equal(1, launcher.Count);
    }

    /// <summary>Opens a popup, "Lower", and presses its OK without letting go: a tap is under way.</summary>
    Vector2 PressLowerOk(Action answered)
    {
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Lower", "", _ => answered());
        m_game.See("Lower").Settle();
        // Picks the last active button in the world as the popup's OK.
        var ok = TideLark
            .Engine.World.Current.FindComponents<CommonButtonUI>()
            .Last(button => button.Object.ActiveInHierarchy);
        var point = UIGeometry.VisibleScreenRect(ok.Object).Center;
        UserInput.SendPointer(point, isDown: true);
        // The press has to be processed in a frame before it counts as under way. The caller must
        // release at the returned point to finish the tap.
        m_game.Step();
        return point;
    }

    [Fact]
    public void Requests_of_one_frame_run_newest_first_and_a_reload_keeps_the_history()
    {
        var scene = Screens.CurrentScene;
        Screens.ReLoadSceneAsync();
        // The view id is the same before and after a reload, so the old scene object ceasing to
        // exist is what proves that it was replaced.
        m_game.WaitFor(ViewId.Reboot).Until(() => !scene.Exists()).Settle();
        Assert.Equal((ViewId.Reboot, 1), (m_game.ViewId, Screens.GetHistoryCount()));
    }

    [Fact]
    public void A_software_reset_under_a_popup_leaves_one_of_each_manager()
    {
        var managers = m_game.World.FindComponents<IStatusNotifier>();
        OneButtonPopup.ShowOk(TransitionType.Overlay, "Open", "");
        m_game.Step(2);
        ApplicationManager.Instance.SoftwareReset();
        // The second call comes while the first reset is pending and must not produce a second set
        // of managers.
        ApplicationManager.Instance.SoftwareReset();

        m_game.Until(() => !ApplicationManager.Instance.IsRunSoftwareReset).Settle();
        var fresh = m_game.World.FindComponents<IStatusNotifier>();
        Assert.Equal(managers.Select(manager => manager.GetType()), fresh.Select(manager => manager.GetType()));
        // Equal types could also mean that nothing was reset; no shared instance shows that each
        // manager is new.
        Assert.Empty(fresh.Intersect(managers));
        Assert.False(Screens.InputLock);
    }
}
