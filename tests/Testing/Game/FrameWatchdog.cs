using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Runtime;

namespace TideLark.Testing;

/// <summary>
/// Watches the frames from a thread of its own. A frame whose work runs past <see cref="Longest"/> has the stack of
/// the thread that runs it taken while it still runs, and fails once it returns; one that never returns ends the
/// process with that stack, so that a loop without end is a failed test and not a run that hangs.
/// </summary>
/// <remarks>
/// Work is the processor time of the thread that runs the frame, so that a machine busy with other tests does not
/// make a frame overrun; a frame that waits instead of working is ended by <see cref="GiveUp"/> all the same.
/// </remarks>
public sealed class FrameWatchdog : IDisposable
{
    /// <summary>The longest that one frame's work may take.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromSeconds(1);

    /// <summary>How long a frame that overran is given to return before the process is ended.</summary>
    static readonly TimeSpan GiveUp = TimeSpan.FromSeconds(60);

    /// <summary>The frames of a stack that are shown; below them lie the test runner's own.</summary>
    const int MostFrames = 40;

    readonly Thread m_thread;
    readonly Lock m_lock = new();
    readonly CancellationTokenSource m_stop = new();
    long m_started;
    int m_frameThread;
    (int Id, TimeSpan Start) m_work;
    TaskCompletionSource<string>? m_overrun;

    public FrameWatchdog()
    {
        m_thread = new Thread(Watch) { IsBackground = true, Name = "Frame watchdog" };
        m_thread.Start();
    }

    /// <summary>Runs one frame's work under watch, and throws with the stack of a frame that ran too long.</summary>
    public void Run(Action frame)
    {
        lock (m_lock)
            (m_started, m_frameThread, m_work, m_overrun) = (
                Environment.TickCount64,
                Environment.CurrentManagedThreadId,
                ThisThreadsWork(),
                null
            );
        try
        {
            frame();
        }
        finally
        {
            TaskCompletionSource<string>? overrun;
            lock (m_lock)
                (overrun, m_started, m_overrun) = (m_overrun, 0, null);
            // The stack was taken while the frame still ran; it may take a moment longer to read.
            if (overrun is not null)
                throw new TimeoutException(overrun.Task.Result);
        }
    }

    /// <summary>Names the thread that runs this frame, when it is not the one that called <see cref="Run"/>.</summary>
    public void NoteFrameThread()
    {
        lock (m_lock)
            (m_frameThread, m_work) = (Environment.CurrentManagedThreadId, ThisThreadsWork());
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_thread.Join();
        m_stop.Dispose();
    }

    void Watch()
    {
        while (!m_stop.Token.WaitHandle.WaitOne(100))
        {
            TaskCompletionSource<string>? overrun = null;
            int thread;
            lock (m_lock)
            {
                if (m_started == 0)
                    continue;
                var waited = TimeSpan.FromMilliseconds(Environment.TickCount64 - m_started);
                var worked = ThreadWork.Of(m_work.Id) is { } work ? work - m_work.Start : waited;
                thread = m_frameThread;
                if (m_overrun is null && (worked > Longest || waited > GiveUp))
                    overrun = m_overrun = new TaskCompletionSource<string>();
                else if (m_overrun is { Task.IsCompleted: true } reported && waited > GiveUp)
                    Environment.FailFast(
                        $"{reported.Task.Result}\nThe frame had not returned after {GiveUp.TotalSeconds:0} s."
                    );
            }
            overrun?.SetResult($"A frame's work ran past {Longest.TotalSeconds:0} s. Where it was:\n{Stacks(thread)}");
        }
    }

    /// <summary>The calling thread's own id and the processor time that it has used.</summary>
    /// <remarks>It is read at every frame, twice, so it allocates nothing.</remarks>
    static (int Id, TimeSpan Start) ThisThreadsWork() =>
        (ThreadWork.CurrentId, ThreadWork.OfCurrent() ?? TimeSpan.Zero);

    /// <summary>The managed stacks of the threads that run game code, the frame's own first, from a dump of the process.</summary>
    static string Stacks(int frameThread)
    {
        var path = Path.Combine(Path.GetTempPath(), $"tidelark-watchdog-{Environment.ProcessId}.dmp");
        try
        {
            new DiagnosticsClient(Environment.ProcessId).WriteDump(DumpType.WithHeap, path);
            using var target = DataTarget.LoadDump(path);
            var dac = Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "libmscordaccore.so");
            var runtime = target.ClrVersions[0].CreateRuntime(dac, ignoreMismatch: true);
            var text = new StringBuilder();
            foreach (
                var thread in runtime
                    .Threads.Where(thread => thread.IsAlive)
                    .OrderByDescending(thread => thread.ManagedThreadId == frameThread)
            )
            {
                var frames = thread
                    .EnumerateStackTrace()
                    .Select(frame => frame.Method?.Signature)
                    .OfType<string>()
                    .ToList();
                var isGame = frames.Exists(frame => frame.StartsWith("TideLark.", StringComparison.Ordinal));
                if (isGame && !frames.Exists(frame => frame.Contains($"{nameof(FrameWatchdog)}.{nameof(Watch)}")))
                    text.AppendLine($"thread {thread.ManagedThreadId}:")
                        .AppendJoin('\n', frames.Take(MostFrames).Select(frame => $"   at {frame}"))
                        .AppendLine();
            }
            return text.ToString();
        }
        catch (Exception error)
        {
            return $"(the stack could not be read: {error.Message})";
        }
        finally
        {
            File.Delete(path);
        }
    }
}
