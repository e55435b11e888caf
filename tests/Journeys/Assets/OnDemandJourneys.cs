using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Assets;

/// <summary>What a battle fetches for itself, beyond the start-up download.</summary>
public sealed class OnDemandJourneys
{
    [Fact]
    public void A_battle_fetches_its_models_and_a_later_one_only_models_it_has_not_seen()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        Assert.Empty(Models(game));

        Battle(game);
        var fetched = Models(game);
        Assert.NotEmpty(fetched);

        // The guest on offer may have changed; the party's models are already there.
        Battle(game);
        var all = Models(game);
        Assert.Equal(fetched, all[..fetched.Count]);
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    static void Battle(Game game)
    {
        var party = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Until(() => game.ViewId != ViewId.Battle, 240).Wait(2);
    }

    /// <summary>The model bundles fetched so far; the folder's manifest comes with the start-up download.</summary>
    static List<string> Models(Game game) =>
        [.. game.Requests.Where(path => path.Contains($"/{FileUtil.AssetBundle_Unit}/unit", StringComparison.Ordinal))];
}
