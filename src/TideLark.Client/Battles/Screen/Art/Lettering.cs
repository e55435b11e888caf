using SkiaSharp;

namespace TideLark.Battles.Screen;

/// <summary>Paints edged lettering into the sprites of the battle screen.</summary>
static class Lettering
{
    const float EdgeShare = 0.2f;

    /// <summary>A sprite of a few letters, painted when it is first drawn.</summary>
    /// <paramref name="inked"/> centres the letters by their ink rather than their advance, for a cell cut to the ink.
    public static Sprite Make(
        string name,
        Vector2 size,
        float fontSize,
        Color color,
        Func<string> text,
        bool inked = false
    ) => Brush.Skin(name, size.X, size.Y, 0, brush => brush.Write(text(), fontSize, color, inked), bleed: 0);

    public static string TextOf(string key) => MasterTextDataService.Instance.Get(key);

    /// <summary>The width of one line at a size, before any shrinking to fit.</summary>
    public static float Measure(string text, float size)
    {
        using var font = new SKFont(FontFace.Of(FontWeight.Heavy).Typeface, size) { Subpixel = true };
        return font.MeasureText(text);
    }

    /// <summary>The width that a picture gives one line at a size for it to stand whole, its edge included.</summary>
    public static float RoomFor(string text, float size) => Measure(text, size) + size * EdgeShare;

    /// <summary>The width of the ink of one line at a size, narrower than its advance for a letter such as 1.</summary>
    public static float InkWidth(string text, float size)
    {
        using var font = new SKFont(FontFace.Of(FontWeight.Heavy).Typeface, size) { Subpixel = true };
        font.MeasureText(text, out var bounds);
        return bounds.Width;
    }

    /// <summary>Sets one line in the middle of the brush's area, smaller where it would not fit.</summary>
    public static Brush Write(this Brush brush, string text, float size, Color color, bool inked = false)
    {
        var area = brush.Area;
        using var font = new SKFont(FontFace.Of(FontWeight.Heavy).Typeface, size) { Subpixel = true };
        var advance = font.MeasureText(text, out var ink);
        var shrink = Math.Min(1, (area.Width - size * EdgeShare) / Math.Max(1, inked ? ink.Width : advance));
        font.Size *= shrink;
        var x = inked ? area.MidX - (ink.MidX - advance / 2) * shrink : area.MidX;
        var baseline = area.MidY + font.Size * 0.37f;

        using var edge = new SKPaint
        {
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = font.Size * EdgeShare,
            StrokeJoin = SKStrokeJoin.Round,
            Color = Brush.ToSkia(Theme.Ink),
        };
        using var shade = SKShader.CreateLinearGradient(
            new(0, baseline - font.Size * 0.7f),
            new(0, baseline),
            [Brush.ToSkia(Color.Lerp(color, Color.White, 0.6f)), Brush.ToSkia(color)],
            SKShaderTileMode.Clamp
        );
        using var face = new SKPaint { IsAntialias = true, Shader = shade };
        brush.Canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, edge);
        brush.Canvas.DrawText(text, x, baseline, SKTextAlign.Center, font, face);
        return brush;
    }
}
