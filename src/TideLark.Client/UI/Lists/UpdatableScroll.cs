namespace TideLark.UI;

/// <summary>A one-column recycling list over a list of records.</summary>
public class UpdatableScroll<TData, TItem> : IInfiniteScrollUI<TItem>
    where TItem : UpdatableScrollItem<TData>
{
    public const float ITEM_OFFSET_Y = 5f;

    /// <summary>The caller's own list, not a copy.</summary>
    public List<TData>? ItemList { get; private set; }

    /// <summary>Nothing is redrawn until <see cref="UpdateList"/>.</summary>
    public void SetList(List<TData>? list) => ItemList = list;

    public virtual void UpdateList()
    {
        Refresh();
        UpdateScrollSize();
    }

    public override int GetItemLength() => ItemList?.Count ?? 0;

    public override Vector2 GetScrollDistance(TItem itemBase)
    {
        var (rect, count) = (itemBase.Object.Rect, GetItemLength());
        return new Vector2(rect.Width, count > 0 ? rect.Height * count - ITEM_OFFSET_Y : 0) + rect.AnchoredPosition / 2;
    }

    protected override void Created() => OnItemRefresh += ShowRecord;

    void ShowRecord(TItem item)
    {
        // The item's own flag, so that a list refilled on a hidden tab keeps no stale rows.
        item.Object.SetActive(IsWithinRange(item));
        if (item.Object.ActiveSelf)
            item.UpdateView(ItemList![item.IndexItem]);
    }
}
