/*
 * Checks where stacks and grids put their children, and that updating a layout after a change ends
 * where a full pass would. The tests build a small tree, let World.Step, Layout.Settle or
 * UISystem.Current.SettleLayout arrange it, and then read rectangles. Sizes flow both ways: a
 * parent's width decides how text wraps, and the wrapped height grows the parents. World
 * rectangles are centred on the canvas with y growing upward, so the top left child has the lowest
 * x and the highest y.
 */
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

        // The padding leaves 360 by 60 units. The first box takes 50 and two gaps take 20, so 290
        // are shared 1 to 4, as 58 and 232. The hidden and the floating child take neither room
        // nor a gap, or the second box would not start at -180 + 50 + 10 = -120.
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
        // The fixed width holds the outer box at 200, so the long text has to wrap and make it
        // taller instead of wider.
        outer.Add<LayoutItem>(item => item.Width = SizeRule.Fixed);
        World.Step();

        label.Text = "The tide comes in under the harbour hotel every night.";
        // A single step must carry the width down to the label and the new height back up through
        // both stacks.
        World.Step();

        Assert.InRange(label.Block.LineCount, 3, 5);
        Assert.Equal(170, label.Object.Rect.Width);
        // The paddings of 10 and 5 on both sides leave 200 - 20 - 10 = 170 for the label and add
        // 30 to the height. At 26 units a line, four lines would make 134.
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

        // The icon keeps its 80 units and the label gets the remaining 120. ShrinkToFit must then
        // make the text fit, so Overflows is false.
        Assert.Equal((80, 120, false), (icon.Rect.Width, MathF.Round(label.Object.Rect.Width), label.Overflows));
    }

    /// <summary>Each change that the layout reads, and what the layout must redo for it.</summary>
    public static TheoryData<string> Changes =>
        [
            "text",
            "font",
            "fixed size",
            "hide",
            "show",
            "hand move",
            "gap",
            "flex",
            "reparent",
            "reparent deeper",
            "remove part",
            "sprite",
            "parent size",
            "new row",
            "text while hidden",
            "part off and on",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_lays_out_again_what_a_change_reaches_and_leaves_the_rest_as_a_full_pass_would(string change)
    {
        var column = Empty(300, 0);
        column.Add<StackLayout>(stack => (stack.Vertical, stack.Gap, stack.Padding) = (true, 4, 6));
        column.Add<LayoutItem>(item => item.Width = SizeRule.Fixed);
        var rows = new SceneObject[3];
        var labels = new Label[3];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = Empty(0, 0, column);
            rows[i].Add<StackLayout>(stack => stack.Gap = 8);
            rows[i].Add<LayoutItem>();
            Box(40, 30, rows[i]);
            labels[i] = Empty(0, 0, rows[i]).Add<Label>(label => (label.Text, label.FontSize) = ($"Row {i}", 20));
            labels[i].Object.Add<LayoutItem>(item => item.Flex = 1);
        }
        var note = Empty(0, 0, column).Add<Label>(label => (label.Text, label.FontSize) = ("A note", 20));
        note.Object.Add<LayoutItem>();
        var picture = Empty(0, 0, rows[2]).Add<Image>();
        picture.Object.Add<LayoutItem>(item => (item.Width, item.Height) = (SizeRule.Content, SizeRule.Content));
        // The tree is laid out before the change is applied, so the step after it starts from a
        // finished layout and not from a first pass.
        World.Step();
        World.Step();

        Action apply = change switch
        {
            "text" => () => note.Text = "A much longer line that wraps over the width of the row, twice or more",
            "font" => () => labels[0].FontSize = 40,
            "fixed size" => () => rows[0].Children[0].Rect.Size = new(60, 90),
            "hide" => () => rows[1].SetActive(false),
            "show" => () => rows[1].Children[0].SetActive(false),
            "hand move" => () => rows[2].Rect.AnchoredPosition += new Vector2(33, 17),
            "gap" => () => rows[0].Get<StackLayout>()!.Gap = 30,
            "flex" => () => labels[2].Object.Get<LayoutItem>()!.Flex = 0,
            "reparent" => () => rows[0].Children[0].SetParent(rows[2]),
            "reparent deeper" => () => rows[1].SetParent(rows[2]),
            "remove part" => () => rows[1].Get<StackLayout>()!.Remove(),
            "sprite" => () => picture.Texture = new Texture(24, 48),
            "parent size" => () => column.Get<LayoutItem>()!.PreferredWidth = 200,
            "new row" => () =>
            {
                var row = Empty(0, 0, column);
                row.Add<StackLayout>(stack => stack.Gap = 8);
                row.Add<LayoutItem>();
                Empty(0, 0, row).Add<Label>(label => (label.Text, label.FontSize) = ("A row of its own", 30));
            },
            "text while hidden" => () =>
            {
                // The text changes while the row is hidden, and a whole step passes before it
                // returns. The change must not be lost in that step, as the row needs its new size
                // once it is shown.
                rows[1].SetActive(false);
                World.Step();
                labels[1].Text = "A row that came back with a longer name";
                World.Step();
                rows[1].SetActive(true);
            },
            "part off and on" => () =>
            {
                // The gap changes while the stack is off and a step goes by, so turning it on
                // again must pick up the new gap.
                var stack = rows[0].Get<StackLayout>()!;
                stack.Enabled = false;
                World.Step();
                stack.Gap = 40;
                World.Step();
                stack.Enabled = true;
            },
            _ => throw new ArgumentOutOfRangeException(nameof(change)),
        };
        apply();
        World.Step();
        // The rectangles are copied before Settle runs, because Settle lays out the same objects
        // again and would overwrite the result under test.
        var framed = RectsBelow(column);
        Layout.Settle(column);

        Assert.Equal(RectsBelow(column), framed);
    }

    [Fact]
    public void A_pass_after_a_change_allocates_nothing()
    {
        var column = Empty(300, 0);
        column.Add<StackLayout>(stack => stack.Vertical = true);
        column.Add<LayoutItem>(item => item.Width = SizeRule.Fixed);
        var row = Empty(0, 0, column);
        row.Add<StackLayout>();
        row.Add<LayoutItem>();
        var box = Box(40, 30, row);
        void Pass(float height)
        {
            box.Rect.Size = new(40, height);
            UISystem.Current.SettleLayout();
        }
        // These passes warm up code and buffers, so that their one-time cost is not counted. The
        // second also leaves the height at 30, which makes the measured pass to 50 a real change.
        Pass(50);
        Pass(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Pass(50);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured pass did its work: a pass that skipped the change would allocate
        // nothing either.
        Assert.Equal(50, column.Rect.Size.Y);
    }

    /// <summary>
    /// Text entries let two lists compare by value, and the path in each ties a rectangle to its
    /// object and its place in the tree.
    /// </summary>
    static List<string> RectsBelow(SceneObject root) =>
        [.. root.SelfAndDescendants().Select(item => $"{item.Path} {UIGeometry.WorldRect(item)}")];

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        var grid = Empty(330, 0);
        grid.Add<GridLayout>(added => (added.CellSize, added.Gap, added.Align) = (new(100, 50), 10, Anchor.TopLeft));
        grid.Add<LayoutItem>(item => item.Width = SizeRule.Fixed);
        var cells = Enumerable.Range(0, 5).Select(_ => Box(1, 1, grid)).ToList();
        cells[0].SetActive(false);
        Layout.Settle(grid);

        // Three columns need 3 * 100 + 2 * 10 = 320 of the 330 units, and a fourth would need 430.
        // The hidden cell takes no place, so four cells make two rows, 50 + 10 + 50 = 110 high,
        // and the last cell starts the second row.
        Assert.Equal(110, grid.Rect.Height);
        Assert.Equal(new Rect(-165, -55, 100, 50), UIGeometry.WorldRect(cells[4]));
    }
}
