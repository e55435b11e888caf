namespace TideLark.Content;

/// <summary>Something that a clear may give. Each drop is rolled on its own.</summary>
/// <param name="Most">The count is rolled from the prize's up to this.</param>
/// <param name="Rate">The chance, per 10,000.</param>
public sealed record QuestDrop(Prize Prize, int Most, int Rate, DropBox Box = DropBox.Silver)
{
    public const int Certain = 10_000;

    /// <summary>Between the prize and half as much again.</summary>
    public static QuestDrop Sure(Prize prize) => new(prize, prize.Count + prize.Count / 2, Certain);

    public static QuestDrop Rare(Prize prize) => new(prize, prize.Count, Rate: 1500, DropBox.Gold);

    /// <summary>Shards of a sphere, or the sphere itself where it has none.</summary>
    public static QuestDrop Shards(
        SphereKind sphere,
        int fewest = 1,
        int rate = Certain,
        DropBox box = DropBox.Silver
    ) =>
        sphere.IsMade
            ? new(new(ItemType.Sphere, sphere.ShardId, fewest), fewest + 2, rate, box)
            : new(new(ItemType.Sphere, sphere.Id, fewest), fewest + 1, rate, box);

    public static QuestDrop Whole(SphereKind sphere) =>
        new(new(ItemType.Sphere, sphere.Id, 1), Most: 1, Rate: 2000, DropBox.Extra);

    /// <summary>
    /// An episode's usual drops: shards of the level's tier, those of a second emblem in a gold capsule, some of a lower
    /// tier, and a whole sphere with luck. The gold capsule falls in most runs, so that a quest replayed, with no first
    /// clear's reward to fall in gold, still shows the battle's gold counter at work.
    /// </summary>
    /// <param name="turn">Picks the emblems, so that eight quests in a row drop them all.</param>
    public static QuestDrop[] Spheres(int tier, int turn) =>
        [
            Shards(SphereKind.Nth(tier, turn), fewest: 2),
            Shards(SphereKind.Nth(tier, turn + 3), rate: 6000, box: DropBox.Gold),
            Shards(SphereKind.Nth(tier % 2 == 0 ? 0 : Math.Min(1, tier - 1), turn + 5), rate: 5000),
            Whole(SphereKind.Nth(Math.Max(1, tier), turn)),
        ];

    public static Prize Exp(CardType suit, int points) =>
        Prize.Of(
            suit switch
            {
                CardType.Spade => ItemID.SpadeExp,
                CardType.Heart => ItemID.HeartExp,
                CardType.Club => ItemID.ClubExp,
                CardType.Dia => ItemID.DiaExp,
                _ => ItemID.AlmightyExp,
            },
            points
        );
}

/// <summary>The box in which a drop falls.</summary>
public enum DropBox
{
    Silver = 1,
    Gold = 2,
    Extra = 3,
}
