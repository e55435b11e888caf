/*
 * Plays a routine skill step by step. AttackStep works on the skill that StartSkill left in
 * m_lastSkill: PrepareAttack takes the targets, AttackMove closes in, LaunchAttack opens the hits,
 * and FinishSkill ends the recovery. CurrentSkillStep carries the progress from pass to pass. With
 * no skill, no targets or an attack that fails to start, the unit drops back to idle.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const float CloseUpZoom = -10f;
    const int CloseUpFrames = 60;
    const float IdleCameraLookSpeed = 4.5f;

    public override void AttackProc() => SetState(RoutineStates.Attack);

    void AttackStep()
    {
        if (m_lastSkill is not { } skill)
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        switch (CurrentSkillStep)
        {
            case SkillStep.Prepare:
                PrepareAttack(skill);
                break;
            // While AttackMove still returns true no case matches, so the unit stays in this step
            // and only the frame count below runs.
            case SkillStep.Approach when !AttackMove():
                LaunchAttack(skill);
                break;
            case SkillStep.Hit:
                HitPass(skill);
                break;
            case SkillStep.Recover when IsSkillOver:
                FinishSkill();
                ReportToTutorial(BattleTutorialManager.ActionType.AttackEnd);
                break;
        }
        // Reached also on the pass in which a step has just given up and gone back to idle.
        CountAttackFrame(skill);
    }

    void PrepareAttack(BattleSkill skill)
    {
        if (!TakeSkillTargets())
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        InitAttackMove(stateCheck: true);
        if (skill.Param.CameraType == Battle.SkillCameraType.LookAt)
            ShowCloseUp(skill);
        CurrentSkillStep = SkillStep.Approach;
    }

    void LaunchAttack(BattleSkill skill)
    {
        if (HasLivingTarget && m_skillTargets is { } targets)
            BattleCameraManager.Instance?.SetSkill(this, targets, ShowWholeField);
        // Targets may have died during the approach, so they are checked again; with none alive,
        // Attack is not even called.
        if (!HasLivingTarget || !Attack(skill))
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        BeginHits(
            skill,
            BattleVoiceManager.Order.StrongSkill,
            BattleVoiceManager.AttackVoiceRandom(skill.Param.VoiceID)
        );
        SkillLogInit(GetSkillName(skill.Param.SkillID), IsPsychic(skill));
    }

    void ShowCloseUp(BattleSkill skill) =>
        BattleCameraManager.Instance?.FieldAttack2Camera(
            CloseUpZoom,
            skill.Param.CameraRotZ,
            CloseUpFrames,
            CloseUpFrames,
            this,
            this
        );

    static void ShowWholeField() =>
        BattleCameraManager.Instance?.FieldIdleCamera(BattleCameraField.CameraType.Many, IdleCameraLookSpeed);
}
