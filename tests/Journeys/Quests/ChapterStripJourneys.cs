using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>The episode strip at the foot of the main and the event maps, from the first frame the map shows.</summary>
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
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Until(() => game.ViewId == ViewId.QuestResult, 300);
        while (
            !game.Until(() => game.CanTap("Back to the Map") || game.CanTap("OK") || game.CanTap("No"), 60)
                .CanTap("Back to the Map")
        )
            game.Tap(game.CanTap("OK") ? "OK" : "No").Wait(1);
        game.Tap("Back to the Map");
        StandsOnItsChapter(game, () =>
            game.World.FindComponent<ChapterModuleBuilder>() is { } builder
                ? (
                    builder.Object,
                    builder.GetCurrentParts(),
                    Enumerable.Range(0, ChapterModuleBuilder.MODULE_MAX).Select(builder.GetModuleParts)
                )
                : null
        );
    }

    /// <summary>
    /// The event map, shown on its third chapter, stands on it at once rather than gliding there past the first two,
    /// whose pages, every one of them shown, would cross the strip on the way.
    /// </summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    public void The_event_strip_shows_only_this_chapters_episodes_from_the_first_frame(int width, int height)
    {
        using var game = Game.Start(
            Preset.Veteran,
            player =>
            {
                foreach (var (chapter, quests) in new[] { (1, 8), (2, 3) })
                foreach (var episode in Enumerable.Range(1, quests))
                    player.RecordAttempt(
                        QuestType.Event,
                        UserQuestDataService.MakeEventQuestID(1, chapter, episode),
                        3
                    );
            },
            shape: (width, height)
        );
        game.Settle();
        TLTransitionManager.Instance.LoadSceneAsync(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(1));
        StandsOnItsChapter(game, () =>
            game.World.FindComponent<EventQuestChapterModuleBuilder>() is { } builder
                ? (
                    builder.Object,
                    builder.GetCurrentParts(),
                    Enumerable.Range(0, 3).Select(builder.GetModuleParts).OfType<ChapterModulePartsBase>()
                )
                : null
        );
        var pager = game.Find<EventQuestChapterModuleBuilder>();
        Assert.Same(pager.GetModuleParts(2), pager.GetCurrentParts());
    }

    /// <summary>
    /// Follows a pager for three seconds from the frame its map is asked for: from the first frame that its chapter's
    /// page shows, the page stands in the strip and no other page lies in it.
    /// </summary>
    static void StandsOnItsChapter(
        Game game,
        Func<(SceneObject Strip, ChapterModulePartsBase? Own, IEnumerable<ChapterModulePartsBase> Pages)?> pager
    )
    {
        var frames = 0;
        for (var frame = 0; frame < 90; frame++, game.Step())
        {
            if (pager() is not var (stripObject, own, pages) || own is not { Object.ActiveInHierarchy: true })
                continue;
            frames++;
            var (strip, place) = (UIGeometry.ScreenRect(stripObject), UIGeometry.ScreenRect(own.Object));
            Assert.True(
                Math.Abs(place.X - strip.X) < 1,
                $"frame {frame}: the chapter's page stands at {place.X}, the strip at {strip.X}"
            );
            foreach (var other in pages)
                if (other != own && other.Object.ActiveInHierarchy)
                    Assert.False(
                        UIGeometry
                            .ScreenRect(other.Object)
                            .Overlaps(strip with { X = strip.X + 1, Width = strip.Width - 2 }),
                        $"frame {frame}: a neighbouring chapter's episodes show in the strip"
                    );
        }
        Assert.True(frames > 30);
    }

    /// <summary>
    /// A tap made a moment after paging, where an episode stands once the chapter gliding in is in place, chooses that
    /// episode, though the pages are still sliding under the finger and the press lands on the chapter gliding out, or on
    /// another episode of the chapter gliding in, which the finger lets go of once the pages are at rest.
    /// </summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    public void A_tap_on_an_episode_while_the_pager_glides_chooses_the_episode_that_stands_there_once_in_place(
        int width,
        int height
    )
    {
        using var game = Game.Start(Preset.Demo, shape: (width, height));
        // The strip slides in as the map shows.
        game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap).Wait(2);
        var builder = game.World.FindComponent<ChapterModuleBuilder>()!;
        var first = UIGeometry.VisibleScreenRect(
            game.Named("01").First(item => item.IsWithin(builder.GetCurrentParts()!.Object))
        );
        foreach (var (frames, held) in new[] { (1, 0f), (3, 0f), (1, 0.5f) })
        {
            game.Tap("Previous Chapter").Step(frames);
            Assert.False(
                UIGeometry.VisibleScreenRect(
                    game.Named("01").First(item => item.IsWithin(builder.GetCurrentParts()!.Object))
                ) == first,
                "The pager is not gliding."
            );
            (held == 0 ? game.TapAt(first.Center) : game.Hold(first.Center, held)).Wait(1).See("Episode 1");
        }
    }
}
