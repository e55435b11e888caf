using System.Globalization;
using TideLark.Server;
using TideLark.Testing;
using Xunit.Abstractions;

namespace TideLark.Journeys.Soak;

/// <summary>
/// A monkey plays at random, an even seed as a new player and an odd one as a veteran, who sets out in a battle whose
/// party's passives reach the whole party, and seeds 2, 3, 6, 7... in a 4:3 window. No exception, no frame past a second, no input lock left behind, nothing that the screen lint finds, and
/// the client's holdings those of the server at the end. A failure names its seed:
/// <c>TIDELARK_SOAK_SEED=N ./test.sh Soak</c> plays it again (or N,M,... several), <c>TIDELARK_SOAK_LONG=1</c> plays the
/// long form, <c>TIDELARK_SOAK_FRAMES</c> sets the length of each seed and <c>TIDELARK_SOAK_LOG</c> names a file that
/// follows the run.
/// </summary>
public sealed class SoakJourneys(ITestOutputHelper output)
{
    const int ShortFrames = 5_000;
    const int LongFrames = 100_000;
    const int LongSeeds = 50;

    static readonly string? SeedSetting = Environment.GetEnvironmentVariable("TIDELARK_SOAK_SEED");
    static readonly bool IsLong = Environment.GetEnvironmentVariable("TIDELARK_SOAK_LONG") is "1";

    /// <summary>Where each seed's outcome is also appended as it ends, to follow a long run.</summary>
    static readonly string? LogSetting = Environment.GetEnvironmentVariable("TIDELARK_SOAK_LOG");

    static int Frames =>
        Environment.GetEnvironmentVariable("TIDELARK_SOAK_FRAMES") is { Length: > 0 } frames
            ? int.Parse(frames, CultureInfo.InvariantCulture)
        : IsLong ? LongFrames
        : ShortFrames;

    static IEnumerable<int> Seeds =>
        SeedSetting is { Length: > 0 } seeds
            ? seeds.Split(',').Select(seed => int.Parse(seed, CultureInfo.InvariantCulture))
        : IsLong ? Enumerable.Range(1, LongSeeds)
        : [1, 2];

    [Fact]
    public void A_monkey_leaves_no_exception_no_stuck_lock_and_the_servers_holdings()
    {
        List<string> failures = [];
        HashSet<ViewId> seen = [];
        foreach (var seed in Seeds)
        {
            var started = DateTime.UtcNow;
            var failure = Play(seed, out var frames, out var views);
            var line =
                $"seed {seed} ({PlayerOf(seed)}): {frames} frames, {views.Count} views, in {(DateTime.UtcNow - started).TotalSeconds:0} s, "
                + (failure ?? "passed");
            output.WriteLine(line);
            seen.UnionWith(views);
            if (LogSetting is { Length: > 0 } log)
                File.AppendAllText(log, (failure is null ? line : $"{line}\n") + "\n");
            if (failure is not null)
                failures.Add($"{line}\nRepeat it with TIDELARK_SOAK_SEED={seed} ./test.sh Soak");
        }
        var summary = $"{seen.Count} views in all: {string.Join(", ", seen.Order())}";
        output.WriteLine(summary);
        if (LogSetting is { Length: > 0 } summaryLog)
            File.AppendAllText(summaryLog, summary + "\n");
        Assert.True(failures.Count == 0, string.Join("\n\n", failures));
    }

    /// <summary>The veteran's battle of seed 1 in the other shape, played by the monkey until it is over.</summary>
    [Fact]
    public void A_monkey_fights_a_battle_whose_passives_reach_the_whole_party_in_a_four_by_three_window()
    {
        const int Seed = 3;
        using var game = Game.Start(Preset.Veteran, seed: Seed, shape: (960, 720));
        var monkey = new Monkey(game, Seed);
        WholePartyBattle.Enter(game);
        monkey.Play(Frames, () => !TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle));
        output.WriteLine($"{monkey.Frames} frames: {monkey.History}");
        game.AssertMatchesServer().ThrowServerFaults();
    }

    static string PlayerOf(int seed) => (seed % 2 == 0 ? "new player" : "veteran") + (IsSquare(seed) ? " at 4:3" : "");

    /// <summary>Every other pair of seeds plays in a 4:3 window, so that each player meets both shapes.</summary>
    static bool IsSquare(int seed) => seed / 2 % 2 == 1;

    /// <returns>Why the run failed, or null.</returns>
    static string? Play(int seed, out int frames, out HashSet<ViewId> views)
    {
        (frames, views) = (0, []);
        Monkey? monkey = null;
        try
        {
            using var game = Game.Start(seed % 2 == 0 ? Preset.New : Preset.Veteran, seed: seed);
            if (IsSquare(seed))
                game.Shape(960, 720);
            monkey = new Monkey(game, seed);
            // A veteran sets out in a battle where passives reach the whole party, and buff words crowd the screen.
            if (seed % 2 == 1)
                WholePartyBattle.Enter(game);
            monkey.Play(Frames);
            // Back on the title the client holds no player at all; it has them again once it is started anew.
            if (!UserDataService.Instance.IsValid)
                game.Restart();
            game.AssertMatchesServer().ThrowServerFaults();
            return null;
        }
        catch (Exception error)
        {
            return $"{error}\nLast actions: {monkey?.History}";
        }
        finally
        {
            (frames, views) = (monkey?.Frames ?? 0, monkey?.Views ?? []);
        }
    }
}
