/*
 * Lets a skipped run be read as a plain summary of what it earned. LogQuestTicket adds no data of
 * its own: it maps the inherited log fields to ITicketResult and totals the suit experience from
 * the item drops.
 */
namespace TideLark.Net;

/// <summary>What a skip ticket earned.</summary>
public interface ITicketResult
{
    int Exp { get; }
    int AlmightyExp { get; }
    int Money { get; }

    int GetSpadeExp();
    int GetClubExp();
    int GetHeartExp();
    int GetDiaExp();

    List<IReward> items { get; }
    RaidAppend? Raid { get; }
}

/// <summary>The log of a run that was skipped with a ticket.</summary>
public sealed class LogQuestTicket : LogQuest, ITicketResult
{
    const int SpadeExpItem = 1101;
    const int HeartExpItem = 1201;
    const int ClubExpItem = 1301;
    const int DiaExpItem = 1401;

    public int Exp => exp;
    public int AlmightyExp => exp_point_almighty;
    public int Money => money;
    /// <summary>
    /// Builds a new list on each read, empty when rewards is null, so adding to it does not change
    /// the log.
    /// </summary>
    public List<IReward> items => [.. rewards ?? []];
    public RaidAppend? Raid => raids.FirstOrDefault();

    public int GetSpadeExp() => AmountOf(SpadeExpItem);

    public int GetClubExp() => AmountOf(ClubExpItem);

    public int GetHeartExp() => AmountOf(HeartExpItem);

    public int GetDiaExp() => AmountOf(DiaExpItem);

    /// <summary>
    /// Two drops of item 1101 with amounts 3 and 5 give 8; the same id under another item type is
    /// not counted, and a null list gives 0.
    /// </summary>
    int AmountOf(int itemId) =>
        rewards
            ?.Where(drop => drop.item_type == (int)ItemType.Item && drop.item_id == itemId)
            .Sum(drop => drop.item_num)
        ?? 0;
}
