namespace TideLark.App;

/// <summary>The root of the running client: it brings the managers up, opens the first scene, and starts over on a reset.</summary>
public sealed class ApplicationManager : ApplicationManagerBase
{
    public const string BootLevel = "Boot";

    const float ResetPauseSeconds = 0.1f;

    readonly CommandManager m_commandMan = new();
    SceneId m_startSceneId = SceneId.None;
    Loader? m_loader;

    public static new ApplicationManager Instance => (ApplicationManager)ApplicationManagerBase.Instance;

    public bool IsRunSoftwareReset { get; private set; }

    /// <summary>The display's size at start-up, before any quality setting.</summary>
    public Vector2 DefaultResolution { get; set; }

    /// <summary>Tears all managers down and starts again at the title screen.</summary>
    public void SoftwareReset()
    {
        if (!IsRunSoftwareReset)
            StartTask(RunSoftwareReset());
    }

    /// <summary>Opens a web address in the browser; anything but http and https is refused.</summary>
    public void OpenURL(string url) => LinkOpener.Current.Open(url);

    public void OpenStorePage() => GamePages.OpenInBrowser("WEB_URL_STORE_ANDROID");

    public void OpenTwitterPage() => GamePages.OpenInBrowser("WEB_URL_TWITTER", "OPTION_TWITTER");

    public void OpenOfficalPage() => GamePages.OpenInBrowser("WEB_URL_OFFICIAL");

    public void ExecCommand(string command, bool checkPrefix = true) => m_commandMan.Exec(command, checkPrefix);

    public void ExecCommand(CommandId id, CommandData? data = null) => m_commandMan.Exec(id, data);

    public void AddExecCommandNotify(Action<CommandId> listener) => m_commandMan.ExecNotify += listener;

    public void RemoveExecCommandNotify(Action<CommandId> listener) => m_commandMan.ExecNotify -= listener;

    protected override void OnAwaked()
    {
        DeviceHelper.SetNoBackupFlag(Application.DataFolder);
        DefaultResolution = Display.Size;
        SetSystemSettingSleep();
        AdMeasureManager.Instance.SendConversion();
        CrashReportRapper.Init();
        // The thread pool keeps its own bounds: the local server answers from this process's pool.
        StartTask(StartUp(m_startSceneId, TransitionOption.SystemFadeAndGC));
    }

    protected override void AppPaused(bool paused)
    {
        CrashReportRapper.Pause(paused);
        if (!paused)
            AdMeasureManager.Instance.SendStartSession();
    }

    [Template(Levels.TemplatePrefix + BootLevel)]
    static void Build(SceneObject root, ApplicationManager application) =>
        application.m_startSceneId = SceneId.CorporateLogo;

    IEnumerator<Wait> StartUp(SceneId scene, TransitionOption option)
    {
        var loader = m_loader = Templates.Instantiate<Loader>(Object);
        yield return Wait.Until(() => loader.IsStatusAllGreen);
        NetworkManager.Instance.ConnectionCallBack += OnConnectionCallback;
        TLTransitionManager.Instance.LoadSceneAsync(scene, null, option);
        yield return Wait.Frame;
    }

    IEnumerator<Wait> RunSoftwareReset()
    {
        IsRunSoftwareReset = true;
        FrameClock.Scale = 1f;
        yield return Wait.For(TLTransitionManager.Instance.ForceLoadSceneReboot());

        var loader = m_loader!;
        loader.SoftwareReset();
        yield return Wait.Until(() => loader.IsStatusAllGreen);
        loader.Object.Destroy();
        m_loader = null;
        // A screen that hid the loading indicator for itself may have gone with the reset before it could give it back.
        ForceConnectVisibleOff = false;
        yield return Wait.Seconds(ResetPauseSeconds);
        Application.CollectGarbage(thorough: true);

        yield return Wait.For(StartUp(SceneId.Title, TransitionOption.SceneChange));
        IsRunSoftwareReset = false;
    }

    void OnConnectionCallback(NetworkManager.Status status)
    {
        if (
            !ForceConnectVisibleOff
            && status.result
                is NetworkManager.Status.Result.ConnectionStart
                    or NetworkManager.Status.Result.ConnectionEnd
        )
            TLTransitionManager.Instance.EnableConnectingImage(
                status.result == NetworkManager.Status.Result.ConnectionStart
            );
    }
}
