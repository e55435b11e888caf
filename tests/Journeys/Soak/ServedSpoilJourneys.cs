using System.Text;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

/// <summary>
/// Spoilt answers, tables and bundles, made by a seeded <see cref="Mutator"/> from what the server sent, reach the running
/// game over a real connection on its way in: it reads each or refuses it with a popup, and the next attempt, which
/// comes unspoilt, leads home.
/// </summary>
public sealed class ServedSpoilJourneys
{
    const string HomeBundle = "single_home/home";

    static readonly string[] Paths = ["/login/submit", "/version/table-list", "/card.json", "/home", HomeBundle];

    const int SeedsEach = 2;

    public static TheoryData<string, int> Cases()
    {
        var cases = new TheoryData<string, int>();
        foreach (var path in Paths)
        {
            for (var seed = 0; seed < SeedsEach; seed++)
                cases.Add(path, seed);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_spoilt_answer_on_the_way_in_is_read_or_refused_and_the_next_attempt_leads_home(string path, int seed)
    {
        using var game = Game.Launch(Preset.Veteran);
        using var front = new HostileServer();
        var mutator = new Mutator(seed);
        front
            .InFrontOf(game.Server.Address)
            .Serve(
                path,
                front.Spoil(body =>
                    path == HomeBundle
                        ? mutator.Bytes(body)
                        : Encoding.UTF8.GetBytes(mutator.Json(Encoding.UTF8.GetString(body)))
                )
            );
        // What the client made of a spoilt answer need not be what the server holds.
        game.AllowMismatch().Reroute(path, front).ReachTitle().Tap("Tap to Start");

        game.Until(
            () =>
            {
                if (!game.IsCalm)
                    return false;
                if (Array.Find(["Retry", "OK", "Tap to Start"], game.CanTap) is { } way)
                {
                    game.Tap(way);
                    return false;
                }
                return game.ViewId is not (ViewId.Title or ViewId.Download or ViewId.None);
            },
            seconds: 120,
            what: $"the way in past a spoilt {path}"
        );
        game.PassArrival();
        Assert.Contains(path, string.Join(' ', front.Asked));
        Assert.Equal(ViewId.Home, game.ViewId);
    }
}
