namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Marks a target as an opponent of the attacker, whichever side that is on.</summary>
    const int OpponentMark = BattleCharacterManager.TeamEnemy;

    BattleSkill? m_lastSkill;

    /// <summary>The skill that the unit started last, which may still be running.</summary>
    public BattleSkill? LastSkill => m_lastSkill;

    /// <summary>The running skill's attacks that are still to hit.</summary>
    List<BattleAttack>? m_skillAttackList;
    BattleCharacter?[]? m_skillTargets;

    /// <summary>Starts a routine skill and gives its targets; null, with nothing changed, when it cannot start.</summary>
    public int[]? StartSkill(int routineIndex)
    {
        var skill = IsCanAttack(routineIndex);
        if (GetSkillTargetList(skill) is not { Length: > 0 } targets)
            return null;
        Begin(RoutineStates.Attack, skill);
        return targets;
    }

    public int[]? StartCriticalSkill() => StartAsSpecial(GetSkill(Battle.SkillType.Critical));

    public int[]? StartReactionSpecialSkill(int skillIndex) => StartAsSpecial(GetSkill(skillIndex));

    public void StartLinkSkill(BattleSkill? skill, int targetId)
    {
        Begin(RoutineStates.LinkAttack, skill);
        m_skillAttackList = GetAttackList(skill);
        foreach (var attack in m_skillAttackList ?? [])
            attack.SetTargetID(targetId, OpponentMark);
    }

    public void StartReactionActionSkill(BattleSkill? skill, BattleCharacter[] targets, int reactionSkillIndex)
    {
        Begin(RoutineStates.ReactionAction, skill);
        m_reactionSkillID = reactionSkillIndex;
        m_skillTargets = targets;
        m_skillAttackList = GetAttackList(skill);
        foreach (var attack in m_skillAttackList ?? [])
            attack.SetTargets(targets, OpponentMark);
    }

    public void StartReactionAttackSkill(string skillID, int reactionSkillIndex) =>
        BeginQuickReaction(RoutineStates.ReactionAttack, skillID, reactionSkillIndex);

    public void StartReactionPassiveSkill(string skillID, int reactionSkillIndex) =>
        BeginQuickReaction(RoutineStates.ReactionPassive, skillID, reactionSkillIndex);

    /// <summary>A new list of a skill's attacks; null when it has none.</summary>
    public static List<BattleAttack>? GetAttackList(BattleSkill? skill) =>
        skill?.AttackList is { Count: > 0 } attacks ? [.. attacks] : null;

    public int[]? GetSkillTargetList(int skillIndex) => GetSkillTargetList(GetSkill(skillIndex));

    /// <summary>Lets each attack of a skill choose its targets, and gives their battle ids, each once.</summary>
    public int[]? GetSkillTargetList(BattleSkill? skill)
    {
        if (skill is null)
            return null;
        m_skillAttackList = GetAttackList(skill);
        foreach (var attack in skill.AttackList)
            attack.TargetBattleIdList.Clear();
        foreach (var attack in skill.AttackList)
            attack.DecideTarget(this);
        return TargetIds();
    }

    /// <summary>The running skill's targets, with a gap for each that has left; null when there are none.</summary>
    public BattleCharacter?[]? GetTargetsListAtAttackList() =>
        TargetIds() is { Length: > 0 } ids ? Array.ConvertAll(ids, Roster.SearchByBattleId) : null;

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

    int[] TargetIds()
    {
        var ids = new List<int>();
        foreach (var attack in m_skillAttackList ?? [])
        foreach (var id in attack.TargetBattleIdList)
            if (!ids.Contains(id))
                ids.Add(id);
        return [.. ids];
    }

    int[]? StartAsSpecial(BattleSkill? skill)
    {
        Begin(RoutineStates.SpecialAttack, skill);
        return GetSkillTargetList(skill);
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
