namespace TideLark.App;

/// <summary>Fetches the files needed after the start-up tutorial while that is being played.</summary>
// Pending: its steps, its main task and its retry and abort hooks.
public sealed class TutorialBackGroundDownloader : FileDownloadBase<TutorialBackGroundDownloader>
{
    public override int WorkerLimit => 2;
    public bool IsCompleteInitial => true;
    public bool IsCompleteRequired => !IsRunning;

    protected override void OnDownloadStart() { }

    protected override void OnDownloadEnd() { }
}
