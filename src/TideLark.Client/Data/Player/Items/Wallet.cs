/*
 * Maps currency ids to the fields of an account row, so that balances can be read, spent and
 * earned without a separate method for each currency. Field turns an id into a reference to the
 * matching field, and PairOf tells which ids are the free and paid halves of one currency. Balance
 * and Spend consult the pair only when asked to treat both halves together; Earn credits exactly
 * the id it is given.
 */
namespace TideLark.Data.Player;

/// <summary>Reads and changes the currencies of an account row by item id. Nothing here checks a balance.</summary>
public static class Wallet
{
    /// <summary>The amount held; with <paramref name="together"/> a paid and free pair counts as one balance.</summary>
    public static int Balance(this UserStatusDataEntity status, int currencyId, bool together) =>
        together && PairOf(currencyId) is var (free, paid)
            ? Field(status, free) + Field(status, paid)
            : Field(status, currencyId);

    /// <summary>Takes an amount; with <paramref name="together"/> the free half of a pair pays first.</summary>
    public static void Spend(this UserStatusDataEntity status, int currencyId, int amount, bool together)
    {
        // Currencies without a paired half, such as Money, take this path even when together is
        // set.
        if (!together || PairOf(currencyId) is not var (free, paid))
        {
            Field(status, currencyId) -= amount;
            return;
        }

        // With 30 free and 100 paid, spending 50 takes 30 from the free half and the remaining 20
        // from the paid one, leaving 0 and 80. An amount above both halves would push the paid one
        // below zero, so callers check the balance first.
        var fromFree = Math.Min(amount, Field(status, free));
        Field(status, free) -= fromFree;
        Field(status, paid) -= amount - fromFree;
    }

    public static void Earn(this UserStatusDataEntity status, int currencyId, int amount) =>
        Field(status, currencyId) += amount;

    /// <summary>
    /// Either half's id finds the same pair, so callers may pass the free or the paid one. Null
    /// means the currency has a single field.
    /// </summary>
    static (int Free, int Paid)? PairOf(int currencyId) =>
        currencyId switch
        {
            CurrencyId.JemFree or CurrencyId.JemPay => (CurrencyId.JemFree, CurrencyId.JemPay),
            CurrencyId.BerryFree or CurrencyId.BerryPay => (CurrencyId.BerryFree, CurrencyId.BerryPay),
            CurrencyId.CrystalFree or CurrencyId.CrystalPay => (CurrencyId.CrystalFree, CurrencyId.CrystalPay),
            _ => null,
        };

    /// <summary>
    /// Returns a reference, not a copy, so that the callers' += and -= write into the row itself. A
    /// new currency needs a case here, since an id without one throws.
    /// </summary>
    static ref int Field(UserStatusDataEntity status, int currencyId)
    {
        switch (currencyId)
        {
            case CurrencyId.JemPay:
                return ref status.jem_pay;
            case CurrencyId.JemFree:
                return ref status.jem;
            case CurrencyId.BerryPay:
                return ref status.berry_pay;
            case CurrencyId.BerryFree:
                return ref status.berry;
            case CurrencyId.CrystalPay:
                return ref status.crystal_pay;
            case CurrencyId.CrystalFree:
                return ref status.crystal;
            case CurrencyId.FriendPoint:
                return ref status.friend_point;
            case CurrencyId.Money:
                return ref status.money;
            case CurrencyId.QuestTicket:
                return ref status.quest_ticket;
            case CurrencyId.SPQuestKey:
                return ref status.quest_sp_open_ticket;
            default:
                throw new ArgumentOutOfRangeException(nameof(currencyId), currencyId, "Not a currency.");
        }
    }
}
