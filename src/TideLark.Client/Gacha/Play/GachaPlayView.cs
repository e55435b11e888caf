using static TideLark.Gacha.GachaCueCmd;

namespace TideLark.Gacha;

/// <summary>Stages one draw: the movies, the ring of balls and the results.</summary>
public sealed partial class GachaPlayView : TLBaseView
{
    const float m_FadeDuration = 0.5f;

    /// <summary>The most frames the white waits for the results' room, should its movie be slow to load or fail.</summary>
    const int m_MostWhiteHoldFrames = 90;
    const int RATE_FALSE_NORMAL_MOVIE = 20;
    const string m_voiceCueName_Concentration = "vo_gacha04_c211";
    const string m_voiceCueName_Inhalation = "vo_gacha05_c211";
    const string m_voiceCueName_Exhalation = "vo_gacha06_c211";

    readonly Dictionary<int, int> m_dicCardCounter = [];
    readonly TransitionLauncher m_launcher = new();
    readonly string[] m_voiceCueName_ResultComment = ["vo_gacha10_c211", "vo_gacha11_c211", "vo_gacha12_c211"];

    [Wired]
    SceneObject m_BGBlack = null!;

    [Wired]
    Image m_backdrop = null!;

    [Wired]
    EngineLib.UIColorFader m_FaderUI = null!;

    [Wired]
    GachaCardSpawnUI m_gachaCardSpawnUI = null!;

    [Wired]
    GachaMedalSpawnUI m_gachaMedalSpawnUI = null!;

    [Wired]
    GachaButtonUI m_GachaRetryPlayButtonUI = null!;

    [Wired]
    CommonButtonUI m_SkipButton = null!;

    [Wired]
    CommonButtonUI m_TapButton = null!;

    [Wired]
    CommonButtonUI m_BackButton = null!;

    [Wired]
    SceneObject m_FlickUI = null!;
    SceneObject m_flickPrompt = null!;

    [Wired]
    SceneObject m_ResultContainer = null!;

    [Wired]
    SceneObject m_ResultUI = null!;

    [Wired]
    TalkCaption m_resultCaption = null!;

    [Wired]
    SceneObject m_ringLayer = null!;

    [Wired]
    Image m_ringImage = null!;

    [Wired]
    SceneObject m_NewSSRCardContanier = null!;

    [Wired]
    GachaPlayCutUI[] m_PlaySceneUI = null!;

    [Wired]
    SceneObject[] m_cardPosSingle = null!;

    [Wired]
    SceneObject[] m_cardPos11Ren = null!;

    Gacha3DSphereManager? m_objManager;
    GachaPlayCutUI? m_curMovie;
    InteractiveTutorialUI? m_tutorialUi;

    /// <summary>The draw shown; draw again replaces it before the scene reloads.</summary>
    TakeOverParam m_draw = null!;
    int m_PlaySceneIndex;
    bool m_playhomeBgm;
    bool m_isTransitionShop;
    bool m_failedInit;
    bool m_hasNewSSREffect;
    bool m_executedCmdResult;

    public enum PlaySceneID
    {
        Opening,
        Tap,
        Flick,
        Result,
    }

    public Gacha3DSphereManager? GachaObjectManager => m_objManager;

    static bool isTutorial => UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.Gacha);

    /// <summary>Where a point of the 3D scene is seen, in canvas units from the centre.</summary>
    public Vector2 RingPointOnCanvas(Vector3 world)
    {
        var seen = m_objManager?.Camera.WorldToViewport(world) ?? default;
        var picture = UIGeometry.WorldRect(m_ringImage.Object);
        return picture.Min + new Vector2(seen.X, seen.Y) * picture.Size;
    }

    public override void NoticeTransitionProcessingStart()
    {
        m_launcher.OutFocus();
        m_tutorialUi.OrNull()?.Object.SetActive(false);
    }

    public override void NoticeTransitionProcessingEnd()
    {
        m_launcher.InFocus();
        if (m_tutorialUi.Exists())
        {
            m_tutorialUi!.Object.SetActive(true);
            return;
        }
        if (m_isTransitionShop)
            TLTransitionManager.WhenIdle(LeaveForShop, this);
    }

    protected override void Created()
    {
        base.Created();
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_failedInit = false;
        m_draw = request.TakeOverParam as TakeOverParam ?? new(null, 0, false, null) { is_end = true };
        if (m_draw.isResultDone)
        {
            m_failedInit = true;
            yield break;
        }
        if (m_draw.m_StepDataEntity is { } next)
            // It comes with the back button once every prize is turned, not with the results while they are dealt.
            m_GachaRetryPlayButtonUI.InitUI(next, shown: false);
        SetMovieFile(m_draw.m_GachaMovieType);
        PlayCutScene((int)PlaySceneID.Opening);
        // The backdrop first shows under the ring, in the middle of the draw: it is made ready while the scene loads.
        m_backdrop.Texture?.Prepare();
        yield return Wait.Frame;
        m_gachaCardSpawnUI.Object.SetActive(true);
        m_gachaMedalSpawnUI.Object.SetActive(true);
        Init3D();
        yield return Wait.Frame;
        SetSpawnAllCardView();
        yield return Wait.Frame;
        SetResultAllCardView();
        yield return Wait.Frame;
    }

    protected override void OnUpdate(float deltaTime)
    {
        if (m_failedInit)
        {
            // Asked again each frame until it is taken, but not while another transition would refuse it.
            if (Screens.IsIdle)
                OnBackButtonClicked();
            return;
        }
        if (m_curMovie is { } cut && cut.GetCurrentMovieFrame() >= cut.GetTargetFrame())
        {
            var command = cut.PopTargetCueCommand();
            if (command != CueCmd_None)
                DoMovieCueCommand(command);
        }
        AskForFlick();
    }

    /// <summary>
    /// The flick's prompt stands while the ring waits for a flick with balls still closed: before the first, and again
    /// once a touch has stopped it, as every tap on it does. It goes while a flick turns the ring.
    /// </summary>
    void AskForFlick()
    {
        if (m_FlickUI.ActiveSelf && m_objManager is { } ring)
            m_flickPrompt.SetActive(ring.GetSphereList().Count > 0 && ring.GetAngularVelocity() <= 0);
    }

    /// <summary>
    /// Leaves undrawn what an opaque picture in front hides all over: the backdrop behind the dark ground, and both
    /// behind a movie. Taken once the frame's movies stand where they will be shown.
    /// </summary>
    protected override void LateTick()
    {
        var black = m_BGBlack.Require<Graphic>();
        var covered = Array.Exists(m_PlaySceneUI, cut => cut.Covers(m_backdrop.Object) && cut.Covers(m_BGBlack));
        black.Enabled = !covered;
        m_backdrop.Enabled = !covered && !(m_BGBlack.ActiveInHierarchy && black.ShownAlpha >= 1);
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        StopAllSound();
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        TerminateTutorial();
        if (m_draw is { isShopTransition: true })
            Screens.RemoveHistory(TLTransitionManager.MakeTransitionId(SceneId.GachaPlay));
        m_objManager.OrNull()?.Object.Destroy();
        // The game may close while the prizes turn, and the screens' manager, which holds the lock, goes before the view.
        if (m_inputLocked && TLTransitionManager.IsInstance)
            Screens.SetEnableInput(true);
    }

    static void PlayBGM(SoundConfig.BGMType type)
    {
        SoundManager.Instance.Stop(SoundConfig.SoundType.BGM);
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundConfig.GetBGMCueName(type));
    }

    internal static void PlaySE(string cue) => SoundManager.Instance.Play(SoundConfig.SoundType.SE, cue);

    static string VoiceCue(string name) => "c211_gacha@" + name;

    static void PlayVoice(string name) => SoundManager.Instance.Play(SoundConfig.SoundType.Voice, VoiceCue(name));

    void PlayVoice_Concentration() => PlayVoice(m_voiceCueName_Concentration);

    void PlayVoice_Inhalation() => PlayVoice(m_voiceCueName_Inhalation);

    void PlayVoice_Exhalation() => PlayVoice(m_voiceCueName_Exhalation);

    /// <summary>
    /// Says one of the comments on the result, its words shown as long as it is heard, under the name of the guide, who
    /// stands on the line-up and not here.
    /// </summary>
    void PlayVoice_ResultComment()
    {
        if (m_voiceCueName_ResultComment.Length == 0)
            return;
        var index = EngineRandom.Range(0, m_voiceCueName_ResultComment.Length);
        PlayVoice(m_voiceCueName_ResultComment[index]);
        m_resultCaption.Say(
            MasterTextDataService.Instance.GetText(ResultCommentText(index, m_draw.m_lstGachaResult.Count)),
            VoiceCue(m_voiceCueName_ResultComment[index]),
            MasterTextDataService.Instance.GetText("GACHA_RESULT_SPEAKER")
        );
    }

    /// <summary>
    /// The text key of the words of a result comment, in the order of its cues: a draw of one card has words of its own,
    /// which speak of that one card.
    /// </summary>
    public static string ResultCommentText(int index, int drawn) =>
        $"GACHA_RESULT_COMMENT{index + 1:00}{(drawn == 1 ? "_SINGLE" : "")}";

    void StopAllSound()
    {
        var sound = SoundManager.Instance;
        sound.Stop(SoundConfig.SoundType.BGM);
        sound.Stop(SoundConfig.SoundType.Voice);
        if (m_playhomeBgm)
            sound.Play(SoundConfig.SoundType.BGM, sound.GetHomeBGMCueName());
    }

    void PlayCutScene(int index)
    {
        if (m_PlaySceneUI.Length == 0 || m_PlaySceneUI[index] == m_curMovie)
            return;
        m_curMovie?.StopMovie();
        m_curMovie = m_PlaySceneUI[index];
        m_curMovie.Object.SetActive(true);
        m_curMovie.Enter();
        m_PlaySceneIndex = index;
    }

    void PlayNextMovie()
    {
        if (m_PlaySceneUI.Length > 0 && m_PlaySceneIndex + 1 < m_PlaySceneUI.Length)
            PlayCutScene(m_PlaySceneIndex + 1);
    }

    void PlayLastMovie() => PlayCutScene((int)PlaySceneID.Result);

    void SetMovieFile(GachaMovieType type)
    {
        foreach (var (index, cut) in m_PlaySceneUI.Index())
            cut.PreloadMovie(index, type);
        foreach (var (index, cut) in m_PlaySceneUI.Index())
            cut.Object.SetActive(index == m_PlaySceneIndex);
    }

    void Init3D()
    {
        if (m_objManager is null)
        {
            m_objManager = Gacha3DSphereManager.Create(m_draw.m_lstGachaResult);
            m_ringImage.Texture = m_objManager.Picture;
        }
        else
            m_objManager.Init(m_draw.m_lstGachaResult);
        m_objManager.Object.SetActive(false);
    }

    void Show3D()
    {
        m_ringLayer.SetActive(true);
        m_objManager?.Object.SetActive(true);
        m_objManager?.CameraInit();
    }

    void Hide3D()
    {
        m_ringLayer.SetActive(false);
        m_objManager?.Object.SetActive(false);
    }

    void Enable3DSwipe() => m_objManager?.EnableSwipe();

    static void UpdateUI(SceneObject item) => item.SetActive(true);

    void SetSpawnAllCardView()
    {
        if (m_objManager is null)
            return;
        foreach (var ball in m_objManager.GetSphereList())
        {
            if (ball.m_GachaResultData.m_cardGetResult == CardGetResult.MedalGet)
            {
                m_gachaMedalSpawnUI.InitCloneCard(ball, 0);
                continue;
            }
            if (UserCardDataService.Instance.GetUserCard(ball.m_GachaResultData.item_id) is not null)
                m_dicCardCounter[ball.m_GachaResultData.item_id] =
                    m_dicCardCounter.GetValueOrDefault(ball.m_GachaResultData.item_id) + 1;
            m_gachaCardSpawnUI.InitCloneCard(ball, 0);
        }
    }

    void FadeOut(float seconds)
    {
        m_FaderUI.NotifyCallback = FadeInImage;
        m_FaderUI.Play(seconds, Color.White);
    }

    void FadeOutImage() => FadeOut(m_FadeDuration);

    void FadeInImage(EngineLib.UIColorFader.eNotify notice)
    {
        if (notice != EngineLib.UIColorFader.eNotify.PlayEnd)
            return;
        m_curMovie?.Object.SetActive(true);
        if (!m_executedCmdResult)
        {
            FadeIn(m_FadeDuration);
            return;
        }
        Hide3D();
        m_BGBlack.SetActive(true);
        // The room of the results plays only once the prizes are dealt: its first frame stands under the dealing.
        var room = m_PlaySceneUI.ElementAtOrDefault((int)PlaySceneID.Result);
        room?.HoldFirstFrame();
        StartTask(FadeInOver(room));
    }

    /// <summary>Keeps the white until the room under the prizes has its picture, so that no prize is dealt on bare ground.</summary>
    IEnumerator<Wait> FadeInOver(GachaPlayCutUI? room)
    {
        for (var held = 0; held < m_MostWhiteHoldFrames && room is { HasPicture: false }; held++)
            yield return Wait.Frame;
        FadeIn(m_FadeDuration);
    }

    void FadeIn(float seconds)
    {
        m_FaderUI.NotifyCallback = null;
        m_FaderUI.Play(seconds, Color.White.WithAlpha(0));
        DoGachaCommand(GachaCmd.SetAll);
    }

    void OnTapButtonClicked()
    {
        m_TapButton.Object.SetActive(false);
        PlayCutScene((int)PlaySceneID.Flick);
        PlayVoice_Concentration();
    }

    void OnSkipButtonClicked()
    {
        PlayCutScene((int)PlaySceneID.Result);
        DoGachaCommand(GachaCmd.Result);
    }

    void OnBackButtonClicked()
    {
        var param = new GachaView.TakeOverParam(m_draw.gacha_id, false, m_draw.is_end);
        param.OnGachaPlayDone();
        var lineUp = TLTransitionManager.MakeTransitionId(SceneId.Gacha);
        if (Screens.IsExistHistroy(lineUp))
            Screens.BackTo(lineUp, param, TransitionOption.SceneChange);
        m_playhomeBgm = true;
    }

    void RestoreResult() => OnBackButtonClicked();

    void TerminateTutorial()
    {
        if (!m_tutorialUi.Exists())
            return;
        m_tutorialUi!.InvisibileAll();
        m_tutorialUi.SetMaskVisibility(false);
        m_tutorialUi.Object.Destroy();
        m_tutorialUi = null;
    }
}
