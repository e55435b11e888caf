/*
 * Drives R3's frame-based work items: Register collects them, and Run, called by World.Step, moves
 * them on and drops those that end or throw.
 */
using R3;

namespace TideLark.Engine;

/// <summary>Drives the frame-based observables from the world's frames.</summary>
sealed class FrameStreams : FrameProvider
{
    readonly List<IFrameRunnerWorkItem> m_items = [];

    public override long GetFrameCount() => FrameClock.Frame;

    public override void Register(IFrameRunnerWorkItem callback) => m_items.Add(callback);

    public void Run()
    {
        // Items registered during the pass wait for the next one, as the count is taken
        // beforehand.
        for (int i = 0, count = m_items.Count; i < count; i++)
        {
            if (MoveNext(m_items[i]))
                continue;
            m_items.RemoveAt(i--);
            count--;
        }
    }

    static bool MoveNext(IFrameRunnerWorkItem item)
    {
        try
        {
            return item.MoveNext(FrameClock.Frame);
        }
        catch (Exception error)
        {
            World.Current.Report(error);
            return false;
        }
    }
}
