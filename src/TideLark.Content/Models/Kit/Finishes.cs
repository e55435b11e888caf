namespace TideLark.Content;

/// <summary>The materials of sculpted meshes, which carry their colours themselves.</summary>
public static class Finishes
{
    const float InkWidth = 0.011f;

    /// <summary>Toon-shaded, with an ink line.</summary>
    public static Material Toon(string name, Texture? picture = null)
    {
        var material = new Material(Shaders.Toon, name).Set(Material.OutlineWidthKey, InkWidth);
        return picture is null ? material : material.Set(Material.MainTextureKey, picture);
    }

    /// <summary>Unshaded and clear of the fog: a lit window, the sky.</summary>
    public static Material Bright(string name) => new Material(Shaders.Unlit, name).Set("_Fog", 0f);

    /// <summary>Adds its light to what lies behind.</summary>
    public static Material Glow(string name) => new(Shaders.Additive, name);

    /// <summary>A square, opaque picture for a material.</summary>
    public static Texture Painted(string name, int side, Action<Pen> paint) =>
        Texture.Decode(Painting.Opaque(side, side, paint), name);
}
