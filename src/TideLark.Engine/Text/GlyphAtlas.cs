using SkiaSharp;

namespace TideLark.Engine;

/// <summary>Where a glyph lies in the atlas, and its box around the start of its baseline, in pixels with y up.</summary>
readonly record struct AtlasGlyph(Rect Uv, Rect Box);

/// <summary>Keeps the glyphs that were drawn, at their pixel sizes, in one texture; when full it starts afresh.</summary>
sealed class GlyphAtlas
{
    // Every size of every glyph that a long session of home, battles and their results draws fills a quarter of it.
    const int Width = 2048;
    const int Height = 1024;
    const int Padding = 2;

    readonly Dictionary<(FontGlyph, int, int), AtlasGlyph> m_glyphs = [];
    Texture? m_previous;
    byte[] m_coverage = [];
    int m_x;
    int m_y;
    int m_shelfHeight;

    /// <summary>Replaced when full: glyphs taken before that belong to the earlier texture.</summary>
    public Texture Texture { get; private set; } = NewTexture();

    /// <summary>A glyph of the given pixel size, thickened on every side by <paramref name="outline"/> pixels.</summary>
    public AtlasGlyph Get(FontGlyph glyph, int size, int outline)
    {
        if (!m_glyphs.TryGetValue((glyph, size, outline), out var entry))
            m_glyphs[(glyph, size, outline)] = entry = Paint(glyph, size, outline);
        return entry;
    }

    static Texture NewTexture() => new(Width, Height, format: TextureFormat.Alpha) { Name = "Glyphs" };

    AtlasGlyph Paint(FontGlyph glyph, int size, int outline)
    {
        using var font = FontFace.Scalable(glyph.Typeface, size);
        using var path = font.GetGlyphPath(glyph.Id);
        if (path is null || path.IsEmpty)
            return default;
        var box = SKRectI.Ceiling(path.Bounds, outwards: true);
        box.Inflate(outline + Padding, outline + Padding);

        using var bitmap = new SKBitmap(box.Width, box.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeWidth = 2 * outline,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Clear();
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPath(path, paint);
        paint.IsStroke = true;
        if (outline > 0)
            canvas.DrawPath(path, paint);

        // Glyphs are white, so their coverage is all the atlas keeps.
        var painted = bitmap.GetPixelSpan();
        var coverage =
            m_coverage.Length >= box.Width * box.Height
                ? m_coverage.AsSpan(0, box.Width * box.Height)
                : (m_coverage = new byte[box.Width * box.Height]);
        for (var i = 0; i < coverage.Length; i++)
            coverage[i] = painted[i * Texture.BytesPerPixel + Texture.BytesPerPixel - 1];
        var (x, y) = Reserve(box.Width, box.Height);
        Texture.Write(x, y, box.Width, box.Height, coverage);
        return new AtlasGlyph(
            Texture.UvOf(x, y, box.Width, box.Height),
            new Rect(box.Left, -box.Bottom, box.Width, box.Height)
        );
    }

    (int X, int Y) Reserve(int width, int height)
    {
        if (m_x + width > Width)
            (m_x, m_y, m_shelfHeight) = (0, m_y + m_shelfHeight, 0);
        if (m_y + height > Height)
        {
            // The full texture lives on for a while: text drawn earlier in this frame still points into it.
            m_previous?.Release();
            (m_previous, Texture) = (Texture, NewTexture());
            m_glyphs.Clear();
            m_x = m_y = m_shelfHeight = 0;
        }
        m_x += width;
        m_shelfHeight = Math.Max(m_shelfHeight, height);
        return (m_x - width, m_y);
    }
}
