/*
 * Show packs its texts, card and callback into a TakeOverParameter and opens a new instance with
 * it. Setup reads that back, labels the button, creates the icon and returns the callback to the
 * base class. ShowOk is a shorter way in that uses the common close label and narrows the results
 * the caller can hear.
 */
namespace TideLark.Story;

/// <summary>A one-button popup with a title, a message and the icon of one of the player's cards.</summary>
public sealed class CardThumbnailPopup : MessagePopup<CardThumbnailPopup.Result>
{
    [Wired]
    CommonTextUI m_textOk = null!;

    [Wired]
    CommonButtonUI m_buttonOk = null!;

    [Wired]
    SceneObject m_cardThumbnailTrans = null!;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        Close,
        Cancel,
        Ok,
        /// <summary>
        /// Stands last so that its value, 3, is the number of results before it; a new result
        /// belongs above it.
        /// </summary>
        Num,
    }

    public static int Show(
        TransitionType type,
        string title,
        string message,
        string okText,
        int cardId,
        Action<Result>? callback,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) =>
        OnShow(
            type,
            ViewId.CardThumbnailPopup,
            new TakeOverParameter(title, message, okText, cardId, callback, dispCloseButton, clickInputFilter),
            TransitionOption.NewInstance
        );

    /// <summary>
    /// The caller hears only Close or Ok, as anything but Close, Cancel included, is reported as
    /// Ok. A null callback is passed on as null, because the wrapper would otherwise call it.
    /// </summary>
    public static int ShowOk(
        TransitionType type,
        string title,
        string message,
        int cardId,
        Action<Result>? callback,
        bool dispCloseButton = true,
        bool clickInputFilter = true
    ) =>
        Show(
            type,
            title,
            message,
            Text("COMMON_CLOSE"),
            cardId,
            callback is null ? null : result => callback(result == Result.Close ? Result.Close : Result.Ok),
            dispCloseButton,
            clickInputFilter
        );

    public void OnClickOk() => OnCallback(Result.Ok);

    /// <summary>
    /// The title and message are not set here, since the parameter hands them to its base record,
    /// MessageParameter.
    /// </summary>
    protected override Action<Result>? Setup()
    {
        var param = GetTakeParam<TakeOverParameter>();
        // Replaces the close label that Build gave the button.
        m_textOk.Text = param.OkText;
        var icon = Templates.Instantiate<CardThumbnail>(m_cardThumbnailTrans);
        icon.SetParams(0, param.CardId, null, CardThumbnail.ViewMode.Default);
        return param.Callback;
    }

    /// <summary>
    /// Only waits a frame, so the label and icon made by Setup stay and no second icon is added.
    /// </summary>
    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.CardThumbnailPopup)]
    static void Build(SceneObject root, CardThumbnailPopup popup) =>
        popup
            .Window()
            .Titled(
                out popup.m_textTitle,
                "",
                Kit.Group().As(out popup.m_cardThumbnailTrans).Size(160),
                Kit.Message(out popup.m_textMessage),
                Kit.Buttons(Kit.Primary(out popup.m_buttonOk, "COMMON_CLOSE", popup.OnClickOk).As(out popup.m_textOk))
            );

    /// <summary>What the popup says and shows, and who hears how it closed.</summary>
    public sealed record TakeOverParameter(
        string Title,
        string Message,
        string OkText,
        int CardId,
        Action<Result>? Callback,
        bool DispCloseButton,
        bool ClickInputFilter
    ) : MessageParameter(Title, Message, DispCloseButton, ClickInputFilter);
}
