/*
 * Shows a question with its cost and passes on a Yes. The two static Show methods pack their
 * arguments into a TakeOverParam and open a new instance; OnInitialize then sets the buttons,
 * picks the cost block and lets it fill itself. The buttons and the close handler all end in
 * SendResult, which accepts one answer, runs the callback only for Yes and then closes. The blocks
 * themselves are laid out in Build.
 */
namespace TideLark.Gacha;

/// <summary>Asks whether to spend something, showing the amount held before and after.</summary>
public sealed partial class GachaPopUp : TLBasePopup
{
    [Wired]
    CommonTextUI m_GachaTitle = null!;

    /// <summary>
    /// One object for each cost block, living as long as the popup; Build fills their fields and
    /// OnInitialize shows one of them.
    /// </summary>
    readonly FreeLayout m_freeLayout = new();
    readonly NormalLayout m_normalLayut = new();
    readonly JemLayout m_jemLayout = new();

    [Wired]
    CommonTextUI m_GachaText = null!;

    [Wired]
    CommonButtonUI m_ButtonLeft = null!;

    [Wired]
    CommonButtonUI m_ButtonRight = null!;

    [Wired]
    CommonButtonUI m_ButtonCenter = null!;

    Action<Result>? m_callback;
    Result result;
    /// <summary>
    /// Set by the first answer and not reset, so an instance can answer only once.
    /// </summary>
    bool SendDisabled;

    public enum Result
    {
        Close,
        Yes,
        No,
        Num,
    }

    /// <summary>
    /// The false at the end asks for separate No and Yes buttons.
    /// </summary>
    public static int ShowYesNoDialog(
        TransitionType type,
        string title,
        string message,
        ItemType costType,
        ItemID costId,
        int cost,
        int held,
        bool isPaid,
        bool isFree,
        Action<Result>? callback
    ) => Show(type, new(title, message, callback, costType, costId, cost, held, isPaid, isFree, false));

    /// <summary>
    /// The true at the end leaves one OK button in the middle; pressing it counts as Yes, so a
    /// callback given here would run.
    /// </summary>
    public static int ShowConfirmDialog(
        TransitionType type,
        string title,
        string message,
        ItemType costType,
        ItemID costId,
        int cost,
        int held,
        bool isPaid,
        bool isFree,
        Action<Result>? callback
    ) => Show(type, new(title, message, callback, costType, costId, cost, held, isPaid, isFree, true));

    /// <summary>The dialog now open, for a tutorial that points into it.</summary>
    internal static GachaPopUp? Shown { get; private set; }

    /// <summary>
    /// The right button is active only in the two-button form of the dialog.
    /// </summary>
    internal SceneObject YesButton => m_ButtonRight.Object;

    /// <summary>The window as drawn, title and close button included.</summary>
    public SceneObject Frame => m_window.Object.FindDescendant(PopupWindow.FrameName)!;

    /// <summary>Whether the window has finished opening, so that it stands where it stays.</summary>
    internal bool IsOpen => m_window is { IsAnimPlaying: false };

    public void OnClickYes() => SendResult(Result.Yes);

    public void OnClickNo() => SendResult(Result.No);

    /// <summary>
    /// Closing the window counts as No, so the callback doesn't run.
    /// </summary>
    public override void OnClickClose() => SendResult(Result.No);

    protected override void OnDestroyed()
    {
        // A newer dialog may have taken over Shown by now; the check keeps this one from clearing
        // the other's entry.
        if (Shown == this)
            Shown = null;
    }

    public override void BackInputNotification(BackInputType type)
    {
        // While the start-up tutorial still needs its gacha step, back input is swallowed, so the
        // player can't leave the dialog that way.
        if (!UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.Gacha))
            base.BackInputNotification(type);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParam>();
        Shown = this;
        (m_GachaTitle.Text, m_callback) = (param.Title, param.Callback);
        m_ButtonCenter.Object.SetActive(param.isSingleButton);
        m_ButtonLeft.Object.SetActive(!param.isSingleButton);
        m_ButtonRight.Object.SetActive(!param.isSingleButton);
        result = Result.Close;
        BaseLayout[] layouts = [m_freeLayout, m_normalLayut, m_jemLayout];
        // All blocks are hidden first, so that only the chosen one is visible.
        foreach (var layout in layouts)
            layout.SetActiveValueChanged(false);
        // The cost is tested before the item, so a jewel draw that costs 0 shows the message
        // alone. A cost of 50 in jewels takes the jewel block, and 50 of anything else the block
        // with one stock.
        BaseLayout chosen =
            param.Value1 < 1 ? m_freeLayout
            : param.CostItemID is ItemID.JemPay or ItemID.Jem ? m_jemLayout
            : m_normalLayut;
        chosen.SetActiveValueChanged(true);
        chosen.Init(param);
        yield return Wait.Frame;
    }

    static int Show(TransitionType type, TakeOverParam param) =>
        OnShow(type, ViewId.GachaPopup, param, TransitionOption.NewInstance);

    void SendResult(Result chosen)
    {
        if (SendDisabled)
            return;
        // Set before the callback runs, so a second press, or an answer sent from within the
        // callback, is ignored.
        SendDisabled = true;
        result = chosen;
        // The callback runs while the dialog is still open; closing comes after it.
        OnCallback(chosen);
        OnClose();
    }

    void OnCallback(Result chosen)
    {
        // Callers can ignore the argument, since No and closing don't reach them; a null callback
        // simply lets the dialog close.
        if (chosen == Result.Yes)
            m_callback?.Invoke(chosen);
    }

    /// <summary>The question, the cost (Value1) and the amount held (Value2).</summary>
    public sealed record TakeOverParam(
        string Title,
        string Text,
        Action<Result>? Callback,
        ItemType CostItemType,
        ItemID CostItemID,
        int Value1,
        int Value2,
        bool isPaidItem,
        bool IsFree,
        bool isSingleButton
    ) : ITransitionTakeOverParameter;
}
