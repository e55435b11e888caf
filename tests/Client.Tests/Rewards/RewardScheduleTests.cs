/*
 * Checks the time rules of the reward screens: the time left to a mission reset, the days left of
 * a premier period and the class of a beginner group. Each rule gets its date as an argument, so
 * the results do not depend on today.
 */
using System.Globalization;
using TideLark.Rewards;
using TideLark.Tests.Data;
using Tab = TideLark.Rewards.MissionView.Tab;

namespace TideLark.Tests.Rewards;

public sealed class RewardScheduleTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    public RewardScheduleTests() => m_folder.LoadSampleTexts("TIME_");

    public void Dispose() => m_folder.Dispose();

    /// <summary>The reset keeps the first reading's seconds, so a second reading a moment later falls short of it.</summary>
    [Theory]
    [InlineData(Tab.Daily, "2030-05-06 10:00:20", 1, "13h 59m")]
    [InlineData(Tab.Daily, "2030-05-06 10:00:20", 0, "14h 0m")]
    [InlineData(Tab.Daily, "2030-05-06 23:59:30", 1, "0m")]
    [InlineData(Tab.Weekly, "2030-05-06 10:20:15", 1, "6d 13h")]
    [InlineData(Tab.Weekly, "2030-05-05 10:20:15", 1, "13h 39m")]
    [InlineData(Tab.Monthly, "2030-01-31 22:30:10", 1, "1h 29m")]
    [InlineData(Tab.Monthly, "2030-12-31 22:30:10", 1, "1h 29m")]
    public void Time_left_to_a_reset_is_written_in_days_hours_and_under_a_day_minutes(
        Tab tab,
        string now,
        int millisecondsLater,
        string expected
    )
    {
        var first = DateTime.Parse(now, CultureInfo.InvariantCulture);
        // Daily at 10:00:20 resets at 00:00:20, 14 hours on. Read 1 ms later, 13h 59m 59.999s is
        // left, and the text cuts it to 13h 59m. A Monday reading aims at the next Monday, not its
        // own day.
        var left = MissionView.NextReset(tab, first) - first.AddMilliseconds(millisecondsLater);
        Assert.Equal(expected, MissionView.TimeLeftText(left));
    }

    /// <summary>
    /// The start day counts as the first: 30 − 1 − 0 = 29 left on it, and 30 − 1 − 29 = 0 on the
    /// thirtieth day. A start of 0, or one with month 13, is no date and gives null.
    /// </summary>
    [Theory]
    [InlineData(30, 20300506, "2030-05-06 09:00", 29)]
    [InlineData(30, 20300407, "2030-05-06 23:59", 0)]
    [InlineData(30, 0, "2030-05-06 09:00", null)]
    [InlineData(30, 20301399, "2030-05-06 09:00", null)]
    public void The_premier_days_left_count_from_the_start_day_and_need_a_real_one(
        int length,
        int start,
        string now,
        int? expected
    ) =>
        Assert.Equal(
            expected,
            PenguinPremierRewardListPopup.DaysLeft(length, start, DateTime.Parse(now, CultureInfo.InvariantCulture))
        );

    /// <summary>
    /// 4001 to 4004 give 0 to 3; 4005 and 111 share 0 with 4001.
    /// </summary>
    [Fact]
    public void Beginner_groups_map_to_their_class_and_any_other_to_the_first() =>
        Assert.Equal(
            [0, 1, 2, 3, 0, 0],
            new[] { 4001, 4002, 4003, 4004, 4005, 111 }.Select(BeginnerMissionPopup.ClassIndexOf)
        );
}
