using System.Globalization;
using System.Text.RegularExpressions;
using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Assets;

/// <summary>A bundle spoilt on the device without a change to its size, as a failing disk leaves it.</summary>
public sealed partial class DamagedBundleJourneys : IDisposable
{
    const string HomeBundle = "single_home/home";

    readonly Game m_game = Game.Start(Preset.AfterTutorial);
    readonly string m_homeFile;

    public DamagedBundleJourneys() => m_homeFile = FileUtil.GetDownloadPlatformPath() + HomeBundle;

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_bundle_that_fails_its_seal_is_fetched_again_and_home_shows_its_banners()
    {
        var before = m_game.Requests.Count;
        m_game.Relaunch(InvertMiddle).EnterFromTitle();
        m_game.Until(
            () =>
                m_game.World.FindComponents<HomeBannerLoader>() is { Count: > 0 } banners
                && banners.TrueForAll(banner => banner.Image.Sprite is not null),
            what: "the banners"
        );

        Assert.Single(m_game.Requests.Skip(before), path => path.EndsWith(HomeBundle, StringComparison.Ordinal));
        Assert.NotNull(Bundle.Read(File.ReadAllBytes(m_homeFile)));
    }

    [Fact]
    public void Repair_quotes_every_file_of_the_set_and_mends_a_damaged_bundle()
    {
        // Every listed file is on the device, the damaged one too; the quote counts them whether present or not.
        var held = MasterResourceDataService
            .Instance.Datas.Where(row => FileUtil.IsPresent(row) && !FileDownloadManager.IsPartialDownloadFile(row.n))
            .Sum(row => (long)row.l);
        m_game.Relaunch(InvertMiddle).ReachTitle().Tap("Support").Tap("Repair Data").See("Size:");
        var quoted = m_game.Texts.Select(text => QuotedSize().Match(text)).First(match => match.Success);

        var megabytes = quoted.Groups[2].Value == "MB" ? 1 : 1.0 / 1024;
        Assert.InRange(
            double.Parse(quoted.Groups[1].Value, CultureInfo.InvariantCulture) * megabytes,
            held / (1024.0 * 1024),
            double.MaxValue
        );
        m_game.Tap("Yes").PassDownload().WaitFor(ViewId.Title);
        Assert.NotNull(Bundle.Read(File.ReadAllBytes(m_homeFile)));
    }

    /// <summary>Turns over a hundred bytes in the middle of the home bundle, which keeps its size.</summary>
    void InvertMiddle()
    {
        var bytes = File.ReadAllBytes(m_homeFile);
        for (var at = bytes.Length / 2; at < bytes.Length / 2 + 100; at++)
            bytes[at] ^= 0xFF;
        File.WriteAllBytes(m_homeFile, bytes);
    }

    [GeneratedRegex(@"Size: (\d+)(KB|MB)")]
    private static partial Regex QuotedSize();
}
