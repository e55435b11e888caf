namespace TideLark.Server;

/// <summary>The arena's seasons: a week of battles, then an hour in which the results are counted, then the next.</summary>
public sealed class ArenaCalendar
{
    public const long SeasonSeconds = 7 * 24 * 3600;
    public const long AggregateSeconds = 3600;
    const long CycleSeconds = SeasonSeconds + AggregateSeconds;

    /// <summary>The start of the first season: the day on which the arena was first looked at.</summary>
    public long FirstStart { get; set; }

    /// <summary>The season that is running, or whose results are being counted; the first is 1.</summary>
    public static Season Current(Call call)
    {
        var calendar = call.World<ArenaCalendar>();
        if (calendar.FirstStart == 0)
            calendar.FirstStart = call.ToUnix(call.Today);
        var number = (int)(Math.Max(0, call.Now - calendar.FirstStart) / CycleSeconds) + 1;
        var start = calendar.FirstStart + (number - 1) * CycleSeconds;
        return new(number, start, start + SeasonSeconds, call.Now >= start + SeasonSeconds);
    }

    /// <summary>One season's number and span, in Unix seconds, and whether its results are being counted.</summary>
    public readonly record struct Season(int Number, long Start, long End, bool IsAggregating);
}
