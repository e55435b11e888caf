namespace TideLark.Data.Master;

/// <summary>A passive skill in battle: up to two stat changes, or the swap of one skill for another.</summary>
public sealed class DataPassiveSkill : DataSkillBase
{
    public Battle.PassiveSkillType SkillType { get; set; } = Battle.PassiveSkillType.Buff;
    public Battle.BuffEffectId[]? EffectSubjects { get; set; }
    public Battle.SkillTarget SkillTarget { get; set; } = Battle.SkillTarget.Own;
    public int InfluenceValue1 { get; set; }
    public int LevelValue1 { get; set; }
    public int InfluenceValue2 { get; set; }
    public int LevelValue2 { get; set; }
    public int Duration { get; set; }
    public int DurationLevelValue { get; set; }
    public string? ChangeSkillBaseId { get; set; }
    public string? ChangeSkillAdvancedId { get; set; }
    public int ResultBuffPoint { get; set; }

    public DataPassiveSkill Clone() => this.DeepCopy();
}
