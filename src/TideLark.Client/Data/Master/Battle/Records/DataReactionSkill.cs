namespace TideLark.Data.Master;

/// <summary>A skill that runs another one when its trigger fires.</summary>
public sealed class DataReactionSkill : DataSkillBase
{
    public Battle.ReactionSkillType SkillType { get; set; } = Battle.ReactionSkillType.Passive;

    /// <summary>The skill that the reaction runs.</summary>
    public string AssociationID { get; set; } = "";
    public Battle.ReactionSkillTrigger Trigger { get; set; } = Battle.ReactionSkillTrigger.ReceiveDamage;
    public int TriggerValue { get; set; }
    public int TriggerValueLvValue { get; set; }
    public int RunRate { get; set; }
    public int RunRateLvValue { get; set; }
    public int RunNum { get; set; }

    public DataReactionSkill Clone() => this.DeepCopy();
}
