using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The episode strip at the foot of the main map, from the first frame the map shows.</summary>
public sealed class ChapterStripJourneys
{
    /// <summary>
    /// Coming back from a result to a later chapter, the map stands its pager on that chapter at once: no frame shows
    /// the last episode of the chapter before beside this chapter's first, nor pushes this chapter's last out of view.
    /// </summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    public void The_strip_shows_only_this_chapters_episodes_from_the_first_frame(int width, int height)
    {
        using var game = Game.Start(
            Preset.AfterTutorial,
            player =>
            {
                foreach (var chapter in Enumerable.Range(1, 6))
                    QuestPlayers.ClearChapter(player, chapter);
                foreach (var episode in Enumerable.Range(1, 3))
                    player.RecordAttempt(
                        QuestType.Main,
                        UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, 7, episode),
                        3
                    );
            },
            shape: (width, height)
        );
        game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Wait(1);
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1);
        var party = new PartyScreen(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).Tap("Battle");
        game.WaitFor(ViewId.Battle).Until(() => game.ViewId == ViewId.QuestResult, 300);
        while (
            !game.Until(() => game.CanTap("Back to the Map") || game.CanTap("OK") || game.CanTap("No"), 60)
                .CanTap("Back to the Map")
        )
            game.Tap(game.CanTap("OK") ? "OK" : "No").Wait(1);
        game.Tap("Back to the Map");
        var frames = 0;
        for (var frame = 0; frame < 90; frame++, game.Step())
        {
            var builder = game.Find<ChapterModuleBuilder>();
            if (builder?.GetCurrentParts() is not { Object.ActiveInHierarchy: true } page)
                continue;
            frames++;
            var (strip, own) = (UIGeometry.ScreenRect(builder.Object), UIGeometry.ScreenRect(page.Object));
            Assert.True(
                Math.Abs(own.X - strip.X) < 1,
                $"frame {frame}: the chapter's page stands at {own.X}, the strip at {strip.X}"
            );
            foreach (var slot in Enumerable.Range(0, ChapterModuleBuilder.MODULE_MAX))
                if (builder.GetModuleParts(slot) is { Object.ActiveInHierarchy: true } other && other != page)
                    Assert.False(
                        UIGeometry
                            .ScreenRect(other.Object)
                            .Overlaps(strip with { X = strip.X + 1, Width = strip.Width - 2 }),
                        $"frame {frame}: a neighbouring chapter's episodes show in the strip"
                    );
        }
        Assert.True(frames > 30);
    }
}
