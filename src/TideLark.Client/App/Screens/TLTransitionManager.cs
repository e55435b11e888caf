namespace TideLark.App;

/// <summary>The game's transition manager. It also owns the canvases, the input lock, the system fade and the toast.</summary>
public sealed partial class TLTransitionManager : TransitionManager, IStatusNotifier
{
    const float SceneFadeSeconds = 0.15f;

    /// <summary>The longest that the screen stays black without the wait tag.</summary>
    const double LongestBareBlackSeconds = 0.5;
    const int SaveFlushSeconds = 300;
    const int StaminaSyncPauseSeconds = 180;

    readonly Queue<(Action Request, Component? Owner)> m_deferred = new();
    int m_inputLockCount;
    double m_lastSaveFlushTime;
    long m_pauseStartUnixTime;

    public static new TLTransitionManager Instance => (TLTransitionManager)TransitionManager.Instance;

    /// <summary>
    /// For a routine: goes on once a screen request would be accepted and would be the next to run, and no tap of the
    /// player's is under way that what the routine opens would take.
    /// </summary>
    public static Wait UntilIdle => Wait.Until(() => Instance.IsIdle && !TapUnderway);

    /// <summary>Whether the player has pressed a control and the tap has not yet landed on it.</summary>
    public static bool TapUnderway => World.IsRunning && World.Current.Find<UISystem>()?.TapUnderway == true;

    public Action? InitializeComplete { get; set; }
    public Action? RefreshComplete { get; set; }
    public Action? SoftwareResetComplete { get; set; }

    public bool InputLock => m_inputLockCount > 0;

    /// <summary>
    /// Runs a screen request now, or as soon as no transition is under way. Use it for every request made from an
    /// answer, a timer or a destroy callback, which would otherwise be refused while a popup is still closing. It also
    /// waits for a tap that the player has begun, which what it opens would otherwise take.
    /// </summary>
    /// <param name="owner">If given, the request is dropped when this has been destroyed by then.</param>
    public static void WhenIdle(Action request, Component? owner = null)
    {
        if (!IsInstance)
            return;
        Instance.m_deferred.Enqueue((request, owner));
        Instance.RunDeferred();
    }

    public static int MakeTransitionId(SceneId scene) => TransitionConfig.GetSceneData(scene).TransitionId;

    public int Open(
        ViewId view,
        ITransitionTakeOverParameter? param = null,
        TransitionOption option = TransitionOption.Default
    ) => Open((int)view, param, option);

    public int Overlay(
        ViewId view,
        ITransitionTakeOverParameter? param = null,
        TransitionOption option = TransitionOption.Default
    ) => Overlay((int)view, param, option);

    public int Swap(
        ViewId view,
        ITransitionTakeOverParameter? param = null,
        TransitionOption option = TransitionOption.Default
    ) => Swap((int)view, param, option);

    public void LoadSceneAsync(
        SceneId scene,
        ITransitionTakeOverParameter? param = null,
        TransitionOption option = TransitionOption.SceneChange
    ) => LoadSceneAsync((int)scene, param, option);

    public bool IsCurrentScene(SceneId scene) => CurrentScene?.Id == (int)scene;

    public void GoToSceneHome()
    {
        ClearHistory();
        LoadSceneAsync(SceneId.Home);
    }

    /// <summary>Loads the current scene afresh. Requests run newest first, so the empty scene comes in between.</summary>
    public void ReLoadSceneAsync(ITransitionTakeOverParameter? param = null)
    {
        BackTo(MakeTransitionId((SceneId?)CurrentScene?.Id ?? SceneId.Home), param, TransitionOption.SceneChange);
        LoadSceneAsync(SceneId.Empty, null, TransitionOption.SystemFadeOut);
    }

    /// <summary>Abandons the current screen for the reboot scene. Input stays locked, as this manager is about to go.</summary>
    public IEnumerator<Wait> ForceLoadSceneReboot()
    {
        SetEnableInput(false);
        m_deferred.Clear();
        if (Transitioning)
        {
            StopAllTasks();
            DestroyCurrentScene();
            TransitionProcessNotify(false);
        }
        DropRequests();
        SetLoadingDirectly(true);
        yield return Wait.For(LoadScene((int)SceneId.Reboot, null, TransitionOption.SystemFadeOut));
    }

    public void Initialize() => InitializeComplete?.Invoke();

    public void Refresh() => RefreshComplete?.Invoke();

    public void SoftwareReset()
    {
        ClearHistory();
        StopAllTasks();
        DestroyCurrentScene();
        SoftwareResetComplete?.Invoke();
    }

    public override SceneData GetSceneData(int sceneId) => TransitionConfig.GetSceneData((SceneId)sceneId);

    public override ViewData GetViewData(int viewId) => TransitionConfig.GetViewData((ViewId)viewId);

    public override void SetEnableInput(bool enable)
    {
        m_inputLockCount += enable ? -1 : 1;
        foreach (var receiver in m_raycasters)
            receiver.ReceivesInput = !InputLock;
    }

    protected override bool CheckBackParameter(TransitionParameter entry)
    {
        if (entry.Id != NoScreen && entry.SceneId != (int)SceneId.Empty)
            return true;
        GoToSceneHome();
        return false;
    }

    protected override bool CheckScreenExists(int sceneId, int viewId)
    {
        if (Templates.Exists(GetSceneData(sceneId).ScenePath) && Templates.Exists(GetViewData(viewId).Path))
            return true;
        ShowToastNotify(MasterTextDataService.Instance.GetText("SCREEN_UNAVAILABLE"));
        return false;
    }

    protected override IEnumerator<Wait> OnLoadEmptyLevel()
    {
        Levels.Load(TransitionConfig.GetSceneData(SceneId.Empty).LevelName);
        yield return Wait.While(() => Levels.IsLoading);
    }

    protected override IEnumerator<Wait> OnSystemFadeOut()
    {
        SystemFadeOut(SceneFadeSeconds);
        return WaitForSystemFade();
    }

    protected override IEnumerator<Wait> OnSystemFadeIn()
    {
        SystemFadeIn(SceneFadeSeconds);
        return WaitForSystemFade();
    }

    protected override void TransitionProcessNotify(bool isStart)
    {
        base.TransitionProcessNotify(isStart);
        SetEnableInput(!isStart);
        FollowScreenChange(isStart);
        if (isStart)
        {
            m_toastNotificationController.Close();
            return;
        }
        if (FrameClock.RealNow - m_lastSaveFlushTime > SaveFlushSeconds)
        {
            m_lastSaveFlushTime = FrameClock.RealNow;
            UserSaveDataService.Instance.Flush(false);
        }
        if (ErrorManager.Instance.StatusInError)
            ErrorManager.Instance.ErrorHandle();
    }

    protected override void Tick()
    {
        RunDeferred();
        HoldBackKey();
        base.Tick();
        FollowDisplaySize();
        WatchBlackScreen();
        m_updatePopupFucn?.Invoke();
    }

    protected override void AppPaused(bool paused)
    {
        var isExempt =
            (SceneId?)CurrentScene?.Id
            is null
                or SceneId.Battle
                or SceneId.Boot
                or SceneId.CorporateLogo
                or SceneId.Download
                or SceneId.Story;
        if (isExempt || !UserDataManagerService.IsInstance || !UserDataManagerService.Instance.IsValid)
            return;
        if (paused)
            m_pauseStartUnixTime = DateTimeUtility.NowUnixTime;
        else if (DateTimeUtility.NowUnixTime - m_pauseStartUnixTime >= StaminaSyncPauseSeconds)
            UserDataService.Instance.SyncAp(null);
    }

    static bool IsErrorShown() => !ErrorManager.Instance.StatusInNormal || NetworkManager.Instance.ShowingErrorPopup;

    IEnumerator<Wait> WaitForSystemFade()
    {
        yield return Wait.While(() => IsSystemFadeing);
        yield return Wait.Frame;
    }

    void RunDeferred()
    {
        while (IsIdle && !TapUnderway && m_deferred.TryDequeue(out var next))
        {
            if (next.Owner is not { IsDestroyed: true })
                World.Current.Guard(next.Request);
        }
    }
}
