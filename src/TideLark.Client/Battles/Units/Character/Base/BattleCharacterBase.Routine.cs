namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    protected const int NotFound = -1;

    /// <summary>The action skills; a slot is emptied when its component is destroyed.</summary>
    protected BattleSkill?[] m_skills = [];
    protected BattleReactionSkill[] m_reactionSkills = [];

    /// <summary>The types of the unit's available skills, one bit each.</summary>
    int m_skillHaveType;

    /// <summary>The opening routine, played once, as indexes of skills.</summary>
    readonly List<int> m_firstRoutine = [];

    /// <summary>The routine that then repeats.</summary>
    readonly List<int> m_normalRoutine = [];
    int m_routineIndex;

    public bool IsFirstRoutine { get; set; } = true;

    List<int> CurrentRoutine => IsFirstRoutine && m_firstRoutine.Count > 0 ? m_firstRoutine : m_normalRoutine;

    public BattleSkill? GetSkill(int index) => index >= 0 && index < m_skills.Length ? m_skills[index] : null;

    /// <summary>The first available skill of a type.</summary>
    public BattleSkill? GetSkill(Battle.SkillType type)
    {
        foreach (var skill in m_skills)
            if (skill?.Param is { Status: DataSkillBase.SkillStatus.Available } data && data.SkillType == type)
                return skill;
        return null;
    }

    public int GetSkillIndex(string skillID)
    {
        for (var i = 0; i < m_skills.Length; i++)
            if (m_skills[i]?.Param.SkillID == skillID)
                return i;
        return NotFound;
    }

    public BattleReactionSkill? GetReactionSkill(int index) =>
        index >= 0 && index < m_reactionSkills.Length ? m_reactionSkills[index] : null;

    public int GetReactionSkillIndex(string skillID)
    {
        for (var i = 0; i < m_reactionSkills.Length; i++)
            if (m_reactionSkills[i].Data.SkillID == skillID)
                return i;
        return NotFound;
    }

    public BattleAttack? GetAttackData(string attackID) =>
        Object.GetAll<BattleAttack>().Find(attack => attack.Param.AttackID == attackID);

    /// <summary>Whether the unit has an available skill of any of the types in a mask.</summary>
    public bool IsSkill(Battle.SkillType type) => (m_skillHaveType & (int)type) != 0;

    public bool IsSpecialSkill() => IsSkill(Battle.SkillType.Critical);

    public bool IsLinkSkill() =>
        IsSkill(Battle.SkillType.AirDrive | Battle.SkillType.DownDrive | Battle.SkillType.BindDrive);

    public bool IsLinkSkill(int index) => GetSkill(index) is { } skill && IsDrive(skill.Param.SkillType);

    /// <summary>Forgets a skill whose component is being destroyed.</summary>
    public void DelSkillInfo(BattleSkill skill)
    {
        m_skillHaveType = 0;
        for (var i = 0; i < m_skills.Length; i++)
        {
            if (m_skills[i] == skill)
                m_skills[i] = null;
            if (m_skills[i] is { } kept)
                m_skillHaveType |= (int)kept.Param.SkillType;
        }
    }

    /// <summary>The index of the skill that the routine has reached; -1 when there is none.</summary>
    public int GetNextRoutine() => m_routineIndex < CurrentRoutine.Count ? CurrentRoutine[m_routineIndex] : NotFound;

    public void AdvanceRoutine()
    {
        if (++m_routineIndex < CurrentRoutine.Count)
            return;
        m_routineIndex = 0;
        if (CurrentRoutine == m_firstRoutine)
            IsFirstRoutine = false;
    }

    public void ResetWaveRoutine()
    {
        m_routineIndex = 0;
        IsFirstRoutine = true;
    }

    protected static bool IsDrive(Battle.SkillType type) =>
        type is Battle.SkillType.AirDrive or Battle.SkillType.DownDrive or Battle.SkillType.BindDrive;

    /// <summary>Collects the skill components and gives each its attacks.</summary>
    protected void SetSkills()
    {
        var skills = Object.GetAll<BattleSkill>();
        var attacks = Object.GetAll<BattleAttack>();
        m_skills = [.. skills];
        m_skillHaveType = 0;
        foreach (var skill in skills)
        {
            foreach (var attack in attacks)
                if (BelongsTo(attack.Param.SkillID, skill.Param.SkillID))
                    skill.AddAttack(attack);
            if (skill.Param.Status == DataSkillBase.SkillStatus.Available)
                m_skillHaveType |= (int)skill.Param.SkillType;
        }
    }

    public void SetReactionSkills() => m_reactionSkills = [.. Object.GetAll<BattleReactionSkill>()];

    /// <summary>Swaps skills for their advanced forms, as the unit's passives ask.</summary>
    protected void SkillChangeExecution()
    {
        foreach (var change in PassiveSkill.GetSkillChangeDataList())
        {
            if (
                LastSkillOf(change.ChangeSkillBaseId) is not { } plain
                || LastSkillOf(change.ChangeSkillAdvancedId) is not { } advanced
            )
                continue;
            advanced.Status = plain.Status;
            advanced.Level = plain.Level;
            plain.Status = DataSkillBase.SkillStatus.Unavailable;
        }
    }

    protected void CreateRoutineList()
    {
        FillRoutine(m_firstRoutine, Card.FirstRoutine);
        FillRoutine(m_normalRoutine, Card.NormalRoutine);
    }

    /// <summary>The last '_' tells the attacks of "x_1" from those of its special form "x_1_b".</summary>
    static bool BelongsTo(string? attackSkillId, string skillId) =>
        attackSkillId is not null
        && attackSkillId.StartsWith(skillId, StringComparison.Ordinal)
        && attackSkillId.LastIndexOf('_') == skillId.LastIndexOf('_');

    DataSkill? LastSkillOf(string? skillID) =>
        Array.FindLast(m_skills, skill => skill?.Param.SkillID == skillID)?.Param;

    void FillRoutine(List<int> routine, string? names)
    {
        routine.Clear();
        if (string.IsNullOrEmpty(names))
            return;
        foreach (var name in names.Split('/'))
        {
            var index = Array.FindIndex(m_skills, skill =>
                skill is not null && (int)skill.CheckSkillTypeAtID(name) != NotFound
            );
            if (index != NotFound)
                routine.Add(index);
        }
    }
}
