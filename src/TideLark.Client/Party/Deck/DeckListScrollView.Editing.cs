namespace TideLark.Party;

// Who is in the party, and who supports them.
partial class DeckListScrollView
{
    const float m_bufferTime = 0.5f;
    const float FullNoticeSeconds = 1f;

    readonly List<SupporterData> m_supporterIds = [];
    float m_lastInterval;

    FrameTask? m_autoSetTask;

    public IReadOnlyList<CardThumbnail> DeckCards => m_deckCardsController.DeckCards;
    public int DeckCardCount => m_deckCardsController.Length;
    public int DeckMaxCount => Math.Min(m_deckCount, m_dataSource.GetCharaCount());
    public bool IsFullDeck => DeckCardCount == DeckMaxCount;
    public List<int> DeckIds => m_deckCardsController.DeckIds;
    public IReadOnlyList<SupporterData> SupporterIds => m_supporterIds;
    public bool IsLoadComplete => m_deckCardsController.IsLoadCompleteAll && NowTime > m_lastInterval + m_bufferTime;
    public float NowTime => (float)FrameClock.RealNow;

    /// <summary>The supporter of each of <see cref="DeckIds"/>, or 0: what a start request carries.</summary>
    public List<int> SupporterIdsBySlot =>
        DeckIds.ConvertAll(id => m_supporterIds.Find(entry => entry.SuppottedCardId == id)?.CardId ?? 0);

    public void SelectCard(CardThumbnail thumb)
    {
        // Swapping lays the list out again, which may bind the tapped cell anew.
        var card = thumb.CardData!;
        m_deckCardsController.SwapCard(thumb);
        if (m_deckCardsController.IsFullCard)
        {
            var notice = MasterTextDataService.Instance.Format("NOTIFICATION_DECK_IS_FULL", $"{m_deckCount}");
            TLTransitionManager.Instance.ShowToastNotify(notice, FullNoticeSeconds);
            m_deckCardsController.ShowOverDeckNotice(FullNoticeSeconds);
            return;
        }
        m_keptInPlace.Add(card.card_id);
        SetCardsToDeck([card]);
        Greet(card);
    }

    public void DeselectCard(CardThumbnail thumb)
    {
        if (SlotOf(thumb.CardData!) is { } slot)
            DeselectDeckCard(slot);
    }

    public void DeselectDeckCard(CardThumbnail thumb)
    {
        var card = thumb.CardData!;
        // A card taken out of the hidden party comes back after the cards that show: at its own place it would push another
        // under the player's next tap, and in the place of one that shows it would take that one from sight. Only the slot
        // tapped changes. One chosen in this visit never left its place.
        if (!m_keptInPlace.Remove(card.card_id) && m_isShowSelectable)
            PlaceAfterView(card);
        m_supporterIds.RemoveAll(entry => entry.SuppottedCardId == card.card_id);
        m_deckCardsController.ClearCard(thumb);
        AnnounceChange(-CalcPower(card, UserCardDataService.Instance.GetSupporterData(card)));
    }

    /// <summary>Restores a saved party into empty slots, without the cards that are no longer owned.</summary>
    public void LoadDeckCard(UserDeckDataService.DeckType deckType)
    {
        if (DeckCardCount > 0 || UserDeckDataService.Instance.GetDeckAt(deckType) is not { } saved)
            return;
        var owned = Enumerable.Range(0, m_dataSource.DispDataCount()).Select(m_dataSource.GetDispCellData);
        SetCardsToDeck(owned.Where(card => saved.Exists(slot => slot.card_id == card.card_id)));
    }

    public void AutoSet()
    {
        m_autoSetTask?.Stop();
        m_lastInterval = NowTime;
        m_autoSetTask = StartTask(FillWithStrongest());
    }

    IEnumerator<Wait> FillWithStrongest()
    {
        ForgetPlaces();
        m_autoSetButton.Interactable = false;
        m_deckCardsController.ClearDeck();
        m_supporterIds.Clear();
        OnResetPower?.Invoke();
        SetCardsToDeck(m_dataSource.GetRecommendList(m_deckCount, m_isRaidEdit));
        if (m_deckCardsController.IndexToThumbnail(DeckCardCount - 1)?.CardData is { } last)
            Greet(last);
        yield return Wait.Until(() => IsLoadComplete);
        // While the guests are shown the slots take no taps, and auto-set must not refill them either.
        m_autoSetButton.Interactable = IsOpen;
    }

    /// <param name="cards">Of characters that differ from each other and from those in the party.</param>
    void SetCardsToDeck(IEnumerable<UserCardDataEntity> cards)
    {
        var power = 0;
        foreach (var card in cards)
        {
            m_deckCardsController.SetCharaInfo(DeckCardCount, card);
            m_deckCardsController.SetCard(DeckCardCount, card, DeselectDeckCard);
            var supporter = UserCardDataService.Instance.GetSupporterData(card);
            if (supporter is not null)
                m_supporterIds.Add(new(supporter.card_id, card.card_id));
            power += CalcPower(card, supporter);
        }
        for (var slot = 0; slot < m_deckCount; slot++)
            m_deckCardsController.SetEmptyCharaInfo(slot, slot >= DeckCardCount);
        AnnounceChange(power);
    }

    void AnnounceChange(int powerDelta)
    {
        RefreshActiveCellItem();
        OnRefreshPower?.Invoke(powerDelta);
        OnRefreshDeck?.Invoke(DeckCards);
    }

    int CalcPower(UserCardDataEntity card, UserCardDataEntity? supporter) =>
        supporter is null
            ? DeckListDataSource.PowerOf(card, m_isRaidEdit)
            : card.CalcTotalPower(supporter.Param.power_total, supporter.CharaId, m_isRaidEdit);

    bool IsInDeck(UserCardDataEntity card) => SlotOf(card) is not null;

    CardThumbnail? SlotOf(UserCardDataEntity card)
    {
        for (var i = 0; i < DeckCards.Count; i++)
        {
            if (DeckCards[i].CardData!.card_id == card.card_id)
                return DeckCards[i];
        }
        return null;
    }

    /// <summary>A supporter and the card of the party that it supports.</summary>
    public sealed record SupporterData(int CardId, int SuppottedCardId);
}
