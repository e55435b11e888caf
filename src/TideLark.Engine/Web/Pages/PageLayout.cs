namespace TideLark.Engine;

/// <summary>Sets a page's blocks as UI objects under one parent, measured from its top left with y down.</summary>
sealed partial class PageLayout(
    SceneObject parent,
    PageStyle style,
    Func<string, Texture?> picture,
    Action<string> follow
)
{
    const float Gap = 16;
    const float ItemGap = 4;
    const float Indent = 40;
    const float LineWidth = 2;
    const float TilePadding = 24;

    static readonly Vector2 s_cellPadding = new(16, 8);

    /// <summary>Returns the y at which the blocks end.</summary>
    public float Place(List<PageBlock> blocks, float x, float y, float width)
    {
        for (var i = 0; i < blocks.Count; i++)
        {
            if (i > 0)
                y += GapBetween(blocks[i - 1], blocks[i]);
            y = blocks[i] switch
            {
                PageText text => Place(text, x, y, width),
                PageListItem item => Place(item, x, y, width),
                PageTable table => Place(table, x, y, width),
                PagePicture image => Place(image, x, y, width),
                PageTile tile => Place(tile, x, y, width),
                _ => Box(new(x, y, width, LineWidth), style.Line).YMax,
            };
        }
        return y;
    }

    static float GapBetween(PageBlock above, PageBlock below) =>
        (above, below) switch
        {
            (PageListItem, PageListItem) => ItemGap,
            (_, PageText { HeadingLevel: > 0 }) => 2 * Gap,
            _ => Gap,
        };

    /// <summary>The tile is as wide as the column, and as tall as what stands on it.</summary>
    float Place(PageTile tile, float x, float y, float width)
    {
        var firstChild = parent.Children.Count;
        var bottom = Place(tile.Content, x + TilePadding, y + TilePadding, width - 2 * TilePadding) + TilePadding;
        Box(new(x, y, width, bottom - y), style.Shade);
        parent.Children[^1].SiblingIndex = firstChild;
        return bottom;
    }

    float Place(PageListItem item, float x, float y, float width)
    {
        var marker = Place(new PageText([new(item.Marker, Bold: true, null)]), x + ItemGap, y, Indent);
        return Math.Max(marker, Place(item.Content, x + Indent, y, width - Indent));
    }

    /// <summary>
    /// Each column is as wide as what it holds asks, so that a header breaks only where its words truly do not fit;
    /// a row of fewer cells than the table has columns lets its last cell take the rest.
    /// </summary>
    float Place(PageTable table, float x, float y, float width)
    {
        var columns = ColumnWidths(table, width);
        foreach (var row in table.Rows.Where(row => row.Count > 0))
        {
            var (left, firstChild, bottom) = (x, parent.Children.Count, y);
            foreach (var (column, cell) in row.Index())
            {
                var cellWidth = column == row.Count - 1 ? x + width - left : columns[column];
                var corner = new Vector2(left, y) + s_cellPadding;
                bottom = Math.Max(bottom, Place(cell.Content, corner.X, corner.Y, cellWidth - 2 * s_cellPadding.X));
                left += cellWidth;
            }
            bottom += s_cellPadding.Y;
            if (row.TrueForAll(cell => cell.IsHeader))
            {
                Box(new(x, y, width, bottom - y), style.Shade);
                parent.Children[^1].SiblingIndex = firstChild;
            }
            y = Box(new(x, bottom, width, LineWidth), style.Line).YMax;
        }
        return y;
    }

    float Place(PagePicture block, float x, float y, float width)
    {
        if (picture(block.Source) is not { } texture)
            return y;
        var size = texture.Size * Math.Min(1, width / texture.Width);
        var item = Child("Picture", new(new Vector2(x + (width - size.X) / 2, y), size));
        Link(item.Add<Image>(image => image.Texture = texture), block.Link);
        return y + size.Y;
    }

    void Link(Graphic graphic, string? address)
    {
        if (address is null)
            return;
        graphic.CatchesTaps = true;
        graphic.Object.Add<PageLink>().Address = address;
        graphic.Object.Add<Button>().Clicked += () => follow(address);
    }

    Rect Box(Rect area, Color color)
    {
        Child("Box", area).Add<Image>().Color = color;
        return area;
    }

    SceneObject Child(string name, Rect area)
    {
        var (item, topLeft) = (new SceneObject(name, parent), Anchor.TopLeft.Point());
        item.Rect.Set(topLeft, topLeft, topLeft, new(area.X, -area.Y), area.Size);
        return item;
    }
}
