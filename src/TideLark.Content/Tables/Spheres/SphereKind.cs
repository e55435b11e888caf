namespace TideLark.Content;

/// <summary>A sphere, and the shards that it is made from.</summary>
/// <param name="Tier">From 0, the commonest.</param>
public readonly record struct SphereKind(int Tier, Motif Emblem)
{
    const int IdsPerTier = 100;
    const int ShardIds = 1000;

    static readonly string[] TierNames = ["Pebble", "Sea-Glass", "Moonstone", "Pearl", "Coral", "Sovereign"];

    public static int TopTier => TierNames.Length - 1;

    public static IEnumerable<SphereKind> All =>
        from tier in Enumerable.Range(0, TierNames.Length)
        from emblem in Catalogue.Emblems
        select new SphereKind(tier, emblem);

    public int Id => (Tier + 1) * IdsPerTier + Catalogue.Emblems.ToList().IndexOf(Emblem) + 1;
    public int ShardId => ShardIds + Id;

    /// <summary>The lowest tier is found whole; the others are made from shards.</summary>
    public bool IsMade => Tier > 0;

    public string Name => $"{TierNames[Tier]} {Nature.Noun}";
    public string Description => Nature.Description;
    public StatLine Stats => Nature.Stats * (1 + 0.6 * Tier);

    /// <summary>Within the cap of the first grade that takes the tier.</summary>
    public int CardLevel => 2 + 10 * Tier;

    (string Noun, StatLine Stats, string Description) Nature =>
        Emblem switch
        {
            Motif.Sword => ("Edge", new(Atk: 16), "Ground keen by a thousand tides. Raises attack."),
            Motif.Shield => ("Bulwark", new(Def: 12), "The surf has never worn it down. Raises defence."),
            Motif.Heart => ("Pulse", new(Life: 140), "Warm to hold, and beating faintly. Raises HP."),
            Motif.Star => ("Spark", new(PsyAtk: 16), "A star fell in the bay and this cooled. Raises psychic attack."),
            Motif.Moon => ("Halo", new(PsyDef: 12), "It keeps bad dreams at arm's length. Raises psychic defence."),
            Motif.Bolt => ("Gale", new(Agi: 14), "It will not lie still in a pocket. Raises agility."),
            Motif.Wave => (
                "Surge",
                new(Atk: 6, Crit: 30),
                "Every seventh wave is inside. Raises attack and critical rate."
            ),
            _ => ("Mooring", new(Life: 70, Def: 6), "Far heavier than it looks. Raises HP and defence."),
        };

    /// <summary>The tier that quests of a level drop, a little before the cards of that level need it.</summary>
    public static int TierAt(int level) => Math.Min(TopTier, (level + 5) / 12);

    /// <summary>The emblems in turn, round and round.</summary>
    public static SphereKind Nth(int tier, int turn) => new(tier, Catalogue.Emblems[turn % Catalogue.Emblems.Count]);
}
