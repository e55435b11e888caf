namespace TideLark.RaidArena;

partial class RaidDeckEditView
{
    [Wired]
    SceneObject m_textFirstAttack = null!;

    [Wired]
    RaidSuitBonus m_suitBonus = null!;

    /// <summary>The canvas height that the list was last fitted to, and the list's foot as drafted.</summary>
    (float Height, float Foot) m_fittedList = (float.NaN, float.NaN);

    readonly ContentsStaminaStatusPopupData m_staminaStatusPopupData = new()
    {
        StaminaItemID = (ItemID)13001,
        TicketItemID = ItemID.RaidStaminaFull,
        JewelDataItemID = GlobalDataId.SHOP_LINE_UP_NO_RAID_AP_FULL,
        LabelTicketConsume = "RAID_STAMINA_TICKET_CONSUME",
        LabelJewelConsume = "RAID_STAMINA_JEWEL_CONSUME",
        LabelStaminaRecovery = "RAID_STAMINA_RECOVERED",
        LabelJewelLack = "RAID_STAMINA_JEWEL_LACK",
    };

    [ViewTemplate(ViewId.RaidDeckEdit)]
    static void Build(SceneObject root, RaidDeckEditView view)
    {
        view.TitleLabel = "RAID_DECK_TITLE";
        // The staggered slots need a taller area than the other party screens' bar; the notes stand beside it.
        root.Children(
            RaidDeckCardsController.Draft(out var slots),
            Kit.Column(
                    Theme.SmallGap,
                    Templates.Draft(out view.m_suitBonus),
                    Kit.Tag("RAID_DECK_FIRST_ATTACK", Theme.Brass)
                        .Named("First attack")
                        .Hidden()
                        .As(out view.m_textFirstAttack)
                )
                .Size(304, RaidDeckCardsController.AreaHeight)
                .At(Anchor.BottomLeft, 564, RaidDeckCardsController.Bottom)
        );
        view.BuildParty(root, slots, DeckStatusController.StaminaType.Raid);
    }

    protected override void OnUpdate(float deltaTime) => FitList();

    /// <summary>
    /// At rest the list ends at the foot of a row: any part of a row just above the party's panel, its damage cut,
    /// reads as a row lying under the panel, so the list stops short of it. A 16:9 window holds two whole rows; a 4:3
    /// one, whose cells grow taller to keep their names readable, holds two with room to spare.
    /// </summary>
    void FitList()
    {
        var height = Object.Rect.Height;
        if (
            height == m_fittedList.Height
            || m_myCardListController.Object.GetInChildren<ScrollView>() is not { } scroll
        )
            return;
        var view = scroll.Object.Rect;
        var foot = float.IsNaN(m_fittedList.Foot) ? view.OffsetMin.Y : m_fittedList.Foot;
        m_fittedList = (height, foot);
        var pitch = DeckItem.Size.Y + Theme.SmallGap;
        var rows = height - PartyLayout.ListMargins.Top - foot - ListPadding + Theme.SmallGap;
        // A row that fits but for a rounding error still counts as whole: cut off for it, the list would show one fewer.
        var whole = MathF.Floor((rows + RoundingRoom) / pitch);
        var sliver = rows - whole * pitch - Theme.SmallGap;
        view.OffsetMin = view.OffsetMin with { Y = foot + Math.Max(sliver, 0) };
    }

    /// <summary>The room inside the list above its first row.</summary>
    const float ListPadding = 6;

    const float RoundingRoom = 0.5f;
}
