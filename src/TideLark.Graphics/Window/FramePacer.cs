namespace TideLark.Graphics;

/// <summary>
/// Keeps a loop's frames at a steady rate: says how long to sleep until the next frame is due, and how much time the
/// frame that starts covers.
/// </summary>
/// <remarks>
/// A loop that wakes only when a frame is due costs nothing between frames; one that looked every couple of
/// milliseconds polled the window a dozen times a frame for nothing.
/// </remarks>
public sealed class FramePacer
{
    TimeSpan m_last,
        m_due;

    /// <summary>How long to sleep at this moment before the next frame is due; zero when it is due now.</summary>
    /// <remarks>In whole milliseconds, as a thread sleeps, and rounded up, so that a wait shorter than one is no spin.</remarks>
    public TimeSpan Wait(TimeSpan now) =>
        now < m_due ? TimeSpan.FromMilliseconds(Math.Ceiling((m_due - now).TotalMilliseconds)) : TimeSpan.Zero;

    /// <summary>The seconds that a frame starting now covers: the time since the last one started.</summary>
    public float Elapsed(TimeSpan now) => (float)(now - m_last).TotalSeconds;

    /// <summary>Notes that a frame started at a moment, and sets when the next one is due.</summary>
    /// <remarks>A late frame is not made up for with a burst of quick ones: the next is due an interval after it.</remarks>
    public void Started(TimeSpan now, TimeSpan interval) =>
        (m_last, m_due) = (now, now - m_due > interval ? now + interval : m_due + interval);

    /// <summary>Holds time still, as while the world is paused: the next frame is due at once and covers no time before now.</summary>
    public void Hold(TimeSpan now) => m_last = m_due = now;
}
