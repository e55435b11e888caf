/*
 * Checks how units are moved by something other than their skills: the walk to a marker on entry,
 * and the push between overlapping bodies. The first test goes through the wave's Enter and Loop
 * routines, and the second calls the collision handler directly without running a frame.
 */
namespace TideLark.Tests.Battles;

public sealed class UnitMovementTests : IDisposable
{
    readonly SparringGround m_ground = new();

    public void Dispose() => m_ground.Dispose();

    [Fact]
    public void An_entering_unit_walks_to_its_marker_turns_as_it_does_and_is_put_on_it_for_the_fight()
    {
        var unit = m_ground.Player();
        // A ground's units have movement for the run and the step back only, so the walk needs a
        // key here.
        SparringGround.GiveKey(unit, BattleCharacterAnimator.AnimatorStateWalkFront, frames: 20, distance: 1000);
        var marker = new SceneObject { Position = new Vector3(5, 0, 1), Rotation = Quaternion.Euler(0, 200, 0) };
        unit.MoveTarget = marker;
        m_ground.Wave.CurrentRoutine = Battle.Routine.Enter;

        m_ground.RunUntil(() => unit.MoveTarget is null);
        Assert.InRange(Vector3.Distance(unit.Position, marker.Position), 0, 0.3f);
        // Arriving is not enough: the unit's logic stays off until the wave goes over to Loop.
        Assert.False(unit.IsLogicExecute);
        World.Current.StepFrames(17);
        Assert.Equal(200, unit.GetRotation().Y, 0.1f);

        m_ground.Wave.CurrentRoutine = Battle.Routine.Loop;
        m_ground.Run();
        Assert.Equal(marker.Position, unit.Position);
        Assert.True(unit.IsActionPermit() && unit.IsLogicExecute);
    }

    /// <summary>
    /// Two radii of 0.4 need 0.8 between the centres, and 0.7 leaves an overlap of 0.1. When
    /// neither has moved, both step back by 0.1. A first unit that came from z -1 keeps its place,
    /// unless it is paused.
    /// </summary>
    [Theory]
    [InlineData(0f, false, -0.1f, 0.8f)]
    [InlineData(-1f, false, 0f, 0.8f)]
    [InlineData(-1f, true, -0.1f, 0.8f)]
    public void Overlapping_bodies_part_and_the_one_that_moved_less_gives_way(
        float cameFrom,
        bool isPaused,
        float firstZ,
        float secondZ
    )
    {
        var (first, second) = (m_ground.Player(), m_ground.Enemy());
        (first.Position, first.OldPotision, first.IsPauseFlag) = (Vector3.Zero, new Vector3(0, 0, cameFrom), isPaused);
        second.Position = second.OldPotision = new Vector3(0, 0, 0.7f);

        BattleCharacterBase.OnHitCharacter(first.Collision, second.Collision);

        Assert.Equal(firstZ, first.Position.Z, 0.001f);
        Assert.Equal(secondZ, second.Position.Z, 0.001f);
    }
}
