/*
 * Advances the world one frame at a time through a fixed order of phases. Step moves the clocks
 * first, then runs starts, fixed ticks, systems, ticks, streams, timers and tasks. Enlist and
 * DestroyAtFrameEnd queue work that Step drains at set points, so a component enlisted in
 * mid-frame waits for the next RunStarts. Faults reported on the way are held until ThrowFaults
 * ends the frame.
 */
namespace TideLark.Engine;

partial class World
{
    readonly FrameStreams m_streams = new();
    readonly Queue<Component> m_unstarted = new();
    readonly Queue<SceneObject> m_doomed = new();
    readonly HookList m_fixedTicks = new(Hooks.FixedTick);
    readonly HookList m_ticks = new(Hooks.Tick);
    readonly HookList m_lateTicks = new(Hooks.LateTick);
    readonly HookList m_pauseNotices = new(Hooks.AppPaused);
    readonly HookList m_focusNotices = new(Hooks.AppFocused);

    public bool IsPaused { get; private set; }

    /// <summary>
    /// Whether a component in the hook lists has stopped running since they were last compacted: only then do the
    /// lists, which hold every ticking component, need walking at the end of a frame.
    /// </summary>
    internal bool HookListsHaveLapsed { get; set; }

    /// <summary>Runs one frame of the target rate's length.</summary>
    public void Step() => Step(1f / Time.TargetRate);

    /// <summary>Runs one frame that took the given real time.</summary>
    public void Step(float seconds)
    {
        if (Clock is VirtualClock clock)
        {
            if (clock.WaitsForJobs)
                Find<JobQueue>()?.Settle();
            // Gets the full length, while Time.Advance caps it at MaxDelta: a step of 2 seconds
            // moves this clock by 2 but unscaled time by a third.
            clock.Advance(TimeSpan.FromTicks((long)Math.Round((double)seconds * TimeSpan.TicksPerSecond)));
        }
        Time.Advance(seconds);
        Get<UserInput.State>().BeginFrame();

        RunStarts();
        RunFixedTicks();
        RunSystems(FramePhase.Input);
        RunSystems(FramePhase.Completions);
        // Components enlisted by fixed ticks or systems start here, before the ticks run.
        RunStarts();
        m_ticks.Run();
        m_streams.Run();
        Timers.Run();
        Tasks.Run(atFrameEnd: false);
        RunStarts();
        RunSystems(FramePhase.Animation);
        m_lateTicks.Run();

        RunDestruction();
        Find<Levels.State>()?.LoadPending();
        RunStarts();
        RunSystems(FramePhase.Layout);
        RunSystems(FramePhase.Render);
        Tasks.Run(atFrameEnd: true);
        RunDestruction();

        if (HookListsHaveLapsed)
        {
            // Cleared before compacting, so that a lapse flagged meanwhile is kept for the next
            // frame.
            HookListsHaveLapsed = false;
            foreach (
                var list in (ReadOnlySpan<HookList>)[m_fixedTicks, m_ticks, m_lateTicks, m_pauseNotices, m_focusNotices]
            )
                list.Compact();
        }
        ThrowFaults();
    }

    /// <summary>Runs a number of frames of the target rate's length.</summary>
    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
            Step();
    }

    /// <summary>Tells the components that the application was put away or came back.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        m_pauseNotices.Run(paused);
    }

    public void SetFocused(bool focused) => m_focusNotices.Run(focused);

    internal void DestroyAtFrameEnd(SceneObject item) => m_doomed.Enqueue(item);

    internal void Enlist(Component component)
    {
        var overridden = HookList.OverriddenBy(component.GetType());
        if (!component.HasStarted)
            m_unstarted.Enqueue(component);
        foreach (
            var list in (ReadOnlySpan<HookList>)[m_fixedTicks, m_ticks, m_lateTicks, m_pauseNotices, m_focusNotices]
        )
            list.Add(component, overridden);
    }

    void RunStarts()
    {
        while (m_unstarted.TryDequeue(out var component))
        {
            // A component that is inactive now leaves the queue unstarted and needs another Enlist
            // to start; one queued twice starts once.
            if (component.HasStarted || !component.IsActiveAndEnabled)
                continue;
            // Set before the hook runs, so that enlisting again from within it queues no second
            // start.
            component.HasStarted = true;
            component.Call(Hooks.Started);
        }
    }

    void RunFixedTicks()
    {
        Time.InFixedTick = true;
        // Catches up in whole steps and carries the rest over: with frames of 1/30 second, the
        // first reaches 0.033 and runs one tick, the second reaches 0.067 and runs two. At scale 0
        // none falls due.
        while (FrameClock.HasReached(Time.Now, Time.FixedNow + FrameClock.FixedDelta))
        {
            Time.FixedNow += FrameClock.FixedDelta;
            m_fixedTicks.Run();
        }
        Time.InFixedTick = false;
    }

    void RunSystems(FramePhase phase)
    {
        // Going by index against the live count lets a system install another during the loop,
        // which would break an enumerator.
        for (var i = 0; i < m_frameSystems.Count; i++)
        {
            try
            {
                m_frameSystems[i].Run(phase);
            }
            catch (Exception error)
            {
                Report(error);
            }
        }
    }

    void RunDestruction()
    {
        // Runs until the queue is empty, so objects queued by destroy hooks go in the same pass.
        while (m_doomed.TryDequeue(out var item))
            item.DestroyNow();
    }
}
