using System.Runtime.InteropServices;
using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>The C library's heap as the window sets it up for the software driver.</summary>
public sealed class NativeHeapTests
{
    // Counted from the thread's state, the field after the parenthesised name.
    const int MinorFaultsField = 7;
    const int PageSize = 4096;

    [Fact]
    public void Blocks_taken_and_freed_draw_after_draw_stay_with_the_process_rather_than_being_faulted_in_each_time()
    {
        if (!OperatingSystem.IsLinux())
            return;
        NativeHeap.Prepare();
        const int Draws = 200;
        // The sizes the driver takes for a draw, under the size from which blocks are mapped apart.
        foreach (var size in (ReadOnlySpan<int>)[64 << 10, 192 << 10])
        {
            TakeAndFree(size);
            var before = MinorFaults();
            for (var i = 0; i < Draws; i++)
                TakeAndFree(size);
            var faults = MinorFaults() - before;
            Assert.True(faults < Draws, $"{Draws} blocks of {size >> 10} KB faulted in {faults} pages.");
        }
    }

    static void TakeAndFree(int size)
    {
        var block = Marshal.AllocHGlobal(size);
        for (var offset = 0; offset < size; offset += PageSize)
            Marshal.WriteByte(block, offset, 1);
        Marshal.FreeHGlobal(block);
    }

    /// <summary>The pages this thread has faulted in so far.</summary>
    static long MinorFaults()
    {
        var stat = File.ReadAllText("/proc/thread-self/stat");
        return long.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[MinorFaultsField]);
    }
}
