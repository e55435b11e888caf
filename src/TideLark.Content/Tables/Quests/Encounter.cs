namespace TideLark.Content;

/// <summary>The enemies of a quest: waves of minions, the last led by one of higher rank.</summary>
/// <param name="Waves">How many stand in each wave, the leader included.</param>
/// <param name="Minions">Taken in turn.</param>
public sealed record Encounter(Chimera Leader, EnemyRank Rank, int[] Waves, Chimera[] Minions)
{
    public static Encounter None { get; } = new(Bestiary.Chimeras[0], EnemyRank.Minion, [], []);

    public bool HasBoss => Rank >= EnemyRank.Boss;

    /// <summary>Waves and slots count from 1.</summary>
    public IEnumerable<(int Wave, int Slot, Chimera Chimera, EnemyRank Rank)> Lineup()
    {
        var turn = 0;
        for (var wave = 1; wave <= Waves.Length; wave++)
        for (var slot = 1; slot <= Waves[wave - 1]; slot++)
            yield return wave == Waves.Length && slot == 1
                ? (wave, slot, Leader, Rank)
                : (wave, slot, Minions[turn++ % Minions.Length], EnemyRank.Minion);
    }

    /// <summary>Three of the weakest chimeras, in an order that differs from turn to turn.</summary>
    /// <param name="known">How many kinds the player has met by now.</param>
    public static Chimera[] Mixed(int known, int turn)
    {
        // The three largest never come in packs.
        var kinds = Math.Clamp(known, 1, Bestiary.Chimeras.Count - 3);
        return [.. Enumerable.Range(turn, 3).Select(index => Bestiary.Chimeras[index % kinds])];
    }
}
