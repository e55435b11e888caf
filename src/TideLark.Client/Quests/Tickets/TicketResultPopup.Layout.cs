/*
 * Builds the results window and fills the wired fields that the popup's logic works on. The
 * heading group stays empty until the title builder fills it, the run list stands beside the plate
 * of totals, and the buttons share the bottom row with the stamina change. Once the tree exists,
 * the last statements connect what needs finished objects: the texts of the counters, the button's
 * picture and the totals handed to the list.
 */
namespace TideLark.Quests;

partial class TicketResultPopup
{
    const float TotalIconSize = 40,
        StaminaWidth = 280;

    [ViewTemplate(ViewId.TicketResultPopup)]
    static void Build(SceneObject root, TicketResultPopup popup)
    {
        var earnings = Kit.Plate(
            Kit.Stat("COMMON_RANK", out popup.m_playerRank),
            Templates.Draft(out popup.m_playerExpDisplayItem),
            Kit.Divider(),
            Total(Kit.Icon(Glyph.Gold, TotalIconSize, Theme.Brass), "COMMON_GOLD", out popup.m_goldAnimation),
            Total(
                Templates.Draft(out popup.m_almightyExpIcon).Size(TotalIconSize),
                "TICKET_FREE_EXP",
                out popup.m_almightyExpAnimation
            ),
            Total(
                Templates.Draft(out popup.m_otherExpIcon).Size(TotalIconSize),
                "TICKET_SUIT_EXP",
                out popup.m_otherExpAnimation
            )
        );
        // A book stands in until OnTransitionComplete finds an experience item among the quest's
        // drops; if there is none, it stays.
        popup.m_otherExpIcon.Image.Sprite = Glyph.Book.Sprite();
        // Each total's text is taken from the object of its own counter, so in ShowTotal the
        // written figure and the count-up act on the same label.
        popup.m_goldAnimation.Object.As(out popup.m_gold);
        popup.m_almightyExpAnimation.Object.As(out popup.m_almightyExp);
        popup.m_otherExpAnimation.Object.As(out popup.m_otherExp);

        popup
            .Window(1160, 680)
            .Column(
                Theme.Gap,
                Kit.Group().Height(52).Wide().As(out popup.m_title),
                Kit.Divider(),
                Kit.Row(
                        Theme.Gap,
                        Templates.Draft(out popup.m_scrollView).Flex().Tall(),
                        Kit.Column(
                                Theme.SmallGap,
                                earnings.Flex(),
                                Kit.Well(Kit.Stat("TICKET_STOCK", out popup.m_beforeTicket))
                            )
                            .Width(360)
                            .Tall()
                    )
                    .Flex(),
                Kit.Buttons(
                    Kit.Button(out var back, "TICKET_BACK_BUTTON_QUEST", popup.OnBackToQuest)
                        .Width(280)
                        .As(out popup.m_backButtonText),
                    Kit.Primary(out var again, "TICKET_AGAIN", popup.OnTicketBtn)
                        .Width(280)
                        .WithIcon(out var ticketIcon, Glyph.Ticket)
                        .Sound(""),
                    // The stamina now and after one more run: what Skip Again costs, so it stands beside that button
                    // and not among what the runs made have earned.
                    ResultKit
                        .Change("TICKET_STAMINA", out popup.m_beforeStamina, out popup.m_afterStamina)
                        .Width(StaminaWidth)
                )
            )
            .Padding(32, 20);
        popup.m_ticketButtonImage = again.Image!;
        popup.m_ticketButtonIcon = ticketIcon.Object.Add<Thumbnail>(loader => loader.Image = ticketIcon);
        // The order matters: GreyOutWithoutTickets reaches the button of one more run as the last
        // element, so a button added after it would be disabled in its place.
        popup.m_buttons = [back, again];
        // This has to follow the lines that fetch the two texts, because SetTotals stores the
        // references as they are at the moment of the call.
        popup.m_scrollView.SetTotals(popup.m_almightyExp, popup.m_otherExp);
    }

    /// <summary>
    /// Only the counter is handed out; the caller gets the text from the counter's object.
    /// </summary>
    static SceneObject Total(SceneObject icon, string key, out NumberAnimetion counter) =>
        Kit.Row(
            Theme.SmallGap,
            icon,
            Kit.Caption(key),
            Kit.Spacer(),
            NumberAnimetion.Draft(out counter, "TICKET_GAIN")
        );
}
