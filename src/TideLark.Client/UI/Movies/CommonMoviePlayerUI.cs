/*
 * Wraps a movie player with the bookkeeping for loading, starting and noticing the end. SetMovie
 * names the file, Prepare hands it to the player, and Play calls Prepare itself before it seeks
 * and starts. Play also arms a flag that Tick watches, so that Callback hears PlayEnd once per
 * start. Stop disarms that flag and lets the next Prepare through, so it belongs between one movie
 * and the next.
 */
namespace TideLark.UI;

/// <summary>Plays one movie in an image and reports its end and taps on it.</summary>
public sealed class CommonMoviePlayerUI : MovieScreen
{
    bool m_eventTriggerEnabled;
    /// <summary>
    /// Set by the first Prepare and cleared by Stop; while it is set, a path given to SetMovie is
    /// not loaded.
    /// </summary>
    bool m_isCallingPrepare;
    string m_tmpMoviePath = "";
    bool m_isWatchingEnd;
    Button? m_eventTrigger;

    /// <summary>What a player reports.</summary>
    public enum MoviePlayerEvent
    {
        None = -1,
        PlayEnd,
        Click,
    }

    public Action<MoviePlayerEvent>? Callback { get; set; }
    public int PlayStartFrame { get; set; }
    public RectLayout RectTransform => Object.Rect;
    public MovieStatus Status => Player.Status;
    public bool IsStop => Status == MovieStatus.Stop;
    public bool IsDechead => Status == MovieStatus.ReadingHeader;
    public bool IsWaitPrep => Status == MovieStatus.WaitingToPrepare;
    public bool IsPrep => Status == MovieStatus.Preparing;
    public bool IsReady => Status == MovieStatus.Ready;
    /// <summary>
    /// The status alone is not enough: until a frame is available this stays false, so a caller can
    /// wait for a picture.
    /// </summary>
    public bool IsPlaying => Status == MovieStatus.Playing && Player.IsFrameAvailable;
    public bool IsPlayEnd => Status == MovieStatus.PlayEnd;
    public bool IsError => Status == MovieStatus.Error;
    public int FrameNo => Player.FrameNumber;
    public int TotalFrames => Player.TotalFrames;

    public bool EventTriggerEnabled
    {
        get => m_eventTriggerEnabled;
        set
        {
            m_eventTriggerEnabled = value;
            // The button is made the first time this is set to true and kept afterwards; setting
            // false before that creates nothing.
            if (value)
                m_eventTrigger ??= Object
                    .CatchesTaps()
                    .Add<Button>(area => area.Clicked += () => Callback?.Invoke(MoviePlayerEvent.Click));
            m_eventTrigger?.Enabled = value;
        }
    }

    public static CommonMoviePlayerUI CreateForImagePlayer(
        SceneObject? parent,
        string moviePath,
        bool playOnStart,
        bool isLoop,
        bool eventTriggerEnabled
    )
    {
        var root = Templates.Draft(out CommonMoviePlayerUI player);
        player.SetMovie(moviePath, isLoop);
        (player.PlayOnStart, player.EventTriggerEnabled) = (playOnStart, eventTriggerEnabled);
        root.Enter(parent);
        return player;
    }

    /// <summary>The same player: one kind of image shows both sprites and whole textures.</summary>
    public static CommonMoviePlayerUI CreateForRowImagePlayer(
        SceneObject? parent,
        string moviePath,
        bool playOnStart,
        bool isLoop,
        bool eventTriggerEnabled
    ) => CreateForImagePlayer(parent, moviePath, playOnStart, isLoop, eventTriggerEnabled);

    /// <summary>Names the movie and takes on the volume of the channel that it belongs to.</summary>
    public void SetMovie(string moviePath, bool isLoop)
    {
        (MoviePath, Loop) = (moviePath, isLoop);
        if (SoundManager.IsInstance)
            Player.Volume = SoundManager.Instance.GetMovieVolume(SoundConfig.SoundType.SE, moviePath);
    }

    public void Prepare()
    {
        if (m_isCallingPrepare)
            return;
        m_isCallingPrepare = true;
        // The path last handed over is remembered, so replaying the same movie after Stop skips
        // SetFile. An empty path is not handed over either.
        if (MoviePath != "" && MoviePath != m_tmpMoviePath)
            Player.SetFile(m_tmpMoviePath = MoviePath);
        Player.Prepare();
    }

    public override void Play() => Play(PlayStartFrame);

    public void Play(int startFrame)
    {
        Prepare();
        Player.Loop = Loop;
        Player.Seek(startFrame);
        Player.Start();
        m_isWatchingEnd = true;
    }

    public override void Stop()
    {
        base.Stop();
        // With the watch off, a stopped movie reports no PlayEnd.
        m_isCallingPrepare = m_isWatchingEnd = false;
    }

    public void SetSpeed(float speed) => Player.Speed = speed;

    /// <summary>A missing or broken movie ends at once, so that nobody waits for it for ever.</summary>
    protected override void Tick()
    {
        if (!m_isWatchingEnd || !(IsPlayEnd || IsError))
            return;
        // Cleared before the callback, since the callback may call Play, which arms it again;
        // clearing it afterwards would lose the end of that new run.
        m_isWatchingEnd = false;
        Callback?.Invoke(MoviePlayerEvent.PlayEnd);
    }

    [Template]
    static void Build(SceneObject root, CommonMoviePlayerUI player) =>
        player.Target = root.Fill().Add<Image>(image => (image.HideWhenEmpty, image.Fit) = (true, ImageFit.Cover));
}
