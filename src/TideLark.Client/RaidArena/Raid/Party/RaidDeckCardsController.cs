namespace TideLark.RaidArena;

/// <summary>The raid party's slots: one place for each, with the cards standing alternately above and below their characters.</summary>
public sealed class RaidDeckCardsController : DeckCardsController
{
    /// <summary>
    /// The height of the slot area: the staggered cards with the marks above their corners, the band between them and a
    /// small gap above and below. It is no taller, so that the list above shows two whole rows on a 720-high screen:
    /// the characters' chips are drawn smaller in the band to leave the cards their whole size.
    /// </summary>
    public const float AreaHeight = 2 * (PartyLayout.SlotSide + MarkRise + EdgeRoom + BandRoom) + BandHeight;

    /// <summary>
    /// Below the area: enough for its foot to show above the window's edge. A squarer window draws each unit smaller, and
    /// there the area's faint frame at the kit's small gap read as running off the window: the height such a window adds
    /// leaves the area room to stand the kit's margin above the edge.
    /// </summary>
    public static float Bottom => Display.ExtraHeight > 0 ? Theme.Margin : Theme.SmallGap;

    const float AreaWidth = 540,
        // Neighbouring cards stand one raised and one lowered, so a narrow pitch leaves the band room at both ends.
        Pitch = PartyLayout.SlotSide + 4,
        Inset = (AreaWidth - Capacity * Pitch) / 2,
        // The characters' band runs along the middle, just wider than their chips; the raised and the lowered cards
        // stand close by it and a small gap from the area's edges, so that no card reaches past the area. A card's class
        // and rarity marks stand out above its top edge: the raised cards keep them off the area's edge, the lowered
        // ones stand that much lower to keep them off the band. The chips are all pictures, their level in drawn digits, so
        // they read smaller too.
        ChipScale = 0.8f,
        BandHeight = DeckEditedItem.Height * ChipScale + 2,
        BandRoom = 2,
        EdgeRoom = Theme.SmallGap,
        MarkRise = 6,
        RaisedY = (BandHeight + PartyLayout.SlotSide) / 2 + BandRoom,
        LoweredY = -RaisedY - MarkRise,
        PlaceY = 0;

    [Wired]
    SceneObject[] m_moveTargets = [];

    readonly Vector2 m_halfVec = new(0.5f, 0.5f);

    /// <summary>The slot area at the bottom left of the raid party screen.</summary>
    public static SceneObject Draft(out RaidDeckCardsController slots)
    {
        // A frame would cut through the cards, which fill the area's height: a dim ground and a band along the
        // characters' line hold the slots together instead.
        var root = Kit.Image(Skins.Well)
            .Named("Raid slots")
            .Size(AreaWidth, AreaHeight)
            .At(Anchor.BottomLeft, 12, Bottom)
            .With(out slots);
        slots.m_moveTargets =
        [
            .. Enumerable
                .Range(0, Capacity)
                .Select(index =>
                    Kit.Layer()
                        .Named($"RaidSlot{index}")
                        .Size(Pitch, AreaHeight)
                        .At(Anchor.Left, Inset + index * Pitch, PlaceY)
                ),
        ];

        // Where each card will stand, faintly, so that the empty area still reads as five places.
        slots.m_objectEmptyDecks =
        [
            .. Enumerable
                .Range(0, Capacity)
                .Select(index =>
                    Kit.Image(Skins.Well)
                        .Named($"RaidPlace{index}")
                        .Size(PartyLayout.SlotSide, PartyLayout.SlotSide)
                        .At(
                            Anchor.Left,
                            Inset + index * Pitch + (Pitch - PartyLayout.SlotSide) / 2,
                            PlaceY + CardY(index)
                        )
                        .Alpha(0.8f)
                ),
        ];
        return root.Children(
            Kit.Image(Skins.Plate).Named("RaidBand").Size(Capacity * Pitch, BandHeight).At(0, PlaceY),
            Kit.Layer(slots.m_objectEmptyDecks),
            Kit.Layer().As(out slots.m_charaInfoContainer),
            Kit.Layer().As(out slots.m_iconContainer),
            Kit.Layer(slots.m_moveTargets)
        );
    }

    /// <summary>Empty slots show no marker.</summary>
    public override void SetEmptyCharaInfo(int idx, bool isActive) { }

    /// <summary>Moves characters and cards to their places: the first by order value to the last place.</summary>
    public override void RefreshOrder()
    {
        var items = ItemsInSlotOrder.ToList();
        foreach (var (rank, item) in items.Index())
        {
            item.Index = items.Count - 1 - rank;
            item.Object.SetParent(m_moveTargets[item.Index]);
            item.Object.Rect.Pivot = item.Object.Rect.AnchorMin = item.Object.Rect.AnchorMax = m_halfVec;
            item.Object.LocalScale = new Vector3(ChipScale, ChipScale, 1);
        }
        var cards = CardsInSlotOrder.ToList();
        foreach (var (rank, icon) in cards.Index())
        {
            icon.Index = cards.Count - 1 - rank;
            icon.Object.SetParent(m_moveTargets[icon.Index]);
            icon.Object.Rect.AnchoredPosition = icon.Object.Rect.AnchoredPosition with { Y = CardY(icon.Index) };
        }
    }

    static float CardY(int index) => index % 2 == 1 ? RaisedY : LoweredY;
}
