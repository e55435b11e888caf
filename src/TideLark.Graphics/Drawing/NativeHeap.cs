using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace TideLark.Graphics;

/// <summary>Hands the free pages of the C library's heap back to the system, where the library can.</summary>
public static partial class NativeHeap
{
    /// <summary>A trim walks the whole heap, so frees that come one after another share one.</summary>
    static readonly TimeSpan s_leastInterval = TimeSpan.FromSeconds(5);

    /// <summary>Blocks from this size up are mapped apart, and given back to the system as soon as they are freed.</summary>
    const int MappedFrom = 256 << 10;

    /// <summary>The heaps that threads share: the drawing threads' frees then fill the holes of one another.</summary>
    public const int Arenas = 2;

    /// <summary>
    /// The variable through which the C library bounds its heaps from the start of the process. <see cref="Prepare"/>
    /// can bound only the heaps not yet made, and the runtime's own threads have each made one before the program's
    /// first line: seven in all, which the driver's threads then share out. Each heap but the first keeps the free
    /// pages at its top, up to the kept top, which no trim gives back. So whatever starts the game sets it first.
    /// </summary>
    public const string ArenasVariable = "MALLOC_ARENA_MAX";

    /// <summary>
    /// The free space kept at the top of a heap when it shrinks. The driver takes and frees blocks of a few hundred
    /// kilobytes at each draw; without this each free gave them back and the next draw faulted them in anew, some
    /// 2,000 pages a frame in a battle. The trim that follows a freed texture gives back all of it.
    /// </summary>
    const int KeptTop = 8 << 20;

    const int TopPadOption = -2;
    const int MmapThresholdOption = -3;
    const int ArenaMaxOption = -8;

    static bool s_isMissing = !OperatingSystem.IsLinux();
    static bool s_hasTrimmed;
    static bool s_isDue;
    static long s_trimmedAt;

    /// <summary>
    /// Sets the heap up for a process that holds pictures on it, as the software driver does: without this the library
    /// raises the size from which it maps blocks apart each time such a block is freed, until a picture's storage
    /// lies in the shared heap, whose freed pages stay with the process.
    /// </summary>
    /// <remarks>
    /// First thing in the process, before the sample world is painted: the heaps that painting leaves with the raised
    /// size keep their freed tops, hundreds of megabytes of them, which no trim gives back. The window does it too,
    /// so that the driver's threads find the heaps already bounded: in size, and in number where the process was started
    /// with <see cref="ArenasVariable"/>.
    /// </remarks>
    public static void Prepare()
    {
        if (s_isMissing)
            return;
        try
        {
            _ = MallOpt(MmapThresholdOption, MappedFrom);
            _ = MallOpt(ArenaMaxOption, Arenas);
            _ = MallOpt(TopPadOption, KeptTop);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            s_isMissing = true;
        }
    }

    /// <summary>Bounds the heaps of a process to be started, unless its environment already says otherwise.</summary>
    public static void BoundHeapsOf(ProcessStartInfo start) =>
        start.Environment.TryAdd(ArenasVariable, Arenas.ToString(CultureInfo.InvariantCulture));

    /// <summary>Trims at once, or at the first <see cref="TrimWhenDue"/> after a short while since the last trim.</summary>
    public static void Freed()
    {
        s_isDue = true;
        TrimWhenDue();
    }

    public static void TrimWhenDue()
    {
        if (s_isDue && !(s_hasTrimmed && Stopwatch.GetElapsedTime(s_trimmedAt) < s_leastInterval))
            Trim();
    }

    /// <summary>Trims at once, as when a new screen has settled: the screen before it has freed much, all at once.</summary>
    public static void Trim()
    {
        if (s_isMissing)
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

    /// <summary>
    /// What the heaps hold, in bytes: in use, free within them, and in blocks mapped apart, where a picture's storage
    /// lies; null where the library cannot say.
    /// </summary>
    public static (long InUse, long Free, long Mapped)? Totals()
    {
        if (s_isMissing)
            return null;
        try
        {
            var totals = MallInfo2();
            return ((long)totals.InUse, (long)totals.Free, (long)totals.MappedBytes);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The heaps' totals, the same fields in the same order as the library's own.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct HeapTotals
    {
        public nuint Arena,
            Chunks,
            MappedChunks,
            Mapped,
            MappedBytes,
            Unused1,
            Unused2,
            InUse,
            Free,
            TopFree;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapTotals MallInfo2();

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
