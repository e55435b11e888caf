namespace TideLark.RaidArena;

/// <summary>
/// The raid replay: shows in 3D one raid attack that the server has already computed, with the server's damage values,
/// and ends in the raid result over its last frame. Nothing is sent from here.
/// </summary>
public sealed partial class SceneRaid : TLBaseScene
{
    MasterRaidDataEntity? m_raidEntity;

    static RaidCharacterManager Characters => RaidCharacterManager.Instance;
    static MissingFileDownloadManager Downloads => MissingFileDownloadManager.Instance;
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;
    static TLTransitionManager Screens => TLTransitionManager.Instance;

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        Screens.EnableLoadingImage(true);
        var takeover = request.TakeOverParam as RaidTakeoverParam;
        RaidManager.Instance.Initialize(takeover);
        m_raidEntity = MasterRaidDataService.Instance.GetRaidDataEntity(RaidManager.Instance.RaidID);
        Characters.Initialize();
        yield return Wait.Frame;
    }

    protected override IEnumerator<Wait> OnTransitionInWaiting()
    {
        var roster = Roster;
        CreateEffectGroupAssetList();
        yield return Downloads.Fetch(useManifest: false, [EffectGroupTable, .. m_effectGroupAssetList]);
        Screens.EnableLoadingImage(true);
        m_effectGroupAssetList.ForEach(roster.EffectGroup.AddLoadAsset);
        roster.EffectGroup.Load();
        yield return Wait.Until(() => roster.EffectGroup.IsLoadComplete);

        GetEffectList(out var effects, out var bundles);
        foreach (var common in s_commonHitEffects)
            BattleUtility.AddBundleName(common, effects, bundles);
        yield return Downloads.Fetch(_ => CreateListAssetList(bundles));
        Screens.EnableLoadingImage(true);

        Characters.LoadCharacter();
        RaidStageManager.Instance.Initialize();
        BattleEffectPoolManager.Instance.Initialize(effects, bundles);
        yield return Wait.Until(() => Characters.IsLoadCharacters);
        yield return Wait.Until(() => RaidStageManager.Instance.IsValid && !RaidStageManager.Instance.IsLoading);
        yield return Wait.Until(() =>
            BattleDamageDataManager.IsInstance && BattleDamageDataManager.Instance.IsInitialize
        );
        // Numbers are placed in canvas units from the middle of their layer, so shrinking the layer would also pull
        // every number towards the middle of the screen; the replay shows them at the battle's smallest size instead.
        roster.MotionTransData.Load();
        yield return Wait.Until(() => roster.MotionTransData.IsLoadComplete);

        StartReplay();
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        if (TransitionIn)
            SoundManager.Instance.Play(SoundConfig.SoundType.BGM, m_raidEntity?.raid_music, isLoop: true);
        else if (TransitionOut)
            TearDown();
    }

    protected override IEnumerator<Wait> OnTransitionOut()
    {
        Characters.UnregistCharacters();
        yield return Wait.Frame;
    }

    protected override void OnUpdate(float deltaTime)
    {
        Characters.Update();
        BattleUpdateContainerManager.Instance.OrNull()?.UpdateContainer();
        RaidPauseManager.Instance.Update();
    }

    protected override void OnDestroyed() => ResourceManager.Instance.OrNull()?.UnloadAllResource();

    static void StartReplay()
    {
        var sound = SoundManager.Instance;
        sound.RegistCueSheet(sound.MakeSECueSheetPath(SoundConfig.SEType.Default));
        sound.RegistCueSheet(sound.MakeSECueSheetPath(SoundConfig.SEType.Battle));
        BattleDamageDataManager.Instance.Initialize();
        BattleEffectManager.Instance.Init();
        Characters.RegistStagePlayer();
        Characters.RegistStageEnemy();
        Characters.InitializeCharacters();
        var camera = RaidCameraManager.Instance;
        camera?.SetShader();
        camera?.Initialize();
        RaidPauseManager.Instance.Initialize();
        RaidManager.Instance.CalcDamage();
        Screens.EnableLoadingImage(false);
        // Without the map's camera nothing would ever end the replay, so the outcome is shown at once.
        if (camera is null)
            RaidManager.Instance.ShowResult(null);
    }

    /// <summary>Each replay manager forgets its instance, so that the next replay starts from new ones.</summary>
    static void TearDown()
    {
        BattleEffectManager.Instance.Destroy();
        BattleUpdateContainerManager.Instance.OrNull()?.Destroy();
        BattleCharacterManager.Instance.OrNull()?.Destroy();
        Characters.Destroy();
        BattleCollisionManager.Instance.OrNull()?.Terminate();
        RaidStageManager.Instance.Destroy();
        RaidPauseManager.Instance.Destroy();
        RaidManager.Instance.Destroy();
    }

    [SceneTemplate(nameof(SceneRaid))]
    static void Build(SceneObject root, SceneRaid scene) { }
}
