namespace TideLark.Data.Master;

/// <summary>The text table that ships inside the application, for the screens before the first download.</summary>
public sealed class MasterTextDataAsset
{
    /// <summary>Plain JSON in the built-in folder.</summary>
    public const string FileName = "text.json";

    public List<MasterTextDataEntity> datas = [];

    public List<MasterTextDataEntity> Datas => datas;

    /// <summary>The built-in table; empty when the application has none.</summary>
    public static MasterTextDataAsset Load()
    {
        var path = Path.Combine(Application.BuiltInFolder, FileName);
        return File.Exists(path)
            ? new JsonSerializerByProduct().Deserialize<MasterTextDataAsset>(File.ReadAllText(path))
            : new();
    }
}
