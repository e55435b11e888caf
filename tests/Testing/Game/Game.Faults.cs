using System.Net;
using System.Text;

namespace TideLark.Testing;

/// <summary>A way in which one attempt of a call to the game server goes wrong.</summary>
public enum NetworkFault
{
    /// <summary>The request never reaches the server: the connection breaks first.</summary>
    LostRequest,

    /// <summary>The server acts, but its answer never arrives and the attempt times out.</summary>
    LostAnswer,

    /// <summary>The server acts, and what arrives is not its answer.</summary>
    GarbledAnswer,

    /// <summary>The server acts and goes down before answering; it is still down for the next attempt, and back after.</summary>
    ServerRestart,
}

partial class Game
{
    const string Garbled = "<html><body>502 Bad Gateway</body></html>\u0000{\"status\":";

    readonly Lock m_faultGate = new();
    readonly List<SentRequest> m_sent = [];
    string? m_faultPath;
    NetworkFault m_fault;
    int m_faultsLeft;
    readonly HashSet<string> m_lostAnswers = [];
    volatile bool m_isDown;

    /// <summary>Makes the next attempts of calls to one API path fail in one way; later ones go through.</summary>
    /// <param name="attempts">Two wear out the request layer's own retry, so that the player is asked.</param>
    public Game Break(string path, NetworkFault fault, int attempts = 2)
    {
        if (fault == NetworkFault.ServerRestart && Options.StorePath is null)
            throw new InvalidOperationException(
                "Only a game launched restartable keeps its server's store over a restart."
            );
        lock (m_faultGate)
            (m_faultPath, m_fault, m_faultsLeft) = (path, fault, attempts);
        return this;
    }

    /// <summary>Whether a fault set by <see cref="Break"/> is still waiting for attempts to spoil.</summary>
    public bool IsBreaking
    {
        get
        {
            lock (m_faultGate)
                return m_faultsLeft > 0;
        }
    }

    /// <summary>The distinct requests that reached the server on a path: a retry repeats its request, a new one differs.</summary>
    public int RequestsReaching(string path)
    {
        lock (m_faultGate)
            return m_sent.Where(sent => sent.Path == path).Select(sent => sent.Fields).Distinct().Count();
    }

    /// <summary>Every request that reached the server, oldest first.</summary>
    public IReadOnlyList<SentRequest> Sent
    {
        get
        {
            lock (m_faultGate)
                return [.. m_sent];
        }
    }

    ServerOptions Options => m_server?.Options ?? throw new InvalidOperationException("This game has no server.");

    /// <summary>Stops the server and starts it again on its store and port, as a crash and a restart would.</summary>
    public Game RestartServer()
    {
        var options = Options with { Port = new Uri(Server.Address).Port };
        m_server!.Dispose();
        m_server = GameServer.Start(options);
        return this;
    }

    /// <summary>Which fault, if any, spoils this attempt; the last attempt of a restart finds the server back.</summary>
    (NetworkFault Fault, bool IsLast)? FaultFor(string path)
    {
        lock (m_faultGate)
        {
            if (m_faultsLeft == 0 || path != m_faultPath)
                return null;
            m_faultsLeft--;
            return (m_fault, m_faultsLeft == 0);
        }
    }

    /// <summary>Whether the answer now arriving on a path is one that the network loses.</summary>
    bool IsLost(string path)
    {
        lock (m_faultGate)
            return m_lostAnswers.Remove(path);
    }

    /// <summary>The client's way to the server, where each fault is made at the moment it strikes.</summary>
    sealed class FaultyNetwork(Game game)
        : DelegatingHandler(new SocketsHttpHandler { UseCookies = false, AllowAutoRedirect = false })
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            request.RequestUri = game.RerouteOf(request.RequestUri!);
            var path = request.RequestUri.AbsolutePath;
            var fault = game.FaultFor(path);
            if (fault is (NetworkFault.LostRequest, _) || (fault is (NetworkFault.ServerRestart, _) && game.m_isDown))
            {
                game.m_isDown &= fault is not (_, true);
                throw new HttpRequestException("The connection was refused.");
            }

            var fields = request.Content is null
                ? request.RequestUri.Query.TrimStart('?')
                : await request.Content.ReadAsStringAsync(cancellation);
            var headers = request.Headers.NonValidated.Select(header =>
                KeyValuePair.Create(header.Key, header.Value.ToString())
            );
            lock (game.m_faultGate)
                game.m_sent.Add(new(request.Method, path, fields, [.. headers]));
            var answer = await base.SendAsync(request, cancellation);
            if (fault is not var (kind, _))
                return answer;
            await answer.Content.LoadIntoBufferAsync(cancellation);
            switch (kind)
            {
                case NetworkFault.LostAnswer:
                    lock (game.m_faultGate)
                        game.m_lostAnswers.Add(path);
                    return answer;
                case NetworkFault.GarbledAnswer:
                    answer.Content = new StringContent(Garbled, Encoding.UTF8, "application/json");
                    return answer;
                default:
                    answer.Dispose();
                    game.m_isDown = true;
                    game.RestartServer();
                    throw new HttpRequestException("The connection was reset.");
            }
        }
    }
}

/// <summary>A request as it reached the server: its fields are the query of a GET or the form of a POST.</summary>
public sealed record SentRequest(
    HttpMethod Method,
    string Path,
    string Fields,
    IReadOnlyList<KeyValuePair<string, string>> Headers
);

partial class Game
{
    /// <summary>The player's means, stocks, cards and medals as the server holds them, in the terms of <see cref="AssertMatchesServer"/>.</summary>
    public IReadOnlySet<string> HeldOnServer() => HeldOnServer(LoginKey);

    /// <summary>What another player on this game's server holds, with the presents that wait in their box.</summary>
    public IReadOnlySet<string> HeldOnServer(string loginKey) => Server.WithPlayer(loginKey, player =>
        {
            var held = Holdings(
                player.Status,
                player.Items,
                player.Spheres,
                player.Cards,
                player.Characters,
                player.Medals
            );
            // A present given twice is two lines, not one: a set would fold them together.
            held.UnionWith(
                player
                    .State<PresentBox>()
                    .Waiting.GroupBy(present =>
                        $"present {present.item_type}:{present.item_id} x{present.item_num} {present.send_message}"
                    )
                    .Select(same => $"{same.Key} ({same.Count()} of them)")
            );
            return held;
        });
}
