namespace TideLark.Battles.Screen;

// The boss's entrance, the movies of battle stories and the opening. A movie that is missing ends at once.
partial class BattleView
{
    public const string BossMovie = "UI/Battle/BOSS_Appears_low.usm";
    public const string OpeningMovie = "Opening.usm";
    public const string StoryMovieFolder = "Tutorial/";

    /// <summary>Where the opening's chapters begin; the skip button jumps from one to the next.</summary>
    public static readonly int[] OpeningSkipFrames = [1054, 2275, 3788, 4567];

    static readonly Vector2 s_storyMovieSize = new(1280, 1024);

    readonly CommonMoviePlayerUI?[] m_moviePlayer = new CommonMoviePlayerUI?[2];
    readonly Sprite m_buttonSprite = HudSkins.SkipButton;

    /// <summary>The opening's frame after which the battle music starts, and the milliseconds that it starts from.</summary>
    readonly int m_jumpBGMFrameNo = OpeningSkipFrames[^1],
        m_jumpBGM = 0;

    [Wired]
    SceneObject m_rootMoviePlayerController = null!;

    [Wired]
    MoviePlayerController m_bossEncount = null!;

    MoviePlayerController? m_tutorialMovie;
    SceneObject? m_tutorialMovieBackdrop;
    int m_playerCounter;

    /// <summary>The callback runs when the movie has been played to its end.</summary>
    public void LoadBossEncout(Action? callback)
    {
        IsUIUse = false;
        BattleIconFrameManager.Instance?.StopSerifAnimation();
        SetActive(false);
        m_bossEncount.Object.SetActive(true);
        m_bossEncount.Init(MoviePath(BossMovie), isLoop: false, autoSkipProcess: false, movieEvent =>
        {
            if (movieEvent != MoviePlayerController.Event.PlayEnd)
                return;
            m_bossEncount.Stop();
            m_bossEncount.Object.SetActive(false);
            callback?.Invoke();
            SetActive(true);
            IsUIUse = true;
        });
        m_bossEncount.Prepare();
    }

    public IEnumerator<Wait> PlayBossEncount()
    {
        yield return UntilPrepared(m_bossEncount.MoviePlayer);
        m_bossEncount.IsSkipButtonVisible = false;
        m_bossEncount.Play();
    }

    /// <summary>Readies a story movie in the slot that is not being shown.</summary>
    public IEnumerator<Wait> LoadMovie(string movieName, Action? callback)
    {
        var slot = m_playerCounter = (m_playerCounter + 1) % m_moviePlayer.Length;
        if (m_moviePlayer[slot] is { } old)
        {
            old.Stop();
            yield return Wait.Until(() => old.IsStop || old.IsError);
            old.Object.Destroy();
        }
        var player = m_moviePlayer[slot] = Templates.Instantiate<CommonMoviePlayerUI>(m_rootMoviePlayerController);
        player.RectTransform.Size = s_storyMovieSize;
        player.SetMovie(MoviePath(StoryMovieFolder + movieName), isLoop: false);
        player.Prepare();
        yield return UntilPrepared(player);
        callback?.Invoke();
    }

    /// <summary>Plays the loaded story movie; the callback runs as it starts.</summary>
    public IEnumerator<Wait> PlayMovie(Action? callback)
    {
        var other = m_moviePlayer[1 - m_playerCounter];
        if (m_moviePlayer[m_playerCounter] is { } player)
        {
            player.Play();
            yield return Wait.Until(() => player.IsPlaying || HasEnded(player));
        }
        other.OrNull()?.Stop();
        callback?.Invoke();
    }

    /// <summary>Plays a stretch of the loaded story movie and leaves its last picture standing.</summary>
    public IEnumerator<Wait> PlayMovie(int startFrame, int endFrame, Action? callback)
    {
        if (m_moviePlayer[m_playerCounter] is { } player)
        {
            player.Play(startFrame);
            yield return Wait.Until(() => player.FrameNo > endFrame || HasEnded(player));
            player.Pause(true);
        }
        callback?.Invoke();
    }

    public void StopMovie() => Array.ForEach(m_moviePlayer, player => player.OrNull()?.Stop());

    /// <summary>Plays the opening of the first tutorial.</summary>
    public IEnumerator<Wait> PlayMovie(Action? playCallback, Action? callback)
    {
        // The film is shown whole on any screen, in black bars where the screen's shape is not its own: cut to fill a
        // 4:3 screen it lost the boats at its sides and the ends of its longer captions.
        var backdrop = m_tutorialMovieBackdrop = Kit.Box(Color.Black).Fill().Enter(m_rootMoviePlayerController);
        var movie = m_tutorialMovie = Templates.Instantiate<MoviePlayerController>(backdrop);
        foreach (var player in movie.Object.GetAllInChildren<CommonMoviePlayerUI>(includeInactive: true))
            player.Target?.Fit = ImageFit.Contain;
        movie.Object.GetInChildren<CommonButtonUI>(includeInactive: true)?.Object.Get<Image>()?.Show(m_buttonSprite);
        var hasEnded = false;
        movie.Init(MoviePath(OpeningMovie), isLoop: false, autoSkipProcess: true, movieEvent =>
        {
            if (movieEvent == MoviePlayerController.Event.SkipEnd)
                movie.IsSkipButtonVisible = false;
            if (movieEvent != MoviePlayerController.Event.PlayEnd)
                return;
            hasEnded = true;
            movie.Stop();
            callback?.Invoke();
        });
        Array.ForEach(OpeningSkipFrames, movie.AddSkipFrame);
        movie.Prepare();
        yield return UntilPrepared(movie.MoviePlayer);

        movie.Play();
        playCallback?.Invoke();
        yield return Wait.Until(() => hasEnded || movie.FrameNo > m_jumpBGMFrameNo);

        UserDataService.Instance.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.OpMovie);
        var sound = SoundManager.Instance;
        sound.Play(
            SoundConfig.SoundType.BGM,
            Manager.GetQuestData.battle_music,
            isLoop: false,
            sound.BGMVolume,
            m_jumpBGM
        );
    }

    public void RemovieTutorialMovie()
    {
        m_tutorialMovieBackdrop?.Destroy();
        (m_tutorialMovie, m_tutorialMovieBackdrop) = (null, null);
    }

    static string MoviePath(string name) => FileUtil.GetDownloadPath(FileUtil.FileType.Movie, name);

    static Wait UntilPrepared(CommonMoviePlayerUI player) => Wait.Until(() => player.IsReady || player.IsError);

    static bool HasEnded(CommonMoviePlayerUI player) => player.IsPlayEnd || player.IsError;
}
