namespace TideLark.Assets;

/// <summary>Takes apart the "/"-separated names of downloadable files, and locates a folder's manifest.</summary>
static class BundlePaths
{
    public static string FolderOf(string name) => name.Split('/', 2)[0];

    public static ReadOnlySpan<char> LastSegment(string name) => name.AsSpan(name.LastIndexOf('/') + 1);

    /// <summary>A folder's manifest is the bundle inside it that is named like it.</summary>
    public static string ManifestUrl(string platformPath, string folder) => $"file://{platformPath}{folder}/{folder}";
}
