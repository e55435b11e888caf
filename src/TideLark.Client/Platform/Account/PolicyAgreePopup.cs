namespace TideLark.Platform;

/// <summary>Asks the player to accept the current terms of service.</summary>
public sealed partial class PolicyAgreePopup : TLBasePopup
{
    Action<Result>? m_callback;

    /// <summary>The player's decision.</summary>
    public enum Result
    {
        NotAgree,
        Agree,
    }

    /// <summary>Who is told the decision.</summary>
    public sealed record TakeOverParam(Action<Result>? Callback) : ITransitionTakeOverParameter;

    public static int Show(Action<Result>? callback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.PolicyAgreePopup,
            new TakeOverParam(callback),
            TransitionOption.AddHistroy
        );

    public void OnAgreeBtn() => OnAgree();

    public void OnNotAgreeBtn() => Answer(Result.NotAgree);

    public void OnPolicyBtn() => WebViewPopup.ShowPage("WEB_URL_POLICY", "OPTION_TERMS_OF_SERVICE");

    /// <summary>The title screen waits for a decision, so every way out gives one.</summary>
    public override void OnClickClose() => OnNotAgreeBtn();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_callback = GetTakeParam<TakeOverParam>().Callback;
        yield return Wait.Frame;
    }

    /// <summary>
    /// A new player has no account yet: registering records the acceptance. Nor is there anything to accept while no
    /// answer has told the server's version, as when its file was lost: the login that follows tells it, and the
    /// title asks again only if the account has not accepted that version.
    /// </summary>
    void OnAgree()
    {
        var saves = UserSaveDataService.Instance;
        if (saves.HasLoginKey && saves.ServerPolicyVersion != "")
            GameApiManager.Instance.APICall_PostUserUpdatePolicy(saves.ServerPolicyVersion, _ =>
                TLTransitionManager.WhenIdle(() => Answer(Result.Agree), this)
            );
        else
            Answer(Result.Agree);
    }

    void Answer(Result result)
    {
        OnClose();
        m_callback?.Invoke(result);
    }
}
