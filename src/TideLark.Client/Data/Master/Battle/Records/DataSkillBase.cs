namespace TideLark.Data.Master;

/// <summary>What active, passive and reaction skills share in battle.</summary>
public abstract class DataSkillBase
{
    public string SkillID { get; set; } = "";
    public int Level { get; set; } = 1;
    public int GrowLevel { get; set; } = 1;
    public int EffectType { get; set; } = 1;
    public string Description { get; set; } = "";
    public SkillStatus Status { get; set; }

    /// <summary>Whether the unit may use the skill.</summary>
    public enum SkillStatus
    {
        Unavailable,
        Available,
        Special,
    }
}
