namespace TideLark.Bench;

/// <summary>Starts the game as a player does, with the launcher script on a built checkout, and watches the screen.</summary>
static class Launch
{
    const int Starts = 3;
    const double MostSeconds = 2;
    const double Patience = 60;
    const double LitLevel = 0.02;
    static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(25);

    /// <summary>From the command to the first picture in the window, the median of a few starts.</summary>
    public static Figure FirstFrame()
    {
        var root = FindCheckout();
        if (root is null)
            return Figure.Missing(Title, Target, "this is not run from a checkout");
        var data = Path.Combine(Path.GetTempPath(), "tidelark-bench-launch");
        // The first start builds whatever is stale and the player's world; only the later ones are timed.
        if (Start(root, data) is not { } first)
            return Figure.Missing(Title, Target, "the game showed nothing");
        var times = new Samples();
        for (var i = 0; i < Starts; i++)
            if (Start(root, data) is { } seconds)
                times.Add(seconds);
        var median = times.Percentile(0.5);
        return new(
            Title,
            Target,
            $"{median:F2} s (median of {times.Count}, most {times.Max:F2} s; the first start, which may build, {first:F1} s)",
            times.Count == Starts && median <= MostSeconds
        );
    }

    const string Title = "./play.sh on a built checkout to its first frame";
    const string Target = "within 2 s, building nothing";

    static string? FindCheckout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "play.sh")))
                return folder.FullName;
        return null;
    }

    /// <summary>Runs the script until the window shows something other than black, and ends the game.</summary>
    static double? Start(string root, string data)
    {
        var clock = Stopwatch.StartNew();
        var start = new ProcessStartInfo(Path.Combine(root, "play.sh"), ["--data", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            while (clock.Elapsed.TotalSeconds < Patience && !game.HasExited)
            {
                if (Level() > LitLevel)
                    return clock.Elapsed.TotalSeconds;
                Thread.Sleep(Poll);
            }
            return null;
        }
        finally
        {
            // The script hands its process over to the game, so this is the game's own.
            if (!game.HasExited)
                game.Kill();
            game.WaitForExit();
        }
    }

    /// <summary>How bright the screen is on average, from 0 to 1, or 0 while nothing can be read.</summary>
    static double Level()
    {
        var look = new ProcessStartInfo(
            "import",
            ["-window", "root", "-resize", "32x18!", "-colorspace", "Gray", "-format", "%[fx:mean]", "info:"]
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(look);
        if (process is null)
            return 0;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return double.TryParse(output, System.Globalization.CultureInfo.InvariantCulture, out var level) ? level : 0;
    }
}
