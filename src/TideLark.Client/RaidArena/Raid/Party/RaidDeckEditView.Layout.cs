/*
 * Builds the raid party screen: the slot area at the bottom left, a column of notes beside it,
 * then the rest of the party through BuildParty. It fills the wired fields that OnInitialize later
 * sets, and holds the item ids and text keys that ShowStaminaPopup hands to its popup.
 */
namespace TideLark.RaidArena;

partial class RaidDeckEditView
{
    [Wired]
    SceneObject m_textFirstAttack = null!;

    [Wired]
    RaidSuitBonus m_suitBonus = null!;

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
                .As(out SceneObject notes)
        );
        // Comes last because it takes the slots and the notes drafted above. The slot area starts
        // at 12 and is 540 wide, so it ends at 552 and the notes at 564 stand 12 clear of it.
        view.BuildParty(root, slots, DeckStatusController.StaminaType.Raid, [notes]);
    }
}
