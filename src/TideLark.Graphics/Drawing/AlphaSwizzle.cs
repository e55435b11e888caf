using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>
/// Has a texture of one channel sample as that channel in all four, which is premultiplied white of that alpha: half
/// the room of grey and alpha. The library sets no such swizzle, so its loaded pointer to the call is used.
/// </summary>
static unsafe class AlphaSwizzle
{
    const string Library = "raylib";
    const string Export = "glad_glTexParameteri";
    const int Texture2D = 0x0DE1;
    const int SwizzleAlpha = 0x8E45;
    const int Red = 0x1903;

    static delegate* unmanaged<int, int, int, void> s_setParameter;
    static bool s_hasLooked;

    /// <summary>Whether the call can be found, once the window has loaded the driver's entry points.</summary>
    public static bool IsAvailable
    {
        get
        {
            if (!s_hasLooked)
            {
                s_hasLooked = true;
                s_setParameter = Find();
            }
            return s_setParameter is not null;
        }
    }

    /// <summary>The library samples a one-channel texture as red, red, red and one; this makes the fourth red too.</summary>
    public static void Apply(uint texture)
    {
        Rlgl.EnableTexture(texture);
        s_setParameter(Texture2D, SwizzleAlpha, Red);
        Rlgl.DisableTexture();
    }

    static delegate* unmanaged<int, int, int, void> Find()
    {
        if (Rlgl.GetVersion() != GlVersion.OpenGl33 && Rlgl.GetVersion() != GlVersion.OpenGl43)
            return null;
        if (!NativeLibrary.TryLoad(Library, typeof(AlphaSwizzle).Assembly, null, out var library))
            return null;
        if (!NativeLibrary.TryGetExport(library, Export, out var slot))
            return null;
        return (delegate* unmanaged<int, int, int, void>)Marshal.ReadIntPtr(slot);
    }
}
