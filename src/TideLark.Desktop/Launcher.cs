using System.Diagnostics;
using System.Runtime.InteropServices;
using TideLark.App;
using TideLark.Content;
using TideLark.Engine;
using TideLark.Graphics;
using TideLark.Net;
using TideLark.Server;

namespace TideLark.Desktop;

/// <summary>Brings up what the options ask for: content, then server, window and client.</summary>
static class Launcher
{
    public static void Run(LaunchOptions options)
    {
        NativeHeap.Prepare();
        if (!options.Serve && WindowSupport.FindProblem() is { } problem)
            throw new WindowUnavailableException(problem);
        var remote = options.EnvironmentFile is { } file ? ClientSettings.Load(file) : null;

        using var claim = Claim(options.GameFolder);
        using var world = options.Serve ? null : new World(TimeProvider.System) { ThrowsFaults = false };
        // A world that this code built is only checked, on a worker while the window opens. One that it must build is
        // built on a worker too, the window open first and showing how far the build has come, rather than standing
        // black through the half minute or more that takes; with no window it is built before anything else.
        var mustBuild = !SampleWorld.WasBuiltByThisCode(options.WorldFolder);
        var early = mustBuild && !options.Serve ? OpenWindow() : null;
        var preparing = early is null ? null : PreparingView.Show(BuildingTitle);
        var checking =
            mustBuild && options.Serve
                ? Task.FromResult(Build(options.WorldFolder))
                : Task.Run(() => Build(options.WorldFolder, preparing));
        var starting = Task.Run<GameServer?>(async () =>
        {
            var built = await checking;
            return remote is null ? StartServer(options, built) : null;
        });
        using var window = early ?? (options.Serve ? null : OpenWindowWhile(starting));
        if (preparing is not null)
            ShowWhile(window!, preparing, checking);
        using var server = starting.GetAwaiter().GetResult();
        var content = checking.Result;

        using var stop = new CancellationTokenSource();
        using var interrupt = StopOn(PosixSignal.SIGINT, stop);
        using var termination = StopOn(PosixSignal.SIGTERM, stop);
        if (options.Serve)
            Serve(server!, options.ServedEnvironmentFile, stop.Token);
        else
            Play(window!, options, content, remote ?? server!.Settings, options.Demo ? server : null, stop.Token);
    }

    /// <summary>
    /// Opens the window on this thread while the world is checked and the server starts on another: each takes some
    /// tenths of a second.
    /// </summary>
    static GameWindow OpenWindowWhile(Task<GameServer?> starting)
    {
        try
        {
            return OpenWindow();
        }
        catch
        {
            // The window's failure is the one to tell; a server that started is stopped all the same.
            starting.ContinueWith(_ => { }).Wait();
            if (starting.IsCompletedSuccessfully)
                starting.Result?.Dispose();
            throw;
        }
    }

    static GameWindow OpenWindow()
    {
        // A size that the environment asks for is taken as it stands; otherwise the window fits its screen.
        var (width, height) = WindowSize.Chosen;
        return new GameWindow(width: width, height: height, fitsScreen: WindowSize.Asked is null);
    }

    const string BuildingTitle = "Building the sample world";

    /// <param name="shown">Where the window shows the build's progress, besides the terminal.</param>
    static WorldFolder Build(string folder, PreparingView? shown = null)
    {
        using var progress = new ConsoleProgress(BuildingTitle);
        return SampleWorld.EnsureBuilt(folder, share =>
        {
            progress.Report(share);
            shown?.Report(share);
        });
    }

    /// <summary>Keeps the window drawing the step's progress, and answering its system, until the step is over.</summary>
    static void ShowWhile(GameWindow window, PreparingView preparing, Task step)
    {
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        do
        {
            var now = clock.Elapsed;
            World.Current.Step((float)(now - last).TotalSeconds);
            last = now;
            window.DrawChanges();
            // A step that fails tells of it where its result is taken, as it would have without the window.
        } while (!((IAsyncResult)step).AsyncWaitHandle.WaitOne(s_preparingFrame));
        preparing.Object.DestroyNow();
    }

    static readonly TimeSpan s_preparingFrame = TimeSpan.FromSeconds(1.0 / 30);

    static GameServer StartServer(LaunchOptions options, WorldFolder content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(options.StorePath)!);
        return GameServer.Start(new ServerOptions { ContentFolder = content.Root, StorePath = options.StorePath });
    }

    static void Serve(GameServer server, string environmentFile, CancellationToken stop)
    {
        server.Settings.Save(environmentFile);
        Console.WriteLine($"Serving at {server.Address}. Join with: --data DIR --environment \"{environmentFile}\"");
        stop.WaitHandle.WaitOne();
    }

    static void Play(
        GameWindow window,
        LaunchOptions options,
        WorldFolder content,
        ClientSettings settings,
        GameServer? demoServer,
        CancellationToken stop
    )
    {
        window.Attach();
        LinkOpener.Current.Browser = LinkOpener.SystemBrowser;

        LaunchView.Launch(options.ClientFolder, content.BuiltIn, settings);
        if (demoServer is not null)
            LaunchView.Enrol(
                () => demoServer.CreatePlayer(Preset.Demo),
                demoServer.Switches.PolicyVersion,
                demoServer.ClearedUnlocks
            );
        window.Run(() =>
        {
            if (stop.IsCancellationRequested)
                Application.Quit();
        });
    }

    /// <summary>Holds the folder for this process; the system lets go of it however the process ends.</summary>
    static FileStream Claim(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            var isTaken = error is IOException && File.Exists(path);
            throw new IOException(
                isTaken ? $"TideLark is already running in {folder}." : $"TideLark cannot write to {folder}.",
                error
            );
        }
    }

    static PosixSignalRegistration StopOn(PosixSignal signal, CancellationTokenSource stop) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            stop.Cancel();
        });
}
