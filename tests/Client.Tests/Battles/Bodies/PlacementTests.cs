/*
 * Checks where a wave's units are stood and when a walk counts as over. Arrange fills places from
 * base positions, attack ranges and body radii, and the agent is walked by hand, one stride and
 * one UpdateAgent at a time, until IsMoveTo turns false.
 */
namespace TideLark.Tests.Battles;

/// <summary>Where units stand, and when their walks end.</summary>
public sealed class PlacementTests : IDisposable
{
    readonly World m_world = new(new VirtualClock(DateTimeOffset.UnixEpoch));

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// The radius rows fit (radius - 1000) / 10 without its fraction: 1009 gives 0, 1010 gives 1
    /// and 1250 gives 25, which on Z adds up to 50 for the second unit. This shift turns negative
    /// with a negative start.
    /// </summary>
    [Theory]
    [InlineData(500, new[] { 3f, 3, 3, 3, 3, 3 }, 500, new[] { 0, -60, -120, -180, -240 }, 0)]
    [InlineData(-500, new[] { 5f, 4, 6.5f }, 500, new[] { -90, -30, -30 }, 0)]
    [InlineData(500, new[] { 4f }, 1009, new[] { 0 }, 0)]
    [InlineData(0, new[] { 4f, 7 }, 1250, new[] { 25, 50 }, 25)]
    [InlineData(-500, new[] { 4f }, 1010, new[] { -1 }, -1)]
    public void Reach_and_bulk_shift_a_unit_and_those_behind_it(
        int start,
        float[] ranges,
        int radius,
        int[] shiftsZ,
        int shiftX
    )
    {
        var places = new BattleCharacterWavePlace();
        var bases = new DataStartPosition.DataPlaces().Player;
        Array.ForEach(bases, place => place.X = place.Z = start);

        places.Arrange(
            places.Player,
            bases,
            ranges.Select(range => new BattleCharacterData
            {
                AttackRange = range,
                BaseData = new() { BodyRadius = radius },
            })
        );

        var placed = places.Player[..shiftsZ.Length];
        Assert.Equal(shiftsZ, placed.Select(place => place.Z - start));
        Assert.All(placed, place => Assert.Equal(shiftX, place.X - start));
        Assert.All(places.Player[shiftsZ.Length..], place => Assert.Equal((0, 0), (place.X, place.Z)));
    }

    [Theory]
    [InlineData(0.1f, 0, 0)] // Too near to start.
    [InlineData(1.15f, 0.1f, 10)] // Arrives.
    [InlineData(1.5f, 1, 2)] // Strides past.
    [InlineData(5, 0, 40)] // Never gets there: 10 seconds in steps of a quarter.
    public void A_walk_ends_on_arriving_on_passing_or_when_its_time_is_up(float distance, float stride, int steps)
    {
        var agent = new SceneObject().Add<BattleCharacterAgent>();
        // This one step sets the frame time of 0.25 that UpdateAgent goes on using, so a limit of
        // 10 seconds takes 40 updates.
        m_world.Step(0.25f);

        agent.MoveTo(Vector3.Right * distance, forwardUpdate: true, limitTime: 10);
        var taken = 0;
        for (; agent.IsMoveTo() && taken < 100; taken++)
        {
            agent.AddPosition(agent.Object.Forward * stride);
            agent.UpdateAgent();
        }

        Assert.Equal(steps, taken);
        // The unit faces its target along +X even in the row where it never starts.
        Assert.Equal(90, agent.Object.EulerAngles.Y, 0.01f);
    }
}
