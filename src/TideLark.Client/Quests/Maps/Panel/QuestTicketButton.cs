/*
 * Shows the skip button with its ticket count and, below it, the reason when a quest can't be
 * skipped. A refresh rewrites the count from the user data, asks the callback for a state, and
 * lets SetState turn the button, glow and notes on or off. Starting the component runs one
 * refresh; after that the count and state change only when a method is called again.
 */
namespace TideLark.Quests;

/// <summary>The skip button, with the tickets held and the condition for using one.</summary>
public sealed class QuestTicketButton : Component
{
    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    CommonTextUI m_ticketCount = null!;

    [Wired]
    SceneObject m_openConditions = null!,
        m_noTicket = null!,
        m_highlight = null!;

    readonly Color m_enableTextColor = Theme.Foam,
        m_disableTextColor = Theme.Mist;

    public enum ViewState
    {
        enable,
        disable,
        hide,
        noticket,
    }

    /// <summary>
    /// Decides the state at each refresh; while it is null, a refresh changes the count only.
    /// </summary>
    public Func<ViewState>? OnCheckButtonState { get; set; }

    public static SceneObject Draft(out QuestTicketButton ticket, Action click) =>
        Kit.Group()
            .Size(QuestGoButton.Width, 65)
            .With(out ticket)
            .Children(
                Kit.Light(Theme.Glass, 240).Pulsing().Named("Glow").As(out ticket.m_highlight),
                Kit.Button(out ticket.m_button, "QUEST_SKIP", click).Fill(),
                Kit.Note(out ticket.m_ticketCount).Bold().Size(56, 28).At(Anchor.Right, -8, 0),
                Kit.Note("QUEST_SKIP_CONDITION")
                    .Size(QuestGoButton.Width, 24)
                    .At(0, -46)
                    .As(out ticket.m_openConditions),
                // Where the condition would stand, the reason that a button with no ticket behind it is grey.
                Kit.Note("TICKET_RESULT_ERROR_TICKET_TITLE")
                    .Size(QuestGoButton.Width, 24)
                    .At(0, -46)
                    .As(out ticket.m_noTicket)
            );

    public void OnRefresh()
    {
        m_ticketCount.Text = $"x{UserDataService.Instance.QuestTicket:#,0}";
        if (OnCheckButtonState is not null)
            SetState(OnCheckButtonState());
    }

    public void SetState(ViewState state)
    {
        var shown = state != ViewState.hide;
        m_button.Object.SetActive(shown);
        m_ticketCount.Object.SetActive(shown);
        // The two notes stand in the same place, so each is tied to one state and they never show
        // together. The hide state matches neither, which clears them along with the button.
        m_openConditions.SetActive(state == ViewState.disable);
        m_noTicket.SetActive(state == ViewState.noticket);
        m_button.Interactable = state == ViewState.enable;
        m_highlight.SetActive(state == ViewState.enable);
        if (shown)
            m_ticketCount.Color = state == ViewState.enable ? m_enableTextColor : m_disableTextColor;
    }

    protected override void Started() => OnRefresh();
}
