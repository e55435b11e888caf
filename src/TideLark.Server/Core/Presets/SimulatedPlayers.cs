namespace TideLark.Server;

/// <summary>
/// Whether a player is simulated, how long ago such a one always seems to have played, and when it was last seen
/// about, saying something in a room.
/// </summary>
sealed class Origin
{
    public bool IsSimulated { get; set; }
    public int HoursAway { get; set; }
    public long LastSeen { get; set; }
}

/// <summary>The players who serve as guests, opponents, rankings and friends.</summary>
static class SimulatedPlayers
{
    const int LongestAbsenceHours = 40;

    /// <summary>Where an unseeded world draws its other players from, so that every new world holds the same ones.</summary>
    const int WorldSeed = 7_107;

    static readonly string[] Names =
    [
        "Minnow",
        "Pip",
        "Saltwick",
        "Juniper",
        "Odd Oyster",
        "Bramble",
        "Tern",
        "Marlowe",
        "Kelpie",
        "Nightjar",
        "Fennel",
        "Driftwood",
        "Cinder",
        "Halyard",
        "Moth",
        "Wren",
        "Sixpence",
        "Barnacle",
        "Isolde",
        "Quill",
        "Foghorn",
        "Samphire",
        "Lantern",
        "Corvid",
        "Old Brine",
        "Petrel",
        "Vesper",
        "Gannet",
        "Mistral",
        "Admiral",
        "Anchovy",
        "Bosun",
        "Dory",
        "Eddy",
        "Flotsam",
        "Gull",
        "Heron",
        "Inkcap",
        "Jetsam",
        "Kittiwake",
        "Limpet",
        "Mackerel",
        "Nautilus",
        "Osprey",
        "Puffin",
        "Quayside",
        "Razorbill",
        "Skerry",
        "Tidewater",
        "Urchin",
        "Velvet Crab",
        "Whelk",
        "Yarrow",
        "Zephyr",
        "Bellhop",
        "Cormorant",
        "Dulse",
        "Eelgrass",
        "Fathom",
        "Sea Holly",
    ];

    /// <summary>The first of them, whose leaders are of any character.</summary>
    const int Founders = ServerOptions.FirstOtherPlayers;

    /// <summary>How many there are: enough that a day of quests still finds guests who have not lent a card lately.</summary>
    public static int Count => Names.Length;

    /// <summary>
    /// Makes those whom the store lacks, weakest first within each generation, unless there are no cards to give them.
    /// The founders of a seeded world draw from the server's stream as they always did, and those of an unseeded one
    /// from a fixed stream, so that two new players never meet a hunter or a rival of different strength; the later
    /// ones draw from a stream of their own, so that adding them changes neither the founders nor any player made after
    /// them. Each later one leads a card of the character that the fewest leaders have yet, so that whatever characters
    /// a party holds, most guests suit it.
    /// </summary>
    public static void Populate(Call call)
    {
        if (call.Masters.Get<MasterCardData>().Count == 0)
            return;
        var seed = call.Server.Options.Seed;
        var made = call
            .Everyone.Where(player => player.IsSimulated)
            .Select(player => player.Status.nickname)
            .ToHashSet();
        if (made.Count == 0)
        {
            call.Random = seed is null ? new Random(WorldSeed) : call.Server.Random;
            foreach (var (index, name) in Names.Take(Founders).Index())
                Make(call, name, new Preset(Career.Simulated, Strength: index / (Founders - 1.0)));
        }

        var characterOf = call.Masters.CollectibleCards().ToDictionary(card => card.id, card => card.character_id);
        var leaders = characterOf.Values.Distinct().ToDictionary(character => character, _ => 0);
        foreach (var player in call.Everyone.Where(player => player.IsSimulated))
            if (characterOf.TryGetValue(player.Status.leader_card_id, out var led))
                leaders[led]++;
        var later = Names
            .Take(Math.Max(Founders, call.Server.Options.OtherPlayers ?? Names.Length))
            .Skip(Founders)
            .ToArray();
        call.Random = new Random(unchecked((seed ?? WorldSeed) + Founders));
        foreach (var (index, name) in later.Index().Where(entry => !made.Contains(entry.Item)))
        {
            var character = leaders.Count == 0 ? 0 : leaders.MinBy(entry => (entry.Value, entry.Key)).Key;
            if (character != 0)
                leaders[character]++;
            var strength = index / Math.Max(1, later.Length - 1.0);
            Make(call, name, new Preset(Career.Simulated, Strength: strength, LeaderCharacter: character));
        }
        call.Random = call.Server.Random;
    }

    /// <summary>Whether a player is one of the simulated ones made after the founders.</summary>
    public static bool JoinedLater(Account player) =>
        player.IsSimulated && Array.IndexOf(Names, player.Status.nickname) >= Founders;

    static void Make(Call call, string name, Preset preset)
    {
        var player = preset.Create(call, null);
        player.Status.nickname = name;
        var origin = player.State<Origin>();
        (origin.IsSimulated, origin.HoursAway) = (true, call.Random.Next(LongestAbsenceHours));
    }

    /// <remarks>
    /// One who has spoken in a room since has logged in no earlier than that: a regular heard in the ticker a minute
    /// ago would otherwise read in the friend screens as gone for hours.
    /// </remarks>
    public static void KeepActive(Account player)
    {
        if (player.State<Origin>() is { IsSimulated: true } origin)
            player.Status.last_login_ts = (int)
                Math.Max(player.Call.Now - origin.HoursAway * TimeSpan.SecondsPerHour, origin.LastSeen);
    }

    /// <summary>Marks a simulated player as about now, as it says something where others read it.</summary>
    public static void Seen(Account player)
    {
        if (player.State<Origin>() is not { IsSimulated: true } origin)
            return;
        origin.LastSeen = player.Call.Now;
        KeepActive(player);
    }
}
