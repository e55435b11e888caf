/*
 * Starts the bulk downloader's two runs, master tables and assets, and steps frames until the run
 * calls back or a popup opens. StartUp chains them, tables first, and takes the host's record of
 * fetched files, which also holds whatever an earlier run left untaken. Both go through Run, which
 * clears IsComplete before starting.
 */
using static TideLark.Assets.FileDownloadManager;

namespace TideLark.Tests.Assets;

/// <summary>Drives the bulk downloader as the download screen does.</summary>
public abstract class DownloadFixture : AssetFixture
{
    protected const string ResourceList = "resource_android.json";

    protected static FileDownloadManager Bulk => FileDownloadManager.Instance;

    /// <summary>Whether the latest run has called back.</summary>
    protected bool IsComplete { get; private set; }

    protected static void FinishTutorial() =>
        UserDataService.Instance.getTutorialInfo(UserDataService.TutorialType.StartUp, create: true)!.step_value =
            UserDataService.TUTORIAL_STEP_COMPLETE;

    /// <summary>Both runs of a start-up; gives the files that were fetched.</summary>
    protected List<string> StartUp(DownloadType type = DownloadType.Initial)
    {
        UpdateTables();
        RunAssets(type);
        Assert.True(IsComplete);
        return Host.TakeFetched();
    }

    protected void UpdateTables()
    {
        RunTables();
        Assert.True(IsComplete);
        MasterResourceDataService.Instance.Refresh();
        RunUntil(() => MasterResourceDataService.Instance.IsRefreshComplete);
    }

    protected void RunTables() => Run(Bulk.DownloadMasterData);

    protected void RunAssets(DownloadType type) => Run(done => Bulk.DownloadResource(type, done));

    /// <summary>
    /// Needs an open popup. It steps a fixed 30 frames instead of waiting for IsComplete, so it
    /// also serves runs not started through Run.
    /// </summary>
    protected void Retry()
    {
        Popup!.OnClickRightButton();
        Step(30);
    }

    /// <summary>
    /// An open popup ends the wait too, so IsComplete can still be false on return; callers that
    /// need a finished run assert it.
    /// </summary>
    void Run(Action<Action> start)
    {
        IsComplete = false;
        start(() => IsComplete = true);
        RunUntil(() => IsComplete || Popup is not null);
    }
}
