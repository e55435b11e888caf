namespace TideLark.Server;

/// <summary>All that an operation works with. It lives for one transaction.</summary>
public sealed class Call
{
    readonly Documents m_world;
    readonly SortedDictionary<long, Account> m_accounts = [];
    Account? m_player;

    internal Call(GameServer server)
    {
        Server = server;
        Masters = server.Masters;
        Random = server.Random;
        Time = server.Options.Clock.GetLocalNow();
        m_world = new Documents(server.Store, Documents.World);
    }

    public GameServer Server { get; }
    public Masters Masters { get; }

    /// <summary>The server's draws, unless this call makes something that draws from a stream of its own.</summary>
    public Random Random { get; internal set; }
    public string Path { get; internal set; } = "";
    public Form Form { get; internal set; } = Form.Empty;

    /// <summary>The key that the caller presented. It is a secret: never store it.</summary>
    public string LoginKey { get; internal set; } = "";

    /// <summary>The caller.</summary>
    public Account Player
    {
        get => m_player ?? throw new Refusal(ERR_USER_NOT_FOUND);
        internal set => m_player = value;
    }

    /// <summary>The one instant of the whole call.</summary>
    public DateTimeOffset Time { get; }

    /// <summary>In Unix seconds.</summary>
    public long Now => Time.ToUnixTimeSeconds();
    public DateTime LocalNow => Time.DateTime;
    public DateTime Today => Time.Date;

    /// <summary>Members to send beside <c>data</c>.</summary>
    public Dictionary<string, object> Envelope { get; } = [];

    /// <summary>Every player, real or simulated, oldest first.</summary>
    public IEnumerable<Account> Everyone => Server.Store.Accounts().Select(Open);

    /// <summary>Everyone who has finished the tutorial, but for the caller.</summary>
    public IEnumerable<Account> Others => Everyone.Where(other => other != m_player && other.IsPastTutorial);

    internal string? NewSession { get; set; }

    /// <summary>State shared by all players; see <see cref="Account.State{T}"/>.</summary>
    public T World<T>()
        where T : class, new() => m_world.Get<T>();

    public Account? Find(string userId) =>
        long.TryParse(userId, out var number) && number.ToString() == userId && Server.Store.HasAccount(number)
            ? Open(number)
            : null;

    public Account? FindByKey(string loginKey) =>
        Server.Store.FindAccount(Secrets.Hash(loginKey)) is { } number ? Open(number) : null;

    public long ToUnix(DateTime local) =>
        new DateTimeOffset(
            DateTime.SpecifyKind(local, DateTimeKind.Unspecified),
            Server.Options.Clock.LocalTimeZone.GetUtcOffset(local)
        ).ToUnixTimeSeconds();

    public DateTime ToLocal(long unix) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unix), Server.Options.Clock.LocalTimeZone).DateTime;

    internal Account Open(long number) =>
        m_accounts.TryGetValue(number, out var account) ? account : m_accounts[number] = new Account(this, number);

    internal void Save()
    {
        m_world.Save();
        foreach (var account in m_accounts.Values)
            account.Documents.Save();
    }
}
