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
        // A world that this code built is only checked, on a worker while the window opens; one that it must build is
        // built before the window opens, which would otherwise stand blank through the minutes that takes.
        var checking = SampleWorld.WasBuiltByThisCode(options.WorldFolder)
            ? Task.Run(() => Build(options.WorldFolder))
            : Task.FromResult(Build(options.WorldFolder));
        var starting = Task.Run<GameServer?>(async () =>
        {
            var world = await checking;
            return remote is null ? StartServer(options, world) : null;
        });
        using var window = options.Serve ? null : OpenWindowWhile(starting);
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
            // A size that the environment asks for is taken as it stands; otherwise the window fits its screen.
            var (width, height) = WindowSize.Chosen;
            return new GameWindow(width: width, height: height, fitsScreen: WindowSize.Asked is null);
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

    static WorldFolder Build(string folder)
    {
        using var progress = new ConsoleProgress("Building the sample world");
        return SampleWorld.EnsureBuilt(folder, progress.Report);
    }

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
        using var world = new World(TimeProvider.System) { ThrowsFaults = false };
        window.Attach();
        LinkOpener.Current.Browser = LinkOpener.SystemBrowser;

        LaunchView.Launch(options.ClientFolder, content.BuiltIn, settings);
        if (demoServer is not null)
            LaunchView.Enrol(() => demoServer.CreatePlayer(Preset.Demo), demoServer.Switches.PolicyVersion);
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
