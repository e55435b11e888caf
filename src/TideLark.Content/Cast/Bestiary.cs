/*
 * Holds the chimeras as fixed data: ten ordinary ones in a list and the raid boss on its own. Each
 * is made by one helper that turns plain hex numbers into colours, and the two static imports let
 * the entries name shapes and suits without a prefix. Lookup by card id searches both groups,
 * while code that wants only the ordinary ones reads the list itself.
 */
using static TideLark.Content.ChimeraShape;
using static TideLark.Data.Master.CardType;

namespace TideLark.Content;

/// <summary>The chimeras, weakest first, and the raid boss.</summary>
public static class Bestiary
{
    /// <summary>
    /// The position in this list carries the order of strength; neither size nor suit does. Riptide
    /// Serpent at 1.5, for one, stands before Breakwater Golem at 1.3. Card ids rise by 1000 from
    /// one entry to the next, from 501001 to 510001, and each entry has a shape of its own.
    /// </summary>
    public static IReadOnlyList<Chimera> Chimeras { get; } =
    [
        Beast(
            501001,
            "Gloomling",
            Wisp,
            Spade,
            0x7A52C8,
            0xE8B85C,
            0xFFF07A,
            0.75f,
            "A scrap of fog that grew horns. It blows out lamps and giggles in the dark."
        ),
        Beast(
            502001,
            "Brassclaw",
            Crab,
            Dia,
            0xE0683F,
            0xF2C46A,
            0x9FFFF0,
            0.8f,
            "It armours itself in stolen door knobs and will fight anyone for a spoon."
        ),
        Beast(
            503001,
            "Lantern Jelly",
            Jellyfish,
            Heart,
            0xF080B8,
            0xC0A0FF,
            0xFFF3B0,
            0.9f,
            "It drifts over the quays on damp nights. Pretty, until it shakes hands."
        ),
        Beast(
            504001,
            "Belfry Flitter",
            Bat,
            Spade,
            0x46488F,
            0xD868A8,
            0xFF7A6A,
            0.8f,
            "It roosts in bells and has picked up a shriek for every hour."
        ),
        Beast(
            505001,
            "Brine Hound",
            Hound,
            Club,
            0x2F8C8C,
            0xBFF5E8,
            0xFFD84A,
            1f,
            "Its mane is breaking surf. It follows wet footprints all the way home."
        ),
        Beast(
            506001,
            "Lurelight",
            Angler,
            Dia,
            0x33589E,
            0x52D0C0,
            0xFFE27A,
            1f,
            "Many a late guest has mistaken its lamp for the hotel's front door."
        ),
        Beast(
            507001,
            "Tollkeeper Owl",
            Owl,
            Club,
            0x8A6648,
            0xEAD6A8,
            0x7AFFA8,
            1.1f,
            "It asks who goes there, and takes a memory from those who answer."
        ),
        Beast(
            508001,
            "Riptide Serpent",
            Serpent,
            Club,
            0x35A874,
            0xFF8A66,
            0xFFF07A,
            1.5f,
            "A current that learned to hunt. It coils round ships to hear them creak."
        ),
        Beast(
            509001,
            "Drowned Knell",
            Bell,
            Heart,
            0xB88A44,
            0x4FB8A0,
            0xFF6A7A,
            1.4f,
            "The lost bell of the old belfry, still ringing for a town beneath the bay."
        ),
        Beast(
            510001,
            "Breakwater Golem",
            Golem,
            Dia,
            0x6C7C9C,
            0xFF8A78,
            0x62F5E8,
            1.3f,
            "The sea wall stood still for three hundred years, and has had enough."
        ),
    ];

    /// <summary>
    /// Kept out of the list above so that going through the ordinary chimeras does not meet it. Its
    /// size of 3 is twice that of the largest of them.
    /// </summary>
    public static Chimera RaidBoss { get; } =
        Beast(
            701001,
            "Maelstrom Sovereign",
            Kraken,
            Spade,
            0x6A3AA0,
            0xF0C060,
            0x5AFFE8,
            3f,
            "The crowned thing beneath the harbour. Every tide is only its breathing."
        );

    /// <summary>
    /// Puts the boss last, after the strongest ordinary chimera, and leaves the list itself
    /// unchanged.
    /// </summary>
    public static IEnumerable<Chimera> All => Chimeras.Append(RaidBoss);

    /// <summary>
    /// Throws InvalidOperationException for an id that nothing here has. The first match wins, so a
    /// repeated id would hide the later entry.
    /// </summary>
    public static Chimera ById(int cardId) => All.First(chimera => chimera.CardId == cardId);

    /// <summary>
    /// Body, trim and glow are three numbers in a row, so swapping two of them still compiles and
    /// only shows in the colours.
    /// </summary>
    static Chimera Beast(
        int id,
        string name,
        ChimeraShape shape,
        CardType suit,
        uint body,
        uint trim,
        uint glow,
        float size,
        string lore
    ) => new(id, name, shape, suit, Color.Hex(body), Color.Hex(trim), Color.Hex(glow), size, lore);
}
