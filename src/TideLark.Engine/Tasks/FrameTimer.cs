/*
 * Holds one scheduled call and runs nothing by itself: each Poll checks the clock against the due
 * time and invokes the action at most once.
 */
namespace TideLark.Engine;

/// <summary>A delayed or repeating call on scaled time. It dies with its owner; disposing of it cancels it.</summary>
public sealed class FrameTimer : IDisposable
{
    readonly float m_interval;
    readonly Action m_action;
    readonly int m_madeInFrame = FrameClock.Frame;
    double m_due;
    bool m_isOver;

    internal FrameTimer(SceneNode owner, float delay, float interval, Action action)
    {
        (Owner, m_interval, m_action) = (owner, interval, action);
        m_due = FrameClock.PreciseNow + delay;
    }

    public bool IsPending => !m_isOver && !Owner.IsDestroyed;

    internal SceneNode Owner { get; }

    public void Dispose() => m_isOver = true;

    internal void Poll()
    {
        if (!IsPending || m_madeInFrame == FrameClock.Frame || !FrameClock.HasReached(FrameClock.PreciseNow, m_due))
            return;
        // Settled before the action runs, so a Dispose inside the action is not overwritten.
        m_isOver = m_interval == 0f;
        // Missed intervals collapse: with interval 1, due 5 and a poll at 7.5, the next due time
        // is 7.5, not 6.
        m_due = Math.Max(m_due + m_interval, FrameClock.PreciseNow);
        World.Current.Guard(m_action);
    }
}
