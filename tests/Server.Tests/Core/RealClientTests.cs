/*
 * Runs the client's own managers and data services in a simulated world against a test server, and
 * checks that a first login ends with its data loaded and no master file fetched twice. The
 * constructor builds the world on the server's clock and adds the managers. The test then starts
 * one request at a time, and RunUntil steps frames until its callback has fired. The order
 * matters: login comes first, and each download precedes the refresh that reads it.
 */
using TideLark.Assets;
using TideLark.Home;

namespace TideLark.Tests.Server;

/// <summary>The client's own network and data services against the server, with nothing scripted in between.</summary>
public sealed class RealClientTests : IDisposable
{
    /// <summary>
    /// Bounds each wait, so a callback that never comes ends in a failed assertion instead of a
    /// hang.
    /// </summary>
    const int MostFrames = 600;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");
    readonly TestServer m_server = new();
    readonly List<ErrorManager.ErrorCode> m_errors = [];
    readonly World m_world;

    public RealClientTests()
    {
        m_world = new World(m_server.Clock);
        m_world.Get<ClientSettings>().Environment = m_server.Host.Settings.Environment;
        Application.DataFolder = Application.BuiltInFolder = m_folder.FullName;
        FileUtil.Initialize();
        var root = new SceneObject("Managers");
        root.Add<ErrorManager>().OnError = m_errors.Add;
        root.Add<NetworkManager>();
        root.Add<GameApiManager>();
        root.Add<DataManager>().Initialize();
        root.Add<BadgeManager>();
        root.Add<FileDownloadManager>();
        DataServiceGroup.AddServices(root, "Master");
        DataServiceGroup.AddServices(root, "User");
    }

    public void Dispose()
    {
        m_world.Dispose();
        m_server.Dispose();
        m_folder.Delete(recursive: true);
    }

    [Fact]
    public void A_new_client_registers_and_loads_its_data_and_fetches_each_table_only_once()
    {
        var fetched = 0;
        m_world.Get<HttpTransport>().Interfere = (call, answer) =>
        {
            // Only addresses under the master URL count; the answer itself is handed on as it
            // came.
            fetched += call.Url.StartsWith(NetworkEnvironment.MasterURL) ? 1 : 0;
            return new(answer);
        };

        Await(done => UserDataService.Instance.RequestLogin(null, false, _ => done()));
        Refresh("User");
        Await(FileDownloadManager.Instance.DownloadMasterData);
        Refresh("Master");
        // This repeat must fetch nothing, or the count would pass the number of master files.
        Await(FileDownloadManager.Instance.DownloadMasterData);
        Await(done => GameApiManager.Instance.APICall_GetHome(_ => done()));
        Await(done => GameApiManager.Instance.APICall_LoginBonus(_ => done()));
        Await(done => GameApiManager.Instance.APICall_GetLogPageViewQuest(_ => done()));
        // Granted on the server, so the client learns of the two tickets from the refresh that
        // follows.
        m_server.Host.Run(call => call.Everyone.Last().Grant(Goods.Item(ItemID.PlayerInfoUpdateTicket, 2)));
        Await(done => UserItemDataService.Instance.DoRefresh(done));

        Assert.Equal(m_server.Host.Masters.Files.Count, fetched);
        Assert.Subset(m_server.Host.Masters.Files.Keys.ToHashSet(), MasterTables.All.Keys.ToHashSet());
        Assert.Equal(m_server.Host.DataVersion, UserSaveDataService.Instance.MasterVersionSaveData.masterVersion);
        Assert.NotEmpty(UserDataService.Instance.UserId);
        Assert.Equal(2, UserItemDataService.Instance.GetItemCount((int)ItemID.PlayerInfoUpdateTicket, false));
    }

    void Refresh(string group)
    {
        // Services are picked by the start of their type name. A prefix that matches none gives an
        // empty list, for which the wait ends at once.
        var services = m_world
            .FindComponents<Component>()
            .OfType<IDataServiceNotifier>()
            .Where(service => service.GetType().Name.StartsWith(group))
            .ToList();
        services.ForEach(service => service.Refresh());
        RunUntil(() => services.TrueForAll(service => service.IsRefreshComplete));
    }

    void Await(Action<Action> start)
    {
        var isDone = false;
        start(() => isDone = true);
        RunUntil(() => isDone);
    }

    void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < MostFrames && !condition(); frame++)
        {
            m_world.Get<JobQueue>().Settle();
            m_world.Step();
        }
        // Checked before the condition, so that a failed request shows its error codes and not
        // just a false.
        Assert.Empty(m_errors);
        Assert.True(condition());
    }
}
