/*
 * Turns one server record into the values that the friend lists show and sort by. The constructor
 * splits the time since the last login into days, hours and minutes, and decides from the last
 * greeting whether today's is already sent. CountLoginToNow repeats only the login part from the
 * kept record, and SendHonor marks a greeting locally without a new fetch.
 */
namespace TideLark.Social;

/// <summary>One player as the friend screens show them.</summary>
public sealed class FriendParam
{
    public const int MAX_DAY = 999;
    public const int MAX_HOUR = 23;
    public const int MAX_MIN = 59;

    const int DayWeight = 100_000;
    const int HourWeight = 100;

    public FriendParam(FriendData data, bool isFriend)
    {
        Substance = data;
        var away = DateTimeUtility.GetTimeSpanNow(data.last_login_ts);
        init(
            data.friend_user_id,
            data.nickname,
            away.Days,
            away.Hours,
            away.Minutes,
            data.last_greet_ts,
            isFriend,
            data.rank_id,
            data.leader_card_id,
            data.leader_card_grade,
            data.leader_card_lv
        );
    }

    public string UserID { get; set; } = "";
    public string UserName { get; set; } = "";
    public int LoginDay { get; set; }
    public int LoginHour { get; set; }
    public int LoginMin { get; set; }
    public bool IsHonor { get; set; }
    public bool IsFriend { get; set; }
    public int Rank { get; set; }
    public int LeaderCardID { get; set; }
    public int LeaderCardGrade { get; set; }
    public int LeaderCardLevel { get; set; }
    public long LastGreetTs { get; set; }
    public FriendData Substance { get; }
    public string SearchID => Substance.short_id;
    /// <summary>
    /// Larger means longer away: 2 days, 3 hours and 15 minutes give 200,000 + 300 + 15 = 200,315.
    /// SetLogin's limits keep hours and minutes at 2,359 or less, below the weight of one day, and
    /// the largest key, 99,902,359, fits an int.
    /// </summary>
    public int DateKey => LoginDay * DayWeight + LoginHour * HourWeight + LoginMin;

    // Counts down to midnight, as the visit screen does: counting (23 - hour, 60 - minute, 60 - second)
    // would run a minute past it, and the two screens would disagree about the same friend.
    public TimeSpan SendHonorSpan => IsHonor ? UntilMidnight : TimeSpan.Zero;

    /// <summary>
    /// At 22:30 this is 1 hour 30 minutes. The time of day stays under 24 hours, so the result is
    /// above zero, and a zero SendHonorSpan can only mean that IsHonor is false.
    /// </summary>
    internal static TimeSpan UntilMidnight => TimeSpan.FromDays(1) - DateTimeUtility.Now.TimeOfDay;

    public static bool IsHonorSendable(TimeSpan span) => span == TimeSpan.Zero;

    public bool IsHonorSendable() => IsHonorSendable(SendHonorSpan);

    public void SendHonor() => (IsHonor, LastGreetTs) = (true, DateTimeUtility.NowUnixTime);

    /// <summary>Counts the time since the last login again, to now, for a list shown again after another screen.</summary>
    public void CountLoginToNow()
    {
        var away = DateTimeUtility.GetTimeSpanNow(Substance.last_login_ts);
        SetLogin(away.Days, away.Hours, away.Minutes);
    }

    void SetLogin(int days, int hours, int minutes)
    {
        // A login stamped ahead of the clock gives negative parts, which become 0; 1,200 days
        // become 999.
        LoginDay = Math.Clamp(days, 0, MAX_DAY);
        LoginHour = Math.Clamp(hours, 0, MAX_HOUR);
        LoginMin = Math.Clamp(minutes, 0, MAX_MIN);
    }

    void init(
        string userId,
        string name,
        int days,
        int hours,
        int minutes,
        long lastGreet,
        bool isFriend,
        int rank,
        int cardId,
        int grade,
        int level
    )
    {
        (UserID, UserName, IsFriend, Rank, LastGreetTs) = (userId, name, isFriend, rank, lastGreet);
        (LeaderCardID, LeaderCardGrade, LeaderCardLevel) = (cardId, grade, level);
        SetLogin(days, hours, minutes);
        // Compares calendar dates, not elapsed hours: a greeting sent at 23:59 no longer counts at
        // 00:00.
        IsHonor = DateTimeUtility.FromUnixTime(lastGreet).Date == DateTimeUtility.Now.Date;
    }
}
