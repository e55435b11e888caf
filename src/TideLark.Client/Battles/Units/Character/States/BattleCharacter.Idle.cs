/*
 * Brings an idle unit back to its place and passes the time there. IdleStep waits for active
 * actions, sets up through BeginIdling, and then lets ContinueIdling advance the current step.
 * From FIRST or SECOND, ChooseIdleMove runs home, steps back home or, when near enough, calls
 * SetIdleAction; each finished move returns to SECOND for the next choice. IsBaseReturnEnd turns
 * true once the unit is home or need not go. All of this needs an AttackTarget, which is searched
 * for whenever it is missing.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float FirstHomeRadius = 1f;
    const float SecondHomeRadius = 1.6f;
    const float HomeArrivalRadius = 0.5f;
    const float StepBackAngle = 120f;
    const float BackOffMargin = 0.02f;
    const float StepSmokeSeconds = 0.1f;

    /// <summary>
    /// The way home left at the previous pass. RunHome sets it before the first comparison, so an
    /// old run's value cannot end a new one.
    /// </summary>
    float m_oldDistance;

    /// <summary>The steps by which an idle unit returns home and passes the time there.</summary>
    public enum IdleProcState
    {
        INIT = 0,
        FIRST = 1,
        RUN = 2,
        STEPBACK = 3,
        SIDEMOVE = 4,
        BACK = 5,
        BASE_APPROACH = 6,
        STUN = 7,
        IDLE = 8,
        IDLE2 = 9,
        SECOND = 100,
        STROLL = 255,
    }

    /// <summary>
    /// Kept in m_procState, which the entry walk uses for its own steps, so the number means an
    /// idle step only while the unit is idle.
    /// </summary>
    IdleProcState CurrentIdleStep
    {
        get => (IdleProcState)m_procState;
        set => m_procState = (int)value;
    }

    public override void IdleProc()
    {
        IsLogicExecute = true;
        MotionRequest(AnimatorStateIdle);
        SetState(RoutineStates.Idle);
        EndSkillEffect();
    }

    void IdleStep()
    {
        if (CurrentIdleStep == IdleProcState.INIT)
        {
            if (!Actions.IsActive)
                return;
            BeginIdling();
        }
        if (AttackTarget is null)
        {
            SearchTarget();
            // Any move under way is dropped and the choice starts over with the tighter home
            // radius.
            CurrentIdleStep = IdleProcState.FIRST;
        }
        if (AttackTarget is { } target)
            ContinueIdling(target);
        else
            MotionRequest(AnimatorStateIdle);
    }

    void BeginIdling()
    {
        CalcIdleFixedPosition();
        // A stunned unit does not walk, so its return counts as done from the start.
        IsBaseReturnEnd = IsStunned;
        if (IsStunned)
        {
            ResetTargetTurnAround();
            CurrentIdleStep = IdleProcState.STUN;
            return;
        }
        SearchTarget();
        WatchTarget();
        CurrentIdleStep = IdleProcState.FIRST;
    }

    void ContinueIdling(BattleCharacter target)
    {
        switch (CurrentIdleStep)
        {
            case IdleProcState.FIRST or IdleProcState.SECOND:
                if (Actions.IsActive && !CharacterMotion.IsInTransition())
                    ChooseIdleMove();
                break;
            case IdleProcState.RUN:
                if (CheckDestinationArrival())
                    EndIdleMove();
                break;
            case IdleProcState.STEPBACK:
                // The value is tested before it is lowered: a wait of 3 is seen as 3, 2, 1 and
                // ends on the third pass. The standing steps test against 0 and take one pass
                // more.
                if (m_waitTime-- <= 1)
                    ArriveHome();
                break;
            case IdleProcState.SIDEMOVE:
                if (m_waitTime-- <= 1)
                    EndIdleMove();
                break;
            case IdleProcState.BACK:
                if (HasBackedOff(target))
                    EndIdleMove();
                break;
            case IdleProcState.BASE_APPROACH:
                ContinueRunningHome();
                break;
            case IdleProcState.STUN:
                if (!IsStunned)
                    (CurrentIdleStep, IsBaseReturnEnd) = (IdleProcState.SECOND, true);
                break;
            case IdleProcState.IDLE:
                if (m_waitTime-- <= 0)
                    EndStanding();
                break;
            // Takes IDLE2 and STROLL, which just run out their wait.
            default:
                if (m_waitTime-- <= 0)
                    EndIdleMove();
                break;
        }
    }

    void WatchTarget() => SetTargetTurnAround(ROLL_START_SPEED, ROLL_ACCEL, ROLL_TIME);

    void ChooseIdleMove()
    {
        CalcIdleFixedPosition();
        var toHome = m_basePosition - Position;
        // The wider second radius keeps a settled unit from fidgeting: 1.3 away it heads home on
        // FIRST but stays put on SECOND.
        var radius = CurrentIdleStep == IdleProcState.FIRST ? FirstHomeRadius : SecondHomeRadius;
        if (toHome.LengthSquared() <= radius * radius)
        {
            IsBaseReturnEnd = true;
            WatchTarget();
            SetIdleAction();
            return;
        }
        ResetTargetTurnAround();
        // Only a home well behind the unit is reached by stepping back: at 90 degrees off its
        // front it runs, at 150 it steps.
        if (Vector3.Angle(GetTransform().Forward, toHome.Normalized) <= StepBackAngle)
            RunHome(toHome.Length());
        else
            StepBackHome(toHome.Length());
    }

    void RunHome(float distance)
    {
        BasePositionAim(reverse: false);
        SetDestination(m_basePosition, isAttackTarget: true, forwardUpdate: false);
        MotionRequest(AnimatorStateRun);
        m_oldDistance = distance;
        CurrentIdleStep = IdleProcState.BASE_APPROACH;
    }

    void ContinueRunningHome()
    {
        BasePositionAim(reverse: false);
        var distance = Vector3.Distance(m_basePosition, Position);
        // A growing distance means the unit has run past its home or been pushed off, so the run
        // ends there instead of going on.
        if (distance <= HomeArrivalRadius || distance > m_oldDistance)
            ArriveHome();
        m_oldDistance = distance;
    }

    /// <summary>One step back, stretched to cover the whole way.</summary>
    void StepBackHome(float distance)
    {
        BasePositionAim(reverse: true);
        MotionRequest(AnimatorStateStepBack);
        var stride = Math.Abs(GetMotionKeyMoveDistance());
        // The way is brought to the stride's unit, so a way of 2 with a stride of TenThousand
        // gives twice Percent. A stride below 1 would divide by zero and keeps the plain scale;
        // the long keeps the product from overflowing.
        m_motionScale = stride < 1 ? Percent : (int)((long)(distance * TenThousand) * Percent / stride);
        m_waitTime = GetMotionKeyFrameNum();
        CurrentIdleStep = IdleProcState.STEPBACK;
        ShowEffect(Battle.STEP_EFFECT_NAME, RootObject.Position, RootObject.EulerAngles, StepSmokeSeconds, NoBattleId);
    }

    bool HasBackedOff(BattleCharacter target)
    {
        // Measured to the edge of the target's body: at distance 2.6 with a body radius of 0.5 the
        // gap is 2.1, enough for a range of 2 plus the margin.
        var gap = Vector3.Distance(target.Position, Position) - target.CharacterData.BodyRadius;
        var range = m_characterData.AttackRange + BackOffMargin;
        return gap * gap >= range * range;
    }

    void EndStanding()
    {
        // An even chance between choosing a new move and playing the second idle motion. Battles
        // replay alike only with the same number of draws, so adding or dropping one here matters.
        if (EngineRandom.Range(0, 2) == 1)
        {
            EndIdleMove();
            return;
        }
        MotionRequest(AnimatorStateIdle2);
        m_waitTime = GetMotionKeyFrameNum();
        CurrentIdleStep = IdleProcState.IDLE2;
    }

    void ArriveHome()
    {
        EndIdleMove();
        IsBaseReturnEnd = true;
    }

    void EndIdleMove()
    {
        MotionRequest(AnimatorStateIdle);
        // SECOND, not FIRST, so that the next choice uses the wider radius.
        CurrentIdleStep = IdleProcState.SECOND;
    }
}
