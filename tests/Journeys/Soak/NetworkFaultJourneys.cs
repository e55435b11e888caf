using System.Reflection;
using TideLark.Server;
using TideLark.Testing;
using Xunit.Abstractions;

namespace TideLark.Journeys.Soak;

/// <summary>
/// Each operation that spends or grants, played through its own screen, meets each way a call can fail twice over: the
/// game shows its own popup, a retry goes on, and the server's holdings end as after a run without faults. The quick
/// form picks one failure for each operation by seed (<c>TIDELARK_FAULT_SEED</c>); <c>TIDELARK_FAULT_LONG=1</c> plays
/// every pair.
/// </summary>
public sealed partial class NetworkFaultJourneys(ITestOutputHelper output)
{
    const string ConnectionLost = "Connection Lost";

    static readonly bool IsLong = Environment.GetEnvironmentVariable("TIDELARK_FAULT_LONG") is "1";
    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("TIDELARK_FAULT_SEED"), out var seed)
        ? seed
        : 21;

    /// <summary>Narrows a run to the operations whose paths hold one of these texts (<c>TIDELARK_FAULT_ONLY</c>, comma-separated).</summary>
    static readonly string[] Only = Environment
        .GetEnvironmentVariable("TIDELARK_FAULT_ONLY")
        ?.Split(',', StringSplitOptions.RemoveEmptyEntries)
        ?? [];

    /// <summary>The holdings that each operation leaves on the server when nothing goes wrong.</summary>
    static readonly Dictionary<string, (int Requests, IReadOnlySet<string> Held)> s_clean = [];

    /// <summary>An operation and the way to it through its screen: up to the tap that sends it, and on to its result.</summary>
    internal sealed record Case(
        string Path,
        Preset Player,
        Action<Account> Prepare,
        Action<Game> Ask,
        Action<Game> Finish
    )
    {
        public override string ToString() => Path;
    }

    /// <summary>
    /// Every area's operations. Each area adds its own in a file of this class, as a static property that returns
    /// cases, so that two areas never edit one list.
    /// </summary>
    internal static readonly Case[] Cases = typeof(NetworkFaultJourneys)
        .GetProperties(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public)
        .Where(area => area.PropertyType == typeof(Case[]))
        .OrderBy(area => area.Name, StringComparer.Ordinal)
        .SelectMany(area => (Case[])area.GetValue(null)!)
        .ToArray();

    static NetworkFault[] Faults => Enum.GetValues<NetworkFault>();

    /// <summary>What an operation calls, at any depth within the server, that takes from a player or gives to one.</summary>
    static readonly HashSet<string> Exchanges =
    [
        nameof(Account.Charge),
        nameof(Account.Spend),
        nameof(Account.Grant),
        nameof(Account.SendPresent),
        nameof(Account.Restore),
        nameof(Account.GainExp),
        nameof(Account.GainCardExp),
        nameof(Account.RaiseGrade),
        nameof(Account.RemoveMedal),
    ];

    /// <summary>The operations that spend or grant: the POSTs whose code reaches one of the <see cref="Exchanges"/>.</summary>
    static IEnumerable<string> SpendingOrGranting() =>
        typeof(GameServer)
            .Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttributes<PostAttribute>().Select(post => (method, post.Path)))
            .Where(found => Reaches(found.method, [], depth: 0))
            .Select(found => found.Path)
            .Order(StringComparer.Ordinal);

    static bool Reaches(MethodBase method, HashSet<MethodBase> seen, int depth)
    {
        const int CallOpcode = 0x28;
        const int CallVirtualOpcode = 0x6F;
        const int Deepest = 6;
        if (depth > Deepest || !seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } code)
            return false;
        // A token follows each call; a byte that only looks like a call resolves to nothing, or to something harmless.
        // A lambda is not called but loaded (0xFE 0x06), and followed all the same.
        for (var at = 0; at + 5 < code.Length; at++)
        {
            var token =
                code[at] is CallOpcode or CallVirtualOpcode ? at + 1
                : code[at] == 0xFE && code[at + 1] == 0x06 ? at + 2
                : -1;
            if (token < 0 || token + 4 > code.Length)
                continue;
            MethodBase? callee;
            try
            {
                callee = method.Module.ResolveMethod(BitConverter.ToInt32(code, token));
            }
            catch (Exception unresolved) when (unresolved is ArgumentException or BadImageFormatException)
            {
                continue;
            }
            if (callee?.DeclaringType == typeof(Account) && Exchanges.Contains(callee.Name))
                return true;
            if (callee?.Module == method.Module && Reaches(callee, seen, depth + 1))
                return true;
        }
        return false;
    }

    [Fact]
    public void The_table_holds_operations_that_spend_or_grant_and_names_those_it_leaves_to_other_journeys()
    {
        var found = SpendingOrGranting().ToList();
        Assert.Subset(found.ToHashSet(), Cases.Select(operation => operation.Path).ToHashSet());
        output.WriteLine(
            $"Spending or granting, not played here: {string.Join(", ", found.Except(Cases.Select(operation => operation.Path)))}"
        );
    }

    public static TheoryData<string, NetworkFault> Pairs()
    {
        var random = new Random(Seed);
        var pairs = new TheoryData<string, NetworkFault>();
        foreach (var (index, operation) in Cases.Index())
        {
            // The fault that the quick form picks stays that of the whole table.
            var fault = Faults[(index + random.Next(Faults.Length)) % Faults.Length];
            if (Only.Length > 0 && !Only.Any(operation.Path.Contains))
                continue;
            if (IsLong)
                Faults.ToList().ForEach(each => pairs.Add(operation.Path, each));
            else
                pairs.Add(operation.Path, fault);
        }
        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_spending_or_granting_call_that_fails_twice_asks_the_player_and_is_applied_once(
        string path,
        NetworkFault fault
    )
    {
        var operation = Cases.Single(found => found.Path == path);
        var clean = CleanRun(operation);

        using var game = Game.Start(operation.Player, operation.Prepare, restartable: true);
        game.Break(path, fault);
        operation.Ask(game);
        game.Until(() => game.Shows(ConnectionLost), what: $"the popup after {fault}")
            .Wait(1)
            .Shot($"fault{path.Replace('/', '-').TrimEnd('-')}-{fault}");
        Assert.False(game.IsBreaking);
        game.Tap("Retry");
        operation.Finish(game);
        // The player can go on: nothing that the failure took hold of is still held.
        Assert.False(TLTransitionManager.Instance.InputLock, $"The input is still locked after {fault}.");

        // A retry repeats its request; a second request would be a second purchase.
        Assert.Equal(clean.Requests, game.RequestsReaching(path));
        var held = game.HeldOnServer();
        Assert.True(
            clean.Held.SetEquals(held),
            $"After {fault} only the clean run has: {string.Join("; ", clean.Held.Except(held))}\n"
                + $"Only this run has: {string.Join("; ", held.Except(clean.Held))}"
        );
        game.AssertMatchesServer();
        // Going on means being free to tap once the result is shown: no cover, lock or error left from the failure.
        game.Settle().Wait(1).Settle();
        Assert.Equal(
            (false, false, false),
            (
                TLTransitionManager.Instance.InputLock,
                TLTransitionManager.Instance.EnabledLoading,
                NetworkManager.Instance.ShowingErrorPopup
            )
        );
    }

    static (int Requests, IReadOnlySet<string> Held) CleanRun(Case operation)
    {
        if (s_clean.TryGetValue(operation.Path, out var known))
            return known;
        using var game = Game.Start(operation.Player, operation.Prepare);
        operation.Ask(game);
        operation.Finish(game);
        return s_clean[operation.Path] = (game.RequestsReaching(operation.Path), game.HeldOnServer());
    }
}
