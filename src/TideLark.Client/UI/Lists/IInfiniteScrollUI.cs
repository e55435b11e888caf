namespace TideLark.UI;

/// <summary>A fixed grid of items that scrolls over any number of records. Its object is the scroll view's content.</summary>
public abstract partial class IInfiniteScrollUI<T> : RecyclingList
    where T : IScrollableUI
{
    const int SpareLines = 4;

    readonly List<List<T>> m_items = [];

    [Wired]
    T m_itemBase = null!;
    int m_countX;
    int m_countY;
    int m_itemIndex;
    float? m_startOffset;

    /// <summary>Raised once, when the grid has been built and filled.</summary>
    public event Action? OnInitialize;
    public event Action<T>? OnItemInitialize;

    /// <summary>Raised for an item that is to show the record of its index, or hide if there is none.</summary>
    public event Action<T>? OnItemRefresh;

    public BaseUI Base => field ??= Object.GetOrAdd<BaseUI>();
    public T ItemBase => m_itemBase;
    public int CountX => m_countX;
    public int CountY => m_countY;

    /// <summary>The net number of lines moved from the bottom to the top, or from the left to the right.</summary>
    public int ItemIndex => m_itemIndex;

    /// <summary>The rows, in the order in which they lie on the screen.</summary>
    public List<List<T>> Items => m_items;
    public RectLayout RectParent { get; protected set; } = null!;

    bool IsHorizontal => m_scrollDirection == Direction.Horizontal;

    /// <summary>The size that the content needs for all records.</summary>
    public abstract Vector2 GetScrollDistance(T itemBase);

    public abstract int GetItemLength();

    public sealed override void SetTemplate(SceneObject item, Direction direction) =>
        (m_itemBase, m_scrollDirection) = (item.Require<T>(), direction);

    public void Refresh()
    {
        foreach (var row in m_items)
        foreach (var item in row)
            OnItemRefresh?.Invoke(item);
    }

    public void UpdatePosition()
    {
        var template = m_itemBase.Object.Rect;
        for (var y = 0; y < m_items.Count; y++)
        {
            var position = template.AnchoredPosition - new Vector2(0, y * template.Height);
            foreach (var item in m_items[y])
            {
                item.Object.Rect.AnchoredPosition = position;
                position.X += item.Object.Rect.Width;
            }
        }
    }

    public void UpdateScrollSize()
    {
        if (m_items.Count > 0)
            Object.Rect.Size = GetScrollDistance(m_itemBase) + m_itemBase.Object.LocalPosition.XY * new Vector2(2, -2);
    }

    public bool IsWithinRange(T item) => item.IndexItem >= 0 && item.IndexItem < GetItemLength();

    /// <summary>Whether the grid has a line at <paramref name="index"/> + <see cref="ItemIndex"/>.</summary>
    public bool IsWithinRange(int index) => index + m_itemIndex >= 0 && index + m_itemIndex < Lines;

    public void MoveToTop()
    {
        // A fling still under way would carry the content off the top again.
        Object.GetInParent<ScrollView>()?.StopMovement();
        Object.Rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Scrolls the content's start that far before the view's, within its ends; a list still hidden, whose grid is not
    /// built and whose content has no size yet, goes there as it is first shown.
    /// </summary>
    public void ScrollTo(float offset)
    {
        if (m_items.Count == 0)
            m_startOffset = offset;
        else
            Object.GetInParent<ScrollView>()?.ScrollTo(offset);
    }

    protected override void Started()
    {
        BuildGrid();
        UpdatePosition();
        UpdateScrollSize();
        UpdateIndex();
        foreach (var item in m_items.SelectMany(row => row))
        {
            item.IndexItem = IsHorizontal ? item.IndexY + item.IndexX * m_countY : item.IndexX + item.IndexY * m_countX;
            OnItemInitialize?.Invoke(item);
            OnItemRefresh?.Invoke(item);
        }
        if (m_startOffset is { } offset)
            ScrollTo(offset);
        OnInitialize?.Invoke();
    }

    void BuildGrid()
    {
        var view = Object.GetInParent<ScrollView>()!;
        (view.Horizontal, view.Vertical, view.Content) = (IsHorizontal, !IsHorizontal, Object);
        RectParent = view.Object.Rect;

        // The viewport may get its size from a row or column that has not been laid out yet.
        Layout.Settle(Object.GetInParent<BaseView>()?.Object ?? Object.Root);
        var template = m_itemBase.Object;
        if (StretchMargin is { } margin)
            template.Width(Math.Max(RectParent.Width - margin, 1));
        var fitting = RectParent.Size / Vector2.Max(template.Rect.Size, Vector2.One);
        m_countX = Math.Max((int)fitting.X + (IsHorizontal ? SpareLines : 0), 1);
        m_countY = Math.Max((int)fitting.Y + (IsHorizontal ? 0 : SpareLines), 1);

        template.SetActive(false);
        for (var y = 0; y < m_countY; y++)
        {
            m_items.Add([]);
            for (var x = 0; x < m_countX; x++)
            {
                var item = m_itemBase.Copy(Object);
                (item.IndexX, item.IndexY) = (x, y);
                m_items[y].Add(item);
                item.Object.SetActive(true);
            }
        }
    }
}
