using SkiaSharp;

namespace TideLark.Engine;

/// <summary>A line of text as one outline for painting pictures, each glyph taken from a font that has it.</summary>
public static class LineOutline
{
    /// <summary>The line's width at a font size of 1.</summary>
    public static float Width(string text, FontWeight weight)
    {
        var (face, width) = (FontFace.Of(weight), 0f);
        foreach (var rune in text.EnumerateRunes())
            width += face.GlyphOf(rune.Value).Advance;
        return width;
    }

    /// <summary>The line's outline at a font size, on the baseline through <paramref name="origin"/> and starting there.</summary>
    public static SKPath Of(string text, float size, FontWeight weight, SKPoint origin)
    {
        var (face, x) = (FontFace.Of(weight), origin.X);
        using var path = new SKPathBuilder();
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = face.GlyphOf(rune.Value);
            using var font = FontFace.Scalable(glyph.Typeface, size);
            using var shape = font.GetGlyphPath(glyph.Id);
            if (shape is not null)
                path.AddPath(shape, x, origin.Y, SKPathAddMode.Append);
            x += glyph.Advance * size;
        }
        return path.Detach();
    }
}
