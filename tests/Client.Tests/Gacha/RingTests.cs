/*
 * Checks the ring of prize balls by its geometry and by its answer to touch. Init turns the
 * records into balls, whose order and angles are read back, while the touch tests drive the down
 * and up handlers with scripted pointer positions and then read the ring's speed. A frame must run
 * after each pointer change, before the handler that reads it.
 */
using TideLark.Gacha;
using View = TideLark.Data.Master.MasterGachaDrawViewType;

namespace TideLark.Tests.Gacha;

/// <summary>The ring of balls: where the prizes are placed, and which drags and flicks spin it.</summary>
public sealed class RingTests : IDisposable
{
    readonly World m_world = new();
    readonly Gacha3DSphereManager m_ring = Templates.Instantiate<Gacha3DSphereManager>();

    public RingTests() => new SceneObject("Sound").Add<SoundManager>();

    public void Dispose() => m_world.Dispose();

    static GachaPlayView.GachaResultData Prize(int seq, View view) =>
        new(new GachaPrizeDataEntity { draw_view_type = (int)view }, seq, 0, null);

    [Fact]
    public void The_last_prize_sits_first_at_51_degrees_and_the_rest_follow_a_tenth_of_a_turn_apart()
    {
        View[] views = [View.GoldCard, 0, View.GoldMedal, (View)11, (View)21, 0, 0, 0, 0, View.GoldCard];
        m_ring.Init([.. views.Select((view, index) => Prize(index + 1, view))]);

        var balls = m_ring.GetSphereList();
        Assert.Equal(Enumerable.Range(1, 10).Reverse(), balls.Select(ball => ball.m_GachaResultData.seq_num));
        for (var index = 0; index < balls.Count; index++)
        {
            // Placed at θ about the pivot's up direction, a ball's azimuth is −θ.
            var placed = index * 36 + 51;
            var azimuth = Gacha3DSphereManager.GetAzimuthDegree(balls[index].Object.LocalPosition);
            // The last index is placed at 9 × 36 + 51 = 375 degrees, the same as 15. The remainder
            // to the nearest full turn lets such angles match and keeps a tiny error below 360
            // close to 0.
            Assert.Equal(0, Math.IEEERemainder(azimuth + placed, 360), 3);
        }
    }

    [Theory]
    [InlineData(-300, -110, true)]
    [InlineData(0, 300, false)]
    [InlineData(300, 0, false)]
    public void Only_a_flick_towards_the_lower_left_spins_the_ring_and_no_faster_than_the_limit(
        float dx,
        float dy,
        bool spins
    )
    {
        // No ball: the ring alone takes the touch.
        m_ring.Init([]);
        m_ring.EnableSwipe();
        var start = new Vector2(800, 400);
        UserInput.SendPointer(start, isDown: true);
        m_world.Step();
        m_ring.TouchDownHandler();
        // The whole move happens within one frame, which makes it a flick.
        UserInput.SendPointer(start + new Vector2(dx, dy), isDown: true);
        m_world.Step();
        m_ring.TouchUpHandler();
        UserInput.SendPointer(start + new Vector2(dx, dy), isDown: false);
        m_world.StepFrames(3);

        var speed = m_ring.GetAngularVelocity();
        Assert.Equal(spins, speed > 0);
        // The small excess over 20 allows for float rounding.
        Assert.InRange(speed, 0, 20.001f);
        Assert.False(m_ring.IsFlicking);
    }
}
