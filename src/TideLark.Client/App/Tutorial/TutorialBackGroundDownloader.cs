using static TideLark.Data.Player.UserDataService;

namespace TideLark.App;

/// <summary>Fetches the files needed after the start-up tutorial while that is being played.</summary>
public sealed class TutorialBackGroundDownloader : FileDownloadBase<TutorialBackGroundDownloader>
{
    const int EntriesPerFrame = 10;
    const float RetrySeconds = 0.1f;

    Step m_step;
    FrameTask? m_coRunning;

    /// <summary>How far the download has come.</summary>
    public enum Step
    {
        None,
        InitialStart,
        InitialEnd,
        RequiredStart,
        RequiredEnd,
        Complete,
    }

    public override int WorkerLimit => 2;
    public override bool IsRunning => IsDownload || m_coRunning is { IsDone: false };
    public bool IsCompleteInitial => m_step > Step.InitialStart;
    public bool IsCompleteRequired => m_step > Step.RequiredStart;
    public bool IsComplete => m_step == Step.Complete;

    public override void Run()
    {
        if (!IsRunning)
            m_coRunning = StartTask(Download());
    }

    // The tutorial's download runs unseen behind the tutorial.
    protected override void OnDownloadStart() { }

    protected override void OnDownloadEnd() { }

    protected override IEnumerator<Wait> OnAbort()
    {
        m_coRunning?.Stop();
        return base.OnAbort();
    }

    /// <summary>Retries without asking, so that the tutorial goes on undisturbed.</summary>
    protected override IEnumerator<Wait> CheckRetry()
    {
        while (FailedCount > 0)
        {
            yield return Wait.Seconds(RetrySeconds);
            yield return Wait.For(DownloadResource());
        }
    }

    IEnumerator<Wait> Download()
    {
        foreach (
            var (index, row) in MasterResourceDataService
                .Instance.GetList(FileDownloadManager.DownloadType.Required)
                .Index()
        )
        {
            AddRequestData(row, useManifest: false);
            if (index % EntriesPerFrame == 0)
                yield return Wait.Frame;
        }

        // The first battle's own files and its movie come first.
        yield return Wait.While(() =>
            UserDataService.Instance.GetResumeStartUpTutorialStep()
                is StartUpTutorialStep.ResourceDL_0
                    or StartUpTutorialStep.OpMovie
        );
        m_step = Step.RequiredStart;
        base.Run();
        yield return Wait.While(() => IsDownload);
        m_step = Step.Complete;
    }
}
