using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.FirstHour;

/// <summary>The map after the first episodes, where the notice of a cleared mission comes up over it.</summary>
public sealed class MapNoticeJourneys
{
    const float SlowFrame = 0.3f;

    /// <summary>
    /// Start is tapped as soon as it looks ready once OK has closed the notice, or a while after, as a player did who
    /// once lost this tap, on a machine that draws three frames a second: the screens take as many frames to settle as
    /// at the target rate, but each frame lasts ten times as long, while a tap waits for its screen in seconds. (At the
    /// target rate the chapter's run taps it on the way.)
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void Start_acts_on_the_first_tap_after_the_cleared_missions_notice_on_a_slow_machine(float pause)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var run = new ChapterRun(game, chapter: 1);
        run.PlayUntil(
            // A notice may also greet the player at home, after a story that ends there.
            () =>
                run.IsCleared(3)
                && game.IsCalm
                && game.View is MissionClearPopup
                && TLTransitionManager.Instance.IsCurrentScene(SceneId.QuestAreaMap),
            "the notice of a cleared mission over the map"
        );
        game.FrameSeconds = SlowFrame;
        game.Tap("OK").WaitFor(ViewId.QuestAreaMap).Wait(pause).Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>
    /// The first clear after the tutorial brings two notices, one after the other: between them the map must not look
    /// ready to a tap that the second would take, at the target rate, at ten frames a second and slower, and Start acts
    /// once both are done.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0.1f)]
    [InlineData(SlowFrame)]
    public void Between_two_notices_back_to_back_the_map_never_looks_ready_and_Start_then_acts(float? frame)
    {
        using var game = AtTheFirstOfTwoNotices();
        game.FrameSeconds = frame;
        game.Tap("OK")
            .Until(
                () =>
                {
                    Assert.False(game.LooksReady("Start"), "Start looks ready between the two notices.");
                    return game.IsCalm && game.View is MissionClearPopup { NormaText: "First night out" };
                },
                what: "the second notice"
            );
        game.Tap("OK").Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>
    /// A button of the map tapped blind at a fixed time after OK on the first of two notices, as a player who does not
    /// look up: the tap acts, or it meets what is drawn over the button then (the notice closing, the dim between the
    /// two, or the second notice, which a tap beside it closes as beside any popup), and the button acts at the next
    /// tap once the map is clear. Where the button looks ready, the tap acts: nothing unseen takes it.
    /// </summary>
    [Theory]
    [InlineData("Start", ViewId.QuestDeckEdit, 0.2f)]
    [InlineData("Start", ViewId.QuestDeckEdit, 1f)]
    [InlineData("Start", ViewId.QuestDeckEdit, 2.5f)]
    [InlineData("Start", ViewId.QuestDeckEdit, 3.5f)]
    [InlineData("Missions", ViewId.Mission, 0.5f)]
    [InlineData("Missions", ViewId.Mission, 1.5f)]
    [InlineData("Missions", ViewId.Mission, 2.5f)]
    public void A_button_tapped_at_any_time_after_OK_acts_or_meets_what_is_drawn_over_it(
        string button,
        ViewId opens,
        float pause
    )
    {
        using var game = AtTheFirstOfTwoNotices();
        var target = game.Named(button).First(item => item.HasRect);
        var point = UIGeometry.VisibleScreenRect(target).Center;
        game.Tap("OK").Wait(pause);
        var covered = !game.LooksReady(button);
        // The tap fails the journey where the button looked ready and did not act.
        game.TapAt(point).Wait(1).Settle();
        if (game.ViewId == opens)
            return;
        Assert.True(covered, $"{button} {pause} s after OK did nothing.");
        while (game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        game.Tap(button).WaitFor(opens);
    }

    /// <summary>
    /// A newcomer who clears episode 3 goes back to the map, OKs the notices of the missions it cleared, and holds Start
    /// as a finger does, at a time after the last OK: the party opens at the first press, at both shapes.
    /// </summary>
    [Theory]
    [InlineData(1280, 0.5f)]
    [InlineData(1280, 1.5f)]
    [InlineData(1280, 2.5f)]
    [InlineData(1280, 3.5f)]
    [InlineData(960, 0.5f)]
    [InlineData(960, 1.5f)]
    [InlineData(960, 2.5f)]
    [InlineData(960, 3.5f)]
    public void Start_held_after_the_notices_of_episode_3_opens_the_party(int width, float pause)
    {
        const float NextNotice = 1;
        using var game = Game.Launch(shape: (width, 720));
        new Newcomer(game).SignUp().Finish();
        var run = new ChapterRun(game, chapter: 1);
        run.PlayUntil(
            () => game.IsCalm && game.View is MissionClearPopup { NormaText: "Three rounds of the docks" },
            "the notice of episode 3's cleared mission over the map"
        );
        var sinceOK = 0f;
        while (game.View is MissionClearPopup notice)
        {
            game.Tap("OK");
            for (sinceOK = 0; sinceOK < NextNotice && !(game.IsCalm && game.View is MissionClearPopup); )
                sinceOK += game.Step().FrameSeconds ?? 1f / FrameClock.TargetRate;
            Assert.NotSame(notice, game.View);
        }
        Assert.Equal(ViewId.QuestAreaMap, game.ViewId);
        var start = UIGeometry.VisibleScreenRect(game.Named("Start").First(item => item.HasRect)).Center;
        game.Wait(Math.Max(0, pause - sinceOK))
            .Hold(start, 0.15f)
            .Until(() => game.ViewId == ViewId.QuestDeckEdit, 3, $"the party screen, {pause} s after the last OK");
    }

    /// <summary>
    /// The panel's show clip lets Start hear again at its changeover: one cut short, as when the panel goes off and on
    /// again while it plays, must not leave Start drawn ready and deaf.
    /// </summary>
    [Fact]
    public void Start_hears_again_after_the_panels_show_is_cut_short()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        game.PassArrival().Tap("Quest").Tap("Main Quest").WaitFor(ViewId.QuestAreaMap).Settle();
        var panel = game.Find<QuestEpisodeInfoParts>();
        panel.ShowQuestDetail();
        game.Step();
        panel.Object.SetActive(false);
        game.Step();
        panel.Object.SetActive(true);
        game.Wait(0.5f).Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>Plays chapter 1 from the tutorial's end until the first of the two notices of its first clear is up.</summary>
    static Game AtTheFirstOfTwoNotices()
    {
        var game = Game.Start(Preset.AfterTutorial);
        try
        {
            new ChapterRun(game, chapter: 1).PlayUntil(
                () => game.IsCalm && game.View is MissionClearPopup { NormaText: "Night patrol" },
                "the first of two notices over the map"
            );
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }
}
