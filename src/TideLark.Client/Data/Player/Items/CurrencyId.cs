namespace TideLark.Data.Player;

/// <summary>The item ids of the currencies, which are held in the account row and not in the item list.</summary>
public static class CurrencyId
{
    public const int JemPay = 101;
    public const int JemFree = 102;
    public const int BerryPay = 201;
    public const int BerryFree = 202;
    public const int CrystalPay = 301;
    public const int CrystalFree = 302;
    public const int FriendPoint = 401;
    public const int Money = 501;
    public const int QuestTicket = 40001;
    public const int SPQuestKey = 50001;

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
