/*
 * Builds the controls of the stamina popup and leaves them in fields, so that the rest of the
 * class fills in texts, numbers and icons without knowing the layout. Build makes an entry for
 * each popup mode and wires its buttons to the click methods. Offer and Held are the shared shape
 * of the ticket and the jewel payment, and hand their controls back through out parameters. The
 * panels start hidden, and SetMode later shows the one that fits.
 */
namespace TideLark.RaidArena;

partial class ContentsStaminaStatusPopup
{
    const float IconSize = 88;
    const float SmallIconSize = 48;

    /// <summary>
    /// Indexed by the number of a PopupMode, so its order must follow that enum.
    /// </summary>
    [Wired]
    SceneObject[] m_popupModes = [];

    /// <summary>
    /// Both arrays hold one loader for each panel that shows the item, and OnInitialize loads the
    /// same icon into all of an array's loaders.
    /// </summary>
    [Wired]
    ItemLoader[] m_jewelItems = [],
        m_staminaItems = [];

    [Wired]
    ItemLoader m_ticketItem = null!;

    [Wired]
    CommonTextUI m_title = null!;

    [Wired]
    CommonTextUI m_textTicketConsumeMessage = null!,
        m_textTicketQuantityBefore = null!,
        m_textTicketQuantityAfter = null!,
        m_textJewelConsumeMessage = null!,
        m_textJewelQuantityBefore = null!,
        m_textJewelQuantityAfter = null!,
        m_textRecoveryMessage = null!,
        m_textJewelLack = null!,
        m_textJewelNow = null!;

    [ViewTemplate(ViewId.ContentsStaminaStatusPopup)]
    static void Build(SceneObject root, ContentsStaminaStatusPopup popup)
    {
        // Filled slot by slot through out arguments, which need arrays of full length; the fields
        // themselves start empty. A further panel with a jewel or stamina icon needs a longer
        // array here.
        var jewels = new ItemLoader[2];
        var stamina = new ItemLoader[2];
        // The place in this list is the mode's number: 0 is None, 1 the ticket offer, 2 the jewel
        // offer, 3 the recovery and 4 the lack of jewels. SetMode indexes the list by that number,
        // so a new mode must be added at the same place in both.
        popup.m_popupModes =
        [
            // A mode that shows no panel, so it takes no room.
            Kit.Group().Size(0, 0).Named(nameof(PopupMode.None)),
            Offer(
                popup,
                out popup.m_textTicketConsumeMessage,
                out popup.m_ticketItem,
                out stamina[0],
                "CONTENTS_STAMINA_TICKETS_HELD",
                out popup.m_textTicketQuantityBefore,
                out popup.m_textTicketQuantityAfter,
                popup.ClickButtonYesTicket
            ),
            Offer(
                popup,
                out popup.m_textJewelConsumeMessage,
                out jewels[0],
                out stamina[1],
                "CONTENTS_STAMINA_JEWELS_HELD",
                out popup.m_textJewelQuantityBefore,
                out popup.m_textJewelQuantityAfter,
                popup.ClickButtonYesJewel
            ),
            Panel(
                Kit.Icon(Glyph.Sparkle, 72, Theme.Glass).Pulsing(),
                Kit.Message(out popup.m_textRecoveryMessage),
                Kit.Buttons(Kit.Primary("COMMON_OK", popup.ClickButtonCloseUp))
            ),
            Panel(
                Kit.Message(out popup.m_textJewelLack),
                Kit.Well()
                    .Row(
                        12,
                        Kit.ItemIcon(out jewels[1], SmallIconSize),
                        Kit.Caption("CONTENTS_STAMINA_JEWELS_NOW"),
                        Kit.Spacer(),
                        Kit.Number(out popup.m_textJewelNow)
                    )
                    .Width(480),
                Kit.Buttons(
                    Kit.Button("COMMON_CLOSE", popup.ClickButtonNotGo),
                    Kit.Primary("CONTENTS_STAMINA_GO_TO_SHOP", popup.ClickButtonGoToShop)
                )
            ),
        ];
        popup.m_staminaItems = stamina;
        popup.m_jewelItems = jewels;
        // Only the shown panel takes room in the column.
        popup.Window(720).Titled(out popup.m_title, "CONTENTS_STAMINA_TITLE", popup.m_popupModes);
    }

    /// <summary>
    /// Hidden from the start, because SetMode is what makes a panel visible.
    /// </summary>
    static SceneObject Panel(params IEnumerable<SceneObject> children) => Kit.Column(20, children).Hidden();

    /// <summary>A payment for the refill: what it costs, what it gives, what is held before and after, and the answer.</summary>
    static SceneObject Offer(
        ContentsStaminaStatusPopup popup,
        out CommonTextUI message,
        out ItemLoader payment,
        out ItemLoader refill,
        string heldKey,
        out CommonTextUI before,
        out CommonTextUI after,
        Action yes
    ) =>
        Panel(
            Kit.Message(out message),
            Kit.Row(
                24,
                Kit.ItemIcon(out payment, IconSize),
                Kit.Icon(Glyph.ArrowRight, 40, Theme.Brass),
                Kit.ItemIcon(out refill, IconSize)
            ),
            Held(heldKey, out before, out after),
            Kit.Buttons(Kit.Button("COMMON_NO", popup.ClickButtonNo), Kit.Primary("COMMON_YES", yes))
        );

    /// <summary>
    /// The count now and the count after paying, for instance 3 and 2 tickets. The spacer stands
    /// between the caption and the numbers.
    /// </summary>
    static SceneObject Held(string key, out CommonTextUI before, out CommonTextUI after) =>
        Kit.Well()
            .Row(
                12,
                Kit.Caption(key),
                Kit.Spacer(),
                Kit.Number(out before),
                Kit.Icon(Glyph.ArrowRight, 24, Theme.Mist),
                Kit.Number(out after).Tint(Theme.Glass)
            )
            .Width(480);
}
