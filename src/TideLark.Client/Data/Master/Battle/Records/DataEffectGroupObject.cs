namespace TideLark.Data.Master;

/// <summary>The effect rows that come with a skill's art.</summary>
public sealed class DataEffectGroupObject : DataAsset
{
    public List<Param> list = [];

    /// <summary>One effect. Its template is empty or "0" for a row that only plays sounds.</summary>
    public sealed class Param : EffectGroupRow
    {
        // The skill art calls this column template_name; the effect group table calls the same column prefab_name.
        public string template_name = "";
    }
}
