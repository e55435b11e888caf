namespace TideLark.Engine;

/// <summary>A movie file in memory: stills, a timeline that moves them, and perhaps a sound.</summary>
public sealed class Movie
{
    readonly MovieTimeline m_timeline;
    readonly Texture[] m_stills;
    readonly bool[] m_opaqueStills;
    readonly (Matrix3x2 Place, float Alpha)[] m_placed;

    Movie(Archive archive)
    {
        m_timeline = archive.ReadJson<MovieTimeline>(MovieTimeline.EntryName);
        m_timeline.Validate();
        m_stills =
        [
            .. Enumerable
                .Range(0, m_timeline.StillCount)
                .Select(MovieTimeline.StillEntryName)
                .Select(name => Texture.Decode(archive.Read(name), name)),
        ];
        // Reading the alpha decodes the stills here, where the movie is read, and not in the frame that first shows them.
        m_opaqueStills = [.. m_stills.Select(IsOpaque)];
        m_placed = new (Matrix3x2, float)[m_timeline.Layers.Count];
        Sound = m_timeline.Sound is { } format ? new SoundClip(format, archive, MovieTimeline.SoundEntryName) : null;
    }

    public int Width => m_timeline.Width;
    public int Height => m_timeline.Height;
    public Vector2 Size => new(Width, Height);
    public float FrameRate => m_timeline.FrameRate;
    public int FrameCount => m_timeline.FrameCount;
    public IReadOnlyList<MovieCuePoint> CuePoints => m_timeline.CuePoints;
    public SoundClip? Sound { get; }

    /// <exception cref="InvalidDataException">The bytes are no whole movie.</exception>
    public static Movie Read(byte[] bytes) => new(new Archive(bytes));

    /// <summary>Whether the picture at a frame has no transparent pixel, so that nothing behind it shows.</summary>
    public bool IsOpaqueAt(float frame) => Place(frame) >= 0;

    /// <summary>
    /// Adds a frame, or a moment between two, in pixels from the middle of the picture. The caller clips. Layers that
    /// an opaque layer in front hides all over the picture are left out.
    /// </summary>
    public void Draw(DrawList list, float frame)
    {
        var (outer, wasAdditive) = (list.Transform, list.Additive);
        var hiding = Place(frame);
        for (var i = wasAdditive ? 0 : Math.Max(0, hiding); i < m_placed.Length; i++)
        {
            var layer = m_timeline.Layers[i];
            var ((place, alpha), color) = (m_placed[i], layer.At(frame).Color);
            if (alpha * color.W <= 0 || layer.Size == Vector2.Zero)
                continue;

            var corner = -layer.Pivot * layer.Size;
            list.Transform = new Matrix4x4(place) * outer;
            list.Texture = layer.Still >= 0 ? m_stills[layer.Still] : null;
            list.Additive = wasAdditive || layer.IsAdditive;
            list.AddQuad(
                new Rect(corner.X, corner.Y, layer.Size.X, layer.Size.Y),
                Rect.Unit,
                new Color(color.X, color.Y, color.Z, color.W * alpha)
            );
        }
        (list.Transform, list.Additive) = (outer, wasAdditive);
    }

    /// <summary>Places every layer at a frame; returns the frontmost layer that covers the whole picture opaquely, or -1.</summary>
    int Place(float frame)
    {
        var hiding = -1;
        var whole = new Rect(-Width / 2f, -Height / 2f, Width, Height);
        for (var i = 0; i < m_placed.Length; i++)
        {
            var layer = m_timeline.Layers[i];
            var (place, alpha, color) = layer.At(frame);
            if (layer.Parent >= 0)
                (place, alpha) = (place * m_placed[layer.Parent].Place, alpha * m_placed[layer.Parent].Alpha);
            m_placed[i] = (place, alpha);
            var opaque = alpha * color.W >= 1 && !layer.IsAdditive && (layer.Still < 0 || m_opaqueStills[layer.Still]);
            if (opaque && Covers(layer, place, whole))
                hiding = i;
        }
        return hiding;
    }

    /// <summary>Whether a layer so placed lies over every corner of the picture, and so over all of it.</summary>
    static bool Covers(MovieLayer layer, Matrix3x2 place, Rect whole)
    {
        const float Slack = 1e-3f;
        if (!Matrix3x2.Invert(place, out var back))
            return false;
        var (low, high) = (
            -layer.Pivot * layer.Size - new Vector2(Slack),
            (Vector2.One - layer.Pivot) * layer.Size + new Vector2(Slack)
        );
        ReadOnlySpan<Vector2> corners = [whole.Min, whole.Max, new(whole.X, whole.YMax), new(whole.XMax, whole.Y)];
        foreach (var corner in corners)
        {
            var local = Vector2.Transform(corner, back);
            if (Vector2.Clamp(local, low, high) != local)
                return false;
        }
        return true;
    }

    static bool IsOpaque(Texture still)
    {
        if (still.Format != TextureFormat.Rgba)
            return false;
        var pixels = still.Pixels;
        for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            if (pixels[alpha] != byte.MaxValue)
                return false;
        GC.KeepAlive(still);
        return true;
    }

    public void Release()
    {
        foreach (var still in m_stills)
            still.Release();
    }
}
