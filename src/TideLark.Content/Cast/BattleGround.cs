namespace TideLark.Content;

/// <summary>A stage on which battles are fought.</summary>
public sealed record BattleGround(
    string Map,
    string Name,
    Scenery Scenery,
    Color Sky,
    Color Horizon,
    Color Ground,
    Color Lamps
)
{
    /// <summary>The only map that raids accept.</summary>
    public const string RaidMap = "map_012_c";

    public static IReadOnlyList<BattleGround> All { get; } =
    [
        Stage("map_002_c", "Moonlit Quay", Scenery.Harbour, 0x0B1730, 0x2F5596, 0x55628C, 0xFFD98A),
        Stage("map_003_c", "Lantern Market", Scenery.Market, 0x1C1238, 0x9A4A78, 0x7A5C66, 0xFF9A5C),
        Stage("map_004_c", "Drowned Belfry", Scenery.Belfry, 0x081C2A, 0x2A7C84, 0x476A74, 0x8AFFE8),
        Stage("map_005_c", "Sea-Glass Grotto", Scenery.Grotto, 0x120E30, 0x4A3C9A, 0x4C4880, 0xC09AFF),
    ];

    /// <summary>The tower's own stage, on which every floor is fought.</summary>
    public static BattleGround Tower { get; } =
        Stage(StageLayout.TowerMap, "Clockwork Tower", Scenery.Lighthouse, 0x141A48, 0x6A6CC0, 0x646494, 0x9CD8FF);

    /// <summary>The arena's ring.</summary>
    public static BattleGround Arena { get; } =
        Stage(StageLayout.ArenaMap, "Sunrise Ring", Scenery.Dawn, 0x2C2460, 0xF0907A, 0x9C7C6C, 0xFFC46A);

    /// <summary>Every stage that a battle is fought on, and so that a loading screen introduces.</summary>
    public static IReadOnlyList<BattleGround> Stages { get; } = [.. All, Tower, Arena];

    /// <summary>
    /// The quest stages again for quests of two waves, whose last wave is fought on the second wave's ground: the boss's
    /// flight and the winners' places lie there, not on the third wave's empty ground.
    /// </summary>
    public static IReadOnlyList<BattleGround> TwoWaveStages { get; } =
    [.. All.Select(ground => ground with { Map = $"{ground.Map}{TwoWaves}", Waves = TwoWaves })];

    const int TwoWaves = 2;

    /// <summary>How many waves are fought here; the last of them meets the boss.</summary>
    public int Waves { get; init; } = StageLayout.Waves;

    /// <summary>The picture shown while a battle here loads: a quest row's <c>loading_bg</c>. A variant keeps its stage's.</summary>
    public string LoadingBg { get; init; } = $"loading_{Map}";

    /// <summary>This stage as laid out for a quest of so many waves.</summary>
    public BattleGround ForWaves(int waves) =>
        waves == TwoWaves ? TwoWaveStages.FirstOrDefault(variant => variant.Scenery == Scenery) ?? this : this;

    static BattleGround Stage(
        string map,
        string name,
        Scenery scenery,
        uint sky,
        uint horizon,
        uint ground,
        uint lamps
    ) => new(map, name, scenery, Color.Hex(sky), Color.Hex(horizon), Color.Hex(ground), Color.Hex(lamps));
}
