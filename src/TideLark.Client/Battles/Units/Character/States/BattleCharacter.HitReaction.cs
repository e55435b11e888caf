/*
 * Decides how a unit answers a damaging hit. DamageReaction tries the answers in a fixed order,
 * and the first that applies wins: expulsion, a counter skill, a hit motion, and last an immediate
 * death. StartHitMotion picks the motion from the attack's knock and the side the blow came from,
 * with a separate bounce for a unit already down. The last enemy's fall in the last wave also sets
 * off the finishing scene before any of these.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Battles.Units.BattleCharacterMotionState;
using Knock = TideLark.Const.Battle.AttackAttribute;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float FrontAngle = 60f;
    const float FinishZoom = -30f;
    const int FinishZoomFrames = 60;
    const int FinishHoldFrames = 30;

    /// <summary>Answers a hit that was no heal: with a counter, with a motion that fits the blow, or by dying.</summary>
    public void DamageReaction(BattleSkill? skill, BattleAttack? attack, BattleCharacter? owner)
    {
        // A hit that the unit deals to itself leaves its own skill effect running.
        if (owner != this)
            EndSkillEffect();
        // Without an owner the fallen unit itself stands in as the attacker for the camera.
        if (!IsPlayer && !HasHP && Wave.IsLastWave && !Roster.IsAliveEnemy())
            StageFinishingBlow(owner ?? this);
        // Only an expelled unit with HP left stops here, without counter or hit motion; one
        // without HP goes on towards its death.
        if (IsExpelled && HasHP)
        {
            if (RoutineState != RoutineStates.Expulsion)
                ChangeState(RoutineStates.Expulsion);
            return;
        }
        if (CanBeCountered(skill, attack) && RunReactionSkill(Battle.ReactionSkillTrigger.ReceiveDamage, owner, this))
            return;

        // A bound unit enters Damage without a new motion, as the first test skips StartHitMotion.
        // HP is not looked at on this branch, so a killing blow with a motion plays it first.
        if (IsState(StateBindFlag) || StartHitMotion(attack, owner))
            ChangeState(RoutineStates.Damage);
        else if (!HasHP)
            DieUnlessReeling();
    }

    /// <summary>Bounces a lying unit on the side that it fell on.</summary>
    public void SetDuringDownMotion(int battleId)
    {
        // The last motion tells which side the unit lies on; one that is not listed counts as a
        // fall on the back.
        var fellForward =
            m_lastMotionStateId
            is AnimatorStateDamageSpin
                or AnimatorStateDamageFallFront
                or AnimatorStateDamageFront
                or AnimatorStateBoundFront;
        MotionRequest(fellForward ? AnimatorStateBoundFront : AnimatorStateBoundBack, battleId, forceRequest: true);
    }

    /// <summary>
    /// A missing skill or attack fails these patterns, and so do knocks such as Launch or Blow,
    /// whose motion cannot be replaced by a counter.
    /// </summary>
    bool CanBeCountered(BattleSkill? skill, BattleAttack? attack) =>
        HasHP
        && skill?.Param.SkillType is Battle.SkillType.Normal or Battle.SkillType.NormalSkill
        && attack?.Param
            is { Damage: > 0, DamageParam.AttackAttribute: Knock.None or Knock.LightAttack or Knock.HardAttack };

    bool StartHitMotion(BattleAttack? attack, BattleCharacter? owner)
    {
        if (attack is null || owner is null)
            return false;
        var knock = attack.Param.DamageParam.AttackAttribute;
        // A lying unit only bounces under these four knocks; others, such as Launch, still play
        // their own motion on it.
        if (IsState(StateDownFlag) && knock is Knock.LightAttack or Knock.HardAttack or Knock.Drilling or Knock.Slam)
            SetDuringDownMotion(owner.BattleId);
        else if (HitMotion(knock, owner) is { } motion)
            MotionRequest(motion, owner.BattleId, forceRequest: true);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Gives null for a knock without a motion, such as None; the caller then changes state only if
    /// the unit has no HP.
    /// </summary>
    int? HitMotion(Knock knock, BattleCharacter owner)
    {
        // The limit holds to either side of the forward direction: an attacker 45 degrees off it
        // counts as in front, one at 90 degrees as behind.
        var isFront = Vector3.Angle(Object.Forward, owner.Position - Position) <= FrontAngle;
        return knock switch
        {
            Knock.LightAttack => isFront ? AnimatorStateDamage1Front : AnimatorStateDamage1Back,
            Knock.HardAttack => isFront ? AnimatorStateDamage2Front : AnimatorStateDamage2Back,
            Knock.BindGround => AnimatorStateDamageBindGroundStart,
            Knock.BindAir => AnimatorStateDamageBindAerialStart,
            Knock.ReFloat => isFront ? AnimatorStateDamageAerialFront : AnimatorStateDamageAerialBack,
            Knock.Blow => isFront ? AnimatorStateDamageBlowFront : AnimatorStateDamageBlowBack,
            Knock.Launch => isFront ? AnimatorStateDamageUpFront : AnimatorStateDamageUpBack,
            Knock.Drilling => AnimatorStateDamageSpin,
            Knock.Slam => isFront ? AnimatorStateDamageFallFront : AnimatorStateDamageFallBack,
            _ => null,
        };
    }

    void StageFinishingBlow(BattleCharacter attacker)
    {
        BattleUtility.PlaySE(Battle.SE_BATTLEFINISH_NAME);
        Wave.SetTimeStop();
        // The battle is won: what has started plays out, but no skill or reaction begins with no foe left to fight.
        BattleActionManager.Instance.TimeUpListClear();
        View?.IsUIUse = false;
        BattleCameraManager.Instance?.FieldFinishCamera(
            FinishZoom,
            0,
            FinishZoomFrames,
            FinishHoldFrames,
            attacker,
            this
        );
        Wave.SetWinSlow();
    }

    /// <summary>A unit that is still reeling from a hit dies when that motion ends.</summary>
    void DieUnlessReeling()
    {
        if (RoutineState != RoutineStates.Damage)
            Dead(AnimatorStateDeadGround);
    }
}
