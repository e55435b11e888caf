namespace Lib.UI;

/// <summary>A full-screen image whose colour fades. A new fade drops the callback of a running one.</summary>
public sealed class FadeImage : Image
{
    float m_duration;
    float m_delay;
    Color m_targetColor;
    float m_time;
    FrameTask? m_task;

    /// <summary>Whether the running fade still waits out its delay, its colour unchanged.</summary>
    bool m_isWaiting;

    public bool PlayOnAwake { get; set; }
    public bool IsPlay => m_task is { IsDone: false };

    /// <summary>Whether a fade runs towards a clearer colour, so that what lies below is coming into view.</summary>
    public bool IsLifting => IsPlay && !m_isWaiting && m_targetColor.A < Color.A;

    /// <summary>A screen change waits for its fade, which therefore must not stand still with a paused battle.</summary>
    static float Step => FrameClock.Scale > 0 ? FrameClock.Delta : FrameClock.UnscaledDelta;

    public void FadeIn(float duration, Color color, float delay, Action? callback) =>
        Play(duration, color.WithAlpha(0), delay, () =>
        {
            callback?.Invoke();
            // A callback that starts the next fade keeps the image shown for it.
            Enabled = IsPlay;
        });

    public void FadeOut(float duration, Color color, float delay, Action? callback) =>
        Play(duration, color.WithAlpha(1), delay, callback);

    public void Play(float duration, Color color, float delay, Action? callback)
    {
        Stop();
        (m_duration, m_targetColor, m_delay) = (Math.Max(duration, 0), color, delay);
        Play(callback);
    }

    public void Play(Action? callback = null)
    {
        Stop();
        m_isWaiting = m_delay > 0;
        m_task = StartTask(Fade(callback));
    }

    public void Stop()
    {
        if (!IsPlay)
            return;
        StopTask(m_task);
        (m_task, Color) = (null, m_targetColor);
    }

    public void Skip()
    {
        if (IsPlay)
            m_time = m_duration;
    }

    protected override void Created()
    {
        if (PlayOnAwake)
            Play();
    }

    IEnumerator<Wait> Fade(Action? callback)
    {
        if (m_delay > 0)
            yield return Wait.Seconds(m_delay);
        (Enabled, m_time, m_isWaiting) = (true, 0, false);
        var source = Color;
        do
        {
            m_time += Step;
            // The last step lands on the target rather than a little past it.
            Color = m_time < m_duration ? Color.Lerp(source, m_targetColor, m_time / m_duration) : m_targetColor;
            yield return Wait.Frame;
        } while (m_time <= m_duration);
        (m_task, Color) = (null, m_targetColor);
        callback?.Invoke();
    }
}
