namespace TideLark.Data.Master;

/// <summary>The weekly timetable of the SP stages.</summary>
[MasterTable("schedule_quest_sp.json")]
public sealed class MasterScheduleSPQuestData : DataObjListBase<MasterScheduleSPQuestDataEntity>
{
    public List<MasterScheduleSPQuestDataEntity> OfStage(int typeId, int stageId) =>
        datas.FindAll(row => row.type_id == typeId && row.stage_id == stageId);

    public MasterScheduleSPQuestDataEntity? OpenAt(int typeId, int stageId, DateTime time) =>
        OfStage(typeId, stageId).Find(row => row.IsOpenAt(time));

    /// <summary>When the stage next closes (it is open now) or opens; null when it has no timetable.</summary>
    public (bool IsOpen, DateTime At)? NextChange(int typeId, int stageId, DateTime now)
    {
        var sunday = now.Date.AddDays(-(int)now.DayOfWeek);
        var instants = new List<DateTime>();
        foreach (var row in OfStage(typeId, stageId))
        {
            for (var week = -1; week <= 1; week++)
            {
                var hours = row.HoursOn(
                    sunday.AddDays((int)row.DayOfWeek() + week * MasterScheduleSPQuestDataEntity.DaysPerWeek)
                );
                instants.AddRange(hours.Start, hours.End);
            }
        }

        // Windows do not overlap, so sorted instants alternate between opening and closing.
        instants.Sort();
        var next = instants.FindIndex(instant => instant > now);
        return next > 0 ? (int.IsOddInteger(next), instants[next]) : null;
    }
}

/// <summary>One weekly opening of an SP stage.</summary>
public sealed class MasterScheduleSPQuestDataEntity : EntityBase
{
    internal const int DaysPerWeek = 7;

    public int event_type;
    public int seq_no;
    public int type_id;
    public int stage_id;

    /// <summary>Sunday is 0 or 7.</summary>
    public int day_week;
    public int is_all_day;

    /// <summary>Hours from midnight.</summary>
    public int start_time;

    /// <summary>Hours from the same midnight.</summary>
    public int end_time;

    public DayOfWeek DayOfWeek() => (DayOfWeek)(day_week % DaysPerWeek);

    public TimeWindow HoursOn(DateTime day) => new(day.Date.AddHours(start_time), day.Date.AddHours(end_time));

    public bool IsOpenAt(DateTime time) =>
        DayOfWeek() == time.DayOfWeek && (is_all_day == 1 || HoursOn(time).Contains(time));
}
