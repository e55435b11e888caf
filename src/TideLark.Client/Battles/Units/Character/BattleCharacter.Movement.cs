/*
 * Walks the unit to points and turns it. Both SetDestination methods go through WalkTo, which
 * hands the path to CharacterAgent and picks the motion, while CheckDestinationArrival judges
 * arrival separately, by MoveTarget. Watching a target is spread over frames: SetTargetTurnAround
 * loads the turn state, and UpdateCharacter calls FollowTarget during a fight to use it up.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    // How an idle unit turns to watch its target: tenths of a degree per frame, their gain per frame, and frames.
    public const int ROLL_START_SPEED = 8;
    public const int ROLL_ACCEL = 12;
    public const int ROLL_TIME = 1800;

    const int TenthsPerDegree = 10;
    const float SmallestTurn = 0.01f;
    const float WalkLimitSeconds = 10f;
    /// <summary>
    /// Compared with squared lengths, which saves the root: 0.25 stands for a distance of 0.5, and
    /// 0.16 below for 0.4. ArrivalRadius is a plain distance and is squared where it is used.
    /// </summary>
    const float SquaredStopRadius = 0.25f;
    const float SquaredEntryStopRadius = 0.16f;
    const float ArrivalRadius = 0.2f;
    const float ArrivalShareOfRange = 0.8f;

    bool m_isFollowUpRotateValid;
    int m_turnAroundAngle;
    int m_turnAroundAccelerationAngle;
    int m_turnAroundDurationCount;

    /// <summary>The frames left of the current idle or approach step.</summary>
    int m_waitTime;

    /// <summary>Starts a walk to a point; false when the unit is already there or cannot walk.</summary>
    public bool SetDestination(Vector3 destination, bool isAttackTarget, bool forwardUpdate) =>
        WalkTo(destination, SquaredStopRadius, isAttackTarget, forwardUpdate);

    public bool SetDestinationEnter(Vector3 destination, bool isAttackTarget, bool forwardUpdate) =>
        WalkTo(destination, SquaredEntryStopRadius, isAttackTarget, forwardUpdate);

    public void Stop()
    {
        // During a rotation neither the idle motion nor the halt is requested.
        if (CharacterAgent is null || m_isOnRotate)
            return;
        MotionRequest(AnimatorStateIdle);
        CharacterAgent.StopMove();
    }

    public bool CheckDestinationArrival()
    {
        // With no move target, or one that belongs to no unit, there is nothing to reach, so this
        // counts as arrived.
        if (MoveTarget?.GetInParent<BattleCharacter>() is not { } destination)
            return true;
        // A unit on its way to its attack target has arrived at 80% of its range, so a range of 5
        // ends the approach at 4. Other targets must be within 0.2.
        var radius =
            MoveTarget == AttackTarget?.Object ? ArrivalShareOfRange * m_characterData.AttackRange : ArrivalRadius;
        return OnGround(destination.Position - Position).LengthSquared() <= radius * radius;
    }

    /// <summary>Faces the home position, or turns the back to it.</summary>
    public void BasePositionAim(bool reverse)
    {
        var direction = DirectionTo(m_basePosition);
        var angle = Vector3.Angle(GetTransform().Forward, direction);
        // The angle alone turns the unit to face home; adding HalfTurn about the same axis leaves
        // its back to it.
        TurnTowards(direction, reverse ? angle + HalfTurn : angle);
    }

    public void LookAt(BattleCharacter? target)
    {
        if (target.Exists())
            GetTransform().LookAt(OnGround(target.Position));
    }

    /// <summary>Keeps turning towards the attack target for some frames; angles are tenths of a degree.</summary>
    public void SetTargetTurnAround(int initAngle, int accAngle, int duration)
    {
        // A duration of zero leaves a turn that is already running as it is; ResetTargetTurnAround
        // is what stops one.
        if (duration == 0)
            return;
        m_isFollowUpRotateValid = true;
        m_turnAroundAngle = initAngle;
        m_turnAroundAccelerationAngle = accAngle;
        m_turnAroundDurationCount = duration;
    }

    public void ResetTargetTurnAround() => m_isFollowUpRotateValid = false;

    bool WalkTo(Vector3 destination, float squaredStopRadius, bool isAttackTarget, bool forwardUpdate)
    {
        // Already being there also stops the unit, so false can come with a change of motion.
        if (OnGround(Position - destination).LengthSquared() <= squaredStopRadius)
        {
            Stop();
            return false;
        }
        if (CharacterAgent is null)
            return false;
        if (CharacterAgent.IsActiveAndEnabled)
            CharacterAgent.MoveTo(destination with { Y = Position.Y }, forwardUpdate, WalkLimitSeconds);
        // Running is only for moves that are not towards an attack target, and only for models
        // that have a run state; the others walk.
        if (isAttackTarget || !CharacterMotion.IsExistState(AnimatorStateHashRun))
            MotionRequest(AnimatorStateWalkFront);
        else
        {
            MotionRequest(AnimatorStateRun, forceRequest: true);
            BattleRemainEffectManager.Instance?.CreateRunEffect(this);
        }
        return true;
    }

    void FollowTarget()
    {
        // Frames without a target return before the countdown, so they do not use up the duration.
        if (!m_isFollowUpRotateValid || AttackTarget is not { } target)
            return;
        var direction = DirectionTo(target.Position);
        // Whole-number division: a start of 8 with a gain of 12 allows 0 degrees in the first
        // frame, then 20 / 10 = 2, then 32 / 10 = 3.
        var limit = m_turnAroundAngle / TenthsPerDegree;
        var angle = Maths.Clamp<float>(Vector3.Angle(GetTransform().Forward, direction), -limit, limit);
        if (angle > SmallestTurn)
            TurnTowards(direction, angle);
        // The limit grows and the count falls even in a frame that needed no turn.
        m_turnAroundAngle += m_turnAroundAccelerationAngle;
        if (--m_turnAroundDurationCount <= 0)
            ResetTargetTurnAround();
    }

    Vector3 DirectionTo(Vector3 point) => OnGround(point - Position).Normalized;

    void TurnTowards(Vector3 direction, float degrees)
    {
        var body = GetTransform();
        // The cross product carries the side to turn to, as the angle between two vectors has no
        // sign. Positive degrees about this axis therefore turn the shorter way.
        var axis = Vector3.Cross(body.Forward, direction).Normalized;
        body.Rotation = Quaternion.Normalize(Quaternion.AngleAxis(degrees, axis) * body.Rotation);
    }
}
