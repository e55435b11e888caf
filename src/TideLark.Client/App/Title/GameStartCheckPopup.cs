/*
 * Lets a player start afresh, link an account or read a help page, and hands the choice to whoever
 * opened the popup. Show packs the callback into a TakeOverParam, OnInitialize takes it out again,
 * and each way out goes through SendClose, which tells the choice and then closes. Only linking
 * waits, for an answer that brings the login key; the other choices carry an empty key.
 */
namespace TideLark.App;

/// <summary>Asks a device without an account whether to start a new game or to link a saved one.</summary>
public sealed class GameStartCheckPopup : TLBasePopup
{
    Action<Result>? m_callback;

    /// <summary>What the player chose.</summary>
    public enum SelectType
    {
        None,
        NewGame,
        DataLinkage,
    }

    public static int Show(Action<Result>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.GameStartCheckPopup,
            new TakeOverParam(callback),
            TransitionOption.AddHistroy
        );

    public void OnClickNewPlay() => SendClose(SelectType.NewGame, "");

    public void OnClickSaveDataPlay() => GameApiManager.Instance.APICall_POSTGlimmerfenIDCreateLink("", answer =>
        {
            // An answer without success or data leaves the popup open for another choice; one that
            // comes after the popup is gone opens no link.
            if (IsDestroyed || answer.Content is not { IsSuccess: true, data: { } account })
                return;
            ApplicationManager.Instance.OpenURL(account.link);
            TLTransitionManager.WhenIdle(() => SendClose(SelectType.DataLinkage, account.login_key), this);
        });

    public void OnClickFAQ()
    {
        WebViewPopup.ShowPage("WEB_URL_GLIMMERFEN_FAQ", "WEB_TITLE_GLIMMERFEN_FAQ");
        // Reading the page counts as no choice, so the title starts nothing and the next tap on
        // start asks again.
        SendClose(SelectType.None, "");
    }

    public override void OnClickClose() => SendClose(SelectType.None, "");

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_callback = GetTakeParam<TakeOverParam>().Callback;
        return OneFrame();
    }

    void SendClose(SelectType type, string loginKey)
    {
        m_callback?.Invoke(new Result(type, loginKey));
        // Dropped once told, so that a second close, as when a link's answer follows another
        // choice, reports nothing more.
        m_callback = null;
        OnClose();
    }

    [ViewTemplate(ViewId.GameStartCheckPopup)]
    static void Build(SceneObject root, GameStartCheckPopup popup) =>
        popup
            .Window()
            .Titled(
                "GAMESTART_TITLE",
                Kit.Text("GAMESTART_MESSAGE"),
                Kit.Primary("GAMESTART_NEW", popup.OnClickNewPlay).Width(420),
                Kit.Button("GAMESTART_LINK", popup.OnClickSaveDataPlay).Width(420),
                Kit.Button("GAMESTART_FAQ", popup.OnClickFAQ).Small().Width(260)
            );

    /// <summary>The choice, with the key of the linked account if there is one.</summary>
    public sealed record Result(SelectType Type, string LoginKey);

    /// <summary>Whom to tell the choice.</summary>
    public sealed record TakeOverParam(Action<Result>? Callback) : ITransitionTakeOverParameter;
}
