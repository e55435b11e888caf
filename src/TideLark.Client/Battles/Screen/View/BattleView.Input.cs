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
    /// Pause and the menu take no tap while they would ignore it, as through a passive turn, between waves or once the
    /// last enemy has fallen, and the speed and auto switches none while the battle takes no orders: each looks disabled
    /// meanwhile, so that a tap on it is never dropped while it looks ready. Between waves the switches hold their taps
    /// instead and stay lit: a player who taps one as a wave's last foe falls, or while the next wave comes, aimed at a
    /// switch that was ready, and the tap lands as the next wave's fight begins, when the battle takes orders again.
    /// </summary>
    /// <remarks>After the frame's work, which may have moved the battle on to another routine.</remarks>
    protected override void LateTick()
    {
        // The portraits take a press while the battle takes orders, or holds a READY tap for the next wave; once the
        // fight is over, as the last foe falls, a press that looked taken would be dropped.
        BattleIconFrameManager.Instance?.Object.TakeTaps(IsUIUse || BattleWaveManager.Instance?.IsChangingWave == true);
        var interrupts = IsUIUse && CanInterrupt;
        m_pauseObject.TakeTaps(interrupts && Manager.TutorialId <= 0);
        m_menu.Object.TakeTaps(interrupts && IsUIVisible);
        m_switches ??=
        [
            .. SpeedIcons.Append(m_autoOnObject).Append(m_autoOffObject).Select(item => item.Require<Control>()),
        ];
        var holds = BattleWaveManager.Instance?.IsChangingWave == true && !Manager.IsPause;
        m_switchesRoot ??= Object.Find(AutoSpeedRoot)!;
        m_switchesRoot.HoldTaps(holds);
        foreach (var control in m_switches)
            control.Interactable = TakesOrders || holds;
        AskWaitingSpecials();
    }

    Control[]? m_switches;
    SceneObject? m_switchesRoot;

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

    /// <summary>
    /// A tap on a portrait that read READY as it was pressed, or a moment before: it asks for the special now, or, where
    /// the battle stopped taking it meanwhile, as when a foe's special was queued or the wave's last foe fell and the
    /// battle set its orders aside for the change of wave, as soon as the battle takes it. The portrait took the press,
    /// so the player is owed the special: it is held whatever the battle's switches say, and only a fight that is over
    /// (<see cref="IsOwedSpecial"/>) lets it go.
    /// </summary>
    public void OnTouchReadyPlayerIcon(int battleId)
    {
        if (TakesSpecialTap(battleId))
            PlayerCritical(battleId);
        else if (IsOwedSpecial(battleId) && !m_waitingSpecials.Contains(battleId))
            m_waitingSpecials.Add(battleId);
    }

    /// <summary>
    /// The specials tapped on READY that the battle could not take at once, in the order tapped: each is asked for as soon
    /// as the battle takes it, in the next wave where the wave ended meanwhile, unless its unit can no longer use it or
    /// the fight is over. So a tap on READY is never lost, and no special starts where the battle would refuse one.
    /// </summary>
    readonly List<int> m_waitingSpecials = [];

    /// <summary>
    /// Whether the unit's gauge is full and only a passing state of the fight keeps the tap from it: another special
    /// queued or playing, which bans the rest while it runs, its camera, or the change to the next wave.
    /// </summary>
    bool IsOwedSpecial(int battleId) =>
        !Manager.IsTutorial01
        && Routine
            is Battle.Routine.Loop
                or Battle.Routine.Enter
                or Battle.Routine.Story
                or Battle.Routine.PassiveSkillTurn
        && BattleCharacterManager.IsInstance
        && BattleCharacterManager.Instance.SearchByBattleId(battleId)?.CharacterData is { HP: > 0 } numbers
        && numbers.EP >= numbers.MaxEP;

    void AskWaitingSpecials()
    {
        if (m_waitingSpecials.Count == 0)
            return;
        var battleId = m_waitingSpecials[0];
        if (!IsOwedSpecial(battleId))
            m_waitingSpecials.RemoveAt(0);
        else if (TakesSpecialTap(battleId))
        {
            m_waitingSpecials.RemoveAt(0);
            PlayerCritical(battleId);
        }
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
