namespace TideLark.Bench;

/// <summary>What the C library's heaps hold, in use and free, where the library can say.</summary>
static class CHeap
{
    /// <summary>"in use, free in the heaps, mapped apart", in megabytes; empty where the library has no such call.</summary>
    public static string Describe() =>
        TideLark.Graphics.NativeHeap.Totals() is var (inUse, free, mapped)
            ? $"C heap {inUse >> 20} MB in use, {free >> 20} free, {mapped >> 20} mapped apart"
                + $" (painter's caches {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() >> 20} MB,"
                + $" glyphs {SkiaSharp.SKGraphics.GetFontCacheUsed() >> 20} MB)"
            : "";
}
