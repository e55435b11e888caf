/*
 * Drives the battle's clock by hand and counts what it yields. The constructor puts the collision
 * and container managers into a scene and initializes the BattleManager. Frame then steps the
 * world, updates the battle and reads the wave's counter to tell how many logic frames ran. The
 * ban and container tests go round that clock and call their own update once per frame.
 */
namespace TideLark.Tests.Battles;

/// <summary>Engine time becomes logic frames, and pause, speed, auto and bans change between them.</summary>
public sealed class BattleClockTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleManager m_battle;
    readonly BattleUpdateContainerManager m_containers;

    public BattleClockTests()
    {
        var scene = new SceneObject("Scene");
        scene.Add<BattleCollisionManager>();
        m_containers = scene.Add<BattleUpdateContainerManager>();
        m_battle = BattleManager.Instance;
        m_battle.Initialize(0, Battle.BattleType.Quest, 0, false, false);
    }

    public void Dispose() => m_ground.Dispose();

    /// <summary>
    /// A logic frame is 1/30 s, so 0.05 s completes one and a half, and the half carried over gives
    /// 1, 2, 1, 2. Steps of 1f / 30 may fall short by a rounding error: the seventh completes
    /// nothing and the eighth makes up for it with 2. A scale of 3 triples the count.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 1, new[] { 1, 2, 1, 2 })]
    [InlineData(1f / 30, 1, new[] { 1, 1, 1, 1, 1, 1, 0, 2 })]
    [InlineData(1f / 30, 3, new[] { 3, 3, 3 })]
    public void Engine_frames_run_the_logic_frames_that_they_complete(float seconds, int scale, int[] counts)
    {
        FrameClock.Scale = scale;

        Assert.Equal(counts, counts.Select(_ => Frame(seconds)).ToArray());
    }

    [Fact]
    public void A_pause_loses_its_time_and_holds_back_speed_and_auto()
    {
        m_battle.IsPauseSetFlag = m_battle.IsAutoSetFlag = m_battle.IsBattleSpeedChange = true;
        m_battle.NextBattleSpeedType();
        // The tuple is evaluated from left to right, so the frame runs before auto and speed are
        // read. The pause swallows 0.3 s, worth nine frames.
        Assert.Equal((0, false, 1), (Frame(0.3f), m_battle.IsAuto, FrameClock.Scale));

        m_battle.IsPauseSetFlag = false;
        // One frame for 0.05 s, not ten, shows that the paused time is gone for good. The auto and
        // speed requests made before the pause take effect now.
        Assert.Equal((1, true, 2), (Frame(0.05f), m_battle.IsAuto, FrameClock.Scale));

        m_battle.BattleSpeedNormal();
        m_battle.IsBattleSpeedChange = true;
        Frame(0.05f);
        Assert.Equal(1, FrameClock.Scale);
    }

    [Fact]
    public void Only_the_latest_ban_of_automatic_skills_lapses_by_itself()
    {
        m_battle.SetIsBanPlayerSpecialSkillForAuto(true, false, 3);
        Assert.Equal(90, FramesUntilLifted());

        m_battle.SetIsBanPlayerSpecialSkillForAuto(true, false, 3);
        m_battle.SetIsBanPlayerSpecialSkillForAuto(true, false, 1);
        // 200 is the loop's cap, well beyond the 90 and 30 frames of both bans together, so it
        // means that a ban still stands. The earlier one is left without a countdown, and an
        // explicit call has to lift it.
        Assert.Equal(200, FramesUntilLifted());
        m_battle.SetIsBanPlayerSpecialSkillForAuto(false, false, 0);
        Assert.False(m_battle.IsBanPlayerSpecialSkillForAuto);

        int FramesUntilLifted()
        {
            var frames = 0;
            for (; frames < 200 && m_battle.IsBanPlayerSpecialSkillForAuto; frames++)
                m_battle.BanPlayerSpecialSkillForAutoUpdate();
            return frames;
        }
    }

    [Fact]
    public void A_container_added_during_the_walk_runs_in_it_and_an_ended_one_never_again()
    {
        // The timer of 2 fires in the second update and adds a container, which the same walk
        // reaches: runs becomes 1. Its second delegate returns true, which ends it, so the third
        // update leaves the count at 1.
        var runs = 0;
        m_containers.AddContainer(
            new BattleTimerObject(2, () => m_containers.AddContainer(new CommonContainer(() => runs++, () => true)))
        );

        Assert.Equal(
            [0, 1, 1],
            Enumerable
                .Range(0, 3)
                .Select(_ =>
                {
                    m_containers.UpdateContainer();
                    return runs;
                })
                .ToArray()
        );
    }

    /// <summary>Runs an engine frame, and gives the wave time that it took.</summary>
    int Frame(float seconds)
    {
        // The wave's counter is cumulative, so the difference around one step and update is that
        // frame's share.
        var before = m_ground.Wave.TotalElapsedFrame;
        World.Current.Step(seconds);
        m_battle.UpdateBattle();
        return m_ground.Wave.TotalElapsedFrame - before;
    }
}
