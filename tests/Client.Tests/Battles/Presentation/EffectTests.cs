/*
 * Exercises pooled effects along three paths: copies asked for directly, effects that linger on a
 * unit, and records that a skill's timeline fires. The constructor stores the templates first,
 * because the tests then ask for copies by template name. xUnit builds a new instance for each
 * test case and disposes of it afterwards, so expected ids and counts start from zero. The
 * lifetime tests let the world run frame by frame, while the timeline tests go through Start and
 * then Advance, which moves the unit and the timeline by hand and counts what is shown.
 */
namespace TideLark.Tests.Battles;

/// <summary>The life of effect copies, and the timeline that a skill plays.</summary>
public sealed class EffectTests : IDisposable
{
    const string Spark = "Spark";
    const string Aura = "Aura";
    const string Group = "group";
    /// <summary>
    /// The record, the unit's key and the motion request all use this state, so the timeline's
    /// records belong to the motion being played.
    /// </summary>
    const int Motion = BattleCharacterAnimator.AnimatorStateSkill1Single;

    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_unit;

    public EffectTests()
    {
        var pool = new SceneObject("Pool").Add<BattleEffectPoolManager>();
        // Spark throws out one short-lived particle and so runs dry by itself, whereas Aura loops
        // and has to be ended.
        pool.Store(
            SceneObject
                .Draft(Spark)
                .Add<ParticleEmitter>(e => (e.Burst, e.Duration, e.Lifetime) = (1, 0.1f, 0.5f))
                .Object
        );
        pool.Store(SceneObject.Draft(Aura).Add<ParticleEmitter>(e => (e.Rate, e.Loop) = (10, true)).Object);
        m_unit = m_ground.Player();
    }

    static BattleRemainEffectManager Lingering => BattleRemainEffectManager.Instance;
    static List<BattleParticleBase> Shown => World.Current.FindComponents<BattleParticleBase>();

    public void Dispose()
    {
        Battle.Reset();
        m_ground.Dispose();
    }

    /// <summary>
    /// Both cases ask for 2 seconds: Spark is gone after about 0.5, with its particle, and Aura
    /// after about 4.
    /// </summary>
    [Theory]
    [InlineData(Spark, 0.5f)]
    [InlineData(Aura, 4)]
    public void An_effect_goes_with_its_particles_or_fades_after_its_time_and_waits_for_its_owner(
        string name,
        float seconds
    )
    {
        var effect = BattleEffectManager.Instance.CreateEffect(
            name,
            default,
            default,
            Vector3.One,
            2,
            1,
            m_unit.BattleId,
            true
        )!;
        World.Current.StepFrames(3);
        // The 200 paused frames must not count toward the effect's life. With n frames expected,
        // the running ones come to 3 + (n - 6) = n - 3 at the first check and n + 5 at the second.
        m_unit.IsPauseFlag = true;
        World.Current.StepFrames(200);
        m_unit.IsPauseFlag = false;
        World.Current.StepFrames(BattleUtility.Seconds2Frame(seconds) - 6);
        Assert.True(effect.ActiveInHierarchy);
        World.Current.StepFrames(8);
        Assert.False(effect.ActiveInHierarchy);
    }

    [Fact]
    public void An_ended_copy_is_taken_up_again_and_what_was_kept_of_its_last_use_cannot_reach_it()
    {
        var first = Create(Aura);
        var kept = first.Get<BattleParticleBase>()!;
        kept.End(immediate: true);
        World.Current.Step();

        var again = Create(Aura);
        World.Current.StepFrames(10);
        Assert.Same(first, again);
        // The pool hands back the same object, but the component kept from its last use is dead,
        // so the late End below does nothing to the new effect.
        Assert.Null(kept.OrNull());
        kept.OrNull()?.End(immediate: true);
        Assert.True(again.ActiveInHierarchy);
        Assert.True(again.Get<BattleParticleBase>()!.ParticleSystems![0].IsPlaying);
        // The emitter has its template's rate again after the immediate end.
        Assert.Equal(10, again.Get<ParticleEmitter>()!.Rate);

        static SceneObject Create(string name) =>
            BattleEffectManager.Instance.CreateEffect(
                name,
                default,
                default,
                Vector3.One,
                2,
                1,
                BattleEffectManager.NoOwner,
                true
            )!;
    }

    [Fact]
    public void Thirty_effects_may_linger_and_those_removed_or_gone_with_their_unit_make_room()
    {
        var doomed = m_ground.Enemy();
        Linger(doomed);
        // ToList forces the lazy query to run, so 29 effects really are made; with the doomed
        // unit's one that fills the limit of 30.
        var last = Enumerable.Range(0, 29).Select(_ => Linger(m_unit)).ToList()[^1];
        Assert.Equal(BattleRemainEffectManager.NoEffect, Linger(m_unit));

        Lingering.Remove(last);
        doomed.Object.Destroy();
        World.Current.StepFrames(40);
        Assert.Equal(28, Shown.Count);
        // Ids 0 to 29 are used up, and neither the refused request nor the freed places change the
        // count: the next are 30 and 31, which fill the limit again.
        Assert.Equal([30, 31, BattleRemainEffectManager.NoEffect], [Linger(m_unit), Linger(m_unit), Linger(m_unit)]);

        static int Linger(BattleCharacter unit) => Lingering.CreateEffect(Aura, unit, unit.CenterJoint);
    }

    [Fact]
    public void A_conditional_effect_exists_once_until_its_condition_comes_true()
    {
        var isOver = false;
        // While the condition is false, a second request for the same effect on the same unit is
        // refused.
        Assert.Equal([0, BattleRemainEffectManager.NoEffect], [Create(), Create()]);
        isOver = true;
        World.Current.Step();
        Assert.Equal(1, Create());

        int Create() => Lingering.CreateEffect(Aura, m_unit, m_unit.Object, () => isOver);
    }

    [Fact]
    public void Each_record_fires_once_in_a_loop_and_a_once_only_record_in_the_first()
    {
        var timeline = Start(null, Record(0, loop: BattleSkillEffect.FirstLoopOnly), Record(2), Record(5));
        // The nth call brings the motion to frame n, so the records for frames 0, 2 and 5 show on
        // calls 1, 2 and 5.
        Assert.Equal([1, 2, 2, 2, 3, 3], Enumerable.Range(0, 6).Select(_ => Advance(timeline)));
        m_unit.AttackLoopCount++;
        // The motion is not rewound, so the records for frames 2 and 5 are both already due and
        // fire together on the first call: 3 + 2 = 5. The first-loop record stays out.
        Assert.Equal([5, 5, 5], Enumerable.Range(0, 3).Select(_ => Advance(timeline)));

        timeline.EffectClear(immediate: true);
        World.Current.Step();
        Assert.Empty(Shown);
    }

    /// <summary>
    /// Copies are places times things faced: three allies, the unit itself included, facing two
    /// foes make 6. A centre counts as one place, and as none without foes.
    /// </summary>
    [Theory]
    [InlineData(EffectTarget.EachAlly, EffectTarget.None, 2, 3)]
    [InlineData(EffectTarget.EachAlly, EffectTarget.EachFoe, 2, 6)]
    [InlineData(EffectTarget.FoeCentre, EffectTarget.OwnCentre, 2, 1)]
    [InlineData(EffectTarget.FoeCentre, EffectTarget.None, 0, 0)]
    [InlineData(EffectTarget.OwnJoint, EffectTarget.Foe, 0, 1)]
    public void A_record_shows_once_for_each_place_and_each_thing_faced(
        EffectTarget at,
        EffectTarget facing,
        int foes,
        int copies
    )
    {
        // No joint has this name, yet the OwnJoint case still expects one copy, even with no foe
        // to face.
        var record = Record(0);
        (record.Target, record.TargetLookAt, record.Joint) = ((int)at, (int)facing, "NoSuchJoint");
        // The null entry stands for no one and must be passed over.
        BattleCharacter?[] targets =
        [
            m_unit,
            null,
            m_ground.Player(),
            m_ground.Player(),
            .. Enumerable.Range(0, foes).Select(_ => m_ground.Enemy()),
        ];
        Assert.Equal(copies, Advance(Start(targets, record)));
    }

    [Fact]
    public void A_battle_without_effect_groups_has_nothing_to_wait_for()
    {
        m_ground.Roster.EffectGroup.Load();
        Assert.True(m_ground.Roster.EffectGroup.IsLoadComplete);
    }

    /// <summary>
    /// Duration outlasts the few frames a test plays, so Shown only grows. A loop setting of 0 lets
    /// a record fire again in the next loop.
    /// </summary>
    static DataEffectRecord Record(int frame, int loop = 0) =>
        new()
        {
            TemplateName = Aura,
            MotionState = Motion,
            Frame = frame,
            Duration = 100,
            LoopSetting = loop,
        };

    BattleSkillEffect Start(BattleCharacter?[]? targets, params DataEffectRecord[] records)
    {
        // The group has to be registered before StartEffect asks for it by id, and the unit needs
        // its key before the motion is requested.
        Battle.AddEffectGroup(new() { EffectGroupID = Group, Records = records });
        SparringGround.GiveKey(m_unit, Motion, frames: 60);
        m_unit.MotionRequest(Motion);
        var timeline = new BattleSkillEffect();
        timeline.StartEffect(Group, Motion, m_unit, targets, isClear: true);
        return timeline;
    }

    /// <summary>Moves the motion on by a frame, and counts the effects shown so far.</summary>
    int Advance(BattleSkillEffect timeline)
    {
        // The unit moves first, so the timeline reads the new frame and not the last one.
        m_unit.UpdateCharacter();
        timeline.UpdateContainer();
        return Shown.Count;
    }
}
