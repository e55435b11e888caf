/*
 * Polls timers in the order they were added, then drops the finished ones.
 */
namespace TideLark.Engine;

/// <summary>A world's pending timers.</summary>
sealed class TimerList
{
    readonly List<FrameTimer> m_timers = [];

    public FrameTimer Add(SceneNode owner, float delay, float interval, Action action)
    {
        var timer = new FrameTimer(owner, delay, interval, action);
        m_timers.Add(timer);
        return timer;
    }

    public void CancelAll(SceneNode owner)
    {
        // Only marks timers and leaves removal to Run, whose indices stay valid if an action calls
        // this.
        foreach (var timer in m_timers)
        {
            if (timer.Owner == owner)
                timer.Dispose();
        }
    }

    public void Run()
    {
        // Timers added by an action lie past this count and wait for the next Run.
        for (int i = 0, count = m_timers.Count; i < count; i++)
            m_timers[i].Poll();
        m_timers.RemoveAll(static timer => !timer.IsPending);
    }
}
