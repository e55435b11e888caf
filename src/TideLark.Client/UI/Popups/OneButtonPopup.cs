/*
 * Shows a message with a single button and reports how it was closed. Show passes the texts and
 * callback along as a TakeOverParameter, and Setup takes them out again, labels the button and
 * hands the callback to the base class. The base class calls it once and then closes the popup.
 */
namespace TideLark.UI;

/// <summary>Tells the player something.</summary>
public sealed class OneButtonPopup : MessagePopup<OneButtonPopup.Result>
{
    [Wired]
    CommonButtonUI m_buttonOk = null!;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        /// <summary>
        /// Zero, as the base class answers a close with default. Ok is 2 here but 4 in
        /// DontShowAgainTwoButtonPopup, so results must not be cast from one popup's enum to the
        /// other's.
        /// </summary>
        Close,
        Cancel,
        Ok,
        Num,
    }

    public static int Show(
        TransitionType type,
        string title,
        string message,
        string okText,
        Action<Result>? callback,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) =>
        OnShow(
            type,
            ViewId.OneButtonPopup,
            new TakeOverParameter(title, message, okText, callback, dispCloseButton, clickInputFilter),
            TransitionOption.NewInstance
        );

    public static int ShowOk(
        TransitionType type,
        string title,
        string message,
        Action<Result>? callback = null,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) => Show(type, title, message, Text("COMMON_CLOSE"), callback, dispCloseButton, clickInputFilter);

    public void OnClickOk() => OnCallback(Result.Ok);

    protected override Action<Result>? Setup()
    {
        var param = GetTakeParam<TakeOverParameter>();
        m_buttonOk.Text = param.OkText;
        // May be null; the base class then just closes the popup when the button is tapped.
        return param.Callback;
    }

    [ViewTemplate(ViewId.OneButtonPopup)]
    static void Build(SceneObject root, OneButtonPopup popup) =>
        popup
            .Window()
            .Titled(
                out popup.m_textTitle,
                "",
                Kit.Message(out popup.m_textMessage),
                Kit.Primary(out popup.m_buttonOk, "COMMON_CLOSE", popup.OnClickOk)
            );

    /// <summary>The popup's texts and callback.</summary>
    public sealed record TakeOverParameter(
        string Title,
        string Message,
        string OkText,
        Action<Result>? Callback,
        bool DispCloseButton,
        bool ClickInputFilter
    ) : MessageParameter(Title, Message, DispCloseButton, ClickInputFilter);
}
