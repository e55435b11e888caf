/*
 * Runs a battle from hand-over to clean-up, with m_state as the switch between its phases.
 * OnInitialize copies the take-over parameter into BattleManager and builds deck, waves and
 * roster; OnTransitionIn sets up the progress display and then sets StateInitialize, which starts
 * the loading coroutine. While loading works m_state is null and OnUpdate does nothing; once the
 * field is open it holds StateUpdate, which passes each update to BattleManager.
 * OnTransitionComplete saves the settings and takes the managers down when the scene is left, and
 * OnDestroyed undoes what must not outlast it.
 */
namespace TideLark.Battles.Flow;

/// <summary>The scene in which every battle runs: it builds and loads the battle, then hands it each frame.</summary>
public sealed partial class SceneBattle : TLBaseScene
{
    LogQuest? m_logQuest;
    LogArena? m_logArena;
    ArenaBattleData? m_arenaData;
    /// <summary>
    /// The action run on each update, or null when there is nothing to run. A state that must run
    /// once clears it before starting its task.
    /// </summary>
    Action? m_state;

    static BattleManager Manager => BattleManager.Instance;
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;
    static BattleSaveData Settings => UserSaveDataService.Instance.BattleSaveData;
    static TLTransitionManager Screens => TLTransitionManager.Instance;
    /// <summary>
    /// Throws before the view exists, so code that waits for it has to test Manager.BattleView
    /// itself, as OnTransitionIn does.
    /// </summary>
    static BattleView View => Manager.BattleView ?? throw new InvalidOperationException("The battle has no view.");

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var battle =
            request.TakeOverParam as TakeOverParameter
            ?? throw new InvalidOperationException("A battle is opened with its take-over parameter.");
        Manager.InitializeRandomSeed(battle.Seed1, battle.Seed2);
        // The clone has its own list of enemy cards, so reordering it leaves the caller's
        // untouched; the card objects in it are shared.
        m_arenaData = battle.ArenaData?.Clone();
        Manager.ResultData.LogQuest = m_logQuest = battle.LogQuestData;
        Manager.ResultData.LogArena = m_logArena = battle.LogArenaData;
        if (m_logArena is not null)
            SetHpBalance(m_logArena.arena_class_id);

        Manager.Initialize(
            battle.QuestId,
            battle.BattleType,
            battle.TutorialId,
            battle.IsQuestClear,
            battle.IsComeBack
        );
        Manager.BattleSpeedType = Settings.speedType;
        Manager.IsAutoSetFlag = Settings.isAuto;
        Manager.IsSkillLogDisp = Settings.isSkillLog;

        // WelcomeGuest reads m_logQuest, so the log has to be stored above before the deck is set.
        SetDeck(battle.QuestId, battle.BattleType, WelcomeGuest(battle.FriendData));
        m_enemyWaveInfos = GetWaveEnemyData(battle.QuestId, battle.BattleType);
        Roster.Initialize();
        Roster.SetStageCharacterInfo([.. m_deckData.Cards], m_enemyWaveInfos);
        Manager.Challenge = battle.Challenge;
        ResourceManager.Instance.UnloadAllResource();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionIn()
    {
        yield return Wait.Until(() => Manager.BattleView is { IsUIVisible: true });
        if (Manager.IsArena)
        {
            View.SetArenaModeProgress();
            View.SetProgressUIActive(false);
            if (m_logArena is not null)
                View.SettingMatchingInfo(m_logArena);
            View.SetActive(false);
            PlayMusic(SoundConfig.GetBGMCueName(SoundConfig.BGMType.Arena01));
        }
        else
        {
            yield return Wait.For(View.SetQuestModeProgress());
            View.SetArenaProgressUIActive(false);
        }
        if (Manager.IsTutorial)
            View.SetTutorialMode();
        // Set last, so that loading cannot begin before the progress display is in place.
        m_state = StateInitialize;
        yield return Wait.Frame;
    }

    protected override void OnUpdate(float deltaTime) => m_state?.Invoke();

    protected override void OnTransitionComplete()
    {
        // Arriving completes a transition too; only leaving tears the battle down.
        if (!TransitionOut)
            return;
        SaveSettings();
        // Tasks stop before the managers go, so that no coroutine resumes against a destroyed one.
        StopAllTasks();
        BattleRemainEffectManager.Instance.Destory();
        BattleEffectManager.Instance.Destroy();
        BattleUpdateContainerManager.Instance?.Destroy();
        BattleWaveManager.Instance?.Destroy();
        BattleCharacterManager.Instance?.Destroy();
        BattleCollisionManager.Instance?.Terminate();
        SoundManager.Instance.UnregistCueSheet(SoundConfig.GetSECueSheetName(SoundConfig.SEType.Battle));
        SoundManager.Instance.PrepareMusic();
    }

    protected override void OnDestroyed()
    {
        // An error can end the battle at any speed and at any point of its loading.
        FrameClock.Scale = 1;
        // Needed again here, since a scene destroyed while loading has not reached the call in
        // StateStart.
        StopProgressReports();
        ReleaseHeldPictures();
        ResourceManager.Instance.OrNull()?.UnloadAllResource();
    }

    static bool IsTutorial1() => Manager.IsTutorial01;

    static void PlayMusic(string cue) => SoundManager.Instance.Play(SoundConfig.SoundType.BGM, cue);

    /// <summary>The fanfares of a win and of a defeat are read while the battle opens, not when it ends.</summary>
    static void PrepareEndingMusic() =>
        SoundManager.Instance.PrepareMusic(
            SoundConfig.GetBGMCueName(SoundConfig.BGMType.Result01),
            SoundConfig.GetBGMCueName(SoundConfig.BGMType.Result02)
        );

    static void SaveSettings()
    {
        // The arena forces auto on, which is no choice of the player's.
        if (!Manager.IsArena)
            Settings.isAuto = Manager.IsAuto;
        Settings.speedType = Manager.BattleSpeedType;
        Settings.isSkillLog = Manager.IsSkillLogDisp;
        UserSaveDataService.Instance.Save(SaveData.Type.Info, isFlush: true);
    }

    static void StateUpdate() => Manager.UpdateBattle();

    void StateInitialize()
    {
        m_state = null;
        StartTask(StateStart());
    }

    /// <summary>Notes the guest's owner for the result screen, and gives the guest's card if the run has one.</summary>
    UserCardDataEntity? WelcomeGuest(TakeOverParameter.Friend? friend)
    {
        // True for a missing quest log as well as for one without a friend; either way there is no
        // guest card.
        if (m_logQuest is not { IsFriendEmpty: false })
            return null;
        var result = Manager.ResultData;
        // Takes the record apart by position: NickName, Rank, Status. If a guest comes without
        // friend data, the result keeps its earlier values and the card is still given.
        if (friend is not null)
            (result.FriendNickName, result.FriendRank, result.FriendStatus) = friend;
        return m_logQuest.friend_card_info;
    }

    [SceneTemplate(nameof(SceneBattle))]
    static void Build(SceneObject root, SceneBattle scene) => root.Add<StayAwake>();
}
