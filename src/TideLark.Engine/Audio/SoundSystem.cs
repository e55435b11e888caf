namespace TideLark.Engine;

/// <summary>A world's registered cue sheets and everything that sounds, advanced by the unscaled clock.</summary>
public sealed class SoundSystem : IFrameSystem
{
    readonly Dictionary<string, CueSheet> m_sheets = [];
    readonly List<Playback> m_playbacks = [];

    public static SoundSystem Current => World.Current.Get<SoundSystem>();

    /// <summary>Raised for every cue that starts, audible or not.</summary>
    public event Action<Cue>? CueStarted;

    /// <summary>What a host with a sound device has to play.</summary>
    public IReadOnlyList<Playback> Playbacks => m_playbacks;

    /// <summary>Registers a sheet file; a relative path lies in the built-in folder. Null when missing or damaged.</summary>
    public CueSheet? AddSheet(string name, string path)
    {
        var sheet = ReadSheet(path);
        if (sheet is not null)
            AddSheet(name, sheet);
        return sheet;
    }

    /// <summary>Reads a sheet file without registering it; null when missing or damaged.</summary>
    public static CueSheet? ReadSheet(string path) =>
        FileLoad.Try(() => CueSheet.Read(FileLoad.Read(FileLoad.Locate(path)))).Item1;

    public void AddSheet(string name, CueSheet sheet) => m_sheets[name] = sheet;

    /// <summary>Cues of the sheet that still sound play on.</summary>
    public void RemoveSheet(string name) => m_sheets.Remove(name);

    public void RemoveAllSheets() => m_sheets.Clear();

    public CueSheet? FindSheet(string name) => m_sheets.GetValueOrDefault(name);

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Completions)
            return;
        foreach (var playback in m_playbacks)
            playback.Advance(FrameClock.UnscaledDelta);
        m_playbacks.RemoveAll(static playback => playback.IsOver);
    }

    internal Playback Start(SoundClip sound, double position, bool loops)
    {
        var playback = new Playback(sound, position, loops);
        m_playbacks.Add(playback);
        return playback;
    }

    internal Playback Start(Cue cue, double position, bool loops)
    {
        CueStarted?.Invoke(cue);
        return Start(cue.Sound, position, loops || cue.Loops);
    }
}
