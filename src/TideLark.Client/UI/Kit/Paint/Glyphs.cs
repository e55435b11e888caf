/*
 * Builds a white sprite from an icon's vector shape on first request and caches it, or draws the
 * icon straight into a caller's canvas in a given colour. Both routes end in the same painter.
 * Making a sprite also records it in a reverse map, which is how it is later recognised as an
 * icon.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace TideLark.UI;

/// <summary>Paints the kit's icons as white sprites, to be tinted.</summary>
public static class Glyphs
{
    const int Side = 64;
    /// <summary>
    /// In grid units, as are the other widths, so strokes scale with the area painted.
    /// </summary>
    const float LineWidth = 2.8f;
    const float CutWidth = 1.8f;

    /// <summary>Softens the corners of filled shapes.</summary>
    const float EdgeWidth = 0.4f;

    static readonly ConcurrentDictionary<Glyph, Sprite> s_sprites = new();
    static readonly ConcurrentDictionary<Sprite, Glyph> s_glyphs = new();

    public static Sprite Sprite(this Glyph glyph) => s_sprites.GetOrAdd(glyph, static g =>
        {
            var sprite = Brush.Skin(g.ToString(), Side, Side, 0, b => g.Paint(b.Canvas, b.Area, Color.White), bleed: 4);
            // Registered inside the factory, which can run twice in a race, so even a losing
            // sprite is recognised.
            s_glyphs[sprite] = g;
            return sprite;
        });

    /// <summary>Whether a sprite is one of the kit's icons.</summary>
    public static bool IsGlyph(this Sprite sprite) => s_glyphs.ContainsKey(sprite);

    /// <summary>Paints an icon into any picture.</summary>
    public static void Paint(this Glyph glyph, SKCanvas canvas, SKRect area, Color color)
    {
        var shape = GlyphShapes.Of(glyph);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Brush.ToSkia(color),
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The layer confines the clearing below to this icon; without it, the cuts would erase the
        // picture underneath.
        canvas.SaveLayer();
        canvas.Translate(area.Location);
        canvas.Scale(area.Width / GlyphShapes.Grid, area.Height / GlyphShapes.Grid);
        Draw(shape.Fill, 0);
        Draw(shape.Fill, EdgeWidth);
        Draw(shape.Line, LineWidth);
        paint.BlendMode = SKBlendMode.Clear;
        Draw(shape.Cut, CutWidth);
        canvas.Restore();

        // Width 0 fills the path; a positive width strokes it.
        void Draw(string data, float width)
        {
            if (data.Length == 0)
                return;
            using var path = SKPath.ParseSvgPathData(data);
            // Even-odd makes a contour nested in another a hole, whichever way it winds.
            path.FillType = SKPathFillType.EvenOdd;
            (paint.IsStroke, paint.StrokeWidth) = (width > 0, width);
            canvas.DrawPath(path, paint);
        }
    }
}
