/*
 * Holds the cards as fixed data, finds one by id, and filters out those of the opening battle. A
 * card names no character: CastCard works that out from the id, so 51002 belongs to character 51
 * as its number 2. Member and Outfit are looked up when they are read, not when the table is
 * built, so a wrong character or costume number goes unnoticed here. The gacha banners take their
 * featured cards through ById.
 */
using static TideLark.Content.Scenery;
using static TideLark.Data.Master.CardType;

namespace TideLark.Content;

/// <summary>Every card of the cast: three for each guest, and the three of the opening battle.</summary>
public static class CastCards
{
    /// <summary>
    /// Ids must be unique, since ById stops at the first match. Number 991 marks the opening
    /// battle: 2991 % 1000 is 991, so Collectable drops that card, while 2701 stays in. The wear
    /// counts from 1 and needs an entry in the character's Outfits, which is read at wear - 1.
    /// </summary>
    public static IReadOnlyList<CastCard> All { get; } =
    [
        new(1001, "First Night on Duty", 2, Dia, 1, Lobby),
        new(1002, "A Borrowed White Coat", 3, Spade, 2, Ballroom),
        new(1003, "Blade of the Morning Tide", 4, Dia, 3, Dawn),
        new(1991, "The Bell Rings Twice", 3, Dia, 1, Harbour),
        new(2001, "Too Tight at the Collar", 3, Heart, 2, Ballroom),
        new(2002, "Festival Thunder", 4, Club, 3, Festival),
        new(2701, "Sawdust and Salt", 2, Club, 1, Harbour),
        new(2991, "Hold the Pier", 3, Club, 1, Harbour),
        new(3001, "Awake After Midnight", 2, Spade, 1, Belfry),
        new(3002, "A Quiet Corner", 3, Club, 2, Library),
        new(3003, "Arrow of Falling Stars", 4, Spade, 3, Lighthouse),
        new(4001, "Put It on My Bill", 1, Heart, 1, Market),
        new(4002, "Five Aces", 3, Dia, 2, Lobby),
        new(4003, "The Last Honest Voyage", 4, Heart, 3, Dawn),
        new(5001, "House Call", 1, Club, 1, Library),
        new(5002, "Tea at Eleven", 3, Heart, 2, Lobby),
        new(5003, "Remedy for the Deep", 4, Club, 3, Grotto),
        new(51001, "Crimson Waltz", 4, Heart, 2, Ballroom),
        new(51002, "One Candied Apple", 3, Dia, 3, Festival),
        new(51701, "Heir of the Sunken House", 2, Heart, 1, Belfry),
        new(51991, "Stand Behind Me", 3, Heart, 1, Harbour),
        new(52001, "Keeper of the Light", 2, Dia, 1, Lighthouse),
        new(52002, "What the Sea Said", 4, Dia, 2, Grotto),
        new(52003, "Shore Leave", 3, Spade, 3, Dawn),
        new(53001, "The Late Set", 2, Heart, 1, Lobby),
        new(53002, "Matinee Idol", 3, Club, 2, Garden),
        new(53003, "Song of a Thousand Lanterns", 4, Heart, 3, Festival),
        new(54001, "Going Up", 1, Dia, 1, Market),
        new(54002, "Full Steam Ahead", 3, Club, 2, Harbour),
        new(54003, "Fireworks of Her Own", 4, Dia, 3, Festival),
        new(55001, "Do Not Disturb", 1, Spade, 1, Library),
        new(55002, "Midnight Unmasking", 4, Spade, 2, Belfry),
        new(55003, "Undercover", 3, Heart, 3, Market),
        new(56001, "Rooftop Seedlings", 2, Club, 1, Garden),
        new(56002, "The Moonflower Opens", 4, Club, 2, Garden),
        new(56003, "Gathering Sea Herbs", 3, Dia, 3, Grotto),
        new(57001, "All Hands", 2, Spade, 1, Harbour),
        new(57002, "Admiral of the Ballroom", 3, Spade, 2, Ballroom),
        new(57003, "Eye of the Storm", 4, Spade, 3, Lighthouse),
    ];

    /// <summary>The cards that a player can own.</summary>
    public static IEnumerable<CastCard> Collectable => All.Where(card => !card.IsTutorial);

    /// <summary>
    /// An unknown id throws. GachaRecipe calls this while its static Banners are built, so a wrong
    /// id there makes that whole type fail to initialise.
    /// </summary>
    public static CastCard ById(int id) =>
        All.FirstOrDefault(card => card.Id == id) ?? throw new ArgumentException($"No card has the id {id}.");
}
