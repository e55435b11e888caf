/*
 * Exercises the on-demand downloader against the in-memory host. The constructor offers a manifest
 * and ten bundles, m0 to m9, each holding its own name as text, and then runs a start-up, after
 * which the manifest is on disk and the bundles are listed but not yet fetched. Tests queue names
 * through Start, or wait on the downloader's Fetch routine, and compare the host's record, the
 * popup and the files on disk.
 */
namespace TideLark.Tests.Assets;

public sealed class OnDemandDownloadTests : DownloadFixture
{
    const string Manifest = "single_unit/single_unit";

    static readonly string[] s_models = [.. Enumerable.Range(0, 10).Select(i => $"m{i}")];

    public OnDemandDownloadTests()
    {
        // A chain, m0 to m1 to m2, so that asking for m0 shows whether dependencies of
        // dependencies are followed.
        Host.Offer(Manifest, new BundleManifest().Add("unit/m0", "unit/m1").Add("unit/m1", "unit/m2").ToBytes());
        Array.ForEach(s_models, name => Host.Offer(Unit(name), name));
        StartUp();
    }

    static MissingFileDownloadManager Missing => MissingFileDownloadManager.Instance;
    static HttpTransport Transport => World.Current.Get<HttpTransport>();

    [Fact]
    public void A_bundle_comes_with_its_dependencies_the_first_time_and_not_at_all_the_second()
    {
        // m0 is asked for twice and m2 is also a dependency, yet each is fetched once; the
        // unlisted name is passed over.
        Assert.Equal([Unit("m0"), Unit("m1"), Unit("m2")], Fetch("m0", "m0", "m2", "unlisted"));
        Assert.Empty(Fetch("m0"));

        // One byte in place of the two offered, so m1 no longer fits its listing and is fetched
        // again, though only m0 is asked for.
        Install(Unit("m1"), [1]);
        Assert.Equal([Unit("m1")], Fetch("m0"));
    }

    /// <summary>
    /// Files on disk hold a screen up no longer than the downloader must: not at all, or, with dependencies to look up
    /// in a manifest that is read in a later frame, the frame of that read and the frame that a run waits before it
    /// checks the storage; a file to fetch is waited for to the frame it lands.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 2)]
    [InlineData(false, true, 3)]
    public void A_fetch_takes_no_more_frames_than_its_files_need(bool useManifest, bool isMissing, int frames)
    {
        Fetch("m5");
        if (isMissing)
            File.Delete(Local(Unit("m5")));
        // After the fetch, asked holds the frames taken minus those allowed: asked at frame 100
        // and ready at 103 with 3 allowed gives 0. The initial -1 cannot pass for that.
        var (asked, isReady) = (-1, false);
        Missing.StartTask(Fetching());
        Step(frames);
        Assert.Equal((true, 0), (isReady, asked));

        IEnumerator<Wait> Fetching()
        {
            asked = FrameClock.Frame;
            yield return Missing.Fetch(useManifest, "m5");
            (asked, isReady) = (FrameClock.Frame - asked - frames, true);
        }
    }

    [Fact]
    public void An_unreadable_manifest_means_no_dependencies()
    {
        Install(Manifest, [1, 2, 3]);

        Assert.Equal([Unit("m0")], Fetch("m0"));
    }

    [Fact]
    public void Four_files_travel_at_once_and_a_pause_restarts_them_unnoticed()
    {
        (int, int, long, long) report = default;
        Missing.ReportCallback = (files, all, bytes, total) => report = (files, all, bytes, total);
        StartSlowly();
        Assert.Equal(4, Transport.CallsInFlight);

        World.Current.SetPaused(true);
        World.Current.SetPaused(false);
        RunUntil(() => !Missing.IsDownload);

        // Ten files, plus the four in flight at the pause asked for again, make 14 requests. The
        // report still ends at 10 files and 20 bytes, two per name, so restarts are not counted
        // twice.
        Assert.Equal((14, (10, 10, 20L, 20L)), (Host.TakeFetched().Count, report));
        Assert.All(s_models, name => Assert.Equal(name, File.ReadAllText(Local(Unit(name)))));
    }

    [Fact]
    public void A_reset_aborts_the_run_and_leaves_no_partial_file()
    {
        var isReset = false;
        Missing.SoftwareResetComplete = () => isReset = true;
        StartSlowly();

        Missing.SoftwareReset();
        RunUntil(() => isReset);

        // No popup may be open: calls aborted by a reset must not be treated as failed downloads.
        Assert.Equal((false, 0, null), (Missing.IsDownload, Transport.CallsInFlight, Popup));
        Assert.Empty(Directory.GetFiles(Local("single_unit/unit")));
    }

    [Fact]
    public void Files_that_cannot_be_written_fail_into_the_retry_popup()
    {
        // A plain file where the folder belongs makes each write beneath it fail until it is
        // deleted.
        Install("single_unit/unit", [0]);
        Start(s_models);
        RunUntil(() => Popup is not null);
        Assert.Equal(10, Missing.FailedCount);

        File.Delete(Local("single_unit/unit"));
        Retry();
        // The record was not emptied after the failed run, so these ten requests cover both
        // attempts.
        Assert.Equal((false, 10), (Missing.IsDownload, Host.TakeFetched().Count));
    }

    [Fact]
    public void Nothing_is_fetched_when_the_need_equals_the_free_space()
    {
        DeviceInfo.Current.StorageLimit = 2_000_000;
        Start("m5");
        RunUntil(() => Popup is not null);

        Assert.Empty(Host.TakeFetched());
    }

    static string Unit(string name) => $"single_unit/unit/{name}";

    static void Start(params string[] names)
    {
        Array.ForEach(names, name => Missing.AddRequestData(name, useManifest: true, fileNameOnly: true));
        Missing.Run();
    }

    /// <summary>
    /// Holds each answer back for a second and steps only ten frames, so callers can pause or reset
    /// while the first calls are in flight.
    /// </summary>
    void StartSlowly()
    {
        Transport.Interfere = (_, answer) => new(answer, DelaySeconds: 1);
        Start(s_models);
        Step(10);
    }

    List<string> Fetch(params string[] names)
    {
        Start(names);
        RunUntil(() => !Missing.IsDownload);
        return Host.TakeFetched();
    }
}
