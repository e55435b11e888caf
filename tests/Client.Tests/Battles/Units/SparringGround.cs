/*
 * Builds a small fight and drives its logic by hand, frame by frame. The constructor seeds the
 * random sources, adds the battle managers to one scene object and sets the wave's clock going. A
 * test then writes moves with Skill, places units with Player, Enemy or Add, and moves time on
 * with Run or RunUntil. Much of the state sits in static sources and manager instances, so the
 * ground has to exist before its units. Run does not step the engine's world, so a test that waits
 * for engine frames calls World.Current itself.
 */
using TideLark.Tests.Data;
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Tests.Battles;

/// <summary>A fight without stage, camera or screen, between bare units whose skills a test writes out.</summary>
sealed class SparringGround : IDisposable
{
    public const int FullHP = 10000;

    /// <summary>
    /// Field initialisers run before the constructor's body, so the player is in place before the
    /// first manager is added and the world steps.
    /// </summary>
    readonly ScriptedPlayer m_player = new();
    readonly SceneObject m_managers = new("Managers");

    public SparringGround()
    {
        // Both sources start from 1 for each ground, so a test can foretell a draw with an
        // XorShift(1) of its own.
        XorShift.Initialize(1);
        EngineRandom.Seed(1);
        Roster = m_managers.Add<BattleCharacterManager>();
        Wave = m_managers.Add<BattleWaveManager>();
        m_managers.Add<BattleComponentCollection>();
        m_managers.Add<BattleActionPool>();
        m_managers.Add<BattleActionManager>();
        m_managers.Add<BattleBuffEffectManager>();
        BattleEffectManager.Instance.Init();
        World.Current.Step();
        Roster.ResetNextBattleID();
        Wave.CurrentRoutine = Battle.Routine.Loop;
        Wave.TimeLimit = 9000;
        Wave.SetTimeResume();
        BattleActionManager.Instance.SetActive();
    }

    public BattleCharacterManager Roster { get; }
    public BattleWaveManager Wave { get; }

    /// <summary>Whether no skill holds a unit, the clock or the special skills.</summary>
    public bool IsFree =>
        !Wave.IsTimePause
        && !BattleManager.Instance.IsBanPlayerSpecialSkill
        && !Roster.GetPlayerObjects().Concat(Roster.GetEnemyObjects()).Any(unit => unit.IsPause);

    /// <summary>A skill of 30 frames that needs no approach, with a sure hit at each of the given frames.</summary>
    public static Move Skill(Battle.SkillType type, Action<DataSkill>? change = null, params int[] hitFrames)
    {
        var skill = new DataSkill
        {
            SkillID = $"s_{(int)type:00}",
            Status = DataSkillBase.SkillStatus.Available,
            SkillType = type,
            Duration = 30,
            Interval = 20,
            MotionStates = [AnimatorStateSkill1Single],
            MotionControlType = Battle.MotionCotrolType.Single,
        };
        // The change comes before the attacks are made, so an ID that it sets reaches them too.
        // Left alone, the ID is the type's number in two digits, as s_01 for Normal.
        change?.Invoke(skill);
        // Without hit frames the move gets one attack, at frame 5. With 1 and 5 it gets two in
        // that order, so Attacks[0] is the one at the first frame given.
        return new Move(
            skill,
            [
                .. (hitFrames is [] ? [5] : hitFrames).Select(frame => new DataAttack
                {
                    SkillID = skill.SkillID,
                    HitFrame = frame,
                    TargetType = Battle.AttackTargetType.Enemy,
                    TargetValue = [0],
                    BasicElement = Battle.AttackElement.Atk,
                    Damage = 100,
                    Dexterity = BattleUtility.ATTACK_SUREHIT_RATE,
                    HitSlowTime = 0,
                    DamageParam = new() { AttackAttribute = Battle.AttackAttribute.None },
                }),
            ]
        );
    }

    public BattleCharacter Player(params Move[] moves) => Add(BattleCharacterManager.TeamPlayer, null, moves);

    public BattleCharacter Enemy(params Move[] moves) => Add(BattleCharacterManager.TeamEnemy, null, moves);

    /// <summary>An idle unit at home, the sides facing each other across the origin.</summary>
    public BattleCharacter Add(int team, Action<DataCard>? change, params Move[] moves)
    {
        var isPlayer = team == BattleCharacterManager.TeamPlayer;
        // The count before the unit joins is its slot: the second enemy gets index 1 and stands at
        // x 3, z 4.
        var index = isPlayer ? Roster.GetPlayerNum() : Roster.GetEnemyNum();
        var card = new DataCard
        {
            CardParameter = new()
            {
                CardId = "c001001",
                CardIdNum = 1001,
                HP = FullHP,
            },
            MotionKeyName = new(),
            Size = 10000,
            BodyRadius = 400,
            BodyHeight = 1600,
        };
        // Runs before InitializeData, so that the unit is set up from the changed card.
        change?.Invoke(card);
        var root = new SceneObject("Unit") { Position = new Vector3(index * 3, 0, isPlayer ? -4 : 4) };
        // Keeps its own X in the point it looks at, so a unit in a higher slot faces straight
        // across and not towards the origin.
        root.LookAt(root.Position with { Z = 0 });
        root.Add<BattleCharacterAgent>();
        var unit = new SceneObject("cos_unit_fbx", root).Add<BattleCharacter>();
        unit.InitializeData(team, index, Roster.GetNextBattleID(), card);
        // The order of the moves is the order that GetSkill and StartSkill count by. The
        // components of a move are in place before Initialize is called below.
        foreach (var move in moves)
        {
            unit.AddSkill(move.Skill);
            if (move.Reaction is { } reaction)
                unit.Object.Add<BattleReactionSkill>().Initialize(reaction);
            foreach (var attack in move.Attacks)
                unit.Object.Add<BattleAttack>().Initialize(attack);
        }
        unit.Initialize();
        unit.BasePosition = root.Position;
        // The card names no motions, so the movement of the run and the step back is given here.
        // The step back is negative because it goes against the unit's facing.
        GiveKey(unit, AnimatorStateRun, frames: 20, distance: 1000);
        GiveKey(unit, AnimatorStateStepBack, frames: 10, distance: -1000);
        unit.IdleProc();
        return unit;
    }

    /// <summary>
    /// Each frame gets the same distance. With distance 0 the motion has a length but moves nobody.
    /// </summary>
    public static void GiveKey(BattleCharacter unit, int motion, int frames, int distance = 0) =>
        unit.MotionKeyList.Add(motion, new DataMotionKey { MoveList = [.. Enumerable.Repeat(distance, frames)] });

    /// <summary>Runs logic frames.</summary>
    public void Run(int frames = 1)
    {
        // One pass is one logic frame, the unit in which tests count hits and waits. Their exact
        // counts rest on the order of these calls.
        for (var i = 0; i < frames; i++)
        {
            BattleActionManager.Instance.ActionUpdate();
            Roster.PreCharacterUpdate();
            Roster.CharacterUpdate();
            Roster.PauseUpdate();
            BattleComponentCollection.Instance.UpDate();
            Roster.LateCharacterUpdate();
        }
    }

    /// <summary>Runs logic frames until a condition holds, and gives their number.</summary>
    public int RunUntil(Func<bool> condition)
    {
        const int Patience = 3000;
        var frames = 0;
        // The condition is asked before each frame, so one that already holds gives 0. One that
        // first holds after 3000 frames still passes; after that the test fails instead of
        // hanging.
        for (; !condition(); frames++)
        {
            Assert.True(frames < Patience, "The fight is stuck.");
            Run();
        }
        return frames;
    }

    /// <summary>The motions that a unit plays until it is idle or dead.</summary>
    public List<int> MotionsOf(BattleCharacter unit)
    {
        List<int> motions = [];
        // The condition also does the recording. It is asked before the first frame, so the motion
        // at the call is on the list, and so is the one at the end. A motion that stays over
        // several frames is listed once.
        RunUntil(() =>
        {
            if (motions.Count == 0 || motions[^1] != unit.LastMotionStateId)
                motions.Add(unit.LastMotionStateId);
            return unit.RoutineState
                is BattleCharacterBase.RoutineStates.Idle
                    or BattleCharacterBase.RoutineStates.Dead;
        });
        return motions;
    }

    /// <summary>Lands the first attack of a unit's first skill at once.</summary>
    public static void Strike(BattleCharacter attacker, BattleCharacter target)
    {
        // Goes straight to SkillDamage, without approach, hit frame or a frame run, so the
        // attacker must have at least one move.
        var skill = attacker.GetSkill(0)!;
        target.SkillDamage(skill, skill.AttackList[0], attacker, null);
    }

    /// <summary>Lets the requests made so far go out, and gives them.</summary>
    public List<string> Requests()
    {
        m_player.Settle();
        return m_player.Requests;
    }

    public void Dispose() => m_player.Dispose();

    /// <summary>A skill, its attacks and the reaction that starts it, if any.</summary>
    public sealed record Move(DataSkill Skill, DataAttack[] Attacks, DataReactionSkill? Reaction = null)
    {
        /// <summary>
        /// Changes the attacks in place and gives the same move back for chaining. A copy made by a
        /// with expression shares these attacks.
        /// </summary>
        public Move Each(Action<DataAttack> change)
        {
            Array.ForEach(Attacks, change);
            return this;
        }

        public Move Knocking(Battle.AttackAttribute knock, int frames = 20) =>
            Each(attack => (attack.DamageParam.AttackAttribute, attack.DamageParam.Duration) = (knock, frames));
    }
}
