/*
 * Checks what happens to a unit's body and life: the motions after a blow, healing, regeneration,
 * the wave reset and death. Most tests put a unit on a SparringGround, set its data by hand, cause
 * one event and compare the outcome with exact numbers. Strike skips the approach, so a blow lands
 * before any frame has run. Logic frames pass through the ground, while the removal of the dead is
 * timed in engine frames.
 */
using static TideLark.Const.Battle.SkillType;
using static TideLark.Tests.Battles.SparringGround;
using Knock = TideLark.Const.Battle.AttackAttribute;

namespace TideLark.Tests.Battles;

public sealed class UnitDamageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each one gets a fresh ground with
    /// restarted random sources.
    /// </summary>
    readonly SparringGround m_ground = new();

    public void Dispose() => m_ground.Dispose();

    /// <summary>
    /// A row lists the motions from the blow until the unit is idle or dead, so the rows of
    /// survivors end on 0. From behind, a knock has motions of its own: Slam opens with 42 from the
    /// front and with 43 from the back.
    /// </summary>
    [Theory]
    [InlineData(Knock.None, false, false, new[] { 0 })]
    [InlineData(Knock.None, false, true, new[] { 34 })]
    [InlineData(Knock.LightAttack, false, false, new[] { 30, 0 })]
    [InlineData(Knock.HardAttack, true, true, new[] { 33, 34 })]
    [InlineData(Knock.Blow, true, false, new[] { 38, 63, 0 })]
    [InlineData(Knock.Launch, false, true, new[] { 39, 51, 54 })]
    [InlineData(Knock.Slam, false, false, new[] { 42, 51, 50, 52, 0 })]
    [InlineData(Knock.Slam, true, true, new[] { 43, 61, 64 })]
    [InlineData(Knock.BindGround, false, false, new[] { 70, 71, 72, 0 })]
    [InlineData(Knock.BindAir, false, true, new[] { 80, 81, 82, 34 })]
    public void A_blow_plays_its_chain_of_motions(Knock knock, bool isFromBehind, bool isFatal, int[] motions)
    {
        var attacker = m_ground.Player(Skill(Normal).Knocking(knock));
        var target = m_ground.Enemy();
        // A second enemy keeps the side in being when the blow kills the target, as the wave ends
        // once a side is gone.
        m_ground.Enemy();
        // Enemies face the players. Without rotation the target looks along positive Z, with its
        // back to the attacker at z -4.
        if (isFromBehind)
            target.SetRotation(Quaternion.Identity);
        if (isFatal)
            target.CharacterData.HP = 1;

        Strike(attacker, target);

        Assert.Equal(motions, m_ground.MotionsOf(target));
        // A survivor must come out with no state flag left from the knock, and a dead unit with
        // the dead flag alone.
        Assert.Equal(isFatal ? BattleCharacterMotionState.StateDeadFlag : 0, target.GetStateFlag());
    }

    [Fact]
    public void A_lying_unit_bounces_on_the_side_it_fell_on_instead_of_flinching()
    {
        var target = m_ground.Enemy();
        // The long knock of 100 frames keeps the target down, so that the second blow meets it
        // while it lies.
        Strike(m_ground.Player(Skill(Normal).Knocking(Knock.Slam, frames: 100)), target);
        m_ground.RunUntil(() => target.LastMotionStateId == BattleCharacterAnimator.AnimatorStateDamageFront);

        Strike(m_ground.Player(Skill(Normal).Knocking(Knock.LightAttack)), target);

        // A standing unit answers LightAttack with 30 and 0. Here the end of the slam's chain, 51,
        // 50 and 52, plays once more instead.
        Assert.Equal([51, 50, 52, 0], m_ground.MotionsOf(target));
    }

    [Fact]
    public void A_heal_grows_with_level_and_psychic_defence_and_takes_the_second_draw()
    {
        var heal = Skill(Normal, skill => skill.Level = 3)
            .Each(attack => (attack.Damage, attack.DamageLvValue) = (-1000, 100));
        var healer = m_ground.Add(BattleCharacterManager.TeamPlayer, card => card.CardParameter.PsyDef = 500, heal);
        healer.CharacterData.HP = 1;
        // Starts from the same seed as the ground and throws one draw away, so the next is the one
        // that the heal must have used.
        var dice = new XorShift(1);
        dice.NextMt();

        Strike(healer, healer);
        // The base is 6000, which is 500 times 12 and agrees with a power of 1000 plus 100 for
        // each of the two levels above the first, in percent. A draw of 3 adds 3 percent, and 1 HP
        // becomes 1 + 60 * 103 = 6181.
        Assert.Equal(1 + 60 * (100 + dice.NextInt(6)), healer.CharacterData.HP);

        // A second heal of at least 6000 on top of at least 6001 would pass the maximum, so life
        // must stop at FullHP.
        Strike(healer, healer);
        Assert.Equal(FullHP, healer.CharacterData.HP);
    }

    [Fact]
    public void A_hit_slow_of_rate_zero_runs_out()
    {
        var unit = m_ground.Player();
        unit.SetHitSlow(0, 6);

        // The countdown has to go on while the animation stands still. A count of 6 also shows
        // that the slow began at once, since a speed of 1 at the start would give 0.
        Assert.Equal(6, m_ground.RunUntil(() => unit.NowAnimationSpeed == 1));
    }

    [Fact]
    public void A_wave_counter_that_stops_on_a_due_value_regenerates_once()
    {
        var unit = m_ground.Add(BattleCharacterManager.TeamPlayer, card => card.CardParameter.RegeneHP = 50);
        unit.CharacterData.HP = 100;
        m_ground.Wave.AutoRegenFrame = 99;

        m_ground.Run(10);

        // The counter stays on its due value during the ten frames. Paying 50 in each of them
        // would give 600; paying once gives 150.
        Assert.Equal(150, unit.CharacterData.HP);
    }

    [Fact]
    public void The_wave_reset_restores_shares_of_life_and_energy_and_ends_bad_states()
    {
        // The rate counts in ten-thousandths: 5,000,000 * 1000 / 10,000 is 500,000, added to the 1
        // HP left. The product before the division is 5,000,000,000 and does not fit in an int, so
        // this life also guards the width of the sum.
        var unit = m_ground.Add(BattleCharacterManager.TeamPlayer, card =>
            (card.CardParameter.HP, card.CardParameter.WaveRegeneHP, card.CardParameter.WaveRegeneEP) = (
                5_000_000,
                1000,
                2000
            )
        );
        unit.CharacterData.HP = 1;
        unit.AddBadState(BattleBadStatus.BadState.Poison, 100, unit);
        unit.AddState(BattleCharacterMotionState.ActionState.Air, -1);

        unit.ResetWaveState();

        Assert.Equal((500_001, 2000), (unit.CharacterData.HP, unit.CharacterData.EP));
        Assert.Equal((0, 0), (unit.GetStateFlag(), unit.GetBadStatusFlag()));
    }

    /// <summary>
    /// Seven balls share the circle evenly with fractions cut off: ball 3 flies at 3 * 360 / 7 =
    /// 154. Two and three balls do not: they take directions out of the four right angles.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 90 })]
    [InlineData(3, new[] { 0, 90, 270 })]
    [InlineData(4, new[] { 0, 90, 180, 270 })]
    [InlineData(7, new[] { 0, 51, 102, 154, 205, 257, 308 })]
    public void Dropped_balls_fly_out_apart(int count, int[] directions) =>
        Assert.Equal(directions, Enumerable.Range(0, count).Select(i => BattleCharacter.BallDirection(i, count)));

    /// <summary>
    /// The shift is in steps of 1/255 around the stage's grey of 0.5, so type 12 gives about 0.375
    /// and type 25 about 0.625.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(12, -32f)]
    [InlineData(25, 32f)]
    public void Fire_bosses_are_tinted_darker_or_lighter_than_the_stage(int bossType, float shift)
    {
        var boss = m_ground.Add(BattleCharacterManager.TeamEnemy, card => card.BossType = bossType);

        var grey = 0.5f + shift / 255;
        Assert.Equal(new Color(grey, grey, grey, 1), boss.MyAmbientColor());
    }

    [Theory]
    [InlineData(BattleCharacterManager.TeamEnemy, 30)]
    [InlineData(BattleCharacterManager.TeamPlayer, 45)]
    public void The_dead_leave_their_side_at_once_stay_dead_and_vanish_later(int team, int engineFrames)
    {
        var unit = m_ground.Add(team, null);
        // A mate stays behind, so that the death does not end the side.
        m_ground.Add(team, null);
        var root = unit.GetTransform();

        unit.Damage(FullHP, isPsy: false);
        // Death is final: a later change to Idle must leave the routine state at Dead.
        unit.ChangeState(BattleCharacterBase.RoutineStates.Idle);
        Assert.False(m_ground.Roster.IsExist(unit));
        Assert.Equal(BattleCharacterBase.RoutineStates.Dead, unit.RoutineState);

        m_ground.Run();
        // The object must still stand one engine frame before its time and be gone one frame after
        // it, so removal may fall on either of the last two steps.
        World.Current.StepFrames(engineFrames - 1);
        Assert.False(root.IsDestroyed);
        World.Current.StepFrames(2);
        Assert.True(root.IsDestroyed);
    }
}
