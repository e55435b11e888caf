/*
 * Cuts the transport while the download screen is showing, checks that the popup appears and
 * offers the title, then restores the network and retries through to the home screen.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Net;

/// <summary>What the player is offered when the network goes away.</summary>
public sealed class OfflineJourneys
{
    [Fact]
    public void Offline_on_the_download_screen_the_player_may_go_back_to_the_title_or_retry_once_the_network_is_back()
    {
        using var game = Game.Launch(Preset.AfterTutorial).ReachTitle().Tap("Tap to Start");
        var transport = game.World.Get<HttpTransport>();
        game.Until(() => game.ViewId == ViewId.Download);
        transport.IsOffline = true;

        game.See("Connection Lost").See("Back to Title").Settle().Shot("offline-download");
        // Restored before the tap, so that the retry's own requests can get through.
        transport.IsOffline = false;
        game.Tap("Retry").PassDownload().PassArrival();

        Assert.Equal(ViewId.Home, game.ViewId);
    }
}
