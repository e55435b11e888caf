/*
 * Keeps units' timed components in one mixed list and, on each UpDate, makes a pass over it for
 * each kind: motion states, bad statuses, skill buffs, then reaction skills.
 */
namespace TideLark.Battles.Flow;

/// <summary>Steps the timed components of all units.</summary>
// Pending: a list for each kind, and emptying them for a new battle.
public sealed partial class BattleComponentCollection : SingletonBase<BattleComponentCollection, SingletonDefaultPolicy>
{
    readonly List<Component> m_components = [];
    readonly List<Component> m_snapshot = [];

    public void Add(Component component) => m_components.Add(component);

    public void Remove(Component component) => m_components.Remove(component);

    public void UpDate()
    {
        Step<BattleCharacterMotionState>(state => state.UpdateMotionState());
        Step<BattleBadStatus>(status => status.UpdateBadStatus());
        Step<BattleSkillBuff>(buff => buff.UpdateBuff());
        Step<BattleReactionSkill>(reaction => reaction.UpdateReactionSkill(reaction.SkillIndex));
    }

    /// <summary>
    /// Copies the list first, because a step that adds or removes a component would otherwise break
    /// the foreach. One removed during a pass is still stepped in it.
    /// </summary>
    void Step<T>(Action<T> step)
    {
        m_snapshot.Clear();
        m_snapshot.AddRange(m_components);
        foreach (var component in m_snapshot)
            if (component is T ofKind)
                step(ofKind);
    }
}
