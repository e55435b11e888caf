/*
 * Keeps the latest few messages of the graphics library in a shared queue: Install routes them to
 * Record, and Take joins them with spaces and empties the queue.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Holds back the graphics library's warnings, to be quoted when something turns out to have failed.</summary>
static unsafe class DriverLog
{
    const int Capacity = 8;

    static readonly Queue<string> s_lines = [];

    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Record);
    }

    public static string Take()
    {
        lock (s_lines)
        {
            var text = string.Join(' ', s_lines);
            s_lines.Clear();
            return text;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Record(int level, sbyte* format, sbyte* arguments)
    {
        lock (s_lines)
        {
            // At eight lines the oldest goes, so a ninth message leaves the second to the ninth.
            if (s_lines.Count == Capacity)
                s_lines.Dequeue();
            // Formatted at once, since the native arguments are valid only during the callback.
            s_lines.Enqueue(Logging.GetLogMessage((nint)format, (nint)arguments));
        }
    }
}
