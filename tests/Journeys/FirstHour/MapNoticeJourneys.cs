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
            () => run.IsCleared(3) && game.IsCalm && game.View is MissionClearPopup,
            "the notice of a cleared mission over the map"
        );
        game.FrameSeconds = SlowFrame;
        game.Tap("OK").WaitFor(ViewId.QuestAreaMap).Wait(pause).Tap("Start").WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>
    /// The first clear after the tutorial brings two notices, one after the other: between them the map must not look
    /// ready to a tap that the second would take, and Start acts once both are done.
    /// </summary>
    [Theory]
    [InlineData(null)]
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
    /// Start tapped blind at a fixed time after OK on the first of two notices, as a player who does not look up: the
    /// tap acts, or it meets what is drawn over Start then (the notice closing, the dim between the two, or the second
    /// notice, which a tap beside it closes as beside any popup), and Start acts at the next tap once the map is clear.
    /// Where Start looks ready, the tap acts: nothing unseen takes it.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(3.5f)]
    public void Start_tapped_at_any_time_after_OK_acts_or_meets_what_is_drawn_over_it(float pause)
    {
        using var game = AtTheFirstOfTwoNotices();
        var start = UIGeometry.VisibleScreenRect(game.Find<QuestGoButton>().Object).Center;
        game.Tap("OK").Wait(pause);
        var covered = !game.LooksReady("Start");
        // The tap fails the journey where Start looked ready and did not act.
        game.TapAt(start).Wait(1);
        if (game.ViewId == ViewId.QuestDeckEdit)
            return;
        Assert.True(covered, $"Start {pause} s after OK did nothing.");
        while (game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit);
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
