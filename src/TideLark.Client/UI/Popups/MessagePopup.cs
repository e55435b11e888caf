namespace TideLark.UI;

/// <summary>What every <see cref="MessagePopup{TResult}"/> is given.</summary>
public abstract record MessageParameter(string Title, string Message, bool DispCloseButton, bool ClickInputFilter)
    : ITransitionTakeOverParameter;

/// <summary>A popup with a title and a message that gives one answer. Closing it answers with the enum's zero.</summary>
public abstract class MessagePopup<TResult> : TLBasePopup
    where TResult : struct, Enum
{
    [Wired]
    protected CommonTextUI m_textTitle = null!;

    [Wired]
    protected CommonTextUI m_textMessage = null!;
    Action<TResult>? m_callback;

    public override void OnClickClose() => OnCallback(default);

    /// <summary>The callback runs first, so a screen that it asks for opens after this popup has closed.</summary>
    public void OnCallback(TResult result)
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(result);
        OnClose();
    }

    protected static string Text(string key) => MasterTextDataService.Instance.GetText(key);

    /// <summary>Shows the rest of the take-over parameter and returns what is to hear the answer.</summary>
    protected abstract Action<TResult>? Setup();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        if (m_takeOverParam is MessageParameter param)
        {
            (m_textTitle.Text, m_textMessage.Text) = (param.Title, param.Message);
            (DispCloseButton, InputFilterCloseEnabled) = (param.DispCloseButton, param.ClickInputFilter);
            m_callback = Setup();
        }
        yield return Wait.Frame;
    }

    protected override void OnDestroyed() => m_callback = null;
}
