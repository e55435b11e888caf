/*
 * Takes the battle from its loading screen to a first wave that is ready to run. StateStart is the
 * coroutine that drives it: it fetches and loads the effect groups, fetches the remaining assets,
 * has StartLoading set the loaders going, and polls IsEverythingLoaded. Only then do
 * InitializeDisplay and SetUpFirstWave use the managers that had to exist first. It ends by
 * waiting for OpenBattle or OpenTutorial, which choose the next m_state; until then no state runs
 * on the scene's updates.
 */
namespace TideLark.Battles.Flow;

// Downloads and loads the battle behind the loading screen, and sets its first wave up.
partial class SceneBattle
{
    static MissingFileDownloadManager Downloads => MissingFileDownloadManager.Instance;

    /// <summary>
    /// Polled by StateStart. The property patterns are false for a null Instance, so a manager that
    /// does not exist yet counts as still loading instead of throwing.
    /// </summary>
    static bool IsEverythingLoaded() =>
        Roster.IsLoadPlayerCharacter()
        && Roster.IsLoadEnemyCharacter()
        && BattleScenarioManager.IsInstance
        && BattleDamageDataManager.Instance is { IsInitialize: true }
        && BattleUnitGaugeManager.Instance is { IsInitialize: true }
        && BattleSkillTextureManager.Instance is { IsInitialize: true }
        && BattleIconFrameManager.IsInstance
        && BattleEnemyThumbnailManager.IsInstance
        && BattleUITextureBank.IsInstance
        && BattleEffectPoolManager.Instance is { IsLoading: false }
        && BattleItemBallManager.IsInstance
        && BattleStageManager.Instance is { IsLoading: false }
        && Roster.MotionTransData.IsLoadComplete;

    static void StartLoading(Dictionary<string, string> effects, List<string> bundles)
    {
        SoundManager.Instance.UpdateSoundCueSheetList();
        Roster.LoadCharacters(wave: 0);
        BattleActionManager.Instance.Initialize();
        BattleComponentCollection.Instance.Initialize();
        BattleStageManager.Instance.Initialize();
        Roster.MotionTransData.Load();
        BattleEffectPoolManager.Instance.Initialize(effects, bundles);
    }

    static void InitializeDisplay()
    {
        BattleEffectPoolManager.Instance.Object.SetActive(false);
        if (IsTutorial1())
            BattleStageManager.Instance.SetTutorialMode();
        BattleDamageDataManager.Instance.Initialize();
        BattleUnitGaugeManager.Instance.Initialize();
        BattleSkillTextureManager.Instance.Initialize();
        BattleIconFrameManager.Instance.Initialize(Manager.BattleType);
        BattleEnemyThumbnailManager.Instance.Initialize();
    }

    /// <summary>
    /// The arena's auto play overrides the saved choice that OnInitialize put in the flag;
    /// SaveSettings leaves isAuto alone there, so this does not reach the player's settings.
    /// </summary>
    static void SetMode()
    {
        if (Manager.IsArena)
            Manager.IsAutoSetFlag = true;
        else if (IsTutorial1())
        {
            View.SetTutorial01Mode();
            BattleTutorialManager.Instance.TutorialInitialize();
            Manager.SoftwareReset();
        }
        else
            View.SetQuestMode();
    }

    /// <summary>
    /// Runs at the end of loading and again from OnDestroyed, so it has to bear being called twice
    /// and finding no ResourceManager.
    /// </summary>
    static void StopProgressReports()
    {
        if (ResourceManager.Instance.OrNull() is { } resources)
            (resources.OnReportProgressCount, resources.OnReportComplete) = (null, null);
    }

    IEnumerator<Wait> StateStart()
    {
        if (!HasBothSides)
        {
            // StateInitialize has emptied m_state, so ending here leaves the scene with no state
            // to run after the failure is reported.
            yield return TLTransitionManager.UntilIdle;
            BattleCharacterLoader.ReportLoadFailure();
            yield break;
        }

        CreateEffectGroupAssetList();
        yield return Downloads.Fetch(useManifest: false, [.. m_effectGroupAssetList]);
        m_effectGroupAssetList.ForEach(Roster.EffectGroup.AddLoadAsset);
        Roster.EffectGroup.Load();
        yield return Wait.Until(() => Roster.EffectGroup.IsLoadComplete);

        var (effects, bundles) = GetEffectList();
        AddCommonEffects(effects, bundles);
        Screens.SystemFadeIn(CutSeconds);
        yield return Downloads.Fetch(downloads =>
        {
            CreateListAssetList(bundles);
            downloads.ReportCallback = View.OnReportMissingDownloadCount;
        });
        // Cleared once the fetch is over, so that a later download does not report to this
        // battle's view.
        Downloads.ReportCallback = null;

        StartLoading(effects, bundles);
        HoldCutInPictures();
        HoldPortraits();
        yield return Wait.Until(IsEverythingLoaded);
        InitializeDisplay();
        // A second wait, because IsEverythingLoaded does not look at ResourceManager, and the
        // progress callbacks are dropped right after it.
        yield return Wait.Until(() => ResourceManager.Instance.IsLoadComplete);
        StopProgressReports();
        View.OnLoaded();
        SetUpFirstWave();
        // The first wave has just put the party's faces in their frames; the run-in shows them, not spinners.
        yield return Wait.Until(ArePortraitsShown);
        yield return Wait.For(IsTutorial1() ? OpenTutorial() : OpenBattle());
    }

    void SetUpFirstWave()
    {
        var (waves, sound) = (BattleWaveManager.Instance, SoundManager.Instance);
        waves.Initialize(m_enemyWaveInfos.Length, Manager.GetQuestData.battle_wave_time);
        SetMode();
        BattleCharacterLoader.UnloadAll();
        DealRewardBalls();
        Roster.ReTarget();
        BattleEffectManager.Instance.Init();
        sound.RegistCueSheet(sound.MakeSECueSheetPath(SoundConfig.SEType.Default));
        sound.RegistCueSheet(sound.MakeSECueSheetPath(SoundConfig.SEType.Battle));
        waves.StartFirstWave();
        // RevealTutorial initializes the camera for the first tutorial, once the movie is out of
        // the way.
        if (!IsTutorial1())
            BattleCameraManager.Instance?.Initialize();
        BattleStageManager.Instance.StartProcess();
        FrameClock.Scale = BattleManager.TimeScaleOf(Manager.BattleSpeedType) ?? 1;
    }

    /// <remarks>
    /// A first clear's rewards come with the run and stand in gold capsules on the result, ahead of the drops: they
    /// fall as gold balls too, so that the gold counter counts the gold capsules that the result then shows.
    /// </remarks>
    void DealRewardBalls()
    {
        // With five rewards, two of them in gold boxes, and three first-clear rewards, 2 + 3 = 5
        // gold balls are dealt and 5 - 2 = 3 go in the last argument. Without a quest log both are
        // 0.
        var rewards = m_logQuest?.rewards ?? [];
        var goldDrops = rewards.Count(reward => reward.box_type == Reward.GoldBox);
        BattleItemBallManager.Instance.BallDistribution(
            Roster.GetEnemyObjects(),
            wave: 1,
            rainbowNum: 0,
            goldDrops + (m_logQuest?.first_rewards?.Count ?? 0),
            rewards.Count - goldDrops
        );
    }
}
