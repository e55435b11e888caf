/*
 * Checks what a unit and the roster hold before a fight gets going: motion keys made from the
 * card, lookup by slot, pausing, the targets of a skill, and the distances that start a walk. The
 * tests ask right after the set-up or a single call and run no logic frames, so the results must
 * be there at once.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Const.Battle.SkillType;
using static TideLark.Tests.Battles.SparringGround;

namespace TideLark.Tests.Battles;

public sealed class UnitSetUpTests : IDisposable
{
    readonly SparringGround m_ground = new();

    public void Dispose() => m_ground.Dispose();

    [Fact]
    public void Walks_are_scaled_by_the_cards_size_and_filed_under_the_state_in_their_name()
    {
        // The table has to be filled before the unit is added, because Add builds the unit's keys
        // from it.
        m_ground.Roster.MotionTransData.Data = new DataMotionTrans
        {
            list =
            [
                new() { Name = "walk_2_a", Trans = [15, -15, 10] },
                new() { Name = "walk_3_a_Female", Trans = [7] },
            ],
        };
        var unit = m_ground.Add(BattleCharacterManager.TeamPlayer, card =>
        {
            card.Size = 9000;
            card.MotionKeyName = new() { WalkFront = "walk_2_a", WalkRight = "walk_3_a_Female" };
        });

        // Size 9000 scales by 0.9 and fractions are cut towards zero: 15 gives 13.5 and then 13,
        // -15 gives -13, and 7 gives 6.
        Assert.Equal([13, -13, 9], unit.MotionKeyList.MotionKeys[AnimatorStateWalkFront].MoveList!);
        Assert.Equal([6], unit.MotionKeyList.MotionKeys[AnimatorStateWalkRight].MoveList!);
    }

    [Fact]
    public void The_roster_finds_units_by_slot_and_holds_all_but_the_named_ones()
    {
        var players = new[] { m_ground.Player(), m_ground.Player() };
        var enemies = new[] { m_ground.Enemy(), m_ground.Enemy(), m_ground.Enemy() };
        var roster = m_ground.Roster;

        // Slots count from 0, so two players leave slot 2 empty. The complement of a team's number
        // finds the other side, and a slot out of range gives null.
        Assert.Null(roster.SearchByOrder(2, BattleCharacterManager.TeamPlayer));
        Assert.Same(enemies[2], roster.SearchByOrder(2, ~players[0].Team));
        Assert.Same(players[1], roster.SearchByOrder(1, ~enemies[0].Team));
        Assert.Null(roster.SearchByOrder(-1, BattleCharacterManager.TeamEnemy));

        roster.SetPauseExpectCharacters([enemies[1]], true);
        // The list runs through two players and then three enemies, so the spared enemies[1] is
        // the fourth. Null spares nobody, and the call with false then releases the whole field.
        Assert.Equal([true, true, true, false, true], [.. players.Concat(enemies).Select(unit => unit.IsPauseFlag)]);
        roster.SetPauseExpectCharacters(null, false);
        Assert.All(players.Concat(enemies), unit => Assert.False(unit.IsPauseFlag));

        // Setting HP directly skips the death that Damage causes, so the enemies are no longer
        // alive but still stand in the roster.
        foreach (var enemy in enemies)
            enemy.CharacterData.HP = 0;
        Assert.False(roster.IsAliveEnemy());
        Assert.True(roster.IsExistEnemy());
    }

    [Fact]
    public void A_skill_names_each_target_once_and_its_special_form_goes_by_the_plain_name()
    {
        var unit = m_ground.Player(Skill(Normal, null, 1, 2, 3));
        var enemy = m_ground.Enemy();
        m_ground.Enemy();

        // Three attacks aim at the same enemy, yet its ID comes back once, and the second enemy is
        // not named.
        Assert.Equal([enemy.CharacterData.BattleId], unit.StartSkill(0)!);
        Assert.Equal(BattleCharacterBase.RoutineStates.Attack, unit.RoutineState);
        Assert.Equal(unit.GetSkillName("s_01"), unit.GetSkillName("s_01_b"));
    }

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    public void A_walk_starts_only_beyond_half_a_unit(float distance, bool walks)
    {
        var unit = m_ground.Player();
        var agent = unit.CharacterAgent!;
        // A model without a run walks, and a walk without root motion would end at once.
        GiveKey(unit, AnimatorStateWalkFront, frames: 30);

        // The return value, the agent and the motion must agree, so that a refused move leaves no
        // walk behind. Exactly 0.5 is still refused.
        Assert.Equal(walks, unit.SetDestination(unit.Position + new Vector3(distance, 0, 0), false, true));
        Assert.Equal(walks, agent.IsMoveTo());
        Assert.Equal(walks ? AnimatorStateWalkFront : AnimatorStateIdle, unit.LastMotionStateId);
    }

    [Fact]
    public void A_move_to_a_point_within_reach_turns_the_agent_but_starts_no_walk()
    {
        var agent = m_ground.Player().CharacterAgent!;

        agent.MoveTo(agent.GetPosition() + new Vector3(0.15f, 0, 0), forwardUpdate: true, limitTime: 10);

        Assert.False(agent.IsMoveTo());
        // The unit faced along Z, so a forward X of 1 shows a full turn to the point without a
        // frame run.
        Assert.Equal(1f, agent.Object.Forward.X, 4);
    }
}
