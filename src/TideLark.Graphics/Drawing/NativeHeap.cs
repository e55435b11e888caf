using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TideLark.Graphics;

/// <summary>Hands the free pages of the C library's heap back to the system, where the library can.</summary>
static partial class NativeHeap
{
    /// <summary>A trim walks the whole heap, so frees that come one after another share one.</summary>
    static readonly TimeSpan s_leastInterval = TimeSpan.FromSeconds(5);

    static bool s_isMissing = !OperatingSystem.IsLinux();
    static bool s_hasTrimmed;
    static bool s_isDue;
    static long s_trimmedAt;

    /// <summary>Trims at once, or at the first <see cref="TrimWhenDue"/> after a short while since the last trim.</summary>
    public static void Freed()
    {
        s_isDue = true;
        TrimWhenDue();
    }

    public static void TrimWhenDue()
    {
        if (!s_isDue || s_isMissing || (s_hasTrimmed && Stopwatch.GetElapsedTime(s_trimmedAt) < s_leastInterval))
            return;
        (s_isDue, s_hasTrimmed, s_trimmedAt) = (false, true, Stopwatch.GetTimestamp());
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc has no such call.
            s_isMissing = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
