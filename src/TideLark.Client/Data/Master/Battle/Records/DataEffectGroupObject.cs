namespace TideLark.Data.Master;

/// <summary>The effect rows that come with a skill's art.</summary>
public sealed class DataEffectGroupObject : DataAsset
{
    public List<Param> list = [];

    /// <summary>One effect; it has the shape of a row of the effect group table.</summary>
    public sealed class Param : MasterEffectGroupDataEntity;
}
