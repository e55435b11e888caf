using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace TideLark.Testing;

/// <summary>The real client against the real server on a virtual clock, played as a player would play it.</summary>
public sealed partial class Game : IDisposable
{
    /// <summary>When set, games run in the real window and save their pictures in this folder.</summary>
    static readonly string? ShotsFolder = Environment.GetEnvironmentVariable("TIDELARK_SHOTS") is { Length: > 0 } folder
        ? folder
        : null;

    /// <summary>The window's size in pixels, as the game's own window takes it, with or without a window.</summary>
    static readonly (int Width, int Height) WindowSize = TideLark.Graphics.WindowSize.Chosen;

    readonly string m_root = Directory.CreateTempSubdirectory("tidelark-").FullName;
    readonly ConcurrentQueue<Exception> m_serverFaults = new();
    readonly List<string> m_requests = [];
    (string? Url, string Path) m_lastUrl = (null, "");
    GameServer? m_server;
    readonly ClientSettings m_settings;
    WindowThread? m_window;

    /// <summary>The picture that the last shot saved.</summary>
    Texture? m_shown;
    readonly FrameWatchdog m_watchdog = new();
    (int Width, int Height) m_shape = WindowSize;
    FaultyNetwork? m_network;

    /// <summary>A data folder of the caller's, which outlives the game.</summary>
    readonly string? m_keptFolder;

    /// <summary>Whether the client need not hold what the server holds: an answer reached it changed, or the journey says so.</summary>
    bool m_mayDiffer;

    Game(int seed, bool restartable)
    {
        m_server = GameServer.Start(
            new ServerOptions
            {
                ContentFolder = TestWorld.Folder.Root,
                StorePath = restartable ? Path.Combine(m_root, "server.db") : null,
                Clock = Clock,
                Seed = seed,
                // The journeys were written for the world's first other players, whose guests and foes they take.
                OtherPlayers = ServerOptions.FirstOtherPlayers,
                OnFault = m_serverFaults.Enqueue,
            }
        );
        m_settings = m_server.Settings;
    }

    Game(ClientSettings remote, string? dataFolder) =>
        (m_settings, IsRemote, m_keptFolder) = (remote, true, dataFolder);

    public VirtualClock Clock { get; } = new();

    /// <summary>The server in this process; a game that joined one elsewhere has none.</summary>
    public GameServer Server =>
        m_server ?? throw new InvalidOperationException("This game plays on another process's server.");

    /// <summary>Whether the game plays on a server in another process, frame by frame in real time.</summary>
    public bool IsRemote { get; }
    public World World { get; private set; } = null!;
    public string DataFolder => m_keptFolder ?? Path.Combine(m_root, "client");
    public string LoginKey
    {
        get => field ??= UserSaveDataService.Instance.LoginKey;
        private set;
    }

    /// <summary>The real window, when games run in one.</summary>
    public WindowThread? Window => m_window;

    /// <summary>
    /// What lives on after a full collection: objects in the scene, and textures and meshes on the device, which are
    /// counted only where there is one, in the real window.
    /// </summary>
    public (int Objects, int? Resources) Held()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (World.Roots.Sum(root => root.SelfAndDescendants().Count), SteadyResourceCount());
    }

    /// <summary>
    /// The textures and meshes on the device once drawing the world as it stands changes them no more: a view that
    /// stood still through one picture keeps its layers for the next, as the window's own loop would by then.
    /// </summary>
    int? SteadyResourceCount()
    {
        const int MostDraws = 4;
        if (m_window is null)
            return null;
        m_window.Draw();
        var count = m_window.ResourceCount;
        for (var draw = 1; draw < MostDraws; draw++)
        {
            m_window.Draw();
            var next = m_window.ResourceCount;
            if (next == count)
                break;
            count = next;
        }
        return count;
    }

    /// <summary>
    /// Whether each frame, waits included, also draws what changed in the real window, as the window's own loop does, so
    /// that the graphics device holds and frees what it would for a player. Off, frames draw only when asked.
    /// </summary>
    public bool DrawsEachFrame { get; set; } = ShotsFolder is not null;

    /// <summary>The paths of all answered requests, downloads included, oldest first.</summary>
    public IReadOnlyList<string> Requests => m_requests;

    /// <summary>Sees each answer before the client does, and may delay, drop or replace it.</summary>
    public Func<HttpCall, HttpAnswer, HttpDelivery>? Interfere { get; set; }

    /// <summary>The frames that an answer takes to arrive.</summary>
    public int Latency
    {
        get;
        set => World.Get<JobQueue>().RequestLatency = field = value;
    } = 1;

    /// <summary>Starts the client for a ready-made player and plays on until the game has let them in.</summary>
    /// <param name="prepare">Changes the player on the server first.</param>
    /// <param name="restartable">Keeps the server's store in a file, so that <see cref="RestartServer"/> can be used.</param>
    /// <param name="shape">The area to show the game in from its first frame, as <see cref="Shape"/> sets it.</param>
    public static Game Start(
        Preset player,
        Action<Account>? prepare = null,
        int seed = 1,
        bool restartable = false,
        (int Width, int Height)? shape = null
    ) => Launch(player, prepare, seed, restartable, shape).EnterFromTitle();

    /// <summary>Starts a new player who stands at <paramref name="step"/> of the first tutorial, at the given shape.</summary>
    public static Game StartInTutorial(UserDataService.StartUpTutorialStep step, int width, int height) =>
        Start(Preset.AtStep(step), shape: (width, height));

    /// <summary>Starts the client and stops before its first frame. Without a player, its data folder is empty.</summary>
    /// <param name="shape">
    /// The area to show the game in before its first screen is built, so that every screen, the header and footer that
    /// outlive them included, is laid out for that shape as a window of it would lay them out; the real window opens at
    /// that shape too, whatever size TIDELARK_WINDOW sets.
    /// </param>
    public static Game Launch(
        Preset? player = null,
        Action<Account>? prepare = null,
        int seed = 1,
        bool restartable = false,
        (int Width, int Height)? shape = null
    )
    {
        var game = new Game(seed, restartable);
        if (shape is { } area)
            game.m_shape = area;
        game.StartClient();
        if (player is not null)
        {
            game.LoginKey = game.Server.CreatePlayer(player);
            game.OnServer(prepare ?? (_ => { }));
            LaunchView.Enrol(() => game.LoginKey, game.Server.Switches.PolicyVersion);
        }
        return game;
    }

    /// <summary>Starts the client on a server in another process, signed in as a player it already has, and plays on until the game has let them in.</summary>
    /// <param name="dataFolder">Where the client keeps its files, to be found by the next start; by default a folder of its own that goes with the game. A folder that holds an account keeps it.</param>
    public static Game Join(ClientSettings remote, string loginKey, string acceptedPolicy, string? dataFolder = null)
    {
        var game = new Game(remote, dataFolder) { LoginKey = loginKey };
        game.StartClient();
        LaunchView.Enrol(() => loginKey, acceptedPolicy);
        return game.EnterFromTitle();
    }

    /// <summary>
    /// Shows the game, now and after a restart, in an area of this size, as a window resized to that shape would: what is
    /// on screen was built for the shape before. A journey that plays at one shape throughout gives it to
    /// <see cref="Start"/> instead.
    /// </summary>
    /// <remarks>The real window is resized to it, so that its shots show that shape and are named by it.</remarks>
    public Game Shape(int width, int height)
    {
        m_shape = (width, height);
        m_window?.Resize(width, height);
        Display.FitWindow(width, height);
        return this;
    }

    /// <summary>Closes the client as its window would, and starts it again on the same folder, before its first frame.</summary>
    public Game Relaunch(Action? whileClosed = null)
    {
        World.SetPaused(true);
        StopClient();
        whileClosed?.Invoke();
        StartClient();
        return this;
    }

    /// <summary>Closes the client, starts it again and plays on until the game has let the player in.</summary>
    public Game Restart() => Relaunch().EnterFromTitle();

    /// <summary>Reads or changes the player as the server holds them.</summary>
    public T OnServer<T>(Func<Account, T> work) => Server.WithPlayer(LoginKey, work);

    public void OnServer(Action<Account> work) => Server.WithPlayer(LoginKey, work);

    /// <summary>Throws what the server's operations threw that no answer has brought to the client yet.</summary>
    public Game ThrowServerFaults()
    {
        while (m_serverFaults.TryDequeue(out var fault))
            World.Report(fault);
        World.ThrowFaults();
        return this;
    }

    /// <summary>
    /// Looks at the screen for what a player would call broken and, in the real window, saves it as a PNG, as a player
    /// sees it, and fails where that differs from the screen drawn afresh.
    /// </summary>
    public Game Shot(string name) => Picture(name).Stale(name).Lint(name);

    /// <summary>In the real window, saves the screen as a player sees it, as a PNG.</summary>
    /// <remarks>
    /// It is drawn as the window's own loop draws a frame, only round what changed since the last, since drawing it
    /// afresh would hide a part that such a frame leaves stale.
    /// </remarks>
    Game Picture(string name)
    {
        m_shown = m_window?.SaveShown(Path.Combine(ShotsFolder!, ShotFile(name, m_shape)));
        return this;
    }

    /// <summary>
    /// The file that a shot named <paramref name="name"/> of a window of <paramref name="shape"/> is saved in: the name
    /// alone at the reference shape, and with the shape after it at any other, so that a journey played at two shapes
    /// keeps both pictures, and pictures from two runs that share a file's name share its size.
    /// </summary>
    /// <param name="kind">What follows the shape, for a second picture of the same shot.</param>
    public static string ShotFile(string name, (int Width, int Height) shape, string kind = "") =>
        shape == (Display.ReferenceWidth, Display.ReferenceHeight)
            ? $"{name}{kind}.png"
            : $"{name}-{shape.Width}x{shape.Height}{kind}.png";

    /// <summary>Fails where the picture last saved differs from the screen drawn afresh, and saves that one beside it.</summary>
    Game Stale(string name)
    {
        if (m_window is null || m_shown is not { } shown)
            return this;
        var whole = m_window.Capture();
        if (StaleArea(shown, whole) is not { } area)
            return this;
        var path = Path.Combine(ShotsFolder!, ShotFile(name, m_shape, "-afresh"));
        File.WriteAllBytes(path, whole.EncodePng());
        throw Failure(
            $"The screen as shown differs from the screen drawn afresh within {area} (pixels from the top left): see {path}."
        );
    }

    /// <summary>The box round the pixels that differ between two pictures of one size, alpha aside; null when none do.</summary>
    static (int Left, int Top, int Right, int Bottom)? StaleArea(Texture shown, Texture whole)
    {
        ReadOnlySpan<byte> a = shown.Pixels,
            b = whole.Pixels;
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        for (var i = 0; i < a.Length; i += Texture.BytesPerPixel)
            if (a[i] != b[i] || a[i + 1] != b[i + 1] || a[i + 2] != b[i + 2])
            {
                var (x, y) = (i / Texture.BytesPerPixel % shown.Width, i / Texture.BytesPerPixel / shown.Width);
                (left, top, right, bottom) = (
                    Math.Min(left, x),
                    Math.Min(top, y),
                    Math.Max(right, x),
                    Math.Max(bottom, y)
                );
            }
        return right < 0 ? null : (left, top, right + 1, bottom + 1);
    }

    public void Dispose()
    {
        try
        {
            // A journey that has already failed keeps its own failure.
            if (Marshal.GetExceptionPointers() == IntPtr.Zero && !m_mayDiffer && HoldsPlayer)
                AssertMatchesServer();
            StopClient();
        }
        finally
        {
            JourneyCoverage.Save();
            m_window?.Dispose();
            m_watchdog.Dispose();
            m_server?.Dispose();
            m_network?.Dispose();
            Directory.Delete(m_root, recursive: true);
        }
    }

    void StartClient()
    {
        World = new World(IsRemote ? TimeProvider.System : Clock);
        // Without a window the game is shown in an area of that window's shape all the same.
        Display.FitWindow(m_shape.Width, m_shape.Height);
        ClientStatics.Restore();
        Latency = Latency;
        World.Get<HttpTransport>().Interfere = Deliver;
        if (!IsRemote)
            World.Get<HttpTransport>().Handler = m_network ??= new FaultyNetwork(this);
        if (ShotsFolder is not null)
            (m_window ??= new WindowThread(m_shape.Width, m_shape.Height)).Attach();
        OnWindow(() => LaunchView.Launch(DataFolder, TestWorld.Folder.BuiltIn, m_settings));
    }

    void StopClient()
    {
        World.Find<JobQueue>()?.Settle();
        List<Exception> late = [];
        World.LateFault = late.Add;
        OnWindow(World.Dispose);
        ClientStatics.Restore();
        // A game closes without a word in its log, whatever is open: what its destroy hooks threw fails the journey,
        // unless the journey has already failed for its own reason.
        if (late.Count == 0)
            return;
        if (Marshal.GetExceptionPointers() != IntPtr.Zero)
            late.ForEach(Console.Error.WriteLine);
        else
            throw new AggregateException("The game threw as it closed.", late);
    }

    /// <summary>Runs work that may draw, or release what was drawn, on the window's thread when there is a window.</summary>
    void OnWindow(Action work)
    {
        if (m_window is null)
            work();
        else
            m_window.Invoke(work);
    }

    HttpDelivery Deliver(HttpCall call, HttpAnswer answer)
    {
        while (m_serverFaults.TryDequeue(out var fault))
            World.Report(fault);
        // The game polls an address every few seconds: the path of the last address is kept.
        if (call.Url != m_lastUrl.Url)
            m_lastUrl = (call.Url, new Uri(call.Url).AbsolutePath);
        var path = m_lastUrl.Path;
        m_requests.Add(path);
        JourneyCoverage.NoteRequest(call.Method.Method, path);
        if (IsLost(path))
            return HttpDelivery.Dropped;
        var delivery = Interfere?.Invoke(call, answer) ?? new HttpDelivery(answer);
        m_mayDiffer |= delivery.Answer is { } given && !ReferenceEquals(given, answer);
        return delivery;
    }
}
