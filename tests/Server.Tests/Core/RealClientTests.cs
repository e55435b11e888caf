using TideLark.Assets;
using TideLark.Home;

namespace TideLark.Tests.Server;

/// <summary>The client's own network and data services against the server, with nothing scripted in between.</summary>
public sealed class RealClientTests : IDisposable
{
    const int MostFrames = 600;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");
    readonly TestServer m_server = new(SmallWorld.Tables);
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
    public void The_client_registers_and_reads_all_its_player_data()
    {
        var isLoggedIn = false;
        UserDataService.Instance.RequestLogin(null, false, _ => isLoggedIn = true);
        RunUntil(() => isLoggedIn);
        var services = m_world
            .FindComponents<Component>()
            .OfType<IDataServiceNotifier>()
            .Where(service => service.GetType().Name.StartsWith("User"))
            .ToList();

        services.ForEach(service => service.Refresh());
        RunUntil(() => services.TrueForAll(service => service.IsRefreshComplete));
        var successes = new List<bool>();
        GameApiManager.Instance.APICall_GetHome(answer => successes.Add(answer.Content.IsSuccess));
        GameApiManager.Instance.APICall_LoginBonus(answer => successes.Add(answer.Content.IsSuccess));
        GameApiManager.Instance.APICall_GetLogPageViewQuest(answer => successes.Add(answer.Content.Validation()));
        RunUntil(() => successes.Count == 3);

        Assert.DoesNotContain(false, successes);
        Assert.Equal(1001, UserDataService.Instance.LeaderCardId);
        Assert.NotNull(UserCardDataService.Instance.GetUserCard(51701));
    }

    void RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < MostFrames && !condition(); frame++)
        {
            m_world.Get<JobQueue>().Settle();
            m_world.Step();
        }
        Assert.Empty(m_errors);
        Assert.True(condition());
    }
}
