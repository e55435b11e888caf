namespace TideLark.Tests.Engine;

/// <summary>Rows, columns and grids.</summary>
public sealed class LayoutTests : CanvasTest
{
    [Fact]
    public void A_row_skips_hidden_and_floating_children_and_shares_what_is_left()
    {
        var row = Empty(400, 100);
        row.Add<StackLayout>(stack => (stack.Gap, stack.Padding, stack.Align) = (10, 20, Anchor.TopLeft));
        var first = Box(50, 30, row);
        Box(500, 500, row).SetActive(false);
        var floating = Box(10, 10, row, 7, 7).Add<LayoutItem>(item => item.Floating = true).Object;
        var one = Box(0, 0, row).Add<LayoutItem>(item => item.Flex = 1).Object;
        var four = Box(0, 0, row).Add<LayoutItem>(item => item.Flex = 4).Object;
        World.Step();

        Assert.Equal(new Rect(-180, 0, 50, 30), UIGeometry.WorldRect(first));
        Assert.Equal(new Rect(-120, -30, 58, 60), UIGeometry.WorldRect(one));
        Assert.Equal(new Rect(-52, -30, 232, 60), UIGeometry.WorldRect(four));
        Assert.Equal(new Vector2(7), floating.Rect.AnchoredPosition);
    }

    [Fact]
    public void Nested_groups_grow_with_wrapped_text_within_one_frame()
    {
        var outer = Empty(200, 0);
        var inner = Empty(0, 0, outer);
        var label = Empty(0, 0, inner).Add<Label>(added => added.FontSize = 20);
        label.Object.Add<LayoutItem>();
        inner.Add<LayoutItem>();
        inner.Add<StackLayout>(stack => (stack.Vertical, stack.Padding) = (true, 5));
        outer.Add<StackLayout>(stack => (stack.Vertical, stack.Padding) = (true, 10));
        outer.Add<LayoutItem>(item => item.Width = SizeRule.Fixed);
        World.Step();

        label.Text = "The tide comes in under the harbour hotel every night.";
        World.Step();

        Assert.InRange(label.Block.LineCount, 3, 5);
        Assert.Equal(170, label.Object.Rect.Width);
        Assert.Equal(label.Block.LineCount * 26 + 30, outer.Rect.Height, 2);
    }

    [Fact]
    public void In_a_full_row_text_gives_way_and_fixed_children_do_not()
    {
        var row = Empty(200, 40).Add<StackLayout>().Object;
        var icon = Box(80, 40, row);
        var label = Empty(0, 0, row)
            .Add<Label>(added => (added.Text, added.ShrinkToFit) = ("Lantern Tide Event", true));
        label.Object.Add<LayoutItem>();
        World.Step();

        Assert.Equal((80, 120, false), (icon.Rect.Width, MathF.Round(label.Object.Rect.Width), label.Overflows));
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        var grid = Empty(330, 0);
        grid.Add<GridLayout>(added => (added.CellSize, added.Gap, added.Align) = (new(100, 50), 10, Anchor.TopLeft));
        grid.Add<LayoutItem>(item => item.Width = SizeRule.Fixed);
        var cells = Enumerable.Range(0, 5).Select(_ => Box(1, 1, grid)).ToList();
        cells[0].SetActive(false);
        Layout.Settle(grid);

        Assert.Equal(110, grid.Rect.Height);
        Assert.Equal(new Rect(-165, -55, 100, 50), UIGeometry.WorldRect(cells[4]));
    }
}
