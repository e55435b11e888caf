namespace TideLark.Assets;

/// <summary>Fetches files at the moment a screen needs them, behind the system's loading indicator.</summary>
public sealed class MissingFileDownloadManager : FileDownloadBase<MissingFileDownloadManager>
{
    public override int WorkerLimit => 4;

    /// <summary>
    /// For a task: waits for any run in progress, which would ignore the requests, then has
    /// <paramref name="addRequests"/> name the files and waits until they are there.
    /// </summary>
    public Wait Fetch(Action<MissingFileDownloadManager> addRequests) => Wait.For(FetchWhenIdle(addRequests));

    /// <summary>For a task: fetches files by the last segments of their names.</summary>
    public Wait Fetch(bool useManifest, params string[] fileNames) =>
        Fetch(_ => Array.ForEach(fileNames, name => AddRequestData(name, useManifest, fileNameOnly: true)));

    public override void SoftwareReset() => StartTask(AbortAndReport());

    protected override void OnDownloadStart() => TLTransitionManager.Instance.EnableLoadingImage(true);

    protected override void OnDownloadEnd() => TLTransitionManager.Instance.EnableLoadingImage(false);

    /// <summary>
    /// Files that all stand on disk, with no dependencies to look up, are ready in the frame they are asked for: the run
    /// ends where it starts rather than frames later.
    /// </summary>
    public override void Run()
    {
        if (!EndIfPresent())
            base.Run();
    }

    // Waiting for the run's task, rather than testing once a frame whether it still runs, goes on in the frame it ends.
    IEnumerator<Wait> FetchWhenIdle(Action<MissingFileDownloadManager> addRequests)
    {
        yield return Wait.For(RunningTask);
        addRequests(this);
        Run();
        yield return Wait.For(RunningTask);
    }

    IEnumerator<Wait> AbortAndReport()
    {
        Abort();
        yield return Wait.While(() => IsAborting);
        SoftwareResetComplete?.Invoke();
    }
}
