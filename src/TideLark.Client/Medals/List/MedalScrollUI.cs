/*
 * Holds the medal grid's content as an array of states and draws it into cells. SetDisplayReset
 * fills the array from the owned medals; the filters then drop entries and the orders rearrange
 * what is left, so a dropped medal comes back only through another reset. The marking methods
 * change flags on the listed states. Each of these ends in Refresh, and Bind draws a cell from its
 * state and the medal's details. Initialize hooks up the cells and must come before Started, which
 * also trims the viewport to whole rows.
 */
using static TideLark.Medals.MedalDetailSearchPopup;
using static TideLark.Medals.MedalLookup;
using UIState = TideLark.Medals.MedalScrollableUI.UIState;

namespace TideLark.Medals;

/// <summary>The medal screen's grid. It keeps a small state for each listed medal, which the screen filters and sorts.</summary>
public sealed class MedalScrollUI : IInfiniteScrollUI<MedalScrollableUI>
{
    UIState[] m_states = [];
    MedalDetailView m_controller = null!;
    Action? m_actionInitialized;
    Action<MedalScrollableUI>? m_actionSelectMedal;

    /// <summary>
    /// Set at the end of Started; until then LateTick leaves the viewport alone.
    /// </summary>
    public bool m_isInitialized { get; private set; }
    public bool IsMultiSelect { get; set; }

    /// <summary>The listed medals, in order of display.</summary>
    public IReadOnlyList<UIState> States => m_states;

    /// <summary>Call before the list starts.</summary>
    public void Initialize(
        Action actionInitialized,
        Action<MedalScrollableUI> actionSelectMedal,
        MedalDetailView controller
    )
    {
        (m_actionInitialized, m_actionSelectMedal, m_controller) = (actionInitialized, actionSelectMedal, controller);
        OnItemInitialize += cell => cell.MedalClickCallback = m_actionSelectMedal;
        OnItemRefresh += Bind;
    }

    public override int GetItemLength() => m_states.Length;

    /// <summary>
    /// The length comes from the number of rows, less the part of the viewport that holds no whole
    /// row.
    /// </summary>
    public override Vector2 GetScrollDistance(MedalScrollableUI itemBase)
    {
        var cell = itemBase.Object.Rect;
        // The division rounds the rows up: in five columns, 10 medals give 1 + 9 / 5 = 2 rows and
        // 11 give 3. A viewport of 450 over cells of 100 takes 50 off.
        return new Vector2(
            cell.AnchoredPosition.X / 2,
            cell.Height * (1 + (GetItemLength() - 1) / CountX) - RectParent.Height % cell.Height
        );
    }

    /// <summary>Lists every owned medal again.</summary>
    public void SetDisplayReset(List<int>? multiSelectedUMedalSeqNos, bool isUnSelectMedalToInvalid) =>
        Show(
            Enumerable
                .Range(0, OwnedMedals.getUserMedalsCount())
                .Select(OwnedMedals.getDataMedalDetail_ByIndex)
                .OfType<UserMedalDetailDataEntity>()
                .Select(medal =>
                {
                    // A null list selects nothing. Medals that are not selected start invalid only
                    // if the caller asks for it.
                    var isSelected = multiSelectedUMedalSeqNos?.Contains(medal.UMedalSeqNo) ?? false;
                    return new UIState
                    {
                        IsSelected_forMulti = isSelected,
                        IsInvalid = !isSelected && isUnSelectMedalToInvalid,
                        UMedalSeqNo = medal.UMedalSeqNo,
                        LV = medal.Lv,
                        CardId = medal.CardId,
                        MedalId = medal.MedalId,
                        Shape = medal.Shape,
                        Rarity = medal.Rarity,
                        Gold = medal.MoneySaleGain,
                        Exp = medal.CompositionExpBuildupGain,
                    };
                })
        );

    /// <summary>
    /// An empty list lets no medal pass, unlike the two condition filters below, which then keep
    /// everything.
    /// </summary>
    public void SetDisplayWhere_Shapes(List<int> shapes) => Keep(state => shapes.Contains(state.Shape));

    public void SetDisplayWhere_Rarities(List<int> rarities) => Keep(state => rarities.Contains(state.Rarity));

    public void SetDisplayWhere_MaterialCondition(List<int> condition)
    {
        // Filters only on exactly one choice. None or several leave the list as it is, since
        // together the two choices cover every medal.
        if (condition is [var only])
            Keep(state =>
                (MaterialCondition)only switch
                {
                    MaterialCondition.Only => state.IsComposition,
                    MaterialCondition.Except => !state.IsComposition,
                    _ => true,
                }
            );
    }

    public void SetDisplayWhere_EquipCondition(List<int> condition)
    {
        // The same rule as for materials; a CardId of 0 means that no card wears the medal.
        if (condition is [var only])
            Keep(state =>
                (EquipCondition)only switch
                {
                    EquipCondition.NotEquip => state.CardId == 0,
                    EquipCondition.NowEquip => state.CardId != 0,
                    _ => true,
                }
            );
    }

    /// <summary>
    /// Drops nothing and only redraws.
    /// </summary>
    public void SetDisplayWhere_ForList() => Refresh();

    public void SetDisplayWhere_ForStatus() => Keep(state => !state.IsComposition);

    /// <summary>Keeps the medals that no card wears, and the one given.</summary>
    public void SetDisplayWhere_notEquip(int ForceDisplay_UMedalSeqNo) =>
        Keep(state => state.CardId == 0 || state.UMedalSeqNo == ForceDisplay_UMedalSeqNo);

    public void SetDisplayWhere_ForBuildupBaseSelect() => Keep(state => !state.IsComposition);

    /// <summary>
    /// The base cannot be fed to itself, and worn medals are not offered.
    /// </summary>
    public void SetDisplayWhere_ForBuildupMaterialsSelect(int UMedalSeqNo_forBaseMedal) =>
        Keep(state => state.UMedalSeqNo != UMedalSeqNo_forBaseMedal && state.CardId == 0);

    public void SetDisplayOrderDefault(bool IsDescLv) =>
        ThenByLevel(m_states.OrderByDescending(state => state.Rarity), IsDescLv);

    public void SetDisplayOrder_forSaleList(bool IsDescLv) =>
        ThenByLevel(m_states.OrderBy(state => state.Rarity), IsDescLv);

    /// <summary>
    /// True sorts above false in descending order, so composition medals lead, then the rarer ones.
    /// </summary>
    public void SetDisplayOrder_forBuildupMaterialList(bool IsDescLv) =>
        ThenByLevel(
            m_states.OrderByDescending(state => state.IsComposition).ThenByDescending(state => state.Rarity),
            IsDescLv
        );

    public void SetAllDisplayExp(bool shown) => Mark(state => state.IsDisplayExp = shown);

    public void SetAllDisplayGold(bool shown) => Mark(state => state.IsDisplayGold = shown);

    public void SetAllValid() => Mark(state => state.IsInvalid = false);

    public void SetAllUnSelect() => Mark(state => state.IsSelected_forSingle = state.IsSelected_forMulti = false);

    /// <summary>
    /// Only adds invalid marks: a medal marked earlier stays so even if it is in the list, until
    /// SetAllValid lifts it.
    /// </summary>
    public void SetInvalid_ForNotSelect(List<int> selectedMedalUMedalSeqNos) =>
        Mark(state => state.IsInvalid |= !selectedMedalUMedalSeqNos.Contains(state.UMedalSeqNo));

    /// <summary>
    /// Filters and marks call Refresh alone; this also brings the scroll size into line with the
    /// number of medals.
    /// </summary>
    public void UpdateList()
    {
        Refresh();
        UpdateScrollSize();
    }

    protected override void Started()
    {
        // Runs first, so that the screen can fill the list before the base class starts.
        m_actionInitialized?.Invoke();
        // Sizes have to be settled before KeepWholeRows measures the viewport, and the trim has to
        // be done before the base class starts.
        Layout.Settle(Object.GetInParent<BaseView>()?.Object ?? Object.Root);
        KeepWholeRows();
        base.Started();
        m_isInitialized = true;
    }

    protected override void LateTick()
    {
        base.LateTick();
        // The footer may draw the viewport's foot in after the list has started.
        if (m_isInitialized && KeepWholeRows())
            UpdateScrollSize();
    }

    /// <summary>
    /// The list takes the remainder of its viewport off its length, so a viewport that a window's shape (or the
    /// footer) leaves between whole rows gives the rest up at its foot. Whether it had to.
    /// </summary>
    bool KeepWholeRows()
    {
        var viewport = Object.GetInParent<ScrollView>()!.Object.Rect;
        var row = ItemBase.Object.Rect.Height;
        var rest = viewport.Height % row;
        // A viewport of 450 over rows of 100 gives up 50. Within half a unit of a whole number of
        // rows, as at 400.3 or 399.8, it is left alone, so rounding does not trim it again each
        // frame. One shorter than a row is left too, or nothing of it would remain.
        if (viewport.Height < row || rest < 0.5f || row - rest < 0.5f)
            return false;
        viewport.OffsetMin += new Vector2(0, rest);
        return true;
    }

    /// <summary>
    /// Narrows the current list, so filters called one after another add up.
    /// </summary>
    void Keep(Func<UIState, bool> passes) => Show(m_states.Where(passes));

    /// <summary>
    /// Sorts within the order already given. The level is negated for descending, so 10 and 3
    /// become -10 and -3 and the higher comes first; equal levels go by MedalId.
    /// </summary>
    void ThenByLevel(IOrderedEnumerable<UIState> states, bool isDescending) =>
        Show(states.ThenBy(state => isDescending ? -state.LV : state.LV).ThenBy(state => state.MedalId));

    void Show(IEnumerable<UIState> states)
    {
        // Copied into a new array at once, because the query still reads the old m_states.
        m_states = [.. states];
        Refresh();
    }

    /// <summary>
    /// Changes the states in place; order and length stay.
    /// </summary>
    void Mark(Action<UIState> change)
    {
        Array.ForEach(m_states, change);
        Refresh();
    }

    void Bind(MedalScrollableUI cell)
    {
        // A cell beyond the list, or one whose medal is no longer found, is hidden and not filled.
        var medal = IsWithinRange(cell) ? Detail(m_states[cell.IndexItem].UMedalSeqNo) : null;
        cell.Object.SetActive(medal is not null);
        if (medal is null)
            return;

        var state = m_states[cell.IndexItem];
        // Selection and validity are set both ways each time, because the cell may have shown
        // another medal before. A single selection wins over a multiple one.
        cell.SetState(state);
        (
            state.IsSelected_forSingle ? cell.ToSelected_forSingle
            : state.IsSelected_forMulti ? cell.ToSelected_forMulti
            : (Action)cell.ToUnselected
        )();
        (state.IsInvalid ? cell.ToInvalid : (Action)cell.ToValid)();
        cell.ToDisplayGold(state.IsDisplayGold);
        cell.ToDisplayExp(state.IsDisplayExp);

        // The status tab marks the worn medal; the others show who wears it.
        var isStatus = m_controller.CurrentTab == MedalDetailView.TabType.Status;
        (cell.UMedalSeqNo, cell.MedalId, cell.MedalName) = (medal.UMedalSeqNo, medal.MedalId, medal.MedalName);
        (cell.IsEquip, cell.equipCardId) = (isStatus && medal.IsEquip, isStatus ? 0 : medal.CardId);
        (cell.IsNotify, cell.Level, cell.Rarity) = (medal.IsNotify, medal.Lv, medal.Rarity);
        (cell.Gold, cell.Exp) = (medal.MoneySaleGain, medal.CompositionExpBuildupGain);
        cell.setParams(medal);
    }
}
