using TideLark.Journeys.FirstHour;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Quests;

/// <summary>
/// The notices of a clear come one after another over the quest map. A tap beside one that has just come up, on Start
/// under its dim, was aimed at Start, which the player saw there a moment before: it reaches nothing, neither Start nor
/// the dim. Once the notice has stood for the player to see it, a tap beside it closes it, as a tap beside any popup does.
/// </summary>
public sealed class MapNoticeTapJourneys
{
    /// <summary>Frames after the first one in which the next notice's window is drawn: it grows in, then settles.</summary>
    static readonly int[] IntoNotice = [0, 3, 6, 9];

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_tap_on_Start_as_a_notice_comes_up_over_the_map_reaches_nothing_and_a_later_one_closes_the_notice(
        int width
    )
    {
        foreach (var frames in IntoNotice)
        {
            using var game = AtFirstNotice(width, out var start);
            var first = game.View!;
            game.Tap("OK")
                .Until(
                    () => game.View is TLBasePopup { IsWindowOpen: true } shown && shown != first,
                    what: "the next notice to come up"
                );
            var next = (TLBasePopup)game.View!;
            game.Step(frames).Hold(start, 0f).Wait(0.5f);
            Assert.False(
                next.IsDestroyed,
                $"A tap on Start {frames} frames after the notice came up closed it unseen."
            );
            Assert.Same(next, game.View);
            // A notice that came by itself keeps its dim from a tap for its first second.
            game.Wait(TLBasePopup.UnbiddenSeconds).Hold(start, 0f);
            game.Until(
                () => next.IsDestroyed,
                2,
                $"{next.GetType().Name} to close from a tap beside it once it has stood to be seen"
            );
        }
    }

    /// <summary>Plays the first chapter until its first notice, "Night patrol", stands over the map, and finds Start.</summary>
    internal static Game AtFirstNotice(int width, out Vector2 start)
    {
        var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        new ChapterRun(game, chapter: 1).PlayUntil(
            () => game.IsCalm && game.View is MissionClearPopup { NormaText: "Night patrol" },
            "the first notice over the map"
        );
        start = UIGeometry.VisibleScreenRect(game.Named("Start").First(item => item.HasRect)).Center;
        return game;
    }
}
