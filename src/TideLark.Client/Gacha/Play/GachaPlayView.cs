namespace TideLark.Gacha;

/// <summary>Stages one draw: the movies, the ring of balls and the results.</summary>
public sealed partial class GachaPlayView : TLBaseView
{
    const float m_FadeDuration = 0.5f;
    const string m_voiceCueName_Concentration = "vo_gacha04_c211";

    static readonly Vector2 s_offStage = new(0, -2000);

    /// <summary>The prize inside each ball, made early so that its picture is there when the ball opens.</summary>
    readonly Dictionary<int, GachaItemUI> m_spawns = [];

    [Wired]
    SceneObject m_FlickUI = null!;

    [Wired]
    SceneObject m_ResultContainer = null!;

    [Wired]
    SceneObject m_ringLayer = null!;

    [Wired]
    Image m_ringImage = null!;

    [Wired]
    EngineLib.UIColorFader m_FaderUI = null!;

    [Wired]
    GachaButtonUI m_GachaRetryPlayButtonUI = null!;

    [Wired]
    CommonButtonUI m_SkipButton = null!;

    [Wired]
    CommonButtonUI m_TapButton = null!;

    [Wired]
    CommonButtonUI m_BackButton = null!;

    [Wired]
    GachaPlayCutUI[] m_PlaySceneUI = null!;

    [Wired]
    GachaCardNewSSRSetter m_cutIn = null!;

    TakeOverParam m_draw = null!;
    Gacha3DSphereManager? m_objManager;
    GachaPlayCutUI? m_curMovie;
    InteractiveTutorialUI? m_tutorialUi;
    PlaySceneID m_PlaySceneIndex;
    bool m_failedInit;
    bool m_executedCmdResult;
    bool m_playhomeBgm;

    public enum PlaySceneID
    {
        Opening,
        Tap,
        Flick,
        Result,
    }

    static bool isTutorial => UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.Gacha);

    public override void BackInputNotification(BackInputType type)
    {
        if (m_BackButton.Object.ActiveSelf)
            OnBackButtonClicked();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        m_draw = GetTakeParam<TakeOverParam>();
        m_failedInit = m_draw.isResultDone;
        if (m_failedInit)
            yield break;
        foreach (var cut in Enum.GetValues<PlaySceneID>())
            m_PlaySceneUI[(int)cut].PreloadMovie(cut, m_draw.m_GachaMovieType);
        yield return Wait.Frame;
        Init3D();
        SetResultAllCardView();
        foreach (var result in m_draw.m_lstGachaResult)
            m_spawns[result.seq_num] = GachaItemUI.Create(m_ringLayer, result, s_offStage);

        PlayCutScene(PlaySceneID.Opening);
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (m_failedInit && Screens.IsIdle)
            OnBackButtonClicked();
        else if (m_curMovie is { } cut && cut.GetCurrentMovieFrame() >= cut.GetTargetFrame())
            DoMovieCueCommand(cut.PopTargetCueCommand());
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        var sound = SoundManager.Instance;
        sound.Stop(SoundConfig.SoundType.BGM);
        sound.Stop(SoundConfig.SoundType.Voice);
        if (m_playhomeBgm)
            sound.Play(SoundConfig.SoundType.BGM, sound.GetHomeBGMCueName());
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        m_tutorialUi.OrNull()?.Object.Destroy();
        m_objManager.OrNull()?.Object.Destroy();
    }

    static void PlayBGM(SoundConfig.BGMType type)
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundConfig.GetBGMCueName(type));
    }

    static void PlayVoice(string name) => SoundManager.Instance.Play(SoundConfig.SoundType.Voice, "c211_gacha@" + name);

    void PlayCutScene(PlaySceneID id)
    {
        var cut = m_PlaySceneUI[(int)id];
        if (cut == m_curMovie)
            return;
        m_curMovie?.StopMovie();
        (m_curMovie, m_PlaySceneIndex) = (cut, id);
        cut.Enter();
    }

    void SpawnPrize(GachaResultData result, Vector2 viewport)
    {
        var prize = m_spawns[result.seq_num];
        prize.Object.Rect.AnchoredPosition = (viewport - new Vector2(0.5f)) * m_ringImage.Object.Rect.Size;
        prize.FlyAway();
    }

    void BeginResult()
    {
        m_executedCmdResult = true;
        PlayBGM(SoundConfig.BGMType.GachaResult);
        m_objManager?.Object.SetActive(false);
        foreach (var part in new[] { m_ringLayer, m_FlickUI, m_TapButton.Object, m_SkipButton.Object })
            part.SetActive(false);
        PlayCutScene(PlaySceneID.Result);
        m_FaderUI.NotifyCallback = FadeInImage;
        m_FaderUI.Play(m_FadeDuration, Color.White);
    }

    void FadeInImage(EngineLib.UIColorFader.eNotify notice)
    {
        if (notice != EngineLib.UIColorFader.eNotify.PlayEnd)
            return;
        m_FaderUI.NotifyCallback = null;
        m_FaderUI.Play(m_FadeDuration, Color.White.WithAlpha(0));
        DoGachaCommand(GachaCmd.SetAll);
    }

    void OnTapButtonClicked()
    {
        m_TapButton.Object.SetActive(false);
        PlayCutScene(PlaySceneID.Flick);
        PlayVoice(m_voiceCueName_Concentration);
    }

    void OnSkipButtonClicked() => DoGachaCommand(GachaCmd.Result);

    void OnBackButtonClicked()
    {
        var param = new GachaView.TakeOverParam(m_draw.gacha_id, false, m_draw.is_end);
        param.OnGachaPlayDone();
        m_playhomeBgm = true;
        var lineUp = TLTransitionManager.MakeTransitionId(SceneId.Gacha);
        if (Screens.IsExistHistroy(lineUp))
            Screens.BackTo(lineUp, param, TransitionOption.SceneChange);
    }

    // The tutorial points at the back button, 480 right of and 300 below the centre.
    [ViewTemplate(ViewId.GachaPlay)]
    static void Build(SceneObject root, GachaPlayView view) =>
        root.Children(
            Kit.Backdrop(),
            Kit.Layer(
                Kit.Repeat(Enum.GetValues<PlaySceneID>().Length, out view.m_PlaySceneUI, _ => GachaPlayCutUI.Draft())
            ),
            Kit.Layer(
                    Kit.Light(Theme.Glass.WithAlpha(0.35f), 900).At(0, 0).Pulsing(),
                    Kit.Image(out view.m_ringImage).Size(1280, 720).At(0, 0)
                )
                .As(out view.m_ringLayer)
                .Hidden(),
            Kit.Layer(
                    Kit.Row(16, Kit.Icon(Glyph.ArrowLeft, 40, Theme.Brass), Kit.Title("GACHA_FLICK").Outline())
                        .At(Anchor.Bottom, 0, 48)
                        .Blinking(),
                    Kit.Layer()
                        .With<TapCatcher>()
                        .With<GachaFlickEventController>(area => area.Ring = () => view.m_objManager)
                )
                .As(out view.m_FlickUI)
                .Hidden(),
            Kit.TapArea(view.OnTapButtonClicked)
                .Fill()
                .As(out view.m_TapButton)
                .Children(Kit.Title("GACHA_TAP").Outline().At(Anchor.Bottom, 0, 48).Blinking())
                .Hidden(),
            Kit.Layer().As(out view.m_ResultContainer),
            Kit.Button(out view.m_SkipButton, "COMMON_SKIP", view.OnSkipButtonClicked)
                .Size(160, 56)
                .At(Anchor.TopRight, -24, -24),
            Kit.Button(out view.m_BackButton, "COMMON_BACK", view.OnBackButtonClicked).At(480, -300).Hidden(),
            GachaButtonUI
                .Draft(out view.m_GachaRetryPlayButtonUI, "Draw again", Skins.Primary, view.OnRetryButtonClicked)
                .At(0, -300)
                .Hidden(),
            Templates.Draft(out view.m_cutIn).Hidden(),
            Kit.Box(Color.White.WithAlpha(0)).Fill().With(out view.m_FaderUI)
        );
}
