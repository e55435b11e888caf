namespace TideLark.Quests;

/// <summary>Asks whether to spend a skip ticket, and shows what the run costs in stamina.</summary>
public sealed class TicketPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_BeforeStaminaExp = null!,
        m_AfuterStaminaExp = null!;

    /// <summary>The skip ticket's own picture, as every other screen draws the item.</summary>
    [Wired]
    Thumbnail m_ticketIcon = null!;

    public event Action? OnYesBtnCallBack;

    /// <summary>Requests run newest first, so what the callback opens comes after this popup has closed.</summary>
    public void OnYesBtn()
    {
        UISound.Play("se_dicision");
        OnYesBtnCallBack?.Invoke();
        Screens.Back();
    }

    public void OnNoBtn() => Screens.Back();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var (param, stamina) = (GetTakeParam<TakeOverParameter>(), UserDataService.Instance.Ap);
        OnYesBtnCallBack += param.CallBack;
        (m_BeforeStaminaExp.Text, m_AfuterStaminaExp.Text) = ($"{stamina}", $"{stamina - param.Ap}");
        m_ticketIcon.AddResource(ItemType.Item, (int)ItemID.AdventureTicket);
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.TicketPopup)]
    static void Build(SceneObject root, TicketPopup popup) =>
        popup
            .Window()
            .Titled(
                "TICKET_TITLE",
                Templates.Draft(out popup.m_ticketIcon).Size(72),
                Kit.Text("TICKET_MESSAGE"),
                ResultKit
                    .Change("TICKET_STAMINA", out popup.m_BeforeStaminaExp, out popup.m_AfuterStaminaExp)
                    .Width(440),
                Kit.Buttons(Kit.Button("COMMON_NO", popup.OnNoBtn), Kit.Primary("COMMON_YES", popup.OnYesBtn).Sound(""))
            );

    /// <summary>What follows a yes, and the stamina that one run costs.</summary>
    public sealed record TakeOverParameter(Action? CallBack, int Ap) : ITransitionTakeOverParameter;
}
