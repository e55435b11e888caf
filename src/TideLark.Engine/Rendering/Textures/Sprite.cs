namespace TideLark.Engine;

/// <summary>A part of a texture, with the borders that keep their size when it is stretched.</summary>
public sealed class Sprite(Texture texture, Rect? rect = null, Vector4 border = default, float density = 1)
{
    public string Name { get; set; } = texture.Name;
    public Texture Texture { get; } = texture;

    /// <summary>The part shown, in pixels from the texture's bottom left.</summary>
    public Rect Rect { get; } = rect ?? new Rect(0, 0, texture.Width, texture.Height);

    /// <summary>The left, bottom, right and top borders, in pixels.</summary>
    public Vector4 Border { get; } = border;

    /// <summary>Pixels for each canvas unit: 2 for art painted at twice the reference size.</summary>
    public float Density { get; } = density;

    /// <summary>Canvas units of shadow or glow on every side, which an image draws outside its rectangle.</summary>
    public float Bleed { get; init; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / Density;

    public Rect Uv =>
        new(Rect.X / Texture.Width, Rect.Y / Texture.Height, Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
