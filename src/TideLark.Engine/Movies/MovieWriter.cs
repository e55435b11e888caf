namespace TideLark.Engine;

/// <summary>Writes a <see cref="Movie"/>. Layers are drawn in the order they are added, over nothing.</summary>
public sealed class MovieWriter(int width, int height, int frameCount, float frameRate = 30)
{
    readonly MovieTimeline m_timeline = new(width, height, frameRate, frameCount);
    readonly ArchiveWriter m_archive = new();
    readonly Dictionary<Texture, int> m_stills = [];

    /// <summary>Shows a still at its own size. It is stored once however many layers show it.</summary>
    public MovieLayer Layer(Texture still, MovieLayer? parent = null)
    {
        if (!m_stills.TryGetValue(still, out var index))
        {
            m_stills[still] = index = m_timeline.StillCount++;
            m_archive.Put(MovieTimeline.StillEntryName(index), still.Encode(), compress: false);
        }
        return Add(index, parent, still.Size);
    }

    /// <summary>A plain colour over the whole picture: a ground, a flash or a fade to black.</summary>
    public MovieLayer Fill(Color color, MovieLayer? parent = null) =>
        Add(MovieLayer.None, parent, new(width, height)).Tint((0, color));

    /// <summary>A layer that shows nothing and carries others: a shot, or a camera move.</summary>
    public MovieLayer Group(MovieLayer? parent = null) => Add(MovieLayer.None, parent, Vector2.Zero);

    public MovieWriter CuePoint(int frame, string name)
    {
        m_timeline.CuePoints.Add(new(frame, name));
        return this;
    }

    public MovieWriter Sound(SoundClip sound)
    {
        m_timeline.Sound = sound.Format;
        m_archive.Put(MovieTimeline.SoundEntryName, sound.ToWav(), compress: false);
        return this;
    }

    public byte[] ToBytes()
    {
        m_timeline.Validate();
        m_archive.PutJson(MovieTimeline.EntryName, m_timeline);
        return m_archive.ToBytes();
    }

    MovieLayer Add(int still, MovieLayer? parent, Vector2 size)
    {
        var layer = new MovieLayer
        {
            Still = still,
            Parent = parent is null ? MovieLayer.None : m_timeline.Layers.IndexOf(parent),
            Size = size,
        };
        m_timeline.Layers.Add(layer);
        return layer;
    }
}
