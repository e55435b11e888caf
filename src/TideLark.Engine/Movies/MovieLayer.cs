namespace TideLark.Engine;

/// <summary>
/// A still or a plain colour on a movie's timeline. Key times are frames since the layer's first; places are pixels
/// from the middle of the picture (or from the parent layer's pivot), y up.
/// </summary>
public sealed class MovieLayer
{
    /// <summary>Marks a layer without a still, or without a parent.</summary>
    public const int None = -1;

    Ease m_ease;

    public int Still { get; init; } = None;

    /// <summary>An earlier layer whose movement and opacity this one shares.</summary>
    public int Parent { get; init; } = None;
    public Vector2 Size { get; set; }
    public Vector2 Pivot { get; set; } = new(0.5f);
    public int FirstFrame { get; set; }
    public int LastFrame { get; set; } = int.MaxValue;

    /// <summary>When above 0, the keys start over after this many frames.</summary>
    public int Period { get; set; }
    public bool IsAdditive { get; set; }

    public Curve? Positions { get; set; }
    public Curve? Scales { get; set; }
    public Curve? Angles { get; set; }
    public Curve? Alphas { get; set; }
    public Curve? Colors { get; set; }

    public MovieLayer During(int firstFrame, int lastFrame = int.MaxValue) =>
        With(() => (FirstFrame, LastFrame) = (firstFrame, lastFrame));

    public MovieLayer Repeat(int frames) => With(() => Period = frames);

    public MovieLayer Additive() => With(() => IsAdditive = true);

    public MovieLayer Sized(float width, float height) => With(() => Size = new(width, height));

    /// <summary>The point that is placed, scaled and turned about: (0, 0) bottom left to (1, 1) top right.</summary>
    public MovieLayer About(float x, float y) => With(() => Pivot = new(x, y));

    /// <summary>Sets the ease of the keys given after it; at first they are linear.</summary>
    public MovieLayer Eased(Ease ease) => With(() => m_ease = ease);

    public MovieLayer At(float x, float y) => Move((0, x, y));

    public MovieLayer Move(params Key[] keys) => With(() => Positions = new(keys, m_ease));

    public MovieLayer Scale(params Key[] keys) => With(() => Scales = new(keys, m_ease));

    /// <summary>Degrees, anticlockwise.</summary>
    public MovieLayer Spin(params Key[] keys) => With(() => Angles = new(keys, m_ease));

    public MovieLayer Fade(params Key[] keys) => With(() => Alphas = new(keys, m_ease));

    public MovieLayer Tint(params Key[] keys) => With(() => Colors = new(keys, m_ease));

    /// <summary>Where the layer is at a frame, before its parent is taken into account.</summary>
    internal (Matrix3x2 Place, float Alpha, Vector4 Color) At(float frame)
    {
        if (frame < FirstFrame || (int)frame > LastFrame)
            return default;
        var time = Period > 0 ? (frame - FirstFrame) % Period : frame - FirstFrame;
        var place =
            Matrix3x2.CreateScale(Scales?.At(time).AsVector2() ?? Vector2.One)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(Angles?.At(time).X ?? 0))
            * Matrix3x2.CreateTranslation(Positions?.At(time).AsVector2() ?? Vector2.Zero);
        return (place, Math.Clamp(Alphas?.At(time).X ?? 1, 0, 1), Colors?.At(time) ?? Vector4.One);
    }

    MovieLayer With(Action change)
    {
        change();
        return this;
    }
}
