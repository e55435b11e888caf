/*
 * Adds a check box to the two-button question and passes its state on with the answer. Show packs
 * the texts and callback into a TakeOverParameter, which Setup reads back when the popup is
 * initialized. Setup returns a wrapper that the base class calls once with the result, and the
 * wrapper adds the box's state. ShowYesNo puts one more step in between, which translates left and
 * right into a yes-or-no answer.
 */
namespace TideLark.UI;

/// <summary>Asks a question, with a check box whose state goes to the caller along with the answer.</summary>
public sealed class DontShowAgainTwoButtonPopup : MessagePopup<DontShowAgainTwoButtonPopup.Result>
{
    [Wired]
    CommonButtonUI m_buttonLeft = null!;

    [Wired]
    CommonButtonUI m_buttonRight = null!;
    /// <summary>
    /// Starts false and changes only when the box reports a change, so an untouched box counts as
    /// off.
    /// </summary>
    bool m_isOn;

    /// <summary>The answer, numbered as that of <see cref="TwoButtonPopup"/>.</summary>
    public enum Result
    {
        /// <summary>
        /// Must stay the zero value: the base class answers with default when the popup is closed.
        /// </summary>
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
        Action<Result, bool>? callback,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    )
    {
        TakeOverParameter param = new(title, message, leftText, rightText, callback, dispCloseButton, clickInputFilter);
        return OnShow(type, ViewId.DontShowAgainTwoButtonPopup, param, TransitionOption.NewInstance);
    }

    public static int ShowYesNo(
        TransitionType type,
        string title,
        string message,
        Action<Result, bool>? callback = null,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    )
    {
        return Show(
            type,
            title,
            message,
            Text("COMMON_NO"),
            Text("COMMON_YES"),
            Translate,
            dispCloseButton,
            clickInputFilter
        );

        // The casts go by number, not by name: Right is 2 here and goes to AsYesNo as the
        // TwoButtonPopup result numbered 2. Renumbering either enum alone would give wrong
        // answers.
        void Translate(Result result, bool isOn) =>
            callback?.Invoke((Result)TwoButtonPopup.AsYesNo((TwoButtonPopup.Result)result), isOn);
    }

    public void OnClickLeft() => OnCallback(Result.Left);

    public void OnClickRight() => OnCallback(Result.Right);

    public void OnCheckboxValueChanged(Toggle toggle) => m_isOn = toggle.IsOn;

    protected override Action<Result> Setup()
    {
        var param = GetTakeParam<TakeOverParameter>();
        m_buttonLeft.Text = param.LeftText;
        m_buttonRight.Text = param.RightText;
        // The box is read when the answer comes, not now, so the player's last change counts.
        return result => param.Callback?.Invoke(result, m_isOn);
    }

    [ViewTemplate(ViewId.DontShowAgainTwoButtonPopup)]
    static void Build(SceneObject root, DontShowAgainTwoButtonPopup popup) =>
        popup
            .Window()
            .Titled(
                out popup.m_textTitle,
                "",
                Kit.Message(out popup.m_textMessage),
                Kit.Checkbox("COMMON_DONT_SHOW_AGAIN")
                    .Set<Toggle>(box => box.Changed += _ => popup.OnCheckboxValueChanged(box)),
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
        Action<Result, bool>? Callback,
        bool DispCloseButton,
        bool ClickInputFilter
    ) : MessageParameter(Title, Message, DispCloseButton, ClickInputFilter);
}
