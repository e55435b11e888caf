/*
 * Brings an attacker to its skill's range before the strike, running in when it is too far and
 * stepping back when too near. InitAttackMove arms the state, then AttackMove is called once a
 * frame until it returns false. The first call holds the wave's clock and the last releases it;
 * ReleaseField gives it back if the state is left early. Waiting, running and stepping back share
 * m_waitTime as their countdown.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int ApproachFrameLimit = 300;
    const int ApproachTurnFrames = 600;
    const int RunInScale = 200;

    /// <summary>How far the squared gap may differ from the squared range and still count as in range.</summary>
    const float RangeTolerance = 1f;

    AttackMoveState m_attackMoveState;
    bool m_attackMoveTargetStateCheck;

    /// <summary>The square of the skill's range.</summary>
    float m_attackMoveLength;

    /// <summary>The steps by which an attacker gets to its skill's range.</summary>
    enum AttackMoveState
    {
        Done = -1,
        Start = 0,
        AwaitTarget = 10,
        Measure = 20,
        RunIn = 21,
        StepBack = 22,
    }

    /// <summary>Readies the approach; with the check, it first waits for the target to stand at home.</summary>
    public void InitAttackMove(bool stateCheck)
    {
        m_attackMoveState = AttackMoveState.Start;
        m_attackMoveTargetStateCheck = stateCheck;
    }

    /// <summary>One frame of the approach, during which the wave's clock stands; false once it is over.</summary>
    public bool AttackMove()
    {
        if (m_attackMoveState == AttackMoveState.Start)
        {
            // The clock is held even when BeginApproach answers Done at once; the next call then
            // releases it.
            HoldClock();
            m_attackMoveState = BeginApproach();
            return true;
        }
        if (m_attackMoveState == AttackMoveState.Done || AttackTarget is not { } target)
        {
            m_attackMoveState = AttackMoveState.Done;
            ReleaseClock();
            return false;
        }
        // Arms are tried in order, so a state whose guard fails falls to a later one: AwaitTarget
        // to Measure, the others to Done. A count of 300 runs out on the 300th call, so a target
        // that never settles is measured where it stands.
        m_attackMoveState = m_attackMoveState switch
        {
            AttackMoveState.AwaitTarget when !target.IsSettled && m_waitTime-- > 1 => AttackMoveState.AwaitTarget,
            AttackMoveState.AwaitTarget => AttackMoveState.Measure,
            AttackMoveState.Measure => MoveIntoRange(target),
            AttackMoveState.RunIn when SquaredGapTo(target) - m_attackMoveLength > RangeTolerance && --m_waitTime > 0 =>
                AttackMoveState.RunIn,
            AttackMoveState.StepBack when --m_waitTime > 0 => AttackMoveState.StepBack,
            _ => AttackMoveState.Done,
        };
        return true;
    }

    bool IsSettled => RoutineState == RoutineStates.Idle && IsBaseReturnEnd;
    bool HasLivingTarget => AttackTarget is { IsOutOfTheFight: false };
    float SkillRange => (m_lastSkill?.Param.Range ?? 0) / Thousand;

    float SquaredGapTo(BattleCharacter other) => BattleUtility.GetBattleCharacterHorizonSqrMagnitude(other, this);

    AttackMoveState BeginApproach()
    {
        // Without a last skill the range is 0 too, and a unit that targets itself has no gap to
        // close.
        if (SkillRange == 0 || !HasLivingTarget || AttackTarget == this)
            return AttackMoveState.Done;
        m_waitTime = ApproachFrameLimit;
        return m_attackMoveTargetStateCheck ? AttackMoveState.AwaitTarget : AttackMoveState.Measure;
    }

    AttackMoveState MoveIntoRange(BattleCharacter target)
    {
        SetTargetTurnAround(AttackTurnSpeed, ROLL_ACCEL, ApproachTurnFrames);
        m_attackMoveLength = SkillRange * SkillRange;
        var squaredGap = SquaredGapTo(target);
        // The tolerance applies to the squares: for a range of 3, squared gaps from 8 to 10 pass.
        if (MathF.Abs(squaredGap - m_attackMoveLength) <= RangeTolerance)
            return AttackMoveState.Done;
        if (squaredGap > m_attackMoveLength)
        {
            MotionRequest(AnimatorStateRun, forceRequest: true);
            m_waitTime = ApproachFrameLimit;
            m_motionScale = RunInScale;
            return AttackMoveState.RunIn;
        }
        MotionRequest(AnimatorStateStepBack, forceRequest: true);
        m_waitTime = GetMotionKeyFrameNum();
        var stride = MathF.Abs(GetMotionKeyMoveDistance() / (float)TenThousand);
        // Scales the step to cover just the missing distance: a range of 3, a squared gap of 4 and
        // a stride of 2 give half of Percent. A motion without movement keeps the plain scale, as
        // its stride of 0 cannot divide.
        m_motionScale = stride == 0 ? Percent : (int)((SkillRange - MathF.Sqrt(squaredGap)) / stride * Percent);
        return AttackMoveState.StepBack;
    }
}
