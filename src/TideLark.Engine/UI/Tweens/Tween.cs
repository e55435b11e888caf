namespace TideLark.Engine;

/// <summary>What a tween does on reaching its end.</summary>
public enum TweenStyle
{
    Once,
    Loop,
    PingPong,
}

/// <summary>Changes something over time. It plays while it is enabled, and disables itself when it has finished.</summary>
public abstract class Tween : Component
{
    float m_waited;
    bool m_moving;

    /// <summary>Raised when a tween that plays once reaches either end.</summary>
    public event Action? Finished;

    public float Duration { get; set; } = 1;
    public float Delay { get; set; }
    public Ease Ease { get; set; }
    public TweenStyle Style { get; set; }
    public bool IgnoreTimeScale { get; set; }
    public bool IsForward { get; private set; } = true;

    /// <summary>The share of the way from the start value to the end value, before easing.</summary>
    public float Progress { get; private set; }

    public void PlayForward() => Play(forward: true);

    public void PlayReverse() => Play(forward: false);

    /// <summary>Plays on from where the tween stands.</summary>
    public void Play(bool forward)
    {
        (IsForward, Enabled, m_moving) = (forward, true, true);
        Sample(Progress);
    }

    /// <summary>Plays towards the other end; a tween that has not played yet goes forward.</summary>
    public void Toggle() => Play(!m_moving || !IsForward);

    /// <summary>Shows the start value, without starting or stopping the tween.</summary>
    public void ResetToStart()
    {
        m_waited = 0;
        Sample(0);
    }

    /// <summary>Plays forward from the start value.</summary>
    public void Restart()
    {
        ResetToStart();
        PlayForward();
    }

    /// <summary>Jumps to the end that the tween is heading for, stops and raises <see cref="Finished"/>.</summary>
    public void Finish()
    {
        Sample(IsForward ? 1 : 0);
        (m_waited, Enabled) = (0, false);
        Finished?.Invoke();
    }

    public void Sample(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Apply(Ease.At(Progress));
    }

    public void RemoveAllListeners() => Finished = null;

    protected abstract void Apply(float amount);

    protected override void Tick()
    {
        m_moving = true;
        var seconds = IgnoreTimeScale ? FrameClock.UnscaledDelta : FrameClock.Delta;
        var waiting = Math.Clamp(Delay - m_waited, 0, seconds);
        m_waited += waiting;
        var step =
            m_waited < Delay - float.Epsilon && waiting == seconds ? 0
            : Duration > 0 ? (seconds - waiting) / Duration
            : 1;
        var covered = (IsForward ? Progress : 1 - Progress) + step;
        if (covered >= 1 && Style == TweenStyle.Once)
        {
            Finish();
            return;
        }
        if (covered >= 1 && Style == TweenStyle.PingPong)
            IsForward = !IsForward;
        Sample(IsForward ? covered % 1 : 1 - covered % 1);
    }
}

/// <summary>A tween between two values of one type.</summary>
public abstract class Tween<T> : Tween
    where T : struct
{
    public T From { get; set; }
    public T To { get; set; }
}
