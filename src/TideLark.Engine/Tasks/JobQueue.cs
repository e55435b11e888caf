namespace TideLark.Engine;

/// <summary>The world's worker pool and the outcomes waiting to be handed back to the main thread.</summary>
public sealed class JobQueue : IFrameSystem
{
    public const int MaxWorkers = 4;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    readonly TaskScheduler m_pool = new ConcurrentExclusiveSchedulerPair(
        TaskScheduler.Default,
        MaxWorkers
    ).ConcurrentScheduler;
    readonly List<Job> m_jobs = [];

    /// <summary>The one task that <see cref="Settle"/> waits for, kept so that the wait before every frame makes nothing.</summary>
    readonly Task[] m_waited = new Task[1];

    /// <summary>The least number of frames after which a network answer arrives.</summary>
    public int RequestLatency { get; set; } = 1;

    public bool IsIdle => m_jobs.Count == 0;

    /// <summary>Blocks until all outstanding work has finished, so that a run does not depend on the machine's speed.</summary>
    public void Settle()
    {
        foreach (var job in m_jobs)
        {
            if (job.IsCompleted)
                continue;
            if (!(job.Pending?.Wait(Patience) ?? WaitFor(job.Task!)))
                throw new TimeoutException("A background job never finished.");
        }
    }

    bool WaitFor(Task task)
    {
        m_waited[0] = task;
        var finished = Task.WaitAny(m_waited, Patience) >= 0;
        m_waited[0] = null!;
        return finished;
    }

    void IFrameSystem.Run(FramePhase phase)
    {
        if (phase != FramePhase.Completions)
            return;
        for (var i = 0; i < m_jobs.Count; i++)
        {
            var job = m_jobs[i];
            if (job.DueFrame > FrameClock.Frame || !job.IsCompleted)
                continue;
            m_jobs.RemoveAt(i--);
            World.Current.Guard(job.HandBack);
        }
    }

    internal Task<T> Schedule<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.DenyChildAttach, m_pool);

    internal void Add(Task task, bool isRequest, Action handBack) =>
        m_jobs.Add(new(task, null, DueFrame(isRequest), handBack));

    internal void Add(IPendingWork pending, bool isRequest, Action handBack) =>
        m_jobs.Add(new(null, pending, DueFrame(isRequest), handBack));

    int DueFrame(bool isRequest) => FrameClock.Frame + (isRequest ? Math.Max(RequestLatency, 1) : 1);

    /// <summary>A task, or work that is started again in place of a new task each time.</summary>
    readonly record struct Job(Task? Task, IPendingWork? Pending, int DueFrame, Action HandBack)
    {
        public bool IsCompleted => Task?.IsCompleted ?? Pending!.IsCompleted;
    }
}
