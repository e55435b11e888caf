/*
 * Runs one end-to-end journey in which two client processes befriend each other and read each
 * other's posts through a separately started server process. The players are first written to a
 * store in a temporary folder, then the server executable is started on that folder, and only then
 * do the clients join with the login keys. Orders go to a client as lines on its standard input,
 * and each waits for its answer on standard output, so the steps run in strict sequence across the
 * processes. Error output and stray lines collect in one locked list, which feeds failure messages
 * and the test output. Dispose ends the processes and then deletes the folder.
 */
using System.Diagnostics;
using System.Globalization;
using TideLark.Server;
using TideLark.Testing;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace TideLark.Journeys.Social;

/// <summary>Two players, each in a client process of their own, on one server that the executable serves.</summary>
public sealed class TwoPlayersJourney(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Limits the wait for one complete answer, including the greeting read in Join, and not for
    /// each line.
    /// </summary>
    static readonly TimeSpan OrderPatience = TimeSpan.FromMinutes(3);

    /// <summary>The build output beside this one: "bin/NAME/CONFIGURATION/".</summary>
    static readonly string Configuration = Path.GetFileName(
        Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)
    );
    /// <summary>
    /// Two levels up from "bin/NAME/debug/" is "bin", so Start finds a sibling project at
    /// "bin/Peer/debug/Peer.dll". Both projects must therefore be built in the same configuration.
    /// </summary>
    static readonly string Outputs = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", ".."));

    readonly string m_data = Directory.CreateTempSubdirectory("tidelark-serve-").FullName;
    readonly List<Process> m_processes = [];
    /// <summary>
    /// Written from the error-reading callbacks, the task that drains the server's output and the
    /// test's own thread, so every access takes the lock on the list.
    /// </summary>
    readonly List<string> m_errors = [];

    [Fact]
    public void Two_players_befriend_each_other_and_read_each_others_posts()
    {
        var (first, second, policy) = MakePlayers();
        var environment = Serve();
        var ann = Join("ann", environment, first, policy);
        var bo = Join("bo", environment, second, policy);

        // Bo waits in a room of his own, where only a friend who follows him can read him.
        bo.Order("room", "4242");
        // The short id and nickname are those Bo's own client reported when it joined.
        ann.Order("ask", bo.ShortId, bo.Name);
        // Her request reaches him through his notices, without his looking.
        bo.Order("badge").Order("accept", ann.Name);
        ann.Order("join", bo.Name);

        bo.Order("post", "Evening from the pier");
        ann.Order("hear", "Evening from the pier", bo.Name).Order("shot", "two-players-ann");
        ann.Order("post", "Lamps are lit, come over");
        bo.Order("hear", "Lamps are lit, come over", ann.Name).Order("shot", "two-players-bo");
    }

    /// <summary>Writes two players into the store that the server will serve.</summary>
    (string First, string Second, string Policy) MakePlayers()
    {
        Directory.CreateSymbolicLink(Path.Combine(m_data, "world"), TestWorld.Folder.Root);
        var store = Path.Combine(m_data, "server", "game.db");
        Directory.CreateDirectory(Path.GetDirectoryName(store)!);
        // Disposed on return, once the tuple below has been evaluated, so this in-process server
        // has let go before Serve starts the executable on the same data folder.
        using var server = GameServer.Start(
            new ServerOptions { ContentFolder = TestWorld.Folder.Root, StorePath = store }
        );
        return (Named("Ann"), Named("Bo"), server.Switches.PolicyVersion);

        string Named(string nickname)
        {
            var key = server.CreatePlayer(Preset.Veteran);
            server.WithPlayer(key, player => player.Status.nickname = nickname);
            return key;
        }
    }

    /// <summary>Starts the executable's server and waits until it has written its environment file.</summary>
    string Serve()
    {
        var server = Start("TideLark.Desktop", "--serve", "--data", m_data);
        var environment = Path.Combine(m_data, "environment.json");
        // Blocks line by line; a null line means the server closed its output, which ends the loop
        // and leads to the failure below.
        while (server.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("Serving at", StringComparison.Ordinal) && File.Exists(environment))
            {
                // Whatever it says later is kept, so that a full pipe never stalls it.
                _ = Task.Run(() =>
                {
                    while (server.StandardOutput.ReadLine() is { } later)
                        Note($"server: {later}");
                });
                return environment;
            }
        }
        throw Failure("The server stopped before serving.");
    }

    Peer Join(string name, string environment, string loginKey, string policy)
    {
        // A client speaks first, without an order: "ok 17", a tab and "Ann" become the id "17" and
        // the name "Ann". A bare "ok" gives an empty array, which fails the two-element pattern.
        var peer = new Peer(this, name, Start("Peer", environment, loginKey, policy));
        var (shortId, nickname) = peer.Answer() is [var id, var nick]
            ? (id, nick)
            : throw Failure($"{name} said nothing of themselves.");
        return peer with { ShortId = shortId, Name = nickname };
    }

    Process Start(string project, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(Outputs, project, Configuration, $"{project}.dll"));
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start) ?? throw Failure($"{project} did not start.");
        // Registered at once, so that Dispose also ends this process when a later step throws.
        m_processes.Add(process);
        // Attached before reading begins, so no early line is missed. Data is null when the stream
        // closes.
        process.ErrorDataReceived += (_, said) =>
        {
            if (said.Data is { } line)
                lock (m_errors)
                    m_errors.Add($"{project}: {line}");
        };
        process.BeginErrorReadLine();
        return process;
    }

    void Note(string line)
    {
        lock (m_errors)
            m_errors.Add(line);
    }

    XunitException Failure(string message)
    {
        lock (m_errors)
            return new XunitException(string.Join('\n', [message, .. m_errors.TakeLast(40)]));
    }

    public void Dispose()
    {
        // Newest first, so the clients quit while the server they talk to is still up. The static
        // call is needed because the list's own Reverse works in place and returns nothing.
        foreach (var process in Enumerable.Reverse(m_processes))
        {
            if (!process.HasExited)
            {
                // The server stops on a termination signal as it would for its operator; the rest are told to quit.
                if (process.StartInfo.ArgumentList.Contains("--serve"))
                    Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])?.WaitForExit();
                else
                    process.StandardInput.WriteLine("quit");
            }
            // A process that ignores its request for 20 seconds is killed with its children, so
            // none outlives the test.
            if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
                process.Kill(entireProcessTree: true);
            process.Dispose();
        }
        // Removes the "world" link itself and not the test content it points to.
        Directory.Delete(m_data, recursive: true);
        lock (m_errors)
            m_errors.ForEach(output.WriteLine);
    }

    /// <summary>A client process, told what to do one line at a time.</summary>
    sealed record Peer(TwoPlayersJourney Journey, string Who, Process Process)
    {
        public string ShortId { get; init; } = "";
        public string Name { get; init; } = "";

        public Peer Order(params string[] order)
        {
            // Tabs separate the fields, so a post may contain spaces but neither a tab nor a line
            // break.
            Process.StandardInput.WriteLine(string.Join('\t', order));
            Answer();
            return this;
        }

        /// <summary>Reads the answer to the last order, and fails the journey on anything but "ok".</summary>
        public string[] Answer()
        {
            // The deadline is set once, so a client that keeps printing other lines can't extend
            // it.
            for (var deadline = DateTime.UtcNow + OrderPatience; ; )
            {
                var reading = Process.StandardOutput.ReadLineAsync();
                if (!reading.Wait(deadline - DateTime.UtcNow))
                    throw Journey.Failure($"{Who} did not answer in {OrderPatience.TotalMinutes} minutes.");
                switch (reading.Result)
                {
                    case null:
                        throw Journey.Failure($"{Who}: the process ended.");
                    case "ok":
                        return [];
                    case ['o', 'k', ' ', .. var rest]:
                        return rest.Split('\t');
                    case ['f', 'a', 'i', 'l', 'e', 'd', ' ', ..] failed:
                        throw Journey.Failure($"{Who}: {failed}");
                    // Anything else is kept as a note, and the loop reads on for the real answer.
                    case var said:
                        Journey.Note($"{Who}: {said}");
                        break;
                }
            }
        }
    }
}
