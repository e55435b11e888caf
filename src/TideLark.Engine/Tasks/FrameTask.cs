namespace TideLark.Engine;

/// <summary>A routine that the world steps from frame to frame on behalf of a component.</summary>
public sealed class FrameTask
{
    /// <summary>How often a routine may go on in one frame past waits that were already over.</summary>
    public const int MaxResumesPerFrame = 1000;

    readonly Component m_owner;
    readonly Stack<IEnumerator<Wait>> m_routines = new();
    List<FrameTask>? m_awaiters;
    Wait m_wait;
    int m_waitFrame;
    double m_waitStart;

    internal FrameTask(Component owner, IEnumerator<Wait> routine)
    {
        m_owner = owner;
        m_routines.Push(routine);
    }

    /// <summary>Whether the task has ended, failed or been stopped.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Ends the task where it stands. Its routine is not disposed of, so starting that again resumes it.</summary>
    public void Stop()
    {
        if (IsDone)
            return;
        IsDone = true;
        m_owner.Forget(this);
    }

    internal void Poll(bool atFrameEnd)
    {
        if (IsDone || atFrameEnd != (m_wait.Kind == WaitKind.EndOfFrame))
            return;
        if (atFrameEnd || m_waitFrame != FrameClock.Frame)
            Run(testWait: !atFrameEnd);
    }

    internal void Run(bool testWait = false)
    {
        try
        {
            if (testWait && !IsWaitOver())
                return;
            // A wait that is over at once goes straight on, but only so many times a frame: a routine that loops
            // on such waits carries on in the next frame rather than holding this one for ever.
            var resumes = 0;
            do
            {
                if (!Advance())
                    break;
            } while (!IsDone && ++resumes < MaxResumesPerFrame && IsWaitOver());
        }
        catch (Exception error)
        {
            Stop();
            World.Current.Report(error);
        }
    }

    /// <summary>Runs to the next wait; false when the outermost routine has ended.</summary>
    bool Advance()
    {
        while (!IsDone && m_routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
            {
                m_routines.Pop();
                continue;
            }
            // Read once: each read is a call through the interface, and routines resume many times a frame.
            var wait = routine.Current;
            if (wait is { Kind: WaitKind.Routine, Subject: IEnumerator<Wait> inner })
                m_routines.Push(inner);
            else
            {
                Begin(wait);
                return true;
            }
        }
        Stop();
        ResumeAwaiters();
        return false;
    }

    void Begin(Wait wait)
    {
        m_wait = wait;
        m_waitFrame = FrameClock.Frame;
        m_waitStart = wait.Kind == WaitKind.RealSeconds ? FrameClock.RealNow : FrameClock.PreciseNow;
        if (wait.Subject is FrameTask { IsDone: false } other)
            (other.m_awaiters ??= []).Add(this);
    }

    void ResumeAwaiters()
    {
        var awaiters = m_awaiters;
        m_awaiters = null;
        awaiters?.ForEach(awaiter =>
        {
            if (!awaiter.IsDone && awaiter.m_wait.Subject == this)
                awaiter.Run();
        });
    }

    bool IsWaitOver()
    {
        var frames = FrameClock.Frame - m_waitFrame;
        return m_wait.Kind switch
        {
            WaitKind.Frames => frames >= m_wait.Amount,
            WaitKind.Seconds => frames > 0 && FrameClock.HasReached(FrameClock.PreciseNow, m_waitStart + m_wait.Amount),
            WaitKind.RealSeconds => frames > 0
                && FrameClock.HasReached(FrameClock.RealNow, m_waitStart + m_wait.Amount),
            WaitKind.Until => ((Func<bool>)m_wait.Subject!)(),
            WaitKind.While => !((Func<bool>)m_wait.Subject!)(),
            WaitKind.Task => m_wait.Subject is not FrameTask { IsDone: false },
            _ => false,
        };
    }
}
