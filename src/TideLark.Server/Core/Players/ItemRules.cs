namespace TideLark.Server;

/// <summary>What the server knows about particular items.</summary>
static class ItemRules
{
    const ItemID RaidStamina1P = (ItemID)13001;
    const ItemID RaidStaminaFullImmediate = (ItemID)13003;

    /// <summary>The pool of card experience that an item id stands for.</summary>
    public static CardType? ExpPool(int itemId) =>
        (ItemID)itemId switch
        {
            ItemID.AlmightyExp => CardType.Free,
            ItemID.SpadeExp => CardType.Spade,
            ItemID.HeartExp => CardType.Heart,
            ItemID.ClubExp => CardType.Club,
            ItemID.DiaExp => CardType.Dia,
            _ => null,
        };

    /// <summary>What an item restores the moment it is received: one point, or a whole cap.</summary>
    public static (Stamina Kind, bool IsFull)? Restores(int itemId) =>
        (ItemID)itemId switch
        {
            ItemID.Stamina1P => (Stamina.Quest, false),
            ItemID.StaminaFullImmediate => (Stamina.Quest, true),
            ItemID.ArenaStamina1P => (Stamina.Arena, false),
            ItemID.ArenaStaminaFullImmediate => (Stamina.Arena, true),
            RaidStamina1P => (Stamina.Raid, false),
            RaidStaminaFullImmediate => (Stamina.Raid, true),
            _ => null,
        };

    /// <summary>The setting that limits how much can be held.</summary>
    public static GlobalDataId LimitOf(Goods goods) =>
        (goods.Type, (ItemID)goods.Id) switch
        {
            (ItemType.Sphere, _) => GlobalDataId.SPHERE_BOX_LIMIT,
            (ItemType.Medal, _) => GlobalDataId.MEDAL_BOX_LIMIT,
            (ItemType.Item, ItemID.Jem or ItemID.JemPay) => GlobalDataId.JEM_BOX_LIMIT,
            (ItemType.Item, ItemID.Berry or ItemID.BerryPay) => GlobalDataId.BERRY_BOX_LIMIT,
            (ItemType.Item, ItemID.Crystal or ItemID.CrystalPay) => GlobalDataId.CRYSTAL_BOX_LIMIT,
            (ItemType.Item, ItemID.FriendPoint) => GlobalDataId.FRIEND_POINT_LIMIT,
            (ItemType.Item, ItemID.Gold) => GlobalDataId.GOLD_BOX_LIMIT,
            _ => GlobalDataId.NONE,
        };

    /// <summary>The status that tells the client what the player is short of.</summary>
    public static int ShortageOf(Goods goods) =>
        (goods.Type, (ItemID)goods.Id) switch
        {
            (ItemType.Sphere, _) => ERR_USER_SPHERE,
            (_, ItemID.Gold) => ERR_USER_MONEY,
            (_, ItemID.Jem or ItemID.JemPay) => ERR_USER_JEM,
            (_, ItemID.Berry or ItemID.BerryPay) => ERR_USER_BERRY,
            (_, ItemID.Crystal or ItemID.CrystalPay) => ERR_USER_CRYSTAL,
            (_, ItemID.FriendPoint) => ERR_USER_FRIEND_POINT,
            (_, ItemID.AdventureTicket) => ERR_USER_TICKET,
            (_, ItemID.SPOpenKey) => ERR_USER_QUEST_SP_OPEN_TICKET,
            (_, ItemID.AlmightyExp) => ERR_USER_EXP_POINT_ALMIGHTY,
            (_, ItemID.SpadeExp) => ERR_USER_EXP_POINT_SPADE,
            (_, ItemID.HeartExp) => ERR_USER_EXP_POINT_HEART,
            (_, ItemID.ClubExp) => ERR_USER_EXP_POINT_CLUB,
            (_, ItemID.DiaExp) => ERR_USER_EXP_POINT_DIAMOND,
            _ => ERR_USER_ITEM_NUM,
        };

    /// <summary>A price in the free kind of a currency can be paid in both kinds; one in the paid kind cannot.</summary>
    public static bool TakesEitherKind(int currencyId) =>
        currencyId is CurrencyId.JemFree or CurrencyId.BerryFree or CurrencyId.CrystalFree;
}
