namespace TideLark.Assets;

partial class FileUtil
{
    /// <summary>Deletes the file, or a folder that a damaged disk left under the file's name.</summary>
    public static void DeleteFile(string path)
    {
        // Nothing of the game's is kept in a folder so named, and until it goes the file can never be written again.
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
            return;
        }
        var file = new FileInfo(path);
        if (!file.Exists)
            return;
        if (file.IsReadOnly)
            file.Attributes = FileAttributes.Normal;
        file.Delete();
    }

    /// <summary>As <see cref="DeleteFile"/>, but a file that resists is left in place.</summary>
    public static bool TryDeleteFile(string path) => Attempt(() => DeleteFile(path));

    /// <summary>Deletes a folder tree; one that resists even without its read-only marks is left in place.</summary>
    public static void DeleteFolder(string path)
    {
        var folder = new DirectoryInfo(path);
        if (!folder.Exists || Attempt(() => folder.Delete(recursive: true)))
            return;
        Attempt(() =>
        {
            foreach (var file in folder.EnumerateFiles("*", SearchOption.AllDirectories))
                file.Attributes = FileAttributes.Normal;
            folder.Attributes = FileAttributes.Normal;
            folder.Delete(recursive: true);
        });
    }

    public static void ClearCache() => DeleteFolder(GetDownloadRootPath());

    /// <summary>Deletes the master tables and forgets their version, so that the next run fetches them all.</summary>
    public static void ClearMaster()
    {
        DeleteFolder(GetMasterDataPath());
        var saves = UserSaveDataService.Instance;
        saves.MasterVersionSaveData.SetDefault();
        saves.Save(SaveData.Type.MasterVersion, true);
    }

    /// <summary>The loading screens read a copy of their bundle, which leaves the original free to be replaced.</summary>
    public static void CopyLoadingAssetBundle()
    {
        var folder = GetDownloadPlatformPath() + AssetBundle_Loading + "/";
        var source = new FileInfo(folder + LoadingAssetName.SRC_NAME);
        var copy = new FileInfo(folder + LoadingAssetName.COPY_NAME);
        if (source.Exists && !(copy.Exists && copy.Length == source.Length))
            source.CopyTo(copy.FullName, overwrite: true);
    }

    /// <summary>The number of files and folders under the download root.</summary>
    public static int GetCacheFileAmount()
    {
        var root = GetDownloadRootPath();
        return Directory.Exists(root)
            ? Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories).Length
            : 0;
    }

    /// <summary>Runs file work that may be refused; false when it was.</summary>
    internal static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
