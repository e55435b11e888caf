namespace TideLark.App;

/// <summary>Plays the opening movie on a screen of its own, and then starts the tutorial battle.</summary>
public sealed class TutorialOpMovieView : TLBaseView
{
    [Wired]
    CommonMoviePlayerUI m_movie = null!;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        m_movie.SetMovie(FileUtil.GetDownloadPath(FileUtil.FileType.Movie, "Opening.usm"), isLoop: false);
        m_movie.Prepare();
        StartTask(WaitForEnd());
        return OneFrame();
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn)
            m_movie.Play();
    }

    protected override void Destroyed() => m_movie.Callback = null;

    IEnumerator<Wait> WaitForEnd()
    {
        // A movie that fails counts as played, so that a missing file does not hold the tutorial here.
        yield return Wait.Until(() =>
            (m_movie.IsPlayEnd || m_movie.IsError) && FileDownloadManager.Instance.IsCompleteInitial && Screens.IsIdle
        );
        UserDataService.Instance.SetStartUpTutorialProgress(UserDataService.StartUpTutorialStep.OpMovie);
        Screens.LoadSceneAsync(SceneId.Battle, TutorialStartupView.TutorialBattle());
    }

    [ViewTemplate(ViewId.TutorialOpMovie)]
    static void Build(SceneObject root, TutorialOpMovieView view, StayAwake awake) =>
        root.Children(Templates.Draft(out view.m_movie), Templates.Draft(nameof(TutorialLoadingIndicator)));
}
