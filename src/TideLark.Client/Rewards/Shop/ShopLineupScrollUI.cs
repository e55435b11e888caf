/*
 * Feeds the shop's scrolling list from the user's line-ups. SetDisplayReset makes a state for each
 * line-up of all shops; the filter and the sort then replace the array with a narrower or
 * reordered one, and Bind copies a state into each cell that the list refreshes. Filtering drops
 * states, so showing another shop type takes a new reset first. The state objects are shared with
 * the cells, whose marking methods write back into them.
 */
using Layout = TideLark.Data.Master.MasterShopLineUpDataEntity.layoutType;
using UIState = TideLark.Rewards.ShopLineupScrollableUI.UIState;

namespace TideLark.Rewards;

/// <summary>The shop's horizontal list. It keeps a small state for each line-up, which the screen orders and filters.</summary>
public sealed class ShopLineupScrollUI : IInfiniteScrollUI<ShopLineupScrollableUI>
{
    /// <summary>
    /// Null until the first SetDisplayReset, which readers treat as an empty list.
    /// </summary>
    UIState[]? m_states;
    Action? m_actionInitialized;
    Action<ShopLineupScrollableUI>? m_actionSelectShopLineUp;

    public bool m_isInitialized { get; private set; }
    public int ShopId { get; set; }
    public int ShopType { get; set; }

    /// <summary>The listed line-ups, in order of display.</summary>
    public IReadOnlyList<UIState> States => m_states ?? [];

    /// <summary>
    /// Meant to be called once, since every call adds its handlers again, and before Started, which
    /// invokes actionInitialized.
    /// </summary>
    public void Initialize(Action actionInitialized, Action<ShopLineupScrollableUI> actionSelectShopLineUp)
    {
        (m_actionInitialized, m_actionSelectShopLineUp) = (actionInitialized, actionSelectShopLineUp);
        OnItemInitialize += cell => cell.ShopLineUpClickCallback = item => m_actionSelectShopLineUp?.Invoke(item);
        OnItemRefresh += Bind;
    }

    public override int GetItemLength() => m_states?.Length ?? 0;

    public override Vector2 GetScrollDistance(ShopLineupScrollableUI itemBase)
    {
        var (width, height) = (itemBase.Object.Rect.Width, itemBase.Object.Rect.Height);
        var viewport = RectParent.Width;
        // With ten cells of 200 in a viewport of 900, the remainder is 100 and the width is 2000 +
        // 200 - 100 = 2100.
        return new(Math.Max(0, width * GetItemLength() + width - viewport % width), height);
    }

    public void SetDisplayReset()
    {
        var users = UserShopDataService.Instance;
        var shops = MasterShopDataService.Instance;
        // The array is sized by one member and filled from another, so the count must equal the
        // number of details.
        var states = new UIState[users.getShopLineUpCount()];
        foreach (var (index, detail) in users.ShopLineUpDetails.Values.Index())
        {
            var row = detail.MasterShopLineUp;
            states[index] = new UIState
            {
                ShopId = detail.ShopId,
                ShopType = (int)shops.GetShopType_ByShopId(detail.ShopId),
                ShopLineUpNo = detail.ShopLineUpNo,
                CostType = (ItemID)(row?.cost_item_id_1 ?? 0),
                IsSoldOut = detail.IsSoldOut,
                Decoration = detail.Decoration,
                IsAutoNextUpdateLineup = detail.IsSoldOut,
                LayoutType = (Layout)(row?.layout ?? 0),
                SortNo = row?.sort_no ?? 0,
            };
        }
        m_states = states;
        Refresh();
    }

    public void SetDisplayOrder_BySortNo(bool isDesc)
    {
        if (m_states is not { Length: > 0 } states)
            return;
        // Both sorts are stable: line-ups with equal SortNo keep their present order in either
        // direction.
        m_states = isDesc
            ? [.. states.OrderByDescending(state => state.SortNo)]
            : [.. states.OrderBy(state => state.SortNo)];
        Refresh();
    }

    public void SetDisplayWhere_ShopType(MasterShopTypeDataEntity.ShopType shopType)
    {
        if (m_states is not { Length: > 0 } states)
            return;
        var shopId = UserShopDataService.Instance.GetShopId_ByShopType(shopType);
        m_states = [.. states.Where(state => state.ShopId == shopId)];
        Refresh();
    }

    public void UpdateList()
    {
        Refresh();
        UpdateScrollSize();
    }

    protected override void Created() => m_scrollDirection = Direction.Horizontal;

    protected override void Started()
    {
        m_actionInitialized?.Invoke();
        base.Started();
        // Set last, so the callback above still sees false.
        m_isInitialized = true;
    }

    void Bind(ShopLineupScrollableUI cell)
    {
        // Cells beyond the end, as after a filter, are hidden; the next refresh that gives them an
        // entry shows them again.
        if (!IsWithinRange(cell) || cell.IndexItem >= GetItemLength())
        {
            cell.Object.SetActive(false);
            return;
        }
        if (!cell.Object.ActiveSelf)
            cell.Object.SetActive(true);
        var state = m_states![cell.IndexItem];
        (cell.ShopId, cell.State) = (ShopId, state);
        cell.ToDisplayDecoration(state.Decoration);
        (state.IsSoldOut ? cell.ToSoldOut : (Action)cell.ToOnSale)();
        (state.IsAutoNextUpdateLineup ? cell.ToAutoNextUpdateLineup : (Action)cell.ToNotAutoNextUpdateLineup)();
        (state.LayoutType == Layout.ExchangeCard ? cell.ToExchangeCard : (Action)cell.ToNotExchangeCard)();
        // A line-up without a currency, or without a master row, cannot be bought.
        cell.SetInteractableBuyButton(state.CostType != ItemID.None);
        cell.Object.Rect.Size = ItemBase.Object.Rect.Size;
        cell.ShopType = ShopType;
        // Must come last: this setter fills the cell's texts and icon, and reads the ShopId and
        // State assigned above.
        cell.ShopLineUpNo = state.ShopLineUpNo;
    }
}
