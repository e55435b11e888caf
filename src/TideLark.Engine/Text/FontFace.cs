using System.Collections.Concurrent;
using SkiaSharp;

namespace TideLark.Engine;

/// <summary>A character's shape in some installed font, with its advance at a font size of 1.</summary>
public sealed record FontGlyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>One weight of the game's font, which borrows each glyph it lacks from another installed font.</summary>
public sealed class FontFace
{
    const float MeasuringSize = 256;

    static readonly string[] s_families = ["M PLUS 2", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    static readonly ConcurrentDictionary<FontWeight, FontFace> s_faces = new();

    readonly ConcurrentDictionary<int, FontGlyph> m_glyphs = new();
    readonly SKFontStyle m_style;

    FontFace(FontWeight weight)
    {
        m_style = new SKFontStyle((int)weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
        Typeface = s_families
            .Select(name => SKFontManager.Default.MatchFamily(name, m_style))
            .FirstOrDefault(t => t != null)
            ?? SKTypeface.Default;
    }

    public SKTypeface Typeface { get; }

    public static FontFace Of(FontWeight weight) => s_faces.GetOrAdd(weight, static w => new FontFace(w));

    public FontGlyph GlyphOf(int codePoint) => m_glyphs.GetOrAdd(codePoint, static (c, face) => face.Find(c), this);

    /// <summary>A font without hinting, so that text measures the same at every window size.</summary>
    internal static SKFont Scalable(SKTypeface typeface, float size) =>
        new(typeface, size)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    FontGlyph Find(int codePoint)
    {
        var own = Measure(Typeface, codePoint);
        if (own.Id != 0)
            return own;
        var other = SKFontManager.Default.MatchCharacter(null, m_style, null, codePoint);
        if (other is not null)
            return Measure(other, codePoint);
        // Not every system has a font with the full-width forms; their half-width twins read the same.
        var twin = LookAlike(codePoint);
        return twin == codePoint ? own : Find(twin);
    }

    static int LookAlike(int codePoint) =>
        codePoint switch
        {
            FullWidthTilde => WaveDash,
            WaveDash => '~',
            >= FullWidthFirst and <= FullWidthLast => codePoint - FullWidthOffset,
            _ => codePoint,
        };

    const int FullWidthTilde = 0xFF5E;
    const int WaveDash = 0x301C;
    const int FullWidthFirst = 0xFF01;
    const int FullWidthLast = 0xFF5E;
    const int FullWidthOffset = 0xFEE0;

    static FontGlyph Measure(SKTypeface typeface, int codePoint)
    {
        using var font = Scalable(typeface, MeasuringSize);
        var id = font.GetGlyph(codePoint);
        return new FontGlyph(typeface, id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }
}
