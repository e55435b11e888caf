namespace TideLark.Tests.Net;

/// <summary>The server client and empty data services, in a world of their own, against a fake server.</summary>
public abstract class NetFixture : IDisposable
{
    /// <summary>The stamp of the first request: the clock starts at this many Unix milliseconds.</summary>
    protected const string FirstStamp = "1700000000000";

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-net");
    readonly World m_world = new(new VirtualClock(DateTimeOffset.FromUnixTimeMilliseconds(long.Parse(FirstStamp))));

    /// <param name="wholeApplication">Boots as the game does, which a reaction that resets it needs.</param>
    protected NetFixture(bool wholeApplication = false)
    {
        Application.DataFolder = Application.BuiltInFolder = m_folder.FullName;
        Transport.Handler = Server;
        if (wholeApplication)
            Templates.Instantiate<ApplicationManager>(Levels.TemplatePrefix + ApplicationManager.BootLevel);
        else
            AddManagers(new SceneObject("Managers"));
        ErrorManager.Instance.OnError += Errors.Add;
        Network.ConnectionCallBack += notice =>
            IsLoading = notice.result == NetworkManager.Status.Result.ConnectionStart;
    }

    private protected FakeServer Server { get; } = new();
    protected List<ErrorManager.ErrorCode> Errors { get; } = [];

    /// <summary>Whether the application would be showing its loading indicator.</summary>
    protected bool IsLoading { get; private set; }

    protected static HttpTransport Transport => World.Current.Get<HttpTransport>();
    protected static GameApiManager Api => GameApiManager.Instance;
    protected static NetworkManager Network => NetworkManager.Instance;
    protected static UserDataService Player => UserDataService.Instance;
    protected static UserSaveDataService Saves => UserSaveDataService.Instance;
    protected static List<SystemPopup> Popups =>
        World.Current.FindComponents<SystemPopup>().FindAll(popup => popup.IsOpen);

    public void Dispose()
    {
        m_world.Dispose();
        m_folder.Delete(recursive: true);
    }

    protected static void Choose(SystemPopup.Result button) => Assert.Single(Popups).OnClose(button);

    /// <summary>The default is time enough for a few exchanges, but not for a retry.</summary>
    protected void Run(float seconds = 0.5f)
    {
        const float Frame = 0.05f;
        for (var frames = MathF.Round(seconds / Frame); frames > 0; frames--)
            m_world.Step(Frame);
    }

    static void AddManagers(SceneObject root)
    {
        root.Add<ErrorManager>();
        root.Add<NetworkManager>();
        root.Add<GameApiManager>();
        root.Add<BadgeManager>();
        root.Add<DataManager>().Initialize();
        DataServiceGroup.AddServices(root, "Master");
        DataServiceGroup.AddServices(root, "User");
    }
}
