namespace TideLark.Story;

/// <summary>A one-button popup with a title, a message and the icon of one of the player's cards.</summary>
public sealed class CardThumbnailPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_textTitle = null!,
        m_textMessage = null!,
        m_textOk = null!;

    [Wired]
    CommonButtonUI m_buttonOk = null!;

    [Wired]
    SceneObject m_cardThumbnailTrans = null!;
    Action<Result>? m_callback;

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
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
            MasterTextDataService.Instance.GetText("COMMON_CLOSE"),
            cardId,
            callback is null ? null : result => callback(result == Result.Close ? Result.Close : Result.Ok),
            dispCloseButton,
            clickInputFilter
        );

    public void OnClickOk() => OnCallback(Result.Ok);

    public override void OnClickClose() => OnCallback(Result.Close);

    public void OnCallback(Result result)
    {
        if (m_callback is not { } callback)
            return;
        m_callback = null;
        callback(result);
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>()!;
        (m_textTitle.Text, m_textMessage.Text, m_textOk.Text) = (param.Title, param.Message, param.OkText);
        m_callback = param.Callback ?? (_ => { });
        m_buttonOk.Clicked += OnClickOk;
        (DispCloseButton, InputFilterCloseEnabled) = (param.DispCloseButton, param.ClickInputFilter);
        var icon = Templates.Instantiate<CardThumbnail>(m_cardThumbnailTrans);
        icon.SetParams(0, param.CardId, null, CardThumbnail.ViewMode.Default);
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        m_buttonOk.Clicked -= OnClickOk;
        m_callback = null;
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
                Kit.Buttons(Kit.Primary(out popup.m_buttonOk, "COMMON_CLOSE").As(out popup.m_textOk))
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
    ) : ITransitionTakeOverParameter;
}
