namespace TideLark.Battles.Screen;

// What the player's taps do.
partial class BattleView
{
    const float RetireFadeSeconds = 1;

    /// <summary>Whether the menu is closing only to make way for one of its own popups.</summary>
    bool m_isPauseNext;
    bool m_isPauseSave;
    float m_timeScaleSave = 1;

    static Battle.Routine? Routine => BattleWaveManager.Instance?.CurrentRoutine;

    static bool CanInterrupt => Routine is Battle.Routine.Loop or Battle.Routine.Enter;

    bool TakesOrders => IsUIUse && !Manager.IsPause;

    /// <summary>
    /// Pause and the menu take no tap while they would ignore it, as through a passive turn or the win; the speed and
    /// auto switches, which the battle heeds only while it takes orders, look disabled while it does not, as between
    /// waves or once the last enemy has fallen, so that a tap on them is never dropped while they look ready.
    /// </summary>
    /// <remarks>After the frame's work, which may have moved the battle on to another routine.</remarks>
    protected override void LateTick()
    {
        var interrupts = IsUIUse && CanInterrupt;
        m_pauseObject.TakeTaps(interrupts && Manager.TutorialId <= 0);
        m_menu.Object.TakeTaps(interrupts && IsUIVisible);
        m_switches ??=
        [
            .. SpeedIcons.Append(m_autoOnObject).Append(m_autoOffObject).Select(item => item.Require<Control>()),
        ];
        foreach (var control in m_switches)
            control.Interactable = TakesOrders;
    }

    Control[]? m_switches;

    public void OnPause()
    {
        if (!IsUIUse || Manager.TutorialId > 0 || !CanInterrupt)
            return;
        Manager.IsPauseSetFlag = !Manager.IsPause;
        if (Manager.IsPauseSetFlag)
            m_timeScaleSave = FrameClock.Scale;
        else
            FrameClock.Scale = m_timeScaleSave;
    }

    public void OnAuto()
    {
        if (!TakesOrders)
            return;
        if (Manager.BattleType == Battle.BattleType.Arena)
            m_arenaAuto.SetAutoMessage();
        else
            Manager.IsAutoSetFlag = !Manager.IsAuto;
    }

    public void OnSpeed()
    {
        if (!TakesOrders)
            return;
        Manager.NextBattleSpeedType();
        ShowSpeed();
        Manager.IsBattleSpeedChange = true;
    }

    public void OnWinSkip()
    {
        BattleWaveManager.Instance?.SetBlurExit();
        BattleWaveManager.Instance?.SetWinConnect();
    }

    /// <summary>
    /// Whether a tap on the unit's portrait now asks for its special. The portrait reads READY by the same test, so it
    /// never invites a tap that would be refused: not while a special is queued or its camera is up, between waves, or
    /// once the last enemy has fallen.
    /// </summary>
    public bool TakesSpecialTap(int battleId)
    {
        var isBarred =
            Manager.IsBanPlayerSpecialSkill
            || Manager.IsTutorial01
            || BattleCameraManager.Instance?.IsSpecialCamera == true;
        return TakesOrders
            && Routine == Battle.Routine.Loop
            && !isBarred
            && BattleCharacterManager.IsInstance
            && BattleCharacterManager.Instance.SearchByBattleId(battleId)?.IsEnableSpecialSkill() == true;
    }

    public void OnTouchPlayerIcon(int battleId)
    {
        if (TakesSpecialTap(battleId))
            PlayerCritical(battleId);
    }

    public void PlayerCritical(int battleId)
    {
        if (BattleCharacterManager.Instance.SearchByBattleId(battleId) is not { } unit)
            return;
        unit.SpecialSkill();
        if (unit.CharacterData.EP >= unit.CharacterData.MaxEP)
            BattleIconFrameManager.Instance?.OnTouchPlayerIcon(battleId);
    }

    /// <param name="isStart">False when the menu comes back after one of its own popups.</param>
    public void OnMenuPopup(bool isStart)
    {
        if (!CanInterrupt || !IsUIUse || !IsUIVisible)
        {
            // The battle went on to a stage without a menu just as it was opened; it must not stay paused.
            if (!isStart)
                AbandonMenu();
            return;
        }
        SetRaycastPauseMenu(false);
        if (isStart)
            (m_isPauseSave, m_timeScaleSave, FrameClock.Scale) = (Manager.IsPauseSetFlag, FrameClock.Scale, 1);
        Manager.IsPauseSetFlag = true;
        var isRetire = Manager.BattleType != Battle.BattleType.Tutorial && !IsGuidedQuest;
        var shown = BattleMenuPopup.Show(OnRetire, OnSound, OnMenuClose, OnMenuComplete, isRetire, isBgFilter: true);
        if (shown == TransitionManager.Refused)
            AbandonMenu();
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (type == BackInputType.AndroidBackKey)
            OnPause();
    }

    protected override void AppPaused(bool paused)
    {
        if (paused && !Manager.IsPause)
            OnPause();
    }

    static (SceneId Scene, ViewId View) MapOf(Battle.BattleType type) =>
        type switch
        {
            Battle.BattleType.Arena => (SceneId.PvP, ViewId.PvP),
            Battle.BattleType.SpQuest => (SceneId.SPQuestAreaMap, ViewId.SPQuestAreaMap),
            Battle.BattleType.Tower => (SceneId.QuestTowerAreaMap, ViewId.QuestTowerAreaMap),
            Battle.BattleType.EventQuest => (SceneId.EventQuestAreaMap, ViewId.EventQuestAreaMap),
            Battle.BattleType.AnotherQuest => (SceneId.AnotherQuestAreaMap, ViewId.AnotherQuestAreaMap),
            _ => (SceneId.QuestAreaMap, ViewId.QuestAreaMap),
        };

    static void Retire()
    {
        BattleWaveManager.Instance.RetireCallAPI();
        SoundManager.Instance.FadeOutStop(SoundConfig.SoundType.BGM, RetireFadeSeconds);
        var (scene, view) = MapOf(Manager.BattleType);
        var map = TransitionManager.MakeTransitionId((int)scene, (int)view, 0);
        if (Screens.IsExistHistroy(map))
            Screens.BackTo(
                map,
                null,
                TransitionOption.ExecutionGC | TransitionOption.SystemFadeIn | TransitionOption.SystemFadeOut
            );
        else
            Screens.GoToSceneHome();
        Manager.IsPauseSetFlag = false;
    }

    void OnMenuClose() => (Manager.IsPauseSetFlag, FrameClock.Scale) = (m_isPauseSave, m_timeScaleSave);

    void OnMenuComplete()
    {
        if (!m_isPauseNext)
            SetRaycastPauseMenu(true);
    }

    void AbandonMenu()
    {
        OnMenuClose();
        SetRaycastPauseMenu(true);
    }

    void ReopenMenu()
    {
        m_isPauseNext = false;
        OnMenuPopup(isStart: false);
    }

    void OnSound()
    {
        m_isPauseNext = true;
        SoundMenuPopup.Show(null, ReopenMenu);
    }

    void OnRetire()
    {
        m_isPauseNext = true;
        var texts = MasterTextDataService.Instance;
        TwoButtonPopup.ShowYesNo(
            TransitionType.Overlay,
            texts.Get("BATTLE_MENU_TITLE"),
            texts.Get("BATTLE_MENU_RETIERE_RECONFIRMATION"),
            OnRetireAnswer
        );
    }

    void OnRetireAnswer(TwoButtonPopup.Result answer)
    {
        if (answer != TwoButtonPopup.Result.Ok)
        {
            ReopenMenu();
            return;
        }
        IsUIUse = false;
        Screens.SystemFadeOut(RetireFadeSeconds, () => TLTransitionManager.WhenIdle(Retire, this));
    }
}
