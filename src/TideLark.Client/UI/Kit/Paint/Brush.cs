using SkiaSharp;

namespace TideLark.UI;

/// <summary>Paints rounded shapes into a skin. It measures in canvas units, with y down.</summary>
public readonly record struct Brush(SKCanvas Canvas, SKRect Area, float Radius = 0)
{
    /// <summary>The least that can lie between a skin's borders.</summary>
    public const float Seam = 2;

    const float Density = 2;

    /// <summary>Room around a skin's shape for its shadow or glow.</summary>
    const float Bleed = 16;

    /// <summary>
    /// Makes a sprite that is painted when it is first drawn. The outer <paramref name="border"/> of the shape keeps its
    /// size when the sprite is stretched; 0 makes it scale as a whole.
    /// </summary>
    public static Sprite Skin(
        string name,
        float width,
        float height,
        float border,
        Action<Brush> paint,
        float bleed = Bleed
    )
    {
        var texture = Texture.Paint(
            (int)((width + 2 * bleed) * Density),
            (int)((height + 2 * bleed) * Density),
            canvas =>
            {
                canvas.Scale(Density);
                canvas.Translate(bleed, bleed);
                paint(new Brush(canvas, SKRect.Create(width, height)));
            },
            name
        );
        texture.Shrinks = border == 0 || height <= 2 * border + Seam;
        return new Sprite(texture, null, new Vector4(border > 0 ? (border + bleed) * Density : 0), Density)
        {
            Bleed = bleed,
        };
    }

    public static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    public Brush Round(float radius) => this with { Radius = radius };

    /// <summary>Clears the oval that the area holds, so only its corners keep what was painted.</summary>
    public Brush Pierce()
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        Canvas.DrawOval(Area, paint);
        return this;
    }

    /// <summary>Clears the rounded box that the shape is, so only what lies outside its corners keeps what was painted.</summary>
    public Brush PierceRounded()
    {
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        Canvas.DrawRoundRect(Area, Radius, Radius, paint);
        return this;
    }

    public Brush Inset(float by) => new(Canvas, SKRect.Inflate(Area, -by, -by), Math.Max(0, Radius - by));

    /// <summary>Fills the shape with one colour, or with several that run from top to bottom.</summary>
    public Brush Fill(params Color[] colors) => Draw(Paint(colors));

    /// <summary>Draws a line just inside the shape's edge.</summary>
    public Brush Edge(float width, params Color[] colors)
    {
        var paint = Paint(colors);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        Inset(width / 2).Draw(paint);
        return this;
    }

    /// <summary>Blurs the shape outwards, moved down by <paramref name="drop"/>, and leaves its inside as it is.</summary>
    public Brush Halo(Color color, float blur, float drop = 0)
    {
        var paint = Paint([color]);
        using var filter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var shape = new SKRoundRect(Inset(1).Area, Math.Max(0, Radius - 1));
        paint.MaskFilter = filter;
        Canvas.Save();
        Canvas.ClipRoundRect(shape, SKClipOperation.Difference, antialias: true);
        Canvas.Translate(0, drop);
        Draw(paint);
        Canvas.Restore();
        return this;
    }

    public Brush Shadow(float blur = 3) => Halo(Color.Black.WithAlpha(0.5f), blur, drop: blur);

    /// <summary>Fills the shape with colours that run from left to right.</summary>
    public Brush FillAcross(params Color[] colors) => Draw(Gradient(colors, new(Area.Right, Area.Top)));

    /// <summary>Fills the shape with colours that run from the centre outwards.</summary>
    public Brush FillRadially(params Color[] colors)
    {
        using var shader = SKShader.CreateRadialGradient(
            new(Area.MidX, Area.MidY),
            Area.Width / 2,
            [.. colors.Select(ToSkia)],
            SKShaderTileMode.Clamp
        );
        return Draw(new SKPaint { Shader = shader });
    }

    /// <summary>Fills a shape given as SVG path data.</summary>
    public Brush FillPath(string data, params Color[] colors)
    {
        using var path = SKPath.ParseSvgPathData(data);
        using var paint = Paint(colors);
        Canvas.DrawPath(path, paint);
        return this;
    }

    /// <summary>Writes a short figure in the bold face of the screens' texts, centred on the area.</summary>
    /// <param name="size">The type size; 0 fits the figure's capitals to the area's height.</param>
    public Brush Figure(string text, Color color, float size = 0)
    {
        using var font = new SKFont(FontFace.Of(FontWeight.Bold).Typeface, 1) { Subpixel = true };
        font.Size = size > 0 ? size : Area.Height / Math.Max(0.1f, font.Metrics.CapHeight);
        using var ink = new SKPaint { IsAntialias = true, Color = ToSkia(color) };
        var baseline = Area.MidY + font.Metrics.CapHeight / 2;
        Canvas.DrawText(text, Area.MidX, baseline, SKTextAlign.Center, font, ink);
        return this;
    }

    SKPaint Paint(Color[] colors) =>
        colors is [var only]
            ? new SKPaint { IsAntialias = true, Color = ToSkia(only) }
            : Gradient(colors, new(Area.Left, Area.Bottom));

    SKPaint Gradient(Color[] colors, SKPoint end)
    {
        using var shader = SKShader.CreateLinearGradient(
            Area.Location,
            end,
            [.. colors.Select(ToSkia)],
            SKShaderTileMode.Clamp
        );
        return new SKPaint { IsAntialias = true, Shader = shader };
    }

    Brush Draw(SKPaint paint)
    {
        using (paint)
            Canvas.DrawRoundRect(Area, Radius, Radius, paint);
        return this;
    }
}
