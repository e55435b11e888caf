/*
 * Plays one short scenario and asks to skip it twice, answering the summary with cancel first and
 * with OK the second time.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>The summary that the skip button offers before it skips.</summary>
public sealed class PlotJourneys
{
    [Fact]
    public void A_story_with_a_summary_pauses_under_it_and_goes_on_after_cancel_or_ends_after_ok()
    {
        using var game = Game.Start(Preset.Veteran);
        // The 300-second wait between the lines holds the story at IsWaitTime, a state the test
        // can check again a second after the summary opens.
        var (screen, story) = ScenarioFlowTests.Play(
            "!SetPlot 'Text':'A storm|and a rescue';: a;!WaitTime 'Wait':300.0;: b"
        );
        var window = screen.GetInChildren<StoryTextManager>()!;
        game.Until(() => story.IsTextEnd);
        story.QuickNextRequest();
        game.Until(() => story.IsWaitTime);

        story.SkipRequest();
        var plot = screen.GetInChildren<StoryPlot>()!;
        Assert.True(plot.Enabled);
        game.Wait(1);
        Assert.True(story.IsWaitTime);
        plot.OnPushCancel();
        game.Until(() => story.IsTextEnd);
        Assert.Equal(("b", false), (window.DisplayText, story.IsSkip));

        // Cancel left IsSkip false and the summary can open again; OK must end the story at once,
        // with no frame stepped in between.
        story.SkipRequest();
        plot.OnPushOK();
        Assert.True(story is { IsEnd: true, IsSkip: true });
        Assert.True(plot.Enabled);
        screen.DestroyNow();
    }
}
