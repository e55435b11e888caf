namespace TideLark.Engine;

/// <summary>A named sound of a sheet. Music loops whatever its source says.</summary>
public sealed record Cue(string Name, SoundClip Sound, bool Loops);

/// <summary>A file of named cues.</summary>
public sealed class CueSheet
{
    internal const string IndexName = "cues.json";

    readonly Dictionary<string, Cue> m_byName = [];

    CueSheet(List<Cue> cues)
    {
        Cues = cues;
        foreach (var cue in cues)
            m_byName[cue.Name] = cue;
    }

    public IReadOnlyList<Cue> Cues { get; }

    /// <exception cref="InvalidDataException">The bytes are no whole cue sheet.</exception>
    public static CueSheet Read(byte[] bytes)
    {
        var archive = new Archive(bytes);
        return new([
            .. archive
                .ReadJson<List<Entry>>(IndexName)
                .Select(entry => new Cue(entry.Name, new SoundClip(entry.Format, archive, entry.File), entry.Loops)),
        ]);
    }

    public Cue? Find(string name) => m_byName.GetValueOrDefault(name);

    /// <summary>A line of the sheet's index.</summary>
    internal sealed record Entry(string Name, string File, SoundFormat Format, bool Loops);
}
