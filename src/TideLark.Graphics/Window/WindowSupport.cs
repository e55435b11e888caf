using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>No window can be opened here; the message is one line for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);

/// <summary>Finds out whether a window can be opened, since the graphics library crashes when it cannot.</summary>
public static unsafe class WindowSupport
{
    static nint s_display;

    /// <summary>Whether the graphics library comes in a build for this system and processor.</summary>
    public static bool HasNativeLibrary =>
        NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out _);

    /// <summary>What stands in the way, in one line, or null when nothing does.</summary>
    public static string? FindProblem()
    {
        if (!HasNativeLibrary)
            return $"TideLark has no graphics library that loads on {RuntimeInformation.RuntimeIdentifier}.";
        if (!OperatingSystem.IsLinux())
            return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out _))
            return "TideLark needs the X11 and OpenGL libraries (on Debian: libx11-6, libgl1, libgl1-mesa-dri).";
        return CanReachDisplay(x11) ? null : "TideLark needs a display to open its window on, and found none.";
    }

    static bool CanReachDisplay(nint x11)
    {
        // The connection is kept: a virtual screen resets, and turns newcomers away, when its last client leaves.
        var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        if (s_display == 0)
            s_display = open(null);
        return s_display != 0;
    }
}
