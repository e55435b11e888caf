/*
 * Lets a fixed grid of items serve a longer run of records by reusing lines that scroll out of
 * view. LateTick tests the cached edge items with IsAtEdge, one end and then the other, and
 * MoveLine gives the outermost line new record indices, has it refreshed and sets it beside the
 * line at the far end. UpdateIndex then renumbers the grid, which the next test needs to find its
 * edge and neighbour.
 */
namespace TideLark.UI;

// Moves the lines that have scrolled out of view to the other end. A line is a row, or a column of a horizontal list.
partial class IInfiniteScrollUI<T>
{
    T m_itemTop = null!;
    T m_itemBottom = null!;
    T m_itemLeft = null!;
    T m_itemRight = null!;

    int Lines => IsHorizontal ? m_countX : m_countY;

    protected override void LateTick()
    {
        if (m_itemTop is null)
            return;
        // A fast scroll can carry several lines out in one tick, hence the loop. The count steps
        // after MoveLine, so OnItemRefresh handlers still read the old ItemIndex.
        for (; IsAtEdge(isInverse: true); m_itemIndex++)
            MoveLine(toEnd: IsHorizontal);
        for (; IsAtEdge(isInverse: false); m_itemIndex--)
            MoveLine(toEnd: !IsHorizontal);
    }

    static Vector2 PositionOf(T item) => item.Object.Rect.AnchoredPosition;

    /// <summary>Never zero, or moving a line would get nowhere.</summary>
    static Vector2 SizeOf(T item) => Vector2.Max(item.Object.Rect.Size, Vector2.One);

    static void Rotate<TEntry>(List<TEntry> list, bool toEnd)
    {
        var from = toEnd ? 0 : list.Count - 1;
        var entry = list[from];
        list.RemoveAt(from);
        list.Insert(toEnd ? list.Count : 0, entry);
    }

    /// <summary>Whether the outermost line is out of view by more than its own size and its neighbour's.</summary>
    bool IsAtEdge(bool isInverse)
    {
        var edge = IsHorizontal ? (isInverse ? m_itemLeft : m_itemRight) : (isInverse ? m_itemBottom : m_itemTop);
        var inwards = isInverse == IsHorizontal ? 1 : -1;
        var neighbour = IsHorizontal
            ? m_items[edge.IndexY][edge.IndexX + inwards]
            : m_items[edge.IndexY + inwards][edge.IndexX];
        // With a view 500 high and rows of 100 there are 5 + 4 = 9 rows: a top row just past 200
        // lands just above -700, short of the bottom limit, so it is not sent straight back.
        var (at, slack) = (Object.Rect.AnchoredPosition + PositionOf(edge), SizeOf(edge) + SizeOf(neighbour));
        if (IsHorizontal)
            return isInverse ? at.X < -slack.X : at.X > RectParent.Width + slack.X;
        return isInverse ? at.Y < -RectParent.Height - slack.Y : at.Y > slack.Y;
    }

    void MoveLine(bool toEnd)
    {
        var (from, beside, sign) = toEnd ? (0, Lines - 1, 1) : (Lines - 1, 0, -1);
        for (var lane = 0; lane < (IsHorizontal ? m_countY : m_countX); lane++)
        {
            var (item, neighbour) = IsHorizontal
                ? (m_items[lane][from], m_items[lane][beside])
                : (m_items[from][lane], m_items[beside][lane]);
            // Skips a whole grid of records: with 2 columns and 9 rows, items 0 and 1 become 18
            // and 19.
            item.IndexItem += sign * m_countX * m_countY;
            // Comes before the item's size is read, as a handler may resize it.
            OnItemRefresh?.Invoke(item);
            var step = IsHorizontal
                ? new Vector2(SizeOf(toEnd ? neighbour : item).X, 0)
                : new Vector2(0, -SizeOf(item).Y);
            item.Object.Rect.AnchoredPosition = PositionOf(neighbour) + sign * step;
            if (IsHorizontal)
                Rotate(m_items[lane], toEnd);
        }
        // Rows rotate only after the loop, which finds both rows by their places for each lane.
        if (!IsHorizontal)
            Rotate(m_items, toEnd);
        UpdateIndex();
    }

    /// <summary>Renumbers the items by their places and finds the ones at the edges.</summary>
    void UpdateIndex()
    {
        for (var y = 0; y < m_countY; y++)
        for (var x = 0; x < m_countX; x++)
            (m_items[y][x].IndexX, m_items[y][x].IndexY) = (x, y);
        (m_itemTop, m_itemBottom) = (GetItemLargestHeight(0), GetItemLargestHeight(m_countY - 1));
        (m_itemLeft, m_itemRight) = (GetItemLargestWidth(0), GetItemLargestWidth(m_countX - 1));
    }

    T GetItemLargestWidth(int x)
    {
        var widest = m_items[0][x];
        foreach (var row in m_items)
            widest = SizeOf(row[x]).X > SizeOf(widest).X ? row[x] : widest;
        return widest;
    }

    T GetItemLargestHeight(int y)
    {
        // Only a strictly taller item replaces it, so equal heights leave the leftmost.
        var tallest = m_items[y][0];
        foreach (var item in m_items[y])
            tallest = SizeOf(item).Y > SizeOf(tallest).Y ? item : tallest;
        return tallest;
    }
}
