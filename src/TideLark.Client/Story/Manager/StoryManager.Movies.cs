using System.Globalization;

namespace TideLark.Story;

// Movies. Commands go on running while one plays, unless the scenario waits for its end.
partial class StoryManager
{
    public const float MOVIE_SKIP_BTN_LIFE = 3;
    public const string CHAPTER_MOVIE = "Chapter_common";
    public const string CHAPTER_MOVIE_TITLE_NODE = "Title";
    public const string CHAPTER_MOVIE_NO_NODE = "Chapter_Anim/Chapter_Number";
    public const string MovieFolder = "UI/Story/";

    MovieScreen? Movie;
    float movieSkipBtnLife;
    SceneObject? chapterMovieTitle;

    public bool IsMoviePlaying =>
        Movie?.Player.Status is not (null or MovieStatus.Stop or MovieStatus.PlayEnd or MovieStatus.Error);

    /// <summary>A name that leads out of the movie folder is passed over like a missing file.</summary>
    public void PlayMovie(string fileName, bool loop, bool withUI)
    {
        if (Movie is null || IsMoviePlaying || !FileUtil.StaysInFolder(fileName))
            return;
        ShowButtons(skip: withUI, auto: withUI);
        movieSkipBtnLife = 0;

        var path = FileUtil.GetDownloadPath(FileUtil.FileType.Movie, MovieFolder, fileName, ".usm");
        var player = Movie.Player;
        player.SetFile(path);
        (player.Loop, player.Volume) = (loop, Sound.GetMovieVolume(SoundConfig.SoundType.SE, path));
        player.Prepare();
        m_state = CoreState.WaitMovieReady;
    }

    public void PlayChapterMovie(string title, int no)
    {
        if (IsMoviePlaying)
            return;
        chapterMovieTitle ??= Templates.Instantiate(StoryOverlays.ChapterTitle, uiLayer);
        chapterMovieTitle.Find(CHAPTER_MOVIE_TITLE_NODE)!.Says(title);
        chapterMovieTitle.Find(CHAPTER_MOVIE_NO_NODE)!.Says(no.ToString("D2", CultureInfo.InvariantCulture));
        chapterMovieTitle.SetActive(false);
        PlayMovie(CHAPTER_MOVIE, loop: false, withUI: false);
    }

    public void StopMovie()
    {
        chapterMovieTitle?.Destroy();
        chapterMovieTitle = null;
        if (Movie is null)
            return;
        Movie.Stop();
        ShowButtons(skip: true, auto: m_isVisibleTextWindow);
    }

    void ShowButtons(bool skip, bool auto)
    {
        btnSkip.Object.SetActive(skip);
        ShowAutoButton(auto);
        btnMovieSkip.Object.SetActive(false);
    }

    void StartMovieWhenReady()
    {
        // It failed, or a skip stopped it before it was ready.
        if (!IsMoviePlaying)
        {
            StopMovie();
            Resume();
        }
        else if (Movie is { Player: { Status: MovieStatus.Ready } player })
        {
            // It covers the screen as the stage does, so a squarer window crops its sides rather than bar it.
            var cover = (Movie.Object.GetInParent<Canvas>()?.Size ?? FinalCanvas.Resolution) / player.DisplaySize;
            Movie.Object.Rect.Size = player.DisplaySize;
            Movie.Object.Scaled(MathF.Max(cover.X, cover.Y));
            player.Start();
            chapterMovieTitle?.SetActive(true);
            Resume();
        }
    }

    void WatchMovie()
    {
        if (!IsMoviePlaying)
        {
            StopMovie();
            Resume();
        }
        else if (btnMovieSkip.Object.ActiveSelf && (movieSkipBtnLife -= Dt()) <= 0)
            btnMovieSkip.Object.SetActive(false);
    }
}
