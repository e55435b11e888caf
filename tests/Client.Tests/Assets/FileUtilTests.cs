/*
 * Checks where the client's file helper places files, when it copies the loading bundle and what
 * clearing the cache removes, using real files on disk. xUnit creates the class anew for each
 * test, so each gets its own MasterFolder, disposed afterwards.
 */
using TideLark.Tests.Data;

namespace TideLark.Tests.Assets;

/// <summary>The layout and upkeep of the client's folders.</summary>
public sealed class FileUtilTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    public void Dispose() => m_folder.Dispose();

    [Fact]
    public void Paths_follow_the_layout_that_installed_files_have()
    {
        var root = Application.DataFolder + "/tide_lark/";

        Assert.Equal(
            root + "Download/Android/Sound/Voice/C007/a.acb",
            FileUtil.GetDownloadPath(FileUtil.FileType.Voice, "C", FileUtil.IntToCharaId(7), "/a.acb")
        );
        Assert.Equal(
            root + "Download/master/card.json",
            FileUtil.CreateCachePath(new() { n = "card.json", IsMaster = true })
        );
        Assert.Equal(root + "user/infos.dat", FileUtil.MakeSaveDataPath("infos"));
    }

    [Fact]
    public void The_loading_bundle_is_copied_again_only_when_its_length_changes()
    {
        var folder = Directory.CreateDirectory(FileUtil.GetDownloadPlatformPath() + "single_loading/").FullName;
        // The loading file has not been written yet, so this call must get by without it.
        FileUtil.CopyLoadingAssetBundle();
        // The lengths are 3, 3 and 5: "one" is copied as the first, "two" is as long and leaves
        // the copy at "one", and "three" is longer and replaces it.
        foreach (var (downloaded, copied) in new[] { ("one", "one"), ("two", "one"), ("three", "three") })
        {
            File.WriteAllText(folder + "loading", downloaded);
            FileUtil.CopyLoadingAssetBundle();
            Assert.Equal(copied, File.ReadAllText(folder + "_loading"));
        }
    }

    [Fact]
    public void Clearing_the_cache_spares_the_save_files()
    {
        m_folder.Offer("card");
        // Windows refuses to delete a read-only file, so clearing has to deal with the attribute
        // as well.
        File.SetAttributes(FileUtil.GetMasterDataPath() + "card.json", FileAttributes.ReadOnly);
        File.WriteAllText(FileUtil.MakeSaveDataPath("infos"), "");
        // The save file is not one of the two, as the count drops to 0 below while that file still
        // exists.
        Assert.Equal(2, FileUtil.GetCacheFileAmount());

        FileUtil.ClearCache();

        Assert.Equal(0, FileUtil.GetCacheFileAmount());
        Assert.True(File.Exists(FileUtil.MakeSaveDataPath("infos")));
    }
}
