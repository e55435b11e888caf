namespace TideLark.Engine;

/// <summary>A movie file in memory: stills, a timeline that moves them, and perhaps a sound.</summary>
public sealed class Movie
{
    readonly MovieTimeline m_timeline;
    readonly Texture[] m_stills;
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

    /// <summary>Adds a frame, or a moment between two, in pixels from the middle of the picture. The caller clips.</summary>
    public void Draw(DrawList list, float frame)
    {
        var (outer, wasAdditive) = (list.Transform, list.Additive);
        for (var i = 0; i < m_placed.Length; i++)
        {
            var layer = m_timeline.Layers[i];
            var (place, alpha, color) = layer.At(frame);
            if (layer.Parent >= 0)
                (place, alpha) = (place * m_placed[layer.Parent].Place, alpha * m_placed[layer.Parent].Alpha);
            m_placed[i] = (place, alpha);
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

    public void Release()
    {
        foreach (var still in m_stills)
            still.Release();
    }
}
