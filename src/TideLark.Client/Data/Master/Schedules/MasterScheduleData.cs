namespace TideLark.Data.Master;

/// <summary>The time-limited entries of every kind.</summary>
[MasterTable("schedule.json")]
public sealed class MasterScheduleData : DataObjListBase<MasterScheduleDataEntity>
{
    public MasterScheduleDataEntity? ById(int id) => datas.Find(row => row.id == id);

    public List<MasterScheduleDataEntity> RunningAt(int eventType, long unixTime) =>
        datas.FindAll(row => row.event_type == eventType && row.start_ts <= unixTime && unixTime <= row.end_ts);

    public MasterScheduleDataEntity? NextToStart(int eventType, long unixTime) =>
        datas.Where(row => row.event_type == eventType && row.start_ts >= unixTime).MinBy(row => row.start_ts);

    public List<MasterScheduleDataEntity> RunningAt(int eventType, DateTime time) =>
        InSequence(eventType, row => string.IsNullOrEmpty(row.start_at) || row.Term?.Contains(time) == true);

    public List<MasterScheduleDataEntity> NotOverAt(int eventType, DateTime time) =>
        InSequence(eventType, row => string.IsNullOrEmpty(row.start_at) || row.Term?.End > time);

    public bool StartsOrEndsBetween(int eventType, DateTime from, DateTime to)
    {
        return datas.Exists(row =>
            row.event_type == eventType
            && row.end_time != 0
            && row.Term is { } term
            && (Between(term.Start) || Between(term.End))
        );

        bool Between(DateTime time) => from <= time && time <= to;
    }

    // The second argument is a sequence number for some kinds and a file name for others: the first entry tells.
    List<MasterScheduleDataEntity> InSequence(int eventType, Predicate<MasterScheduleDataEntity> keep)
    {
        var rows = datas.FindAll(row => row.event_type == eventType && keep(row));
        return rows is [{ SequenceNo: not MasterScheduleDataEntity.INVALID_SEQ_NO }, ..]
            ? [.. rows.OrderByDescending(row => row.SequenceNo)]
            : rows;
    }
}

/// <summary>A banner, icon or term that runs for a limited time.</summary>
public sealed class MasterScheduleDataEntity : EntityBase
{
    public const int INVALID_SEQ_NO = -1;

    public int event_type;
    public int id;
    public string argument_1 = "";
    public string argument_2 = "";
    public string argument_3 = "";

    /// <summary>The start as local wall-clock text; empty for an entry that always runs.</summary>
    public string start_at = "";

    /// <summary>The start in Unix seconds.</summary>
    public long start_ts;

    /// <summary>The duration in minutes.</summary>
    public int end_time;

    // Added in Unix seconds rather than on the local wall clock: a round trip through local time is ambiguous
    // for the hour when the clocks go back and would move the end by an hour. Cheap enough not to cache.
    public long end_ts => start_ts + end_time * TimeSpan.SecondsPerMinute;

    public int shop_id_use_in_shop => int.TryParse(argument_1, out var number) ? number : 0;

    public int shop_type_use_in_shop_banner => shop_id_use_in_shop;

    public string shopBannerImgFileName => argument_2;

    public int SequenceNo => int.TryParse(argument_2, out var number) ? number : INVALID_SEQ_NO;

    /// <summary>The wall-clock term; null when the start text is empty or unreadable.</summary>
    public TimeWindow? Term =>
        DateTime.TryParse(start_at, out var start) ? new TimeWindow(start, start.AddMinutes(end_time)) : null;
}
