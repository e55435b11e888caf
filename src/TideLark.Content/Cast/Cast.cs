/*
 * Holds the hotel's people as one fixed list, built once, which the lookups below filter or
 * search. Small helpers keep the entries short: one makes a head from hair, eyes and skin, another
 * makes a guest's three outfits, and both turn hex numbers into colours. Guests have a combat
 * role, a weapon, a suit and three outfits. Staff have None for role and weapon, the suit Free and
 * a single outfit. The static import lets entries write Blazer or Gown without a prefix.
 */
using static TideLark.Content.OutfitCut;

namespace TideLark.Content;

/// <summary>The guests and staff of the Hotel TideLark. Only the guests fight and have cards.</summary>
public static class Cast
{
    /// <summary>Leads the tutorial and hands out missions.</summary>
    public const int ConciergeId = 104;
    /// <summary>
    /// Used as the id in Nell's own entry below, so a lookup by this constant finds her even if the
    /// number changes. The other two staff ids work the same way.
    /// </summary>
    public const int ShopkeeperId = 117;

    /// <summary>Presides over the gacha.</summary>
    public const int FortuneTellerId = 211;

    /// <summary>
    /// First of four skin tones, running from the lightest to the darkest and written as red, green
    /// and blue bytes. They are shared, so a change here recolours everyone whose head names this
    /// tone, eight people in the list below.
    /// </summary>
    const uint Fair = 0xFFE9DA;
    /// <summary>
    /// Worn by Tobiah, Lucan, Junia and Briony.
    /// </summary>
    const uint Warm = 0xFBDCC0;
    /// <summary>
    /// Shared by a guest and a member of staff, Caspian and Nell.
    /// </summary>
    const uint Tan = 0xE3B088;
    /// <summary>
    /// Only Thessaly has this tone, so it can be adjusted without touching anyone else.
    /// </summary>
    const uint Brown = 0xB98060;
    /// <summary>
    /// The middle colour of every outfit, put in by Wearing rather than by the entries. Philippa's
    /// blazer names it as its accent too, so two of her three outfit colours are the same.
    /// </summary>
    const uint Gold = 0xE8B85C;
    /// <summary>
    /// An off-white, a little stronger in red than in blue, for clothes only. It serves as the
    /// cloth in some outfits, such as Perrin's greatcoat, and as the accent in others, such as
    /// Caspian's.
    /// </summary>
    const uint White = 0xF3F1EC;

    /// <summary>
    /// The twelve guests come first and the three staff after them; code that goes through the list
    /// sees this order. Ids must stay distinct, because a lookup stops at the first match. Guests
    /// described as "he" have the ids 1 to 5 and those described as "she" 51 to 57. The four suits
    /// are spread evenly, three guests to each: Dia, for one, belongs to Perrin, Maren and Junia.
    /// Striker, Guardian, Marksman, Trickster and Healer are held by two guests each, Caster and
    /// Supporter by one, so changing a guest's role or suit upsets that balance.
    /// </summary>
    public static IReadOnlyList<CastMember> All { get; } =
    [
        new(
            1,
            "Perrin",
            "Ashby",
            "Night porter",
            CombatRole.Striker,
            WeaponKind.Sword,
            CardType.Dia,
            Head(HairStyle.Short, Fringe.Choppy, 0xF7D27C, 0xE8A552, EyeShape.Round, 0x2FA5E8, Fair, Accessory.None),
            Wardrobe((Blazer, 0x2C4F96, 0xFFB347), (Greatcoat, White, 0x2C4F96), (Robe, 0x2F7FB5, 0xFFB347)),
            220,
            "Earnest to a fault, he will carry anyone's bags and everyone's troubles."
        ),
        new(
            2,
            "Tobiah",
            "Flint",
            "Shipwright",
            CombatRole.Guardian,
            WeaponKind.Hammer,
            CardType.Club,
            Head(HairStyle.Spiky, Fringe.Choppy, 0xE8663F, 0xFFA65C, EyeShape.Sharp, 0x37C47C, Warm, Accessory.Plaster),
            Wardrobe((Waistcoat, 0x23705A, 0xFFD166), (Blazer, 0x35303F, 0x5FD68B), (Robe, 0xB8402F, White)),
            165,
            "Loud, loyal and always hungry, he mends by morning whatever he broke at night."
        ),
        new(
            3,
            "Wren",
            "Halloway",
            "Stargazer",
            CombatRole.Marksman,
            WeaponKind.Bow,
            CardType.Spade,
            Head(
                HairStyle.Tousled,
                Fringe.Swept,
                0xE4EAF8,
                0xA5B0E8,
                EyeShape.Gentle,
                0x7A6CF0,
                Fair,
                Accessory.StarPin
            ),
            Wardrobe((Cape, 0x3A3782, 0x8FA0FF), (Waistcoat, 0x4B5FA8, 0xC9D2FF), (Robe, 0x272B5C, 0xB78CFF)),
            245,
            "He sleeps through the day, speaks in half sentences and has never missed a shot."
        ),
        new(
            4,
            "Caspian",
            "Rook",
            "Retired smuggler",
            CombatRole.Trickster,
            WeaponKind.Pistol,
            CardType.Heart,
            Head(
                HairStyle.Tousled,
                Fringe.Parted,
                0x3B3550,
                0x7A4668,
                EyeShape.Sharp,
                0xF0A830,
                Tan,
                Accessory.Earring
            ),
            Wardrobe((Greatcoat, 0x8E2A3C, White), (Waistcoat, 0x2B2838, 0xFF6F61), (Sailor, 0x27406E, 0xFF6F61)),
            135,
            "A charming liar who has owed the hotel for his room since the spring before last."
        ),
        new(
            5,
            "Lucan",
            "Verity",
            "Ship's doctor",
            CombatRole.Healer,
            WeaponKind.Book,
            CardType.Club,
            Head(
                HairStyle.Short,
                Fringe.Parted,
                0x5E9C84,
                0x35635F,
                EyeShape.Gentle,
                0xC98A3C,
                Warm,
                Accessory.Glasses
            ),
            Wardrobe((Greatcoat, 0xE6EBE8, 0x3BA872), (Blazer, 0x54402F, 0xD9C27A), (Cape, 0x24584A, 0xBDF0C8)),
            150,
            "Dry and exact, he prescribes tea for most things and is usually right."
        ),
        new(
            51,
            "Isaura",
            "Vane",
            "Duellist",
            CombatRole.Striker,
            WeaponKind.Spear,
            CardType.Heart,
            Head(HairStyle.Long, Fringe.Blunt, 0x3A3A6E, 0x6A4590, EyeShape.Sharp, 0xF0506E, Fair, Accessory.Ribbon),
            Wardrobe((Blazer, 0xB32F48, 0x2A2548), (Gown, 0x8F1F3F, 0xFF8A8A), (Robe, White, 0xD83A52)),
            300,
            "Proud heir to a sunken house, she keeps every promise and hides a love of sweets."
        ),
        new(
            52,
            "Maren",
            "Tidewell",
            "Lighthouse keeper",
            CombatRole.Caster,
            WeaponKind.Lantern,
            CardType.Dia,
            Head(HairStyle.Wavy, Fringe.Swept, 0x52CFC6, 0x3A86C8, EyeShape.Gentle, 0xF5A623, Fair, Accessory.StarPin),
            Wardrobe((Cape, 0xEDE6D6, 0xFFB347), (Gown, 0x1F6F94, 0xFFD98A), (Sailor, 0x2AA6B0, 0xFFB347)),
            330,
            "Calm as slack water, she hears the sea talk and sometimes answers aloud."
        ),
        new(
            53,
            "Odile",
            "Marchetti",
            "Lounge singer",
            CombatRole.Supporter,
            WeaponKind.Staff,
            CardType.Heart,
            Head(HairStyle.Bob, Fringe.Swept, 0xF9A8C8, 0xE06FA8, EyeShape.Round, 0x5A6CF0, Fair, Accessory.Flower),
            Wardrobe((Gown, 0x5A3590, 0xFF8FB0), (Blazer, White, 0xFF6F91), (Robe, 0xF08AA8, 0x6A3FA0)),
            392,
            "She treats every battle as an encore and every friend as a front-row seat."
        ),
        new(
            54,
            "Junia",
            "Sparks",
            "Lift engineer",
            CombatRole.Marksman,
            WeaponKind.Pistol,
            CardType.Dia,
            Head(
                HairStyle.TwinTails,
                Fringe.Choppy,
                0xFFAE52,
                0xF2703C,
                EyeShape.Round,
                0x27B8A8,
                Warm,
                Accessory.Goggles
            ),
            Wardrobe((Waistcoat, 0x7A4E30, 0x3FD0C9), (Sailor, 0xE08A2E, 0x2C4F96), (Gown, 0xF2C14E, 0x3FD0C9)),
            440,
            "She takes things apart to see why they work, and talks faster than they explode."
        ),
        new(
            55,
            "Sable",
            "Quill",
            "House detective",
            CombatRole.Trickster,
            WeaponKind.Daggers,
            CardType.Spade,
            Head(HairStyle.Bob, Fringe.Blunt, 0x8C6AD8, 0x4A3A94, EyeShape.Sharp, 0xFFD24A, Fair, Accessory.Beret),
            Wardrobe((Greatcoat, 0x2E2C4E, 0x9A8CFF), (Gown, 0x25234A, 0xB78CFF), (Waistcoat, 0x62508E, 0xFFD24A)),
            277,
            "She knows what you did, how you did it and where you left your umbrella."
        ),
        new(
            56,
            "Briony",
            "Fairweather",
            "Roof gardener",
            CombatRole.Healer,
            WeaponKind.Staff,
            CardType.Club,
            Head(HairStyle.Braid, Fringe.Parted, 0xA9714A, 0xD9A066, EyeShape.Gentle, 0x4DBB5F, Warm, Accessory.Flower),
            Wardrobe((Sailor, 0x3F9463, 0xFFD166), (Gown, 0x6DBB86, White), (Cape, 0x8A5A3A, 0x9BE8A0)),
            349,
            "Soft-spoken and unshockable, she names her plants after chimeras she has met."
        ),
        new(
            57,
            "Thessaly",
            "Storm",
            "Harbour captain",
            CombatRole.Guardian,
            WeaponKind.Sword,
            CardType.Spade,
            Head(
                HairStyle.Ponytail,
                Fringe.Parted,
                0xF2F0F5,
                0x9CC4F0,
                EyeShape.Sharp,
                0x3AA8F0,
                Brown,
                Accessory.Earring
            ),
            Wardrobe((Greatcoat, 0x23427E, White), (Gown, 0xE8ECF5, 0x4A7CE0), (Sailor, 0x1C2F5E, 0x7C8CFF)),
            247,
            "First aboard and last ashore, she laughs hardest in the worst weather."
        ),
        new(
            ConciergeId,
            "Philippa",
            "Bell",
            "Concierge",
            CombatRole.None,
            WeaponKind.None,
            CardType.Free,
            Head(HairStyle.Bob, Fringe.Parted, 0x7A4A3A, 0xB8744E, EyeShape.Round, 0x2FB8B0, Fair, Accessory.PorterCap),
            [Wearing("Front Desk", (Blazer, 0xC2413F, Gold))],
            415,
            "She has a list for everything, and a list of her lists."
        ),
        new(
            ShopkeeperId,
            "Nell",
            "Farthing",
            "Shopkeeper",
            CombatRole.None,
            WeaponKind.None,
            CardType.Free,
            Head(HairStyle.Buns, Fringe.Blunt, 0x6FA8F0, 0xA8E0FF, EyeShape.Round, 0xF08A3C, Tan, Accessory.Headband),
            [Wearing("Shop Counter", (Waistcoat, 0x2A7A8C, 0xFFD166))],
            466,
            "She could sell salt water to a sailor, and has."
        ),
        new(
            FortuneTellerId,
            "Selene",
            "Noctis",
            "Fortune teller",
            CombatRole.None,
            WeaponKind.None,
            CardType.Free,
            Head(
                HairStyle.Wavy,
                Fringe.Parted,
                0xD8C4FA,
                0x8F7AE8,
                EyeShape.Gentle,
                0xE85AB0,
                Fair,
                Accessory.WitchHat
            ),
            [Wearing("Moon Parlour", (Cape, 0x35246A, 0x3FD0C9))],
            294,
            "She knows who will check in tomorrow, but prefers to act surprised."
        ),
    ];

    /// <summary>
    /// Each member decides by its own IsPlayable, so no list of guests has to be kept in step here.
    /// The filter runs again on each enumeration and keeps the order of the full list.
    /// </summary>
    public static IEnumerable<CastMember> Playable => All.Where(member => member.IsPlayable);

    /// <summary>
    /// Searches staff as well as guests: 104 gives Philippa, though she does not fight. An id that
    /// nobody has, such as 6, ends in an exception that names it, so callers need not check for
    /// null.
    /// </summary>
    public static CastMember ById(int id) =>
        All.FirstOrDefault(member => member.Id == id) ?? throw new ArgumentException($"No character has the id {id}.");

    /// <summary>
    /// Takes colours as plain numbers in two pairs, roots before tips and iris before skin. The
    /// compiler cannot tell the two of a pair apart, so a swap shows only in the picture. Perrin's
    /// hair, for example, goes from 0xF7D27C at the roots to 0xE8A552 at the tips.
    /// </summary>
    static Looks Head(
        HairStyle hair,
        Fringe fringe,
        uint roots,
        uint tips,
        EyeShape eyes,
        uint iris,
        uint skin,
        Accessory accessory
    ) => new(hair, fringe, Color.Hex(roots), Color.Hex(tips), eyes, Color.Hex(iris), Color.Hex(skin), accessory);

    /// <summary>
    /// Position decides the name: the first set of clothes becomes "Night Watch", the second
    /// "Moonlight Gala" and the third "Lantern Festival". For Perrin that makes the blazer his
    /// everyday outfit, the greatcoat his gala one and the robe his festival one. Reordering the
    /// arguments in an entry therefore renames the clothes. Staff skip this method, since they have
    /// one outfit with a name of its own.
    /// </summary>
    static Outfit[] Wardrobe(
        (OutfitCut, uint, uint) everyday,
        (OutfitCut, uint, uint) gala,
        (OutfitCut, uint, uint) festival
    ) => [Wearing("Night Watch", everyday), Wearing("Moonlight Gala", gala), Wearing("Lantern Festival", festival)];

    /// <summary>
    /// Each set of clothes gives a cut, the cloth and the accent, in that order; the gold goes in
    /// between the two colours. Perrin's (Blazer, 0x2C4F96, 0xFFB347) thus becomes an outfit of
    /// blue cloth, gold and an orange accent.
    /// </summary>
    static Outfit Wearing(string name, (OutfitCut Cut, uint Cloth, uint Accent) clothes) =>
        new(name, clothes.Cut, Color.Hex(clothes.Cloth), Color.Hex(Gold), Color.Hex(clothes.Accent));
}
