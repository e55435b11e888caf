/*
 * Settles how a battle ends and plays what follows, up to the result screens. Decide records one
 * ending and stops the wave tasks; Lose and JudgeTimeUp go on only if it accepts theirs. A defeat
 * runs through PlayDefeat, a chain of delays and callbacks that closes with ShowResult, while an
 * arena win on time goes to Win.
 */
using static TideLark.Const.Battle;

namespace TideLark.Battles.Flow;

// Which way a battle ends, the defeat, and the hand-over to the result screens.
partial class BattleWaveManager
{
    enum Ending
    {
        None,
        Win,
        Lose,
        Retire,
    }

    const float DefeatSeconds = 4;
    const float BlurredDefeatSeconds = 1;

    Ending m_ending;

    public void Lose(bool isTimeup)
    {
        if (Decide(Ending.Lose))
            PlayDefeat(isTimeup);
    }

    public void ShowResult(ResultType result)
    {
        CurrentRoutine = Routine.Exit;
        ApplicationManager.Instance.SetSystemSettingSleep();
        Manager.ResultData.Result = result;
        Manager.ResultData.AddPoints(Manager.ResultPoint, Manager.ResultPointEnemy);
        TLTransitionManager.WhenIdle(
            () =>
            {
                if (Manager.IsArena)
                    PvPBattleResultView.Show(Manager.BattlePauseTex);
                else
                    QuestResultView.Show();
            },
            this
        );
    }

    static int TotalHP(List<BattleCharacter> side)
    {
        var total = 0;
        foreach (var unit in side)
            total = checked(total + unit.CharacterData.HP);
        return total;
    }

    static void PlayMusic(SoundConfig.BGMType music) =>
        SoundManager.Instance.Play(SoundConfig.SoundType.BGM, SoundConfig.GetBGMCueName(music));

    static void PlayTimeUpBanner(Action ended)
    {
        if (View is { } view)
            view.SetTimeup(ended);
        else
            ended();
    }

    static void Blur(Action done)
    {
        if (Cameras is { } cameras)
            cameras.Blur(done);
        else
            done();
    }

    /// <summary>The first ending stands: units may still fall after it, by poison or a blow already under way.</summary>
    bool Decide(Ending ending)
    {
        if (m_ending != Ending.None)
            return false;
        m_ending = ending;
        StopWaveTasks();
        return true;
    }

    /// <summary>
    /// Outside the arena only enemies with HP left make this a defeat; otherwise it returns without
    /// an ending. In the arena each side's share of its full HP decides, and a tie loses: 300 of
    /// 1000 against 600 of 2000 is 0.3 against 0.3, which is not greater.
    /// </summary>
    void JudgeTimeUp()
    {
        var enemyHP = TotalHP(Roster.GetEnemyObjects());
        if (!Manager.IsArena)
        {
            if (enemyHP > 0)
                Lose(isTimeup: true);
            return;
        }

        var isAhead =
            (float)TotalHP(Roster.GetPlayerObjects()) / Roster.PlayerTotalHpMax
            > (float)enemyHP / Roster.EnemyTotalHpMax;
        if (!Decide(isAhead ? Ending.Win : Ending.Lose))
            return;
        // Retiring under the banner would leave the scene before the result was reported.
        View?.IsUIUse = false;
        // Win calls Decide again and is refused, but goes on because the recorded ending is
        // already Win. The defeat passes false so that the banner is not played twice, and its
        // result is therefore Lose, not TimeUp.
        PlayTimeUpBanner(isAhead ? Win : () => PlayDefeat(isTimeup: false));
    }

    void StopFight(List<BattleCharacter> winners)
    {
        Manager.BattleSpeedNormal();
        m_isTimeCount = false;
        FillLog(winners);
    }

    /// <summary>
    /// The report goes out at once, without waiting for the presentation. A plain defeat waits 4
    /// seconds, blurs and waits 1 more before ShowResult; a time-up has the banner in place of the
    /// 4 seconds.
    /// </summary>
    void PlayDefeat(bool isTimeup)
    {
        View?.IsUIUse = false;
        Cameras?.FieldCameraReset();
        StopFight(Roster.GetEnemyObjects());
        PlayMusic(SoundConfig.BGMType.Result02);
        CurrentRoutine = Routine.Lose;
        if (isTimeup)
            PlayTimeUpBanner(() => BlurThenShow(ResultType.TimeUp));
        else
            After(DefeatSeconds, () => BlurThenShow(ResultType.Lose));
        Report(LoseCode, TotalElapsedFrame);

        void BlurThenShow(ResultType result) => Blur(() => After(BlurredDefeatSeconds, () => ShowResult(result)));
    }
}
