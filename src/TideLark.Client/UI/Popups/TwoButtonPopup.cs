/*
 * Asks a question with two buttons and hands the player's answer to a callback. Show packs the
 * texts and callback into a TakeOverParameter for OnShow, and ShowYesNo goes through Show with
 * fixed button texts and a translated answer. Setup reads the parameter back, labels the buttons
 * and returns the callback to the base class, while each button's click handler passes its Result
 * to OnCallback.
 */
namespace TideLark.UI;

/// <summary>Asks the player a question.</summary>
public sealed class TwoButtonPopup : MessagePopup<TwoButtonPopup.Result>
{
    [Wired]
    CommonButtonUI m_buttonLeft = null!;

    [Wired]
    CommonButtonUI m_buttonRight = null!;

    /// <summary>The answer; <see cref="ShowYesNo"/> gives Cancel and Ok in place of Left and Right.</summary>
    public enum Result
    {
        Close,
        Left,
        Right,
        Cancel,
        Ok,
        Num,
    }

    public static int Show(
        TransitionType type,
        string title,
        string message,
        string leftText,
        string rightText,
        Action<Result>? callback,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) =>
        OnShow(
            type,
            ViewId.TwoButtonPopup,
            new TakeOverParameter(title, message, leftText, rightText, callback, dispCloseButton, clickInputFilter),
            TransitionOption.NewInstance
        );

    /// <summary>
    /// No stands on the left and Yes on the right, the order that AsYesNo relies on. The callback
    /// is wrapped, so Show gets a non-null one even when the caller gives none, and the wrapper
    /// then does nothing.
    /// </summary>
    public static int ShowYesNo(
        TransitionType type,
        string title,
        string message,
        Action<Result>? callback = null,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) =>
        Show(
            type,
            title,
            message,
            Text("COMMON_NO"),
            Text("COMMON_YES"),
            result => callback?.Invoke(AsYesNo(result)),
            dispCloseButton,
            clickInputFilter
        );

    public void OnClickLeft() => OnCallback(Result.Left);

    public void OnClickRight() => OnCallback(Result.Right);

    /// <summary>
    /// Left becomes Cancel and Right becomes Ok, while Close passes through. The last arm takes
    /// every other value, so translate an answer only once: a Cancel passed in again would come out
    /// as Ok.
    /// </summary>
    internal static Result AsYesNo(Result result) =>
        result switch
        {
            Result.Close => Result.Close,
            Result.Left => Result.Cancel,
            _ => Result.Ok,
        };

    protected override Action<Result>? Setup()
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_buttonLeft.Text, m_buttonRight.Text) = (param.LeftText, param.RightText);
        return param.Callback;
    }

    /// <summary>
    /// The button texts set here last only until Setup replaces them with those of the parameter.
    /// </summary>
    [ViewTemplate(ViewId.TwoButtonPopup)]
    static void Build(SceneObject root, TwoButtonPopup popup) =>
        popup
            .Window()
            .Titled(
                out popup.m_textTitle,
                "",
                Kit.Message(out popup.m_textMessage),
                Kit.Buttons(
                    Kit.Button(out popup.m_buttonLeft, "COMMON_NO", popup.OnClickLeft),
                    Kit.Primary(out popup.m_buttonRight, "COMMON_YES", popup.OnClickRight)
                )
            );

    /// <summary>The popup's texts and callback.</summary>
    public sealed record TakeOverParameter(
        string Title,
        string Message,
        string LeftText,
        string RightText,
        Action<Result>? Callback,
        bool DispCloseButton,
        bool ClickInputFilter
    ) : MessageParameter(Title, Message, DispCloseButton, ClickInputFilter);
}
