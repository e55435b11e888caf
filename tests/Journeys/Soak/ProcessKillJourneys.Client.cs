using System.Diagnostics;
using System.Globalization;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

// The client in a process of its own, killed while it saves, downloads or fights; the server stays up.
partial class ProcessKillJourneys
{
    /// <summary>The first main quest, short enough to be fought in each life.</summary>
    const int Quest = 1010101;

    const int LongestDownloadMilliseconds = 15_000;
    const int LongestSavingMilliseconds = 1500;
    const int LongestFightMilliseconds = 20_000;
    static readonly TimeSpan AnswerPatience = TimeSpan.FromMinutes(4);

    /// <summary>What a client's life is cut short in.</summary>
    enum Work
    {
        Downloading,
        Saving,
        Fighting,
    }

    /// <summary>The answers to the offer of a battle that was cut off: fight it out, retire from it, or give it up at once.</summary>
    static readonly string[] Resumptions = ["play", "retire", "giveup"];

    string ClientFolder => Path.Combine(m_data, "client");
    string Downloads => Path.Combine(ClientFolder, FileUtil.PJ_ROOT, FileUtil.DownloadDirectory);

    [Fact]
    public void A_client_killed_while_it_saves_downloads_or_fights_keeps_the_account_its_saves_and_every_answered_clear()
    {
        var random = new Random(Seed);
        var (key, policy) = OnStore(server =>
        {
            var made = server.CreatePlayer(Preset.AfterTutorial);
            server.WithPlayer(made, player => player.Status.ap = 999);
            return (made, server.Switches.PolicyVersion);
        });
        var (server, environment) = Serve();
        try
        {
            string? account = null;
            var (saved, isClearAnswered, resumed) = (0L, false, 0);
            for (var life = 0; life <= Kills; life++)
            {
                var work = (Work)(life % 3);
                var isLast = life == Kills;
                if (work == Work.Downloading && !isLast && Directory.Exists(Downloads))
                    Directory.Delete(Downloads, recursive: true);
                var started = Stopwatch.StartNew();
                using var client = new KilledClient(environment, key, policy, ClientFolder);
                if (work == Work.Downloading && !isLast)
                {
                    var lifetime = TimeSpan.FromMilliseconds(random.Next(LongestDownloadMilliseconds));
                    if (!client.KillAfter(lifetime, untilLine: "ok "))
                    {
                        output.WriteLine($"Life {life}: killed {lifetime.TotalMilliseconds:0} ms into its start.");
                        continue;
                    }
                }
                var said = client.Answer($"Life {life}'s start");
                output.WriteLine($"Life {life}: signed in after {started.Elapsed.TotalSeconds:0.0} s.");
                var shortId = said.Split('\t')[0];
                Assert.True((account ??= shortId) == shortId, $"Life {life} signed in as {shortId}, not {account}.");

                var held = long.Parse(client.Order("saved"), CultureInfo.InvariantCulture);
                Assert.True(
                    held == saved || held == saved + 1,
                    $"Life {life}: round {saved} of saving was answered, and the settings hold round {held}."
                );
                saved = held;
                AssertWholeDownloads(life);
                // The last life only shows that the battle can be taken up, which spares the quick form a whole battle.
                var resumption = client.Order(
                    "resume",
                    isLast ? "retire" : Resumptions[random.Next(Resumptions.Length)]
                );
                if (resumption != "none")
                {
                    isClearAnswered |= resumption == "play";
                    resumed++;
                    output.WriteLine(
                        $"Life {life}: took up the battle cut off ({resumption}), {started.Elapsed.TotalSeconds:0.0} s in."
                    );
                }
                if (isClearAnswered)
                    Assert.Equal("yes", client.Order("cleared", Quest.ToString(CultureInfo.InvariantCulture)));
                if (isLast || work == Work.Downloading)
                    continue;

                var cut = work switch
                {
                    Work.Saving => TimeSpan.FromMilliseconds(random.Next(LongestSavingMilliseconds)),
                    _ => TimeSpan.FromMilliseconds(random.Next(LongestFightMilliseconds)),
                };
                client.Send(work == Work.Saving ? "save\t1000000" : $"fight\t{Quest}");
                client.KillAfter(cut, untilLine: "ok");
                // Only what the client was told has been done counts as done.
                foreach (var line in client.TakeLines())
                {
                    if (line.StartsWith("saved ", StringComparison.Ordinal))
                        saved = long.Parse(line["saved ".Length..], CultureInfo.InvariantCulture);
                    else if (line == "ok" && work == Work.Fighting)
                        isClearAnswered = true;
                    else if (line.StartsWith("failed", StringComparison.Ordinal))
                        Assert.Fail($"Life {life}: {line}");
                }
                output.WriteLine($"Life {life}: killed {cut.TotalMilliseconds:0} ms into {work}.");
            }
            output.WriteLine(
                $"{Kills} kills; {saved} rounds of saving answered, {resumed} battles cut off were taken up."
            );
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }

    /// <summary>Every downloaded file that has its full length holds the bytes served.</summary>
    void AssertWholeDownloads(int life)
    {
        var world = TestWorld.Folder.Root;
        (string Local, string Served)[] folders =
        [
            (Path.Combine(Downloads, FileUtil.PlatformSuffix), Path.Combine(world, "assets")),
            (Path.Combine(Downloads, "master"), Path.Combine(world, "master")),
        ];
        foreach (var (local, served) in folders)
        {
            foreach (var file in Directory.EnumerateFiles(local, "*", SearchOption.AllDirectories))
            {
                var origin = Path.Combine(served, Path.GetRelativePath(local, file));
                if (File.Exists(origin) && new FileInfo(origin).Length == new FileInfo(file).Length)
                    Assert.True(
                        File.ReadAllBytes(origin).AsSpan().SequenceEqual(File.ReadAllBytes(file)),
                        $"Life {life}: {Path.GetRelativePath(Downloads, file)} has its length but not its bytes."
                    );
            }
        }
    }

    /// <summary>A client process on the shared data folder, whose lines are gathered as they come.</summary>
    sealed class KilledClient : IDisposable
    {
        readonly Process m_process;
        readonly List<string> m_said = [];
        readonly List<string> m_errors = [];
        int m_next;
        bool m_isEnded;

        public KilledClient(string environment, string key, string policy, string folder)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add(Path.Combine(Outputs, "Peer", Configuration, "Peer.dll"));
            foreach (var argument in new[] { environment, key, policy, folder })
                start.ArgumentList.Add(argument);
            m_process = Process.Start(start)!;
            m_process.OutputDataReceived += (_, said) =>
            {
                lock (m_said)
                {
                    if (said.Data is { } line)
                        m_said.Add(line);
                    else
                        m_isEnded = true;
                    Monitor.PulseAll(m_said);
                }
            };
            m_process.ErrorDataReceived += (_, said) =>
            {
                if (said.Data is { } line)
                    lock (m_errors)
                        m_errors.Add(line);
            };
            m_process.BeginOutputReadLine();
            m_process.BeginErrorReadLine();
        }

        /// <summary>Takes what the process has said and no answer has taken yet.</summary>
        public List<string> TakeLines()
        {
            lock (m_said)
            {
                var lines = m_said[m_next..];
                m_next = m_said.Count;
                return lines;
            }
        }

        public void Send(string order) => m_process.StandardInput.WriteLine(order);

        public string Order(params string[] order)
        {
            Send(string.Join('\t', order));
            return Answer(order[0]);
        }

        /// <summary>Reads lines up to the answer, which must be a success, and gives what follows its "ok".</summary>
        public string Answer(string what)
        {
            var deadline = DateTime.UtcNow + AnswerPatience;
            lock (m_said)
            {
                while (true)
                {
                    if (!Reaches(m_next, deadline))
                        throw Failure(m_isEnded ? $"{what}: the process ended." : $"{what}: no answer.");
                    var line = m_said[m_next++];
                    if (line == "ok" || line.StartsWith("ok ", StringComparison.Ordinal))
                        return line[Math.Min(3, line.Length)..];
                    if (line.StartsWith("failed", StringComparison.Ordinal))
                        throw Failure($"{what}: {line}");
                }
            }
        }

        /// <summary>Kills the process by its id after a while, unless a line starting so has come first.</summary>
        /// <returns>Whether that line came, in which case it is left to be read.</returns>
        public bool KillAfter(TimeSpan lifetime, string untilLine)
        {
            var deadline = DateTime.UtcNow + lifetime;
            lock (m_said)
            {
                for (var scan = m_next; Reaches(scan, deadline); scan++)
                {
                    if (m_said[scan].StartsWith(untilLine, StringComparison.Ordinal))
                        return true;
                }
            }
            Kill();
            // Waiting without a limit also waits for the last of what it said.
            m_process.WaitForExit();
            return false;
        }

        /// <summary>Waits, holding the lock, until a line of the index has come; false when it did not by the deadline.</summary>
        bool Reaches(int index, DateTime deadline)
        {
            while (index >= m_said.Count)
            {
                var left = deadline - DateTime.UtcNow;
                if (m_isEnded || left <= TimeSpan.Zero || !Monitor.Wait(m_said, left))
                    return index < m_said.Count;
            }
            return true;
        }

        /// <summary>Ends the process at once, by its id, as a crash or a power cut would.</summary>
        public void Kill() => m_process.Kill();

        Xunit.Sdk.XunitException Failure(string message)
        {
            lock (m_errors)
                return new Xunit.Sdk.XunitException(string.Join('\n', [message, .. m_errors.TakeLast(30)]));
        }

        public void Dispose()
        {
            if (!m_process.HasExited)
            {
                Send("quit");
                if (!m_process.WaitForExit(TimeSpan.FromSeconds(20)))
                    Kill();
            }
            m_process.WaitForExit();
            m_process.Dispose();
        }
    }
}
