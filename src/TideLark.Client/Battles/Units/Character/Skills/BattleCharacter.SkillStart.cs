namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Marks a target as an opponent of the attacker, whichever side that is on.</summary>
    const int OpponentMark = BattleCharacterManager.TeamEnemy;

    BattleSkill? m_lastSkill;

    /// <summary>The skill that the unit started last, which may still be running.</summary>
    public BattleSkill? LastSkill => m_lastSkill;

    // Kept from skill to skill, so that starting one allocates nothing.
    readonly List<BattleAttack> m_attackListBuffer = [];
    readonly List<int> m_targetIdBuffer = [];

    /// <summary>The running skill's attacks that are still to hit.</summary>
    List<BattleAttack>? m_skillAttackList;
    BattleCharacter?[]? m_skillTargets;

    /// <summary>
    /// Starts a routine skill and gives its targets' battle ids, to be copied before the next start; null, with
    /// nothing changed, when it cannot start.
    /// </summary>
    public List<int>? StartSkill(int routineIndex)
    {
        var skill = IsCanAttack(routineIndex);
        if (GetSkillTargetList(skill) is not { Count: > 0 } targets)
            return null;
        Begin(RoutineStates.Attack, skill);
        return targets;
    }

    public List<int>? StartCriticalSkill() => StartAsSpecial(GetSkill(Battle.SkillType.Critical));

    public List<int>? StartReactionSpecialSkill(int skillIndex) => StartAsSpecial(GetSkill(skillIndex));

    public void StartLinkSkill(BattleSkill? skill, int targetId)
    {
        Begin(RoutineStates.LinkAttack, skill);
        TakeAttackList(skill);
        foreach (var attack in m_attackListBuffer)
            attack.SetTargetID(targetId, OpponentMark);
    }

    public void StartReactionActionSkill(BattleSkill? skill, BattleCharacter[] targets, int reactionSkillIndex)
    {
        Begin(RoutineStates.ReactionAction, skill);
        m_reactionSkillID = reactionSkillIndex;
        m_skillTargets = targets;
        TakeAttackList(skill);
        foreach (var attack in m_attackListBuffer)
            attack.SetTargets(targets, OpponentMark);
    }

    public void StartReactionAttackSkill(string skillID, int reactionSkillIndex) =>
        BeginQuickReaction(RoutineStates.ReactionAttack, skillID, reactionSkillIndex);

    public void StartReactionPassiveSkill(string skillID, int reactionSkillIndex) =>
        BeginQuickReaction(RoutineStates.ReactionPassive, skillID, reactionSkillIndex);

    /// <summary>A new list of a skill's attacks; null when it has none.</summary>
    public static List<BattleAttack>? GetAttackList(BattleSkill? skill) =>
        skill?.AttackList is { Count: > 0 } attacks ? [.. attacks] : null;

    public List<int>? GetSkillTargetList(int skillIndex) => GetSkillTargetList(GetSkill(skillIndex));

    /// <summary>
    /// Lets each attack of a skill choose its targets, and gives their battle ids, each once; the list is the unit's
    /// own and holds them until the next call.
    /// </summary>
    public List<int>? GetSkillTargetList(BattleSkill? skill)
    {
        if (skill is null)
            return null;
        TakeAttackList(skill);
        foreach (var attack in skill.AttackList)
            attack.TargetBattleIdList.Clear();
        foreach (var attack in skill.AttackList)
            attack.DecideTarget(this);
        return TargetIds();
    }

    /// <summary>The running skill's targets, with a gap for each that has left; null when there are none.</summary>
    public BattleCharacter?[]? GetTargetsListAtAttackList() => TargetsOf(TargetIds(), null);

    /// <summary>The units of some battle ids; an earlier array that already holds just those is given back.</summary>
    static BattleCharacter?[]? TargetsOf(List<int> ids, BattleCharacter?[]? earlier)
    {
        if (ids.Count == 0)
            return null;
        if (earlier?.Length == ids.Count && HoldsUnitsOf(earlier, ids))
            return earlier;
        var targets = new BattleCharacter?[ids.Count];
        for (var i = 0; i < targets.Length; i++)
            targets[i] = Roster.SearchByBattleId(ids[i]);
        return targets;
    }

    static bool HoldsUnitsOf(BattleCharacter?[] units, List<int> ids)
    {
        for (var i = 0; i < units.Length; i++)
            if (!ReferenceEquals(units[i], Roster.SearchByBattleId(ids[i])))
                return false;
        return true;
    }

    /// <summary>Picks the opponent in the slot that the next skill prefers, or in the nearest one before it.</summary>
    public void SearchTarget()
    {
        if (!IsFighting)
            return;
        var isCharmed = IsBadStatus(BattleBadStatus.BadStateCharmFlag);
        AttackTarget = (isCharmed ? PreferredUnitOf(Team) : null) ?? PreferredUnitOf(~Team);
        if (AttackTarget is not null)
            MoveTarget = AttackTarget.Object;
    }

    BattleCharacter? PreferredUnitOf(int side)
    {
        for (var order = m_targetOrder; order >= 0; order--)
            if (Roster.SearchByOrder(order, side) is { } unit && unit != this)
                return unit;
        return null;
    }

    /// <summary>The battle ids in the target lists of the running skill's attacks, each once, in the order met.</summary>
    List<int> TargetIds()
    {
        var ids = m_targetIdBuffer;
        ids.Clear();
        if (m_skillAttackList is null)
            return ids;
        foreach (var attack in m_skillAttackList)
        foreach (var id in attack.TargetBattleIdList)
            if (!ids.Contains(id))
                ids.Add(id);
        return ids;
    }

    /// <summary>Copies a skill's attacks into the unit's working list; none without a skill or attacks.</summary>
    void TakeAttackList(BattleSkill? skill)
    {
        m_attackListBuffer.Clear();
        if (skill is not null)
            m_attackListBuffer.AddRange(skill.AttackList);
        m_skillAttackList = m_attackListBuffer.Count > 0 ? m_attackListBuffer : null;
    }

    /// <summary>
    /// Starts a skill as a special one and gives its targets; null, with nothing changed, when it has no target, as a
    /// special that began without one would only give up again, its request spent for nothing.
    /// </summary>
    List<int>? StartAsSpecial(BattleSkill? skill)
    {
        if (GetSkillTargetList(skill) is not { Count: > 0 } targets)
            return null;
        Begin(RoutineStates.SpecialAttack, skill);
        return targets;
    }

    void Begin(RoutineStates state, BattleSkill? skill)
    {
        ChangeState(state);
        m_lastSkill = skill;
    }

    void BeginQuickReaction(RoutineStates state, string skillID, int reactionSkillIndex)
    {
        ChangeState(state);
        m_reactionAssociationSkillID = skillID;
        m_reactionSkillID = reactionSkillIndex;
    }
}
