using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Quests;

/// <summary>
/// Whichever way the main map is opened and handled, the tile lit on the page in view, the episode and enemies listed
/// in the panel and the quest that Start plays are one and the same.
/// </summary>
public sealed class EpisodeChoiceJourneys
{
    /// <summary>The last of chapter 6, which a seasoned player has cleared: the map opens on it, then turns.</summary>
    static readonly int Cleared = Id(6, 8);

    /// <summary>What a player taps to get from a won episode's result back to the quests.</summary>
    static readonly string[] s_onward = ["Back to the Map", "Continue the Story", "OK", "No", "Skip"];

    static int Id(int chapter, int episode) =>
        UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, chapter, episode);

    public static TheoryData<string, int> Handlings =>
        new()
        {
            // Left alone, the map turns to the newly opened chapter by itself, and everything turns with it.
            { "watched", Id(7, 1) },
            // A press that is still down when the page would turn keeps the episode it was pressed on.
            { "pressed", Cleared },
            // So does an episode chosen by hand, or a chapter paged to, before then.
            { "chosen", Cleared },
            { "paged", Id(5, 8) },
            // And a tap that came while the map was still fading in, which waits until the map can hear it.
            { "early", Cleared },
        };

    [Theory]
    [MemberData(nameof(Handlings))]
    public void Start_plays_the_episode_that_the_map_shows_when_it_opens_on_a_cleared_chapter(
        string handling,
        int played
    )
    {
        using var game = Game.Start(Preset.Veteran, QuestPlayers.AlreadyHunting);
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1);
        if (handling == "early")
        {
            // On an earlier visit, touched and so left on chapter 6, the player saw where the tile lies.
            game.Tap("Main Quest").WaitFor(ViewId.QuestAreaMap);
            var tile = TileRect(game, "08").Center;
            game.Tap("08").Wait(2 * TurnWait).GoHome().Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1);
            // The tap comes as the map fades in, while the wait tag may still show.
            game.Tap("Main Quest").Until(() => game.ViewId == ViewId.QuestAreaMap).TapThroughWait(tile);
        }
        else
            game.Tap("Main Quest");
        game.WaitFor(ViewId.QuestAreaMap);
        Assert.Equal(Cleared, Shown(game));
        switch (handling)
        {
            case "pressed":
                game.Hold("Start", 2 * TurnWait);
                Assert.Equal(played, StartedWith(game));
                return;
            case "chosen":
                game.Tap("08");
                break;
            case "paged":
                game.Tap("Previous Chapter");
                break;
        }
        game.Wait(2 * TurnWait);
        Assert.Equal(played, Shown(game));
        game.Tap("Start");
        Assert.Equal(played, StartedWith(game));
    }

    /// <summary>
    /// However soon after the map has turned by itself to the newly opened chapter Start is pressed, it plays only the
    /// episode that the panel has shown, unchanged, for as long as a player needs to see what stands there; a press that
    /// it does not take is one that came sooner after the turn or the panel's change, aimed at the episode before.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void Start_pressed_as_the_map_turns_by_itself_plays_only_an_episode_that_the_player_saw(int width)
    {
        using var game = Game.Start(Preset.Veteran, QuestPlayers.AlreadyHunting, shape: (width, 720));
        var seen = new List<(double At, string? Title)>();
        void Frame()
        {
            game.Step();
            seen.Add((FrameClock.RealNow, PanelTitle(game)));
        }
        for (var frames = 0; frames <= 15; frames++)
        {
            // The map turns once for each chapter newly opened, and so again once it forgets that it has.
            User.LastPlayMainQuestID = 0;
            UserSaveDataService.Instance.ClearMovieSaveData.lastedPlayQuestID = 0;
            game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap);
            seen.Clear();
            for (var wait = 0; game.Find<QuestAreaMapView>().CurrentQuestID == Cleared; wait++, Frame())
                Assert.True(wait < 4 * TurnWait * FrameClock.TargetRate, "The map never turned.");
            var turnedAt = FrameClock.RealNow;
            for (var frame = 0; frame < frames; frame++)
                Frame();
            var pressedAt = FrameClock.RealNow;
            var sight = seen.Where(shown => shown.At > pressedAt - UISystem.SightTime).Select(shown => shown.Title);
            var start = UIGeometry.VisibleScreenRect(game.Find<QuestEpisodeInfoParts>().StartButton).Center;
            game.TapAt(start).Wait(1);
            var titles = sight.Distinct().ToList();
            if (game.ViewId == ViewId.QuestDeckEdit)
            {
                // The episode may have been fading in; no other may have stood there.
                var played =
                    $"Episode {MasterQuestDataService.Instance.GetMainQuestData(StartedWith(game))!.episode_id}";
                Assert.True(
                    titles.All(title => title is null || title == played),
                    $"{frames} frames after the turn Start played {played}; the panel showed "
                        + string.Join(", ", titles.Select(title => title ?? "nothing"))
                );
            }
            else
                Assert.True(
                    turnedAt > pressedAt - UISystem.SightTime || titles.Count > 1,
                    $"A press {frames} frames after the turn, on {titles[0]}, was lost."
                );
        }
    }

    /// <summary>The panel's title as the player reads it, or none while the panel is faded out.</summary>
    static string? PanelTitle(Game game) =>
        game.Find<QuestEpisodeInfoParts>()
            .Object.GetAllInChildren<Label>()
            .FirstOrDefault(label =>
                label.Object.ActiveInHierarchy
                && label.Text.StartsWith("Episode ", StringComparison.Ordinal)
                && UIGeometry.GroupAlpha(label.Object) >= 0.05f
            )
            ?.Text;

    static UserDataService User => UserDataService.Instance;

    [Fact]
    public void After_winning_a_chapter_s_last_episode_the_map_it_returns_to_plays_what_it_shows()
    {
        using var game = Game.Start(Preset.AfterTutorial, player =>
        {
            QuestPlayers.AlreadyHunting(player);
            foreach (var episode in Enumerable.Range(1, 7))
                player.RecordAttempt(QuestType.Main, Id(1, episode), 3);
        });
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1).Tap("Main Quest").WaitFor(ViewId.QuestAreaMap);
        game.Wait(2 * TurnWait);
        Assert.Equal(Id(1, 8), Shown(game));
        game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(new Party.PartyScreen(game).Guests.Cells[0]);
        game.EnterBattle().Until(() => game.ViewId == ViewId.QuestResult, 300);
        // Rank-ups, level-ups and a stranger's friend request come first; the chapter's closing story leads home.
        for (var step = 0; step < 60 && game.ViewId is not (ViewId.QuestAreaMap or ViewId.Home); step++)
        {
            var button = s_onward.FirstOrDefault(game.CanTap);
            if (button is null)
                game.TapOn().Wait(1);
            else
                game.Tap(button).Wait(1);
        }
        if (game.ViewId == ViewId.Home)
            game.PassArrival().Tap("Quest").WaitFor(ViewId.QuestTop).Wait(1).Tap("Main Quest");
        game.WaitFor(ViewId.QuestAreaMap).Wait(2 * TurnWait);
        while (game.CanTap("OK"))
            game.Tap("OK").Wait(1);

        var shown = Shown(game);
        game.Tap("Start");
        Assert.Equal(shown, StartedWith(game));
    }

    [Fact]
    public void A_long_drag_of_the_pager_turns_to_the_chapter_that_it_then_lists_and_plays()
    {
        using var game = Game.Start(Preset.Veteran, QuestPlayers.AlreadyHunting);
        game.GoTo(SceneId.QuestAreaMap, new QuestAreaMapBase.TakeOverParam(Id(3, 1))).WaitFor(ViewId.QuestAreaMap);
        var tile = TileRect(game, "01");
        // Further than a page and a half: from the first tile to the screen's right edge.
        game.Drag(new(tile.X + 2, tile.Center.Y), new(Display.Width - 1, tile.Center.Y), 12).Settle();
        Assert.Equal(Id(2, 8), Shown(game));

        // Each tile in view is the current chapter's, and a tap on one chooses it.
        game.Tap("05").Wait(1);
        Assert.Equal(Id(2, 5), Shown(game));

        // Nor does a tile on the page gliding out light up, while it can still be seen: a tap on it chooses the tile of
        // the chapter gliding in that stands there once the page is in place.
        game.Tap("Next Chapter").Step(3);
        var leaving = VisibleTiles(game)
            .Where(button => Page(button) == (1, 2))
            .MaxBy(button => UIGeometry.ScreenRect(button.Object).X)!;
        var point = UIGeometry.VisibleScreenRect(leaving.Object).Center;
        game.TapAt(point);
        for (var frame = 0; frame < FrameClock.TargetRate; frame++)
        {
            var lit = VisibleTiles(game).Where(IsLit).Select(button => (Page(button).Chapter, Number(button))).ToList();
            Assert.True(lit.Count <= 1, $"Lit at once: {string.Join(", ", lit)}.");
            Assert.All(lit, tile => Assert.Equal(3, tile.Chapter));
            game.Step();
        }
        var there = VisibleTiles(game).Single(button => UIGeometry.VisibleScreenRect(button.Object).Contains(point));
        var chosen = Id(3, int.Parse(Number(there)));
        Assert.Equal(chosen, Shown(game));
        game.Tap("Start");
        Assert.Equal(chosen, StartedWith(game));
    }

    /// <summary>How long the map waits before it turns to a newly opened chapter.</summary>
    const float TurnWait = 1.5f;

    /// <summary>
    /// The quest the map has chosen, once it has checked that the lit tile in view and the panel show that quest and
    /// nothing else.
    /// </summary>
    static int Shown(Game game)
    {
        game.Settle();
        var chosen = game.Find<QuestAreaMapView>().CurrentQuestID;
        var row = MasterQuestDataService.Instance.GetMainQuestData(chosen)!;
        var tiles = VisibleTiles(game);
        Assert.All(tiles, tile => Assert.Equal((row.season_id, row.chapter_id), Page(tile)));
        var lit = tiles.Where(IsLit).ToList();
        Assert.True(lit.Count == 1, $"{lit.Count} tiles lit in view, with {chosen} chosen");
        Assert.Equal((row.chapter_id, row.episode_id), (Page(lit[0]).Chapter, int.Parse(Number(lit[0]))));
        Assert.Contains($"Episode {row.episode_id}", game.Texts);
        Assert.NotEmpty(EnemiesOf(chosen));
        Assert.Equal(EnemiesOf(chosen), EnemiesListed(game));
        return chosen;
    }

    static int StartedWith(Game game) =>
        game.WaitFor(ViewId.QuestDeckEdit)
            .Find<QuestDeckEditView>()
            .GetTakeParam<QuestDeckEditView.TakeoverParamQuest>()
            .QuestId;

    /// <summary>The episode tiles of which the pager's window shows more than half.</summary>
    static List<EpisodeButton> VisibleTiles(Game game) =>
        [
            .. game.Find<QuestAreaMapView>()
                .Object.GetAllInChildren<EpisodeButton>()
                .Where(button =>
                    button.Object.ActiveInHierarchy
                    && UIGeometry.VisibleScreenRect(button.Object).Width
                        > UIGeometry.ScreenRect(button.Object).Width / 2
                ),
        ];

    static Rect TileRect(Game game, string number) =>
        UIGeometry.VisibleScreenRect(VisibleTiles(game).First(button => Number(button) == number).Object);

    static Label NumberLabel(EpisodeButton button) =>
        button.Object.GetAllInChildren<Label>().First(label => label.Text is [>= '0' and <= '9', _]);

    static string Number(EpisodeButton button) => NumberLabel(button).Text;

    /// <summary>A chosen tile's number is drawn in brass.</summary>
    static bool IsLit(EpisodeButton button) => NumberLabel(button).Color == Theme.Brass;

    /// <summary>The season and chapter of the pager's place that holds a tile.</summary>
    static (int Season, int Chapter) Page(EpisodeButton button)
    {
        var frame = button.Object.GetInParent<ChapterModuleFrame>()!;
        var index = (int)MathF.Round(frame.Object.Rect.AnchoredPosition.X / ChapterModuleBuilder.PageSize.X);
        return (index / ViewableChapterInfo.MAX_CHAPTER + 1, index % ViewableChapterInfo.MAX_CHAPTER + 1);
    }

    static List<string> EnemiesOf(int questId)
    {
        var enemies = MasterQuestDataService.Instance.GetQuestMaster(questId)!.GetEnemyDatas(questId);
        var cards = MasterCardDataService.Instance;
        return
        [
            .. enemies
                .Where(row => row.IsBoss != 0)
                .Take(1)
                .Concat(enemies.Where(row => row.IsBoss == 0).DistinctBy(row => row.EnemyId))
                .Select(row => cards.GetIconNameById(row.EnemyId) ?? ""),
        ];
    }

    /// <summary>The pictures in the panel's enemy row, boss first.</summary>
    static List<string> EnemiesListed(Game game)
    {
        ThumbnailsLoader row = game.Find<QuestEpisodeInfoParts>().Object.GetAllInChildren<ThumbnailsLoader>()[0];
        return row
            .Object.GetAllInChildren<Thumbnail>()
            .Where(thumbnail => thumbnail.Object.ActiveInHierarchy)
            .Select(thumbnail => thumbnail.Image.Sprite?.Name ?? "")
            .ToList();
    }
}
