namespace TideLark.Data.Master;

/// <summary>The effect rows that come with a skill's art.</summary>
public sealed class DataEffectGroupObject : DataAsset
{
    public List<Param> list = [];

    /// <summary>One effect. Its template is empty or "0" for a row that only plays sounds.</summary>
    public sealed class Param : EffectGroupRow
    {
        public string template_name = "";
    }
}
