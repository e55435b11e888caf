/*
 * Plays one cut of the draw's presentation and hands out the commands due at its frames.
 * PreloadMovie comes first: it picks the file and the trigger list for the movie type, which the
 * frame and command queries then read. Enter shows the cut and plays it, and Exit silences and
 * hides it after a short delay. Playing, pausing and stopping run as tasks over several frames, so
 * their effects are not complete when the calls return.
 */
using static TideLark.Gacha.GachaCueCmd;

namespace TideLark.Gacha;

/// <summary>One movie cut of the presentation, and the commands that its frames trigger.</summary>
public sealed class GachaPlayCutUI : Component
{
    const float StopDelay = 0.1f;

    readonly string[] m_moviepath_normal =
    [
        "UI/Gacha/Gacha_Comp_A.usm",
        "UI/Gacha/Gacha_Comp_A_loop.usm",
        "UI/Gacha/Gacha_Comp_B_NOMAL.usm",
        "UI/Gacha/Gacha_Comp_C.usm",
    ];
    /// <summary>
    /// Both lists share their indexes, and only index 2 differs: PreloadMovie(2, Type_Rare) takes
    /// the SSR movie where Type_Normal takes the NOMAL one.
    /// </summary>
    readonly string[] m_moviepath_rare =
    [
        "UI/Gacha/Gacha_Comp_A.usm",
        "UI/Gacha/Gacha_Comp_A_loop.usm",
        "UI/Gacha/Gacha_Comp_B_SSR.usm",
        "UI/Gacha/Gacha_Comp_C.usm",
    ];

    [Wired]
    Image m_MovieImage = null!;

    [Wired]
    MovieScreen m_curMovieControlUI = null!;

    SceneObject? m_uiObject;
    /// <summary>
    /// Null until PreloadMovie finds a list of the wanted type; until then the queries below answer
    /// frame 0 and CueCmd_None.
    /// </summary>
    GachaMovieCueController? m_targetMovie;

    /// <summary>A cut that fills the 720-high canvas with a 1280 x 960 movie, and its two trigger lists.</summary>
    public static SceneObject Draft(
        GachaPlayView.PlaySceneID cut,
        GachaMovieCueController.MovieCueTrigger[] normal,
        GachaMovieCueController.MovieCueTrigger[] rare,
        bool loops = false
    )
    {
        // Both trigger lists sit on the movie's own object, because each looks for its MovieScreen
        // there and PreloadMovie searches there for them. Centred on the 720-high canvas, the
        // 960-high movie runs over by 120 at the top and at the bottom.
        var root = Kit.Group(
                Kit.Image(out var image)
                    .Named("Movie")
                    .Size(1280, 960)
                    .At(Anchor.Center)
                    .With(out MovieScreen movie, screen => (screen.Loop, screen.HoldsFirstFrame) = (loops, true))
                    .With<GachaMovieCueController>(list => list.Setup(GachaMovieType.Type_Normal, normal))
                    .With<GachaMovieCueController>(list => list.Setup(GachaMovieType.Type_Rare, rare))
            )
            .Named($"Cut {cut}")
            .Fill()
            .With(out GachaPlayCutUI ui)
            .Hidden();
        (ui.m_MovieImage, ui.m_curMovieControlUI, ui.m_uiObject) = (image, movie, null);
        return root;
    }

    public void PreloadMovie(int index, GachaMovieType type)
    {
        var paths = type == GachaMovieType.Type_Rare ? m_moviepath_rare : m_moviepath_normal;
        var path = index >= 0 && index < paths.Length ? paths[index] : "";
        // An index outside the list leaves the movie and trigger list of an earlier preload in
        // place.
        if (path == "")
            return;
        foreach (var list in m_MovieImage.Object.GetAll<GachaMovieCueController>())
        {
            // Only the list of the wanted type stays enabled. A list that is already the target is
            // kept with its position, so triggers popped before do not come back.
            if (list.GachaMovieType != type)
                list.Enabled = false;
            else if (m_targetMovie is null || m_targetMovie.GachaMovieType != type)
                (m_targetMovie, list.Enabled) = (list, true);
        }
        var file = FileUtil.GetDownloadPath(FileUtil.FileType.Movie, path);
        m_curMovieControlUI.MoviePath = file;
        // Removed before it is added, as PlayMovie does too, so that the handler is attached once
        // however often either method runs.
        m_curMovieControlUI.Player.CuePointReached -= OnCuePoint;
        m_curMovieControlUI.Player.CuePointReached += OnCuePoint;
        m_curMovieControlUI.Player.SetFile(file);
        m_curMovieControlUI.PlayOnStart = false;
        m_curMovieControlUI.Player.Prepare();
    }

    public void Enter()
    {
        Object.SetActive(true);
        m_MovieImage.Object.SetActive(true);
        m_curMovieControlUI.Object.SetActive(true);
        PlayMovie();
        m_uiObject?.SetActive(true);
    }

    public void Exit() => StopMovie();

    /// <summary>Whether the movie image has a picture: a frame played, or the first one held before it plays.</summary>
    public bool HasPicture => m_curMovieControlUI.HasPicture;

    /// <summary>Shows the cut held on its first frame, without playing it, so that it stands in place before it is entered.</summary>
    public void HoldFirstFrame()
    {
        // The picture comes from the movie screen's HoldsFirstFrame, which Draft turns on, so a
        // movie must have been preloaded for this to show one.
        Object.SetActive(true);
        m_MovieImage.Object.SetActive(true);
        m_curMovieControlUI.Object.SetActive(true);
    }

    public void PlayMovie()
    {
        m_curMovieControlUI.Player.CuePointReached -= OnCuePoint;
        m_curMovieControlUI.Player.CuePointReached += OnCuePoint;
        StartTask(PlayMovieTask());
    }

    public void StopMovie()
    {
        // A cut already hidden starts no stop task, which would otherwise cut off sound effects
        // and voices that another cut may be using.
        if (Object.ActiveSelf)
            StartTask(StopMovieTask());
    }

    public void PauseMovie() => StartTask(PauseMovieTask());

    public void UnpauseMovie() => StartTask(UnpauseMovieTask());

    /// <summary>
    /// Stops the picture at once and leaves the object active and the other sounds running, unlike
    /// StopMovie.
    /// </summary>
    public void HideMovie() => m_curMovieControlUI.Stop();

    public void HideImage() => m_MovieImage.Enabled = false;

    public void HideUI() => m_uiObject?.SetActive(false);

    /// <summary>Whether the movie shows an opaque picture over the whole of an object's rectangle.</summary>
    public bool Covers(SceneObject item)
    {
        if (
            m_MovieImage is not { Enabled: true, Texture: not null } image
            || !image.Object.ActiveInHierarchy
            || image.ShownAlpha < 1
            || !m_curMovieControlUI.ShowsOpaqueFrame
        )
            return false;
        var (shown, hidden) = (UIGeometry.WorldRect(image.Object), UIGeometry.WorldRect(item));
        // The item is covered when joining its rectangle to the movie's would not enlarge the
        // movie's. With the movie from (0, 0) to (1280, 960), an item from (100, 100) to (300,
        // 200) is covered; one starting at x = -10 pulls the minimum to -10 and is not. Touching
        // edges count as covered.
        return Vector2.Min(shown.Min, hidden.Min) == shown.Min && Vector2.Max(shown.Max, hidden.Max) == shown.Max;
    }

    /// <summary>
    /// A movie in error answers int.MaxValue here, which puts it past its trigger frames instead of
    /// holding up the draw.
    /// </summary>
    public int GetCurrentMovieFrame() => m_targetMovie?.GetCurrentMovieFrame() ?? 0;

    public int GetTargetFrame() => m_targetMovie?.GetTargetFrame() ?? 0;

    public GachaCueCmd GetTargetCueCommand() => m_targetMovie?.GetTargetCueCommand() ?? CueCmd_None;

    /// <summary>
    /// Moves on to the next trigger, while GetTargetCueCommand only looks at the current one. Once
    /// the list is used up, both answer CueCmd_None.
    /// </summary>
    public GachaCueCmd PopTargetCueCommand() => m_targetMovie?.PopTargetCueCommand() ?? CueCmd_None;

    /// <summary>Cue points in the files are heard and left alone: the frame triggers drive the draw.</summary>
    public void OnCuePoint(MovieCuePoint cue) => _ = cue.Name;

    // Starts muted and held for one frame, so that the first picture is ready before the sound.
    IEnumerator<Wait> PlayMovieTask()
    {
        m_uiObject?.SetActive(true);
        m_curMovieControlUI.Player.Volume = 0;
        m_curMovieControlUI.Play();
        yield return Wait.For(PauseMovieTask());
        yield return Wait.For(UnpauseMovieTask());
        yield return Wait.Frame;
    }

    IEnumerator<Wait> StopMovieTask()
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.SE);
        SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
        // The sounds stop first; the picture stays for this delay, and the object is hidden last.
        yield return Wait.Seconds(StopDelay);
        m_curMovieControlUI.Player.Volume = 0;
        m_curMovieControlUI.Stop();
        Object.SetActive(false);
    }

    IEnumerator<Wait> PauseMovieTask()
    {
        // Muted before the wait, since the movie still runs until the end of this frame.
        m_curMovieControlUI.Player.Volume = 0;
        yield return Wait.EndOfFrame;
        m_curMovieControlUI.Pause(true);
    }

    IEnumerator<Wait> UnpauseMovieTask()
    {
        m_curMovieControlUI.Pause(false);
        yield return Wait.EndOfFrame;
        // Pausing set the volume to 0, so it is looked up again for this movie, one frame end
        // after the picture starts moving.
        m_curMovieControlUI.Player.Volume = SoundManager.Instance.GetMovieVolume(
            SoundConfig.SoundType.SE,
            m_curMovieControlUI.MoviePath
        );
    }
}
