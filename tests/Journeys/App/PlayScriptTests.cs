using System.Diagnostics;
using TideLark.Graphics;

namespace TideLark.Journeys.App;

/// <summary>
/// The launcher script on a checkout of its own, with stand-ins for the SDK and the package database: it builds only
/// when a source has changed since its last good build, and asks the package database only until it has found all.
/// </summary>
public sealed class PlayScriptTests : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("tidelark-play-").FullName;
    readonly string m_log;
    readonly string m_tools;

    public PlayScriptTests()
    {
        // The scripts are copied from the checkout that holds the tests, so the launcher under
        // test is the current one.
        var checkout = FindCheckout();
        m_log = Path.Combine(m_root, "calls.log");
        m_tools = Directory.CreateDirectory(Path.Combine(m_root, "tools")).FullName;
        Directory.CreateDirectory(Path.Combine(m_root, "scripts"));
        File.Copy(Path.Combine(checkout, "play.sh"), Path.Combine(m_root, "play.sh"));
        File.Copy(
            Path.Combine(checkout, "scripts", "prerequisites.sh"),
            Path.Combine(m_root, "scripts", "prerequisites.sh")
        );
        foreach (var file in new[] { "Directory.Build.props", "Precompiled.targets", "global.json" })
            File.WriteAllText(Path.Combine(m_root, file), "");
        Write("src/TideLark.Desktop/Program.cs", "");
        Write("src/TideLark.Engine/Scene.cs", "");
        // A build writes the program, or fails when asked to; a run only says that it ran.
        Tool(
            "dotnet",
            $$"""
            if [ "$1" = build ]; then
              echo build >> "{{m_log}}"
              [ -z "${FAIL_BUILD:-}" ] || exit 1
              mkdir -p "{{m_root}}/artifacts/bin/TideLark.Desktop/release"
              touch "{{m_root}}/artifacts/bin/TideLark.Desktop/release/TideLark.Desktop.dll"
            else
              echo run >> "{{m_log}}"
              echo "${{NativeHeap.ArenasVariable}}" > "{{m_root}}/heaps"
            fi
            """
        );
        // "shift 2" drops the first two arguments and takes the rest as package names, each
        // reported as installed. The log gets one line per call, however many packages are asked
        // for.
        Tool(
            "dpkg-query",
            $"""
            echo query >> "{m_log}"
            shift 2
            for package in "$@"; do echo "$package install ok installed"; done
            """
        );
    }

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void The_script_builds_only_after_a_change_and_asks_for_packages_once()
    {
        // Nothing is built or remembered yet, so the first start takes all three steps; the second
        // finds their results on disk and goes straight to the run.
        Assert.Equal(["query", "build", "run"], Play());
        Assert.Equal(["run"], Play());

        // An edit, a file removed and an edit to the shared build settings are each a change; none is built twice.
        (string What, Action Change)[] changes =
        [
            ("an edited source", () => Write("src/TideLark.Engine/Scene.cs", "// edited")),
            ("a removed source", () => File.Delete(Path.Combine(m_root, "src/TideLark.Engine/Scene.cs"))),
            ("edited build settings", () => Write("Directory.Build.props", "<Project />")),
        ];
        foreach (var (what, change) in changes)
        {
            change();
            // The second Play after each change proves that the build was recorded as good, so the
            // next change starts from a clean state.
            Assert.True(Play() is ["build", "run"], $"{what} is built");
            Assert.True(Play() is ["run"], $"{what} is built once");
        }

        // A failed build runs nothing and leaves the change to be built at the next start.
        Write("src/TideLark.Desktop/Program.cs", "// broken");
        Assert.Equal(["build"], Play(failsBuild: true, exitCode: 1));
        Assert.Equal(["build", "run"], Play());
    }

    [Fact]
    public void The_game_starts_with_the_C_heaps_bounded_unless_the_player_bounds_them_otherwise()
    {
        Play();
        Assert.Equal($"{NativeHeap.Arenas}", File.ReadAllText(Path.Combine(m_root, "heaps")).Trim());
        Play(heaps: "4");
        Assert.Equal("4", File.ReadAllText(Path.Combine(m_root, "heaps")).Trim());
    }

    List<string> Play(bool failsBuild = false, int exitCode = 0, string? heaps = null)
    {
        // Each list must cover one start. Deleting a file that does not exist does not throw, so
        // the first call needs no check.
        File.Delete(m_log);
        var start = new ProcessStartInfo("bash", [Path.Combine(m_root, "play.sh")])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PATH"] = $"{m_tools}:{Environment.GetEnvironmentVariable("PATH")}";
        if (failsBuild)
            start.Environment["FAIL_BUILD"] = "1";
        // Assigned even when null, so that a bound set in the test run's own environment does not
        // reach the script.
        start.Environment[NativeHeap.ArenasVariable] = heaps;
        using var script = Process.Start(start)!;
        // Standard output is drained in the background while the next line reads the errors;
        // reading one pipe after the other could hang once the script fills the unread one.
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        Assert.True(script.ExitCode == exitCode, $"exit {script.ExitCode}: {output.Result}{errors}");
        return File.Exists(m_log) ? [.. File.ReadAllLines(m_log)] : [];
    }

    void Write(string path, string text)
    {
        var file = Path.Combine(m_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    void Tool(string name, string body)
    {
        var path = Path.Combine(m_tools, name);
        File.WriteAllText(path, $"#!/usr/bin/env bash\n{body}\n");
        // Without the execute permission the shell would not run the file as a command.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    /// <summary>
    /// Climbs from the test binaries' folder to the nearest parent that holds play.sh, and throws
    /// when it reaches the top without one.
    /// </summary>
    static string FindCheckout()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "play.sh")))
                return folder.FullName;
        throw new InvalidOperationException("The tests do not run from a checkout.");
    }
}
