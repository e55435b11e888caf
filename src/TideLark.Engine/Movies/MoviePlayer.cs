namespace TideLark.Engine;

/// <summary>Where a movie player stands. Callers rely on the numbers.</summary>
public enum MovieStatus
{
    Stop = 0,
    ReadingHeader = 1,
    WaitingToPrepare = 2,
    Preparing = 3,
    Ready = 4,
    Playing = 5,
    PlayEnd = 6,
    Error = 7,
}

/// <summary>Plays a movie file by the unscaled clock. Its status moves on by itself, one step a frame.</summary>
public sealed class MoviePlayer : IDisposable
{
    string m_path = "";
    bool m_startsWhenReady;
    int m_startFrame;
    double m_frame;
    int m_run;
    Playback? m_sound;

    public event Action<MovieCuePoint>? CuePointReached;

    public MovieStatus Status { get; private set; }

    /// <summary>The movie, from the moment its header is known until the player stops.</summary>
    public Movie? Movie { get; private set; }

    public bool Loop { get; set; }
    public float Speed { get; set; } = 1;
    public float Volume { get; set; } = 1;
    public bool IsPaused { get; private set; }

    /// <summary>Whether there is a picture: from the start of playing, and still after the end.</summary>
    public bool IsFrameAvailable => Status is MovieStatus.Playing or MovieStatus.PlayEnd;

    public int FrameNumber => (int)Frame;
    public int TotalFrames => Movie?.FrameCount ?? 0;
    public Vector2 DisplaySize => Movie?.Size ?? Vector2.Zero;

    /// <summary>The frame number with the fraction by which the picture has moved on.</summary>
    public float Frame => IsFrameAvailable ? (float)Math.Min(m_frame, TotalFrames - 1) : 0;

    /// <summary>Names the file for the next preparation; a relative path lies in the built-in folder.</summary>
    public void SetFile(string path) => m_path = path;

    /// <summary>Where the next start begins. While playing, jumps there.</summary>
    public void Seek(int frame)
    {
        m_startFrame = Math.Max(0, frame);
        if (Status == MovieStatus.Playing)
            Begin();
    }

    /// <summary>Loads the file and holds at ready. Nothing happens while a movie is under way.</summary>
    public void Prepare()
    {
        if (Status is not (MovieStatus.Stop or MovieStatus.PlayEnd or MovieStatus.Error))
            return;
        Unload();
        Status = MovieStatus.ReadingHeader;
        World.Current.Get<MovieSystem>().Add(this);

        var (run, path) = (m_run, FileLoad.Locate(m_path));
        Workers.Run(
            () => FileLoad.Try(() => Movie.Read(FileLoad.Read(path))).Value,
            movie =>
            {
                if (run == m_run)
                    (Movie, Status) = (movie, movie is null ? MovieStatus.Error : MovieStatus.WaitingToPrepare);
                else
                    // Read for a file or a start given up since, with its stills already decoded.
                    movie?.Release();
            }
        );
    }

    /// <summary>Plays as soon as the movie is ready, preparing it if need be.</summary>
    public void Start()
    {
        Prepare();
        m_startsWhenReady = true;
    }

    public void Pause(bool paused) => IsPaused = paused;

    public void Stop()
    {
        Unload();
        (Status, IsPaused, m_startFrame) = (MovieStatus.Stop, false, 0);
    }

    public void Dispose() => Stop();

    /// <summary>False once there is nothing left to step.</summary>
    internal bool Step()
    {
        if (Status is MovieStatus.WaitingToPrepare or MovieStatus.Preparing)
            Status++;
        else if (Status == MovieStatus.Ready && m_startsWhenReady)
            Begin();
        else if (Status == MovieStatus.Playing && !IsPaused)
            Advance(Movie!);

        if (m_sound is not null)
            (m_sound.Volume, m_sound.Speed, m_sound.IsPaused) = (Math.Clamp(Volume, 0, 1), Speed, IsPaused);
        return Status is not (MovieStatus.Stop or MovieStatus.PlayEnd or MovieStatus.Error);
    }

    void Begin()
    {
        (Status, m_frame, m_startFrame) = (MovieStatus.Playing, Math.Min(m_startFrame, TotalFrames - 1), 0);
        RestartSound();
    }

    void Advance(Movie movie)
    {
        var (from, run) = (m_frame, m_run);
        var to = m_frame += FrameClock.UnscaledDelta * Math.Max(0, Speed) * (double)movie.FrameRate;
        var wraps = to >= movie.FrameCount && Loop;
        if (wraps)
        {
            m_frame %= movie.FrameCount;
            RestartSound();
        }
        else if (to >= movie.FrameCount)
        {
            Status = MovieStatus.PlayEnd;
            m_sound?.Stop();
        }

        for (var i = 0; i < movie.CuePoints.Count && run == m_run; i++)
        {
            var point = movie.CuePoints[i];
            if ((point.Frame >= from && point.Frame < to) || (wraps && point.Frame < m_frame))
                CuePointReached?.Invoke(point);
        }
    }

    void RestartSound()
    {
        m_sound?.Stop();
        m_sound = Movie!.Sound is { } sound ? SoundSystem.Current.Start(sound, m_frame / Movie.FrameRate, false) : null;
        m_sound?.Volume = Math.Clamp(Volume, 0, 1);
    }

    void Unload()
    {
        m_run++;
        m_sound?.Stop();
        Movie?.Release();
        (m_sound, Movie, m_startsWhenReady) = (null, null, false);
    }
}
