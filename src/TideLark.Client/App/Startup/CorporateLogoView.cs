/*
 * Plays a logo movie and then loads the title scene. OnInitialize builds and prepares the player,
 * OnTransitionComplete starts it once the screen is in, and the player's events drive the rest
 * through OnCallbackMovie.
 */
namespace TideLark.App;

/// <summary>The first screen: it plays the company's logo once and opens the title.</summary>
public sealed class CorporateLogoView : TLBaseView
{
    /// <summary>The logo movie, below the built-in folder.</summary>
    public const string MovieFile = "Movie/CorporateLogo.usm";

    /// <summary>Where a tap on the movie jumps to.</summary>
    public const int SkipFrame = 115;

    /// <summary>
    /// Build sets this path, which OnInitialize joins to the built-in folder.
    /// </summary>
    [Wired]
    string m_moviePath = null!;
    MoviePlayerController m_movieCtrl = null!;

    protected override bool EnableChangeLayout => false;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_movieCtrl = Templates.Instantiate<MoviePlayerController>(Object);
        m_movieCtrl.Init(
            Path.Combine(Application.BuiltInFolder, m_moviePath),
            isLoop: false,
            autoSkipProcess: true,
            OnCallbackMovie
        );
        m_movieCtrl.SetSize(new Vector2(Display.ReferenceWidth, Display.TallestHeight));
        m_movieCtrl.IsSkipButtonVisible = false;
        m_movieCtrl.Prepare();
        m_movieCtrl.AddSkipFrame(SkipFrame);
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        base.OnTransitionComplete();
        if (TransitionIn)
            m_movieCtrl.Play(0);
    }

    void OnCallbackMovie(MoviePlayerController.Event movieEvent)
    {
        // A click only skips within the movie; the title waits for PlayEnd. The load goes through
        // WhenIdle because the transition manager refuses requests during a screen change, and a
        // refused one would not be repeated here.
        if (movieEvent == MoviePlayerController.Event.ClickPlayer)
            m_movieCtrl.Skip();
        else if (movieEvent == MoviePlayerController.Event.PlayEnd)
            TLTransitionManager.WhenIdle(() => Screens.LoadSceneAsync(SceneId.Title), this);
    }

    [ViewTemplate(ViewId.CorporateLogo)]
    static void Build(SceneObject root, CorporateLogoView view, StayAwake awake) => view.m_moviePath = MovieFile;
}
