/*
 * Keeps a separate list for each kind of timed component and steps the lists in a fixed order:
 * motion states, bad statuses, skill buffs, reaction skills. The overloads of Add and Remove pick
 * the list by the component's static type. BattleManager calls UpDate in each logic frame, after
 * the characters and before collisions.
 */
namespace TideLark.Battles.Flow;

/// <summary>Steps the timed components of all units, once a logic frame.</summary>
public sealed class BattleComponentCollection : SingletonBase<BattleComponentCollection, SingletonDefaultPolicy>
{
    readonly StepList<BattleCharacterMotionState> m_motionStateList = new(state => state.UpdateMotionState());
    readonly StepList<BattleBadStatus> m_badStatusList = new(status => status.UpdateBadStatus());
    readonly StepList<BattleSkillBuff> m_skillBuffList = new(buff => buff.UpdateBuff());
    readonly StepList<BattleReactionSkill> m_reactionSKillList = new(skill =>
        skill.UpdateReactionSkill(skill.SkillIndex)
    );

    public void Add(BattleCharacterMotionState state) => m_motionStateList.Add(state);

    public void Add(BattleBadStatus status) => m_badStatusList.Add(status);

    public void Add(BattleSkillBuff buff) => m_skillBuffList.Add(buff);

    public void Add(BattleReactionSkill skill) => m_reactionSKillList.Add(skill);

    public void Remove(BattleCharacterMotionState state) => m_motionStateList.Remove(state);

    public void Remove(BattleBadStatus status) => m_badStatusList.Remove(status);

    public void Remove(BattleSkillBuff buff) => m_skillBuffList.Remove(buff);

    public void Remove(BattleReactionSkill skill) => m_reactionSKillList.Remove(skill);

    public void Initialize()
    {
        m_motionStateList.Clear();
        m_badStatusList.Clear();
        m_skillBuffList.Clear();
        m_reactionSKillList.Clear();
    }

    /// <summary>
    /// A component added to a later list by an earlier one's step still runs in this frame; one
    /// added to the list being stepped, or to an earlier one, waits for the next.
    /// </summary>
    public void UpDate()
    {
        m_motionStateList.Step();
        m_badStatusList.Step();
        m_skillBuffList.Step();
        m_reactionSKillList.Step();
    }

    /// <summary>A list that is stepped over a copy, since its components add and remove each other meanwhile.</summary>
    sealed class StepList<T>(Action<T> step) : List<T>
    {
        /// <summary>
        /// Kept between frames to reuse its storage, so Step must not be called again from within
        /// its own step action.
        /// </summary>
        readonly List<T> m_copy = [];

        public void Step()
        {
            m_copy.Clear();
            // Fixes who runs in this pass: a component removed meanwhile, even by Initialize,
            // still gets its step.
            m_copy.AddRange(this);
            foreach (var component in m_copy)
                step(component);
        }
    }
}
