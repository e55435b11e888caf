namespace TideLark.Battles.Screen;

/// <summary>The battle's screen: it turns taps into requests to the battle, and is the battle's way to every widget.</summary>
public sealed partial class BattleView : TLBaseView
{
    const string AutoSpeedRoot = "UIBottomRight";
    const string WinSkipPath = "UITopRightPause/WinSkip";
    const float QuestChatY = -246;
    const float ArenaTimerX = -540;

    static readonly Vector2 s_arenaSpeedPosition = new(590, -142);

    static readonly string[] s_hudRoots =
    [
        "UITop",
        "UITopLeft",
        "UITopRight",
        "UIBottom",
        AutoSpeedRoot,
        "UIBottomLeft",
        "UICenter/UnitGaugeRoot",
        "UICenter/DamageRoot",
        "UICenter/SkillTypeRoot",
    ];

    [Wired]
    RectLayout m_timeBase = null!,
        m_waveBase = null!;

    [Wired]
    SceneObject m_pauseObject = null!,
        m_pauseImageObject = null!,
        m_pauseTextObject = null!,
        m_playTextObject = null!;

    [Wired]
    SceneObject m_speedOffObject = null!,
        m_speedOnObject = null!,
        m_speedOn2Object = null!;

    [Wired]
    SceneObject m_autoOnObject = null!,
        m_autoOffObject = null!;

    [Wired]
    SceneObject m_arenaBaseRedObject = null!,
        m_arenaBaseBlueObject = null!,
        m_tutorialUI = null!;

    [Wired]
    Image m_pauseButtonImage = null!,
        m_menuButtonImage = null!;

    [Wired]
    CommonButtonUI m_menu = null!;

    [Wired]
    MiniChat m_miniChat = null!;

    /// <summary>Where the chat ticker stands; it gives way to the cut-ins and the special's name, which lie there.</summary>
    [Wired]
    SceneObject m_chatPlace = null!;

    public bool IsUIVisible { get; set; }

    /// <summary>Whether the player's taps are heeded.</summary>
    public bool IsUIUse { get; set; }

    static BattleManager Manager => BattleManager.Instance;

    /// <summary>Whether this is the quest battle that the start-up tutorial leads through.</summary>
    static bool IsGuidedQuest =>
        UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.QuestBattle);

    SceneObject[] SpeedIcons => [m_speedOffObject, m_speedOnObject, m_speedOn2Object];

    public void SetQuestMode()
    {
        // The switch shows what the player asked for at once: the battle heeds it at its next logic frame, which waits
        // while the battle stands paused, as it does for a moment before a wave's lesson.
        Observe(() => Manager.IsAutoSetFlag, ShowAuto);
        m_arenaGaugeManager.SetEnable(false);
        ShowControls();
        if (IsGuidedQuest)
            return;
        StartChat();
        m_miniChat.Object.Rect.SetY(QuestChatY);
    }

    public void SetArenaMode()
    {
        m_timeBase.SetX(ArenaTimerX);
        HideQuestCounters();
        ShowArenaBases(true);
        ShowAuto(true);
        StartChat();
        foreach (var icon in SpeedIcons)
            icon.Rect.AnchoredPosition = s_arenaSpeedPosition;
        ShowControls();
    }

    public void SetTutorial01Mode()
    {
        HideQuestCounters();
        SetActivePauseMenu(false);
        SetActiveWinSkip(false);
        m_arenaGaugeManager.SetEnable(false);
        // Every speed icon, the fastest too: a speed kept from an earlier account on this machine must not leave its
        // button alone on the first battle's screen.
        foreach (var part in (SceneObject[])[m_timeBase.Object, m_autoOnObject, m_autoOffObject, .. SpeedIcons])
            part.SetActive(false);
    }

    public void SetTutorialMode() => m_tutorialUI.SetActive(true);

    public void SetActive(bool enable)
    {
        foreach (var path in s_hudRoots)
            Object.Find(path)?.SetActive(enable);
        if (!Manager.IsTutorial01)
            SetActivePauseMenu(enable);
    }

    public void SetActivePauseMenu(bool enable)
    {
        m_pauseObject.SetActiveValueChanged(enable);
        m_menu.Object.SetActiveValueChanged(enable);
    }

    public void SetActiveAutoSpeed(bool enable) => Object.Find(AutoSpeedRoot)?.SetActiveValueChanged(enable);

    public void SetActiveWinSkip(bool enable) => Object.Find(WinSkipPath)?.SetActive(enable);

    public void SetRaycastPauseMenu(bool isTarget) =>
        m_menuButtonImage.CatchesTaps = m_pauseButtonImage.CatchesTaps = isTarget;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        IsUIVisible = IsUIUse = true;
        m_playTextObject.SetActive(false);
        Observe(() => Manager.IsPause, ShowPause);
        ShowSpeed();
        Observe(() => IsUIVisible, isVisible => Object.SetActive(isVisible));
        // Hidden, the ticker holds its message and resumes its slide once the flash is over.
        Observe(
            () => m_uiCutinEffect.IsShowing || m_criticalName.Object.ActiveSelf,
            isFlashing => m_chatPlace.SetActive(!isFlashing)
        );

        m_arenaAuto.Initialize();
        m_arenaAuto.SetEnable(false);
        m_arenaGaugeManager.SetEnable(false);
        ShowArenaBases(false);
        SetActiveWinSkip(false);
        SetActivePauseMenu(false);
        SetActiveAutoSpeed(false);

        Manager.BattleView = this;
        ResourceManager.Instance.OnReportProgressCount = OnReportDownloadCount;
        ResourceManager.Instance.OnReportComplete = OnCompleteDownload;
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        if (TransitionOut)
        {
            BattleScenarioManager.Instance?.Destroy();
            m_story.Destroy();
            m_arenaGaugeManager.Destroy();
            m_goldCount.Destroy();
            m_silverCount.Destroy();
            if (m_miniChat.Object.ActiveSelf)
                m_miniChat.StopRecieveMessage();
            Manager.BattleView = null;
        }
        base.OnTransitionComplete();
    }

    /// <summary>A software reset destroys the view without a transition.</summary>
    protected override void Destroyed()
    {
        if (Manager.BattleView == this)
            Manager.BattleView = null;
        base.Destroyed();
    }

    void ShowPause(bool isPause)
    {
        if (!BattleCameraManager.IsInstance)
            return;
        // The first tutorial pauses the battle for its own hints.
        if (!isPause || Manager.TutorialId != 1)
            m_pauseImageObject.SetActive(isPause);
        m_pauseTextObject.SetActive(!isPause);
        m_playTextObject.SetActive(isPause);
    }

    void ShowSpeed()
    {
        var icons = SpeedIcons;
        var shown = icons.ElementAtOrDefault((int)Manager.BattleSpeedType) ?? m_speedOffObject;
        foreach (var icon in icons)
            icon.SetActive(icon == shown);
    }

    void ShowAuto(bool isAuto)
    {
        m_autoOnObject.SetActive(isAuto);
        m_autoOffObject.SetActive(!isAuto);
    }

    void ShowControls()
    {
        SetActiveWinSkip(false);
        SetActivePauseMenu(true);
        SetActiveAutoSpeed(true);
    }

    void ShowArenaBases(bool isShown)
    {
        m_arenaBaseRedObject.SetActive(isShown);
        m_arenaBaseBlueObject.SetActive(isShown);
    }

    void HideQuestCounters()
    {
        m_waveBase.Object.SetActive(false);
        m_goldCount.Object.Parent?.SetActive(false);
        m_silverCount.Object.Parent?.SetActive(false);
    }

    void StartChat()
    {
        m_miniChat.Object.SetActiveValueChanged(true);
        m_miniChat.StartRecieveMessage();
    }
}
