namespace TideLark.Engine;

/// <summary>
/// A graphic as the screen's canvases draw it: its place in the order of drawing, the alpha that it is drawn with and
/// the part of the screen that the masks above it leave open.
/// </summary>
public readonly record struct DrawnGraphic(Graphic Graphic, int Order, float Alpha, Rect Clip, Canvas Canvas)
{
    /// <summary>The box around what the graphic puts on the screen, in pixels; for a text, its letters.</summary>
    public Rect InkRect()
    {
        var vertices = Graphic.BuildMesh();
        if (vertices.Length == 0)
            return default;
        var transform = Inherited.Above(Graphic.Object).TransformOf(Graphic.Object);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
        {
            var screen = Canvas.WorldToScreen(Vector3.Transform(vertex.Position, transform));
            (min, max) = (Vector2.Min(min, screen), Vector2.Max(max, screen));
        }
        return Rect.FromCorners(min, max);
    }

    /// <summary>The screen's pixels along one unit of the graphic's own height, scaled and turned as it is drawn.</summary>
    public float PixelsPerUnit()
    {
        var transform = Inherited.Above(Graphic.Object).TransformOf(Graphic.Object);
        return Vector2.Distance(
            Canvas.WorldToScreen(Vector3.Transform(Vector3.Zero, transform)),
            Canvas.WorldToScreen(Vector3.Transform(Vector3.UnitY, transform))
        );
    }

    /// <summary>
    /// The boxes around a text's lines as the screen shows them, in pixels, so that what lies beside a short line is not
    /// taken for lying on the text; for any other graphic, its <see cref="InkRect"/>.
    /// </summary>
    public List<Rect> LineRects()
    {
        if (GlyphRects() is not { } glyphs)
            return InkRect() is { IsEmpty: false } ink ? [ink] : [];
        List<Rect> lines = [];
        foreach (var glyph in glyphs)
        {
            // A glyph belongs to the line whose middle height it spans, a comma or an accent too.
            var line = lines.FindIndex(line => line.Y <= glyph.Center.Y && glyph.Center.Y <= line.YMax);
            if (line < 0)
                lines.Add(glyph);
            else
                lines[line] = Rect.FromCorners(
                    Vector2.Min(lines[line].Min, glyph.Min),
                    Vector2.Max(lines[line].Max, glyph.Max)
                );
        }
        return lines;
    }

    /// <summary>
    /// The boxes of a text's characters as the screen shows them, in pixels and in the text's order, empty for a tag or a
    /// space; null for any other graphic.
    /// </summary>
    public List<Rect>? GlyphRects()
    {
        var vertices = Graphic.BuildMesh();
        if (Graphic is not Label || vertices.Length % DrawList.VerticesPerQuad != 0)
            return null;
        var transform = Inherited.Above(Graphic.Object).TransformOf(Graphic.Object);
        List<Rect> glyphs = [];
        for (var first = 0; first < vertices.Length; first += DrawList.VerticesPerQuad)
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var vertex = first; vertex < first + DrawList.VerticesPerQuad; vertex++)
            {
                var screen = Canvas.WorldToScreen(Vector3.Transform(vertices[vertex].Position, transform));
                (min, max) = (Vector2.Min(min, screen), Vector2.Max(max, screen));
            }
            glyphs.Add(Rect.FromCorners(min, max));
        }
        return glyphs;
    }

    /// <summary>Every graphic that the screen's canvases would draw now, in the order that they are drawn.</summary>
    /// <remarks>
    /// Canvases follow their cameras' depth and those without a camera come last; within one camera, sorting layer,
    /// sorting order and the order of activation; within a canvas, the tree in sibling order.
    /// </remarks>
    public static List<DrawnGraphic> OnScreen()
    {
        var cameras = Camera.All;
        var canvases = UISystem
            .Current.Canvases.Select((canvas, index) => (canvas, index))
            .Where(pair => pair.canvas.IsOnScreen && pair.canvas.Object.ActiveInHierarchy)
            .OrderBy(pair => pair.canvas.Root.Camera.OrNull() is { } camera ? IndexOf(cameras, camera) : int.MaxValue)
            .ThenBy(pair => pair.canvas.SortingLayer)
            .ThenBy(pair => pair.canvas.SortingOrder)
            .ThenBy(pair => pair.index)
            .Select(pair => pair.canvas);
        List<DrawnGraphic> drawn = [];
        foreach (var canvas in canvases)
            canvas.Collect(drawn);
        return drawn;
    }

    static int IndexOf(IReadOnlyList<Camera> cameras, Camera camera)
    {
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i] == camera)
                return i;
        return int.MaxValue;
    }
}
