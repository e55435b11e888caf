/*
 * Checks which collision volumes count as touching, how long a volume lives and how the distance
 * between two segments is found. The Volume helper builds capsules or spheres, and the manager is
 * then asked about pairs or stepped with UpdateCollision. Sizes are given in hundredths of a world
 * unit, so the radius of 50 is 0.5.
 */
using static TideLark.Battles.Units.BattleCollision;

namespace TideLark.Tests.Battles;

/// <summary>Which volumes touch, and how long they live.</summary>
public sealed class CollisionTests : IDisposable
{
    readonly World m_world = new(new VirtualClock(DateTimeOffset.UnixEpoch));
    readonly BattleCollisionManager m_manager = new SceneObject().Add<BattleCollisionManager>();

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// With both radii at 0.5 the axes may be up to 1 apart. A height of 200 leaves an axis 1 long,
    /// so at x 0.8 and y 1.8 the gap is 0.8 each way, about 1.13, and the bodies miss.
    /// </summary>
    [Theory]
    [InlineData(200, 0.99f, 0, true)]
    [InlineData(200, 1.01f, 0, false)]
    [InlineData(200, 0, 1.99f, true)]
    [InlineData(200, 0.8f, 1.8f, false)]
    [InlineData(100, 0.7f, 0.7f, true)] // A capsule whose axis is a point.
    [InlineData(0, 0.45f, 0.4f, true)] // Spheres.
    [InlineData(0, 0.6f, 0, false)] // They overlap, but the box around them is only one radius wide.
    public void Bodies_touch_when_their_axes_are_within_both_radii(int height, float x, float y, bool touches)
    {
        var (a, b) = (Volume(Vector3.Zero, height), Volume(new(x, y, 0), height));

        Assert.Equal(touches, m_manager.IsTouching(a, b));
        Assert.Equal(touches, m_manager.IsTouching(b, a));
    }

    [Fact]
    public void Only_matching_kinds_meet_and_a_skipped_volume_still_follows_its_joint()
    {
        var (body, hit) = (Volume(Vector3.Zero), Volume(Vector3.Zero, type: CollisionType.Hit));
        var attack = Volume(new(0.9f, 0.5f, 0), height: 0, CollisionType.Attack);
        Assert.True(m_manager.IsTouching(attack, hit));
        // The body stands exactly where the hit volume does, so the kinds alone decide here.
        Assert.False(m_manager.IsTouching(attack, body) || m_manager.IsTouching(hit, body));

        attack.IsSkip = true;
        attack.Parent = new SceneObject { Position = Vector3.Up * 0.1f };
        m_manager.UpdateCollision();

        Assert.Equal(attack.Parent.Position, attack.Position);
        // The attack now lies inside the hit volume, so IsSkip alone keeps them apart.
        Assert.False(m_manager.IsTouching(attack, hit));
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0.5f, 6)]
    [InlineData(0.004f, 50)]
    public void A_lifetime_runs_down_at_its_rate_once_there_is_company(float rate, int updates)
    {
        var volume = Volume(Vector3.Zero, duration: 3, rate: rate);
        // Alone in the manager, the volume does not age: this update is not among the 3 counted at
        // rate 1.
        m_manager.UpdateCollision();
        Volume(Vector3.Right * 10);

        var count = 0;
        // At rate 0.004 a duration of 3 would take 750 updates, so that row ends at the cap of 50.
        for (; volume.Exists() && count < 50; count++)
            m_manager.UpdateCollision();

        Assert.Equal(updates, count);
    }

    [Fact]
    public void The_distance_between_segments_is_that_of_their_nearest_points()
    {
        const int Samples = 400;
        var random = new Random(1);
        Vector3 Point() => new(random.Next(-2, 3), random.Next(-2, 3), random.Next(-1, 2));

        // Whole coordinates make parallel, crossing and point-like segments common.
        for (var round = 0; round < 2000; round++)
        {
            BattleCollisionManager.Segment a = new(Point(), Point()),
                b = new(Point(), Point());
            var sampled = Enumerable
                .Range(0, Samples + 1)
                .Min(i => BattleCollisionManager.PointToSegment(a.GetPoint(i / (float)Samples), b).Distance);

            // Segments are at most 6 long, so samples lie at most 0.015 apart and the nearest is
            // off by no more than half that, within the 0.01 allowed.
            Assert.Equal(sampled, BattleCollisionManager.SegmentToSegment(a, b).Distance, 0.01f);
        }
    }

    static BattleCollision Volume(
        Vector3 at,
        int height = 200,
        CollisionType type = CollisionType.Body,
        int duration = Endless,
        float rate = 1
    )
    {
        var volume = new SceneObject { Position = at }.Add<BattleCollision>();
        if (height > 0)
            volume.SetCapsule(50, height, 0, 0);
        else
            volume.SetSphere(50);
        volume.SetCollisionType(type);
        volume.Setup(duration, rate);
        return volume;
    }
}
