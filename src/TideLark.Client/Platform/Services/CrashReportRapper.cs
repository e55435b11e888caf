namespace TideLark.Platform;

/// <summary>The game's glue to the crash reporter.</summary>
// Pending: all of it.
public static class CrashReportRapper
{
    public static void Init() { }

    public static void Pause(bool paused) { }
}
