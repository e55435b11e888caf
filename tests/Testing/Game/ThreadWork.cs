using System.Runtime.InteropServices;

namespace TideLark.Testing;

/// <summary>The processor time that threads of this process have used, read from the system's clocks without allocating.</summary>
public static class ThreadWork
{
    // How a thread's clock of processor time is named from its id, as the C library's own lookup names it.
    const int ClockIdShift = 3;
    const int PerThreadClock = 4;
    const int ScheduledTimeClock = 2;

    /// <summary>The system's id of the thread, once asked.</summary>
    [ThreadStatic]
    static int t_id;

    /// <summary>The system's id of the calling thread, or -1 where it does not tell.</summary>
    public static int CurrentId
    {
        get
        {
            if (t_id == 0)
                t_id = SystemId();
            return t_id;
        }
    }

    /// <summary>The processor time that the calling thread has used, where the system tells.</summary>
    public static TimeSpan? OfCurrent() => Of(CurrentId);

    /// <summary>The processor time that a thread of this process, named by its system id, has used, where the system tells.</summary>
    public static TimeSpan? Of(int thread)
    {
        if (thread <= 0)
            return null;
        try
        {
            var clock = (~thread << ClockIdShift) | PerThreadClock | ScheduledTimeClock;
            return ClockGetTime(clock, out var time) == 0
                ? TimeSpan.FromTicks(time.Seconds * TimeSpan.TicksPerSecond + time.Nanoseconds / 100)
                : null;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    static int SystemId()
    {
        try
        {
            return OperatingSystem.IsLinux() ? GetThreadId() : -1;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return -1;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct Clock
    {
        public long Seconds,
            Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out Clock time);

    [DllImport("libc", EntryPoint = "gettid")]
    static extern int GetThreadId();
}
