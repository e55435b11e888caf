namespace TideLark.Const;

/// <summary>The file names of the loading screen's bundle and of its working copy.</summary>
public static class LoadingAssetName
{
    public const string SRC_NAME = "loading";
    public const string COPY_NAME = "_loading";
}
