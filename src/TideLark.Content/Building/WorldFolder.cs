namespace TideLark.Content;

/// <summary>The layout of a built world.</summary>
public sealed record WorldFolder(string Root)
{
    internal const string BuiltInName = "builtin";
    internal const string MasterName = "master";
    internal const string AssetsName = "assets";
    internal const string WebName = "web";
    internal const string DataVersionName = "data_version.txt";

    /// <summary>What the client has before any download.</summary>
    public string BuiltIn => Path.Combine(Root, BuiltInName);

    /// <summary>The tables and the resource list, as served: Base64 of their JSON.</summary>
    public string Master => Path.Combine(Root, MasterName);

    /// <summary>Bundles, sound banks and movies, under their names in the resource list.</summary>
    public string Assets => Path.Combine(Root, AssetsName);

    public string Web => Path.Combine(Root, WebName);

    /// <summary>Changes whenever a table or a listed file does.</summary>
    public string DataVersion => File.ReadAllText(Path.Combine(Root, DataVersionName));

    /// <summary>Reads a table back; the file need be named only where the class serves several.</summary>
    public T Table<T>(string? file = null)
        where T : DataObjectBase
    {
        var stored = File.ReadAllText(Path.Combine(Master, file ?? MasterTables.FileOf<T>()));
        return new JsonSerializerByProduct().Deserialize<T>(
            System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(stored))
        );
    }
}
