/*
 * Checks that a battle's end is settled once and that the server hears of it at most once. The
 * constructor sets up one player, one enemy and a wave whose time limit is two frames. Tests then
 * call the wave manager's endings in several orders, and compare its routine and the requests that
 * the ground has collected.
 */
namespace TideLark.Tests.Battles;

/// <summary>A battle ends once, whatever falls or is pressed afterwards.</summary>
public sealed class BattleEndingTests : IDisposable
{
    readonly SparringGround m_ground = new();
    readonly BattleCharacter m_enemy;

    public BattleEndingTests()
    {
        new SceneObject("Sound").Add<SoundManager>().Initialize();
        BattleManager.Instance.BattleType = Battle.BattleType.Quest;
        m_ground.Player();
        m_enemy = m_ground.Enemy();
        m_ground.Roster.PlayerDeckInitialNum = 1;
        (Wave.WaveNum, Wave.CurrentWave, Wave.TimeLimit) = (2, 1, 2);
    }

    BattleWaveManager Wave => m_ground.Wave;

    public void Dispose() => m_ground.Dispose();

    [Fact]
    public void A_time_up_reports_one_loss_with_the_enemies_that_stand()
    {
        // The limit is 2: the first update leaves the loop running and the second reaches it and
        // loses. The Lose and the retire after it must add no second request, which Assert.Single
        // checks.
        Wave.FrameUpdate();
        Assert.Equal(Battle.Routine.Loop, Wave.CurrentRoutine);
        Wave.FrameUpdate();
        Wave.Lose(false);
        Wave.RetireCallAPI();

        var request = Assert.Single(m_ground.Requests());
        Assert.Contains("deck_result_num=1&is_fail=1&wave_num=1&frame=2&unit_datas=", request);
        Assert.Contains($"\"battle_id\":{m_enemy.BattleId},\"hp\":{SparringGround.FullHP}", request);
    }

    [Fact]
    public void A_loss_reports_the_special_skills_in_the_order_they_started()
    {
        BattleManager.Instance.BattleType = Battle.BattleType.EventQuest;
        // Wave, frame and battle id. The later frame is logged first, so a report sorted by frame
        // or wave would differ from the expected text.
        BattleManager.Instance.CriticalSkillLog.AddLog(1, 1234, 5);
        BattleManager.Instance.CriticalSkillLog.AddLog(0, 99, 3);
        Wave.TotalElapsedFrame = 444;

        Wave.Lose(false);

        Assert.Contains(
            "&deck_result_num=1&is_fail=1&wave_num=1&frame=444&skill_buttons="
                + "{\"list\":[{\"wave\":1,\"frame\":1234,\"battle_id\":5},{\"wave\":0,\"frame\":99,\"battle_id\":3}]}",
            Assert.Single(m_ground.Requests())
        );
    }

    [Fact]
    public void A_time_up_with_no_enemy_left_standing_waits_for_the_win_which_a_late_death_cannot_undo()
    {
        // With HP at 0 before the second update reaches the limit, time running out must not count
        // as a loss. The Lose at the end comes too late to change WinWait or to send anything.
        m_enemy.CharacterData.HP = 0;
        Wave.FrameUpdate();
        Wave.FrameUpdate();
        Wave.Next(90);
        Wave.Lose(false);

        Assert.Equal(Battle.Routine.WinWait, Wave.CurrentRoutine);
        Assert.Empty(m_ground.Requests());
    }

    [Fact]
    public void A_retire_sends_an_empty_log_and_nothing_follows_it()
    {
        BattleManager.Instance.CriticalSkillLog.AddLog(0, 10, 1);
        Wave.RetireCallAPI();
        Wave.Next(90);
        Wave.Lose(false);

        // A retire is is_fail=2, where a loss is 1. The text must end at the frame count, so the
        // skill logged above is not sent, and the later Next and Lose change neither the request
        // nor the routine.
        Assert.EndsWith("is_fail=2&wave_num=0&frame=0", Assert.Single(m_ground.Requests()));
        Assert.Equal(Battle.Routine.Loop, Wave.CurrentRoutine);
    }

    [Fact]
    public void The_first_tutorial_has_no_clock_and_reports_nothing()
    {
        (BattleManager.Instance.BattleType, BattleManager.Instance.TutorialId) = (Battle.BattleType.Tutorial, 1);
        Wave.FrameUpdate();
        Wave.Lose(false);

        // The update has not moved the frame counter, and Lose has sent nothing.
        Assert.Equal(0, Wave.TotalElapsedFrame);
        Assert.Empty(m_ground.Requests());
    }
}
