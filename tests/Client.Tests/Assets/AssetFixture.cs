/*
 * Gives each asset test its own World, temporary data folder and fake host, and removes world and
 * folder afterwards. Nothing moves by itself: tests advance the game with Step or RunUntil, then
 * look at the files, the collected Errors and the open Popup.
 */
namespace TideLark.Tests.Assets;

/// <summary>The game's managers over an empty data folder, with a fake host behind them.</summary>
public abstract class AssetFixture : IDisposable
{
    const int MostFrames = 600;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("tidelark-assets");
    readonly World m_world = new(new VirtualClock(DateTimeOffset.FromUnixTimeSeconds(1_900_000_000)));

    protected AssetFixture()
    {
        // Folders and host are set before the loader is created, so that its managers start with
        // them. Errors raised during that creation are not collected.
        Application.DataFolder = Application.BuiltInFolder = m_folder.FullName;
        m_world.Get<HttpTransport>().Handler = Host;
        Templates.Instantiate<Loader>();
        ErrorManager.Instance.OnError += Errors.Add;
    }

    private protected FakeHost Host { get; } = new();
    protected List<ErrorManager.ErrorCode> Errors { get; } = [];

    protected static ResourceManager Resources => ResourceManager.Instance;
    protected static SystemPopup? Popup => World.Current.FindComponents<SystemPopup>().Find(popup => popup.IsOpen);

    public void Dispose()
    {
        // The world ends first, so that it no longer runs over a folder that is being deleted.
        m_world.Dispose();
        m_folder.Delete(recursive: true);
    }

    protected static byte[] Pictures(params string[] names) =>
        names.Aggregate(new BundleWriter(), (bundle, name) => bundle.AddPicture(name, new Texture(4, 2))).ToBytes();

    protected static string Local(string name) => FileUtil.GetDownloadPlatformPath() + name;

    protected static void Install(string name, byte[] bytes) => Write(Local(name), bytes);

    protected static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    protected void Step(int frames = 1)
    {
        for (; frames > 0; frames--)
        {
            // Jobs are settled before each frame, so that the frame can act on their results.
            m_world.Get<JobQueue>().Settle();
            m_world.Step();
        }
    }

    protected void RunUntil(Func<bool> condition)
    {
        // A condition that already holds costs no frame. It is checked once more after the last
        // one, so a wait may end on frame 600 exactly.
        for (var frame = 0; frame < MostFrames && !condition(); frame++)
            Step();
        Assert.True(condition(), "The wait never ended.");
    }
}
