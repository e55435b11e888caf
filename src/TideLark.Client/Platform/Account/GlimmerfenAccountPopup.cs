namespace TideLark.Platform;

/// <summary>Links the game account to a Glimmerfen ID, which happens in the browser.</summary>
public sealed partial class GlimmerfenAccountPopup : TLBasePopup
{
    /// <summary>The popup needs no input.</summary>
    public sealed record TakeOverParameter : ITransitionTakeOverParameter;

    public static int Show() =>
        OnShow(
            TransitionType.Overlay,
            ViewId.GlimmerfenAccountPopup,
            new TakeOverParameter(),
            TransitionOption.AddHistroy
        );

    public void onPushGlimmerfenAccount()
    {
        var user = UserDataService.Instance;
        if (user.HasLoginKey)
            GameApiManager.Instance.APICall_POSTGlimmerfenIDCreateLink(user.LoginKey, OnLinkCreated);
    }

    public void onPushFAQ()
    {
        WebViewPopup.ShowPage("WEB_URL_GLIMMERFEN_FAQ", "WEB_TITLE_GLIMMERFEN_FAQ");
        OnClose();
    }

    public void onPushClose() => OnClose();

    void OnLinkCreated(ResponseGlimmerfenIDCreateLink answer)
    {
        // The browser is handed only a web address: any other scheme in an answer could start an application.
        if (answer.Content is not { IsSuccess: true, data.link: { } link } || !LinkOpener.IsWebAddress(link))
            return;
        TLTransitionManager.WhenIdle(
            () =>
            {
                ApplicationManager.Instance.OpenURL(link);
                OnClose();
                ApplicationManager.Instance.SoftwareReset();
            },
            this
        );
    }
}
