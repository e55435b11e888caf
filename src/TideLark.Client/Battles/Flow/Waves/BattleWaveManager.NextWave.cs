using static TideLark.Const.Battle;
using Order = TideLark.Battles.Presentation.BattleVoiceManager.Order;
using Voice = TideLark.Battles.Presentation.BattleVoiceManager.Voice;

namespace TideLark.Battles.Flow;

// From the last enemy's fall to the walk into the next wave.
partial class BattleWaveManager
{
    const float WaveEndVoiceSeconds = 0.1f;
    const float WaveChangeSeconds = 1;

    /// <summary>
    /// The longest that balls may hold up the end of a wave or the win: one that cannot land or arrive, such as one
    /// dealt to an enemy that left without dropping it, must not keep the battle from going on.
    /// </summary>
    /// <remarks>
    /// Counted in the battle's unpaused engine frames, six seconds' worth at sixty a second and more on a slower
    /// machine, which lands a ball in as many seconds as a fast one; a paused battle holds the balls still.
    /// </remarks>
    const int BallPatienceFrames = 360;
    const int BossCameraAnimation = 100;
    const float CameraTrackingSeconds = 2;

    /// <summary>
    /// From the fall of a wave's last enemy, where another wave follows, until that wave's fight begins: the battle sets
    /// the player's orders aside meanwhile, but a special asked for then comes as the next wave begins.
    /// </summary>
    public bool IsChangingWave { get; private set; }

    /// <summary>Ends a wave whose enemies have all fallen.</summary>
    /// <param name="timeLimit">The next wave's time, in seconds.</param>
    public void Next(int timeLimit)
    {
        if (CurrentRoutine != Routine.Loop || m_ending != Ending.None)
            return;
        CurrentWave++;
        AutoCriticalFrame = AutoRegenFrame = 0;
        m_isTimeCount = false;
        BattleActionManager.Instance.Initialize();
        BattleBuffEffectManager.Instance.SetActive(false);
        BattleUnitGaugeManager.Instance?.SetGaugeActive(false);
        if (CurrentWave >= WaveNum)
        {
            Decide(Ending.Win);
            CurrentRoutine = Routine.WinWait;
            return;
        }

        LiftAutoSkillBan();
        IsChangingWave = true;
        View?.IsUIUse = false;
        Roster.LoadEnemyCharacter(CurrentWave);
        foreach (var unit in Roster.GetPlayerObjects())
            unit.SkillEffectClear(immediate: false);
        m_loadDisposable = StartTask(ChangeWave(timeLimit));
    }

    static IEnumerator<Wait> CollectBalls()
    {
        var balls = BattleItemBallManager.Instance;
        // Sending balls off before they float would leave them lying into the next wave.
        yield return Wait.For(WaitOnBalls(balls.IsItemBallAnimation));
        if (View is { } view)
            balls.CleanUp(view.GetGoldViewPoint(), view.GetSilverViewPoint());
    }

    /// <summary>Waits while the balls are busy, for no more than <see cref="BallPatienceFrames"/>.</summary>
    static IEnumerator<Wait> WaitOnBalls(Func<bool> isBusy)
    {
        for (var frames = 0; isBusy() && frames < BallPatienceFrames; )
        {
            yield return Wait.Frame;
            if (!Manager.IsPause)
                frames++;
        }
    }

    static void SkipWalk()
    {
        foreach (var unit in Roster.GetPlayerObjects())
        {
            if (unit.CharacterPlacer.StateMove == BattleCharacterPlacer.MoveState.Stand)
                continue;
            unit.MoveTarget = unit.CharacterPlacer.NextPos(unit);
            unit.ResetEnter();
        }
    }

    IEnumerator<Wait> ChangeWave(int timeLimit)
    {
        yield return Wait.Frame;
        yield return Wait.Until(Roster.IsLoadEnemyCharacter);
        yield return Wait.For(CollectBalls());
        After(WaveEndVoiceSeconds, () => SayAtRandom(Order.Wave, Voice.WaveEnd, card => card.VoiceWaveEnd));
        yield return Wait.Seconds(WaveChangeSeconds);
        // A flight and the wave change last as long, and each takes its target from the field camera, which the next
        // wave sends on its way: a ball still in the air then would chase the camera and never reach its counter.
        yield return Wait.For(WaitOnBalls(BattleItemBallManager.Instance.IsItemBallFlight));
        StartWave(timeLimit);
    }

    void StartWave(int timeLimit)
    {
        foreach (var unit in Roster.GetPlayerObjects())
            unit.ResetWaveState();
        ResetWaveClock(timeLimit);
        IsChangingWave = false;
        BattleUtility.PlaySE(SE_WAVECHANGE_NAME);
        BattleUtility.PlaySE(SE_RUN_MAN_NAME);
        View?.IsUIUse = true;
        Roster.RegistWaveEnemy(CurrentWave);
        BattleItemBallManager.Instance.BallDistribution(Roster.GetEnemyObjects(), CurrentWave + 1);

        Action? skip = SendPlayersOn() ? SkipWalk : null;
        SendToEntryPoints(Roster.GetEnemyObjects());
        BattleCharacterLoader.UnloadAll();
        if (Cameras is { } cameras)
        {
            var animation = Roster.IsBossMode() && IsLastWave ? BossCameraAnimation : CurrentWave + 1;
            cameras.FieldCameraReset();
            cameras.StartWaveCameraAnimationTracking(
                animation,
                CameraTrackingSeconds,
                CameraTrackingSeconds,
                null,
                skip
            );
        }
        else
            skip?.Invoke();
        CurrentRoutine = Routine.Enter;
    }

    /// <summary>Starts the players' walk to the new wave, and tells whether that wave has points to start from.</summary>
    bool SendPlayersOn()
    {
        var stage = BattleStageManager.Instance;
        SceneObject? start = null;
        foreach (var (i, unit) in Roster.GetPlayerObjects().Index())
        {
            var slot = i % SideSize;
            start = stage.GetStartObject(slot, unit.Team, CurrentWave + 1);
            unit.CharacterPlacer.Initialize(
                stage.GetEndObject(slot, unit.Team, CurrentWave),
                start,
                stage.GetEntryObject(slot, unit.Team, CurrentWave + 1)
            );
            Send(unit, unit.CharacterPlacer.NextPos(unit));
        }
        return start is not null;
    }
}
