/*
 * Builds the story list from small master tables and a player's cards, then checks what it holds,
 * how it scrolls and what an opened season or event cell shows. The constructor fills the tables
 * shared by the tests, and some tests add rows of their own before they create a cell. Tests that
 * instantiate templates call AddScreens first, and the scroll test uses Step to let movement
 * finish before it reads a position.
 */
using TideLark.Story;
using TideLark.Tests.Data;
using Cell = TideLark.Story.StoryListItem.StoryInfo.StoryType;

namespace TideLark.Tests.Story;

/// <summary>The strip of the story list, as the player's progress and cards build it.</summary>
public sealed class ListTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public ListTests()
    {
        // Card id, rarity, level: the power is a thousand a level. All are of character 1.
        (int Id, int Rarity, int Lv)[] cards = [(1001, 2, 3), (1002, 3, 1), (1003, 2, 3), (1004, 2, 5)];
        // Turns the card list into comma-separated JSON rows, so that the card and card_level
        // tables come from the same figures.
        string Rows(Func<(int Id, int Rarity, int Lv), string> row) => string.Join(',', cards.Select(row));
        m_player.Tables(
            ("story_main", """{"id":1,"season_id":2},{"id":2,"season_id":1},{"id":3,"season_id":1}"""),
            ("story_movie", """{"id":1,"is_view":1}"""),
            ("character", """{"id":3},{"id":1},{"id":2}"""),
            ("card", Rows(c => $$"""{"id":{{c.Id}},"character_id":1,"card_rarity_id":{{c.Rarity}}}""")),
            ("card_level", Rows(c => $$"""{"card_id":{{c.Id}},"lv":{{c.Lv}},"atk":{{1000 * c.Lv}}}"""))
        );
        // The cards are gained after the tables are filled, so the master rows they name already
        // exist.
        foreach (var (id, _, lv) in cards)
            UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = id, lv = lv });
    }

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void The_strip_holds_the_seasons_reached_every_character_and_the_single_cells_with_the_best_cards_first()
    {
        var list = new StoryListDataSource();
        list.LoadData();

        // Season 2 has a story but is not reached, so it gets no cell. Characters come out by id
        // although the table lists them as 3, 1, 2, and the single cells carry −1 for an id.
        Assert.Equal(
            [
                (Cell.Main, 1),
                (Cell.Character, 1),
                (Cell.Character, 2),
                (Cell.Character, 3),
                (Cell.Event, -1),
                (Cell.SeasonD, -1),
                (Cell.Movie, -1),
            ],
            list.Datas.Select(entry => (entry.Type, entry.Id))
        );
        // Rarity goes before power: 1002 leads at level 1 because its rarity is 3. Then 1004 with
        // 5000 beats 1001 and 1003, which tie at 3000 and fall back to the lower id.
        Assert.Equal([1002, 1004, 1001, 1003], list.GetUserCardDatas(1)!.Select(card => card.card_id));
        // A character without cards gives null, not an empty list, so callers must check for it.
        Assert.Null(list.GetUserCardDatas(2));
        // Index 3 is character 3. Index 7 is one past the last of the seven cells and gives 0
        // instead of throwing.
        Assert.Equal((3, 0), (list.GetCharaIdAtItem(3), list.GetCharaIdAtItem(7)));
    }

    [Fact]
    public void An_opened_cell_is_scrolled_into_view_as_wide_as_it_will_be_beside_the_one_that_closes()
    {
        AddScreens();
        var host = new SceneObject("Host");
        // The visible width is 1000, and the expected offsets below are worked out from it.
        host.Rect.SizeDelta = new(1000, StoryListItem.Height);
        var strip = Templates.Instantiate<StoryListScrollView>(host);
        strip.Object.Rect.Stretch();
        strip.LoadData();
        Step();
        var content = strip.Items[0].Object.Parent!;

        // The event cell starts at 816 and widens to 760; the movie cell at 1792, less the 560 that the event cell gives back.
        Assert.Equal(
            [-576f, -832f, 0f],
            new[] { 4, 6, 0 }.Select(cell =>
            {
                // Cells 4, 6 and 0 are event, movie and main, and the clicks must run in this
                // order, since each also closes the cell opened before. The event cell's right
                // edge is 816 + 760 = 1576, less 1000 gives 576. The movie cell starts at 1232
                // once the event cell closes and is 600 wide: 1832 − 1000 = 832.
                strip.Items[cell].OnClickButton();
                Step();
                return content.Rect.AnchoredPosition.X;
            })
        );
    }

    [Fact]
    public void A_season_shows_its_chapters_up_to_the_first_with_nothing_to_read_and_locks_those_not_reached()
    {
        AddScreens();
        // Chapter 2 has a row but no script, so it is shown without episodes; chapter 3 comes
        // after it and is not built at all.
        m_player.Tables(
            (
                "story_main",
                """
                {"id":1,"season_id":1,"chapter_id":1,"episode_id":0,"script_file":"a"},
                {"id":2,"season_id":1,"chapter_id":1,"episode_id":1,"is_view":1,"open_condition":5,"script_file":"b"},
                {"id":3,"season_id":1,"chapter_id":2,"episode_id":1,"is_view":1,"open_condition":6},
                {"id":4,"season_id":1,"chapter_id":3,"episode_id":1,"is_view":1}
                """
            )
        );
        var cell = Templates.Instantiate<StoryMainListItem>();
        cell.Initialize(new(Cell.Main, 1));

        cell.OnClickButton();
        cell.Open();

        // The first chapter's episode 0 is always there to read; the second has nothing yet, and is not reached.
        Assert.Equal(
            ["Episode00 Episode01", ""],
            cell.Object.GetAllInChildren<MainContentItem>(true)
                .Select(chapter =>
                    string.Join(
                        ' ',
                        chapter.Object.GetAllInChildren<StoryListEpisodeItem>(true).Select(b => b.Object.Name)
                    )
                )
        );
    }

    [Fact]
    public void The_event_cell_has_one_banner_for_each_event_story_unlocked_or_read_the_latest_first()
    {
        AddScreens();
        m_player.Tables(
            (
                "story_event",
                """
                {"id":501,"event_story_id":12,"episode_id":1},{"id":502,"event_story_id":12,"episode_id":2},
                {"id":601,"event_story_id":7,"episode_id":1},{"id":701,"event_story_id":30,"episode_id":1},
                {"id":702,"event_story_id":30,"episode_id":2}
                """
            )
        );
        var stories = UserStoryDataService.Instance;
        // 502 and 702 are the second episodes of events 12 and 30, while 999 has no row in the
        // table and must give no banner.
        stories.UnlockStoryDatas.AddRange([
            new() { story_id = 502 },
            new() { story_id = 999 },
            new() { story_id = 702 },
        ]);
        // Event 7 is known only from this list, so a story that was read keeps its banner without
        // an unlock. 501 and 701 belong to events already unlocked and must not add a second one.
        stories.UserEventStorys.AddRange([
            new() { story_id = 501 },
            new() { story_id = 601 },
            new() { story_id = 701 },
        ]);
        var content = Templates.Instantiate<StoryListItemEventContent>();

        content.Open();

        // Order is by event_story_id, highest first: 30, 12, 7. The two episodes of event 12 share
        // one banner, which carries 502, not 501.
        Assert.Equal(
            [("EventBanner30", 702), ("EventBanner12", 502), ("EventBanner7", 601)],
            content.Object.GetAllInChildren<EventContentItem>(true).Select(banner => (banner.Object.Name, banner.Id))
        );
    }

    /// <summary>
    /// Sets up the sound, resource and transition objects, and has to run before the story
    /// templates are instantiated.
    /// </summary>
    static void AddScreens()
    {
        new SceneObject("Sound").Add<SoundManager>();
        new SceneObject("Resources").Add<ResourceManager>();
        Templates.Instantiate<TLTransitionManager>();
    }

    /// <summary>
    /// Runs one second in ten frames, long enough for the scrolling to come to rest.
    /// </summary>
    static void Step()
    {
        for (var i = 0; i < 10; i++)
            World.Current.Step(0.1f);
    }
}
