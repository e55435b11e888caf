/*
 * Tests the scrolling parts of the UI on the shared screen: a recycled list, a sideways grid, a
 * snapping pager and its page dots. Each test shows a freshly built part, drives it by drags or by
 * setting its position, and steps the game before reading the result. Row and Grid at the end are
 * the smallest item and grid that the scrolls can work with; a row's text names its entry, so a
 * misplaced row gives itself away.
 */
namespace TideLark.Journeys.UI;

public sealed class ListTests : SharedScreenFixture
{
    /// <summary>
    /// Sets the height of a row's cell and also turns a row's position back into its entry number,
    /// so both change together.
    /// </summary>
    const int RowHeight = 100;

    [Fact]
    public void A_thousand_rows_are_shown_by_a_handful_of_items_however_far_the_list_is_flung()
    {
        Show(Kit.List(out UpdatableScroll<int, Row> list, Row.Draft()).Size(800, 500).At(0, 0).As(out ScrollView view));
        list.SetList([.. Enumerable.Range(0, 1000)]);
        Game.Step(2).Shot("list");
        // The 500-high view has room for five rows of 100, and nine items serve all thousand
        // entries.
        Assert.Equal((1, 9), (list.CountX, list.CountY));

        // The drag covers only 2.4 rows, so an index beyond three shows that the list ran on after
        // the release. The index goes negative as the list advances.
        Game.Drag(Display.Size / 2, Display.Size / 2 + new Vector2(0, 240), frames: 3).Wait(1);
        AssertRowsAreInPlace();
        Assert.True(list.ItemIndex < -3);
        view.NormalizedY = 0;
        Game.See("Guest 999");
        AssertRowsAreInPlace();

        list.MoveToTop();
        list.SetList([0, 1]);
        list.UpdateList();
        Assert.Equal(["Guest 0", "Guest 1"], Game.Step().Texts.Order());
        // Spare rows are kept, not destroyed: inactive ones are counted too, and the template is
        // left out.
        Assert.Equal(9, list.Object.GetAllInChildren<Row>(includeInactive: true).Count(row => row != list.ItemBase));

        // Rows lie below the content's top, so their Y is negative: -300 must read Guest 3.
        void AssertRowsAreInPlace() =>
            Assert.All(list.Object.GetAllInChildren<Row>(), row =>
                Assert.Equal($"Guest {(int)-row.Object.Rect.AnchoredPosition.Y / RowHeight}", row.Name.Text)
            );
    }

    [Fact]
    public void A_sideways_grid_runs_down_its_columns()
    {
        Show(
            Kit.ListGrid(out Grid grid, Row.Draft().Width(200), horizontal: true)
                .Size(600, 210)
                .At(0, 0)
                .As(out ScrollView view)
        );
        // The grid holds no data of its own, so each row is filled from its index.
        grid.OnItemRefresh += row => row.UpdateView(row.IndexItem);
        Game.Step();
        view.NormalizedX = 1;
        // Three columns of two fit the view, so its end holds the last six entries. Filled along
        // the rows instead, it would show 47 to 49 and 97 to 99.
        Assert.Equal(Enumerable.Range(94, 6).Select(i => $"Guest {i}"), Game.Step().Texts.Order());
    }

    /// <summary>
    /// Five pages start on index 2, at 2/4 = 0.5. A drag of -60 passes a tenth of 400 and rests at
    /// 3/4, while -32 falls short and springs back. A lone page has nowhere to turn, even at -200.
    /// </summary>
    [Theory]
    [InlineData(5, -60, 0.75f, 1)]
    [InlineData(5, -32, 0.5f, 0)]
    [InlineData(5, 60, 0.25f, -1)]
    [InlineData(1, -200, 0f, 0)]
    public void A_pager_turns_after_a_tenth_of_a_page(int pages, float drag, float restsAt, int turn)
    {
        var turned = 0;
        Show(Kit.Scroll(out ScrollSnapSelector pager, horizontal: true).Size(400).At(0, 0));
        pager.Content.Size(400 * pages, 400);
        pager.HorizontalPages = pages;
        pager.Reinitialize();
        pager.SetScrollPosition(pages / 2, 0);
        pager.OnRightScroll += () => turned++;
        pager.OnLeftScroll += () => turned--;

        Game.Wait(1).Drag(Display.Size / 2, Display.Size / 2 + new Vector2(drag, 0)).Wait(1);
        Assert.Equal(restsAt, pager.NormalizedX, 0.001f);
        Assert.Equal(turn, turned);
    }

    [Fact]
    public void A_pager_whose_listener_turns_one_page_at_a_time_rests_there_after_a_long_drag()
    {
        Show(Kit.Scroll(out ScrollSnapSelector pager, horizontal: true).Size(400).At(0, 0));
        pager.Content.Size(400 * 5, 400);
        pager.HorizontalPages = 5;
        pager.Reinitialize();
        var page = 0;
        // The listener sets the position itself, so the pager rests on index 1 of 0 to 4, at 1/4 =
        // 0.25.
        pager.OnRightScroll += () => pager.SetScrollPosition(++page, 0);

        // A page and a half, which the drag alone would round to two.
        Game.Wait(1).Drag(Display.Size / 2 + new Vector2(190, 0), Display.Size / 2 - new Vector2(410, 0)).Wait(1);
        Assert.Equal(1, page);
        Assert.Equal(0.25f, pager.NormalizedX, 0.001f);
    }

    /// <summary>
    /// Dots stand 20 apart around zero, so four begin at -30 and three at -20.
    /// </summary>
    [Theory]
    [InlineData(4, new float[] { -30, -10, 10, 30 })]
    [InlineData(3, new float[] { -20, 0, 20 })]
    [InlineData(0, new float[] { })]
    public void Page_dots_sit_centred_and_one_marks_the_page(int count, float[] places)
    {
        Show(Templates.Draft(out PagerCircles dots).At(0, 0));
        dots.SetCircleCount(count);
        var circles = dots.Object.GetAllInChildren<Image>().Where(dot => dot.Object.Parent == dots.Object).ToList();
        Assert.Equal(places, circles.Select(dot => dot.Object.LocalPosition.X));
        if (count < 3)
            return;
        // The first dot is the current one until an index is set, so its sprite serves to
        // recognise the mark later. Fewer than three dots have no index 2 to move to.
        var current = circles[0].Sprite;
        dots.SetCurrentPageIndex(2);
        Assert.Equal(Enumerable.Range(0, count).Select(i => i == 2), circles.Select(dot => dot.Sprite == current));
    }

    sealed class Row : UpdatableScrollItem<int>
    {
        public CommonTextUI Name = null!;

        public static SceneObject Draft()
        {
            var root = Kit.Group().With(out Row row);
            root.Cell(RowHeight).Row(Kit.Icon(Glyph.Person), Kit.Text(out row.Name).Align(Anchor.Left).Flex());
            return root;
        }

        public override void UpdateView(int param) => Name.Text = $"Guest {param}";
    }

    sealed class Grid : IInfiniteScrollUI<Row>
    {
        public override int GetItemLength() => 100;

        /// <summary>
        /// A hundred items in two rows make 50 columns; with cells of 200 by 100 the content is
        /// 10,000 by 200. This has to agree with GetItemLength.
        /// </summary>
        public override Vector2 GetScrollDistance(Row itemBase) => itemBase.Object.Rect.Size * new Vector2(50, 2);
    }
}
