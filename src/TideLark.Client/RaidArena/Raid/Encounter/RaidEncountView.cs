/*
 * Plays the boss's movie once, then offers the choice over a looping stretch of it. OnInitialize
 * prepares the voice and the movie and keeps the buttons hidden. The first skip, click or end of
 * play reaches OnMovieEvent, which shows the buttons, speaks the line and starts Loop. Loop then
 * runs for as long as the movie object exists.
 */
namespace TideLark.RaidArena;

/// <summary>Announces a raid boss that a quest has turned up, then offers to go after it or to carry on.</summary>
public sealed class RaidEncountView : TLBaseView
{
    const string RAIDAPPEAR_VOICE_CUE_BASE = "_appear@vo_raid_appear_c";
    const double LoopSeconds = 0.8;

    [Wired]
    SceneObject m_buttons = null!,
        m_bgImage = null!;

    MoviePlayerController? movie;
    /// <summary>
    /// The frame that Loop jumps back to while the player is choosing.
    /// </summary>
    int m_loopStartFrame = 136;
    string m_moviePath = "";
    string m_voiceCueName = "";

    [Wired]
    TalkCaption m_caption = null!;
    /// <summary>
    /// Set by the first event that ends the movie, so a click followed by the end of play does not
    /// show the buttons or speak the line twice.
    /// </summary>
    bool m_isChoosing;

    public Takeover? takeover { get; private set; }

    /// <summary>The boss, and the transition id and parameter of the screen that follows.</summary>
    public sealed record Takeover(int RaidId, int Lv, int NextScene, ITransitionTakeOverParameter? NextTakeover)
        : ITransitionTakeOverParameter;

    public void OnPushBattle() =>
        Screens.LoadSceneAsync(SceneId.RaidTop, null, TransitionOption.SystemFadeAndGC | TransitionOption.AddHistroy);

    public void OnPushNoBattle()
    {
        if (takeover is { } input)
            Screens.BackTo(input.NextScene, input.NextTakeover);
    }

    // The encounter leaves only through its own button, which knows where the raid goes next.
    public override void BackInputNotification(BackInputType type) { }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        takeover = request.TakeOverParam as Takeover;
        var chara = UserDataService.Instance.HomeChara2DId;
        // The id is padded to three digits in both places: 7 gives
        // c007_appear@vo_raid_appear_c007.
        m_voiceCueName = $"c{chara:D3}{RAIDAPPEAR_VOICE_CUE_BASE}{chara:D3}";
        // The sheet is registered now so that the cue can be found when OnMovieEvent plays it.
        SoundManager.Instance.RegistCueSheet(
            SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Appear, chara)
        );
        m_buttons.SetActive(false);
        movie = Templates.Instantiate<MoviePlayerController>(Object);
        // Each call moves its object to the end, so the final order is movie, buttons, caption.
        // Another order of calls would put the movie after the controls.
        movie.Object.MoveToLastSibling();
        m_buttons.MoveToLastSibling();
        m_caption.Object.MoveToLastSibling();
        var raid = MasterRaidDataService.Instance.GetRaidDataEntity(takeover?.RaidId ?? 0);
        // The path is kept in a field because OnMovieEvent opens the same movie a second time for
        // the loop.
        m_moviePath = FileUtil.GetDownloadPath(FileUtil.FileType.Movie, $"UI/Raid/{raid?.movie_appear ?? ""}.usm");
        movie.Init(m_moviePath, isLoop: false, autoSkipProcess: true, OnMovieEvent);
        movie.SetSize(new Vector2(1280, 960));
        movie.AddSkipLastFrame();
        movie.Play(0);
        var badges = BadgeManager.Instance;
        badges.RaidFoundVisible = true;
        badges.Save();
        yield return Wait.Frame;
    }

    void OnMovieEvent(MoviePlayerController.Event movieEvent)
    {
        if (
            m_isChoosing
            || movieEvent
                is not (
                    MoviePlayerController.Event.ClickSkip
                    or MoviePlayerController.Event.ClickPlayer
                    or MoviePlayerController.Event.PlayEnd
                )
        )
            return;
        m_isChoosing = true;
        m_bgImage.SetActive(false);
        movie!.IsSkipButtonVisible = false;
        m_buttons.SetActive(true);
        SoundManager.Instance.Play(SoundConfig.SoundType.Voice, m_voiceCueName);
        m_caption.SayCueOf(m_voiceCueName, UserDataService.Instance.HomeChara2DId);
        // The second opening passes no event handler, since the choice is already on the screen,
        // and Loop takes over the repeating.
        movie.Init(m_moviePath, isLoop: true, autoSkipProcess: false, null);
        StartTask(Loop());
    }

    IEnumerator<Wait> Loop()
    {
        while (movie.Exists())
        {
            movie.PlayLoopBack(m_loopStartFrame);
            // The wait is measured on the real clock from the moment of the jump, so the movie
            // goes back a little over LoopSeconds later.
            var since = FrameClock.RealNow;
            yield return Wait.Until(() => FrameClock.RealNow - since > LoopSeconds);
        }
    }

    [ViewTemplate(ViewId.RaidEncount)]
    static void Build(SceneObject root, RaidEncountView view, StayAwake awake) =>
        root.Children(
            Kit.Image(Skins.Backdrop).Fill().Tint(Theme.Ink).As(out view.m_bgImage),
            Kit.Row(
                    Theme.Gap,
                    Kit.Button("RAID_ENCOUNT_LATER", view.OnPushNoBattle).WithIcon(Glyph.Back),
                    Kit.Primary("RAID_ENCOUNT_BATTLE", view.OnPushBattle).WithIcon(Glyph.Swords)
                )
                .At(Anchor.Bottom, 0, 56)
                .As(out view.m_buttons),
            // The home guest speaks out of view, over the boss's picture at the top left, clear of the banner below.
            TalkCaption.Draft(out view.m_caption, 480, 96).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin)
        );
}
