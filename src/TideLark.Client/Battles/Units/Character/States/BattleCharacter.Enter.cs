using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float EntryTurnThreshold = 5f;
    const float EntryTurnsPerSecond = 2f;

    /// <summary>Where the entry walk ends.</summary>
    Vector3 m_startPosition;
    bool m_isOnRotate;
    FrameTask? m_entryTurn;

    /// <summary>The steps of the walk to each marker that the wave hands out.</summary>
    enum EntryStep
    {
        Start,
        Walk,
        Turn,
        Stand,
    }

    EntryStep CurrentEntryStep
    {
        get => (EntryStep)m_procState;
        set => m_procState = (int)value;
    }

    static bool IsEntering => Wave.CurrentRoutine == Battle.Routine.Enter;

    public override void EnterProc()
    {
        // An expelled survivor never reaches the step that would show it again.
        if (RoutineState == RoutineStates.Expulsion)
            Show();
        IsLogicExecute = false;
        IsPauseFlag = false;
        SetState(RoutineStates.Enter);
    }

    /// <summary>Turns the way that the reached marker faces, and lets go of the marker.</summary>
    public void RotateFunc()
    {
        var body = GetTransform();
        if (MoveTarget is { } marker && MathF.Abs(body.EulerAngles.Y - marker.EulerAngles.Y) > EntryTurnThreshold)
        {
            StopTask(m_entryTurn);
            m_isOnRotate = true;
            m_entryTurn = StartTask(TurnOnEntry(body.Rotation, marker.Rotation));
        }
        MoveTarget = null;
    }

    IEnumerator<Wait> TurnOnEntry(Quaternion start, Quaternion end)
    {
        for (var progress = 0f; progress < 1; )
        {
            yield return Wait.Frame;
            if (!m_isOnRotate || !IsEntering)
                break;
            progress = MathF.Min(progress + EntryTurnsPerSecond * FrameClock.Delta, 1);
            SetRotation(Quaternion.Lerp(start, end, progress));
        }
        m_isOnRotate = false;
    }

    void EnterStep()
    {
        switch (CurrentEntryStep)
        {
            case EntryStep.Start:
                WalkToMarker();
                break;
            // Once the wave has begun, a unit still walking or turning is put on its marker at once.
            case var _ when !IsEntering:
                TakeUpPosition();
                break;
            case EntryStep.Walk when MoveTarget is not null && CharacterAgent?.IsMoveTo() != true:
                MotionRequest(AnimatorStateIdle);
                CurrentEntryStep = EntryStep.Turn;
                break;
            case EntryStep.Turn:
                RotateFunc();
                CurrentEntryStep = EntryStep.Stand;
                break;
            case EntryStep.Stand when MoveTarget is not null && !m_isOnRotate:
                WalkToMarker();
                break;
        }
    }

    void WalkToMarker()
    {
        if (MoveTarget is { } marker)
        {
            SetDestinationEnter(marker.Position, isAttackTarget: false, forwardUpdate: true);
            m_startPosition = marker.Position;
        }
        CurrentEntryStep = EntryStep.Walk;
    }

    void TakeUpPosition()
    {
        Position = m_startPosition;
        if (WaveCenter is { } center)
            SetRotation(IsPlayer ? center.Rotation : Quaternion.Euler(0, HalfTurn, 0) * center.Rotation);
        EndOneLogic();
        ChangeState(RoutineStates.Idle);
    }
}
