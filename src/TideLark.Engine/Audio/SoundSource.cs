namespace TideLark.Engine;

/// <summary>Where a source stands. Callers rely on the numbers.</summary>
public enum SoundStatus
{
    Stop = 0,
    Prep = 1,
    Playing = 2,
    PlayEnd = 3,
    Error = 4,
}

/// <summary>Plays one cue at a time. An unknown sheet or cue is silent and counts as ended.</summary>
public class SoundSource : Component
{
    [NotCopied]
    Playback? m_playback;

    [NotCopied]
    SoundStatus m_idleStatus;

    public string CueSheet { get; set; } = "";
    public string CueName { get; set; } = "";
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }

    /// <summary>Where every later <see cref="Play"/> begins.</summary>
    public int StartMilliseconds { get; set; }

    /// <summary>From 0 to 1 as heard; the value is kept as given, so that a fade may overshoot.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            m_playback?.Volume = Math.Clamp(value, 0, 1);
        }
    } = 1;

    /// <summary>Playing from the call that starts a cue, also while paused; PlayEnd stays until the next play or stop.</summary>
    public SoundStatus Status =>
        m_playback is null ? m_idleStatus
        : m_playback.IsOver ? SoundStatus.PlayEnd
        : SoundStatus.Playing;

    public bool IsPaused => m_playback is { IsPaused: true };

    /// <summary>Seconds into the cue.</summary>
    public double Position => m_playback?.Position ?? 0;

    public void Play()
    {
        Stop();
        var sounds = SoundSystem.Current;
        if (sounds.FindSheet(CueSheet)?.Find(CueName) is not { } cue)
        {
            m_idleStatus = SoundStatus.PlayEnd;
            return;
        }
        m_playback = sounds.Start(cue, TimeSpan.FromMilliseconds(StartMilliseconds).TotalSeconds, Loop);
        m_playback.Volume = Math.Clamp(Volume, 0, 1);
    }

    /// <summary>Stops at once; the output ramps the sound down over a few milliseconds.</summary>
    public void Stop()
    {
        m_playback?.Stop();
        m_playback = null;
        m_idleStatus = SoundStatus.Stop;
    }

    public void Pause(bool paused) => m_playback?.IsPaused = paused;

    protected override void Started()
    {
        if (PlayOnStart)
            Play();
    }

    protected override void Destroyed() => Stop();
}
