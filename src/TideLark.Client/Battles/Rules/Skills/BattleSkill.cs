namespace TideLark.Battles.Rules;

/// <summary>One active skill of a unit: its record and its attacks.</summary>
public class BattleSkill : Component
{
    readonly List<BattleAttack> m_attackList = [];
    DataSkill m_param = new();

    public DataSkill Param
    {
        get => m_param;
        set => m_param = value;
    }

    public List<BattleAttack> AttackList => m_attackList;

    public void Initialize(DataSkill param) => m_param = param;

    public void AddAttack(BattleAttack attack) => m_attackList.Add(attack);

    /// <summary>The skill's type when it is available and its id contains a routine's entry; otherwise -1.</summary>
    public int CheckSkillTypeAtID(string skillName) =>
        m_param.Status == DataSkillBase.SkillStatus.Available && m_param.SkillID.Contains(skillName)
            ? (int)m_param.SkillType
            : (int)Battle.SkillType.Unknown;

    /// <summary>The logic frames for which the skill occupies its unit.</summary>
    public virtual int GetDuration() => m_param.Duration;

    protected override void Destroyed() => Object.Get<BattleCharacter>()?.DelSkillInfo(this);
}
