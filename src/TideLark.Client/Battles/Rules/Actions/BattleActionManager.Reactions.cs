/*
 * Runs the queued reactions of units in two passes over one list, split by IsAction. Each pass
 * takes the frame for the first reaction that is running or can start, and marks those that cannot
 * start for removal. Both share Advance, which counts frames, and Prepare, which gathers the
 * living targets before a start. RemoveActions later takes the marked ones out, since the list
 * must not change while it is being enumerated.
 */
namespace TideLark.Battles.Rules;

// Reactions: those that play a whole skill go before the running normal action, the others after it.
partial class BattleActionManager
{
    readonly List<BattleReactionAction> m_reactionActionList = [];
    readonly List<BattleReactionAction> m_reactionActionRemoveList = [];
    readonly List<BattleCharacter> m_reactionActionTargetList = [];

    public void ReactionActionRequest(BattleReactionAction action) => m_reactionActionList.Add(action);

    bool CheckReactionAction()
    {
        foreach (var action in m_reactionActionList)
        {
            if (!action.IsAction)
                continue;
            // An owner without HP loses its reaction here, even one that is already running. The
            // passive pass asks only that the owner can be found.
            if (
                UnitFacts.Find(action.OwnerBattleID) is { HasHP: true } owner
                && (Advance(action, owner) || StartActionReaction(action, owner))
            )
                return true;
            m_reactionActionRemoveList.Add(action);
        }
        return false;
    }

    bool CheckReactionPassiveAction()
    {
        foreach (var action in m_reactionActionList)
        {
            if (action.IsAction)
                continue;
            // A busy owner keeps its unstarted reaction queued, and the wait takes the frame. Only
            // an idle owner whose start fails loses it.
            if (
                UnitFacts.Find(action.OwnerBattleID) is { } owner
                && (Advance(action, owner) || !owner.IsIdle || StartPassiveReaction(action, owner))
            )
                return true;
            m_reactionActionRemoveList.Add(action);
        }
        return false;
    }

    /// <summary>Counts a frame of a running reaction; false when it has not started.</summary>
    bool Advance(BattleReactionAction action, BattleCharacter owner)
    {
        // Both conditions must hold: with a Duration of 30, a reaction counted from 0 ends on
        // frame 30 if its owner is idle, otherwise on the first idle frame after that. The ending
        // frame still counts as taken.
        if (action.IsExecuted && ++action.ElapsedFrame >= action.Duration && owner.IsIdle)
            m_reactionActionRemoveList.Add(action);
        return action.IsExecuted;
    }

    bool StartActionReaction(BattleReactionAction action, BattleCharacter owner)
    {
        if (
            Prepare(action, owner) is not { } reaction
            || owner.GetSkill(owner.GetSkillIndex(reaction.AssociationID)) is not { } skill
        )
            return false;
        // The skill gets its own copy of the targets, because the next Prepare clears the shared
        // list.
        owner.StartReactionActionSkill(skill, [.. m_reactionActionTargetList], action.SkillIndex);
        action.Start(skill.GetDuration());
        return true;
    }

    bool StartPassiveReaction(BattleReactionAction action, BattleCharacter owner)
    {
        // The targets only decide whether the reaction may start; they are not handed on to the
        // owner.
        if (Prepare(action, owner) is not { } reaction)
            return false;
        if (reaction.SkillType == Battle.ReactionSkillType.Attack)
            owner.StartReactionAttackSkill(reaction.AssociationID, action.SkillIndex);
        else
            owner.StartReactionPassiveSkill(reaction.AssociationID, action.SkillIndex);
        action.Start(BattleCharacter.REACTION_PASSIVE_FRAME);
        return true;
    }

    /// <summary>Collects the targets that are left and returns the reaction's record; null when either is missing.</summary>
    DataReactionSkill? Prepare(BattleReactionAction action, BattleCharacter owner)
    {
        m_reactionActionTargetList.Clear();
        foreach (var id in action.TargetBattleIdList)
        {
            if (UnitFacts.Find(id) is { IsInDeadState: false } target)
                m_reactionActionTargetList.Add(target);
        }
        return m_reactionActionTargetList.Count > 0 ? owner.GetReactionSkill(action.SkillIndex)?.Data : null;
    }
}
