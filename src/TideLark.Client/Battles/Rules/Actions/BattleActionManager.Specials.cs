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

    /// <remarks>
    /// A request is dropped only once it can never play: its owner has gone, is out of the fight or has lost its full
    /// gauge, or nobody is left to take the skill. A stun, a charm, a seal or, on auto, the ban on automatic specials
    /// only holds it back, together with its owner's own normal action, so that a tap the portrait has taken is never
    /// lost to a moment's blocker or traded for the ordinary skill.
    /// </remarks>
    bool CheckCriticalAction()
    {
        if (m_actionCriticalList is not [{ IsExecuted: false } head, ..])
            return false;
        if (UnitFacts.Find(head.OwnerBattleID) is not { } owner || !owner.IsOwedSpecialSkill(head.IsSpecialSkill))
            return DropCritical(head);
        if (!CanUse(head, owner) || !CheckActionRun())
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

    /// <summary>Whether a normal action waits for its owner's special, which has been asked for first.</summary>
    bool IsHeldForSpecial(BattleAction action, BattleCharacter owner) =>
        !action.IsExecuted
        && m_actionCriticalList is [{ IsExecuted: false } head, ..]
        && head.OwnerBattleID == action.OwnerBattleID
        && !CanUse(head, owner);

    /// <summary>Whether the special may start now; on auto it waits out the ban on automatic specials.</summary>
    static bool CanUse(BattleAction action, BattleCharacter owner) =>
        (
            action.IsSpecialSkill
                ? owner.IsAvailableReactionSpecialSkill(action.RoutineIndex)
                : owner.IsAvailableSpecialSkill()
        ) && BattleManager.Instance is not { IsAuto: true, IsBanPlayerSpecialSkillForAuto: true };

    /// <summary>Ends a special action, which leaves the frame free for the next check.</summary>
    bool DropCritical(BattleAction action)
    {
        m_actionCriticalRemoveList.Add(action);
        return false;
    }
}
