using System.Text.RegularExpressions;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Assets;

/// <summary>A server that answers without end, too slowly or not as it announced, met over a real connection on the way in.</summary>
public sealed partial class HostileServerJourneys : IDisposable
{
    /// <summary>A file of a few hundred bytes, whose deadline is short.</summary>
    const string Attacked = "single_home/single_home";

    readonly Game m_game = Game.Launch(Preset.Veteran);
    readonly HostileServer m_server = new();

    public enum Attack
    {
        Endless,
        Oversized,
        Trickling,
    }

    public void Dispose()
    {
        m_game.Dispose();
        m_server.Dispose();
    }

    [Theory]
    [InlineData(Attack.Endless)]
    [InlineData(Attack.Oversized)]
    [InlineData(Attack.Trickling)]
    public void A_file_served_without_end_or_bound_ends_in_the_download_popup_and_a_retry_fetches_it(Attack attack)
    {
        Strike(Attacked, attack, oversized: 64 << 20, trickle: TimeSpan.FromSeconds(2));
        m_game.Until(() => ProgressStaysInBounds() && m_game.Shows("could not be downloaded"), seconds: 90);

        Assert.InRange(m_server.BytesSent, 1, 16 << 20);
        m_game.StopRerouting().Tap("Retry").PassDownload().PassArrival();
        Assert.Equal(ViewId.Home, m_game.ViewId);
    }

    [Theory]
    [InlineData(Attack.Endless)]
    [InlineData(Attack.Oversized)]
    [InlineData(Attack.Trickling)]
    public void An_answer_without_end_or_bound_ends_in_the_network_popup_and_a_retry_goes_on(Attack attack)
    {
        const string TableList = "/version/table-list";
        Strike(TableList, attack, oversized: 200 << 20, trickle: TimeSpan.FromSeconds(0.5));
        m_game.Until(() => m_game.Shows("Connection Lost"), seconds: 60, what: "the network popup");

        Assert.InRange(m_server.BytesSent, 1, 2 * HostileBound);
        m_game.StopRerouting().Tap("Retry").PassDownload().PassArrival();
        Assert.Equal(ViewId.Home, m_game.ViewId);
    }

    /// <summary>Has the hostile server answer the path, and sets out from the title.</summary>
    void Strike(string path, Attack attack, long oversized, TimeSpan trickle)
    {
        m_server.Serve(
            path,
            attack switch
            {
                Attack.Endless => m_server.Endless(),
                Attack.Oversized => m_server.Body(oversized),
                _ => m_server.Trickle(trickle),
            }
        );
        m_game.Reroute(path, m_server).ReachTitle().Tap("Tap to Start");
    }

    /// <summary>What a request may read of one answer, and a little more that may wait in the connection.</summary>
    const long HostileBound = 48 << 20;

    /// <summary>Fails when the download screen shows a count beyond its total or a share beyond the whole.</summary>
    bool ProgressStaysInBounds()
    {
        foreach (var text in m_game.Texts)
        {
            if (Count().Match(text) is { Success: true } count)
                Assert.True(
                    int.Parse(count.Groups[1].Value) <= int.Parse(count.Groups[2].Value),
                    $"The download screen shows \"{text}\"."
                );
            if (Share().Match(text) is { Success: true } share)
                Assert.InRange(int.Parse(share.Groups[1].Value), 0, 100);
        }
        return true;
    }

    [GeneratedRegex(@"^(\d+)/(\d+)$")]
    private static partial Regex Count();

    [GeneratedRegex(@"^(\d+) ?%$")]
    private static partial Regex Share();
}
