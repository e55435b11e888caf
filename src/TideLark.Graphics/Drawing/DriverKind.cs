using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Tells whether the window's driver draws on the processor, from the name that it gives its renderer.</summary>
static unsafe class DriverKind
{
    const uint RendererName = 0x1F01;

    /// <summary>Words that only the names of drivers drawing on the processor hold.</summary>
    static readonly string[] s_softwareWords = ["llvmpipe", "softpipe", "software"];

    /// <summary>Whether the driver of the current context draws on the processor; false where it gives no name.</summary>
    public static bool IsCurrentSoftware() => IsSoftware(CurrentRenderer());

    public static bool IsSoftware(string renderer) =>
        s_softwareWords.Any(word => renderer.Contains(word, StringComparison.OrdinalIgnoreCase));

    /// <summary>The renderer's name that the driver of the current context gives; empty where there is none.</summary>
    /// <remarks>The library loads the driver's entry points itself and keeps them in variables of its own.</remarks>
    static string CurrentRenderer()
    {
        if (
            !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "glad_glGetString", out var entry)
        )
            return "";
        var getString = *(delegate* unmanaged<uint, byte*>*)entry;
        return getString == null ? "" : Marshal.PtrToStringUTF8((nint)getString(RendererName)) ?? "";
    }
}
