namespace TideLark.Content;

/// <summary>Draws shapes, given as SVG path data with y running down, on a canvas.</summary>
public sealed class Pen(SKCanvas canvas)
{
    public const float LineWidth = 3.2f;

    public SKCanvas Canvas => canvas;

    public void Fill(string shape, Wash wash)
    {
        using var path = Parse(shape);
        using var paint = wash.ToPaint();
        canvas.DrawPath(path, paint);
    }

    public void Line(string shape, Wash wash, float width = LineWidth)
    {
        using var path = Parse(shape);
        using var paint = Stroking(wash, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Fills a shape and inks its edge, in a dark tone of the fill unless told otherwise.</summary>
    public void Shape(string shape, Wash wash, Color? edge = null, float width = LineWidth)
    {
        Fill(shape, wash);
        Line(shape, edge ?? wash.Colors[^1].Inked(), width);
    }

    /// <summary>A thick line with an inked edge.</summary>
    public void Cord(string shape, Wash wash, float width)
    {
        Line(shape, wash.Colors[^1].Inked(), width + LineWidth * 1.6f);
        Line(shape, wash, width);
    }

    /// <summary>Fills everything that is not clipped away.</summary>
    public void Flood(Wash wash)
    {
        using var paint = wash.ToPaint();
        canvas.DrawPaint(paint);
    }

    /// <summary>Fills everything that is not clipped away, only as opaque as a second wash is.</summary>
    public void Flood(Wash wash, Wash opacity)
    {
        using var colors = wash.ToShader();
        using var alphas = opacity.ToShader();
        using var both = SKShader.CreateCompose(alphas, colors, SKBlendMode.SrcIn);
        using var paint = new SKPaint { IsAntialias = true, Shader = both };
        canvas.DrawPaint(paint);
    }

    /// <summary>A soft round light.</summary>
    public void Glow(float x, float y, float radius, Color color, float strength = 0.6f)
    {
        using var paint = Wash.Around(
                x,
                y,
                radius,
                color.WithAlpha(strength),
                color.WithAlpha(strength * 0.4f),
                color.WithAlpha(strength * 0.1f),
                color.WithAlpha(0)
            )
            .ToPaint();
        canvas.DrawCircle(x, y, radius, paint);
    }

    /// <summary>Sets one line of text on a baseline, made smaller where it would be wider than allowed.</summary>
    public void Write(
        string text,
        float x,
        float y,
        float size,
        Wash wash,
        SKTextAlign align = SKTextAlign.Center,
        Color? edge = null,
        float maxWidth = float.MaxValue,
        FontWeight weight = FontWeight.Heavy,
        float narrowed = 1
    )
    {
        var width = LineOutline.Width(text, weight) * size * narrowed;
        (size, width) = width > maxWidth ? (size * maxWidth / width, maxWidth) : (size, width);
        var left = align switch
        {
            SKTextAlign.Center => x - width / 2,
            SKTextAlign.Right => x - width,
            _ => x,
        };
        // The game's font lacks some signs, such as the star of a rarity, which another installed font lends.
        using var path = LineOutline.Of(text, size, weight, new(left, y));
        if (narrowed != 1)
            path.Transform(SKMatrix.CreateScale(narrowed, 1, left, y));
        if (edge is { } edgeColor)
        {
            using var stroke = Stroking(edgeColor, size / 5);
            canvas.DrawPath(path, stroke);
        }
        using var paint = wash.ToPaint();
        canvas.DrawPath(path, paint);
    }

    /// <summary>Draws with the origin moved, scaled and turned clockwise.</summary>
    public void At(float x, float y, float scale, Action draw, float degrees = 0) =>
        At(x, y, new Vector2(scale), draw, degrees);

    public void At(float x, float y, Vector2 scale, Action draw, float degrees = 0)
    {
        canvas.Save();
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale.X, scale.Y);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws something and its mirror image about x = 0.</summary>
    public void Mirrored(Action draw)
    {
        At(0, 0, new Vector2(-1, 1), draw);
        draw();
    }

    public void Within(string shape, Action draw)
    {
        using var path = Parse(shape);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        draw();
        canvas.Restore();
    }

    /// <summary>Draws something with a halo of light, or a shadow, around its silhouette.</summary>
    public void Haloed(Color color, float spread, Action draw)
    {
        using var halo = SKImageFilter.CreateDropShadow(0, 0, spread, spread, Wash.ToSkia(color));
        using var paint = new SKPaint { ImageFilter = halo };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    /// <summary>
    /// Draws something in light greys by its brightness alone, for a picture that the screens tint: the tint then
    /// colours it whole, as a stamp in that colour, and no colour of its own is left to mix with the tint's.
    /// </summary>
    public void ForTint(Action draw)
    {
        // Each channel becomes the brightness, lifted so that the darkest parts still take the tint.
        const float Floor = 0.4f;
        var (r, g, b) = (0.2126f * (1 - Floor), 0.7152f * (1 - Floor), 0.0722f * (1 - Floor));
        float[] light = [r, g, b, 0, Floor, r, g, b, 0, Floor, r, g, b, 0, Floor, 0, 0, 0, 1, 0];
        using var toned = SKColorFilter.CreateColorMatrix(light);
        using var paint = new SKPaint { ColorFilter = toned };
        canvas.SaveLayer(paint);
        draw();
        canvas.Restore();
    }

    static SKPath Parse(string shape) =>
        SKPath.ParseSvgPathData(shape) ?? throw new FormatException($"\"{shape}\" is no path.");

    static SKPaint Stroking(Wash wash, float width)
    {
        var paint = wash.ToPaint();
        (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (
            SKPaintStyle.Stroke,
            width,
            SKStrokeCap.Round,
            SKStrokeJoin.Round
        );
        return paint;
    }
}
