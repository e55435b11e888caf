using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>Stories read again from the story list, and the list as it comes back.</summary>
public sealed class StoryListJourneys
{
    const int FirstEpisode = MasterStoryDataService.SEASON00_STORY_ID + 1;
    const int PorterCard = 1001;
    internal const int PorterCardStory = PorterCard * 100 + 1;
    const int AnotherEpisode = 500_010_101;

    static StoryManager Story => StoryManager.Instance;

    /// <summary>
    /// An open cell's drawer holds its rows without an empty band above or below them, unless they are more than the cell's
    /// height holds and scroll: one chapter once stood in a plate as tall as the season's card.
    /// </summary>
    static void AssertDrawerHoldsItsRows<T>(Game game)
        where T : Component
    {
        var list = game.Find<T>().Object.GetInChildren<ScrollView>()!;
        var drawer = list.Object;
        while (drawer.Get<Image>() is not { Sprite: var sprite } || sprite != Skins.Plate)
            drawer = drawer.Parent!;
        var plate = UIGeometry.ScreenRect(drawer);
        var rows = list
            .Content.Children.Where(row => row.ActiveSelf)
            .Select(UIGeometry.ScreenRect)
            .Aggregate((all, row) => all.Union(row));
        var band = 2 * Theme.Gap * drawer.GetInParent<Canvas>()!.ScaleFactor;
        var (above, below) = (rows.Y - plate.Y, plate.YMax - rows.YMax);
        Assert.True(above < band && below < band, $"{above} and {below} between the rows and the drawer's two edges");
    }

    static StoryListView List => World.Current.FindComponent<StoryListView>()!;
    static string Speech => World.Current.FindComponent<StoryTextManager>()!.DisplayText.Replace('|', ' ');

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_main_episode_plays_from_its_season_and_the_list_comes_back_with_the_season_open(int width)
    {
        using var game = Game.Start(Preset.Veteran, shape: (width, 720));
        OpenList(game);
        game.Shot("story-list");
        game.Tap("StorySeason").Until(() => game.CanTap("Episode01")).Wait(1).Shot("story-list-season");
        AssertDrawerHoldsItsRows<StoryListItemMainContent>(game);
        // A chapter's buttons count its episodes in reading order, whichever quests they follow, and the next
        // chapter's count from 00 again.
        var numbers = game.Find<StoryListItemMainContent>()
            .Object.GetAllInChildren<StoryListEpisodeItem>()
            .Select(item => item.Object.GetInChildren<CommonTextUI>()!.Text)
            .ToList();
        Assert.Equal(["00", "01", "02", "03", "00", "01", "00"], numbers.Take(7));
        game.Tap("Episode01").Until(() => StoryManager.IsInstance);

        ReadTo(game, "Right! First patrol.").Shot("story-episode");
        var figures = World.Current.FindComponents<StoryChara2D>();
        Assert.NotEmpty(figures);
        ReadUntil(game, () => Story.IsWaitChoice)
            .AssertChoicesClearOfFaces()
            .Shot("story-episode-choice")
            .Tap("Lamps up. We hold the pier.");

        // The answer is typed with a moving mouth.
        game.Until(() => figures.Exists(figure => figure.Src.Model?.Get(FigureParameter.MouthOpen) > 0.3f));
        ReadTo(game, "I'll hold the end.");

        // Smiling, as against beaming or set on something, leaves the eyes free to blink.
        game.Until(() => figures.Exists(figure => figure.Src.IsEyeBlinking()), seconds: 10);
        ReadTo(game, "the bell rang again");
        ReadUntil(game, () => !StoryManager.IsInstance).WaitFor(ViewId.StoryList);

        game.Until(() => List.ScrollView.ActiveIndex == 0 && game.CanTap("Episode01")).Shot("story-list-back");
        Assert.Single(game.Requests, request => request.Contains("/story/read"));
        Assert.Single(game.Requests, request => request.Contains("/log/story-read-to-last"));
        Assert.True(
            game.OnServer(player =>
                player.State<UserStoryDataEntity>().story_quests.Exists(read => read.story_id == FirstEpisode)
            )
        );
        Assert.Contains(game.Requests, request => request.Contains("/user/unlock-story"));
    }

    /// <summary>
    /// An episode chosen far down a season's chapters, skipped, brings the player back to the season open at the chapter
    /// they chose it from, not scrolled back to chapter 1.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_chapters_come_back_scrolled_where_an_episode_was_chosen(int width)
    {
        using var game = OpenList(Game.Start(Preset.Veteran, shape: (width, 720)));
        game.Tap("StorySeason").Until(() => game.CanTap("Episode01")).Wait(1);
        var chapters = game.Find<StoryListItemMainContent>().Scroll;
        game.WheelDown(UIGeometry.ScreenRect(chapters.Object), 12);
        var offset = chapters.Beyond(horizontal: false).Before;
        Assert.True(offset > StoryListItem.Height / 2, $"the chapters scrolled {offset} down");
        var view = UIGeometry.ScreenRect(chapters.Object);
        var chosen = World
            .Current.FindComponents<StoryListEpisodeItem>()
            .Last(episode =>
                UIGeometry.ScreenRect(episode.Object) is var button && button.Y >= view.Y && button.YMax <= view.YMax
            );
        var (story, place) = (chosen.StoryId, UIGeometry.ScreenRect(chosen.Object));
        game.Shot("story-list-far-down").Tap(chosen).Until(() => StoryManager.IsInstance);
        game.Tap("Skip").Tap("OK").Until(() => !StoryManager.IsInstance).WaitFor(ViewId.StoryList);

        game.Until(() => List.ScrollView.ActiveIndex == 0 && Episode() is not null && game.CanTap("Episode01"));
        game.Wait(1).Shot("story-list-far-down-back");
        var again = game.Find<StoryListItemMainContent>().Scroll.Beyond(horizontal: false).Before;
        Assert.InRange(again, offset - 1, offset + 1);
        Assert.InRange(UIGeometry.ScreenRect(Episode()!.Object).Y, place.Y - 1, place.Y + 1);

        StoryListEpisodeItem? Episode() =>
            World.Current.FindComponents<StoryListEpisodeItem>().Find(episode => episode.StoryId == story);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void An_another_episode_opens_with_its_quest_and_plays_from_the_season_cell(int width)
    {
        var quest = UserQuestDataService.MakeQuestIdByType(QuestType.Another, 1, 1, 1);
        using var game = Game.Start(
            Preset.Veteran,
            player => player.RecordAttempt(QuestType.Another, quest, 3),
            shape: (width, 720)
        );
        OpenList(game);
        game.Tap("StorySeason").Until(() => AnotherButton() is not null);
        game.Wait(1).Shot("story-list-another");

        game.Tap(AnotherButton()!).Until(() => StoryManager.IsInstance);
        ReadTo(game, "don't look at my feet").Shot("story-another");
        ReadUntil(game, () => Story.IsWaitChoice)
            .AssertChoicesClearOfFaces()
            .Shot("story-another-choice")
            .Tap("That sock is rather fine.");
        ReadTo(game, "meant for cobbles");
        ReadTo(game, "shorter on one side").Shot("story-another-pair");
        ReadUntil(game, () => !StoryManager.IsInstance).WaitFor(ViewId.StoryList);

        game.Until(() => AnotherButton() is not null).Shot("story-list-another-back");
        Assert.True(UserStoryDataService.Instance.IsReadStory(AnotherEpisode, StoryType.Another));
        Assert.True(
            game.OnServer(player =>
                player.State<UserStoryDataEntity>().story_another_quests.Exists(read => read.story_id == AnotherEpisode)
            )
        );

        static StoryListEpisodeItem? AnotherButton() =>
            World.Current.FindComponents<StoryListEpisodeItem>().Find(item => item.StoryId == AnotherEpisode);
    }

    [Fact]
    public void A_card_story_pays_once_shows_the_illustration_notice_and_asks_before_a_replay()
    {
        using var game = OpenList(Game.Start(Preset.Veteran));
        Assert.True(UserCardDataService.Instance.HasCardId(PorterCard));
        var jewels = game.OnServer(player => player.Held(Goods.Jewels(1)));

        OpenPorterCard(game).Settle().Wait(0.5f).Shot("story-card-popup");
        game.Tap($"Episode{PorterCardStory}").Until(() => StoryManager.IsInstance);
        ReadTo(game, "Lamps, check.").Shot("story-card");
        ReadUntil(game, () => !StoryManager.IsInstance);
        game.See("Illustration unlocked").Wait(1).Shot("story-card-unlocked");
        Assert.Equal(jewels + 50, game.OnServer(player => player.Held(Goods.Jewels(1))));
        game.Tap("Close").Until(() => !game.Shows("Illustration unlocked")).See("The Porter's Rounds");

        game.Tap($"Episode{PorterCardStory}").See("Read again").Shot("story-card-again").Tap("Yes");
        game.Until(() => StoryManager.IsInstance);
        ReadUntil(game, () => !StoryManager.IsInstance).See("The Porter's Rounds");
        Assert.False(game.Shows("Illustration unlocked"));
        Assert.Equal(jewels + 50, game.OnServer(player => player.Held(Goods.Jewels(1))));
        Assert.Equal(2, game.Requests.Count(request => request.Contains("/story/read")));
    }

    /// <summary>How far the wheel turns a page at most to find what it holds.</summary>
    const int MostNotches = 20;

    /// <summary>The list's help page speaks of the reader's own controls, in the words they wear.</summary>
    [Fact]
    public void The_page_on_reading_the_stories_tells_the_reader_s_controls()
    {
        using var game = OpenList(Game.Start(Preset.Veteran, shape: (960, 720)));
        game.Tap("Lecture").See("Reading the stories").See("How to Read a Story").Settle().Shot("story-lecture");
        var controls = new[] { "STORY_AUTO", "COMMON_SKIP", "STORY_ANOTHER_TAG", "COMMON_OK", "COMMON_CANCEL" };
        // At its own size the page runs past a 4:3 window: the reader turns the wheel over it to read on.
        var page = new Rect(Vector2.Zero, Display.Size);
        foreach (var label in controls.Select(MasterTextDataService.Instance.GetText).Append("Choices"))
        {
            for (var notch = 0; notch < MostNotches && !game.Shows(label); notch++)
                game.WheelDown(page, 1);
            game.See(label);
        }
        Assert.False(game.Shows("chimera"));
    }

    /// <summary>
    /// The title card before a card story sets the story's title on one line where its band has room for it, and wraps
    /// none of its lines at either shape.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_card_story_s_title_card_sets_its_title_on_one_line(int width)
    {
        using var game = OpenList(Game.Start(Preset.Veteran, shape: (width, 720)));
        OpenPorterCard(game).Settle().Tap($"Episode{PorterCardStory}");
        game.Until(() => World.Current.FindComponent<StoryTitle>() is { IsFinished: false }).Wait(1);
        var title = World.Current.FindComponent<StoryTitle>()!.Object.GetAllInChildren<Label>().Single(IsTitle);
        var lines = ScreenLint.PlainText(title).Split('\n');
        Assert.Contains("The Porter's Rounds", lines);
        Assert.Equal(lines.Length, title.Block.LineCount);
        game.Shot("story-card-title");

        static bool IsTitle(Label label) => label.Text.Contains("Porter", StringComparison.Ordinal);
    }

    [Fact]
    public void A_card_that_no_story_is_told_of_says_so_in_its_popup()
    {
        using var game = OpenList(Game.Start(Preset.Veteran));
        var untold = UserCardDataService
            .Instance.GetCardDatasById(1)
            .First(card => MasterStoryDataService.Instance.GetCardDatas(card.card_id).Count == 0);

        OpenCard(game, untold.card_id).See("No stories to read here yet.").Settle().Shot("story-card-untold");
    }

    [Fact]
    public void A_character_story_opens_at_the_character_level_and_its_popup_returns_after_it()
    {
        using var game = OpenList(Game.Start(Preset.Veteran));
        game.Tap("Stories").See("A Sign for the New Manager").Settle().Wait(1).Shot("story-chara-popup");
        // The figure fills its tall well and is cut by the well's own bottom edge, not above it.
        var figure = UIGeometry.ScreenRect(game.Find<StoryBookChara2D>().chara2d.View.Object);
        var clip = game.Find<StoryBookChara2D>().chara2d.View.Object.Parent!;
        var (shown, well) = (UIGeometry.ScreenRect(clip), UIGeometry.ScreenRect(clip.Parent!));
        Assert.InRange(well.YMax - shown.YMax, 0, Theme.Gap + 1);
        Assert.InRange(figure.Height, 1.2f * shown.Height, float.MaxValue);
        game.Tap("A Sign for the New Manager").Until(() => StoryManager.IsInstance);
        ReadUntil(game, () => Story.IsWaitChoice).AssertChoicesClearOfFaces().Tap("Let's paint a new one together.");
        ReadTo(game, "the good brushes");
        ReadUntil(game, () => !StoryManager.IsInstance).See("A Sign for the New Manager");
        // The popup comes back with its figure on the way: its well is never left empty meanwhile, nor while the figure
        // fades in from nothing.
        var back = game.Find<StoryBookChara2D>();
        game.Until(() => game.Lint("story-chara-popup-back") is not null && back.IsLoaded && back.DrawnAlpha >= 1);
        Assert.True(UserStoryDataService.Instance.IsReadStory(900_101, StoryType.Character));
    }

    /// <summary>
    /// A character's badge and dots count what of theirs is left to read. Their own story read, the badge and the dot on
    /// the count of card stories stay for a card's story, and the cell, opened, marks that card New; that read too, every
    /// mark is gone, at either shape.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_character_s_marks_lead_to_each_story_left_and_go_once_all_are_read(int width)
    {
        using var game = OpenList(Game.Start(Preset.Veteran, shape: (width, 720)));
        AssertMarks(game, cardStory: true, charaStory: true);

        game.Tap("Stories").See("A Sign for the New Manager").Settle().Tap("A Sign for the New Manager");
        game.Until(() => StoryManager.IsInstance);
        ReadUntil(game, () => Story.IsWaitChoice).Tap("Let's paint a new one together.");
        ReadUntil(game, () => !StoryManager.IsInstance).See("A Sign for the New Manager").Settle().Back();
        game.WaitFor(ViewId.StoryList).Wait(1).Shot($"story-marks-card-left-{width}");
        AssertMarks(game, cardStory: true, charaStory: false);

        var character = List.ScrollView.Items.OfType<StoryCharacterListItem>().First(item => item.Id == 1);
        game.Tap(character.CharacterBackgroundTransform).Until(() => Tile() is { IsLoadComplete: true }, seconds: 20);
        game.Wait(1).Shot($"story-marks-card-new-{width}");
        Assert.All(World.Current.FindComponents<StoryListCharacterCard>(), card =>
            Assert.Equal(card == Tile(), card.NewMark.Object.ActiveInHierarchy)
        );
        game.Tap(Tile()!).See("The Porter's Rounds").Settle().Tap($"Episode{PorterCardStory}");
        game.Until(() => StoryManager.IsInstance);
        ReadUntil(game, () => !StoryManager.IsInstance).See("Illustration unlocked").Settle().Tap("Close");
        game.See("The Porter's Rounds").Settle().Back().WaitFor(ViewId.StoryList).Wait(1);
        game.Shot($"story-marks-none-{width}");
        AssertMarks(game, cardStory: false, charaStory: false);

        static StoryListCharacterCard? Tile() =>
            World.Current.FindComponents<StoryListCharacterCard>().Find(card => card.CardID == PorterCard);

        static void AssertMarks(Game game, bool cardStory, bool charaStory)
        {
            game.Settle();
            var cell = World
                .Current.FindComponents<CharacterStoryItemThumbnail>()
                .Single(thumbnail => thumbnail.Entity?.id == 1);
            var (cards, own) = cell.NewMarks;
            Assert.Equal(
                (cardStory, charaStory, cardStory || charaStory),
                (cards.Object.ActiveInHierarchy, own.Object.ActiveInHierarchy, cell.IsBadgeShown)
            );
        }
    }

    [Fact]
    public void The_event_cell_lists_the_festival_and_its_episode_plays_at_once()
    {
        using var game = OpenList(Game.Start(Preset.Veteran));
        ScrollToEnd(game).Tap("StoryEvents").Until(() => game.CanTap("EventBanner1")).Wait(1).Shot("story-list-events");
        AssertDrawerHoldsItsRows<StoryListItemEventContent>(game);
        game.Tap("EventBanner1").See("Lanterns at Low Tide").Settle().Wait(0.5f).Shot("story-event-popup");
        game.Tap("Lanterns at Low Tide").Until(() => StoryManager.IsInstance);
        ReadTo(game, "One lantern up!");
        ReadUntil(game, () => !StoryManager.IsInstance).See("Lanterns at Low Tide");
    }

    [Fact]
    public void A_list_movie_plays_and_a_broken_one_gives_the_error_popup_with_input_unlocked()
    {
        using var game = OpenList(Game.Start(Preset.Veteran));

        // The broken rows lack their movie, not their thumbnail: they show the one the sample movie has.
        var thumb = MasterStoryDataService.Instance.MasterStoryMovies[0].thumb;
        MasterStoryDataService.Instance.MasterStoryMovies.Add(
            new()
            {
                id = 2,
                url = "missing_movie",
                str_title = "A Lost Reel",
                thumb = thumb,
                is_view = 1,
            }
        );

        // Once decoded, this address would lead out of the movie folder.
        MasterStoryDataService.Instance.MasterStoryMovies.Add(
            new()
            {
                id = 3,
                url = "..%2F..%2Fclient%2Fsave",
                str_title = "A Reel Elsewhere",
                thumb = thumb,
                is_view = 1,
            }
        );
        ScrollToEnd(game).Tap("StoryMovies").Until(() => game.CanTap("Movie1")).Wait(1).Shot("story-list-movies");
        AssertDrawerHoldsItsRows<StoryMovieListItem>(game);
        game.Tap("Movie1").Until(() => World.Current.FindComponent<MoviePlayerController>() is { IsPlaying: true });
        game.Wait(1).Shot("story-list-movie");
        game.Until(
            () => CommonFrameUI.Instance.IsVisibleHeader && !TLTransitionManager.Instance.InputLock,
            seconds: 30
        );

        game.Tap("Movie2").See("Movie unavailable").Settle().Shot("story-list-movie-error");
        Assert.False(TLTransitionManager.Instance.InputLock);
        Assert.True(CommonFrameUI.Instance.IsVisibleHeader);
        game.Tap("Close").WaitFor(ViewId.StoryList);

        var elsewhere = World.Current.FindComponents<MovieContentItem>().Find(item => item.Id == 3)!;
        elsewhere.Object.GetInParent<ScrollView>()!.Reveal(elsewhere.Object);
        game.Wait(0.5f).Tap("Movie3").See("Movie unavailable").Settle();
        Assert.False(TLTransitionManager.Instance.InputLock);
        game.Tap("Close").WaitFor(ViewId.StoryList);
    }

    /// <summary>
    /// A character cell counts the stories that the character's cards open, which the card list's count of cards need
    /// not match: the cards' mark stands beside a count of cards alone, so that one is never read as the other.
    /// </summary>
    [Fact]
    public void A_character_cells_count_of_card_stories_is_not_marked_as_a_count_of_cards()
    {
        using var game = Game.Start(Preset.Veteran);
        var cards = Glyph.Cards.Sprite();
        game.GoTo(SceneId.CharacterList).Wait(1);
        var counted = game.Find<CharacterListItemThumbnail>().Object;
        Assert.Contains(counted.GetAllInChildren<Image>(), image => image.Sprite == cards);

        OpenList(game).Wait(1).Shot("story-list-counts");
        var thumbnails = World.Current.FindComponents<CharacterStoryItemThumbnail>();
        Assert.NotEmpty(thumbnails);
        Assert.DoesNotContain(
            thumbnails.SelectMany(thumbnail => thumbnail.Object.GetAllInChildren<Image>(includeInactive: true)),
            image => image.Sprite == cards
        );
    }

    internal static Game OpenList(Game game) =>
        game.GoTo(SceneId.StoryList, new StoryListView.TakeoverParam(StoryType.None, 0, -1, 0))
            .WaitFor(ViewId.StoryList);

    static Game ScrollToEnd(Game game)
    {
        List.ScrollView.ScrollRate = 1;
        return game.Wait(0.5f);
    }

    internal static Game OpenPorterCard(Game game) => OpenCard(game, PorterCard).See("The Porter's Rounds");

    /// <summary>Opens the first character's cards in the list and taps the tile of that card.</summary>
    static Game OpenCard(Game game, int cardId)
    {
        var cell = List.ScrollView.Items.OfType<StoryCharacterListItem>().First(item => item.Id == 1);
        game.Tap(cell.CharacterBackgroundTransform).Until(() => game.CanTap("StoryListCharacterCard0"), seconds: 20);
        game.Until(() => Tile() is not null).Wait(1).Shot("story-list-character");
        return game.Tap(Tile()!);

        StoryListCharacterCard? Tile() =>
            World.Current.FindComponents<StoryListCharacterCard>().Find(card => card.CardID == cardId);
    }

    static Game ReadTo(Game game, string words) => ReadUntil(game, () => Story.IsTextEnd && Speech.Contains(words));

    static Game ReadUntil(Game game, Func<bool> isThere)
    {
        while (true)
        {
            game.Until(() => isThere() || (StoryManager.IsInstance && Story is { IsWaitText: true, IsTextEnd: true }));
            if (isThere())
                return game;
            game.TapAt(Anchor.Center, 0, 0);
        }
    }
}
