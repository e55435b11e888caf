/*
 * Lays out the stamina popup as three columns in one window: choosing a payment, success and
 * failure. Only the first starts visible, and ChangeFormState later shows one column at a time.
 * Build fills the wired fields as it creates the controls and binds the buttons to the popup's
 * methods; the texts and sprites that depend on the player's holdings are written afterwards by
 * the popup's logic.
 */
namespace TideLark.Quests;

partial class StaminaRecoveryPopup
{
    /// <summary>
    /// The three contents are the columns that ChangeFormState switches between. The two cost
    /// places start as empty groups of 48 by 48, into which OnInitialize puts a cost image each.
    /// The shop button is shown or hidden with the choice of payment, before any failure is
    /// displayed.
    /// </summary>
    [Wired]
    SceneObject m_contentsSelectPayment = null!,
        m_contentsSucceed = null!,
        m_contentsFailed = null!,
        m_shopButton = null!,
        m_succeedCostPlace = null!,
        m_failedCostPlace = null!;

    /// <summary>
    /// These are the images of the two payment plates themselves, not of the icons on them;
    /// ChangePaymentItemID swaps their sprites to mark the chosen one.
    /// </summary>
    [Wired]
    Image m_imageSelectPaymentFriend = null!,
        m_imageSelectPaymentTicket = null!;

    /// <summary>
    /// Only the item's icon is loaded at run time, and OnInitialize waits a while for it; friend
    /// points use a built-in glyph and need no loader.
    /// </summary>
    [Wired]
    ItemLoader m_itemLoader_payment2 = null!;

    /// <summary>
    /// The texts are filled at different moments: the three messages at each change of payment,
    /// even while their columns are hidden; the two holdings once on opening; the before and after
    /// values on success; and the remaining count on entering the failure column.
    /// </summary>
    [Wired]
    CommonTextUI m_textSelectPaymentMessage = null!,
        m_textHaveFriendPoint = null!,
        m_textHaveTicket = null!,
        m_textSucceedMessage = null!,
        m_textSucceedStaminaBefore = null!,
        m_textSucceedStaminaAfter = null!,
        m_textSucceedPaymentBefore = null!,
        m_textSucceedPaymentAfter = null!,
        m_textFailedMessage = null!,
        m_textFailedRest = null!;

    /// <summary>
    /// Recover gives this the same cue that it plays as a voice, so the words match what is heard.
    /// </summary>
    [Wired]
    TalkCaption m_caption = null!;

    /// <summary>
    /// The close button in each column calls OnClickClose, so closing after a success passes
    /// through the same code as giving up; the callback has been used by then and hears nothing
    /// more.
    /// </summary>
    [ViewTemplate(ViewId.StaminaRecoveryPopup)]
    static void Build(SceneObject root, StaminaRecoveryPopup popup) =>
        popup
            .Window(760, 520)
            .Titled(
                "STAMINA_RECOVERY_TITLE",
                Kit.Column(
                        20,
                        Kit.Text(out popup.m_textSelectPaymentMessage),
                        Kit.Row(
                            24,
                            Payment(
                                    Kit.Icon(Glyph.Shell, 72, Theme.Coral),
                                    "STAMINA_RECOVERY_FRIEND_POINTS",
                                    out popup.m_textHaveFriendPoint,
                                    popup.ChangePaymentFriendPoint
                                )
                                .As(out popup.m_imageSelectPaymentFriend),
                            Payment(
                                    Kit.ItemIcon(out popup.m_itemLoader_payment2, 72),
                                    "STAMINA_RECOVERY_ITEM",
                                    out popup.m_textHaveTicket,
                                    popup.ChangePaymentStaminaFull
                                )
                                .As(out popup.m_imageSelectPaymentTicket)
                        ),
                        Kit.Buttons(
                            Kit.Button("COMMON_CLOSE", popup.OnClickClose),
                            Kit.Primary("STAMINA_RECOVERY_EXECUTE", popup.ExecuteRecovery)
                        )
                    )
                    .Flex()
                    .As(out popup.m_contentsSelectPayment),
                Kit.Column(
                        20,
                        Kit.Row(
                            12,
                            Kit.Group().Size(48, 48).As(out popup.m_succeedCostPlace),
                            Kit.Text(out popup.m_textSucceedMessage)
                        ),
                        ResultKit
                            .Change(
                                "TICKET_STAMINA",
                                out popup.m_textSucceedStaminaBefore,
                                out popup.m_textSucceedStaminaAfter
                            )
                            .Width(560),
                        ResultKit
                            .Change(
                                "STAMINA_RECOVERY_PAYMENT",
                                out popup.m_textSucceedPaymentBefore,
                                out popup.m_textSucceedPaymentAfter
                            )
                            .Width(560),
                        // The home guest speaks out of view; the room is kept, so nothing moves as the words come.
                        TalkCaption.InRoom(out popup.m_caption, 560),
                        Kit.Buttons(Kit.Primary("COMMON_CLOSE", popup.OnClickClose))
                    )
                    .Flex()
                    .As(out popup.m_contentsSucceed)
                    .Hidden(),
                Kit.Column(
                        32,
                        Kit.Row(
                            12,
                            Kit.Group().Size(48, 48).As(out popup.m_failedCostPlace),
                            Kit.Text(out popup.m_textFailedMessage)
                        ),
                        Kit.Caption(out popup.m_textFailedRest),
                        Kit.Buttons(
                            Kit.Button("COMMON_CLOSE", popup.OnClickClose),
                            Kit.Primary("STAMINA_RECOVERY_SHOP", popup.GotoShop).As(out popup.m_shopButton)
                        )
                    )
                    .Flex()
                    .As(out popup.m_contentsFailed)
                    .Hidden()
            );

    /// <summary>
    /// The whole plate takes the click, not just its icon. It is also what is returned, so the
    /// caller can pick up its image for the selection mark, while held hands back the caption for
    /// the amount owned.
    /// </summary>
    static SceneObject Payment(SceneObject icon, string name, out CommonTextUI held, Action choose) =>
        Kit.Plate(icon, Kit.Text(name), Kit.Caption(out held)).Size(280, 200).OnClick(choose);
}
