/*
 * Shows the guests in a grid of reused cells and keeps the chosen one in a slot beside the party.
 * LoadData fetches or refilters the data, then OnLoaded adds missing cells and drops a choice that
 * the limits no longer allow. RefreshActiveCellItem binds the cells near the viewport, on each
 * scroll as well. Mark decides whether a tap on a cell selects or deselects. The choice lives in
 * m_currentFriend and m_currentThumbnail, and its power is reported as a difference, added on
 * selection and taken off on dismissal.
 */
namespace TideLark.Party;

/// <summary>The guests on offer for a quest, and the one that the player has chosen.</summary>
public sealed partial class GuestListScrollView : PartyList<GuestCard>
{
    readonly GuestListDataSource m_dataSource = new();
    CardThumbnail? m_currentThumbnail;
    FriendData? m_currentFriend;

    public Action<CardThumbnail>? OnRefreshDeck { get; set; }
    public string CurrentFriendId => m_currentFriend?.friend_user_id ?? "";
    public string CurrentNickName => m_currentFriend?.nickname ?? "";
    public int CurrentFriendRank => m_currentFriend?.rank_id ?? 0;
    public int CurrentFriendStatus => m_currentFriend?.friend_status ?? 0;
    public UserCardDataEntity? CurrentFriendCard => m_currentFriend?.card_info;
    /// <summary>
    /// Stays false when a request fails, since OnLoaded is then not called; the next LoadData asks
    /// again.
    /// </summary>
    public bool IsRequestDone { get; private set; }
    public bool IsEmptyDispData => m_dataSource.DispDataCount() == 0;

    /// <summary>Asks for the guests until that has succeeded once; from then on only applies the limits anew.</summary>
    public void LoadData(int gradeLimit, IReadOnlyList<int> charaIds, Battle.BattleType questType)
    {
        if (!IsRequestDone)
        {
            m_dataSource.Load(gradeLimit, charaIds, questType, OnLoaded);
            return;
        }
        // Puts the guests back into unsorted order until HasDatas or ChangeData applies a filter.
        m_dataSource.RefreshLimitedDataList(gradeLimit, charaIds);
        OnLoaded();
    }

    public override void ChangeInfo(CardThumbnail.InfoType infoType)
    {
        m_cells.ForEach(cell => cell.Thumbnail.RefreshInfo(infoType));
        m_currentThumbnail?.RefreshInfo(infoType);
    }

    public override bool HasDatas(int flag)
    {
        // The test changes what is displayed. ChangeData calls it for that effect alone and then
        // redraws.
        m_dataSource.ApplyFilter(flag);
        return !IsEmptyDispData;
    }

    public override void RefreshActiveCellItem()
    {
        // Must come first: it activates the cells, settles their places and updates the viewport
        // that the range test compares with. Cells are never destroyed, so with 30 cells and 12
        // guests those from index 12 on are switched off.
        Arrange(i => i < m_dataSource.DispDataCount());
        for (var i = 0; i < m_cells.Count && m_dataSource.GetDispData(i) is { } guest; i++)
        {
            var (cell, isInRange) = (m_cells[i], IsInRangeItem(m_cells[i]));
            // Skips a cell that already shows or is loading this guest, so scrolling does not load
            // it again. A cell out of range keeps its old guest until it comes into range.
            if (isInRange && !((cell.IsLoadComplete || cell.IsLoading) && cell.GuestCardData?.Id == guest.Id))
                cell.SetParams(i, guest, guest.Card, SelectCard);
            // SetParams hands over SelectCard even for the chosen guest, so the mark has to follow
            // it.
            Mark(cell);
            cell.SetVisible(isInRange);
        }
    }

    public void SelectCard(GuestCard thumb)
    {
        // The old thumbnail's tap handler is DeselectDeckCard, which needs the old m_currentFriend
        // to take off the right power. Changing from a guest of 3000 to one of 4000 reports -3000,
        // then +4000.
        m_currentThumbnail?.OnTap();
        var guest = thumb.GuestCardData!;
        m_currentFriend = guest.FriendData;
        // Compares with m_currentFriend, so that must be set by now.
        Mark(thumb);
        Kit.CardIcon(out var icon, CardThumbnail.Side).At(Anchor.Center).SetParent(m_go_guestThumbnail_bg);
        icon.SetParams(thumb.Thumbnail.Index, guest.Card, DeselectDeckCard, CardThumbnail.ViewMode.Default);
        m_currentThumbnail = icon;
        thumb.ShowKindOn(m_TextGuestTypeLabel);
        ShowSlot(isTaken: true);
        OnRefreshPower?.Invoke(guest.Card.Param.power_total);
        OnRefreshDeck?.Invoke(icon);
        Greet(guest.Card);
    }

    /// <remarks>
    /// Takes off the power of the chosen card, not of the tapped cell's: a player who is a friend may also be
    /// recommended with another card, and both cells are drawn as chosen.
    /// </remarks>
    public void DeselectCard(GuestCard parts) => Dismiss();

    public void DeselectDeckCard(CardThumbnail thumb) => Dismiss();

    protected override void Destroyed()
    {
        base.Destroyed();
        OnRefreshDeck = null;
        m_dataSource.Unload();
    }

    void OnLoaded()
    {
        // The answer can arrive after the list is gone, when there is nothing left to put cells
        // into.
        if (IsDestroyed)
            return;
        MakeCells(m_dataSource.DispDataCount(), cell => cell.OnLoadComplete = Mark);
        // Limits may have excluded the chosen guest; a mere filter does not. With nothing chosen,
        // Dismiss returns at once.
        if (m_dataSource.GetDataFromFriendId(CurrentFriendId) is null)
            Dismiss();
        ShowEmptyNotice(IsEmptyDispData);
        // Set before the callback, so that its receivers already see the request as done.
        IsRequestDone = true;
        OnDataListLoadComplete?.Invoke();
    }

    /// <summary>
    /// A cell that has not been given a guest is left as it is.
    /// </summary>
    void Mark(GuestCard cell)
    {
        if (m_currentFriend is not null && cell.GuestCardData?.Id == CurrentFriendId)
            cell.ModeChange(GuestCard.ViewMode.Selected, DeselectCard);
        else if (cell.GuestCardData is not null)
            cell.ModeChange(GuestCard.ViewMode.Default, SelectCard);
    }

    void Dismiss()
    {
        if (CurrentFriendCard is not { } card)
            return;
        // The card was read above because its power is needed at the end. The fields are cleared
        // before the cells and the slot are redrawn, since both read the current choice.
        m_currentThumbnail?.Object.Destroy();
        (m_currentFriend, m_currentThumbnail) = (null, null);
        m_cells.ForEach(Mark);
        ShowSlot(isTaken: false);
        OnRefreshPower?.Invoke(-card.Param.power_total);
    }

    /// <summary>Shows the chosen guest by name and kind, or asks for one.</summary>
    void ShowSlot(bool isTaken)
    {
        // Reads m_currentFriend, so callers change it first. A chosen guest without a nickname
        // shows only the kind.
        m_textGuestName.Text = CurrentNickName;
        m_textGuestName.Object.SetActive(isTaken && CurrentNickName.Length > 0);
        m_go_guestThumbnail_label.SetActive(!isTaken);
        m_go_guestThumbnail_frame.SetActive(isTaken);
        m_TextGuestTypeLabel.Object.SetActive(isTaken);
    }
}
