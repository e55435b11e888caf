namespace TideLark.Platform;

/// <summary>Asks twice before an account moves to this device, since its paid jewels stay behind.</summary>
public sealed partial class ConfirmTakeoverPopup : TLBasePopup
{
    [Wired]
    SceneObject[] m_contents = null!;
    TakeOverParameter m_param = new(null, false);

    /// <summary>The player's decision.</summary>
    public enum Result
    {
        Cancel,
        Ok,
        Num,
    }

    /// <summary>Which step to show, and who is waiting for the decision.</summary>
    public sealed class TakeOverParameter(Action<Result>? callback, bool isFinalConfirmation)
        : ITransitionTakeOverParameter
    {
        public bool IsFinalConfirmation => isFinalConfirmation;
        public Action<Result>? Callback { get; private set; } = callback;

        /// <summary>The callback has one holder at a time, so that the caller is answered at most once.</summary>
        public Action<Result>? TakeCallback()
        {
            var taken = Callback;
            Callback = null;
            return taken;
        }
    }

    public static int Show(Action<Result>? callback, bool isFinal = false) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.ConfirmTakeoverPopup,
            new TakeOverParameter(callback, isFinal),
            TransitionOption.NewInstance
        );

    public override void OnClickClose() => SendResult(Result.Cancel);

    public void OnClickOk()
    {
        if (m_param.IsFinalConfirmation)
        {
            SendResult(Result.Ok);
            return;
        }
        var caller = m_param.TakeCallback();
        Show(OnFinalResult, isFinal: true);
        OnClose();

        void OnFinalResult(Result result)
        {
            if (result == Result.Ok)
                caller?.Invoke(result);
            else
                Show(caller);
        }
    }

    public void OnClickContactUs()
    {
        var (caller, isFinal) = (m_param.TakeCallback(), m_param.IsFinalConfirmation);
        WebViewPopup.ShowPage("WEB_URL_SUPPORT", "COMMON_CONTACTUS", () => Show(caller, isFinal));
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_param = GetTakeParam<TakeOverParameter>();
        m_contents[0].SetActive(!m_param.IsFinalConfirmation);
        m_contents[1].SetActive(m_param.IsFinalConfirmation);
        yield return Wait.Frame;
    }

    void SendResult(Result result)
    {
        m_param.TakeCallback()?.Invoke(result);
        OnClose();
    }
}
