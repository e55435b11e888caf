/*
 * Runs the game server in two ways over one data folder: in this process, through OnStore, to
 * prepare and inspect the stored player, and as a separate executable, through Serve, which is the
 * one that gets killed. In each life the server-kill test empties the player's stamina, starts the
 * executable, logs in, and sends requests until one fails because the process has gone. It then
 * waits for the exit before it opens the store again and compares what is stored with the last
 * answers received. The stored values become the starting point of the next life. The client-kill
 * tests use the same OnStore, Serve and settings.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using TideLark.Server;
using TideLark.Testing;
using Xunit.Abstractions;

namespace TideLark.Journeys.Soak;

/// <summary>
/// The executable serves a player who keeps spending, and is killed by its process id at a random moment of it: the
/// next start still knows the player, and holds every purchase that was answered (and at most the one in flight).
/// A client in a process of its own is killed likewise while it saves, downloads or fights, and its next start keeps
/// the account, the saves and the clears that were answered. <c>TIDELARK_KILLS=100</c> plays the long form of each;
/// <c>TIDELARK_KILL_SEED</c> sets the moments.
/// </summary>
public sealed partial class ProcessKillJourneys(ITestOutputHelper output) : IDisposable
{
    const int QuickKills = 3;
    const int LongestLifeMilliseconds = 1500;

    /// <summary>
    /// An unset or unparsable variable gives the quick form instead of an error.
    /// </summary>
    static readonly int Kills = int.TryParse(Environment.GetEnvironmentVariable("TIDELARK_KILLS"), out var kills)
        ? kills
        : QuickKills;

    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("TIDELARK_KILL_SEED"), out var seed)
        ? seed
        : 21;

    /// <summary>
    /// The name of the folder the tests run from, so the executables started are of the same build.
    /// GetFileName gives an empty string for a path that ends in a separator, hence the trimming.
    /// Run from out/Journeys/debug/, this is "debug" and Outputs is "out".
    /// </summary>
    static readonly string Configuration = Path.GetFileName(
        Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory)
    );
    static readonly string Outputs = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", ".."));

    readonly string m_data = Directory.CreateTempSubdirectory("tidelark-kill-").FullName;
    /// <summary>
    /// Cookies are off in the handler because Send writes the session cookie by hand and LogIn
    /// reads it from the raw header.
    /// </summary>
    readonly HttpClient m_http = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });
    /// <summary>
    /// Raised by one before each request, so that no two requests of a test carry the same time
    /// stamp.
    /// </summary>
    long m_stamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>
    /// Must be the database that the executable opens under its --data folder, or OnStore would
    /// look at a different store from the one the killed server wrote.
    /// </summary>
    string Store => Path.Combine(m_data, "server", "game.db");

    [Fact]
    public void A_server_killed_while_it_saves_keeps_the_player_and_every_answered_purchase()
    {
        var random = new Random(Seed);
        var (key, cards) = OnStore(server =>
        {
            var made = server.CreatePlayer(Preset.Veteran);
            var cards = server.WithPlayer(made, player =>
            {
                player.Grant(Goods.Item(ItemID.FriendPoint, 1_000_000));
                return player.Cards.Take(2).Select(card => card.card_id).ToArray();
            });
            return (made, cards);
        });
        // Read back through a second start of the store, so the baseline is what was saved and not
        // what was in memory.
        var (held, leader) = OnStore(server =>
            server.WithPlayer(key, player => (FriendPoints(player), player.Status.leader_card_id))
        );
        var (answered, cost) = (0, 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            // Each life refills stamina once, then keeps changing its leader, so that the store is always writing.
            OnStore(server => server.WithPlayer(key, player => player.Status.ap = 0));
            var lifetime = random.Next(LongestLifeMilliseconds);
            var (server, environment) = Serve();
            var settings = ClientSettings.Load(environment);
            var session = LogIn(settings, key);
            // Started only after the login has been answered, so the kill falls among the
            // purchases and LogIn can count on an answer.
            var killer = new Thread(() =>
            {
                Thread.Sleep(lifetime);
                server.Kill();
            });
            killer.Start();
            var sent = 0;
            // Equal to the answered leader until a change is sent, so a life killed before that
            // accepts no other leader.
            var asked = leader;
            if (Send(settings, key, session, "/user/ap-recovery", "is_friend_point=1") is { } refill)
            {
                // The price is measured from the balance in the answer, and is kept for later
                // lives whose refill gets no answer.
                var left = (int)Data(refill)["friend_point"]!;
                cost = held - left;
                (held, answered) = (left, answered + 1);
                // The index alternates 1, 0, 1, 0, so successive requests name different cards.
                // The condition sets asked before sending, so when Send gives null, asked holds
                // the change in flight while leader still holds the last one answered.
                for (
                    ;
                    Send(settings, key, session, "/card/leader", $"card_id={asked = cards[++sent % 2]}") is { } set;
                    answered++
                )
                    leader = (int)Data(set)["leader_card_id"]!;
            }
            // The process must be gone before OnStore opens the same database file.
            killer.Join();
            server.WaitForExit();
            server.Dispose();

            // A missing player gives -1, which a balance of zero cannot be mistaken for.
            var (storedPoints, storedLeader) = OnStore(server =>
                server.Run(call =>
                    call.FindByKey(key) is { } player ? (FriendPoints(player), player.Status.leader_card_id) : (-1, -1)
                )
            );
            Assert.True(storedPoints >= 0, $"Kill {kill}, after {lifetime} ms: the player is gone.");
            // With 4900 points answered and a price of 100, the store may hold 4900, or 4800 if
            // one more refill was carried out without its answer arriving.
            Assert.True(
                storedPoints == held || storedPoints == held - cost,
                $"Kill {kill}, after {lifetime} ms: {held} friend points were answered, {storedPoints} are stored."
            );
            Assert.True(
                storedLeader == leader || storedLeader == asked,
                $"Kill {kill}, after {lifetime} ms: the leader answered was {leader}, the one stored {storedLeader}."
            );
            (held, leader) = (storedPoints, storedLeader);
        }
        output.WriteLine($"{Kills} kills, {answered} purchases answered.");
    }

    static int FriendPoints(Account player) => player.Held(Goods.Item(ItemID.FriendPoint, 1));

    /// <summary>
    /// Disposes the server before returning, so work should hand back plain values and not live
    /// players. Call it only while no served process has the store open.
    /// </summary>
    T OnStore<T>(Func<GameServer, T> work)
    {
        using var server = GameServer.Start(
            new ServerOptions { ContentFolder = TestWorld.Folder.Root, StorePath = Store }
        );
        return work(server);
    }

    /// <summary>Starts the executable's server and waits until it has written its environment file.</summary>
    (Process Server, string Environment) Serve()
    {
        // Serve runs once for each life on the same folder, and creating the link a second time
        // would throw.
        if (!Directory.Exists(Path.Combine(m_data, "world")))
            Directory.CreateSymbolicLink(Path.Combine(m_data, "world"), TestWorld.Folder.Root);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(Outputs, "TideLark.Desktop", Configuration, "TideLark.Desktop.dll"));
        foreach (var argument in new[] { "--serve", "--data", m_data })
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        var environment = Path.Combine(m_data, "environment.json");
        // ReadLine gives null once the process closes its output, which ends the loop and leads to
        // the exception below.
        while (server.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith("Serving at", StringComparison.Ordinal))
            {
                // Goes on draining the output, since a full pipe would block the server at its
                // next write.
                _ = server.StandardOutput.ReadToEndAsync();
                return (server, environment);
            }
        }
        throw new InvalidOperationException("The server stopped before serving.");
    }

    string LogIn(ClientSettings settings, string key)
    {
        using var answer = Send(settings, key, "", "/login/submit", $"login_key={Uri.EscapeDataString(key)}")!;
        // Splitting "tl_session=abc; path=/" at '=' and ';' puts the value "abc" at index 1.
        return answer.Headers.GetValues("Set-Cookie").First().Split('=', ';')[1];
    }

    /// <summary>The data of an answer, which must be a success.</summary>
    static System.Text.Json.Nodes.JsonNode Data(HttpResponseMessage answer)
    {
        using (answer)
        {
            var body = System.Text.Json.Nodes.JsonNode.Parse(answer.Content.ReadAsStream())!;
            Assert.Equal(ResponseDataBase.STATUS_SUCCESS_200, (int)body["status"]!);
            // Some answers nest the player's values under "user"; the others hold them in "data"
            // itself.
            return body["data"]!["user"] ?? body["data"]!;
        }
    }

    /// <summary>
    /// Gives null when the connection fails, which the kill loop takes as the server's death; any
    /// status but 200 fails the test instead. The body is read in full before this returns, so an
    /// answer cut off halfway also counts as none.
    /// </summary>
    HttpResponseMessage? Send(ClientSettings settings, string key, string session, string path, string fields)
    {
        var form = $"{fields}&time_stamp={++m_stamp}";
        using var request = new HttpRequestMessage(HttpMethod.Post, settings.Environment.api.TrimEnd('/') + path)
        {
            Content = new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"),
        };
        var credential = Convert.ToBase64String(Encoding.UTF8.GetBytes(settings.Environment.auth_param));
        request.Headers.TryAddWithoutValidation("Authorization", $"Basic {credential}");
        request.Headers.TryAddWithoutValidation("GAME-USER-AGENT", $"{key}%test%test%1.0.0");
        request.Headers.TryAddWithoutValidation("Cookie", $"tl_session={session};");
        try
        {
            var answer = m_http.Send(request);
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            return answer;
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    /// <summary>
    /// Deleting recursively removes the "world" link itself and leaves the shared test world it
    /// points to.
    /// </summary>
    public void Dispose()
    {
        m_http.Dispose();
        Directory.Delete(m_data, recursive: true);
    }
}
