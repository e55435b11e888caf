/*
 * Plays whole battles of two waves with a minimal unit model, from loading to win or defeat. The
 * constructor installs the bundles, builds the map, loads the roster and starts the first wave,
 * then hooks the battle's update and a recorder of routine changes onto the wave manager. Tests
 * use FightWave to fell a wave's enemies, and check the routines, places and results that follow.
 * The managers are shared singletons, so the order of this setup matters.
 */
using TideLark.Tests.Assets;
using static TideLark.Const.Battle;

namespace TideLark.Tests.Battles;

/// <summary>Bare units walk through the waves of the real level, with neither camera nor screen.</summary>
public sealed class WaveFlowTests : AssetFixture
{
    const string Units = FileUtil.AssetBundle_Unit;
    const float WaveSpacing = 13;

    /// <summary>
    /// Gathers the wave manager's routines as they change, starting with the first Enter.
    /// </summary>
    readonly List<Routine> m_routines = [];

    public WaveFlowTests()
    {
        var model = SceneObject.Draft("unit");
        new SceneObject("cos_unit_fbx", model)
            .Add<Animator>()
            .Add(new Clip("Idle", 1).Looping(), new Clip("Run", 1).Looping());
        // The manifest and the bundle have to be installed before LoadCharacters asks for them.
        // The template's name, unit_prefab, is the one that Card gives as its Model.
        Install($"{Units}/{Units}", new BundleManifest().ToBytes());
        Install($"{Units}/unit/unit", new BundleWriter().AddTemplate("unit_prefab", model).ToBytes());
        Templates.Instantiate(Levels.TemplatePrefix + "Battle");
        Manager.Initialize(0, BattleType.None, 0, false, false);
        Manager.GetQuestData.battle_wave_time = 60;

        var map = new SceneObject("map");
        // The markers stand at Z 13 and 26, so a unit's Z tells which wave it has reached.
        foreach (var wave in new[] { 1, 2 })
            _ = new SceneObject($"wave_pos{wave}", map) { LocalPosition = Vector3.Forward * wave * WaveSpacing };
        _ = new SceneObject("player_pos0", new SceneObject("player_pos", new SceneObject("win_pos", map)))
        {
            LocalPosition = Vector3.Right,
        };
        BattleStageManager.Instance.SetUp(map);

        Roster.Initialize();
        // The entry's name must match the Run key of the cards; the dictionary is built from the
        // list, so it comes after.
        Roster.MotionTransData.Data = new() { list = [new() { Name = "run_6_a", Trans = [18, 18] }] };
        Roster.MotionTransData.Data.InitDictionary();
        // One player, then one enemy in the first wave and two in the second.
        Roster.SetStageCharacterInfo(
            [Card()],
            [
                [Card()],
                [Card(), Card()],
            ]
        );
        Roster.LoadCharacters(0);
        // Loading takes frames, and the first wave must not start before both sides are there.
        RunUntil(() => Roster.IsLoadPlayerCharacter() && Roster.IsLoadEnemyCharacter());
        Waves.Initialize(2, 90);
        Waves.StartFirstWave();
        // No screen runs the battle here, so its update is hung on the wave manager to run as the
        // world steps.
        Waves.Every(0, Manager.UpdateBattle);
        Waves.Observe(() => Waves.CurrentRoutine, m_routines.Add);
    }

    static BattleManager Manager => BattleManager.Instance;
    static BattleWaveManager Waves => BattleWaveManager.Instance;
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;

    [Fact]
    public void Two_waves_lead_to_the_win_even_when_the_last_enemy_falls_into_a_pause()
    {
        var player = Roster.GetPlayerObjects()[0];
        FightWave(0);
        RunUntil(() => Waves.CurrentRoutine == Routine.Enter);
        // The quest's 60 seconds, at thirty logic frames each, make 1800.
        Assert.Equal(60 * 30, Waves.TimeLimit);
        RunUntil(() => Waves.CurrentRoutine == Routine.Loop);
        // The player has run on to the second marker at 26, give or take 3.
        Assert.Equal(2 * WaveSpacing, player.GetPosition().Z, tolerance: 3);

        FightWave(1);
        // The pause comes after the last enemy has fallen. The win must still arrive, and the
        // check below finds the pause lifted by then.
        Manager.IsPauseSetFlag = true;
        RunUntil(() => player.RoutineState == BattleCharacterBase.RoutineStates.Win);

        Assert.Equal([Routine.Enter, Routine.Loop, Routine.Enter, Routine.Loop, Routine.Win], m_routines);
        Assert.Equal(
            (2, player.BattleId),
            (Manager.CheckBattleData.wave_num, Assert.Single(Manager.CheckBattleData.unit_datas).battle_id)
        );
        Assert.Equal((Vector3.Right, false), (player.GetPosition(), Manager.IsPause));
        // The two keys are those of the second wave's enemies; the first wave's enemy is not among
        // them.
        Assert.Equal([3, 4], Manager.ResultPointEnemy.Keys);
    }

    [Fact]
    public void A_defeat_between_two_waves_keeps_the_next_from_starting()
    {
        FightWave(0);

        // FightWave returns as soon as the wave number has moved on, which is before the next wave
        // enters. The loss lands in that gap, and ninety frames later no enemy may have appeared.
        Waves.Lose(false);
        Step(90);

        Assert.Equal((Routine.Lose, 0), (Waves.CurrentRoutine, Roster.GetEnemyNum()));
    }

    [Theory]
    [InlineData(8, 60)]
    [InlineData(0, 8)]
    public void The_next_wave_waits_until_the_dropped_balls_rest_through_a_pause_or_on_a_slow_machine(
        int pauseSeconds,
        int framesPerSecond
    )
    {
        // The pool needs the ball's template before balls can be dealt from it.
        BattleEffectPoolManager.Instance.Store(SceneObject.Draft(BattleItemBallManager.SilverTemplate));
        BattleItemBallManager.Instance.BallDistribution(Roster.GetEnemyObjects(), 1, silverNum: 6);
        var dealt = BattleItemBallManager.Instance.Object.GetAllInChildren<BattleItemBall>();
        // Assert.All passes on an empty list, so without this check the last assertion could prove
        // nothing.
        Assert.NotEmpty(dealt);

        // The last enemy falls and its balls pop out; a story line or the pause menu may then hold the battle far
        // longer than balls may keep a wave waiting, and a slow machine draws few frames in each second.
        FightWave(0);
        Manager.IsPauseSetFlag = pauseSeconds > 0;
        // Without a pause the resume time is already reached and the loop below does not run; 8
        // seconds at 60 frames per second take about 480 steps.
        var resume = FrameClock.PreciseNow + pauseSeconds;
        while (FrameClock.PreciseNow < resume)
            World.Current.Step(1f / framesPerSecond);
        Manager.IsPauseSetFlag = false;
        // The cap turns a wave that never comes into a failed assertion instead of an endless
        // loop. 2000 steps are some 33 seconds at 60 frames per second and 250 at 8.
        for (var frame = 0; frame < 2000 && Waves.CurrentRoutine != Routine.Enter; frame++)
            World.Current.Step(1f / framesPerSecond);

        Assert.Equal(Routine.Enter, Waves.CurrentRoutine);
        Assert.All(dealt, ball => Assert.True(ball.IsDropAnimationEnd));
    }

    /// <summary>
    /// Makes a fresh card on every call, so that units share no data object.
    /// </summary>
    static DataCard Card() =>
        new()
        {
            Model = "unit_prefab",
            Size = 10000,
            MotionKeyName = new() { Run = "run_6_a" },
            CardParameter = new() { CardId = "c001_001", HP = 100 },
        };

    /// <summary>
    /// Fells a whole wave and returns once the battle has moved past it. The wave counts from 0, so
    /// after the last of two the manager's CurrentWave is 2.
    /// </summary>
    void FightWave(int wave)
    {
        // Enemies are struck only in the fighting loop with time running, when no unit is held
        // back from attacking.
        RunUntil(() => !Waves.IsTimePause && Waves.CurrentRoutine == Routine.Loop);
        Assert.False(Roster.IsExist(BattleCharacterMotionState.ActionState.DontAttack));
        // The list is copied because enemies fall during the walk and the roster may change under
        // it. Damage equal to the remaining HP fells each one.
        foreach (var enemy in Roster.GetEnemyObjects().ToList())
            enemy.Damage(enemy.CharacterData.HP, isPsy: false);
        RunUntil(() => Waves.CurrentWave > wave);
    }
}
