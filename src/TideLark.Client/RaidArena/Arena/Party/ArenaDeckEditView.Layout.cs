/*
 * Builds the arena's party screen on the shared party layout, with an advice note beside the
 * party, and holds the settings that the refill popup is shown with.
 */
namespace TideLark.RaidArena;

partial class ArenaDeckEditView
{
    /// <summary>The arena's refill: a ticket, or the shop's line-up for jewels.</summary>
    static readonly ContentsStaminaStatusPopupData m_staminaStatusPopupData = new()
    {
        StaminaItemID = ItemID.ArenaStamina1P,
        TicketItemID = ItemID.ArenaStaminaFull,
        JewelDataItemID = GlobalDataId.SHOP_LINE_UP_NO_ARENA_AP_FULL,
        LabelTicketConsume = "ARENA_STAMINA_TICKET_CONSUME",
        LabelJewelConsume = "ARENA_STAMINA_JEWEL_CONSUME",
        LabelStaminaRecovery = "ARENA_STAMINA_RECOVERED",
        LabelJewelLack = "ARENA_STAMINA_JEWEL_LACK",
    };

    [ViewTemplate(ViewId.ArenaDeckEdit)]
    static void Build(SceneObject root, ArenaDeckEditView view)
    {
        view.TitleLabel = "ARENA_DECK_EDIT_TITLE";
        root.Children(
            DeckCardsController.Draft(out var slots),
            Kit.Plate(Kit.Note("ARENA_DECK_ADVICE").Reading()).BesideParty().As(out SceneObject advice)
        );
        // BuildParty comes last because it needs the card slots and the advice note, which the
        // Children call above hands out.
        view.BuildParty(root, slots, DeckStatusController.StaminaType.Arena, [advice]);
    }
}
