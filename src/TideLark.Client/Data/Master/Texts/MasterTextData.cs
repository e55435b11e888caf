namespace TideLark.Data.Master;

/// <summary>Every text that the player sees, by key.</summary>
[MasterTable("text.json")]
public sealed class MasterTextData : DataObjListBase<MasterTextDataEntity>;

/// <summary>A text and its key; the text may be a format with numbered placeholders.</summary>
public sealed class MasterTextDataEntity : EntityBase
{
    public string id = "";
    public string text = "";
}
