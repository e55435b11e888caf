namespace TideLark.App;

/// <summary>The game clock.</summary>
// Pending: the offset to the server's time, and the conversions.
public static class DateTimeUtility
{
    public static DateTime Now => World.Current.Clock.GetUtcNow().UtcDateTime;

    public static long GetUnixTimeMsec(DateTime time) => new DateTimeOffset(time).ToUnixTimeMilliseconds();

    public static void ServerTimeUpdate(long serverTime) { }

    public static long GetUnixTime(DateTime time) => new DateTimeOffset(time).ToUnixTimeSeconds();

    public static TimeSpan GetTimeLeftNow(long end) => -GetTimeSpanNow(end);

    public static bool IsDateHasChanged(long time) => DateTime.UnixEpoch.AddSeconds(time).Date < Now.Date;

    public static TimeSpan GetTimeSpanNow(long start) => Now - DateTime.UnixEpoch.AddSeconds(start);
}
