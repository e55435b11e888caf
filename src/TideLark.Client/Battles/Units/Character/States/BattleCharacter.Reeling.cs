/*
 * Plays out what a hit does to a unit, as a chain of motions in which the end of one chooses the
 * next. DamageStep waits a few frames, then lets FollowFinishedMotion advance the chain when the
 * current motion has run its length. Motions that throw the unit through the air are handled apart
 * by Fly, which ends them by the countdown in m_damageReactionDuration. The chain branches on
 * whether the unit has HP left, and it ends in Idle or in Dead.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int ShortestReelFrames = 4;

    public override void DamageProc() => SetState(RoutineStates.Damage);

    void DamageStep()
    {
        // The countdown comes before the early return, so the opening frames count too. With a
        // duration of 2 it reaches 0 on the second step, but a landing still waits until the
        // motion is 4 frames old.
        m_damageReactionDuration--;
        if (ElapsedMotionFrames < ShortestReelFrames)
            return;
        var frames = GetMotionKeyFrameNum();
        // A motion whose length is unknown is never taken as finished here, so the chain waits
        // instead of skipping ahead.
        if (frames != UnknownFrames && ElapsedMotionFrames >= frames)
            FollowFinishedMotion();
        switch (m_lastMotionStateId)
        {
            // FollowFinishedMotion has no case for these airborne motions. They are checked on
            // each step past the opening frames, whatever their length, until Fly lets them land.
            case AnimatorStateDamageAerialFront or AnimatorStateDamageBlowFront or AnimatorStateDamageUpFront:
                Fly(HasHP ? AnimatorStateUkemiFront : AnimatorStateBoundFront);
                break;
            case AnimatorStateDamageAerialBack or AnimatorStateDamageBlowBack or AnimatorStateDamageUpBack:
                Fly(HasHP ? AnimatorStateUkemiBack : AnimatorStateBoundBack);
                break;
        }
    }

    /// <summary>
    /// A unit with HP that falls forward goes from the fall to the bounce, lies down, stands up and
    /// then returns to Idle. A motion without a matching case is left as it is.
    /// </summary>
    void FollowFinishedMotion()
    {
        switch (m_lastMotionStateId)
        {
            case AnimatorStateDamage1Front
            or AnimatorStateDamage2Front
            or AnimatorStateDamage1Back
            or AnimatorStateDamage2Back:
            case AnimatorStateStandupFront
            or AnimatorStateStandupBack
            or AnimatorStateUkemiFront
            or AnimatorStateUkemiBack:
            case AnimatorStateDamageBindGroundEnd or AnimatorStateDamageBindAerialEnd:
                RecoverOrDie();
                break;
            case AnimatorStateDamageSpin or AnimatorStateDamageFallFront:
                HitTheGround(AnimatorStateBoundFront);
                break;
            case AnimatorStateDamageFallBack:
                HitTheGround(AnimatorStateBoundBack);
                break;
            case AnimatorStateBoundFront:
                LieOrDie(AnimatorStateDamageFront, AnimatorStateDeadAerialFront);
                break;
            case AnimatorStateBoundBack:
                LieOrDie(AnimatorStateDownBack, AnimatorStateDeadAerialBack);
                break;
            // While the down state lasts no case matches, so the unit stays lying and is checked
            // again on the next step. The bind loops below wait for their own state in the same
            // way.
            case AnimatorStateDamageFront when !IsState(StateDownFlag):
                MotionRequest(AnimatorStateStandupFront);
                break;
            case AnimatorStateDownBack when !IsState(StateDownFlag):
                MotionRequest(AnimatorStateStandupBack);
                break;
            case AnimatorStateDamageBindGroundStart:
                OpenToLinks(ActionState.Bind, AnimatorStateDamageBindGroundLoop);
                break;
            case AnimatorStateDamageBindAerialStart:
                OpenToLinks(ActionState.Bind, AnimatorStateDamageBindAerialLoop);
                break;
            case AnimatorStateDamageBindGroundLoop when !IsState(StateBindFlag):
                MotionRequest(AnimatorStateDamageBindGroundEnd);
                break;
            case AnimatorStateDamageBindAerialLoop when !IsState(StateBindFlag):
                MotionRequest(AnimatorStateDamageBindAerialEnd);
                break;
        }
    }

    void RecoverOrDie()
    {
        if (HasHP)
            ChangeState(RoutineStates.Idle);
        else
            Dead(AnimatorStateDeadGround);
        // Gravity is reset on both branches, since a dead unit also leaves the reeling chain here.
        ResetLocalGravity();
    }

    void LieOrDie(int lyingMotion, int deathMotion)
    {
        if (HasHP)
            MotionRequest(lyingMotion);
        else
            Dead(deathMotion);
    }

    /// <summary>
    /// The knock-back has to stop first, or its velocity would carry the unit along through the
    /// bounce.
    /// </summary>
    void HitTheGround(int bounceMotion)
    {
        EndKnockBack();
        OpenToLinks(ActionState.Down, bounceMotion);
    }

    /// <summary>The state that the hit left waiting now takes hold, and drives may follow it.</summary>
    void OpenToLinks(ActionState state, int motion)
    {
        ReleaseStartWait(state);
        Actions.LinkActionActivate(BattleId);
        MotionRequest(motion);
    }

    void Fly(int landingMotion)
    {
        // The height is corrected before the countdown is checked, so a unit still in flight is
        // also kept from sinking below zero.
        if (Position.Y < 0)
            Position = OnGround(Position);
        // The landing motion waits until the countdown is used up; for a duration of 10 that is
        // the tenth step.
        if (m_damageReactionDuration > 0)
            return;
        EndKnockBack();
        DelState(ActionState.Air);
        MotionRequest(landingMotion);
    }

    void EndKnockBack()
    {
        ResetWorldVelocity();
        ResetLocalGravity();
    }
}
