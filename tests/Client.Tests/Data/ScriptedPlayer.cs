/*
 * Stands in for the game server as the HTTP handler of a world that runs the real managers and
 * data services. A test scripts answers by path or writes master tables to a temporary folder, and
 * then frames are run until the services have read them. Requests and errors are collected for the
 * test to inspect. The world, the clock and the folder belong to this object, so it has to be
 * disposed after each test.
 */
using System.Net;

namespace TideLark.Tests.Data;

/// <summary>A world with every data service, whose server says whatever the test has scripted for each path.</summary>
public sealed class ScriptedPlayer : HttpMessageHandler
{
    /// <summary>
    /// Bounds the wait, so that a request that never ends cannot hang the test run.
    /// </summary>
    const int MostFrames = 300;
    const int SettlingFrames = 3;

    readonly World m_world = new(new VirtualClock(Start));
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-");
    readonly Dictionary<string, string> m_answers = [];

    public ScriptedPlayer()
    {
        // Both folders must point at the temporary one before FileUtil starts and the services
        // look for their files.
        Application.DataFolder = Application.BuiltInFolder = m_folder.FullName;
        m_world.Get<HttpTransport>().Handler = this;
        FileUtil.Initialize();
        var root = new SceneObject("Managers");
        root.Add<ErrorManager>().OnError = Errors.Add;
        root.Add<NetworkManager>();
        root.Add<GameApiManager>();
        root.Add<DataManager>().Initialize();
        root.Add<BadgeManager>();
        // The services come after the managers, through which they send requests and find tables.
        DataServiceGroup.AddServices(root, "Master");
        DataServiceGroup.AddServices(root, "User");
    }

    public static DateTimeOffset Start { get; } = new(2030, 5, 6, 12, 0, 0, TimeSpan.Zero);

    /// <summary>Each request as "METHOD path?query form", unescaped.</summary>
    public List<string> Requests { get; } = [];
    public List<ErrorManager.ErrorCode> Errors { get; } = [];

    /// <summary>Scripts the answer of a path; <paramref name="envelope"/> adds members beside the data.</summary>
    public void Answer(string path, string data, int status = 200, string envelope = "") =>
        m_answers[path] = $$"""{"status":{{status}},{{envelope}}"data":{{data}}}""";

    /// <summary>Installs master tables from their rows and has the services read them.</summary>
    public void Tables(params (string Name, string Rows)[] tables)
    {
        var data = DataManager.Instance;
        foreach (var (name, rows) in tables)
            data.FileIO.WriteToJson(name + ".json", data.MasterDirectoryPath, $$"""{"datas":[{{rows}}]}""");
        // The files are written before the list is accepted and the services refresh, as the
        // refresh is what reads them.
        data.AcceptTableList(new() { all = [.. tables.Select(table => table.Name)] });
        foreach (var service in m_world.FindComponents<Component>().OfType<IDataServiceNotifier>())
        {
            // Services of the user's data are left alone, so progress that a test has already
            // recorded survives a later call with more tables.
            if (service is not MasterTextDataService && service.GetType().Name.StartsWith("Master"))
                service.Refresh();
        }
        Settle();
    }

    /// <summary>Has one service read the given payload.</summary>
    public void Refresh(IDataServiceNotifier service, string path, string data)
    {
        Answer(path, data);
        service.Refresh();
        Settle();
        Assert.True(service.IsRefreshComplete);
    }

    /// <summary>Runs frames until every request has been answered and read.</summary>
    public void Settle()
    {
        for (var frame = 0; frame < MostFrames && !NetworkManager.Instance.IsIdle; frame++)
            Step();
        // An idle network means that nothing is pending, not that the last answer has been read,
        // so a few more frames follow.
        for (var frame = 0; frame < SettlingFrames; frame++)
            Step();
    }

    void Step()
    {
        // Finishes the background jobs first, so that the frame can pick up their results.
        m_world.Get<JobQueue>().Settle();
        m_world.Step();
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        var form = request.Content is null ? "" : " " + await request.Content.ReadAsStringAsync(cancel);
        Requests.Add(WebUtility.UrlDecode($"{request.Method} {request.RequestUri!.PathAndQuery}{form}"));
        // The key is the path without its query. A path that has no script gets a successful
        // answer with empty data, so tests script just what they care about.
        var body = m_answers.GetValueOrDefault(
            request.RequestUri.AbsolutePath,
            """{"status":200,"data":{},"u_medal":{}}"""
        );
        return new(HttpStatusCode.OK) { Content = new StringContent(body) };
    }

    protected override void Dispose(bool disposing)
    {
        // The world goes before its folder, so that nothing in it still uses the files when they
        // are deleted.
        m_world.Dispose();
        m_folder.Delete(recursive: true);
        base.Dispose(disposing);
    }
}
