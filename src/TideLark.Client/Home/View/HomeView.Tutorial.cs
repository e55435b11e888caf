using StoryEngine;
using Pin = TideLark.App.InteractiveTutorialUI.Anchor;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Home;

// The start-up tutorial's visits: a short scene or none, then a hand that points at the one control to tap.
partial class HomeView
{
    const string TUTORIAL_ADV_GOTO_CARD = "tutorial_01";
    const string TUTORIAL_ADV_GOTO_GACHA = "tutorial_02";
    const string TUTORIAL_ADV_FINISH = "tutorial_03";
    const float TutorialButtonGrowth = 100f;

    InteractiveTutorialUI m_tutorialUi = null!;
    StoryManager? m_tutorialAdv;
    StoryCommonParts? m_tutorialAdvUi;
    bool m_isShowUniversalNavi;
    bool m_isTutorial;

    static string TUTORIAL_VOICE_C001 =>
        FileUtil.GetDownloadPath(FileUtil.FileType.Voice) + "C001/c001_tutorial_home.acb";
    static string TUTORIAL_VOICE_C104 =>
        FileUtil.GetDownloadPath(FileUtil.FileType.Voice) + "C104/c104_tutorial_home.acb";

    static bool IsMainQuestTutorial => IsDue(Step.Story_0, Step.GotoMainQuest);

    static bool IsEnforceAndGachaTutorial =>
        IsDue(Step.QuestBattle, Step.HomeTalkGotoCardEnforce, Step.HomeTalkGotoGacha, Step.HomeTalkLast);

    static bool IsGenderInputTutorial => IsDue(Step.SetUserInfo);
    static bool IsNotTutorial => !IsMainQuestTutorial && !IsEnforceAndGachaTutorial && !IsGenderInputTutorial;

    static bool IsDue(params Step[] steps) => steps.Any(User.IsNeedStartUpTutorial);

    void PrepareTutorial()
    {
        if (IsDue(Step.Story_0))
            User.SetStartUpTutorialProgress(Step.Story_0);
        else if (IsDue(Step.QuestBattle))
            User.SetStartUpTutorialProgress(Step.QuestBattle);
        InitUnlock();
        m_objNoticeIcons.SetActive(false);
        m_isTutorial = true;
        m_chara2DRect.Object.SetActive(false);
    }

    void CreateTutorialUi()
    {
        m_tutorialUi = InteractiveTutorialUI.Create();
        m_tutorialUi.InvisibileAll();
        m_tutorialUi.SetInputEnable(false);
    }

    IEnumerator<Wait> MainQuestTutorialProc()
    {
        CreateTutorialUi();
        InitZoomAction();
        yield return Wait.For(ZoomAction(homeCamera.Camera));

        var quest = ButtonOf(HomeNode.Quest);
        quest.ButtonRect.SizeDelta += new Vector2(0, TutorialButtonGrowth);
        m_buttonList.ForEach(button => button.Object.SetActive(button == quest));
        m_textWindow.Object.SetActive(false);
        yield return Wait.For(UiFadeIn());

        SetInputFilter(false);
        m_tutorialUi.SetMask(new Rect(210, 76, 270, 270), Pin.Center);
        m_tutorialUi.EnableCircleEffect(margin: -15, duration: 2);
        m_tutorialUi.SetTelop("HOME_MAINQUEST_TUTORIAL_01");
        m_tutorialUi.SetTelopPos(new(0, -150));
        // The words speak of the globe, which the hole shows only in part: they keep off all of it.
        m_tutorialUi.KeepTelopOff(DrawnPlace(HomeNode.Quest));
        // At the sign itself: the ring takes in the globe round it, and a finger at the ring's edge points at the room.
        m_tutorialUi.PointHandAt(quest.Plate);
    }

    /// <summary>Where a node's piece of the room lies on the screen: the box of its tap area, which boxes the piece in.</summary>
    Rect DrawnPlace(HomeNode node) =>
        m_scene.NodeListForTapObject[(int)node].Find(SceneHome.TapAreaName)?.Get<MeshRenderer>() is { } area
            ? homeCamera.Camera.ScreenRect(area.WorldBounds)
            : default;

    IEnumerator<Wait> WaitEnforceAndGachaTutorialLoad()
    {
        CreateTutorialUi();
        CommonFrameUI.Instance.CallbackClickUniversalNavi += ClickUniversalNavi;
        SoundManager.Instance.RegistCueSheet(TUTORIAL_VOICE_C001);
        SoundManager.Instance.RegistCueSheet(TUTORIAL_VOICE_C104);

        var story = m_tutorialAdv = StoryManager.Create();
        story.Object.SetParent(m_scene.Object);
        m_tutorialAdvUi = Templates.Instantiate<StoryCommonParts>(Object);
        // The scene plays over the home, whose header stays and is drawn above it.
        m_tutorialAdvUi.StandBelow(HeaderMenuUI.Height);
        m_tutorialAdvUi.Initialize(story.QuickNextRequest, isSkip: false, isAuto: false, isCoop: true);
        yield return Wait.Until(() => story.IsStable);
        StoryFadeManager
            .Instance.OrNull()
            ?.FadeRequest(LayerState.System, StoryFaderUI.FadeType.FadeOut, 0, SiblingOrder.Front, Color.Black);

        var scenario =
            IsDue(Step.HomeTalkGotoCardEnforce) ? TUTORIAL_ADV_GOTO_CARD
            : IsDue(Step.HomeTalkGotoGacha) ? TUTORIAL_ADV_GOTO_GACHA
            : TUTORIAL_ADV_FINISH;
        yield return Wait.For(story.CheckResource(scenario));
        story.LoadScenario(scenario, isTutorial: true, fromStoryList: false);
        yield return Wait.Until(() => story.IsReady);
        story.StartScenario();
        Screens.SetVisibleUniversalNavi(false);
        SetInputFilter(false);
    }

    IEnumerator<Wait> EnforceAndGachaTutorialProc()
    {
        yield return Wait.For(WaitEnforceAndGachaTutorialLoad());
        yield return Wait.Until(() => m_tutorialAdv is not { IsEnd: false });
        if (!m_isTutorial)
            yield break;
        ReleaseTutorialAdvEngine();

        var step = User.GetResumeStartUpTutorialStep();
        if (step is not (Step.HomeTalkGotoCardEnforce or Step.HomeTalkGotoGacha))
        {
            User.SetStartUpTutorialProgress(Step.HomeTalkLast);
            m_tutorialUi.SetInputEnable(true);
            yield return TLTransitionManager.UntilIdle;
            // The guest book and its confirmation are the lesson's last steps: under their dim the header and the menu
            // look held as through the talk, rather than light up as the lesson's overlay goes, until the home is left.
            HoldChrome(true);
            PlayerInfoSettingPopup.Show(() => { }, isTutorial: true);
            yield break;
        }

        var isCard = step == Step.HomeTalkGotoCardEnforce;
        User.SetStartUpTutorialProgress(step);
        Screens.SetVisibleUniversalNavi(true);
        var navi = CommonFrameUI.Instance.UniversalNavi;
        PointAtFooter(navi.ToggleButton, isRound: true);
        m_tutorialUi.SetTelop(isCard ? "HOME_TUTORIAL01_02" : "HOME_TUTORIAL02_01");
        yield return Wait.Until(() => m_isShowUniversalNavi);
        // The hand moves on to a button of the bar only once the bar has unfolded round it.
        yield return Wait.Until(() => CommonFrameUI.Instance.IsUniversalNaviOpen);
        PointAtFooter(navi.GetButton(isCard ? UniversalNavi.ButtonType.Character : UniversalNavi.ButtonType.Gacha));
    }

    /// <summary>
    /// Lights a footer button with its label, rings its round face and points the hand at it, placed where the button
    /// stands at any window's shape. A frame round the face and the label ran on the label's letters, which stand near the
    /// screen's bottom where a frame is kept off the edge, and a hole cut for one shape cut the label at the other.
    /// </summary>
    /// <param name="isRound">
    /// Whether the button stands alone on the room, as the Menu toggle does: its hole is then an oval, else the room
    /// shows unshaded as a square round it. On the bar the square is the bar's, and an oval would dim a long label.
    /// </param>
    void PointAtFooter(FooterMenuButtonUI button, bool isRound = false)
    {
        var ui = m_tutorialUi;
        ui.SetMaskOver(button.Face);
        ui.EnableCircleEffect(margin: 0, duration: 1.5f);
        // The label reaches past the button's sides at some shapes: the hole takes it in with a little air.
        ui.SetMaskOver(button.Object, isRound ? 0 : Theme.SmallGap);
        if (isRound && ui.Hole is { } hole)
        {
            // A circle inscribed in what the button draws would leave the badge on its corner and the label's ends in the
            // shade: this one passes through the corners of its face and label instead, centred on them, and the footer
            // stands far enough in from the screen's edges to show it whole.
            var box = UIGeometry.ScreenRect(button.Object);
            var drawn = UIGeometry.ScreenRect(button.Face).Union(UIGeometry.ScreenRect(button.Label));
            var units = hole.SizeDelta.X / box.Width;
            var middle = hole.AnchoredPosition + (drawn.Center - box.Center) * units;
            ui.SetMask(new Rect(middle, new Vector2(drawn.Size.Length() * units)), Pin.Center);
            ui.RoundTheHole();
        }
        ui.PointHandAt(button.Object);
        ui.SetInputEnable(false);
        m_isShowUniversalNavi = false;
    }

    void ClickUniversalNavi(bool isShown) => m_isShowUniversalNavi = isShown;

    void ReleaseTutorialAdvEngine()
    {
        m_tutorialAdv.OrNull()?.Object.Destroy();
        m_tutorialAdvUi.OrNull()?.Object.Destroy();
        (m_tutorialAdv, m_tutorialAdvUi) = (null, null);
    }

    void TermTutorial()
    {
        if (!m_isTutorial)
            return;
        if (CommonFrameUI.IsInstance)
            CommonFrameUI.Instance.CallbackClickUniversalNavi -= ClickUniversalNavi;
        if (TransitionManager.IsInstance && CommonFrameUI.IsInstance)
            Screens.SetVisibleUniversalNavi(true);
        ReleaseTutorialAdvEngine();
        m_tutorialUi.OrNull()?.Object.Destroy();
        if (SoundManager.IsInstance)
        {
            SoundManager.Instance.UnregistCueSheet(TUTORIAL_VOICE_C001);
            SoundManager.Instance.UnregistCueSheet(TUTORIAL_VOICE_C104);
        }
        (m_isTutorial, m_isCameraMove) = (false, true);
    }
}
