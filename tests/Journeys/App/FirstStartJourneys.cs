using System.Diagnostics;
using System.Runtime.InteropServices;

namespace TideLark.Journeys.App;

/// <summary>The game started as a player starts it, in a window of its own, on a folder whose world is yet to be built.</summary>
public sealed class FirstStartJourneys : IDisposable
{
    static readonly string Configuration = Path.GetFileName(
        Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)
    );
    static readonly string Outputs = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", ".."));

    /// <summary>The mean brightness, from 0 to 1, above which the screen shows something rather than a black window.</summary>
    const double LitLevel = 0.02;

    readonly string m_data = Directory.CreateTempSubdirectory("tidelark-first-").FullName;

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    /// <summary>
    /// The build of the world takes half a minute or more on a first start: the window shows it from its first frames,
    /// rather than standing black until the title comes.
    /// </summary>
    [Fact]
    public void The_window_shows_the_world_being_built()
    {
        Assert.False(
            string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "This journey needs a display."
        );
        // The build waits for its turn while another process holds the world's lock, as a second game's build would: it
        // stands at its start for as long as the journey looks.
        var world = Directory.CreateDirectory(Path.Combine(m_data, "world")).FullName;
        using var turn = new FileStream(
            Path.Combine(world, "building.lock"),
            FileMode.OpenOrCreate,
            FileAccess.Write,
            FileShare.None
        );
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(Outputs, "TideLark.Desktop", Configuration, "TideLark.Desktop.dll"));
        foreach (var argument in new[] { "--data", m_data })
            start.ArgumentList.Add(argument);
        start.Environment["TIDELARK_WINDOW"] = "960x720";
        using var game = Process.Start(start)!;
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            var brightness = 0.0;
            for (var clock = Stopwatch.StartNew(); clock.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited; )
            {
                brightness = ScreenBrightness();
                if (brightness > LitLevel)
                    break;
                Thread.Sleep(250);
            }
            Assert.False(game.HasExited, $"The game ended with {(game.HasExited ? game.ExitCode : 0)}.");
            Assert.True(
                brightness > LitLevel,
                $"The screen stood black ({brightness:0.000}) while the world was built."
            );
            Assert.False(File.Exists(Path.Combine(world, "built-by.txt")), "The world was built without waiting.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    /// <summary>How bright the whole screen is, on average, read from the display's root window itself.</summary>
    static double ScreenBrightness()
    {
        var display = XOpenDisplay(0);
        Assert.NotEqual(0, display);
        try
        {
            var screen = XDefaultScreen(display);
            var (width, height) = (XDisplayWidth(display, screen), XDisplayHeight(display, screen));
            var image = XGetImage(
                display,
                XRootWindow(display, screen),
                0,
                0,
                (uint)width,
                (uint)height,
                ~0UL,
                ZPixmap
            );
            if (image == 0)
                return 0;
            try
            {
                // Every eighth pixel each way is enough to tell a lit screen from a black one.
                var (sum, count) = (0.0, 0);
                for (var y = 0; y < height; y += 8)
                for (var x = 0; x < width; x += 8)
                {
                    var pixel = XGetPixel(image, x, y);
                    sum += ((pixel >> 16) & 0xFF) + ((pixel >> 8) & 0xFF) + (pixel & 0xFF);
                    count++;
                }
                return sum / (count * 3 * 255.0);
            }
            finally
            {
                XDestroyImage(image);
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    const int ZPixmap = 2;
    const string X11 = "libX11.so.6";

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    static extern int XDefaultScreen(nint display);

    [DllImport(X11)]
    static extern int XDisplayWidth(nint display, int screen);

    [DllImport(X11)]
    static extern int XDisplayHeight(nint display, int screen);

    [DllImport(X11)]
    static extern nuint XRootWindow(nint display, int screen);

    [DllImport(X11)]
    static extern nint XGetImage(
        nint display,
        nuint drawable,
        int x,
        int y,
        uint width,
        uint height,
        ulong planes,
        int format
    );

    [DllImport(X11)]
    static extern ulong XGetPixel(nint image, int x, int y);

    [DllImport(X11)]
    static extern int XDestroyImage(nint image);
}
