using static TideLark.Cards.CardThumbnail;

namespace TideLark.Party;

/// <summary>The player's cards on a party screen, and the rules by which they join and leave the party.</summary>
public sealed partial class DeckListScrollView : PartyList<DeckItem>
{
    [Wired]
    DeckCardsController m_deckCardsController = null!;

    [Wired]
    CommonButtonUI m_autoSetButton = null!;

    const float Gap = 4;

    readonly DeckListDataSource m_dataSource = new();
    readonly int m_deckCount = DeckCardsController.Capacity;
    bool m_isRaidEdit;
    bool m_isRead;

    /// <summary>While set, the cards of the party are left out of the list.</summary>
    bool m_isShowSelectable = true;

    /// <summary>
    /// Cards that a tap has just put in the party: they keep their places, drawn as chosen, until the list is sorted,
    /// filtered, loaded, switched or scrolled again, so that the cards around them do not slide under the player's
    /// finger.
    /// </summary>
    readonly HashSet<int> m_keptInPlace = [];

    /// <summary>
    /// Cards that a tap has just taken out of the hidden party: each is drawn after the cards that show rather than at its
    /// own place, which would push on every card after it, until the list is laid out anew.
    /// </summary>
    /// <remarks>
    /// The list never sorts itself anew on its own, however long the player leaves it alone: a finger still aims at a
    /// card where it was drawn. Only what moves every card anyway lays it out: the player's own drag or wheel, a sort,
    /// Hide party, Auto-Set, or coming back to the list.
    /// </remarks>
    readonly HashSet<int> m_placedAfterView = [];

    /// <summary>
    /// Empty places at the head of the list, shown while Hide party holds the first card in view in the column it stood in:
    /// the cards that come in or go before it are seldom a whole number of rows. They stay while the player drags or wheels
    /// the list, so that no card moves under the finger, and go only at a layout that moves the cards anyway: a sort, a
    /// filter, a reload or Hide party itself.
    /// </summary>
    readonly List<SceneObject> m_spacers = [];

    FrameTask? m_layoutTask,
        m_refreshTask;

    public SceneObject AutoSetButton => m_autoSetButton.Object;

    public Action<IReadOnlyList<CardThumbnail>>? OnRefreshDeck { get; set; }
    public Action? OnResetPower { get; set; }

    int BoundCount => Math.Min(m_cells.Count, m_dataSource.DispDataCount());

    /// <summary>Fills its parent with the list and the auto-set button; the slots are placed by the screen.</summary>
    /// <remarks>The list ends above the slots, however tall the screen made them.</remarks>
    /// <param name="lesson">Whether the tutorial's lesson runs on the screen; see <see cref="PartyLayout.HandRoom"/>.</param>
    public static SceneObject Draft(
        out DeckListScrollView list,
        DeckCardsController slots,
        bool isRaidEdit,
        bool lesson
    )
    {
        var margins = PartyLayout.ListMargins(lesson);
        var root = Kit.Layer().With(out list);
        (list.m_deckCardsController, list.m_isRaidEdit) = (slots, isRaidEdit);
        return root.Children(
            list.DraftGrid(
                DeckItem.Size,
                "PARTY_LIST_EMPTY",
                margins with
                {
                    Bottom = Math.Max(margins.Bottom, SlotsTop(slots) + Gap),
                }
            ),
            Kit.Button(out list.m_autoSetButton, "PARTY_AUTO_SET", list.AutoSet)
                .Size(PartyLayout.FootWidth, PartyLayout.AutoSetHeight)
                .At(Anchor.BottomRight, -PartyLayout.FootRight, PartyLayout.FootRoom)
        );
    }

    /// <summary>How far the top of the slots lies above the screen's bottom edge, where they are anchored.</summary>
    static float SlotsTop(DeckCardsController slots) => slots.Object.Rect.AnchoredPosition.Y + slots.Object.Rect.Height;

    public override void Open()
    {
        base.Open();
        m_deckCardsController.ModeChange(ViewMode.Default);
        m_autoSetButton.Interactable = true;
    }

    public override void Close()
    {
        base.Close();
        m_deckCardsController.ModeChange(ViewMode.Disable);
        m_autoSetButton.Interactable = false;
    }

    public override void ChangeInfo(InfoType infoType)
    {
        m_cells.ForEach(cell => cell.RefreshInfo(infoType));
        m_deckCardsController.ChangeInfo(infoType);
    }

    public void LoadData()
    {
        ForgetPlaces();
        m_dataSource.Load();
        m_layoutTask?.Stop();
        m_layoutTask = StartTask(LayOut());
    }

    public override bool HasDatas(int flag)
    {
        m_dataSource.ApplyFilter(flag);
        return m_dataSource.DispDataCount() > 0;
    }

    /// <remarks>Marks follow the entry at each place, not the card that a cell out of range was last bound to.</remarks>
    public override void RefreshActiveCellItem()
    {
        var shown = Arrange(i => i < BoundCount && !IsLeftOut(m_dataSource.GetDispData(i)));
        // The list says it is empty only once its cards have been read, not while they are on the way.
        ShowEmptyNotice(shown == 0 && m_isRead);
        for (var i = 0; i < BoundCount; i++)
        {
            var (cell, card) = (m_cells[i], m_dataSource.GetDispData(i));
            var isInRange = IsInRangeItem(cell);
            if (isInRange && cell.Thumbnail.CardData?.card_id != card.card_id)
                cell.SetParams(i, card, SelectCard, m_isRaidEdit);
            if (IsInDeck(card))
                cell.ModeChange(ViewMode.Selected, DeselectCard);
            else
                cell.ModeChange(ViewMode.Default, SelectCard);
            cell.SetVisible(isInRange);
        }
        RefreshSupporters();
    }

    public override void ChangeData(int flag)
    {
        ForgetPlaces();
        base.ChangeData(flag);
    }

    /// <summary>Shows or hides the party's cards among the others, in the list's order.</summary>
    /// <remarks>
    /// The first card in view that stays shown keeps its place on the screen, its row and its column: empty places at the
    /// head of the list keep its column, and the list scrolls so that the cards coming in or leaving do so around it, so a
    /// quick tap aimed at it still takes it. Only at an end of the list's range may it move, where the list cannot scroll
    /// far enough.
    /// </remarks>
    public void RefreshCardVisible(bool isShowSelectetable)
    {
        m_isShowSelectable = isShowSelectetable;
        var anchor = CellsShowing(IsInView)
            .Select(cell => cell.Thumbnail.CardData)
            .FirstOrDefault(card => card is not null && !IsLeftOut(card));
        var corner = anchor is null ? Vector2.Zero : TopLeftOf(CellOf(anchor)!);
        ForgetPlaces();
        m_refreshTask?.Stop();
        m_refreshTask = StartTask(RefreshAll(anchor, corner));
    }

    static Vector2 TopLeftOf(DeckItem cell)
    {
        var area = UIGeometry.WorldRect(cell.Object);
        return new(area.Min.X, area.Max.Y);
    }

    /// <summary>Puts the card's cell back in its column, then scrolls the list so that its top stands where it was.</summary>
    void HoldInPlace(UserCardDataEntity card, Vector2 corner)
    {
        if (CellOf(card) is not { } cell)
            return;
        LineUp(cell, corner.X);
        var moved = corner.Y - TopLeftOf(cell).Y;
        if (Math.Abs(moved) < 0.5f)
            return;
        m_scroll.ScrollTo(m_scroll.Beyond(horizontal: false).Before + moved);
        RefreshActiveCellItem();
    }

    /// <summary>Shows as many empty places at the head of the list as bring the cell back to the column at that left edge.</summary>
    void LineUp(DeckItem cell, float left)
    {
        if (m_contents.Get<GridLayout>() is not { ColumnCount: var columns and > 1 } grid)
            return;
        var columnsLeft = (int)MathF.Round((left - TopLeftOf(cell).X) / (grid.CellSize.X + grid.Gap));
        var count = (columnsLeft % columns + columns) % columns;
        if (count == 0)
            return;
        while (m_spacers.Count < count)
            m_spacers.Add(new SceneObject("Spacer", m_contents));
        foreach (var spacer in m_spacers.Take(count))
        {
            spacer.SetActive(true);
            spacer.MoveToFirstSibling();
        }
        Layout.Settle(m_viewTrans);
    }

    /// <summary>Once the player moves the list, each card moves anyway: all go back to their own places.</summary>
    /// <remarks>A glide on from a flick is not the player's move: a card tapped while the list drifts keeps its place.</remarks>
    protected override void OnGrabbed()
    {
        if (m_keptInPlace.Count + m_placedAfterView.Count == 0)
            return;
        ForgetOwnPlaces();
        RefreshActiveCellItem();
    }

    /// <summary>
    /// Draws a card coming back to the hidden party's list in the first place after the cards that show, so that none of
    /// them moves. Its own place, before them or far below, waits until the list is laid out anew.
    /// </summary>
    /// <remarks>
    /// That place is in view while it stands free there, as in the row that the list's edge cuts. Once the rows in view
    /// are full it lies just below the edge, where the player's own scroll finds it: the list never moves for it, since
    /// the player's next tap is aimed at a card where it was drawn before the slot was tapped.
    /// </remarks>
    void PlaceAfterView(UserCardDataEntity card)
    {
        var showing = CellsShowing(IsInView);
        if (CellOf(card) is not { } cell)
            return;
        m_placedAfterView.Add(card.card_id);
        if (showing.Count == 0)
            return;
        var after = showing[^1].Object.SiblingIndex;
        cell.Object.SiblingIndex = cell.Object.SiblingIndex < after ? after : after + 1;
    }

    DeckItem? CellOf(UserCardDataEntity card) =>
        Enumerable
            .Range(0, BoundCount)
            .Where(i => m_dataSource.GetDispData(i).card_id == card.card_id)
            .Select(i => m_cells[i])
            .FirstOrDefault();

    /// <summary>The cells shown and in view by the given test, in drawing order.</summary>
    List<DeckItem> CellsShowing(Func<DeckItem, bool> isInView) =>
        [.. m_cells.Where(cell => cell.Object.ActiveSelf && isInView(cell)).OrderBy(cell => cell.Object.SiblingIndex)];

    bool IsLeftOut(UserCardDataEntity card) =>
        m_isShowSelectable && IsInDeck(card) && !m_keptInPlace.Contains(card.card_id);

    /// <summary>The list is laid out anew: every card goes where its order puts it, with no empty places before them.</summary>
    void ForgetPlaces()
    {
        m_spacers.ForEach(spacer => spacer.SetActive(false));
        ForgetOwnPlaces();
    }

    /// <summary>Cards kept where the player tapped them go back to the places their order gives them.</summary>
    void ForgetOwnPlaces()
    {
        m_keptInPlace.Clear();
        if (m_placedAfterView.Count == 0)
            return;
        m_placedAfterView.Clear();
        foreach (var (place, cell) in m_cells.Index())
            cell.Object.SiblingIndex = place;
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        (OnRefreshDeck, OnResetPower) = (null, null);
        m_dataSource.Unload();
    }

    void RefreshSupporters()
    {
        foreach (var supporter in m_supporterIds)
        {
            for (var i = 0; i < BoundCount; i++)
            {
                if (m_dataSource.GetDispData(i).card_id == supporter.CardId)
                    m_cells[i].ModeChange(ViewMode.Support, SelectCard);
            }
        }
    }

    IEnumerator<Wait> LayOut()
    {
        MakeCells(m_dataSource.DispDataCount());
        m_isRead = true;
        yield return Wait.Frame;
        OnDataListLoadComplete?.Invoke();
    }

    IEnumerator<Wait> RefreshAll(UserCardDataEntity? anchor, Vector2 corner)
    {
        yield return Wait.Frame;
        RefreshActiveCellItem();
        if (anchor is not null)
            HoldInPlace(anchor, corner);
    }
}
