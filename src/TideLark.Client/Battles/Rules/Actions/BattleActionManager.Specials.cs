namespace TideLark.Battles.Rules;

// Special skills, strictly one at a time in the order asked for.
partial class BattleActionManager
{
    readonly List<BattleAction> m_actionCriticalList = [];
    readonly List<BattleAction> m_actionCriticalRemoveList = [];

    public void ActionCriticalRequest(BattleAction action) => m_actionCriticalList.Add(action);

    public bool IsCriticalRequest() => m_actionCriticalList.Count > 0;

    /// <summary>Whether a unit has a special skill queued or running.</summary>
    public bool IsCriticalAction(int battleId)
    {
        foreach (var action in m_actionCriticalList)
        {
            if (action.OwnerBattleID == battleId)
                return true;
        }
        return false;
    }

    bool CheckExecuteCriticalAction()
    {
        if (m_actionCriticalList is not [var head, ..])
            return false;
        if (UnitFacts.Find(head.OwnerBattleID) is not { } owner)
            return DropCritical(head);
        if (!head.IsExecuted)
            return false;
        head.ElapsedFrame++;
        return !owner.IsIdle || DropCritical(head);
    }

    bool CheckCriticalAction()
    {
        if (m_actionCriticalList is not [{ IsExecuted: false } head, ..])
            return false;
        if (UnitFacts.Find(head.OwnerBattleID) is not { } owner || !CanUse(head, owner))
            return DropCritical(head);
        if (!CheckActionRun())
            return false;

        var duration = owner.GetSkill(Battle.SkillType.Critical)?.GetDuration() ?? 0;
        var targets = head.IsSpecialSkill
            ? owner.StartReactionSpecialSkill(head.RoutineIndex)
            : owner.StartCriticalSkill();
        if (targets is null)
            return DropCritical(head);
        head.TargetBattleIdList.AddRange(targets);
        head.Start(duration);
        return true;
    }

    static bool CanUse(BattleAction action, BattleCharacter owner) =>
        action.IsSpecialSkill
            ? owner.IsAvailableReactionSpecialSkill(action.RoutineIndex)
            : owner.IsAvailableSpecialSkill();

    /// <summary>Ends a special action, which leaves the frame free for the next check.</summary>
    bool DropCritical(BattleAction action)
    {
        m_actionCriticalRemoveList.Add(action);
        return false;
    }
}
