namespace TideLark.UI;

/// <summary>A short message that goes away by itself.</summary>
public sealed class ToastNotification : Component
{
    [Wired]
    CommonTextUI m_messageText = null!;

    [Wired]
    AlphaTween m_appear = null!;
    Action? m_onComplete;
    FrameTask? m_timer;

    /// <param name="onComplete">Not called when the toast is closed or replaced before its time.</param>
    public void Open(string message, float duration = 2f, Action? onComplete = null)
    {
        Close();
        (m_onComplete, m_messageText.Text) = (onComplete, message);
        Object.SetActive(true);
        m_appear.Restart();
        m_timer = StartTask(Expire(duration));
    }

    public void Close()
    {
        StopTask(m_timer);
        m_timer = null;
        Object.SetActive(false);
    }

    [Template]
    static void Build(SceneObject root, ToastNotification toast) =>
        root.Skin(Skins.Panel)
            .Column(Kit.Text(out toast.m_messageText))
            .Padding(40, Theme.Margin)
            .Width(Theme.WindowWidth)
            .At(Anchor.Center)
            .With(out toast.m_appear, fade => (fade.To, fade.Duration, fade.IgnoreTimeScale) = (1, 0.12f, true))
            .Hidden();

    IEnumerator<Wait> Expire(float duration)
    {
        yield return Wait.Seconds(duration);
        m_onComplete?.Invoke();
        Close();
    }
}
