/*
 * Drives the download that starts at Tap to Start into two failures, a broken file and a full
 * disk, and follows the popup's buttons until it passes. Each test sets its fault before leaving
 * the title and lifts it before the attempt that should succeed.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Assets;

/// <summary>What a player can do when the download after the title screen goes wrong.</summary>
public sealed class FailedDownloadJourneys : IDisposable
{
    const string LoadingBundle = "single_loading/loading";

    readonly Game m_game = Game.Launch(Preset.New);

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_file_that_fails_is_fetched_alone_after_the_title_or_a_retry()
    {
        // Only the loading bundle breaks; other calls get the server's own answer.
        m_game.Interfere = (call, answer) => call.Url.Contains(LoadingBundle) ? HttpDelivery.Broken : new(answer);
        m_game.ReachTitle().Tap("Tap to Start").See("could not be downloaded").Wait(0.5f).Shot("download-retry");
        // Requests up to here belong to the first attempt, and their asset paths are the ones
        // watched for afterwards.
        var before = m_game.Requests.Count;

        m_game.Tap("To Title").WaitFor(ViewId.Title).Tap("Tap to Start").See("could not be downloaded");
        m_game.Interfere = null;
        m_game.Tap("Retry").PassDownload();

        // What follows the download fetches files of its own.
        var fetched = m_game.Requests.Take(before).Where(path => path.Contains("/single_")).ToHashSet();
        var assets = m_game.Requests.Skip(before).Where(fetched.Contains).ToList();
        // Two are expected: the attempt from the title, which breaks again, and the Retry that
        // succeeds. A third would mean that a file already held was fetched anew.
        Assert.Equal(2, assets.Count);
        Assert.All(assets, path => Assert.EndsWith(LoadingBundle, path));
    }

    [Fact]
    public void A_full_disk_leads_back_to_the_title()
    {
        DeviceInfo.Current.StorageLimit = 0;
        m_game.ReachTitle().Tap("Tap to Start").See("not enough free space").Wait(0.5f).Shot("download-no-space");

        // Room is restored while the popup is still open, so the second start from the title can
        // finish.
        DeviceInfo.Current.StorageLimit = long.MaxValue;
        m_game.Tap("To Title").WaitFor(ViewId.Title).Tap("Tap to Start").PassDownload();
    }
}
