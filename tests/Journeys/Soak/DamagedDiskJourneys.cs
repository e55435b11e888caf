/*
 * Runs the built desktop executable as a separate process and judges it by its output, exit code,
 * files and HTTP answers. Each test works in a temporary folder of its own, which holds the world
 * or player data given to the process. One test damages a copy of the built world and compares
 * what is served with the intact source; the other makes the cache path unusable and reads how the
 * start fails. Processes begun through the shared start helper are recorded, so that disposal can
 * end them before it deletes the folder.
 */
using System.Diagnostics;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

/// <summary>
/// The executable starts on a damaged disk: a world folder spoilt since it was built is mended before anything of it is
/// served, and a start that cannot go on says why in one line.
/// </summary>
public sealed class DamagedDiskJourneys : IDisposable
{
    /// <summary>
    /// Climbs two folders from the tests' output and enters the sibling with the same last folder
    /// name: from out/Tests/debug/ it gives out/TideLark.Desktop/debug/TideLark.Desktop.dll. The
    /// trailing separator must be trimmed first, or GetFileName would return an empty name.
    /// </summary>
    static readonly string Executable = Path.Combine(
        AppContext.BaseDirectory,
        "..",
        "..",
        "TideLark.Desktop",
        Path.GetFileName(Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)),
        "TideLark.Desktop.dll"
    );

    readonly string m_data = Directory.CreateTempSubdirectory("tidelark-disk-").FullName;
    readonly HttpClient m_http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
    readonly List<Process> m_started = [];

    public void Dispose()
    {
        m_http.Dispose();
        foreach (var process in m_started)
        {
            if (!process.HasExited)
                process.Kill();
            // Kill only requests the end, so this waits until the process is gone; on Windows,
            // files it still held open would make the folder's deletion fail.
            process.WaitForExit();
            process.Dispose();
        }
        Directory.Delete(m_data, recursive: true);
    }

    [Fact]
    public void A_world_folder_damaged_since_it_was_built_is_mended_before_it_is_served()
    {
        var built = TestWorld.Folder;
        var bundle = built.Table<MasterResourceData>().Datas.First(row => row.n.StartsWith("single_")).p;
        string[] spoilt = [$"assets/{bundle}", "master/quest.json", "builtin/text.json"];
        var world = Path.Combine(m_data, "world");
        Copy(built.Root, world);
        // Lets the clock move on, so that the damaged files get later write times than the copies,
        // which keep those of the source, even if the world was built just now.
        Thread.Sleep(20);
        var (halved, flipped) = (Bytes(spoilt[0]), Bytes(spoilt[2]));
        // Flips one bit of the middle byte, so the length stays the same and only the content and
        // write time differ. The zeroed file keeps its length too; only the halved one becomes
        // shorter.
        flipped[flipped.Length / 2] ^= 0x10;
        File.WriteAllBytes(Path.Combine(world, spoilt[0]), halved[..(halved.Length / 2)]);
        File.WriteAllBytes(Path.Combine(world, spoilt[1]), new byte[Bytes(spoilt[1]).Length]);
        File.WriteAllBytes(Path.Combine(world, spoilt[2]), flipped);

        var server = Start(null, "--serve", "--data", m_data);
        // ReadLine blocks until the server prints a line; null means that its output ended before
        // it announced serving, and the error stream then supplies the failure message.
        var said = server.StandardOutput.ReadLine();
        while (said is not null && !said.StartsWith("Serving at", StringComparison.Ordinal))
            said = server.StandardOutput.ReadLine();
        if (said is null)
            Assert.Fail(server.StandardError.ReadToEnd());
        var settings = ClientSettings.Load(Path.Combine(m_data, "environment.json"));
        Assert.Equal(Original(spoilt[0]), Served($"{settings.Environment.asset}/{bundle}"));
        Assert.Equal(Original(spoilt[1]), Served($"{settings.Environment.master}quest.json"));
        Assert.Equal(Original(spoilt[2]), Bytes(spoilt[2]));

        byte[] Original(string file) => File.ReadAllBytes(Path.Combine(built.Root, file));
        byte[] Bytes(string file) => File.ReadAllBytes(Path.Combine(world, file));
        byte[] Served(string address)
        {
            using var answer = m_http.Send(new HttpRequestMessage(HttpMethod.Get, address));
            using var bytes = new MemoryStream();
            answer.EnsureSuccessStatusCode().Content.ReadAsStream().CopyTo(bytes);
            return bytes.ToArray();
        }
    }

    [Fact]
    public void A_start_that_cannot_build_the_world_says_why_on_a_line_of_its_own_and_fails()
    {
        // A plain file stands where the cache folder should be, so nothing can be created beneath
        // that path.
        var notAFolder = Path.Combine(m_data, "cache");
        File.WriteAllText(notAFolder, "");

        var game = Start(notAFolder, "--serve", "--data", Path.Combine(m_data, "player"));
        // Reading to the end waits for the process to close its error stream. Dropping empty
        // entries keeps the final line break from counting as a second line in the Single check
        // below.
        var said = game.StandardError.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var progress = game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(notAFolder, Assert.Single(said));
        // The progress it had shown ends its line, so that the reason stands on a line of its own.
        Assert.EndsWith("%" + Environment.NewLine, progress);
    }

    /// <summary>Copies a folder as a backup would, keeping when each file was written.</summary>
    static void Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
            File.SetLastWriteTimeUtc(copy, File.GetLastWriteTimeUtc(file));
        }
    }

    /// <param name="cache">The cache folder to use in place of the tests' own.</param>
    Process Start(string? cache, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Executable);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        // With null, the child process inherits the tests' own environment unchanged.
        if (cache is not null)
            start.Environment[Content.SampleWorld.CacheVariable] = cache;
        // Recorded before it is returned, so that Dispose ends the process even when an assertion
        // fails midway.
        m_started.Add(Process.Start(start)!);
        return m_started[^1];
    }
}
