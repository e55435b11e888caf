using System.Security.Cryptography;

namespace TideLark.Server;

/// <summary>
/// Where a world's short player ids start on their round: drawn as the world makes its first player, so that each new
/// world gives out ids of its own. A seeded world starts at 0, so that its ids come out the same on every run, and so
/// does a world that made its players before it kept a start.
/// </summary>
public sealed class PlayerIdRound
{
    // Multiplying by a number coprime to the range spreads the ids without ever repeating one.
    const long LowestShortId = 100_000_000;
    const int ShortIdRange = 900_000_000;
    const long ShortIdStride = 387_420_499;

    /// <summary>The start, stored once drawn.</summary>
    public long Offset { get; set; }

    /// <summary>The id that a player gives out to be found, nine digits, unlike that of any other in the world.</summary>
    public static string ShortIdOf(Account player)
    {
        var (call, round) = (player.Call, player.Call.World<PlayerIdRound>());
        if (call.Server.Options.Seed is null && call.Server.Store.Accounts().Count == 1)
            round.Offset = RandomNumberGenerator.GetInt32(ShortIdRange);
        return (LowestShortId + (player.Number * ShortIdStride + round.Offset) % ShortIdRange).ToString();
    }
}
