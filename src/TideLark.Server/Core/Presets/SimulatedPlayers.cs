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
    ];

    /// <summary>Makes them, weakest first, unless the store has them or there are no cards to give them.</summary>
    public static void Populate(Call call)
    {
        if (call.Masters.Get<MasterCardData>().Count == 0 || call.Everyone.Any(player => player.IsSimulated))
            return;
        foreach (var (index, name) in Names.Index())
        {
            var player = new Preset(Career.Simulated, Strength: index / (Names.Length - 1.0)).Create(call, null);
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
