namespace TideLark.Bench;

/// <summary>
/// The processor time that a stretch of play took, on the calling thread and in the whole process, and the code that
/// the runtime compiled meanwhile on any thread. On a busy machine the wall time of a stretch mostly tells how much of a
/// core it was given; these tell what it cost, and how much the runtime compiled beside the game's own thread. The
/// compiling is timed by the clock, so that on a busy machine it counts the waits for a core too.
/// </summary>
sealed class ProcessorTime
{
    readonly TimeSpan m_thread = ThisThread();
    readonly TimeSpan m_process = Process.GetCurrentProcess().TotalProcessorTime;
    readonly long m_compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false);
    readonly TimeSpan m_compiling = System.Runtime.JitInfo.GetCompilationTime(currentThread: false);

    /// <summary>"the game's thread T ms, the process P ms; M methods compiled on all threads, in C ms", since the start.</summary>
    public string Describe()
    {
        var process = (Process.GetCurrentProcess().TotalProcessorTime - m_process).TotalMilliseconds;
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: false) - m_compiled;
        var compiling = (
            System.Runtime.JitInfo.GetCompilationTime(currentThread: false) - m_compiling
        ).TotalMilliseconds;
        var thread = ThisThread() - m_thread;
        var own = thread == TimeSpan.Zero ? "" : $"the game's thread {thread.TotalMilliseconds:F0} ms, ";
        return $"processor time: {own}the process {process:F0} ms; {compiled} methods compiled on all threads, in {compiling:F0} ms";
    }

    /// <summary>The processor time that the calling thread has used; zero where the system cannot say.</summary>
    public static TimeSpan ThisThread() => ThreadWork.OfCurrent() ?? TimeSpan.Zero;
}
