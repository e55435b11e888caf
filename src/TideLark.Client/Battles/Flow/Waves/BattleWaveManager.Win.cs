using static TideLark.Const.Battle;
using Order = TideLark.Battles.Presentation.BattleVoiceManager.Order;
using Voice = TideLark.Battles.Presentation.BattleVoiceManager.Voice;

namespace TideLark.Battles.Flow;

// The victory: slow motion, the last reward balls, a shot of each winner and one of them all.
partial class BattleWaveManager
{
    const string FinishCue = "battle_end_normal_v1";
    const string FastFinishCue = "battle_end_speed_up_v1";
    const float WinWaitSeconds = 95f / FramesPerSecond;

    /// <summary>How long the counters show the last balls before the victory, when they reach them late.</summary>
    const double CountedBallsSeconds = 1.5;
    const float WhiteOutSeconds = 0.5f;
    const float WhiteInSeconds = 0.2f;

    const float SoloShotsSeconds = 2;
    const float SoloDistance = 2;
    const float SoloEyeHeight = 1.5f;
    const float WinFieldOfView = 30;

    const float GroupShotSeconds = 3;
    const float GroupDistance = 7;
    const float GroupYaw = -8;
    const float GroupEyeHeight = 0.4f;
    const float GroupLookHeight = 1.4f;

    bool m_isBlurExit;
    bool m_isConnect;

    /// <summary>Slows the finishing blow down.</summary>
    public void SetWinSlow()
    {
        BattleUtility.PlaySE(
            Manager.BattleSpeedType == (int)BattleManager.SpeedType.Normal ? FinishCue : FastFinishCue
        );
        FrameClock.Scale *= BATTLE_WIN_SLOW_RATE;
        StartTask(EndSlowMotion());
    }

    public void Win()
    {
        Decide(Ending.Win);
        if (m_ending != Ending.Win)
            return;
        StopFight(Roster.GetPlayerObjects());
        if (!Manager.IsArena)
        {
            TLTransitionManager.Instance.SystemFadeOut(
                WhiteOutSeconds,
                () => this.OrNull()?.StartTask(Celebrate()),
                color: Color.White
            );
            return;
        }
        PlayMusic(SoundConfig.BGMType.Result01);
        View?.SetActive(false);
        SetBlurExit();
        SetWinConnect();
    }

    /// <summary>Leaves for the result screen; only the first call acts.</summary>
    public void SetBlurExit()
    {
        if (m_isBlurExit)
            return;
        m_isBlurExit = true;
        Blur(() => ShowResult(ResultType.Win));
    }

    /// <summary>Reports the win to the server; only the first call acts.</summary>
    public void SetWinConnect()
    {
        if (m_isConnect)
            return;
        m_isConnect = true;
        Report(WinCode, TotalElapsedFrame);
        if (!Manager.IsArena)
            SayAtRandom(Order.Dead, Roster.PlayerDeadCount == 0 ? Voice.ResultWon2 : Voice.ResultWon1);
    }

    static IEnumerator<Wait> EndSlowMotion()
    {
        for (var rest = BATTLE_WIN_SLOW_TIME; rest > 0; )
        {
            yield return Wait.Frame;
            if (!Manager.IsPause)
                rest -= FrameClock.Delta;
        }
        Manager.BattleSpeedNormal();
    }

    static void TakeWinPlace(BattleCharacter unit, int slot)
    {
        if (BattleStageManager.Instance.GetWinObject(slot, BattleCharacterManager.TeamPlayer) is { } place)
        {
            unit.SetPosition(place.Position);
            unit.SetRotation(place.Rotation);
        }
        unit.SetWin();
    }

    static void ShootSolo(BattleCharacter unit)
    {
        Roster.SetEnableCharacters(unit, false);
        unit.Show();
        var forward = unit.GetTransform().Forward;
        var height = SoloEyeHeight * unit.CharacterData.Size;
        var eye = unit.GetPosition() + forward * SoloDistance + Vector3.Up * height;
        Cameras?.SetWinCamera(eye, eye - forward);
    }

    static void ShootGroup(List<BattleCharacter> winners)
    {
        winners.ForEach(unit => unit.OrNull()?.Show());
        if (BattleStageManager.Instance.GetWinObject(0, BattleCharacterManager.TeamPlayer) is not { } middle)
            return;
        var away = Quaternion.Euler(0, GroupYaw, 0).Rotate(middle.Forward) * GroupDistance;
        Cameras?.SetWinCamera(
            middle.Position + away + Vector3.Up * GroupEyeHeight,
            middle.Position + Vector3.Up * GroupLookHeight
        );
    }

    IEnumerator<Wait> CollectAndWin()
    {
        // From here on nothing offers to resume, and paused balls would never land.
        Manager.IsPauseSetFlag = false;
        var (balls, due) = (BattleItemBallManager.Instance, FrameClock.PreciseNow + WinWaitSeconds);
        var (frames, isCounting) = (0, false);
        do
        {
            // Collected again on every frame: a ball takes off only once it floats.
            yield return Wait.Frame;
            yield return Wait.For(CollectBalls());
            isCounting |= balls.IsItemBallCleanAnimation();
        } while (balls.IsItemBallCleanAnimation() && ++frames < BallPatienceFrames);
        balls.DestroyBall();
        // The last balls dropped by the finishing blow land and fly home only about as the wait runs out: the counters
        // keep what they last counted on screen a moment before the victory takes it.
        var shownUntil = FrameClock.UnscaledNow + (isCounting ? CountedBallsSeconds : 0);
        yield return Wait.Until(() => FrameClock.PreciseNow >= due && FrameClock.UnscaledNow >= shownUntil);
        Win();
    }

    IEnumerator<Wait> Celebrate()
    {
        BattleEffectPoolManager.Instance?.Destroy();
        ResourceManager.Instance.UnloadUnusedAssets();
        NextFrame(() =>
            TLTransitionManager.Instance.SystemFadeIn(
                WhiteInSeconds,
                () => View?.SetActiveWinSkip(true),
                color: Color.White
            )
        );
        PlayMusic(SoundConfig.BGMType.Result01);
        View?.SetActive(false);
        Cameras?.FieldCameraReset();
        // Framed for 16:9: a narrower window opens the angle up, so that it still holds the whole party side by side.
        Cameras?.MainCamera?.FieldOfView = Presentation.CameraLens.ForWindow(WinFieldOfView);

        var winners = Roster.GetLikeSortPlayerObjects();
        foreach (var (slot, unit) in winners.Index())
        {
            TakeWinPlace(unit, slot);
            if (slot == 0)
                ShootSolo(unit);
            else
                After(slot * SoloShotsSeconds / winners.Count, () => ShootSolo(unit));
        }
        yield return Wait.Seconds(SoloShotsSeconds);

        ShootGroup(winners);
        SetWinConnect();
        var end = FrameClock.PreciseNow + GroupShotSeconds;
        yield return Wait.Until(() => m_isBlurExit || UserInput.WasReleased || FrameClock.PreciseNow >= end);
        if (UserInput.WasReleased)
            PressLog.HeardWhole("the battle's win: the closing shot ends");
        SetBlurExit();
    }
}
