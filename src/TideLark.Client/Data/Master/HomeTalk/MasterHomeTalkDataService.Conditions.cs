using Kind = TideLark.Data.Master.HomeTalkCondition.Type;

namespace TideLark.Data.Master;

partial class MasterHomeTalkDataService
{
    static readonly DateTime SpreadsheetEpoch = new(1899, 12, 30);

    static UserStatusDataEntity Player => UserDataService.Instance.UserStatusData;
    static HomeBadgeSaveData Badges => UserSaveDataService.Instance.HomeBadgeSaveData;

    public bool checkTalkCondition(HomeTalkCondition condition) =>
        (Kind)condition.type switch
        {
            Kind.DayFromFavorite => DayFromFavorite(condition),
            Kind.DayFromLastLogin => DayFromLastLogin(condition),
            Kind.Season => Season(condition),
            Kind.Day => Day(condition),
            Kind.Time => Time(condition),
            Kind.ApMax => ApMax(),
            Kind.MissionReward => MissionReward(),
            Kind.Raid => Raid(),
            Kind.RaidHelp => RaidHelp(),
            Kind.Present => Present(),
            Kind.FriendRequest => FriendRequest(),
            Kind.StoryNew => StoryNew(),
            Kind.GachaNew => GachaNew(),
            Kind.EventBattle => EventBattle(),
            Kind.EventStory => EventStory(),
            Kind.TouchInsistentMale or Kind.TouchSensitiveMale or Kind.TouchSensitiveInsistentMale => IsMale(),
            Kind.TouchInsistentFemale or Kind.TouchSensitiveFemale or Kind.TouchSensitiveInsistentFemale => IsFemale(),
            _ => true,
        };

    static bool DayFromFavorite(HomeTalkCondition condition) =>
        Covers(condition, DateTimeUtility.GetTimeSpanNow(Player.home_character_change_ts).Days + 1);

    static bool DayFromLastLogin(HomeTalkCondition condition) =>
        Covers(condition, DateTimeUtility.GetTimeSpanNow(Player.last_login_ts).Days);

    static bool Season(HomeTalkCondition condition) => DateTimeUtility.Now.Month == condition.argument_2;

    /// <summary>The arguments are spreadsheet day numbers whose year is ignored; a window may span New Year.</summary>
    /// <remarks>
    /// The days are compared within a year, not as dates moved into this year: moving both ends would leave a
    /// window from late December into January shut all year, and a 29 February end would not exist. The window ends as
    /// the day after its last begins, so the last day counts whole and the first instant of the next does not.
    /// </remarks>
    static bool Day(HomeTalkCondition condition) =>
        InCycle(
            DayOfAnyYear(DateTimeUtility.Now),
            DayOfAnyYear(SpreadsheetEpoch.AddDays(condition.argument_1)),
            DayOfAnyYear(SpreadsheetEpoch.AddDays(condition.argument_2 + 1))
        );

    static bool Time(HomeTalkCondition condition) =>
        InCycle(DateTimeUtility.Now.Hour, condition.argument_1, condition.argument_2);

    static bool ApMax() => UserDataService.Instance.IsApMax;

    static bool MissionReward() => BadgeManager.Instance.BeginnerMissionVisible || BadgeManager.Instance.MissionVisible;

    static bool Raid() => Badges.raidNotEntryState;

    static bool RaidHelp() => Raid() && !Badges.raidFoundState;

    static bool Present() => BadgeManager.Instance.PresentBoxVisible;

    static bool FriendRequest() => Badges.friendState;

    static bool StoryNew() => Badges.storyState;

    // The client keeps no record of these three, so their lines are never spoken.
    static bool GachaNew() => false;

    static bool EventBattle() => false;

    static bool EventStory() => false;

    static bool IsMale() => Player.IsMale;

    static bool IsFemale() => Player.IsFemale;

    static bool Covers(HomeTalkCondition condition, int days) =>
        condition.argument_1 <= days && days <= condition.argument_2;

    static bool InCycle(int value, int start, int end) =>
        start < end ? start <= value && value < end : start <= value || value < end;

    static int DayOfAnyYear(DateTime date)
    {
        const int LeapYear = 2000;
        return new DateTime(LeapYear, date.Month, date.Day).DayOfYear;
    }
}
