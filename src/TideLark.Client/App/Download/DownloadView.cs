using static TideLark.Assets.FileDownloadManager;

namespace TideLark.App;

/// <summary>Every road into the game: it fetches the player's data, the tables and the assets, then decides where to go.</summary>
public sealed partial class DownloadView : TLBaseView
{
    const int Finished = 100;

    /// <summary>
    /// Seconds the bar stands at its end before the screen fades: a bar that fades as it fills is last seen short of
    /// the end, and the figure that the next screen takes up would read as this one jumping on.
    /// </summary>
    const float LastFigureSeconds = 0.6f;

    [Wired]
    DownloadProgressUI m_progressUI = null!;

    readonly DownloadStages m_stages = new();

    SceneDownload.TakeOverParameter Input => GetTakeParam<SceneDownload.TakeOverParameter>();

    static bool IsTutorialComplete => UserDataService.Instance.IsTutorialComplete(UserDataService.TutorialType.StartUp);

    // The back key cannot leave a download that the game needs before it can go on.
    public override void BackInputNotification(BackInputType type) { }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        FileDownloadManager.Instance.OnReportDownloadCount += OnReportDownloadCount;
        FileUtil.Initialize();
        yield return Wait.For(m_progressUI.Init());
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        NetworkManager.Instance.IsCheckMasterVersion = false;
        ApplicationManager.Instance.ForceConnectVisibleOff = true;
        StartTask(RequestUserData());
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionOut)
            Screens.ClearHistory();
    }

    protected override void Destroyed()
    {
        if (FileDownloadManager.IsInstance)
            FileDownloadManager.Instance.OnReportDownloadCount -= OnReportDownloadCount;
    }

    // Every start passes through here and shows its progress, even with every file in place: the player's data and
    // the tables are asked for anew each time, and the bar counts those answers. Files already present with the right
    // hash are not fetched again, so a second start shows only this short count.
    IEnumerator<Wait> RequestUserData()
    {
        yield return Wait.For(RefreshServices(DataUserServiceManager.Instance));
        // The player's data tells where the screen leads; a battle that loads straight after fills the rest of the bar.
        m_stages.End = LeadsToLoadingBattle ? LoadingRoad.DownloadShare : DownloadStages.Whole;
        m_stages.Begin(1);
        FileDownloadManager.Instance.DownloadMasterData(() => StartTask(RequestMasterData()));
    }

    IEnumerator<Wait> RequestMasterData()
    {
        m_stages.Begin(2);
        yield return Wait.For(RefreshServices(DataMasterServiceManager.Instance));
        StartDownload();
    }

    IEnumerator<Wait> RefreshServices<T>(DataServiceManagerBase<T> group)
        where T : DataServiceManagerBase<T>
    {
        group.Refresh();
        for (var isComplete = false; !isComplete; )
        {
            isComplete = group.IsRefreshComplete;
            OnReportDownloadCount(group.ServiceCompleteCount, group.ServiceCount, 0f, isFileCount: true);
            yield return Wait.Frame;
        }
    }

    void StartDownload()
    {
        var type = (Input.DownloadType, IsTutorialComplete) switch
        {
            (DownloadType.Initial, true) => DownloadType.Required,
            (DownloadType.Repair, false) => DownloadType.Initial,
            _ => Input.DownloadType,
        };
        m_stages.Begin(3);
        FileDownloadManager.Instance.DownloadResource(type, OnCompleteDownload);
    }

    void OnCompleteDownload()
    {
        ApplicationManager.Instance.ForceConnectVisibleOff = false;
        // Nothing that comes after may take the full bar back.
        FileDownloadManager.Instance.OnReportDownloadCount -= OnReportDownloadCount;
        var end = LeadsToLoadingBattle ? LoadingRoad.DownloadShare : Finished;
        m_progressUI.SetProgress(end, isForce: true, isBattle: true, isCenterRate: false);
        LoadingRoad.HandOver(end == Finished ? 0 : end);
        StartTask(LeaveOnceLastFigureSeen());
    }

    /// <summary>
    /// Whether the screen leads straight on into a battle that loads behind its own bar, with nothing shown between: a
    /// new player's first battle. A battle taken up again comes only after its question.
    /// </summary>
    bool LeadsToLoadingBattle =>
        Input.SceneId == SceneId.Home && !IsTutorialComplete && TutorialStartupView.OpensBattle;

    IEnumerator<Wait> LeaveOnceLastFigureSeen()
    {
        yield return Wait.Seconds(LastFigureSeconds);
        if (Input.SceneId == SceneId.Home && !IsTutorialComplete)
        {
            var next = new TutorialStartupView.TakeOverParameter(Input.SceneId, Input.NextSceneTakeParam, Input.Option);
            LoadScene(SceneId.TutorialStartup, next, TransitionOption.SceneChange);
        }
        else if (IsBattleInterruption())
            StartTask(ConfirmBattleReturn());
        else
            TakeDefaultExit();
    }

    void OnReportDownloadCount(int complete, int total, float rate, bool isFileCount)
    {
        // The count text keeps the step's own count; the bar places the step among the others.
        var fraction = total > 0 ? (isFileCount ? complete : complete + rate) / total : 0f;
        m_progressUI.SetProgress(
            m_stages.Report(fraction),
            isForce: false,
            isBattle: false,
            isCenterRate: !isFileCount
        );
        m_progressUI.SetFileCount(complete, total);
    }

    void TakeDefaultExit() => LoadScene(Input.SceneId, Input.NextSceneTakeParam, Input.Option);

    /// <summary>The screen's one exit. It waits for any transition to end, or the request would be lost.</summary>
    void LoadScene(SceneId scene, ITransitionTakeOverParameter? param, TransitionOption option)
    {
        NetworkManager.Instance.IsCheckMasterVersion = true;
        UserDataService.Instance.InitTimeRecover();
        if (IsTutorialComplete)
        {
            ChatManager.Instance.OrNull()?.DownloadManagerDataDownloadComlete();
            NotificationManager.Instance.DownloadManagerDataDownloadComlete();
        }
        FileUtil.CopyLoadingAssetBundle();
        TLTransitionManager.WhenIdle(() => Screens.LoadSceneAsync(scene, param, option), this);
    }

    [ViewTemplate(ViewId.Download)]
    static void Build(SceneObject root, DownloadView view) => root.Children(Templates.Draft(out view.m_progressUI));
}
