namespace TideLark.Cards;

/// <summary>Plays a character's short select movie inside a list cell, one at a time.</summary>
public sealed class CharacterThumbnailMovieController : Component
{
    public const string MovieFolder = "UI/CharacterSelect/";
    public const string MovieExtension = ".usm";

    [Wired]
    CommonMoviePlayerUI m_characterMovie = null!;
    FrameTask? m_playTask;

    /// <summary>Runs when the first frame shows, or when the movie has turned out to be missing or broken.</summary>
    public Action? OnPlayerReady { get; set; }

    /// <summary>Whether a movie, and not just the still picture, can be seen.</summary>
    public bool IsShowing => m_characterMovie.Target!.Enabled;

    public void PlayMovie(string fileName, SceneObject parent)
    {
        StopMovie(detach: false);
        m_playTask = StartTask(Play(fileName, parent));
    }

    public void StopMovie(bool detach)
    {
        m_playTask?.Stop();
        m_playTask = null;
        if (!m_characterMovie.Exists())
            return;
        if (detach)
            m_characterMovie.Object.SetParent(Object);
        m_characterMovie.Target!.Enabled = false;
        m_characterMovie.Stop();
    }

    protected override void Destroyed() => StopMovie(detach: false);

    [Template]
    static void Build(SceneObject root, CharacterThumbnailMovieController controller) =>
        root.Children(
            Templates
                .Draft(out controller.m_characterMovie)
                .Cover(Anchor.Top)
                .Rounded()
                .Set<Image>(image => image.Enabled = false)
        );

    IEnumerator<Wait> Play(string fileName, SceneObject parent)
    {
        var movie = m_characterMovie;
        yield return Wait.Until(() => movie.IsStop);
        movie.SetMovie(
            FileUtil.GetDownloadPath(FileUtil.FileType.Movie, MovieFolder, fileName, MovieExtension),
            isLoop: false
        );
        movie.Player.Volume = SoundManager.Instance.GetMovieVolume(SoundConfig.SoundType.Voice);
        movie.Play();
        yield return Wait.Until(() => movie.IsPlaying || movie.IsPlayEnd || movie.IsError);
        movie.Object.SetParent(parent);
        movie.Object.MoveToLastSibling();
        movie.Target!.Enabled = !movie.IsError;
        OnPlayerReady?.Invoke();
    }
}
