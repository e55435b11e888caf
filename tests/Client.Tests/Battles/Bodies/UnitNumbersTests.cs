/*
 * Checks how buff changes alter a unit's numbers and how far a motion carries it. The tests take
 * their unit from one SparringGround; the first two change its data through CalcBuffEffect and
 * read the sums back from that same data. The motion test instead plants a key list, requests the
 * motion and runs the ground for some frames before it asks for distances.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Const.Battle;

namespace TideLark.Tests.Battles;

/// <summary>A unit's numbers with what buffs add to them, and the distances of its motions.</summary>
public sealed class UnitNumbersTests : IDisposable
{
    readonly SparringGround m_ground = new();

    public void Dispose() => m_ground.Dispose();

    [Theory]
    [InlineData(BuffEffectId.Atk, 50, 303)]
    [InlineData(BuffEffectId.Atk, -50, 403)]
    [InlineData(BuffEffectId.ShieldPsy, -50, 113)]
    [InlineData(BuffEffectId.HPAutoRegen, 50, 101)]
    [InlineData(BuffEffectId.HPAutoRegen, -50, 0)] // Lowered, with no icon for it.
    [InlineData(BuffEffectId.Crit, 50, 0)]
    [InlineData(BuffEffectId.Atk, 0, 0)]
    public void A_change_shows_the_icon_of_its_direction_and_is_taken_back_whole(BuffEffectId id, int value, int icon)
    {
        var unit = m_ground.Player();
        var changes = unit.CharacterData.VariableParam;

        // Adding and taking back go through the same call, told apart by the third argument. The
        // removal must name the same icon again and leave the entry at 0.
        Assert.Equal(icon, (int)changes.CalcBuffEffect(id, value, true, unit, 0));
        Assert.Equal(value, changes[id]);
        Assert.Equal(icon, (int)changes.CalcBuffEffect(id, value, false, unit, 0));
        Assert.Equal(0, changes[id]);
    }

    [Fact]
    public void The_last_two_resistances_cross_their_changes_and_time_reduction_stops_at_whole()
    {
        var numbers = m_ground.Player().CharacterData;
        // Slots 8 and 9 hold the bases 800 and 900, so changes of 10 and 20 must read 810 and 920.
        // Four distinct numbers betray a mix-up of base or change.
        numbers.BadStatusNegate = [0, 0, 0, 0, 0, 0, 0, 0, 800, 900];
        numbers.BadStatusTimeReduce = 9000;
        numbers.VariableParam.CalcBuffEffect(BuffEffectId.AbnormalStatusNegate_Ban, 10, true, null, 0);
        numbers.VariableParam.CalcBuffEffect(BuffEffectId.AbnormalStatusNegate_Incapacitation, 20, true, null, 0);
        // 9000 + 5000 would make 14000; the total is expected to stop at 10000.
        numbers.VariableParam.CalcBuffEffect(BuffEffectId.AbnormalStatusTime, 5000, true, null, 0);
        numbers.VariableParam.CalcBuffEffect(BuffEffectId.HP, -20000, true, null, 0);

        Assert.Equal((810, 920), (numbers.BadStatusNegateBan, numbers.BadStatusNegateIncapacitation));
        Assert.Equal(10000, numbers.BadStatusTimeReduce);
        Assert.Equal((-10000, -20000), (numbers.MaxHP, numbers.CurrentDamage));
        Assert.Equal(1, numbers.Lv);
    }

    [Theory]
    [InlineData(AnimatorStateRun, 0, 0)]
    [InlineData(AnimatorStateRun, 4, 4)] // Past its first loop a run skips its standing start.
    [InlineData(AnimatorStateWalkFront, 4, 0)]
    public void A_looping_run_does_not_stall_on_its_first_key(int motion, int frames, int distance)
    {
        var unit = m_ground.Player();
        // Four frames pass the first loop of these three keys, and frame 3 wraps round to the
        // first key, 0. A run then answers 4 instead, while a walk keeps the 0.
        unit.MotionKeyList.MotionKeys[motion] = new DataMotionKey { MoveList = [0, 4, 4] };
        // A unit that has won stands still, and leaves its motions to the test.
        unit.ChangeState(BattleCharacterBase.RoutineStates.Win);
        unit.MotionRequest(motion, forceRequest: true);
        m_ground.Run(frames);

        Assert.Equal(distance, unit.GetCurrentMotionTrans(3, 1));
        Assert.Equal(4, unit.GetCurrentMotionTrans(2, 1));
    }
}
