/*
 * Brings both sides onto the field and holds the fight back until they are in place. WalkIn polls
 * WaveMoveFunc, announces the wave, then chooses an explanation, a story scene or neither; all of
 * these lead to GoPassiveSkillTurnRoutine. Steps hand over by setting CurrentRoutine, and
 * ObserveRoutine starts the matching one in a later engine frame. Send gives each unit a state
 * that forbids attacking and keeps it in m_listState, from which StartFight removes it.
 */
using static TideLark.Const.Battle;
using Order = TideLark.Battles.Presentation.BattleVoiceManager.Order;
using Voice = TideLark.Battles.Presentation.BattleVoiceManager.Voice;

namespace TideLark.Battles.Flow;

// From the walk onto the field to the start of the fight.
partial class BattleWaveManager
{
    const int SideSize = BattleCharacterWavePlace.PLACE_MAX;
    const int ExplanationWaitFrames = 30;
    /// <summary>
    /// Compared with CurrentWave, which counts from 0, so 2 is the third wave, however many the
    /// battle has.
    /// </summary>
    const int BossCameraWave = 2;
    const int CrowdSize = 8;
    const float OpeningAutoBanSeconds = 2;
    const float CameraAfterBuffsSeconds = 1;

    /// <summary>What keeps the units from attacking while they walk in.</summary>
    readonly List<BattleCharacterMotionState> m_listState = [];

    /// <summary>Whether this wave opens the first real quest of a new player.</summary>
    bool IsFirstQuestOpening =>
        CurrentWave == 0
        && !Manager.IsTutorial
        && UserDataService.Instance.IsNeedStartUpTutorial(UserDataService.StartUpTutorialStep.QuestBattle);

    /// <summary>
    /// A unit without a target is given its placer's next one, and has arrived only when there is
    /// none and the placer stands. The loop goes on after a unit fails, since leaving early would
    /// keep the units behind it from getting their next target. An empty side counts as arrived.
    /// </summary>
    static bool HaveArrived(List<BattleCharacter> side)
    {
        var haveArrived = true;
        foreach (var unit in side)
        {
            unit.MoveTarget ??= unit.CharacterPlacer.NextPos(unit);
            haveArrived &=
                unit is { MoveTarget: null, CharacterPlacer.StateMove: BattleCharacterPlacer.MoveState.Stand };
        }
        return haveArrived;
    }

    void SendToEntryPoints(List<BattleCharacter> side)
    {
        var wavePoint = Manager.IsArena ? ArenaWave : CurrentWave + 1;
        foreach (var (i, unit) in side.Index())
            Send(unit, BattleStageManager.Instance.GetEntryObject(i % SideSize, unit.Team, wavePoint));
    }

    void Send(BattleCharacter unit, SceneObject? target)
    {
        unit.MoveTarget = target;
        m_listState.Add(unit.AddState(BattleCharacterMotionState.ActionState.DontAttack, duration: 0));
    }

    IEnumerator<Wait> WaitForMap()
    {
        yield return Wait.Until(() => BattleStageManager.Instance is { IsStartProcess: true, IsMapAnimation: false });
        CurrentRoutine = Routine.Enter;
    }

    IEnumerator<Wait> WalkIn()
    {
        // A pause keeps WaveMoveFunc from being called, so units get no new targets from it
        // meanwhile. The wait also ends when something else has changed the routine, and then this
        // wave must not be announced.
        yield return Wait.Until(() => CurrentRoutine != Routine.Enter || (!Manager.IsPause && WaveMoveFunc()));
        if (CurrentRoutine != Routine.Enter)
            yield break;

        AnnounceWave();
        var scenario = BattleScenarioManager.Instance;
        // IsScenarioText gives a wave counted from 1, hence the added 1 below: a value of 3 plays
        // the story when CurrentWave is 2.
        if (Manager.IsTutorial02 && CurrentWave == 0)
            ExplainControls();
        else if (Manager.IsScenarioText == CurrentWave + 1 && scenario.IsBattleScenario && !Manager.IsQuestClear)
        {
            scenario.Reset();
            CurrentRoutine = Routine.Story;
        }
        else if (IsFirstQuestOpening && View is { } view)
            ExplainInPicture(view);
        else
            GoPassiveSkillTurnRoutine();
    }

    bool WaveMoveFunc()
    {
        // Both sides are stepped before any test can return, so neither misses its next targets
        // while the other or the camera holds the wave up. StepBossEncount is reached only once
        // the enemies have arrived.
        var players = HaveArrived(Roster.GetPlayerObjects());
        var enemies = HaveArrived(Roster.GetEnemyObjects());
        if (Cameras is { IsAnimation: false })
            return false;
        return enemies && (!Roster.IsStoryBossMode() || StepBossEncount()) && players;
    }

    void AnnounceWave()
    {
        // The speaker is drawn even when the first quest's opening keeps everyone silent, so that the later
        // presentation draws of the view seed come out the same either way.
        var speaker = Roster.GetRandomPlayerObject();
        if (WaveNum == CurrentWave + 1)
            Say(speaker, Order.Wave, Voice.WaveStartBoss, card => card.VoiceWaveStartBoss);
        else if (CurrentWave > 0)
            Say(speaker, Order.Wave, Voice.WaveStart2, card => card.VoiceWaveStart2);
        else if (!IsFirstQuestOpening)
            Say(speaker, Order.Wave, Voice.WaveStart1, card => card.VoiceWaveStart1);
    }

    void ExplainControls()
    {
        var tutorial = BattleTutorialManager.Instance;
        // ObserveRoutine has no step for Tutorial, so the battle stays here until the callback
        // moves it on.
        CurrentRoutine = Routine.Tutorial;
        tutorial.SetTutorial05(
            () =>
            {
                tutorial.SetDisableTutorial();
                GoPassiveSkillTurnRoutine();
            },
            ExplanationWaitFrames
        );
    }

    void ExplainInPicture(BattleView view)
    {
        CurrentRoutine = Routine.None;
        view.ShowTutorial2(() =>
        {
            GoPassiveSkillTurnRoutine();
            view.OnTutorial2Destroy();
        });
    }

    IEnumerator<Wait> PlayStory()
    {
        yield return Wait.Until(BattleScenarioManager.Instance.IsScenarioFunc);
        GoPassiveSkillTurnRoutine();
    }

    void GoPassiveSkillTurnRoutine()
    {
        // The two sides are copied into one list first, so a passive skill that changes the roster
        // cannot disturb the loop.
        foreach (var unit in Roster.GetPlayerObjects().Concat(Roster.GetEnemyObjects()).ToList())
            unit.PassiveSkill.PassiceSkillEachWave();
        BattleBuffEffectManager.Instance.SetActive(true);
        CurrentRoutine = Routine.PassiveSkillTurn;
    }

    /// <summary>
    /// Called while PassiveSkillTurn is being entered. The entry action of Loop, StartFight,
    /// follows only in a later engine frame, so the units still carry their attack ban when this
    /// returns.
    /// </summary>
    void GoLoopRoutine()
    {
        Manager.SetIsBanPlayerSpecialSkillForAuto(isBan: true, isForce: false, OpeningAutoBanSeconds);
        BattleUnitGaugeManager.Instance?.SetGaugeActive(true);
        CurrentRoutine = Routine.Loop;
        Roster.SetInitiativeWait();
        BattleActionManager.Instance.SetActive();
        Roster.WavePlace.SetWavePlace();
        m_isTimeUpProcess = false;
    }

    IEnumerator<Wait> StartCameraAfterBuffs()
    {
        if (BattleBuffEffectManager.Instance.IsEffectExist())
        {
            yield return Wait.While(BattleBuffEffectManager.Instance.IsEffectExist);
            yield return Wait.Seconds(CameraAfterBuffsSeconds);
        }
        LoopRoutineCameraStart();
    }

    void LoopRoutineCameraStart() =>
        Cameras?.FieldIdleCamera(
            CurrentWave == BossCameraWave ? BattleCameraField.CameraType.Boss
            : Roster.GetPlayerNum() + Roster.GetEnemyNum() < CrowdSize ? BattleCameraField.CameraType.Many
            : BattleCameraField.CameraType.Few
        );

    void StartFight()
    {
        foreach (var state in m_listState)
            state.OrNull()?.destroy();
        m_listState.Clear();
        Roster.ReTarget();
        m_isTimeCount = true;
    }
}
