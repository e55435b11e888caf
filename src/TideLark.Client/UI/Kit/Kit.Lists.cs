namespace TideLark.UI;

// Recycling lists. Give each a size, or Flex or Fill. The item's object has the list's item component on it.
partial class Kit
{
    const float CellMargin = 4;

    /// <summary>A list of rows, each as wide as the list and as high as <paramref name="item"/>.</summary>
    public static SceneObject List<T>(out T list, SceneObject item)
        where T : RecyclingList, new()
    {
        var root = ListGrid(out list, item);
        list.StretchMargin = Theme.Gap;
        return root;
    }

    /// <summary>Says, over a list of no items, why it has none; hidden until the list is known to be empty.</summary>
    public static SceneObject EmptyNotice(Glyph glyph, string key) => EmptyNotice(glyph, out _, key);

    /// <inheritdoc cref="EmptyNotice(Glyph, string)"/>
    public static SceneObject EmptyNotice(Glyph glyph, out CommonTextUI text, string key) =>
        Plate(Icon(glyph, 72, Theme.Mist), Text(out text, key)).Fill(Theme.Margin).Hidden().With<ClearOfFooter>();

    /// <summary>The height at which a list shows that many rows of that height, and no more, without scrolling.</summary>
    public static float ListHeight(int rows, float rowHeight) => rows * rowHeight + 2 * CellMargin;

    /// <summary>A list with as many items of <paramref name="item"/>'s size side by side as fit.</summary>
    public static SceneObject ListGrid<T>(out T list, SceneObject item, bool horizontal = false)
        where T : RecyclingList, new()
    {
        var root = Scroll(out ScrollView view, horizontal);
        view.Content.Children(item.At(Anchor.TopLeft, 0, -CellMargin).Rules(SizeRule.Fixed, SizeRule.Fixed).Hidden())
            .With(out list);
        list.SetTemplate(item, horizontal ? RecyclingList.Direction.Horizontal : RecyclingList.Direction.Vertical);
        return root;
    }

    /// <summary>Sizes a list's item, gap included, and returns the plate inside it, a row.</summary>
    public static SceneObject Cell(this SceneObject item, float height, float width = Theme.WindowWidth)
    {
        var plate = Plate().Row().Padding(Theme.Gap, Theme.SmallGap).Fill(CellMargin);
        item.Size(width, height).Children(plate);
        return plate;
    }
}
