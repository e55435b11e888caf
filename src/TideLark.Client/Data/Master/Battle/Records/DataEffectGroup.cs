namespace TideLark.Data.Master;

/// <summary>The timed visual effects of one skill.</summary>
public sealed class DataEffectGroup
{
    public string EffectGroupID { get; set; } = "";
    public DataEffectRecord[]? Records { get; set; }
}
