using Microsoft.AspNetCore.Builder;

namespace TideLark.Server;

/// <summary>The local game server: the API and the content hosts, on one loopback port.</summary>
public sealed class GameServer : IDisposable
{
    readonly Lock m_lock = new();
    readonly WebApplication m_web;

    GameServer(ServerOptions options)
    {
        Options = options;
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Masters = options.Masters ?? (options.ContentFolder is { } folder ? Masters.Load(folder) : Masters.Empty);
        Settings = options.StorePath is { } path
            ? ClientSettings.LoadOrCreate(Path.ChangeExtension(path, ".secrets.json"))
            : new ClientSettings();
        Store = new Store(options.StorePath);
        try
        {
            Run(SimulatedPlayers.Populate);
            m_web = WebHost.Start(this);
        }
        catch
        {
            Store.Dispose();
            throw;
        }
        Address = m_web.Urls.First();
        Settings.Environment.PointAt(Address);
    }

    /// <summary>Such as "http://127.0.0.1:41234".</summary>
    public string Address { get; }

    /// <summary>What a client needs to reach this server.</summary>
    public ClientSettings Settings { get; }
    public ServerOptions Options { get; }
    public Switches Switches { get; } = new();

    /// <summary>The tables in force. Setting others publishes them, under a new data version.</summary>
    public Masters Masters { get; set; }
    public string DataVersion => Switches.DataVersion ?? Masters.Version;

    internal Store Store { get; }
    internal Random Random { get; }

    public static GameServer Start(ServerOptions options) => new(options);

    /// <summary>Makes a ready-made player.</summary>
    /// <returns>The login key.</returns>
    public string CreatePlayer(Preset preset)
    {
        var loginKey = Secrets.Create();
        Run(call => preset.Create(call, loginKey));
        return loginKey;
    }

    /// <summary>
    /// The unlock rows whose quests a player has cleared: those that a device the player has long played on has shown.
    /// </summary>
    public IReadOnlyList<int> ClearedUnlocks(string loginKey) =>
        WithPlayer(loginKey, player =>
            Masters
                .Get<MasterUnlockData>()
                .Where(row =>
                    player
                        .State<QuestBook>()
                        .HasCleared(UserQuestDataService.QuestIDToQuestType(row.quest_id), row.quest_id)
                )
                .Select(row => row.id)
                .ToList()
        );

    /// <summary>Reads or changes a player from outside any request, in one transaction.</summary>
    public T WithPlayer<T>(string loginKey, Func<Account, T> work) =>
        Run(call => work(call.FindByKey(loginKey) ?? throw new ArgumentException("No player has that key.")));

    public void WithPlayer(string loginKey, Action<Account> work) => WithPlayer(loginKey, Discarding(work));

    /// <summary>Runs work alone and in one transaction: it is stored whole, or, if it throws, not at all.</summary>
    public T Run<T>(Func<Call, T> work)
    {
        lock (m_lock)
        {
            return Store.InTransaction(() =>
            {
                var call = new Call(this);
                var result = work(call);
                call.Save();
                return result;
            });
        }
    }

    public void Run(Action<Call> work) => Run(Discarding(work));

    /// <summary>Ends every session, as time would.</summary>
    public void ExpireSessions() => Run(_ => Store.EndSessions());

    public void Dispose()
    {
        // Off the caller's thread, whose synchronisation context may be waiting for this very call.
        Task.Run(async () => await m_web.DisposeAsync()).Wait();
        lock (m_lock)
            Store.Dispose();
    }

    static Func<T, bool> Discarding<T>(Action<T> work) =>
        argument =>
        {
            work(argument);
            return true;
        };
}
