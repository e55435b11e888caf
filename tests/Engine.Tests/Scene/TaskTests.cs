/*
 * Checks when routines, timers, observers and background work run, and what ends them. Most tests
 * hang their work on one owner component, step the world by hand and compare the frame numbers
 * gathered in m_frames. Waiting is the usual routine: it records the frame at its start and after
 * each wait. Jobs run on other threads, so those tests use a gate and Settle to fix the order.
 */
using TideLark.Engine;

namespace TideLark.Tests.Engine;

public sealed class TaskTests : IDisposable
{
    readonly World m_world = new();
    /// <summary>
    /// Initialisers run in textual order, so the world must stay declared above the owner, which is
    /// made without being handed one.
    /// </summary>
    readonly Probe m_owner = new SceneObject("owner").Add<Probe>();
    readonly List<int> m_frames = [];

    public void Dispose() => m_world.Dispose();

    [Fact]
    public void Each_kind_of_wait_ends_in_its_frame()
    {
        FrameClock.Scale = 2f;
        m_owner.StartTask(
            Waiting(
                Wait.Frame,
                Wait.Frames(2),
                Wait.Seconds(1f),
                Wait.RealSeconds(1f),
                Wait.Until(() => true),
                Wait.For(Waiting(Wait.Frame)),
                Wait.Until(() => FrameClock.Frame == 60),
                Wait.EndOfFrame
            )
        );
        Assert.Equal([0], m_frames);
        m_world.StepFrames(70);
        // The waits count from when they are reached, not from when they were built. At double
        // speed one scaled second takes 15 frames (3 to 18), a real one 30 (18 to 48). The three
        // 48s are the real wait's end, the condition already true, and the inner routine's start;
        // the two 49s are the inner end and the outer resuming.
        Assert.Equal([0, 1, 3, 18, 48, 48, 48, 49, 49, 60, 60], m_frames);
    }

    [Fact]
    public void A_routine_that_loops_on_waits_already_over_goes_on_in_the_next_frame()
    {
        List<int> seen = [];
        m_owner.StartTask(Spin());
        m_world.StepFrames(2);
        // Frames 0, 1 and 2 each give a full quota of resumes. Without that cap this endless loop
        // would never hand back the frame.
        Assert.Equal(3 * FrameTask.MaxResumesPerFrame, seen.Count);
        Assert.Equal([0, 1, 2], seen.Distinct());

        IEnumerator<Wait> Spin()
        {
            for (var i = 0; ; i++)
            {
                seen.Add(FrameClock.Frame);
                yield return i % 2 == 0 ? Wait.Until(() => true) : Wait.Frames(0);
            }
        }
    }

    [Fact]
    public void A_task_dies_with_deactivation_and_its_routine_can_be_resumed()
    {
        var routine = Waiting(Wait.Frame, Wait.Frame);
        var task = m_owner.StartTask(routine);
        m_owner.Object.SetActive(false);
        m_world.StepFrames(3);
        m_owner.Object.SetActive(true);
        Assert.True(task.IsDone);

        // The same enumerator goes on from its first yield, so it records 3 at once and 4 a frame
        // later. This needs the dead task to have left the enumerator undisposed.
        m_owner.StartTask(routine);
        m_world.StepFrames(3);
        Assert.Equal([0, 3, 4], m_frames);
    }

    [Theory]
    [InlineData("stopped")]
    [InlineData("deactivated")]
    [InlineData("removed")]
    [InlineData("destroyed")]
    public void A_task_dies_with_its_owner(string ending)
    {
        var task = m_owner.StartTask(Waiting(Wait.Frame, Wait.Frame, Wait.Frame, Wait.Frame));
        m_world.Step();
        Action end = ending switch
        {
            "stopped" => m_owner.StopAllTasks,
            "deactivated" => () => m_owner.Object.SetActive(false),
            "removed" => m_owner.Remove,
            _ => m_owner.Object.Destroy,
        };
        end();
        m_world.StepFrames(4);
        Assert.True(task.IsDone);
        // Destroy takes effect late enough for the task to resume once more, in frame 2; the other
        // endings stop it at once.
        Assert.Equal(ending == "destroyed" ? [0, 1, 2] : [0, 1], m_frames);
    }

    [Fact]
    public void An_exception_ends_its_task_only_and_fails_the_frame()
    {
        var failing = m_owner.StartTask(
            Waiting(Wait.Until(() => FrameClock.Frame > 0 ? throw new InvalidOperationException() : false))
        );
        var waiter = m_owner.StartTask(Waiting(Wait.For(failing)));
        Assert.Throws<AggregateException>(m_world.Step);
        // One step finishes both: the waiter is released by the failure in the same frame.
        Assert.True(failing.IsDone && waiter.IsDone);
    }

    [Fact]
    public void Timers_and_observers_die_with_their_object()
    {
        // Integer division gives 0, 0, 1, 1, 2 over frames 0 to 4, and only changes are reported,
        // after the first value.
        m_owner.Observe(() => FrameClock.Frame / 2, m_frames.Add);
        m_owner.After(1f, () => m_frames.Add(-1));
        m_world.StepFrames(4);
        m_owner.Object.DestroyNow();
        // Runs well past the timer's due time, about frame 30, so a surviving timer would add its
        // -1.
        m_world.StepFrames(40);
        Assert.Equal([0, 1, 2], m_frames);
    }

    [Fact]
    public void Work_comes_back_on_the_main_thread_in_a_later_frame()
    {
        var main = Environment.CurrentManagedThreadId;
        m_world.Get<JobQueue>().RequestLatency = 5;
        Workers.Await(Task.FromResult(0), _ => m_frames.Add(FrameClock.Frame), isRequest: true);
        Workers.Run<int>(
            () => throw new IOException(),
            _ => { },
            _ => m_frames.Add(Environment.CurrentManagedThreadId == main ? FrameClock.Frame : -1)
        );
        Assert.Empty(m_frames);
        m_world.StepFrames(6);
        // The failed job reports in frame 1, while the request, though complete from the start, is
        // held for its latency of 5.
        Assert.Equal([1, 5], m_frames);
    }

    [Fact]
    public void A_virtual_clock_that_does_not_wait_lets_frames_pass_until_the_work_is_done()
    {
        ((VirtualClock)m_world.Clock).WaitsForJobs = false;
        using var gate = new ManualResetEventSlim();
        Workers.Run(() => gate.Wait(TimeSpan.FromSeconds(10)), _ => m_frames.Add(FrameClock.Frame));
        m_world.StepFrames(3);
        Assert.Empty(m_frames);
        gate.Set();
        // Lets the job finish first; otherwise the next step would race with the worker thread.
        m_world.Get<JobQueue>().Settle();
        m_world.StepFrames(1);
        Assert.Equal([4], m_frames);
    }

    [Fact]
    public void The_engine_runs_at_most_four_jobs_at_once_and_hands_each_back()
    {
        using var gate = new ManualResetEventSlim();
        var (running, started, handedBack) = (0, 0, 0);
        for (var i = 0; i < 2 * JobQueue.MaxWorkers; i++)
            Workers.Run(
                () =>
                {
                    Interlocked.Increment(ref started);
                    Interlocked.Increment(ref running);
                    gate.Wait(TimeSpan.FromSeconds(10));
                    return Interlocked.Decrement(ref running);
                },
                _ => handedBack++
            );

        Assert.True(SpinWait.SpinUntil(() => Volatile.Read(ref started) == JobQueue.MaxWorkers, 5000));
        // Gives a surplus job time to start, which the count below would then show.
        Thread.Sleep(100);
        Assert.Equal(JobQueue.MaxWorkers, Volatile.Read(ref started));
        gate.Set();
        m_world.Get<JobQueue>().Settle();
        m_world.StepFrames(2);
        Assert.Equal(2 * JobQueue.MaxWorkers, handedBack);
    }

    /// <summary>
    /// As an iterator it runs nothing until first resumed; n waits leave n + 1 records.
    /// </summary>
    IEnumerator<Wait> Waiting(params Wait[] waits)
    {
        m_frames.Add(FrameClock.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            m_frames.Add(FrameClock.Frame);
        }
    }
}
