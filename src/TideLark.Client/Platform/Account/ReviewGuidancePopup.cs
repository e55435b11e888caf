namespace TideLark.Platform;

/// <summary>Invites the player, once, to rate the game.</summary>
public sealed partial class ReviewGuidancePopup : TLBasePopup
{
    static ReviewGuidanceSaveData Record => UserSaveDataService.Instance.ReviewGuidanceSaveData;

    /// <summary>It comes up as a screen arrives, under a tap aimed at what the screen shows.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    public static int Show() =>
        OnShow(TransitionType.Overlay, ViewId.ReviewGuidancePopup, null, TransitionOption.AddHistroy);

    /// <summary>A routine for a screen that is opening: shows the prompt afterwards if a good moment has asked for it.</summary>
    public static IEnumerator<Wait> ShowIfRequested()
    {
        if (!Record.ReviewRequestEnable)
            yield break;
        Record.ClearReviewRequest();
        yield return TLTransitionManager.UntilIdle;
        Show();
    }

    public void OnPushToReview()
    {
        GamePages.OpenInBrowser("REVIEW_POPUP_STORE");
        OnClose();
    }

    public void OnPushDontReview() => OnClose();

    public void OnPushInquiry() => WebViewPopup.ShowPage("WEB_URL_SUPPORT", "COMMON_CONTACTUS");

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (!TransitionOut)
            return;
        Record.Reviewed();
        UserSaveDataService.Instance.Save(SaveData.Type.Info);
    }
}
