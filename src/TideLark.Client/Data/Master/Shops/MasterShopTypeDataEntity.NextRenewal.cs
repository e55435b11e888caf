namespace TideLark.Data.Master;

partial class MasterShopTypeDataEntity
{
    List<DateTime>? m_nextUpdateTimes;

    /// <summary>The renewals of the day of the first read and of the next day, ascending, until cleaned.</summary>
    public List<DateTime> NextUpdateTimes => m_nextUpdateTimes ??= RenewalsFrom(DateTimeUtility.Now);

    /// <summary>The hour of the next renewal as text; empty when there is none.</summary>
    public string NextUpdateHour => NextRenewal?.Hour.ToString() ?? "";

    DateTime? NextRenewal =>
        NextUpdateTimes.FindIndex(time => time > DateTimeUtility.Now) is >= 0 and var index
            ? NextUpdateTimes[index]
            : null;

    /// <summary>The next renewal, the same for every shop of the kind; the minimum date when there is none.</summary>
    public DateTime GetTimeNextDateTime(int shopId) => NextRenewal ?? DateTime.MinValue;

    public void CleanNextUpdateTimes() => m_nextUpdateTimes = null;

    List<DateTime> RenewalsFrom(DateTime today) => [.. RenewalsOn(today).Concat(RenewalsOn(today.AddDays(1))).Order()];
}
