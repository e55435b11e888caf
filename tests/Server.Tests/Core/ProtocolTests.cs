/*
 * Checks the rules that hold across calls: who may call, how a repeated post is answered, what is
 * stored, how the host's switches and tables show, and which paths and files are served. The
 * server keeps its store and its content in one temporary folder, so Restart can bring the same
 * world back and a test can search the files. Calls go through clients, while With and Host reach
 * the state behind them.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;

namespace TideLark.Tests.Server;

public sealed class ProtocolTests : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");
    readonly TestServer m_server;

    public ProtocolTests() =>
        m_server = new(
            new ServerOptions
            {
                Masters = SmallWorld.Tables,
                ContentFolder = m_folder.FullName,
                StorePath = Path.Combine(m_folder.FullName, "server.db"),
            }
        );

    public void Dispose()
    {
        // The server goes first, as its store lies in the folder that is deleted next.
        m_server.Dispose();
        m_folder.Delete(recursive: true);
    }

    [Fact]
    public void A_call_needs_the_credential_and_the_current_session_of_its_own_account()
    {
        var (client, other) = (m_server.Join(), m_server.Join());
        Assert.Equal(200, client.Get("/user").Status);
        // Each of these four cases spoils one thing: the credential, the session, the login key,
        // or the account that the session belongs to.
        Assert.Equal(
            ERR_API_EXEC,
            StatusOf(new(m_server, client.LoginKey) { Session = client.Session, Credential = "a:b" })
        );
        Assert.Equal(ERR_EXPIRED_SESSION, StatusOf(new(m_server, client.LoginKey)));
        Assert.Equal(ERR_EXPIRED_SESSION, StatusOf(new(m_server, "") { Session = client.Session }));
        Assert.Equal(ERR_OVERWRITTEN_LOGIN, StatusOf(new(m_server, client.LoginKey) { Session = other.Session }));

        // A second login with the same key replaces the session, so the older client is refused
        // although it did nothing itself.
        new TestClient(m_server, client.LoginKey).LogIn();
        Assert.Equal(ERR_OVERWRITTEN_LOGIN, StatusOf(client));
        // This player still has its current session, so the ban and not the session decides the
        // answer.
        other.With(player => player.Status.account_type = UserStatusDataEntity.AccountBanned);
        Assert.Equal(ERR_USER_BANNED, StatusOf(other));
        m_server.Host.ExpireSessions();
        Assert.Equal(ERR_EXPIRED_SESSION, StatusOf(client));

        static int StatusOf(TestClient caller) => caller.Get("/user").Status;
    }

    [Fact]
    public void A_repeated_post_is_applied_once_even_across_a_restart()
    {
        var client = m_server.Join();
        // Two tickets let a double charge show: the update costs one, so 1 left means applied once
        // and 0 means twice.
        client.With(player => player.Grant(Goods.Item(ItemID.PlayerInfoUpdateTicket, 2)));
        var first = client.Post("/user/update", new { sex = 1, nickname = "Tern" });

        m_server.Restart();
        m_server.Clock.Advance(TimeSpan.FromHours(1));
        var second = client.Repeat();

        Assert.Equal(first.Envelope["data"]!.ToJsonString(), second.Envelope["data"]!.ToJsonString());
        // Only the data is replayed; the server time is that of the second call, an hour later.
        Assert.Equal(first.Member<long>("server_ts") + 3600, second.Member<long>("server_ts"));
        Assert.Equal(("Tern", 1), (client.Status.nickname, Tickets()));
        // The same fields in a new post are a new request and cost the second ticket, so a repeat
        // is not told by its content.
        client.Post("/user/update", new { sex = 1, nickname = "Tern" });
        Assert.Equal(0, Tickets());
        // The restart must not make the simulated players a second time.
        Assert.Equal(60, m_server.Host.Run(call => call.Everyone.Count(player => player.IsSimulated)));

        int Tickets() => client.With(player => player.Held(Goods.Item(ItemID.PlayerInfoUpdateTicket)));
    }

    [Fact]
    public void A_repeated_registration_makes_one_account_whose_secrets_are_not_in_the_store()
    {
        var client = m_server.Stranger();
        var before = Accounts();
        client.LoginKey = client.Post<RegisterSubmitData>("/register/submit", new { ebt_id = "device" }).login_key;
        client.Session = "";

        Assert.Equal(client.LoginKey, client.Repeat().Data<RegisterSubmitData>().login_key);
        // A call without a current session is refused, so 200 means that the repeated answer
        // brought one.
        Assert.Equal(200, client.Get("/user").Status);
        Assert.Equal(before + 1, Accounts());
        m_server.Restart();
        // Latin-1 maps each byte to one character, so plain text inside binary store files can be
        // searched.
        var stored = string.Concat(
            m_folder.GetFiles().Select(file => Encoding.Latin1.GetString(File.ReadAllBytes(file.FullName)))
        );
        Assert.DoesNotContain(client.LoginKey, stored);
        Assert.DoesNotContain(client.Session, stored);

        int Accounts() => m_server.Host.Run(call => call.Everyone.Count());
    }

    [Fact]
    public void Work_that_is_refused_half_way_leaves_nothing_behind()
    {
        var client = m_server.Join();
        var gold = client.Status.money;

        // The one gold could be paid but the jewels can't, and the refusal must undo the whole
        // charge.
        var refusal = Assert.Throws<Refusal>(() =>
            client.With(player => player.Charge(Goods.Gold(1), Goods.Jewels(int.MaxValue)))
        );

        Assert.Equal((ERR_USER_JEM, gold), (refusal.Status, client.Status.money));
    }

    [Fact]
    public void State_keeps_every_kind_of_member_and_belongs_to_one_player()
    {
        var (client, other) = (m_server.Join(), m_server.Join());
        client.With(player =>
        {
            var state = player.State<Mixed>();
            (state.Field, state.Pair) = (1, (2, "b"));
            state.Rewards[3] = Goods.Card(4);
            state.Cards.Add(new() { card_id = 5 });
        });

        // Read in a second With, so the values must have outlived the first.
        var kept = client.With(player => player.State<Mixed>());

        Assert.Equal((1, (2, "b"), Goods.Card(4), 5), (kept.Field, kept.Pair, kept.Rewards[3], kept.Cards[0].card_id));
        Assert.Empty(other.With(player => player.State<Mixed>().Cards));
    }

    [Fact]
    public void The_switches_show_in_the_answers()
    {
        var (client, switches) = (m_server.Join(), m_server.Host.Switches);
        switches.ForcedStatus["/shop"] = ERR_USER_DATA;
        switches.PartialMaintenance = [PARTIAL_MAINTENACE_GACHA];
        Assert.Equal(ERR_USER_DATA, client.Get("/shop").Status);
        Assert.Equal(["gacha"], client.Get("/user").Member<List<Notification>>("notifications")[1].partial_maintenance);

        // Set last, because /user then answers with the closure instead of its usual data.
        switches.Maintenance = new() { title = "Closed" };
        var reply = client.Get("/user");
        Assert.Equal((MAINTENANCE, "Closed"), (reply.Status, (string?)reply.Envelope["data"]!["title"]));
    }

    [Fact]
    public async Task Tables_are_served_as_listed_and_a_change_shows_in_the_data_version()
    {
        var client = m_server.Join();
        var version = client.Get("/user").Member<string>("data_version");
        m_server.Host.Masters = SmallWorld.Tables.Edit<MasterRankData>(ranks => ranks[0].ap++);

        var reply = client.Get("/version/table-list");

        Assert.NotEqual(version, reply.Member<string>("data_version"));
        // Edit works on a copy: the shared tables keep their 20, which other tests count on.
        Assert.Equal(20, SmallWorld.Tables.Get<MasterRankData>()[0].ap);
        var list = reply.Data<MasterUpdateTableData>();
        Assert.Contains("rank", list.all);
        foreach (var table in list.versions)
        {
            var bytes = await m_server.Http.GetByteArrayAsync(
                $"{m_server.Host.Settings.Environment.master}{table.version}/{table.table_name}.json"
            );
            // A table's version is the lower-case SHA-256 of the bytes served, and it is also part
            // of the address they are fetched from.
            Assert.Equal(table.version, Convert.ToHexStringLower(SHA256.HashData(bytes)));
        }
    }

    [Fact]
    public void Every_path_the_client_calls_is_served_by_one_method_and_answers_an_empty_request_with_a_status()
    {
        // The client has no caller for the card story, and no operation for the others.
        string[] unused = ["/friend/visit", "/card/level", "/card/story", "/story/count"];
        var client = m_server.Join();
        var served = new List<string>();
        foreach (
            var type in Enum.GetValues<URIMapper.EndpointType>().Where(type => type != URIMapper.EndpointType.None)
        )
        {
            var path = URIMapper.GetEndpointByType(type);
            if (!path.StartsWith('/') || unused.Contains(path))
                continue;
            // Both methods are tried with no fields. An answer counts as served unless its first
            // error message starts with "There is no", so other refusals, such as one for an empty
            // parameter, still count.
            var methods = new[] { ("GET", client.Get(path)), ("POST", client.Post(path)) }.Where(pair =>
                (string?)pair.Item2.Envelope["error_messages"]?[0] is not { } reason
                || !reason.StartsWith("There is no")
            );
            served.Add($"{Assert.Single(methods).Item1} {path}");
        }

        // 104 paths with 35 by GET leave 69 by POST; adding or removing an endpoint changes these
        // numbers.
        Assert.Equal((104, 35), (served.Count, served.Count(entry => entry.StartsWith("GET"))));
    }

    /// <summary>
    /// %2F and %5C are an encoded slash and backslash, which the HTTP client sends on as they are,
    /// so the dots reach the server. A folder is not served, and /web/help finds help.html without
    /// its ending.
    /// </summary>
    [Theory]
    [InlineData("/asset/Sound/SE.acb?policy=any", HttpStatusCode.OK)]
    [InlineData("/web/help", HttpStatusCode.OK)]
    [InlineData("/asset/Sound", HttpStatusCode.NotFound)]
    [InlineData("/asset/..%2Fserver.secrets.json", HttpStatusCode.NotFound)]
    [InlineData("/web/..%5Cserver.secrets.json", HttpStatusCode.NotFound)]
    [InlineData("/master/1/..%2Fserver.secrets.json", HttpStatusCode.NotFound)]
    public async Task Only_files_inside_a_hosts_folder_are_served(string path, HttpStatusCode expected)
    {
        File.WriteAllText(Path.Combine(m_folder.CreateSubdirectory("assets/Sound").FullName, "SE.acb"), "sound");
        File.WriteAllText(Path.Combine(m_folder.CreateSubdirectory("web").FullName, "help.html"), "help");

        using var response = await m_server.Http.GetAsync(m_server.Host.Address + path);

        Assert.Equal(expected, response.StatusCode);
    }

    /// <summary>
    /// Holds one member of each kind that state must keep. Computed throws when read, so storing
    /// the state must pass over it.
    /// </summary>
    sealed class Mixed
    {
        public int Field;
        public readonly List<UserCardDataEntity> Cards = [];
        public (int, string) Pair { get; set; }
        public Dictionary<int, Goods> Rewards { get; } = [];
        public int Computed => throw new InvalidOperationException();
    }
}
