/*
 * Builds the tower's quests once, one per floor from 1 to Top, for TowerRecipe to write;
 * UnlocksRecipe opens them in blocks up to Top.
 */
namespace TideLark.Content;

/// <summary>The tower: a short fight on each floor, and a boss at the end of every lap.</summary>
public static class TowerFloors
{
    public const int Lap = 5;
    public const int Top = 30;

    public static IReadOnlyList<QuestPlan> Quests { get; } = [.. Enumerable.Range(1, Top).Select(Floor)];

    static QuestPlan Floor(int floor)
    {
        // Multiplies before dividing, so levels climb by 2 or 3 a floor: 10 on floor 1, 19 on
        // floor 5, 78 on floor 30.
        var (level, endsLap) = (8 + floor * 7 / 3, floor % Lap == 0);
        var minions = Encounter.Mixed(known: 3 + floor / Lap, turn: floor);
        // Lap bosses count back from the end of the bestiary: floor 5 takes the sixth from last,
        // floor 30 the last. Other floors are led by the last of their own minions.
        var enemies = endsLap
            ? new Encounter(Bestiary.Chimeras[^(1 + (Top - floor) / Lap)], EnemyRank.BossInBlackFire, [3], minions)
            : new Encounter(minions[^1], EnemyRank.Leader, [4], minions);
        return new(QuestPlan.IdOf(QuestType.Tower, 1, 1, floor), level, BattleGround.Tower, enemies)
        {
            Description = endsLap
                ? $"The {enemies.Leader.Name} keeps this landing, and lets nobody by."
                : $"The stairs wind on. A {enemies.Leader.Name} is waiting round the turn.",
            FirstReward = Prize.Jewels(endsLap ? 150 : 30),
            Drops =
            [
                .. QuestDrop.Spheres(SphereKind.TierAt(level), floor),
                QuestDrop.Rare(Prize.Of(ItemID.Crystal, 5)),
            ],
        };
    }
}
