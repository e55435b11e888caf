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
        string Rows(Func<(int Id, int Rarity, int Lv), string> row) => string.Join(',', cards.Select(row));
        m_player.Tables(
            ("story_main", """{"id":1,"season_id":2},{"id":2,"season_id":1},{"id":3,"season_id":1}"""),
            ("story_movie", """{"id":1,"is_view":1}"""),
            ("character", """{"id":3},{"id":1},{"id":2}"""),
            ("card", Rows(c => $$"""{"id":{{c.Id}},"character_id":1,"card_rarity_id":{{c.Rarity}}}""")),
            ("card_level", Rows(c => $$"""{"card_id":{{c.Id}},"lv":{{c.Lv}},"atk":{{1000 * c.Lv}}}"""))
        );
        foreach (var (id, _, lv) in cards)
            UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = id, lv = lv });
    }

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void The_strip_holds_the_seasons_reached_every_character_and_the_single_cells_with_the_best_cards_first()
    {
        var list = new StoryListDataSource();
        list.LoadData();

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
        Assert.Equal([1002, 1004, 1001, 1003], list.GetUserCardDatas(1)!.Select(card => card.card_id));
        Assert.Null(list.GetUserCardDatas(2));
        Assert.Equal((3, 0), (list.GetCharaIdAtItem(3), list.GetCharaIdAtItem(7)));
    }

    [Fact]
    public void An_opened_cell_is_scrolled_into_view_as_wide_as_it_will_be_beside_the_one_that_closes()
    {
        new SceneObject("Sound").Add<SoundManager>();
        new SceneObject("Resources").Add<ResourceManager>();
        Templates.Instantiate<TLTransitionManager>();
        var host = new SceneObject("Host");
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
                strip.Items[cell].OnClickButton();
                Step();
                return content.Rect.AnchoredPosition.X;
            })
        );
    }

    static void Step()
    {
        for (var i = 0; i < 10; i++)
            World.Current.Step(0.1f);
    }
}
