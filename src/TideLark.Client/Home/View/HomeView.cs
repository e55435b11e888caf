namespace TideLark.Home;

/// <summary>The hub between battles: the lobby's node buttons, the home character, the menus and all that greets an arrival.</summary>
public sealed partial class HomeView : LaunchingView
{
    [Wired]
    AlphaGroup m_fadeGroup = null!;

    [Wired]
    AlphaGroup m_textWindow = null!;

    [Wired]
    SceneObject m_transformHomeUIButtonParents = null!;

    [Wired]
    SceneObject m_objNoticeIcons = null!;

    [Wired]
    HomeBannerManager m_bannerManager = null!;

    [Wired]
    MiniChat m_miniChat = null!;

    [Wired]
    SceneObject m_inputFilter = null!;

    SceneHome m_scene = null!;
    HomeUIButton? m_uiButton;
    bool m_isCameraMove;
    bool isFinishedOpeningEffect;

    /// <summary>Whether the arrival is over, or a tutorial stands in for it.</summary>
    public bool HasArrived => isFinishedOpeningEffect || m_isTutorial;

    static UserDataService User => UserDataService.Instance;
    static UserSaveDataService Saves => UserSaveDataService.Instance;

    HomeCamera homeCamera => m_scene.HomeCamera;

    public void OnNotice() => ShowNotice();

    public override void NoticeTransitionProcessingStart()
    {
        TermTutorial();
        m_isCameraMove = false;
        base.NoticeTransitionProcessingStart();
    }

    public override void NoticeTransitionProcessingEnd()
    {
        if (m_isTutorial)
            return;
        if (isFinishedOpeningEffect && m_launcher.Count == 0)
        {
            m_isCameraMove = true;
            PlayChara2DMotion(MasterHomeTalkDataService.Situation.Home);
        }
        base.NoticeTransitionProcessingEnd();
        m_uiButton?.UpdatePenguinPremierStatus();
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (m_isTutorial || m_inputFilter.ActiveSelf)
            return;
        var texts = MasterTextDataService.Instance;
        TwoButtonPopup.ShowYesNo(
            TransitionType.Overlay,
            texts.GetText("COMMON_TITLE_GOTO_TITLE"),
            texts.GetText("COMMON_MESSAGE_GOTO_TITLE"),
            result =>
            {
                if (result == TwoButtonPopup.Result.Ok)
                    ApplicationManager.Instance.SoftwareReset();
            }
        );
    }

    protected override CommonFrameUI.Parts GetCommonLayoutParts() =>
        CommonFrameUI.Parts.HeaderUserProfile | CommonFrameUI.Parts.HeaderCommon | CommonFrameUI.Parts.UniversalNavi;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_voiceCueSheet = GetChara2DVoiceCueSheet();
        SoundManager.Instance.RegistCueSheet(m_voiceCueSheet);
        m_scene = (SceneHome)Screens.CurrentScene!;
        CreateNodeButtons();
        (homeCamera.IsMovableFunc, m_isCameraMove) = (IsCameraMove, false);
        InitInputFilter();
        homeCamera.OnTapEnded = OnScreenTapEnded;
        if (IsNotTutorial)
            PrepareArrival();
        else
            PrepareTutorial();
        m_miniChat.StartRecieveMessage();
        UserArenaDataService.Instance.IsPlayArenaEntranceVoice = true;
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        if (!m_isTutorial)
            return waitChara2DLoad();
        StartTask(IsMainQuestTutorial ? MainQuestTutorialProc() : EnforceAndGachaTutorialProc());
        return OneFrame();
    }

    protected override void OnTransitionComplete()
    {
        var isComingIn = TransitionIn;
        base.OnTransitionComplete();
        if (isComingIn)
            CreateBadges();
        if (isComingIn && !m_isTutorial)
            CommonFrameUI.Instance.CallbackClickUniversalNavi = HideTalkUnderMenu;
    }

    /// <summary>The open footer menu rises over the character's words, so they step aside until it closes.</summary>
    void HideTalkUnderMenu(bool menuOpen) => m_textWindow.Object.SetActive(!menuOpen);

    protected override void OnUpdate(float deltaTime)
    {
        if (!Screens.IsCurrentScene(SceneId.Home))
            return;
        updateCharaTalk(deltaTime);
    }

    /// <summary>The buttons follow once the camera has moved, or they would trail it by a frame.</summary>
    protected override void LateTick()
    {
        if (!m_scene.Exists())
            return;
        ComeAliveIfNothingGreets();
        HoldTapsWhileBusy();
        for (var i = 0; i < m_buttonList.Count; i++)
        {
            m_signs[i] = m_buttonList[i].SignOver(homeCamera.Camera, m_scene.NodeList[i].Position);
            (m_reaches[i], m_isPlaced[i]) = (m_buttonList[i].Reach(m_signs[i]), false);
        }
        var (head, room) = (FigureHead(), RoomForSigns());
        for (var i = 0; i < m_buttonList.Count; i++)
        {
            if (!m_buttonList[i].Object.ActiveSelf)
                continue;
            var (over, place) = (m_reaches[i], PlaceClear(i, head, room));
            (m_reaches[i], m_isPlaced[i]) = (place, true);
            m_buttonList[i].PlaceAt(m_signs[i].Center + place.Min - over.Min);
        }
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        m_miniChat.StopRecieveMessage();
        yield return Wait.Frame;
    }

    protected override void Destroyed()
    {
        if (
            CommonFrameUI.IsInstance
            && CommonFrameUI.Instance.CallbackClickUniversalNavi == (Action<bool>)HideTalkUnderMenu
        )
            CommonFrameUI.Instance.CallbackClickUniversalNavi = null;
        TermInputFilter();
        m_profile.OrNull()?.Destroy();
        TermTutorial();
        // A home left before its gifts were all handed over leaves the header's figures free.
        if (CommonFrameUI.IsInstance)
            CommonFrameUI.Instance.HoldHeaderFigures(false);
        if (BadgeManager.IsInstance)
            BadgeManager.Instance.RemoveHomeBadge();
        if (SoundManager.IsInstance)
        {
            SoundManager.Instance.Stop(SoundConfig.SoundType.Voice);
            SoundManager.Instance.UnregistCueSheet(m_voiceCueSheet);
        }
    }

    static int ShowNotice() => WebViewPopup.ShowPage("WEB_URL_INFOMATION", "HOME_BANNER_INFO_TITLE");

    bool IsCameraMove() => m_isCameraMove && !m_bannerManager.IsInputting;

    /// <summary>
    /// The filter moves to the popups' canvas, just above the picture that stands for the screen behind a popup and
    /// below every popup, where it covers the header and footer too. It dims what it covers, so that between the popups
    /// that greet the player the home does not look ready to a tap that it would swallow; under a popup it gives way to
    /// the popup's dim, which then dims the home alone (<see cref="ScreenDim"/>). The dim lifts as the home's own
    /// controls fade in.
    /// </summary>
    /// <remarks>
    /// The screen's own canvases fade back in as a popup closes while the room is drawn at once; on one of them the
    /// filter would fade in with them and let the bright room show between two popups.
    /// </remarks>
    void InitInputFilter()
    {
        m_inputFilter.SetParent(Screens.GetCanvasTransform(TLTransitionManager.CanvasType.Popup));
        m_inputFilter.SiblingIndex = TLTransitionManager.FirstPopupIndex;
        SetInputFilter(true);
        Screens.HoldsPopupDim = true;
    }

    /// <remarks>
    /// While the filter is on the signs take no tap, so that one through the filter between the popups that greet the
    /// player does not wait for the sign under it; they hear again as the dim lifts (<see cref="UiFadeIn"/>).
    /// </remarks>
    void SetInputFilter(bool isOn)
    {
        m_inputFilter.SetActive(isOn);
        m_fadeGroup.Interactable = !isOn;
        HoldChrome(isOn);
        if (!isOn)
            ReleasePopupDim();
    }

    bool m_isChromeHeld;

    /// <summary>
    /// The side buttons, the notice and event icons, the banners, the chat ticker, the header's items and the menu are
    /// drawn in full from the first frame, and a dim does not tell a player that they are not ready: while the filter
    /// takes their taps they look disabled, and they come alive with the room's own controls. So do the signs, which an
    /// unlock's show draws in full under the filter while the view flies from node to node.
    /// </summary>
    void HoldChrome(bool held)
    {
        if (held == m_isChromeHeld)
            return;
        m_isChromeHeld = held;
        SceneObject?[] parts =
        [
            m_objNoticeIcons,
            m_transformHomeUIButtonParents,
            m_bannerManager.OrNull()?.Object,
            m_miniChat.OrNull()?.Object,
        ];
        foreach (var part in parts)
            if (part.Exists())
                (part.GetOrAdd<AlphaGroup>().Grey, part.Get<AlphaGroup>()!.Interactable) = (held, !held);
        foreach (var button in m_buttonList)
            button.Hold(held);
        if (!CommonFrameUI.IsInstance)
            return;
        CommonFrameUI.Instance.HoldHeaderItems(held);
        CommonFrameUI.Instance.HoldUniversalNavi(held);
    }

    /// <summary>The greeting popups are over: the dim that one of them leaves fades with the screen's return.</summary>
    void ReleasePopupDim()
    {
        if (TransitionManager.IsInstance)
            Screens.HoldsPopupDim = false;
    }

    void TermInputFilter()
    {
        HoldChrome(false);
        ReleasePopupDim();
        m_inputFilter.OrNull()?.Destroy();
    }
}
