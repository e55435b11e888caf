using TideLark.Testing;

namespace TideLark.Tests.Server;

/// <summary>A real server on a virtual clock. An exception in any operation fails the test when it is disposed.</summary>
public sealed class TestServer : IDisposable
{
    readonly List<Exception> m_faults = [];

    /// <param name="masters">By default the tables of the sample world.</param>
    public TestServer(Masters? masters = null)
        : this(new ServerOptions { Masters = masters ?? SampleTables }) { }

    public TestServer(ServerOptions options) =>
        Host = GameServer.Start(options with { Clock = Clock, Seed = 1, OnFault = m_faults.Add });

    public static Masters SampleTables => Masters.Load(TestWorld.Folder.Root);

    /// <summary>Starts on a Monday, at noon.</summary>
    public VirtualClock Clock { get; } = new(new DateTimeOffset(2030, 5, 6, 12, 0, 0, TimeSpan.Zero));
    public GameServer Host { get; private set; }
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseCookies = false, UseProxy = false });

    /// <summary>The last time stamp that a client has used.</summary>
    public long Stamp { get; set; }

    /// <summary>A ready-made player, logged in.</summary>
    public TestClient Join(Preset? preset = null) =>
        new TestClient(this, Host.CreatePlayer(preset ?? Preset.AfterTutorial)).LogIn();

    /// <summary>A device that holds no key.</summary>
    public TestClient Stranger() => new(this, "");

    public void Restart()
    {
        Host.Dispose();
        Host = GameServer.Start(Host.Options);
    }

    public void Dispose()
    {
        Http.Dispose();
        Host.Dispose();
        if (m_faults.Count > 0)
            throw new AggregateException(m_faults);
    }
}
