/*
 * Runs three kinds of reaction, one with a motion and two without. The Proc methods only select
 * the routine state, and the matching Step method then does the work. ReactionActionStep walks
 * through the skill steps like an attack, with LaunchReaction as its opening. The passive and
 * attack reactions do everything in their first step and then wait for a short action state to
 * end; BeginsQuickReaction tells these two phases apart for both. The steps read m_reactionSkillID
 * and m_reactionAssociationSkillID, so these must be in place before the first step runs.
 */
using static TideLark.Battles.Units.BattleCharacterAnimator;
using static TideLark.Battles.Units.BattleCharacterMotionState;

namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>How long a reaction without a motion occupies its unit.</summary>
    public const int REACTION_PASSIVE_FRAME = 15;

    string m_reactionAssociationSkillID = "";

    /// <summary>The index of the running reaction skill.</summary>
    int m_reactionSkillID = NotFound;

    public int ReactionSkillActionIndex { get; set; }

    public override void ReactionActionProc() => SetState(RoutineStates.ReactionAction);

    public override void ReactionPassiveProc() => SetState(RoutineStates.ReactionPassive);

    public override void ReactionAttackProc() => SetState(RoutineStates.ReactionAttack);

    void ReactionActionStep()
    {
        if (m_lastSkill is not { } skill)
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        switch (CurrentSkillStep)
        {
            case SkillStep.Prepare:
                LaunchReaction(skill);
                break;
            case SkillStep.Hit:
                HitPass(skill);
                break;
            case SkillStep.Recover when IsSkillOver:
                FinishSkill();
                break;
        }
        // This still runs when LaunchReaction has just gone back to Idle. ChangeState clears
        // m_lastSkill, but the local skill keeps its value.
        CountAttackFrame(skill);
    }

    void LaunchReaction(BattleSkill skill)
    {
        var hasStarted = MotionRequest(MotionOf(skill, OpeningMotion));
        if (hasStarted)
            StartSkillEffect(skill, OpeningMotion, isClear: true);
        // The order of the tests matters: targets are taken only once the motion has started and
        // an attack list exists.
        if (!hasStarted || m_skillAttackList is null || !TakeSkillTargets())
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        // Others and the clock are held only after the last early way out, so a reaction that
        // fails to launch never takes these holds.
        HoldOthers();
        HoldClock();
        BeginHits(skill, BattleVoiceManager.Order.Reaction, skill.Param.VoiceID);
        OpenReactionLog(GetReactionSkill(m_reactionSkillID));
        ShowText(BattleUISkillTexture.EffectType.ReAction);
    }

    void ReactionPassiveStep()
    {
        if (!BeginsQuickReaction())
            return;
        // BeginsQuickReaction waits for this state to run out, so its 15 frames set how long the
        // unit stays busy.
        AddState(ActionState.NormalAction, REACTION_PASSIVE_FRAME);
        RunReactionPassiveSkill(m_reactionAssociationSkillID, OpenSkillLog);
        SkillLogSet();
    }

    void ReactionAttackStep()
    {
        if (!BeginsQuickReaction())
            return;
        // If either lookup gives null, nothing is struck and no action state is added here, so the
        // wait in BeginsQuickReaction has nothing from this method to wait for.
        if (
            GetAttackData(m_reactionAssociationSkillID) is { } attack
            && GetReactionSkill(m_reactionSkillID) is { } reaction
        )
        {
            ShowText(BattleUISkillTexture.EffectType.ReAction);
            AddState(ActionState.NormalAction, REACTION_PASSIVE_FRAME);
            StrikeAtOnce(reaction, attack);
        }
        SkillLogSet();
    }

    /// <summary>True in the first frame of a reaction without a motion; in later ones it waits for the end.</summary>
    bool BeginsQuickReaction()
    {
        if (CurrentSkillStep != SkillStep.Prepare)
        {
            if (!IsState(StateNormalActionFlag))
                ChangeState(RoutineStates.Idle);
            return false;
        }
        // Leaving Prepare marks the first step as spent. Without this the reaction would be
        // carried out again on each step.
        CurrentSkillStep = SkillStep.Recover;
        MotionRequest(AnimatorStateIdle);
        OpenReactionLog(GetReactionSkill(m_reactionSkillID));
        return true;
    }
}
