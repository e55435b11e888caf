namespace TideLark.Content;

/// <summary>Schedule rows that are running whenever anyone plays, so that the table never has to change.</summary>
public static class StandingSchedule
{
    const int IdsPerType = 100;
    const int Minutes = (int)(100 * 365 * TimeSpan.MinutesPerDay);

    static readonly DateTimeOffset Start = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <param name="number">Counts the rows of one type, from 1.</param>
    public static MasterScheduleDataEntity Row(
        int type,
        int number,
        string first,
        string second = "",
        string third = ""
    ) =>
        new()
        {
            id = type * IdsPerType + number,
            event_type = type,
            argument_1 = first,
            argument_2 = second,
            argument_3 = third,
            start_at = Start.ToString("s"),
            start_ts = Start.ToUnixTimeSeconds(),
            end_time = Minutes,
        };
}
