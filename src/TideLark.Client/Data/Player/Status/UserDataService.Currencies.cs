/*
 * Reads and changes the balances held in UserStatusData; nothing is stored here. A balance changes
 * in one of three ways: a setter overwrites it through Store, the Use methods go through Spend,
 * and the Add and Gain methods go through Earn. Each path refreshes the header after the change,
 * so code that writes to UserStatusData directly has to do that itself. Jem, berry and crystal
 * have a free and a paid balance, each with its own currency id.
 */
namespace TideLark.Data.Player;

// Spending never checks the balance: callers ask the Have operations first.
partial class UserDataService
{
    public int Jem => UserStatusData.Jem;
    public int Berry => UserStatusData.Berry;
    public int Crystal => UserStatusData.Crystal;
    public int QuestTicket => UserStatusData.quest_ticket;
    public int SPQuestKey => UserStatusData.quest_sp_open_ticket;

    /// <summary>
    /// A compound assignment such as Money -= 30 reads the balance, then passes the result to
    /// Store, which stops it at 0.
    /// </summary>
    public int Money
    {
        get => UserStatusData.money;
        set => Store(ref UserStatusData.money, value);
    }
    public int FriendPoint
    {
        get => UserStatusData.friend_point;
        set => Store(ref UserStatusData.friend_point, value);
    }
    public int JemFree
    {
        get => UserStatusData.jem;
        set => Store(ref UserStatusData.jem, value);
    }
    public int JemPay
    {
        get => UserStatusData.jem_pay;
        set => Store(ref UserStatusData.jem_pay, value);
    }
    public int BerryFree
    {
        get => UserStatusData.berry;
        set => Store(ref UserStatusData.berry, value);
    }
    public int BerryPay
    {
        get => UserStatusData.berry_pay;
        set => Store(ref UserStatusData.berry_pay, value);
    }
    public int CrystalFree
    {
        get => UserStatusData.crystal;
        set => Store(ref UserStatusData.crystal, value);
    }
    public int CrystalPay
    {
        get => UserStatusData.crystal_pay;
        set => Store(ref UserStatusData.crystal_pay, value);
    }

    /// <summary>
    /// An amount equal to the balance is enough: 100 held covers a price of 100.
    /// </summary>
    public bool HaveMoney(int amount) => Money >= amount;

    public bool HaveFriendPoint(int amount) => FriendPoint >= amount;

    /// <summary>
    /// Compares Jem, not JemFree or JemPay, so a caller about to use UseJemFree or UseJemPay
    /// compares that balance itself.
    /// </summary>
    public bool HaveJem(int amount) => Jem >= amount;

    public bool HaveBerry(int amount) => Berry >= amount;

    public bool HaveCrystal(int amount) => Crystal >= amount;

    public void UseMoney(int amount) => Spend(CurrencyId.Money, amount);

    public void UseFriendPoint(int amount) => Spend(CurrencyId.FriendPoint, amount);

    public void UseQuestTicket(int amount) => Spend(CurrencyId.QuestTicket, amount);

    public void UseSPQuestKey(int amount) => Spend(CurrencyId.SPQuestKey, amount);

    /// <summary>
    /// Passes the same id as UseJemFree; only the together flag tells the two apart, so dropping it
    /// would turn this into UseJemFree. Berry and crystal follow the same pattern.
    /// </summary>
    public void UseJem(int amount) => Spend(CurrencyId.JemFree, amount, together: true);

    public void UseJemFree(int amount) => Spend(CurrencyId.JemFree, amount);

    public void UseJemPay(int amount) => Spend(CurrencyId.JemPay, amount);

    public void UseBerry(int amount) => Spend(CurrencyId.BerryFree, amount, together: true);

    public void UseBerryFree(int amount) => Spend(CurrencyId.BerryFree, amount);

    public void UseBerryPay(int amount) => Spend(CurrencyId.BerryPay, amount);

    public void UseCrystal(int amount) => Spend(CurrencyId.CrystalFree, amount, together: true);

    public void UseCrystalFree(int amount) => Spend(CurrencyId.CrystalFree, amount);

    public void UseCrystalPay(int amount) => Spend(CurrencyId.CrystalPay, amount);

    public void AddMoney(int amount) => Earn(CurrencyId.Money, amount);

    public void GainJem(int amount) => Earn(CurrencyId.JemFree, amount);

    public void GainJemPay(int amount) => Earn(CurrencyId.JemPay, amount);

    public void GainBerryPay(int amount) => Earn(CurrencyId.BerryPay, amount);

    internal void Spend(int currencyId, int amount, bool together = false)
    {
        UserStatusData.Spend(currencyId, amount, together);
        // Comes after the change, as a refresh before it would run against the old balance.
        RefreshHeader();
    }

    void Earn(int currencyId, int amount)
    {
        UserStatusData.Earn(currencyId, amount);
        RefreshHeader();
    }

    /// <summary>
    /// Takes the field by reference, so one method serves all the setters and writes straight into
    /// UserStatusData.
    /// </summary>
    static void Store(ref int held, int value)
    {
        // An unchanged value skips the header refresh.
        if (held == value)
            return;
        // A negative value is stored as 0: with 50 held, setting -10 leaves 0.
        held = Math.Max(0, value);
        RefreshHeader();
    }
}
