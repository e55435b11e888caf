/*
 * Ties each item id to the name and drawing that stand for it, and builds the icon names of
 * spheres, medals and skills. Items is a fixed table that Item searches by id; the gacha's detail
 * page uses it to print what a draw costs. An item's icon name comes from its id, while the other
 * icon names are put together from enum members through Word. Whatever draws a picture and
 * whatever refers to it must take the name from the same method, or the two stop matching.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Every item, and the names of the sphere, medal and skill icons that tables may use.</summary>
public static class Catalogue
{
    /// <summary>
    /// These ids are plain ints, so code that wants an ItemID has to cast them, as GachaRecipe does
    /// with the two gacha tickets. A changed number also changes the icon name: 13001 gives
    /// item_13001.
    /// </summary>
    public const int RaidStaminaPoint = 13001;
    public const int RaidStaminaTicket = 13003;
    public const int GachaTicket = 20001;
    public const int RareGachaTicket = 20002;
    /// <summary>
    /// Each of the three vouchers has a category of its own in Items: MedalExchangeTicket,
    /// OtherTicket and CardExchangeTicket, in this order.
    /// </summary>
    public const int MedalExchangeTicket = 60001;
    public const int SupplyExchangeTicket = 60002;
    public const int CardExchangeTicket = 60003;
    /// <summary>
    /// The three chests share one motif and are told apart by colour and by category, one each for
    /// head, left and right.
    /// </summary>
    public const int RaidHeadChest = 80001;
    public const int RaidLeftChest = 80002;
    public const int RaidRightChest = 80003;
    public const int EventToken = 90001;

    /// <summary>The colour types of spheres, from D to S, then the king's.</summary>
    public static IReadOnlyList<int> SphereColors { get; } = [1, 2, 3, 4, 5, 9];

    /// <summary>The motifs that spheres and medals can bear.</summary>
    public static IReadOnlyList<Motif> Emblems { get; } =
    [Motif.Sword, Motif.Shield, Motif.Heart, Motif.Star, Motif.Moon, Motif.Bolt, Motif.Wave, Motif.Anchor];

    /// <summary>
    /// Each entry gives id, name, motif and colour, then the optional emblem and category. An entry
    /// without a category gets the enum's default value; the chests pass null for the emblem only
    /// to reach the category after it. A paid currency repeats the motif and colour of its free
    /// twin and differs by the star laid over it. The suit EXP books take their colour from
    /// Palette.Of, so they follow a change of suit colour. Keep ids unique, as Item returns the
    /// first match.
    /// </summary>
    public static IReadOnlyList<CatalogueItem> Items { get; } =
    [
        new((int)ItemID.JemPay, "Paid Jewel", Motif.Gem, Violet, Motif.Star),
        new((int)ItemID.Jem, "Jewel", Motif.Gem, Violet),
        new((int)ItemID.BerryPay, "Paid Berry", Motif.Berry, Coral, Motif.Star),
        new((int)ItemID.Berry, "Berry", Motif.Berry, Coral),
        new((int)ItemID.CrystalPay, "Paid Crystal", Motif.Crystal, Glass, Motif.Star),
        new((int)ItemID.Crystal, "Crystal", Motif.Crystal, Glass),
        new((int)ItemID.FriendPoint, "Friend Points", Motif.Shell, Color.Hex(0xFF9AB8)),
        new((int)ItemID.Gold, "Gold", Motif.Coin, Brass, Motif.Anchor, ItemCategory.Money),
        new((int)ItemID.RaidCoin, "Raid Coin", Motif.Coin, Violet, Motif.Wave),
        new((int)ItemID.RaidCoin2, "Sovereign Coin", Motif.Coin, Coral, Motif.Flame),
        new((int)ItemID.PvPCoin, "Arena Coin", Motif.Coin, Mist, Motif.Sword),
        new((int)ItemID.AlmightyExp, "Free EXP", Motif.Book, Glass, Motif.Star, ItemCategory.ExpAll),
        new((int)ItemID.SpadeExp, "Spade EXP", Motif.Book, Of(CardType.Spade), Motif.Spade, ItemCategory.ExpSpade),
        new((int)ItemID.HeartExp, "Heart EXP", Motif.Book, Of(CardType.Heart), Motif.Heart, ItemCategory.ExpHeart),
        new((int)ItemID.ClubExp, "Club EXP", Motif.Book, Of(CardType.Club), Motif.Club, ItemCategory.ExpClub),
        new((int)ItemID.DiaExp, "Diamond EXP", Motif.Book, Of(CardType.Dia), Motif.Diamond, ItemCategory.ExpDiamond),
        new((int)ItemID.Stamina1P, "Stamina", Motif.Bolt, Glass),
        new((int)ItemID.StaminaFull, "Tide Tonic", Motif.Potion, Glass, Motif.Drop),
        new((int)ItemID.StaminaFullImmediate, "Stamina Refill", Motif.Potion, Of(CardType.Club), Motif.Bolt),
        new((int)ItemID.ArenaStamina1P, "Arena Stamina", Motif.Swords, Coral),
        new((int)ItemID.ArenaStaminaFull, "Arena Ticket", Motif.Ticket, Coral, Motif.Sword),
        new((int)ItemID.ArenaStaminaFullImmediate, "Arena Refill", Motif.Potion, Coral, Motif.Sword),
        new(RaidStaminaPoint, "Raid Stamina", Motif.Flame, Coral),
        new((int)ItemID.RaidStaminaFull, "Raid Ticket", Motif.Ticket, Violet, Motif.Wave),
        new(RaidStaminaTicket, "Raid Refill", Motif.Potion, Violet, Motif.Wave),
        new(GachaTicket, "Invitation", Motif.Ticket, Of(CardType.Spade), Motif.Moon),
        new(RareGachaTicket, "Gilded Invitation", Motif.Ticket, Brass, Motif.Star),
        new((int)ItemID.AdventureTicket, "Skip Ticket", Motif.Ticket, Glass, Motif.Hourglass),
        new((int)ItemID.SPOpenKey, "Master Key", Motif.Key, Brass),
        new(MedalExchangeTicket, "Medal Voucher", Motif.Ticket, Mist, Motif.Shield, ItemCategory.MedalExchangeTicket),
        new(
            SupplyExchangeTicket,
            "Supply Voucher",
            Motif.Ticket,
            Of(CardType.Club),
            Motif.Anchor,
            ItemCategory.OtherTicket
        ),
        new(CardExchangeTicket, "Guest Voucher", Motif.Ticket, Coral, Motif.Bell, ItemCategory.CardExchangeTicket),
        new((int)ItemID.PlayerInfoUpdateTicket, "Registry Quill", Motif.Quill, Foam),
        new(RaidHeadChest, "Crown Chest", Motif.Chest, Violet, null, ItemCategory.RaidEvaluationRewardHead),
        new(RaidLeftChest, "Port Chest", Motif.Chest, Coral, null, ItemCategory.RaidEvaluationRewardLeft),
        new(
            RaidRightChest,
            "Starboard Chest",
            Motif.Chest,
            Of(CardType.Club),
            null,
            ItemCategory.RaidEvaluationRewardRight
        ),
        new(EventToken, "Festival Bell", Motif.Bell, Brass),
    ];

    /// <summary>
    /// Throws on an unknown id rather than returning null, so a gacha step priced in an item
    /// without an entry stops its detail page from being made. Item(20001) gives the Invitation,
    /// and a price of 10 then reads "Invitation x10". A free step is not looked up.
    /// </summary>
    public static CatalogueItem Item(int id) =>
        Items.FirstOrDefault(item => item.Id == id) ?? throw new ArgumentException($"No item has the id {id}.");

    /// <summary>The icon of a sphere, or of a piece of one; the emblem is one of <see cref="Emblems"/>.</summary>
    public static string SphereIcon(int colorType, Motif emblem, bool isPiece = false) =>
        $"sphere_{colorType}_{Word(emblem)}{(isPiece ? "_piece" : "")}";

    /// <summary>The icon of a medal; the emblem is one of <see cref="Emblems"/>.</summary>
    public static string MedalIcon(MedalShapeType shape, MedalRarity rarity, Motif emblem) =>
        $"medal_{Word(shape)}_{Word(rarity)}_{Word(emblem)}";

    /// <summary>The white sign of a skill; every motif has one.</summary>
    public static string SkillIcon(Motif motif) => $"skill_{Word(motif)}";

    /// <summary>The plate behind a skill's sign, in the colour of a suit or, for Free, of sea glass.</summary>
    public static string SkillBase(CardType suit) => $"skill_base_{Word(suit)}";

    static string Word(Enum value) => value.ToString().ToLowerInvariant();
}
