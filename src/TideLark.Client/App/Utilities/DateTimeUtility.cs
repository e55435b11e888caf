using System.Globalization;

namespace TideLark.App;

/// <summary>The game's clock: the device's time corrected to the server's. Date-times are in the device's zone.</summary>
public static class DateTimeUtility
{
    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>Server time minus device time, as the answers so far tell it.</summary>
    public static TimeSpan ServerTimeDiff => World.Current.Get<Correction>().Offset ?? TimeSpan.Zero;

    public static DateTime Now => ToLocal(UtcNow);

    // Taken from universal time, since a local date-time is ambiguous for an hour when the clocks go back.
    public static long NowUnixTime => GetUnixTime(UtcNow);
    public static long NowUnixTimeMsec => GetUnixTimeMsec(UtcNow);

    static DateTime UtcNow => Application.WallClock.GetUtcNow().UtcDateTime + ServerTimeDiff;
    static TimeZoneInfo Zone => Application.WallClock.LocalTimeZone;

    /// <summary>Takes in the server's time as an answer gives it, in whole seconds.</summary>
    /// <remarks>
    /// The server's clock stood at that second or later when the answer came, and less than a second later give or
    /// take the answer's time on the way: each answer tells the least that the difference can be. The difference kept
    /// is the largest such least, so that it draws nearer the truth with every answer instead of jumping about by a
    /// second as each answer's second happens to fall, and a countdown reads true time to the frame. A least that
    /// falls well below it tells that one of the clocks was set, and starts the reckoning afresh.
    /// </remarks>
    public static void ServerTimeUpdate(long serverTime)
    {
        var least =
            TimeSpan.FromSeconds(Representable(serverTime))
            - (Application.WallClock.GetUtcNow() - DateTimeOffset.UnixEpoch);
        var correction = World.Current.Get<Correction>();
        if (correction.Offset is not { } kept || least > kept || kept - least > ClockSet)
            correction.Offset = least;
    }

    /// <summary>How far an answer's time may fall behind the reckoning, as an answer long on its way, before it counts as a clock set anew.</summary>
    static readonly TimeSpan ClockSet = TimeSpan.FromSeconds(5);

    public static long GetUnixTime(DateTime time) => SinceEpoch(time).Ticks / TimeSpan.TicksPerSecond;

    public static long GetUnixTimeMsec(DateTime time) => SinceEpoch(time).Ticks / TimeSpan.TicksPerMillisecond;

    public static DateTime FromUnixTime(long seconds) => ToLocal(UnixEpoch.AddSeconds(Representable(seconds)));

    /// <summary>The time that has passed since a start.</summary>
    public static TimeSpan GetTimeSpan(long start, DateTime now) =>
        SinceEpoch(now) - TimeSpan.FromSeconds(Representable(start));

    public static TimeSpan GetTimeSpanNow(long start) => GetTimeSpan(start, UtcNow);

    /// <summary>The time that remains until an end; negative once it has passed.</summary>
    public static TimeSpan GetTimeLeft(DateTime now, long end) => -GetTimeSpan(end, now);

    public static TimeSpan GetTimeLeftNow(long end) => GetTimeLeft(UtcNow, end);

    /// <summary>A remaining time as the player reads it, in its two largest units.</summary>
    public static string GetDateTimeFormatString(TimeSpan span)
    {
        var texts = MasterTextDataService.Instance;
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        if (span.Days >= 1)
            return texts.DateTimeFormatOvreDay(span);
        return span.Hours < 1 ? texts.DateTimeFormatUnderHour(span) : texts.DateTimeFormatOverHour(span);
    }

    /// <summary>A day of the year as the player reads it in a list of past events, the day before the month: "1 Jan".</summary>
    public static string DayMonthText(DateTime time) => time.ToString("d MMM", CultureInfo.InvariantCulture);

    /// <summary>Whether a moment lies on an earlier local day than now.</summary>
    /// <remarks>
    /// Compares whole dates: a moment in a later year but an earlier month, as a clock set ahead gives, is not a past day.
    /// </remarks>
    public static bool IsDateHasChanged(long unixTime) => FromUnixTime(unixTime).Date < Now.Date;

    static DateTime ToLocal(DateTime utc) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, Zone), DateTimeKind.Unspecified);

    static TimeSpan SinceEpoch(DateTime time) =>
        time
        - UnixEpoch
        - (
            time.Kind == DateTimeKind.Utc
                ? TimeSpan.Zero
                : Zone.GetUtcOffset(DateTime.SpecifyKind(time, DateTimeKind.Unspecified))
        );

    /// <summary>Keeps a time from outside within the calendar's range, with room to spare.</summary>
    static long Representable(long seconds) => Math.Clamp(seconds, -60_000_000_000, 250_000_000_000);

    sealed class Correction
    {
        /// <summary>Server time minus device time; none before the first answer.</summary>
        public TimeSpan? Offset;
    }
}
