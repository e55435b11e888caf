namespace TideLark.Engine;

/// <summary>
/// Where a figure paints, coarsely: for each of a number of rows across its model's square, from the top, the left and
/// right ends of what its parts paint there, in model space. What lies over a figure keeps off its painted pixels
/// rather than off a box round it, which is far too wide at the head and too narrow at a jacket's hem.
/// </summary>
public sealed class FigureSilhouette
{
    /// <summary>
    /// A texel counts as painted from this alpha up, half of full, so that the soft rim of an edge does not widen it.
    /// </summary>
    const byte PaintedAlpha = 128;

    readonly float[] m_left;
    readonly float[] m_right;

    FigureSilhouette(float canvasWidth, int rows)
    {
        CanvasWidth = canvasWidth;
        m_left = new float[rows];
        m_right = new float[rows];
        Array.Fill(m_left, float.MaxValue);
        Array.Fill(m_right, float.MinValue);
    }

    public float CanvasWidth { get; }
    public int Rows => m_left.Length;

    /// <summary>How high each row is, in model units.</summary>
    public float RowHeight => CanvasWidth / Rows;

    /// <summary>The left and right ends of what is painted in a row, in model units, or null where it is bare.</summary>
    public (float Left, float Right)? Row(int row) => m_left[row] <= m_right[row] ? (m_left[row], m_right[row]) : null;

    /// <summary>
    /// What the parts paint as they are placed now, each of them whatever its opacity, since a part hidden now (the
    /// other pose of an arm) may show a moment later: the silhouette stands for as long as the figure does.
    /// </summary>
    /// <remarks>
    /// Each part's texture is read at points half a row apart, and every end is widened by that half, so that an edge
    /// between two points is not lost; the textures' pixels must be at hand (<see cref="Prepare"/>). A figure loads as a
    /// story goes on, so its alpha is read straight from the pixels, fetched once a part, not as a colour at each point.
    /// </remarks>
    public static FigureSilhouette Of(FigureModel model, int rows)
    {
        var silhouette = new FigureSilhouette(model.CanvasWidth, Math.Max(1, rows));
        var step = silhouette.RowHeight / 2;
        foreach (var (area, source, place, texture) in model.TexturedParts())
        {
            var across = Math.Max(1, (int)MathF.Ceiling(area.Width / step));
            var down = Math.Max(1, (int)MathF.Ceiling(area.Height / step));
            var pixels = texture.Pixels;
            var stride = texture.PixelBytes;
            // An alpha picture holds its alpha alone; the others keep it last.
            var alpha = stride - 1;
            for (var j = 0; j < down; j++)
            {
                var v = (j + 0.5f) / down;
                var texelY = Math.Clamp((int)((source.Y + v * source.Height) * texture.Height), 0, texture.Height - 1);
                for (var i = 0; i < across; i++)
                {
                    var u = (i + 0.5f) / across;
                    var texelX = Math.Clamp((int)((source.X + u * source.Width) * texture.Width), 0, texture.Width - 1);
                    if (pixels[(texelY * texture.Width + texelX) * stride + alpha] < PaintedAlpha)
                        continue;
                    silhouette.Add(Vector2.Transform(area.Min + new Vector2(u, v) * area.Size, place), step);
                }
            }
            GC.KeepAlive(texture);
        }
        return silhouette;
    }

    /// <summary>
    /// Has the parts' pictures decoded on a worker, and tells whether every one is at hand: asked each frame until it is,
    /// it leaves <see cref="Of"/> only the reading of their alpha, rather than decoding them all in one frame.
    /// </summary>
    public static bool Prepare(FigureModel model)
    {
        var isReady = true;
        foreach (var part in model.TexturedParts())
            isReady &= part.Texture.Prepare();
        return isReady;
    }

    void Add(Vector2 point, float reach)
    {
        var first = (int)MathF.Floor((point.Y - reach) / RowHeight);
        var last = (int)MathF.Floor((point.Y + reach) / RowHeight);
        for (var row = Math.Max(first, 0); row <= Math.Min(last, Rows - 1); row++)
        {
            m_left[row] = Math.Min(m_left[row], point.X - reach);
            m_right[row] = Math.Max(m_right[row], point.X + reach);
        }
    }
}
