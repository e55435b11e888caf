/*
 * Tests reward balls from the deal to the counters. The constructor fills an effect pool with
 * drafts of the silver and gold templates; the tests then deal balls through one
 * BattleItemBallManager and find them again as children of its object. The longest test goes
 * through deal, drop, tap and clean-up in that order, stepping the world in between because the
 * animations advance by frames. Where a ball ends up is judged through a camera whose far plane is
 * at 300.
 */
namespace TideLark.Tests.Battles;

/// <summary>How reward balls are dealt, dropped and gathered.</summary>
public sealed class ItemBallTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleItemBallManager m_balls = new SceneObject("Balls").Add<BattleItemBallManager>();
    readonly Camera m_camera = new SceneObject("Eye")
    {
        Position = new(0, 10, -2),
        EulerAngles = new(60, 0, 0),
    }.Add<Camera>(camera => camera.Far = 300);

    public ItemBallTests()
    {
        var pool = new SceneObject("Pool").Add<BattleEffectPoolManager>();
        pool.Store(SceneObject.Draft(BattleItemBallManager.SilverTemplate));
        pool.Store(SceneObject.Draft(BattleItemBallManager.GoldTemplate));
    }

    /// <summary>
    /// Looks the children up anew at each use and counts inactive ones too. The tests rely on their
    /// order, which follows the deal.
    /// </summary>
    List<BattleItemBall> Balls => m_balls.Object.GetAllInChildren<BattleItemBall>(includeInactive: true);

    public void Dispose() => m_ground.Dispose();

    /// <remarks>A battle of fewer than three waves deals the shares of the waves it lacks in its last.</remarks>
    [Theory]
    [InlineData(7, 2, true, 3, "ss|ss|ssggs")]
    [InlineData(3, 1, false, 3, "s|s|sg")]
    [InlineData(1, 1, true, 3, "||gs")]
    [InlineData(0, 0, true, 3, "||")]
    [InlineData(4, 1, true, 2, "|ssgss")]
    [InlineData(3, 1, false, 1, "sssg")]
    public void The_waves_share_the_balls_and_a_boss_keeps_the_best(
        int silver,
        int gold,
        bool hasBoss,
        int waveCount,
        string dealt
    )
    {
        // The boss mark goes on the last wave alone, both in the roster and on the leader's own
        // card. With 7 silver and 2 gold, the first two waves get two silver each and the last
        // gets the other three and both golds.
        var bossType = hasBoss ? 1 : 0;
        m_ground.Roster.SetStageCharacterInfo(
            [],
            [
                .. Enumerable
                    .Range(1, waveCount)
                    .Select(wave => (DataCard[])[new() { BossType = wave == waveCount ? bossType : 0 }]),
            ]
        );
        List<string> waves = [];
        for (var wave = 1; wave <= waveCount; wave++)
        {
            var leader = m_ground.Add(BattleCharacterManager.TeamEnemy, card =>
                card.BossType = wave == waveCount ? bossType : 0
            );
            // Balls of earlier waves stay among the children, so the count taken here marks where
            // this wave's own begin.
            var before = Balls.Count;
            m_balls.BallDistribution([leader, m_ground.Enemy(), m_ground.Enemy()], wave, 0, gold, silver);
            waves.Add(
                string.Concat(
                    Balls
                        .Skip(before)
                        .Select(ball => ball.BallColor == BattleItemBallManager.BallColor.Gold ? 'g' : 's')
                )
            );
        }
        Assert.Equal(dealt, string.Join('|', waves));
    }

    [Fact]
    public void Without_a_receiver_or_a_template_there_is_no_ball_to_wait_for()
    {
        // First there are nine balls but nobody to carry them, then a carrier but no pool to take
        // a template from. Both waits must read false in either case, since no animation will ever
        // come to end them.
        m_balls.BallDistribution([], 1, silverNum: 9);
        BattleEffectPoolManager.Instance.Destroy();
        m_balls.BallDistribution([m_ground.Enemy()], 2);
        Assert.False(m_balls.IsItemBallAnimation() || m_balls.IsItemBallCleanAnimation());
    }

    [Theory]
    [InlineData(1, 1000)]
    [InlineData(3, 0)]
    public void A_ball_can_be_tapped_once_it_has_bounced_and_the_rest_fly_to_their_counters(
        int speed,
        float counterDepth
    )
    {
        FrameClock.Scale = speed;
        var enemy = m_ground.Enemy();
        m_balls.BallDistribution([enemy], 3, goldNum: 4, silverNum: 2);
        m_balls.BallDistribution([enemy], 2);
        enemy.DropPop();
        // The two silver balls are dealt ahead of the gold ones, so index 2 is the first gold
        // ball.
        var (tapped, silver, gold) = (Balls[0], Balls[1], Balls[2]);
        World.Current.StepFrames(3);
        Tap(tapped);
        Assert.False(tapped.IsDropAnimationEnd);

        World.Current.StepFrames(200);
        Assert.False(m_balls.IsItemBallAnimation());
        Tap(tapped);
        World.Current.StepFrames(40);
        // The clean-up wait is already true before CleanUp is called, because untapped balls are
        // still out.
        Assert.True(tapped.IsGetAnimationEnd && m_balls.IsItemBallCleanAnimation());

        // Gold flies to the first point and silver to the second. A depth of 1000 lies past the
        // far plane, so the flight cannot end at the depth it is given.
        m_balls.CleanUp(new(0.9f, 0.9f, counterDepth), new(0.7f, 0.9f, counterDepth));
        World.Current.StepFrames(40);
        Assert.False(m_balls.IsItemBallCleanAnimation());
        // Whatever the interface's depth, a flight ends where the field's camera still shows the ball.
        foreach (var (ball, x) in ((BattleItemBall, float)[])[(gold, 0.9f), (silver, 0.7f)])
        {
            var seen = m_camera.WorldToViewport(ball.Object.Position);
            Assert.Equal(x, seen.X, 0.01f);
            Assert.InRange(seen.Z, m_camera.Near, m_camera.Far);
        }
    }

    /// <summary>
    /// Sends a press and then a release with a world step after each, working out the ball's screen
    /// point again both times in case it has moved.
    /// </summary>
    void Tap(BattleItemBall ball)
    {
        foreach (var isDown in (bool[])[true, false])
        {
            UserInput.SendPointer(m_camera.WorldToScreen(ball.Object.Position).AsVector2(), isDown);
            World.Current.Step();
        }
    }
}
