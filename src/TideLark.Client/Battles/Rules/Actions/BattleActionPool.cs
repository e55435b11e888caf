/*
 * Keeps one list for each kind of action record and marks the records in use with a flag, so a
 * taken record stays in its list. A list grows only when all its records are in use, and it never
 * shrinks. Take a record out of its queue before releasing it, because the next request may reset
 * it and hand it out again.
 */
namespace TideLark.Battles.Rules;

/// <summary>Reuses action records, so that a running battle allocates none.</summary>
public sealed class BattleActionPool : SingletonBase<BattleActionPool, SingletonDefaultPolicy>
{
    readonly List<BattleAction> m_list = [];
    readonly List<BattleLinkAction> m_linkList = [];
    readonly List<BattleReactionAction> m_reactionList = [];

    public BattleAction GetBattleAction() => Take(m_list);

    public BattleLinkAction GetBattleLinkAction() => Take(m_linkList);

    public BattleReactionAction GetBattleReactionAction() => Take(m_reactionList);

    public void ReleaseBattleAction(BattleAction action) => Release(m_list, action);

    public void ReleaseBattleLinkAction(BattleLinkAction action) => Release(m_linkList, action);

    public void ReleaseBattleReactionAction(BattleReactionAction action) => Release(m_reactionList, action);

    /// <summary>Frees every record.</summary>
    public void UseFlagsClear()
    {
        // Records still queued would be handed out a second time, so the caller empties its queues
        // first.
        m_list.ForEach(action => action.IsUse = false);
        m_linkList.ForEach(action => action.IsUse = false);
        m_reactionList.ForEach(action => action.IsUse = false);
    }

    static T Take<T>(List<T> records)
        where T : BattleActionBase, new()
    {
        var record = records.Find(static candidate => !candidate.IsUse);
        if (record is null)
            records.Add(record = new());
        record.Initialize();
        record.IsUse = true;
        return record;
    }

    static void Release<T>(List<T> records, T record)
        where T : BattleActionBase
    {
        // A record that this pool did not create is left untouched.
        if (records.Contains(record))
            record.IsUse = false;
    }
}
