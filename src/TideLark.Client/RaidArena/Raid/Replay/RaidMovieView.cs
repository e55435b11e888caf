namespace TideLark.RaidArena;

/// <summary>The boss's pre-battle movie, shown full screen before a raid's first replay; any tap leads on to the replay.</summary>
public sealed class RaidMovieView : TLBaseView
{
    public const string MovieFolder = "UI/Raid/";
    public const string MovieExtension = ".usm";

    /// <summary>Transition option 27: history, garbage collection, and the system's fades in and out.</summary>
    const TransitionOption ReplayOption = TransitionOption.Default | TransitionOption.SystemFade;

    static readonly Vector2 s_movieSize = new(1280, 960);

    MoviePlayerController m_moviePlayer = null!;
    RaidTakeoverParam? m_takeOver;
    bool m_isGoingNext;

    /// <summary>The movie file of a raid boss, under the download folder.</summary>
    public static string MoviePath(MasterRaidDataEntity? raid) =>
        FileUtil.GetDownloadPath(FileUtil.FileType.Movie, MovieFolder, raid?.movie_pre_battle ?? "", MovieExtension);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_takeOver = request.TakeOverParam as RaidTakeoverParam;
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        m_moviePlayer = Templates.Instantiate<MoviePlayerController>(Object);
        m_moviePlayer.Object.MoveToLastSibling();
        m_moviePlayer.IsSkipButtonVisible = true;
        var raid = MasterRaidDataService.Instance.GetRaidDataEntity(m_takeOver?.RaidId ?? 0);
        m_moviePlayer.Init(MoviePath(raid), isLoop: false, autoSkipProcess: true, OnClickSkip);
        m_moviePlayer.SetSize(s_movieSize);
        m_moviePlayer.Prepare();
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn)
            m_moviePlayer.Play(0);
    }

    /// <summary>
    /// A tap on the skip button reports its click and then the end of the skip; going on for both would load the
    /// replay twice, so only the first event counts.
    /// </summary>
    public void OnClickSkip(MoviePlayerController.Event movieEvent)
    {
        if (movieEvent == MoviePlayerController.Event.None || m_isGoingNext)
            return;
        m_isGoingNext = true;
        GoToNext();
    }

    void GoToNext() =>
        TLTransitionManager.WhenIdle(() => Screens.LoadSceneAsync(SceneId.Raid, m_takeOver, ReplayOption), this);

    [ViewTemplate(ViewId.RaidMovie)]
    static void Build(SceneObject root, RaidMovieView view, StayAwake awake) => root.Fill();
}
