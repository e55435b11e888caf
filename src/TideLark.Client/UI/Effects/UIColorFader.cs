/*
 * Runs each fade as a frame task that waits out the delay, then blends the graphic from the colour
 * it has at that moment to the target. Play ends a running fade before it starts another. Stopping
 * and pausing both go through End, which reports them only when a task was running.
 */
namespace EngineLib;

/// <summary>Fades the colour of a graphic; the fade can be paused and skipped, and reports its progress.</summary>
public sealed class UIColorFader : Component
{
    float m_duration;
    float m_delay;
    Color m_targetColor;
    Graphic? m_graphic;
    float m_time;
    FrameTask? m_task;

    /// <summary>What a fader reports.</summary>
    public enum eNotify
    {
        PlayStart,
        PlayEnd,
        PlayStop,
        PlayPause,
        Num,
    }

    public Action<eNotify>? NotifyCallback { get; set; }
    public bool PlayOnAwake { get; set; }
    public bool IsPlaying => m_task is { IsDone: false };
    public bool IsPause { get; private set; }

    /// <summary>The graphic on this object unless another is named.</summary>
    public Graphic Graphic
    {
        get => m_graphic ??= Object.Require<Graphic>();
        set => m_graphic = value;
    }

    /// <summary>Switches the graphic along with the fader.</summary>
    public new bool Enabled
    {
        get => base.Enabled;
        set => base.Enabled = Graphic.Enabled = value;
    }

    public void Play(float duration, Color color, float delay = 0)
    {
        (m_duration, m_targetColor, m_delay) = (duration, color, delay);
        Play();
    }

    public void Play()
    {
        Stop();
        m_task = StartTask(Fade());
    }

    public void Stop() => End(eNotify.PlayStop);

    public void Skip()
    {
        // The loop in Fade then ends at its next check, so the target colour and PlayEnd still
        // come through the usual finish.
        if (IsPlaying)
            m_time = m_duration;
    }

    /// <summary>Resuming starts the fade afresh from the colour reached.</summary>
    public void Pause(bool isPause)
    {
        // Pausing needs a running fade, and resuming needs a paused one with no task running; any
        // other call changes nothing.
        if (isPause == IsPause || isPause != IsPlaying)
            return;
        if (isPause)
        {
            IsPause = true;
            End(eNotify.PlayPause);
        }
        else
            Play();
    }

    protected override void Created()
    {
        if (PlayOnAwake)
            Play();
    }

    void End(eNotify reason)
    {
        if (!IsPlaying)
            return;
        StopTask(m_task);
        // Cleared before the callback, so that the callback sees IsPlaying false and a Stop inside
        // it does not report again.
        m_task = null;
        NotifyCallback?.Invoke(reason);
    }

    IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(m_delay);
        NotifyCallback?.Invoke(eNotify.PlayStart);
        var source = Graphic.Color;
        (IsPause, Enabled, m_time) = (false, true, 0);
        // A duration of zero skips the loop, so the division by m_duration is not reached.
        while (m_time < m_duration)
        {
            Graphic.Color = Color.Lerp(source, m_targetColor, m_time / m_duration);
            m_time += FrameClock.Delta;
            yield return Wait.Frame;
        }
        (m_time, Enabled, Graphic.Color, m_task) = (m_duration, m_targetColor.A > 0, m_targetColor, null);
        NotifyCallback?.Invoke(eNotify.PlayEnd);
    }
}
