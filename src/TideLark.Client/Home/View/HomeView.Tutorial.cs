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
            PlayerInfoSettingPopup.Show(() => { }, isTutorial: true);
            yield break;
        }

        var isCard = step == Step.HomeTalkGotoCardEnforce;
        User.SetStartUpTutorialProgress(step);
        Screens.SetVisibleUniversalNavi(true);
        PointAtFooter(holeX: -14, isRound: true);
        m_tutorialUi.SetTelop(isCard ? "HOME_TUTORIAL01_02" : "HOME_TUTORIAL02_01");
        yield return Wait.Until(() => m_isShowUniversalNavi);
        // The hand moves on to a button of the bar only once the bar has unfolded round it.
        yield return Wait.Until(() => CommonFrameUI.Instance.IsUniversalNaviOpen);
        if (isCard)
            PointAtFooter(holeX: -696);
        else
            PointAtFooter(holeX: -216, left: -GachaFrameTrim, right: -GachaFrameTrim);
    }

    /// <param name="isRound">
    /// Whether the button stands alone on the room, as the Menu toggle does: its hole is then an oval, else the room
    /// shows unshaded as a square round it. On the bar the square is the bar's, and an oval would dim a long label.
    /// </param>
    /// <param name="left">How much further out the frame's left line runs; less than none draws it in.</param>
    /// <param name="right">
    /// How much further out the frame's right line runs. The buttons stand close on the bar, and a badge on the corner of
    /// a button's neighbour lies where a frame round the button, wider than the hole, runs: it must keep clear of it.
    /// </param>
    void PointAtFooter(float holeX, bool isRound = false, float left = 0, float right = 0)
    {
        // A frame round the button and the label under it, wider than the button: a ring would run through the label.
        var hole = new Rect(holeX + 7, 10, 100, 94);
        m_tutorialUi.SetMask(hole, Pin.RightBottom);
        m_tutorialUi.EnableRectEffect(margin: -30, duration: 1.5f, offsetX: right, offsetW: left + right);
        m_tutorialUi.PointHandAtHole();
        if (isRound)
        {
            // The oval inscribed in the frame would leave the badge on the button's corner half in the shade, and the
            // frame, kept within the screen, would squash it: it rings the hole's corners, past the screen's edge.
            m_tutorialUi.SetMask(Ringing(hole), Pin.RightBottom);
            m_tutorialUi.RoundTheHole();
        }
        m_tutorialUi.SetInputEnable(false);
        m_isShowUniversalNavi = false;
    }

    /// <summary>
    /// A hole, placed by its right-bottom corner as the footer's holes are, whose inscribed oval passes through the
    /// corners of another about the same middle.
    /// </summary>
    static Rect Ringing(Rect hole)
    {
        var size = hole.Size * MathF.Sqrt(2);
        var middle = hole.Min + new Vector2(-hole.Width, hole.Height) / 2;
        return new(middle + new Vector2(size.X, -size.Y) / 2, size);
    }

    /// <summary>Brings the gacha button's frame, round a label much shorter than the hole, to the bar's pitch.</summary>
    const float GachaFrameTrim = 16;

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
