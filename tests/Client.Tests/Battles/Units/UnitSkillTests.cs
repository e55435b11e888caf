/*
 * Checks skills from their choice to their end: routines and waits, hit frames, approach, the
 * motions of each control type, links, counters and special skills. A test gives units their
 * moves, starts a skill or lets the routine choose one, and runs the ground until a state is
 * reached. Many end on IsFree, since a skill that pauses units or the clock has to release them
 * however it ends. The last tests guard memory use and the number of random draws.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Const.Battle.SkillType;
using static TideLark.Tests.Battles.SparringGround;

namespace TideLark.Tests.Battles;

public sealed class UnitSkillTests : IDisposable
{
    readonly SparringGround m_ground = new();

    public void Dispose() => m_ground.Dispose();

    [Fact]
    public void The_opening_routine_plays_once_and_names_without_a_skill_are_skipped()
    {
        // The numbers compared are slots in the order of the moves: s_01 is 0 and s_04 is 1. The
        // opening gives 1 and 1, with none passed over, and then 0 and 1 repeat.
        var unit = m_ground.Add(
            BattleCharacterManager.TeamPlayer,
            card => (card.FirstRoutine, card.NormalRoutine) = ("s_04/none/s_04", "s_01/s_04"),
            Skill(Normal),
            Skill(NormalSkill)
        );

        List<int> order = [];
        // GetNextRoutine is asked once a turn, and AdvanceRoutine does the moving on after it.
        for (var i = 0; i < 6; i++, unit.AdvanceRoutine())
            order.Add(unit.GetNextRoutine());

        Assert.Equal([1, 1, 0, 1, 0, 1], order);
    }

    [Fact]
    public void The_first_wait_adds_initiative_and_slow_and_stands_still_under_stun()
    {
        var unit = m_ground.Add(
            BattleCharacterManager.TeamPlayer,
            card => (card.NormalRoutine, card.CardParameter.ShortInterval) = ("s_01", 30),
            Skill(Normal, skill => skill.Interval = 120)
        );
        // Set before the first frame, because the first wait is worked out once the fight runs.
        unit.InitiativeWait = 15;
        unit.AddBadState(BattleBadStatus.BadState.Slow, 1000, unit);
        unit.AddBadState(BattleBadStatus.BadState.Stun, 1000, unit);

        m_ground.Run(10);

        // The stun outlasts the ten frames, so the wait must still be whole and not ten frames
        // shorter.
        Assert.Equal(305, unit.ActionWait);
    }

    [Fact]
    public void Attacks_land_on_their_frames_and_a_skill_outlasts_a_shorter_motion_key()
    {
        var unit = m_ground.Player(Skill(Normal, null, 1, 5));
        var enemy = m_ground.Enemy();
        GiveKey(unit, AnimatorStateSkill1Single, frames: 8);
        unit.StartSkill(0);
        // Counting starts when the skill's motion does, so the numbers below are frames of the
        // skill itself.
        m_ground.RunUntil(() => unit.LastMotionStateId == AnimatorStateSkill1Single);

        Assert.Equal(1, m_ground.RunUntil(() => enemy.CharacterData.HP < FullHP));
        // Life after the first hit is kept, so that the next wait sees the second hit and not the
        // first again.
        var hp = enemy.CharacterData.HP;
        Assert.Equal(4, m_ground.RunUntil(() => enemy.CharacterData.HP < hp));
        // The hits came at 1 and 1 + 4 = 5, and 25 more frames make the Duration of 30. The motion
        // key of 8 frames must not end the skill early.
        Assert.Equal(25, m_ground.RunUntil(unit.IsActionPermit));
    }

    /// <summary>
    /// The units start 8 apart. A range of 1000 is 1 unit and makes the attacker come closer, while
    /// 9000 is 9 units and makes it back away.
    /// </summary>
    [Theory]
    [InlineData(1000)]
    [InlineData(9000)]
    public void An_attacker_moves_to_its_range_with_the_clock_stopped_and_then_returns_home(int range)
    {
        var unit = m_ground.Player(Skill(Normal, skill => skill.Range = range));
        var enemy = m_ground.Enemy();
        unit.StartSkill(0);
        m_ground.Run(5);
        Assert.True(m_ground.Wave.IsTimePause);

        m_ground.RunUntil(() => unit.LastMotionStateId == AnimatorStateSkill1Single);
        Assert.Equal(range / 1000f, BattleUtility.GetBattleCharacterHorizonMagnitude(unit, enemy), 0.45f);
        // The clock and the units are held for the approach only and must be free once the skill's
        // motion begins.
        Assert.True(m_ground.IsFree);

        m_ground.RunUntil(unit.IsActionPermit);
        // The skill ends before the way home does, so the unit gets 100 more frames to return.
        m_ground.Run(100);
        Assert.InRange(Vector3.Distance(unit.Position, unit.BasePosition), 0, 1);
    }

    [Fact]
    public void A_looping_skill_leaves_its_loop_in_time_for_its_out_motion()
    {
        int[] motions = [AnimatorStateSkill1In, AnimatorStateSkill1Loop, AnimatorStateSkill1Out];
        var unit = m_ground.Player(
            Skill(Normal, skill =>
                (skill.MotionControlType, skill.MotionStates, skill.Duration) = (
                    Battle.MotionCotrolType.Loop,
                    motions,
                    90
                )
            )
        );
        m_ground.Enemy();
        Array.ForEach(motions, motion => GiveKey(unit, motion, frames: 20));
        unit.StartSkill(0);

        m_ground.RunUntil(() => unit.LastMotionStateId == AnimatorStateSkill1Out);

        // The out motion takes 20 of the 90 frames, so the loop must end at 70. That is 50 frames
        // after the in motion, in the middle of a round of 20.
        Assert.Equal(70, unit.AttackTotalCount);
        Assert.Equal(20, m_ground.RunUntil(unit.IsActionPermit));
    }

    [Theory]
    [InlineData(BattleUtility.ATTACK_SUREHIT_RATE, AnimatorStateSkill1Success)]
    [InlineData(0, AnimatorStateSkill1Fail)]
    public void The_judging_attack_picks_the_ending_and_a_failure_drops_the_other_attacks(int dexterity, int ending)
    {
        int[] motions = [AnimatorStateSkill1Start, AnimatorStateSkill1Success, AnimatorStateSkill1Fail];
        var move = Skill(
            Normal,
            skill =>
                (skill.MotionControlType, skill.MotionStates) = (Battle.MotionCotrolType.SuccessAndFailure, motions),
            5,
            15
        );
        // The first attack, at frame 5, is the one that judges. The second, at 15, falls in the
        // ending motion and stays a sure hit, so only the judgement can keep it from landing.
        move.Attacks[0].Dexterity = dexterity;
        var unit = m_ground.Player(move);
        var enemy = m_ground.Enemy();
        Array.ForEach(motions, motion => GiveKey(unit, motion, frames: 10));
        unit.StartSkill(0);

        // StartSkill sets the Attack state but not yet the motion. The list therefore opens with
        // the idle motion, and the recording does not stop there.
        Assert.Equal(
            [AnimatorStateIdle, AnimatorStateSkill1Start, ending, AnimatorStateIdle],
            m_ground.MotionsOf(unit)
        );
        // Full life after a failure shows that the sure hit at frame 15 was dropped as well.
        Assert.Equal(ending == AnimatorStateSkill1Fail, enemy.CharacterData.HP == FullHP);
    }

    [Fact]
    public void A_launch_draws_a_mates_air_drive_which_holds_the_others_only_while_it_plays()
    {
        var launcher = m_ground.Player(Skill(Normal).Knocking(Battle.AttackAttribute.Launch, 60));
        // This mate has a drive of another kind, and the launch must pass it over for the one with
        // AirDrive.
        m_ground.Player(Skill(DownDrive));
        var driver = m_ground.Player(Skill(AirDrive));
        Strike(launcher, m_ground.Enemy());

        // The link needs these frames to begin. Without them the field would still be free, and
        // the wait below would end at 0.
        m_ground.Run(3);
        Assert.Equal(BattleCharacterBase.RoutineStates.LinkAttack, driver.RoutineState);
        Assert.True(launcher.IsPause);

        m_ground.RunUntil(() => m_ground.IsFree);
        // The field is free before the driver has finished, so the hold lasts for less than the
        // driver's whole action.
        Assert.False(driver.IsActionPermit());
        Assert.False(driver.Collision.IsSkip);
    }

    [Fact]
    public void A_link_whose_target_falls_during_the_approach_frees_the_field()
    {
        var driver = m_ground.Player(Skill(AirDrive, skill => skill.Range = 1000));
        var enemy = m_ground.Enemy();
        // A second enemy keeps the side in being when the first one falls.
        m_ground.Enemy();
        driver.StartLinkSkill(driver.GetSkill(0), enemy.BattleId);
        m_ground.Run(5);
        // Proves that the approach is holding the field, or the release checked below would mean
        // nothing.
        Assert.False(m_ground.IsFree);

        enemy.Damage(FullHP, isPsy: false);
        m_ground.RunUntil(driver.IsActionPermit);

        Assert.True(m_ground.IsFree);
        Assert.False(driver.Collision.IsSkip);
        // A killed unit leaves the roster, so the target's own pause is asked apart from IsFree.
        Assert.False(enemy.IsPause);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_special_skill_spends_its_energy_shields_its_user_and_frees_the_field_however_it_ends(
        bool isInterrupted
    )
    {
        var unit = m_ground.Add(
            BattleCharacterManager.TeamPlayer,
            card => card.CardParameter.ReduceEP = 2500,
            Skill(Critical)
        );
        // The enemy needs a move of its own, because Strike takes the attacker's first skill.
        var enemy = m_ground.Enemy(Skill(Normal));
        Assert.False(unit.IsEnableSpecialSkill());
        unit.EnergyCharge(20000);
        Assert.True(unit.IsEnableSpecialSkill());

        unit.StartCriticalSkill();
        m_ground.Run(4);
        Strike(enemy, unit);
        Assert.True(enemy.IsPause && m_ground.Wave.IsTimePause);
        // The blow lands while the skill plays and must take no life. The energy left is the
        // card's ReduceEP.
        Assert.Equal((FullHP, 2500), (unit.CharacterData.HP, unit.CharacterData.EP));

        // Being thrown back to Idle cuts the skill off before its own end, and the pause and the
        // clock must be released all the same.
        if (isInterrupted)
            unit.ChangeState(BattleCharacterBase.RoutineStates.Idle);
        m_ground.RunUntil(unit.IsActionPermit);
        Assert.True(m_ground.IsFree);
    }

    [Theory]
    [InlineData(Battle.ReactionSkillType.Action, BattleCharacterBase.RoutineStates.ReactionAction)]
    [InlineData(Battle.ReactionSkillType.Attack, BattleCharacterBase.RoutineStates.ReactionAttack)]
    public void A_counter_replaces_the_flinch_and_strikes_back(
        Battle.ReactionSkillType type,
        BattleCharacterBase.RoutineStates state
    )
    {
        var attacker = m_ground.Add(
            BattleCharacterManager.TeamPlayer,
            card => card.NormalRoutine = "s_01",
            Skill(Normal).Knocking(Battle.AttackAttribute.LightAttack)
        );
        // The reaction finds its skill by ID: AssociationID matches both the skill's s_04 and the
        // AttackID given to its attacks.
        var counter = Skill(NormalSkill).Each(attack => attack.AttackID = "s_04") with
        {
            Reaction = new()
            {
                Status = DataSkillBase.SkillStatus.Available,
                SkillType = type,
                AssociationID = "s_04",
                RunRate = 10000,
                RunNum = 1,
            },
        };
        var enemy = m_ground.Enemy(counter);

        m_ground.RunUntil(() => enemy.CharacterData.HP < FullHP);
        // LightAttack would make the unit flinch. At the moment of the hit it must still be free
        // to act, so that the counter can start.
        Assert.True(enemy.IsActionPermit());
        m_ground.RunUntil(() => attacker.CharacterData.HP < FullHP);
        Assert.Equal(state, enemy.RoutineState);

        m_ground.RunUntil(enemy.IsActionPermit);
        Assert.True(m_ground.IsFree);
    }

    /// <summary>
    /// Runs the parts together: three units a side with knocks that draw links, approaches and
    /// little life. A skill that left a unit held would stall the fight and run into the limit of
    /// RunUntil.
    /// </summary>
    [Fact]
    public void Two_sides_fight_by_their_routines_until_one_is_gone()
    {
        foreach (var team in new[] { BattleCharacterManager.TeamPlayer, BattleCharacterManager.TeamEnemy })
        foreach (
            var knock in new[]
            {
                Battle.AttackAttribute.Launch,
                Battle.AttackAttribute.Slam,
                Battle.AttackAttribute.BindAir,
            }
        )
            m_ground.Add(
                team,
                card => (card.NormalRoutine, card.CardParameter.HP) = ("s_01", 200),
                Skill(Normal, skill => skill.Range = 1000).Knocking(knock),
                Skill(AirDrive, skill => skill.Range = 1000),
                Skill(DownDrive),
                Skill(BindDrive)
            );

        m_ground.RunUntil(() => !m_ground.Roster.IsExistPlayer() || !m_ground.Roster.IsExistEnemy());

        // The end of the wave has stopped the clock.
        m_ground.Wave.SetTimeResume();
        // With the clock going again, only a skill that failed to let go could keep the field from
        // becoming free.
        m_ground.RunUntil(() => m_ground.IsFree);
    }

    [Fact]
    public void A_reaction_without_targets_gives_up_at_once_and_holds_nobody()
    {
        var unit = m_ground.Player(Skill(NormalSkill));
        m_ground.Enemy();

        unit.StartReactionActionSkill(unit.GetSkill(0), [], 0);

        // The count is 1 and not 0, so the reaction does begin and ends in its first frame.
        Assert.Equal(1, m_ground.RunUntil(unit.IsActionPermit));
        Assert.True(m_ground.IsFree);
    }

    [Fact]
    public void A_charmed_unit_turns_on_its_mates_but_never_on_itself()
    {
        var player = m_ground.Player();
        var (first, second) = (m_ground.Enemy(), m_ground.Enemy());

        // The enemies are charmed and search one after the other. The first, though it has a mate,
        // gets the player, and the second gets the first. Neither may end up with itself.
        foreach (var enemy in new[] { first, second })
        {
            enemy.AddBadState(BattleBadStatus.BadState.Charm, 100, player);
            enemy.SearchTarget();
        }

        Assert.Same(player, first.AttackTarget);
        Assert.Same(first, second.AttackTarget);
    }

    [Fact]
    public void Fighting_units_allocate_nothing_once_warmed_up()
    {
        // Life far beyond what the fight can take keeps the units alive, so that no death falls
        // into the measured frames.
        static void Tough(DataCard card) =>
            (card.NormalRoutine, card.CardParameter.HP) = ("s_01/s_04", int.MaxValue / 2);
        Move[] moves = [Skill(Normal), Skill(NormalSkill, null, 3, 9)];
        m_ground.Add(BattleCharacterManager.TeamPlayer, Tough, moves);
        m_ground.Add(BattleCharacterManager.TeamPlayer, Tough, moves);
        m_ground.Add(BattleCharacterManager.TeamEnemy, Tough, moves);
        // The first rounds may allocate for lists that grow and code that runs for the first time.
        // They are left out of the measure.
        m_ground.Run(600);

        // The counter covers the current thread alone, which is enough because Run does its calls
        // on the test's own thread.
        var before = GC.GetAllocatedBytesForCurrentThread();
        m_ground.Run(600);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Waiting_units_allocate_nothing()
    {
        // These units have no moves, so the frames measured are those of plain waiting.
        m_ground.Player();
        m_ground.Player();
        m_ground.Enemy();
        m_ground.Run(1000);

        var before = GC.GetAllocatedBytesForCurrentThread();
        m_ground.Run(1000);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_side_of_one_still_draws_for_the_praise_of_its_drive()
    {
        var unit = m_ground.Player();
        // Takes one draw from seed 7 and keeps the next. After the same seed the method must use
        // up exactly one draw for the following number to match, even though there is no mate to
        // praise.
        EngineRandom.Seed(7);
        EngineRandom.Range(0, 1);
        var afterOneDraw = EngineRandom.Range(0, 1000);

        EngineRandom.Seed(7);
        // The method is private and found by its name as text, so a rename compiles but makes this
        // test fail.
        typeof(BattleCharacter)
            .GetMethod(
                "LetAMatePraise",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
            )!
            .Invoke(unit, null);

        Assert.Equal(afterOneDraw, EngineRandom.Range(0, 1000));
    }
}
