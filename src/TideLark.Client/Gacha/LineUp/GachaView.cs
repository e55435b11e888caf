using System.Globalization;

namespace TideLark.Gacha;

/// <summary>The line-up: a tab and a panel for each gacha on offer, beside the fortune teller.</summary>
public sealed partial class GachaView : TLBaseView
{
    public const int RATE_FALSE_NORMAL_MOVIE = 20;

    const float TelopSeconds = 3;
    const float DefaultTabScale = 0.95f;
    const float ChangedTabScale = 0.9f;
    const float PanelDrop = 100;
    const string GayaSE = "se_backgroundbar";
    const string m_gachaPanelTemplate = nameof(GachaPanelUI);

    readonly string[] m_voiceCueName_EnterComment = ["vo_gacha01_c211", "vo_gacha02_c211", "vo_gacha03_c211"];

    readonly MotionInfo[] m_motionInfos = [.. Enumerable.Range(0, 6).Select(_ => new MotionInfo("m01", "f01", ""))];

    [Wired]
    SceneObject m_chara2DRect = null!;

    [Wired]
    CommonButtonUI m_buttonChara2D = null!;

    [Wired]
    MovieScreen m_bgMovieImageObject = null!;

    [Wired]
    AlphaTween m_tweenCVtelop = null!;

    [Wired]
    TalkCaption m_greeting = null!;

    /// <summary>The caption's words: hers, written as her greeting is, under her name.</summary>
    [Wired]
    TalkCaption m_telopWords = null!;

    /// <summary>The words of the guide's greeting; empty when they are down.</summary>
    public string GreetingWords => m_greeting.Words;

    /// <summary>The name on the guide's greeting; empty when the words are down.</summary>
    public string GreetingSpeaker => m_greeting.Speaker;

    [Wired]
    GachaVerticalTabController m_TabButtonController = null!;

    [Wired]
    SceneObject m_GachaTabContents = null!;

    OutgameChara2D? m_chara2d;
    int m_currentMotionType;
    GachaPlayView.TakeOverParam? m_TakeOverParam;
    GachaPanelUI? m_currentUI;
    int defaultgachaid;
    bool m_isTelopHiding;

    public enum MotionType
    {
        Idle,
        StartA,
        StartB,
        ReactionA,
        ReactionB,
        ReactionC,
    }

    public bool isTutorial => m_isTutorial;

    static TakeOverParam? SceneParam => (TLTransitionManager.Instance.CurrentScene as SceneGacha)?.TakeOverParam;

    public override void BackInputNotification(BackInputType type)
    {
        if (m_isTutorial)
            return;
        if (Screens.GetHistoryCount() == 1)
            Screens.GoToSceneHome();
        else if (CommonFrameUI.Instance.IsDispBackButton)
            Screens.Back();
    }

    /// <summary>
    /// The tabs hold their taps while the banner in view slides in or out, as it does when the line-up comes in and on a
    /// change of tab: a tab tapped meanwhile opens its banner once that one stands, rather than the tap being lost.
    /// </summary>
    protected override void OnUpdate(float deltaTime) => m_TabButtonController.Object.HoldTaps(!IsPanelSettled);

    bool IsTelopUp => m_tweenCVtelop.Object.ActiveSelf;

    bool IsPanelSettled => m_currentUI?.PanelAnimation is not { StateName: not "Default" };

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderTitle | CommonFrameUI.Parts.HeaderCommon;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        foreach (var tab in m_TabButtonController.Object.Children)
            tab.SetActive(false);
        LoadMovie();
        yield return Wait.Frame;
        if (UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.Gacha))
            StartTutorial();
        GameApiManager.Instance.APICall_GetGachalist(answer =>
        {
            if (this.Exists() && answer.Content.data?.datas is { } rows)
                SetPanels(rows);
        });
        yield return Wait.Frame;
        // The line-up comes in without waiting for its guide, whose figure can take seconds to gather: her place
        // shows a spinner meanwhile, and she greets the player once she has appeared.
        StartTask(GreetOnceGuideLoaded());
    }

    IEnumerator<Wait> GreetOnceGuideLoaded()
    {
        InitChara2D();
        var guide = m_chara2d!;
        // Her words stand where the caption does, over her hat: she greets once it is down, if it came first.
        yield return Wait.Until(() => guide.IsLoaded && !IsTelopUp);
        // A player who has left meanwhile hears no greeting, nor a loop that nothing stops.
        if (TransitionOut || TransitionOutCompleted)
            yield break;
        PlayVoice_EnterComment();
        PlayGayaSE();
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        if (!m_isTutorial)
            StartTask(ShowReviewGuidance());
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        StopGayaSE();
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        TerminateTutorial();
        m_tweenCVtelop.Finished -= OnTelopFinish;
        m_bgMovieImageObject.Object.Destroy();
    }

    void SetPanels(List<UserGachaData> rows)
    {
        ClearPanels();
        if (SceneParam is { IsEnd: false } param)
            defaultgachaid = param.GachaId;
        var lineUp = GetSortedGachaList(rows);
        if (!lineUp.Exists(gacha => gacha.gacha_id == defaultgachaid))
            defaultgachaid = lineUp.Count > 0 ? lineUp[0].gacha_id : 0;
        // Pictures are unpacked a few a frame in the order asked for: the panel in view first, then the tabs' names,
        // and the banners of the hidden panels last. Behind those banners the names came a second or more late.
        var panels = lineUp.ConvertAll(_ => AddGachaPanel());
        var shown = lineUp.FindIndex(gacha => gacha.gacha_id == defaultgachaid);
        if (shown >= 0)
            InitGachaPanel(panels[shown], lineUp[shown], isDefault: true);
        for (var index = 0; index < lineUp.Count; index++)
            m_TabButtonController
                .GetTabButtonUIAtIndex(index)
                ?.SetGachaLabelImage(lineUp[index].masterData.gacha_tab_txt);
        for (var index = 0; index < lineUp.Count; index++)
        {
            if (index != shown)
                InitGachaPanel(panels[index], lineUp[index], isDefault: false);
        }
        SetTabButtons();
        StartTask(ShowTelopOnceInView());
    }

    /// <summary>
    /// The caption plays in once the line-up can be seen, its panel stands in place and the guide's words have left its
    /// place: an answer that comes while the screen is still black would have it fade in and out again unseen, or leave
    /// only the end of its fading out to be seen, and a panel still sliding in passes its words under it.
    /// </summary>
    IEnumerator<Wait> ShowTelopOnceInView()
    {
        yield return TLTransitionManager.UntilIdle;
        yield return Wait.Until(() => IsPanelSettled && GreetingWords == "");
        if (m_isWordsHeld)
            yield break;
        // Her words stand up with the caption, which then fades in. Its fade first plays in the next frame, so it
        // starts from nothing here: else the caption stands whole for a frame before it fades in.
        m_telopWords.Say(MasterTextDataService.Instance.GetText("GACHA_TELOP"), null, GuideName);
        m_tweenCVtelop.ResetToStart();
        m_tweenCVtelop.Object.SetActive(true);
    }

    void ClearPanels()
    {
        for (var index = m_GachaTabContents.Children.Count - 1; index >= 0; index--)
            m_GachaTabContents.Children[index].Destroy();
        m_TabButtonController.ClearTabButtons();
        m_currentUI = null;
    }

    static List<GachaData> GetSortedGachaList(List<UserGachaData> rows) =>
        [
            .. rows.OfType<UserGachaData>()
                .Select(user =>
                    (User: user, Master: MasterGachaDataService.Instance.GetMasterGachaDataEntity(user.gacha_id))
                )
                .Where(row => row.Master is not null)
                .Select(row => new GachaData(row.User.gacha_id, row.Master!.sort_no, row.User, row.Master))
                .OrderByDescending(gacha => gacha.sort_no),
        ];

    GachaPanelUI AddGachaPanel()
    {
        var panel = Templates.Instantiate<GachaPanelUI>(m_gachaPanelTemplate, m_GachaTabContents);
        var item = panel.Object;
        (item.LocalScale, item.LocalPosition) = (Vector3.One, Vector3.Zero);
        item.Rect.AnchoredPosition = new(
            -item.Rect.Size.X,
            m_TabButtonController.Object.Rect.AnchoredPosition.Y - item.Rect.Size.Y - PanelDrop
        );
        return panel;
    }

    void InitGachaPanel(GachaPanelUI panel, GachaData gacha, bool isDefault)
    {
        panel.Init(new(gacha.userData, gacha.masterData), isDefault);
        panel.OnClickGachaButton += m_isTutorial ? TutorialGachaButtonClicked : DoGachaButtonAction;
    }

    GachaPanelUI? GetGachaPanelAtIndex(int index) =>
        index < m_GachaTabContents.Children.Count ? m_GachaTabContents.Children[index].Get<GachaPanelUI>() : null;

    void SetTabButtons()
    {
        for (var index = 0; index < m_GachaTabContents.Children.Count; index++)
        {
            if (
                GetGachaPanelAtIndex(index) is not { } panel
                || m_TabButtonController.GetTabButtonAtIndex(index) is not { } button
            )
                continue;
            if (panel.IsDefault)
                m_currentUI = panel;
            button.Interactable = !panel.IsDefault;
            button.Object.Skin(GachaTabButtonUI.Plate(panel.IsDefault)).LocalScale = new(
                panel.IsDefault ? 1 : DefaultTabScale
            );
            m_TabButtonController.AttachGachaPanel(index, panel.GachaID, panel, panel.GachaTabTexturePath);
        }
    }

    void OnClickTabButton(int index)
    {
        if (m_TabButtonController.GetTabButtonUIAtIndex(index) is { Content: { } panel } tab)
            ChangeGacha(panel, tab.Object);
    }

    void ChangeGacha(GachaPanelUI panel, SceneObject clicked)
    {
        if (panel == m_currentUI)
            return;
        if (m_currentUI is not null)
        {
            if (!IsPanelSettled)
                return;
            m_currentUI.PanelAnimation?.SetTrigger("Close");
            m_currentUI.SetActivatePanel(false);
        }
        foreach (var child in m_TabButtonController.Object.Children)
        {
            if (child.Get<CommonButtonUI>() is not { } button)
                continue;
            var isClicked = child == clicked;
            button.Interactable = !isClicked;
            child.Skin(GachaTabButtonUI.Plate(isClicked)).LocalScale = new(isClicked ? 1 : ChangedTabScale);
        }
        panel.PanelAnimation?.SetTrigger("Change");
        m_currentUI = panel;
        panel.SetActivatePanel(true);
    }

    void InitChara2D()
    {
        m_chara2d = OutgameChara2D.CreateByHome<GachaGuideChara2D>(
            Screens.CurrentScene!.Object,
            m_chara2DRect,
            SceneGacha.GuideId,
            1,
            "gacha"
        );
        m_chara2d.SetSrcPos(0, 0.4f, 0);
        m_chara2d.SetSrcScale(0.88f, 0.88f, 1);
    }

    void PlayChara2DMotion(MotionType type)
    {
        var motion = m_motionInfos[(int)type];
        m_chara2d?.PlayMotion(motion.Motion, MotionLoopType.Once);
        m_chara2d?.PlayExpression(motion.Expression);
        m_currentMotionType = (int)type;
    }

    void OnClickChara2DCharacter()
    {
        // Another reaction than the one playing, drawn from the others at once.
        MotionType[] others =
        [
            .. new[] { MotionType.ReactionA, MotionType.ReactionB, MotionType.ReactionC }.Where(type =>
                (int)type != m_currentMotionType
            ),
        ];
        PlayChara2DMotion(others[EngineRandom.Range(0, others.Length)]);
    }

    void PlayVoice_EnterComment() =>
        PlayVoice(m_voiceCueName_EnterComment[EngineRandom.Range(0, m_voiceCueName_EnterComment.Length)]);

    void PlayVoice(string cueName)
    {
        PlayChara2DMotion(MotionType.Idle);
        if (cueName == "" || m_chara2d is not { } guide || m_isWordsHeld)
            return;
        guide.PlayVoice(cueName);
        // Her words carry her name, as the words of every other speaker do.
        if (guide.playingVoice is { } cue)
            m_greeting.SayCue(cue, GuideName);
    }

    static string GuideName => MasterTextDataService.Instance.GetText("GACHA_RESULT_SPEAKER");

    void LoadMovie()
    {
        var movie = m_bgMovieImageObject.Object;
        movie.SetParent(Screens.GetCanvasTransform(TLTransitionManager.CanvasType.BG));
        (movie.LocalPosition, movie.LocalScale) = (Vector3.Zero, Vector3.One);
        m_bgMovieImageObject.MoviePath = FileUtil.GetDownloadPath(FileUtil.FileType.Movie, "UI/Gacha/Gacha_UI_BG.usm");
        m_bgMovieImageObject.Player.SetFile(m_bgMovieImageObject.MoviePath);
        m_bgMovieImageObject.PlayOnStart = true;
        // The object has started already, so it is started here.
        m_bgMovieImageObject.Play();
    }

    static void PlayGayaSE() => SoundManager.Instance.Play(SoundConfig.SoundType.SE, GayaSE, isLoop: true);

    static void StopGayaSE() => SoundManager.Instance.Stop(SoundConfig.SoundType.SE, GayaSE);

    void OnTelopFinish()
    {
        // The fading out finishes too: the caption then makes way for the guide's words in its place.
        if (m_isTelopHiding)
        {
            m_tweenCVtelop.Object.SetActive(false);
            return;
        }
        m_isTelopHiding = true;
        After(TelopSeconds, HideTelop);
    }

    void HideTelop() => m_tweenCVtelop.PlayReverse();

    void DoGachaButtonAction(MasterGachaStepDataEntity step, int gachaId) =>
        new GachaDraw(step, gachaId)
        {
            Accepted = () =>
            {
                if (m_isTutorial)
                    TutorialBeforeGachaPlayAction();
            },
            ShopWanted = () => TLTransitionManager.WhenIdle(GachaDraw.OpenShop, this),
            Drawn = draw =>
            {
                m_TakeOverParam = draw;
                StartTask(LoadGachaPlayScene(step));
            },
            DrewNothing = () => StartTask(ForceBackScene()),
        }.DoGachaButtonAction();

    IEnumerator<Wait> LoadGachaPlayScene(MasterGachaStepDataEntity step)
    {
        yield return TLTransitionManager.UntilIdle;
        Screens.LoadSceneAsync(SceneId.GachaPlay, m_TakeOverParam, TransitionOption.SceneChange);
    }

    IEnumerator<Wait> ForceBackScene()
    {
        yield return TLTransitionManager.UntilIdle;
        if (m_isTutorial)
            FinishTutorial();
        if (CommonFrameUI.Instance.IsDispBackButton)
            Screens.Back();
        else
            Screens.GoToSceneHome();
    }

    IEnumerator<Wait> ShowReviewGuidance()
    {
        var review = UserSaveDataService.Instance.ReviewGuidanceSaveData;
        if (!review.ReviewRequestEnable)
            yield break;
        review.ClearReviewRequest();
        yield return TLTransitionManager.UntilIdle;
        ReviewGuidancePopup.Show();
    }

    void OpenGachaPayTableView()
    {
        if (m_currentUI is not null)
            OpenPage("/gacha/info?gacha_id=" + m_currentUI.GachaID.ToString(CultureInfo.InvariantCulture));
    }

    void OpenGachaRirekiView() => OpenPage("/gacha/history");

    static void OpenGachaTransactionView() => WebViewPopup.ShowPage("WEB_URL_TRANSACTION", "WEB_TITLE_TRANSACTION");

    static void OpenPage(string path) =>
        WebViewPopup.Show(
            TransitionType.Overlay,
            NetworkEnvironment.WebURL + path,
            MasterTextDataService.Instance.GetText("GACHA_TITLE")
        );
}
