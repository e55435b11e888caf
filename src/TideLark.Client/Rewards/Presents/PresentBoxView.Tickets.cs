/*
 * Turns a card ticket into a card of the player's choice. RedeemTicket asks which cards the ticket
 * offers and shows them, and SendTicket sends the choice and passes the answer to ReceiveAnswered,
 * as for any other present. The request is a copy that names the card, while the carrier stays the
 * ticket itself. The lock is already held on entry and is released here whenever no choice is
 * sent.
 */
namespace TideLark.Rewards;

// Exchange tickets: the cards that a ticket offers, and the receipt of the chosen one in the ticket's place.
partial class PresentBoxView
{
    void RedeemTicket(UserPresentData ticket)
    {
        m_ticketUserPresentData = ticket;
        GameApiManager.Instance.APICall_GetPresentTicketSelect(ticket, answer =>
        {
            if (!this.Exists())
                return;
            if (!answer.Content.IsSuccess || answer.Content.data is not { } choices || m_ticketUserPresentData is null)
            {
                // Without a list of cards there is no popup whose closing could free the lock, so
                // it is freed here.
                ResetReceivingProcess();
                return;
            }
            // The popup and its callback use this local, so a later change of the field cannot
            // swap the ticket under them.
            var remembered = m_ticketUserPresentData;
            Later(() =>
                PresentBoxExchangeTicketCardListPopup.Show(
                    TransitionType.Overlay,
                    GetPresentName(remembered.item_type, remembered.item_id),
                    choices,
                    chosen =>
                    {
                        if (
                            chosen
                            is not { ResultPopup: PresentBoxExchangeTicketCardListPopup.Result.Ok, CardId: var card }
                        )
                        {
                            // Any result but Ok sends nothing and leaves the ticket in the list.
                            ResetReceivingProcess();
                            return;
                        }
                        // A copy names the card, so that the ticket row stays a ticket if the receipt fails.
                        var request = CopyOf(remembered);
                        (request.item_type, request.item_id) = ((int)ItemType.Card, card);
                        // The row to remove is the ticket's, so the carrier is the ticket and not
                        // the copy that names a card.
                        m_userPresentDataCarrier = remembered;
                        SendTicket(request, remembered);
                    }
                )
            );
        });
    }

    void SendTicket(UserPresentData request, UserPresentData ticket)
    {
        var tab = (TabType)m_selectTabIndex;
        GameApiManager.Instance.APICall_PostPresentReceive(request, true, answer =>
        {
            if (!this.Exists())
                return;
            // Set again just before the answer is handled, so that the removal finds the row and
            // the history receives the ticket.
            m_userPresentDataCarrier = ticket;
            ReceiveAnswered(tab, answer);
        });
    }

    /// <summary>
    /// Copies field by field, so a field added to UserPresentData must be added here too, or the
    /// request goes out without it. The copy keeps present_no, which ties the request to the
    /// ticket.
    /// </summary>
    static UserPresentData CopyOf(UserPresentData present) =>
        new()
        {
            present_no = present.present_no,
            present_type = present.present_type,
            item_type = present.item_type,
            item_id = present.item_id,
            item_num = present.item_num,
            receive_ts = present.receive_ts,
            receive_limit_ts = present.receive_limit_ts,
            created_ts = present.created_ts,
            send_type = present.send_type,
            send_id = present.send_id,
            send_user_id = present.send_user_id,
            send_message = present.send_message,
            nickname = present.nickname,
            leader_card_id = present.leader_card_id,
            leader_card_grade = present.leader_card_grade,
            leader_card_lv = present.leader_card_lv,
        };
}
