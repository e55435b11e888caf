/*
 * Gives names to the ids of particular items, so that code can point to a row of the item table
 * without writing its number.
 */
namespace TideLark.Data.Master;

/// <summary>The items that the client knows by id.</summary>
public enum ItemID
{
    /// <summary>
    /// Fails MasterItemDataEntity.IsValidId, which accepts only ids above 0.
    /// </summary>
    None = 0,
    JemPay = 101,
    Jem = 102,
    BerryPay = 201,
    Berry = 202,
    CrystalPay = 301,
    Crystal = 302,
    FriendPoint = 401,
    Gold = 501,
    RaidCoin = 601,
    RaidCoin2 = 602,
    PvPCoin = 701,
    AlmightyExp = 1001,
    SpadeExp = 1101,
    HeartExp = 1201,
    ClubExp = 1301,
    DiaExp = 1401,
    Stamina1P = 11001,
    StaminaFull = 11002,
    StaminaFullImmediate = 11003,
    ArenaStamina1P = 12001,
    ArenaStaminaFullImmediate = 12003,
    AdventureTicket = 40001,
    SPOpenKey = 50001,
    PlayerInfoUpdateTicket = 70001,
}
