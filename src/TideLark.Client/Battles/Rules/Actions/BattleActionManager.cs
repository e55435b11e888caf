namespace TideLark.Battles.Rules;

/// <summary>The action queue: decides, once a logic frame, which requested skill may start.</summary>
/// <remarks>
/// Links come first, then a running special, action reactions, the running normal action, passive reactions,
/// a pending special and last the next normal action. A check that returns true has taken the frame.
/// </remarks>
public sealed partial class BattleActionManager : SingletonBase<BattleActionManager, SingletonDefaultPolicy>
{
    readonly List<BattleAction> m_actionList = [];
    readonly List<BattleAction> m_actionRemoveList = [];

    /// <summary>This frame's normal actions whose owners are able to act.</summary>
    readonly List<BattleAction> m_tmpActionList = [];
    bool m_isActive;
    bool m_isTimeUp;

    public bool IsActive => m_isActive;

    public void SetActive() => m_isActive = true;

    /// <summary>Stops and empties the queue, for a new wave.</summary>
    public void Initialize()
    {
        m_isActive = m_isTimeUp = false;
        m_actionList.Clear();
        m_actionCriticalList.Clear();
        m_linkActionList.Clear();
        m_reactionActionList.Clear();
        m_linkActionCandidate.Clear();
        m_reactionActionTargetList.Clear();
        ClearFrameLists();
        BattleActionPool.Instance.UseFlagsClear();
    }

    public void ActionRequest(BattleAction action) => m_actionList.Add(action);

    public bool IsActionListEmpty() =>
        m_actionList.Count + m_actionCriticalList.Count + m_linkActionList.Count + m_reactionActionList.Count == 0;

    /// <summary>
    /// Lets what has started finish, and drops everything else from now until the next wave: at time-up, and once the
    /// last foe has fallen.
    /// </summary>
    /// <remarks>
    /// The wave is judged only once the queue is empty, so links that have not started go too: one that waits
    /// for its target to go down, or that a finishing skill asks for, could otherwise hold the battle for ever.
    /// </remarks>
    public void TimeUpListClear()
    {
        m_isTimeUp = true;
        m_actionList.RemoveAll(static action => !action.IsExecuted);
        m_actionCriticalList.RemoveAll(static action => !action.IsExecuted);
        m_linkActionList.RemoveAll(static action => !action.IsExecuted);
        m_reactionActionList.RemoveAll(static action => !action.IsExecuted);
    }

    /// <summary>Runs one logic frame.</summary>
    public void ActionUpdate()
    {
        ActionExecute();
        RemoveActions();
    }

    void ActionExecute()
    {
        if (!m_isActive)
            return;
        ClearFrameLists();
        if (BattleWaveManager.Instance.CurrentRoutine != Battle.Routine.Loop)
            return;
        // A skill that is still finishing can ask for more.
        if (m_isTimeUp)
            TimeUpListClear();
        if (CheckLinkAction() || CheckExecuteCriticalAction() || CheckReactionAction())
            return;

        EnumerateActionList();
        if (CheckExecuteAction())
            return;
        // Passive reactions and specials otherwise advance only while a normal action waits, and none will again.
        if (m_isTimeUp)
            CheckReactionPassiveAction();
        else if (m_tmpActionList.Count > 0)
            ConsiderNext(m_tmpActionList[0]);
    }

    void EnumerateActionList()
    {
        foreach (var action in m_actionList)
        {
            if (UnitFacts.Find(action.OwnerBattleID) is not { } owner)
                m_actionRemoveList.Add(action);
            // After time-up only started actions are left; a stunned owner's still counts and ends once it is idle.
            else if (m_isTimeUp || !owner.IsStunned && !IsHeldForSpecial(action, owner))
                m_tmpActionList.Add(action);
        }
    }

    bool CheckExecuteAction()
    {
        foreach (var action in m_tmpActionList)
        {
            if (!action.IsExecuted)
                continue;
            action.ElapsedFrame++;
            if (UnitFacts.Find(action.OwnerBattleID) is { IsIdle: true } owner)
            {
                EndAction(action, owner);
                return true;
            }
        }
        return false;
    }

    void ConsiderNext(BattleAction head)
    {
        if (UnitFacts.Find(head.OwnerBattleID) is not { IsInDeadState: false } owner)
            m_actionRemoveList.Add(head);
        else if (!CheckReactionPassiveAction() && !CheckCriticalAction() && CheckActionRun())
            StartAction(head, owner);
    }

    void StartAction(BattleAction action, BattleCharacter owner)
    {
        if (owner.GetSkill(action.RoutineIndex) is { } skill && owner.StartSkill(action.RoutineIndex) is { } targets)
        {
            action.TargetBattleIdList.AddRange(targets);
            action.Start(skill.GetDuration());
        }
        else
            EndAction(action, owner);
    }

    void EndAction(BattleAction action, BattleCharacter owner)
    {
        owner.EndOneLogic();
        m_actionRemoveList.Add(action);
    }

    /// <summary>Whether every unit on the field is idle.</summary>
    static bool CheckActionRun() => AllPermit(UnitFacts.Players) && AllPermit(UnitFacts.Enemies);

    static bool AllPermit(IReadOnlyList<BattleCharacter> units)
    {
        for (var i = 0; i < units.Count; i++)
        {
            if (!units[i].IsActionPermit())
                return false;
        }
        return true;
    }

    void RemoveActions()
    {
        Remove(m_actionRemoveList, m_actionList, static (pool, action) => pool.ReleaseBattleAction(action));
        Remove(m_actionCriticalRemoveList, m_actionCriticalList, static (pool, action) =>
            pool.ReleaseBattleAction(action)
        );
        Remove(m_linkActionRemoveList, m_linkActionList, static (pool, action) => pool.ReleaseBattleLinkAction(action));
        Remove(m_reactionActionRemoveList, m_reactionActionList, static (pool, action) =>
            pool.ReleaseBattleReactionAction(action)
        );

        static void Remove<T>(List<T> ended, List<T> queued, Action<BattleActionPool, T> release)
        {
            foreach (var action in ended)
            {
                if (queued.Remove(action))
                    release(BattleActionPool.Instance, action);
            }
        }
    }

    void ClearFrameLists()
    {
        m_actionRemoveList.Clear();
        m_actionCriticalRemoveList.Clear();
        m_linkActionRemoveList.Clear();
        m_reactionActionRemoveList.Clear();
        m_tmpActionList.Clear();
    }
}
