namespace TideLark.Const;

/// <summary>The names of the loading screen's bundle, of its working copy and of its pictures.</summary>
public static class LoadingAssetName
{
    public const string SRC_NAME = "loading";
    public const string COPY_NAME = "_loading";

    /// <summary>What the name of a character's picture starts with; the three-digit id follows.</summary>
    public const string CharacterPrefix = "loading_c";

    /// <summary>The bundle that serves until the first download, below the built-in folder.</summary>
    public const string BuiltInBundle =
        $"AssetBundle/{FileUtil.PlatformSuffix}/{FileUtil.AssetBundle_Loading}/{SRC_NAME}";

    public static IReadOnlyList<string> BuiltInPictures { get; } = ["loading_c001", "loading_c002", "loading_c051"];
}
