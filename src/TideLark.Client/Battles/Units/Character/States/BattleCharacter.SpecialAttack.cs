/*
 * Carries a special skill from its preparation through the approach and the hits to its recovery.
 * SpecialAttackStep dispatches on CurrentSkillStep: PrepareSpecial checks the conditions and holds
 * the field, and LaunchSpecial starts motion, effects and camera once the approach has ended.
 * Apart from these steps, m_isCriticalSkillPause marks the staged scene, which EndSpecialScene
 * closes as soon as the direct state has run out, while the skill itself may go on. An attempt
 * that cannot go ahead leaves through AbandonSpecial.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Set from the start of a special skill's motion until the others may move again.</summary>
    bool m_isCriticalSkillPause;

    public override void SpecialAttackProc() => SetState(RoutineStates.SpecialAttack);

    void SpecialAttackStep()
    {
        if (m_lastSkill is not { } skill)
        {
            AbandonSpecial();
            return;
        }
        switch (CurrentSkillStep)
        {
            case SkillStep.Prepare:
                PrepareSpecial(skill);
                break;
            // The guard itself advances the approach, so AttackMove runs once per step here. While
            // it returns true no case matches; the first false launches the skill.
            case SkillStep.Approach when !AttackMove():
                LaunchSpecial(skill);
                break;
            case SkillStep.Hit:
                HitPass(skill);
                break;
            case SkillStep.Recover when IsSkillOver:
                BattleIconFrameManager.Instance?.DestroyCriticalStunbyEffect(BattleId);
                FinishSkill();
                ReportToTutorial(BattleTutorialManager.ActionType.CriticalEnd);
                break;
        }
        // This stands outside the switch because the direct state runs on its own timer and may
        // end during any later skill step. The flag lets the scene be closed only once.
        if (m_isCriticalSkillPause && !IsState(StateSpecialSkillDirectFlag))
            EndSpecialScene(skill);
        CountAttackFrame(skill);
    }

    void PrepareSpecial(BattleSkill skill)
    {
        // The pattern does not match a null manager, so without one only a missing attack list
        // stops the skill here. The ban counts only while auto play is on.
        if (
            m_skillAttackList is null
            || BattleManager.Instance is { IsAuto: true, IsBanPlayerSpecialSkillForAuto: true }
        )
        {
            AbandonSpecial();
            return;
        }
        SetTargetTurnAround(AttackTurnSpeed, 0, ROLL_TIME);
        if (ModelData.CameraAnimator is null)
            ShowCloseUp(skill);
        if (!TakeSkillTargets())
        {
            AbandonSpecial();
            return;
        }
        // The holds come after the last check that can abandon the skill, so a failed attempt does
        // not reach them.
        HoldOthers();
        HoldSpecialSkills();
        if (skill.Param.SkillType != Battle.SkillType.Critical)
            ShowText(BattleUISkillTexture.EffectType.ReAction);
        m_skillLogId = NoLogEntry;
        View?.ClearSkillLog();
        InitAttackMove(stateCheck: false);
        HoldClock();
        CurrentSkillStep = SkillStep.Approach;
    }

    /// <summary>
    /// ChangeState releases the field and clears m_lastSkill, which callers can bear because they
    /// return at once or go on with their own copy of the skill.
    /// </summary>
    void AbandonSpecial()
    {
        ChangeState(RoutineStates.Idle);
        DestroySpecialStundby();
    }

    void LaunchSpecial(BattleSkill skill)
    {
        var data = skill.Param;
        // The effects and the camera take their bearings from the unit's facing.
        LookAt(AttackTarget);
        MotionRequest(MotionOf(skill, OpeningMotion));
        CancelSpecialStundby();
        BattleIconFrameManager.Instance?.DestroyCriticalStunbyEffect(BattleId);
        BattleIconFrameManager.Instance?.SetCriticalEnterEffect(BattleId);
        ChangeFaceMaterial(FaceType.Critical);
        StartSkillEffect(skill, OpeningMotion, isClear: true);
        // A looping skill opens with the entry camera motion; other control types use a single
        // one.
        var cameraMotion =
            data.MotionControlType == Battle.MotionCotrolType.Loop
                ? AnimatorStateCriticalIn
                : AnimatorStateCriticalSingle;
        BattleCameraManager.Instance?.SetMotionCamera(this, m_skillTargets ?? [], cameraMotion, EndMotionCamera);
        m_isCriticalSkillPause = true;
        // Duration feeds the interval state and Interval feeds the direct state, so it is Interval
        // that decides when EndSpecialScene runs. Changing one value does not move the other.
        AddState(ActionState.SpecialSkillInterval, data.Duration);
        AddState(ActionState.SpecialSkillDirect, data.Interval);
        // The ban lasts as long as the interval state above, but this call takes seconds, hence
        // the conversion from frames.
        BattleManager.Instance.SetIsBanPlayerSpecialSkillForAuto(
            true,
            true,
            BattleUtility.Frame2Seconds(data.Duration)
        );
        // EP is set from the maximum and the reduce share, not lowered from its current value, so
        // what was left before has no influence.
        m_characterData.EP = ShareOf(m_characterData.MaxEP, m_characterData.ReduceEP);
        HoldClock();
        BeginHits(skill, BattleVoiceManager.Order.Critical, data.VoiceID);
    }

    void EndMotionCamera() => BattleCameraManager.Instance?.ResetMotionCamera(this);

    /// <summary>The field moves again while the skill plays on.</summary>
    void EndSpecialScene(BattleSkill skill)
    {
        ReleaseClock();
        CriticalAttackCleanup();
        m_isCriticalSkillPause = false;
        ResetFaceMaterial();
        SkillLogInit(CriticalSkillName, IsPsychic(skill));
    }
}
