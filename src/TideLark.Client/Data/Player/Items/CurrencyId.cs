/*
 * Gives the currencies' item ids as integer constants and tells whether an item id is one of them.
 * Paid and free amounts of the same currency have separate ids.
 */
namespace TideLark.Data.Player;

/// <summary>The item ids of the currencies, which are held in the account row and not in the item list.</summary>
public static class CurrencyId
{
    public const int JemPay = (int)ItemID.JemPay;
    public const int JemFree = (int)ItemID.Jem;
    public const int BerryPay = (int)ItemID.BerryPay;
    public const int BerryFree = (int)ItemID.Berry;
    public const int CrystalPay = (int)ItemID.CrystalPay;
    public const int CrystalFree = (int)ItemID.Crystal;
    public const int FriendPoint = (int)ItemID.FriendPoint;
    public const int Money = (int)ItemID.Gold;
    public const int QuestTicket = (int)ItemID.AdventureTicket;
    public const int SPQuestKey = (int)ItemID.SPOpenKey;

    /// <summary>
    /// The pattern accepts only constants, which is why the ids above are const. A currency added
    /// there is recognised only once it is listed here too.
    /// </summary>
    public static bool IsCurrency(int itemId) =>
        itemId
            is JemPay
                or JemFree
                or BerryPay
                or BerryFree
                or CrystalPay
                or CrystalFree
                or FriendPoint
                or Money
                or QuestTicket
                or SPQuestKey;
}
