using System.Runtime.InteropServices;

namespace TideLark.Bench;

/// <summary>What the C library's heaps hold, in use and free, where the library can say.</summary>
static class CHeap
{
    /// <summary>The heaps' totals in bytes, the same fields in the same order as the library's own.</summary>
    [StructLayout(LayoutKind.Sequential)]
    struct Totals
    {
        public nuint Arena,
            Chunks,
            MappedChunks,
            Mapped,
            Mappedbytes,
            Unused1,
            Unused2,
            InUse,
            Free,
            TopFree;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    static extern Totals MallInfo2();

    /// <summary>"in use, free in the heaps, mapped apart", in megabytes; empty where the library has no such call.</summary>
    public static string Describe()
    {
        if (!OperatingSystem.IsLinux())
            return "";
        try
        {
            var totals = MallInfo2();
            return $"C heap {totals.InUse >> 20} MB in use, {totals.Free >> 20} free, {totals.Mappedbytes >> 20} mapped apart"
                + $" (painter's caches {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() >> 20} MB,"
                + $" glyphs {SkiaSharp.SKGraphics.GetFontCacheUsed() >> 20} MB)";
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return "";
        }
    }
}
