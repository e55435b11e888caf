using System.Text.Json;
using TideLark.Content;

namespace TideLark.Tests.Data;

/// <summary>A world with the data manager, in which a test stores the master tables that the server offers.</summary>
sealed class MasterFolder : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("tidelark-master").FullName;
    readonly List<string> m_offered = [];

    public MasterFolder()
    {
        Application.DataFolder = Application.BuiltInFolder = m_root;
        FileUtil.Initialize();
        Errors = Add<ErrorManager>();
        Errors.OnError += Raised.Add;
        Manager = Add<DataManager>();
        Manager.Initialize();
    }

    public World World { get; } = new();
    public ErrorManager Errors { get; }
    public DataManager Manager { get; }
    public List<ErrorManager.ErrorCode> Raised { get; } = [];

    public T Add<T>()
        where T : Component, new() => new SceneObject().Add<T>();

    /// <summary>Stores and offers a table; the rows are JSON objects with single quotes for double ones.</summary>
    public void Offer(string name, params string[] rows) =>
        OfferJson(name, $"{{'datas':[{string.Join(',', rows)}]}}".Replace('\'', '"'));

    /// <summary>Has the text service read the sample world's texts whose keys begin with the prefix.</summary>
    public MasterTextDataService LoadSampleTexts(string prefix)
    {
        var rows = TextsRecipe.Written.Where(row => row.id.StartsWith(prefix, StringComparison.Ordinal));
        OfferJson("text", JsonSerializer.Serialize(new { datas = rows.Select(row => new { row.id, row.text }) }));
        return Load<MasterTextDataService>();
    }

    public void OfferNothing() => Manager.AcceptTableList(new());

    void OfferJson(string name, string json)
    {
        Manager.FileIO.WriteToJson(name + MasterTables.Extension, Manager.MasterDirectoryPath, json);
        m_offered.Add(name);
        Manager.AcceptTableList(new() { all = [.. m_offered] });
    }

    public T Load<T>()
        where T : Component, IDataServiceNotifier, new()
    {
        var service = World.FindComponent<T>() ?? Add<T>();
        service.Refresh();
        Step();
        Assert.True(service.IsRefreshComplete);
        return service;
    }

    /// <summary>Shows an error that has no popup, so that later errors only queue.</summary>
    public void BeginError()
    {
        Errors.ErrorQueue.Enqueue(new QuietReaction());
        Errors.ErrorHandle();
    }

    public void Step(int frames = 1) => World.StepFrames(frames);

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(m_root, recursive: true);
    }

    sealed class QuietReaction : ErrorOperationBase
    {
        public override void Execute() { }
    }
}
