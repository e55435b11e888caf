/*
 * Tests which files the bulk download fetches, keeps and deletes over a player's life, and how it
 * recovers from bad answers and damaged files. The constructor offers five assets, and most tests
 * then compare the names fetched from the host, in order, with the expected list. A start has two
 * halves, tables first and assets second; UpdateTables or RunTables and RunAssets run them apart
 * when a test needs to interfere in between.
 */
using TideLark.Testing;
using static TideLark.Assets.FileDownloadManager;

namespace TideLark.Tests.Assets;

public sealed class BulkDownloadTests : DownloadFixture
{
    const string Home = "single_home/home";
    const string Shop = "single_shop/shop";
    const string Model = "single_unit/unit/unit_c003";
    const string Lesson = "single_tutorial2/tutorial2";
    const string Retired = "Sound/Voice/C065/c065_survival.acb";

    public BulkDownloadTests()
    {
        // The contents matter by their length, since the size tests add them up: home, shop and
        // lesson have 6 bytes each, model and retired 7.
        Host.Offer(Home, "home 1");
        Host.Offer(Shop, "shop 1", downloadClass: 2);
        Host.Offer(Model, "model 1");
        Host.Offer(Lesson, "lesson");
        Host.Offer(Retired, "retired");
    }

    static string SavedVersion => UserSaveDataService.Instance.MasterVersionSaveData.masterVersion;

    [Fact]
    public void Each_stage_of_a_players_life_fetches_its_own_files_once()
    {
        // Before the tutorial is finished, a start takes the tables, the home asset and the
        // lesson. The shop and the model have to wait.
        Assert.Equal(["item.json", ResourceList, Home, Lesson], StartUp());
        Assert.Empty(StartUp());

        FinishTutorial();
        // Only the shop is missing, hence 6. With skipFileExist set, installed files count too:
        // home and shop make 12, and the model brings the batch to 19. The lesson and the retired
        // voice file are in none of these sums.
        Assert.Equal(6, Bulk.CalcResourceByteSize(DownloadType.Required, skipFileExist: false, isCalcForce: false));
        Assert.Equal(12, Bulk.CalcResourceByteSize(DownloadType.Repair, skipFileExist: true, isCalcForce: false));
        Assert.Equal(12, Bulk.CalcResourceByteSize(DownloadType.Initial, skipFileExist: true, isCalcForce: false));
        Assert.Equal(
            19,
            Bulk.CalcResourceByteSize(DownloadType.BatchDownload, skipFileExist: true, isCalcForce: false)
        );
        Assert.Equal([Shop], StartUp(DownloadType.Required));
        // Once the tutorial is finished, the next run deletes its lesson.
        Assert.False(File.Exists(Local(Lesson)));
        Assert.Equal([Model], StartUp(DownloadType.BatchDownload));

        FileUtil.ClearMaster();
        FileUtil.ClearCache();
        FileUtil.Initialize();
        // After everything has been cleared, a repair brings back the tables, home and shop, but
        // not the model, which only the batch download fetches.
        Assert.Equal(["item.json", ResourceList, Home, Shop], StartUp(DownloadType.Repair));
    }

    [Fact]
    public void Damaged_and_changed_files_are_fetched_again_and_dropped_ones_deleted()
    {
        Host.Tables["card"] = """{"datas":[]}""";
        FinishTutorial();
        StartUp(DownloadType.BatchDownload);
        File.WriteAllText(Table("item.json"), "garbage");
        Host.Tables.Remove("card");
        Host.Offer(Home, "home 2");
        Host.Offer(Model, "model 2");

        // The changed model is not part of a required download, so its outdated copy is deleted
        // without being replaced. The table that the host no longer lists goes as well.
        Assert.Equal(["item.json", ResourceList, Home], StartUp(DownloadType.Required));
        Assert.Equal("home 2", File.ReadAllText(Local(Home)));
        Assert.All([Table("card.json"), Table(CurrentResourceMaster), Local(Model)], file =>
            Assert.False(File.Exists(file))
        );
    }

    /// <summary>
    /// The home asset differs between the installed files and the first new list, but not between
    /// the first and the second. Comparing only the latest two lists would lose its change. The
    /// list itself is fetched twice, once for each update.
    /// </summary>
    [Fact]
    public void A_change_survives_a_second_list_update_before_its_asset_run()
    {
        StartUp();
        Host.Offer(Home, "home 2");
        UpdateTables();
        Host.Offer(Lesson, "a longer lesson");

        Assert.Equal([ResourceList, ResourceList, Home, Lesson], StartUp());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bad_asset_is_retried_alone(bool isRefused)
    {
        var fault = isRefused ? Host.Failing : Host.Truncated;
        fault.Add(Home);
        UpdateTables();
        RunAssets(DownloadType.Initial);
        // A body cut short fails as a refused one does, and leaves no part of the file behind.
        Assert.Equal((false, false), (IsComplete, File.Exists(Local(Home))));

        fault.Clear();
        // Empties the record of fetched names, so that the last assertion sees the retry alone;
        // the lesson, which arrived the first time, must not be fetched again.
        Host.TakeFetched();
        Retry();

        Assert.True(IsComplete);
        Assert.Equal([Home], Host.TakeFetched());
    }

    [Fact]
    public void The_version_is_saved_only_when_every_table_has_its_hash()
    {
        Host.Truncated.Add("item.json");
        RunTables();
        // A truncated table does not match its hash, so the run stays incomplete and the saved
        // version remains empty.
        Assert.Equal((false, ""), (IsComplete, SavedVersion));

        World.Current.Get<HttpTransport>().IsOffline = true;
        Retry();
        // Only the offline attempt has raised an error code; the truncated table before it raised
        // none.
        Assert.Equal([ErrorManager.ErrorCode.NetworkError], Errors);

        World.Current.Get<HttpTransport>().IsOffline = false;
        Host.Truncated.Clear();
        Retry();
        Retry();
        Assert.Equal((true, null), (IsComplete, Popup));
        Assert.NotEmpty(SavedVersion);
    }

    [Fact]
    public void Names_that_lead_out_of_the_download_folder_are_not_fetched()
    {
        Host.Offer("../../user/stolen.dat", "x");
        Host.Offer("single_home/..\\..\\x", "x");
        Host.Tables["../evil"] = "{}";

        // The expected list is that of an ordinary first start. Parent steps with slashes,
        // backslashes in mid-path and a table name are all left out, without stopping the other
        // downloads.
        Assert.Equal(["item.json", ResourceList, Home, Lesson], StartUp());
    }

    [Fact]
    public void An_unreadable_table_list_is_rebuilt_but_an_unreadable_installed_list_is_an_error()
    {
        StartUp();
        File.WriteAllText(Table(MASTER_TABLE_LIST), "garbage");
        // Losing the table list costs no download, because the installed files are still accepted.
        Assert.Empty(StartUp());

        File.WriteAllText(Table(CurrentResourceMaster), "garbage");
        RunAssets(DownloadType.Initial);
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData_Resource], Errors);
        // Both must be false: the run has not completed, and the unreadable list has been removed.
        Assert.False(IsComplete || File.Exists(Table(CurrentResourceMaster)));
    }

    /// <summary>A disk spoils a file in ways that no writer of garbage does: each is rebuilt at the next start.</summary>
    [Theory]
    [InlineData(MASTER_TABLE_LIST, DiskDamage.Zeros)]
    [InlineData(MASTER_TABLE_LIST, DiskDamage.Folder)]
    [InlineData("item.json", DiskDamage.Zeros)]
    [InlineData("item.json", DiskDamage.Folder)]
    public void A_master_file_spoilt_on_disk_is_rebuilt(string name, DiskDamage damage)
    {
        StartUp();
        var path = Table(name);
        var stored = File.ReadAllBytes(path);
        DiskDamages.Apply(path, damage);

        StartUp();
        Assert.Empty(Errors);
        // The comparison is byte for byte, so the rebuilt file must equal the one from the first
        // start.
        Assert.Equal(stored, File.ReadAllBytes(path));
    }

    /// <summary>
    /// A folder where the list's draft goes stands for a disk that will not take the list. The failed write's reaction
    /// is shown on the loading screen, with no transition to come, where it waited for one and the screen stood at
    /// "Now loading" for good.
    /// </summary>
    [Fact]
    public void A_table_list_that_cannot_be_written_is_told_on_the_loading_screen()
    {
        StartUp();
        File.Delete(Table(MASTER_TABLE_LIST));
        // The inner folder keeps the blocking one from being empty, so a plain, non-recursive
        // delete can't clear it away.
        Directory.CreateDirectory(Path.Combine(Table(MASTER_TABLE_LIST + ".tmp"), "left"));

        RunTables();
        Assert.Equal([ErrorManager.ErrorCode.Common, ErrorManager.ErrorCode.ForbiddenData_Resource], Errors);
        Assert.EndsWith("\nErrorCode : 0S0", Popup!.Message);
        Assert.False(IsComplete);
    }

    /// <summary>
    /// A table missing from a list that names others is deleted, but a list that names nothing is
    /// taken as a fault. Otherwise one bad answer would wipe every installed table.
    /// </summary>
    [Fact]
    public void A_table_list_that_names_nothing_is_an_error_and_deletes_nothing()
    {
        StartUp();
        var version = SavedVersion;
        Host.ListsNothing = true;
        Host.Tables["card"] = """{"datas":[]}""";

        RunTables();
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData_Resource], Errors);
        Assert.False(IsComplete);
        Assert.Equal(version, SavedVersion);
        Assert.All(["item.json", ResourceList, MASTER_TABLE_LIST], file => Assert.True(File.Exists(Table(file))));
    }

    [Fact]
    public void Tables_report_files_and_assets_report_units_of_ten_megabytes()
    {
        (int Done, int All, float Fraction, bool IsFiles) last = default;
        // The fraction is rounded because the lesson's 6 bytes are part of the total too and would
        // push it slightly off 0.5.
        Bulk.OnReportDownloadCount += (done, all, rest, isFiles) => last = (done, all, MathF.Round(rest, 3), isFiles);
        Host.Offer(Home, new byte[25 << 20]);

        UpdateTables();
        // The two files are item.json and the resource list.
        Assert.Equal((2, 2, 0f, true), last);
        RunAssets(DownloadType.Initial);
        // 25 << 20 bytes are 2.5 units of 10 << 20, and a started unit counts in the total: 2
        // done, 3 in all, and 0.5 of the last.
        Assert.Equal((2, 3, 0.5f, false), last);
    }

    /// <summary>
    /// The unit changes at exactly 1,048,576 bytes. One byte less is rounded up to 1024KB and does
    /// not become 1MB, while one byte more already counts as 2MB.
    /// </summary>
    [Theory]
    [InlineData(0, "0KB")]
    [InlineData(1_048_575, "1024KB")]
    [InlineData(1_048_576, "1MB")]
    [InlineData(1_048_577, "2MB")]
    public void Sizes_are_rounded_up(long bytes, string text) => Assert.Equal(text, GetFileSizeText(bytes));

    static string Table(string file) => FileUtil.GetMasterDataPath() + file;
}
