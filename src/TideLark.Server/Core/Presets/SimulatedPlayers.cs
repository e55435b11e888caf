namespace TideLark.Server;

/// <summary>Whether a player is simulated, and how long ago such a one always seems to have played.</summary>
sealed class Origin
{
    public bool IsSimulated { get; set; }
    public int HoursAway { get; set; }
}

/// <summary>The players who serve as guests, opponents, rankings and friends.</summary>
static class SimulatedPlayers
{
    const int LongestAbsenceHours = 40;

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

    /// <summary>How many there are: enough that a day of quests still finds guests who have not lent a card lately.</summary>
    public static int Count => Names.Length;

    /// <summary>
    /// Makes those whom the store lacks, weakest first, unless there are no cards to give them. Their leaders take each
    /// character in turn, so that whatever characters a party holds, most of them lead a card of another one.
    /// </summary>
    public static void Populate(Call call)
    {
        if (call.Masters.CollectibleCards() is not [_, ..] cards)
            return;
        var made = call
            .Everyone.Where(player => player.IsSimulated)
            .Select(player => player.Status.nickname)
            .ToHashSet();
        int[] characters = [.. cards.Select(card => card.character_id).Distinct().Order()];
        foreach (var (index, name) in Names.Index().Where(entry => !made.Contains(entry.Item)))
        {
            var preset = new Preset(
                Career.Simulated,
                Strength: index / (Names.Length - 1.0),
                LeaderCharacter: characters[index % characters.Length]
            );
            var player = preset.Create(call, null);
            player.Status.nickname = name;
            var origin = player.State<Origin>();
            (origin.IsSimulated, origin.HoursAway) = (true, call.Random.Next(LongestAbsenceHours));
        }
    }

    public static void KeepActive(Account player)
    {
        if (player.State<Origin>() is { IsSimulated: true } origin)
            player.Status.last_login_ts = (int)(player.Call.Now - origin.HoursAway * TimeSpan.SecondsPerHour);
    }
}
