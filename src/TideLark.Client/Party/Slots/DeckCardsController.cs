/*
 * Keeps a party's cards as two parallel lists, icons and character plates, and lays them over a
 * row of empty frames. A caller adds a card with SetCard and then SetCharaInfo, and shows or hides
 * the frames with SetEmptyCharaInfo. RefreshOrder then gives icons and plates their slots from the
 * cards' order value, so a slot number differs from a position in the lists. Taps on either part
 * end in the one deselect callback; the cards leave through ClearCard or ClearDeck.
 */
namespace TideLark.Party;

/// <summary>The slots of a party: a card and its character in each, ordered by the cards' positions in battle.</summary>
public class DeckCardsController : Component
{
    public const int Capacity = 5;

    [Wired]
    protected SceneObject[] m_objectEmptyDecks = [];

    [Wired]
    protected SceneObject m_iconContainer = null!,
        m_charaInfoContainer = null!;

    readonly int m_deckCountMax = Capacity;

    // Both are in the order of adding, so an icon and its character share an index.
    readonly List<CardThumbnail> m_deckCards = [];
    /// <summary>
    /// ClearCard and OnTapCharaInfo find the partner by index, so add to and remove from both lists
    /// together.
    /// </summary>
    readonly List<DeckEditedItem> m_deckItems = [];
    /// <summary>
    /// One callback serves all the slots: the last SetCard call decides it.
    /// </summary>
    Action<CardThumbnail>? m_deselectCallback;
    FrameTask? m_borderLight;

    public IReadOnlyList<CardThumbnail> DeckCards => m_deckCards;
    public IReadOnlyList<DeckEditedItem> DeckItems => m_deckItems;
    public int Length => m_deckCards.Count;
    /// <summary>
    /// In slot order, unlike DeckCards and DeckItems, which keep the order of adding.
    /// </summary>
    public List<int> DeckIds => [.. CardsInSlotOrder.Select(icon => icon.CardData!.card_id)];
    /// <summary>
    /// Also true for an empty party.
    /// </summary>
    public bool IsLoadCompleteAll => m_deckCards.TrueForAll(icon => icon.IsLoadComplete);
    public bool IsFullCard => Length >= m_deckCountMax;

    /// <summary>
    /// The highest order value comes first. The sort is stable, so cards with equal values keep the
    /// order of adding, in the icons and the plates alike.
    /// </summary>
    protected IEnumerable<CardThumbnail> CardsInSlotOrder =>
        m_deckCards.OrderByDescending(icon => icon.CardData!.Param.order);
    protected IEnumerable<DeckEditedItem> ItemsInSlotOrder =>
        m_deckItems.OrderByDescending(item => item.CardData!.Param.order);

    /// <summary>The slots side by side, at the left of the screen's bottom bar.</summary>
    public static SceneObject Draft(out DeckCardsController slots)
    {
        // Frames, icons and plates share this inset and pitch, and all are SlotSide wide, so the
        // part at row position n lies over frame n. Change the gap or width in one and the others
        // no longer line up.
        const float Inset = 14,
            Pitch = PartyLayout.SlotSide + Theme.SmallGap;
        var root = Kit.Image(Skins.Panel).InBar(12, 540).With(out slots);
        slots.m_objectEmptyDecks =
        [
            .. Enumerable
                .Range(0, Capacity)
                .Select(slot =>
                    Kit.Image(Skins.Well)
                        .Size(PartyLayout.SlotSide, 144)
                        .At(Anchor.Left, Inset + slot * Pitch, 0)
                        .Children(Kit.Icon(Glyph.Plus, 32, Theme.Mist).Alpha(0.5f).At(Anchor.Center))
                ),
        ];
        return root.Children(
            Kit.Layer(slots.m_objectEmptyDecks),
            Line(PartyLayout.SlotSide).At(Anchor.TopLeft, Inset, -16).As(out slots.m_iconContainer),
            Line(DeckEditedItem.Height).At(Anchor.BottomLeft, Inset, 16).As(out slots.m_charaInfoContainer)
        );

        static SceneObject Line(float height) =>
            Kit.Row(Theme.SmallGap).Align(Anchor.Left).Size(Capacity * Pitch, height);
    }

    public void ModeChange(CardThumbnail.ViewMode viewMode)
    {
        m_deckCards.ForEach(icon => icon.ModeChange(viewMode));
        m_deckItems.ForEach(item => item.Mode = viewMode);
    }

    public void ChangeInfo(CardThumbnail.InfoType infoType) => m_deckCards.ForEach(icon => icon.RefreshInfo(infoType));

    public virtual CardThumbnail SetCard(int index, UserCardDataEntity cardData, Action<CardThumbnail>? callback)
    {
        Kit.CardIcon(out var icon, PartyLayout.SlotSide).SetParent(m_iconContainer);
        // The icon reports to OnTapCard and not to the callback itself, so a callback set later
        // also serves icons added earlier.
        icon.SetParams(index, cardData, OnTapCard, CardThumbnail.ViewMode.Default);
        m_deckCards.Add(icon);
        m_deselectCallback = callback;
        RefreshOrder();
        return icon;
    }

    public void SetCharaInfo(int index, UserCardDataEntity cardData)
    {
        var item = Templates.Instantiate<DeckEditedItem>(m_charaInfoContainer);
        item.SetParams(index, cardData, OnTapCharaInfo, CardThumbnail.ViewMode.Default);
        m_deckItems.Add(item);
        RefreshOrder();
    }

    public virtual void SetEmptyCharaInfo(int idx, bool isActive)
    {
        // An index outside the frames is ignored. The lookup uses the array, which the sibling
        // moves below leave in slot order.
        if (m_objectEmptyDecks.ElementAtOrDefault(idx) is not { } frame)
            return;
        if (isActive)
            frame.MoveToLastSibling();
        else
            frame.MoveToFirstSibling();
        frame.SetActive(isActive);
    }

    public virtual void RefreshOrder()
    {
        // Sets the number and the place in the row together. Cards added with order values 10, 30
        // and 20 get slots 2, 0 and 1.
        foreach (var (slot, icon) in CardsInSlotOrder.Index())
            icon.Index = icon.Object.SiblingIndex = slot;
        foreach (var (slot, item) in ItemsInSlotOrder.Index())
            item.Index = item.Object.SiblingIndex = slot;
    }

    /// <summary>
    /// Looks for the slot number that RefreshOrder gave, not the position in the list; null if no
    /// card has it.
    /// </summary>
    public CardThumbnail? IndexToThumbnail(int index) => m_deckCards.Find(icon => icon.Index == index);

    /// <summary>Taps the slot of the same character, if there is one, to make room for this card.</summary>
    public void SwapCard(CardThumbnail thumb) =>
        m_deckCards.Find(icon => icon.CardData!.Param.char_id == thumb.CardData!.Param.char_id)?.OnTap();

    public void ClearCard(CardThumbnail thumb)
    {
        // A card that is not in the party changes nothing. The index is taken before either list
        // shrinks, as it serves both.
        if (m_deckCards.IndexOf(thumb) is not (>= 0 and var index))
            return;
        Discard(m_deckItems[index]);
        Discard(thumb);
        m_deckItems.RemoveAt(index);
        m_deckCards.RemoveAt(index);
        // Length has already dropped, so the loop starts at the freed slot: going from three cards
        // to two shows frames 2, 3 and 4.
        for (var slot = Length; slot < m_deckCountMax; slot++)
            SetEmptyCharaInfo(slot, true);
        RefreshOrder();
    }

    /// <summary>
    /// Leaves the empty frames as they stand; SetEmptyCharaInfo changes them.
    /// </summary>
    public void ClearDeck()
    {
        m_deckCards.ForEach(Discard);
        m_deckItems.ForEach(Discard);
        m_deckCards.Clear();
        m_deckItems.Clear();
    }

    public void ShowOverDeckNotice(float duration)
    {
        // An older task still waiting would put the lights out before the new duration is over.
        m_borderLight?.Stop();
        m_borderLight = StartTask(LightBorders(duration));
    }

    protected override void Destroyed()
    {
        m_deselectCallback = null;
        m_deckCards.Clear();
    }

    /// <summary>Destruction waits for the frame's end; until then the object must not take up a slot.</summary>
    static void Discard(Component part)
    {
        part.Object.SetActive(false);
        part.Object.MoveToLastSibling();
        part.Object.Destroy();
    }

    void OnTapCard(CardThumbnail icon) => m_deselectCallback?.Invoke(icon);

    void OnTapCharaInfo(DeckEditedItem item) => OnTapCard(m_deckCards[m_deckItems.IndexOf(item)]);

    IEnumerator<Wait> LightBorders(float duration)
    {
        m_deckCards.ForEach(icon => icon.ShowBorderLight());
        yield return Wait.Seconds(duration);
        // Goes through the cards present after the wait, which may differ from those lit before
        // it.
        m_deckCards.ForEach(icon => icon.HideBorderLight());
    }
}
