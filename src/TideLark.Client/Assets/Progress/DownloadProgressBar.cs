using SkiaSharp;

namespace TideLark.Assets;

/// <summary>A progress bar along whose filled part a flare keeps running.</summary>
public sealed class DownloadProgressBar : Component, IReading
{
    const float Height = 20;
    const float Rim = 2;
    const int FlareLength = 256;

    [Wired]
    Image m_rawImgFlare = null!;

    [Wired]
    RectLayout m_rectGauge = null!;

    [Wired]
    RectLayout m_rectMask = null!;

    [Wired]
    RectLayout m_rectFlare = null!;
    float m_flareSpeed;
    float m_gaugeWidth;
    float m_maskOffsetWidth;
    float m_rate;

    /// <summary>The filled share, from 0 to 1.</summary>
    /// <remarks>
    /// The bar takes its length at once, not at its next frame: the percentage beside it is written at once, and the two
    /// must agree on every frame drawn, a hidden bar's first frame as it is shown again included.
    /// </remarks>
    public float fillAmount
    {
        get => m_rate;
        set
        {
            m_rate = value;
            Resize();
        }
    }

    /// <summary>A bar for a layout.</summary>
    public static SceneObject Draft(out DownloadProgressBar bar, float width)
    {
        var root = Kit.Image(Skins.PillWell).Named(nameof(DownloadProgressBar)).Size(width, Height).With(out bar);
        (bar.m_gaugeWidth, bar.m_maskOffsetWidth, bar.m_flareSpeed) = (width - 2 * Rim, -Height / 2, -0.6f);
        var thickness = Height - 2 * Rim;
        var flare = Kit.Image(out bar.m_rawImgFlare, PaintFlare()).Additive().Size(0, thickness).At(Anchor.Left);
        return root.Children(
            Kit.Image(Skins.GaugeFill)
                .Tint(Theme.Glass)
                .Size(0, thickness)
                .At(Anchor.Left, Rim, 0)
                .As(out bar.m_rectGauge),
            Kit.Group(flare.As(out bar.m_rectFlare))
                .Clipped()
                .At(Anchor.Left, Rim + Height / 4, 0)
                .As(out bar.m_rectMask)
        );
    }

    protected override void Tick()
    {
        var uv = m_rawImgFlare.UvRect;
        var x = uv.X + m_flareSpeed * FrameClock.Delta;
        m_rawImgFlare.UvRect = new Rect(x - MathF.Floor(x), uv.Y, uv.Width, uv.Height);
    }

    static Sprite PaintFlare()
    {
        var (clear, light) = (Color.White.WithAlpha(0), Color.White.WithAlpha(0.6f));
        var texture = Texture.Paint(FlareLength, 1, canvas =>
            new Brush(canvas, SKRect.Create(FlareLength, 1)).FillAcross(clear, clear, clear, light, clear)
        );
        texture.Wrap = TextureWrap.Repeat;
        return new Sprite(texture);
    }

    void Resize()
    {
        m_rectGauge.Width = m_gaugeWidth * Math.Clamp(m_rate, 0, 1);
        m_rectMask.Size = new(MathF.Max(m_rectGauge.Width + m_maskOffsetWidth, 0), m_rectGauge.Height);
        m_rectFlare.Width = m_rectMask.Width / m_rectFlare.Object.LocalScale.X;
    }
}
