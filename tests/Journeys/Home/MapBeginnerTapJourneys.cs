using TideLark.Home;
using TideLark.Journeys.FirstHour;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// The map's Beginner button tapped blind a while after OK on the first notice of a clear: it opens the beginner strip,
/// or the tap meets the next notice, on its way in or drawn in full over the map by then (a tap beside it then closes
/// it, as beside any popup).
/// </summary>
public sealed class MapBeginnerTapJourneys
{
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Beginner_tapped_after_OK_on_the_first_notice_opens_its_strip_or_meets_the_next_notice(float pause)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        new ChapterRun(game, chapter: 1).PlayUntil(
            () => game.IsCalm && game.View is MissionClearPopup { NormaText: "Night patrol" },
            "the first notice over the map"
        );
        var strip = game.Find<HomeUIButton>().MissionStrip;
        var target = game.Named("Beginner").First(item => item.HasRect);
        game.Tap("OK").Wait(pause);
        var next = (game.View as MissionClearPopup)?.NormaText;
        // The harness fails the tap where the button looked ready and did not act.
        game.TapAt(UIGeometry.VisibleScreenRect(target).Center).Wait(2);
        if (!strip.ActiveInHierarchy)
            Assert.True(
                next is not (null or "Night patrol"),
                $"Beginner {pause} s after OK did nothing, and no notice came over it."
            );
    }
}
