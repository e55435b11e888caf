/*
 * Checks how a friend's last login is worded from days, hours and minutes: 1 day and 25 minutes
 * keeps its minutes, while 2 days and 40 minutes shows the days alone.
 */
using TideLark.Social;
using TideLark.Tests.Data;

namespace TideLark.Tests.Social;

public sealed class FriendRowTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    /// <summary>
    /// The TIME_ sample texts are loaded before LoginText is called.
    /// </summary>
    public FriendRowTests() => m_folder.LoadSampleTexts("TIME_");

    public void Dispose() => m_folder.Dispose();

    /// <summary>Minutes are written only up to a day, and beside hours only under a day.</summary>
    [Theory]
    [InlineData(0, 0, 0, "0m ago")]
    [InlineData(0, 3, 15, "3h 15m ago")]
    [InlineData(0, 3, 0, "3h ago")]
    [InlineData(1, 0, 25, "1d 25m ago")]
    [InlineData(1, 5, 10, "1d 5h ago")]
    [InlineData(2, 0, 40, "2d ago")]
    public void The_last_login_is_written_in_its_largest_units(int days, int hours, int minutes, string expected) =>
        Assert.Equal(expected, FriendScrollItem.LoginText(days, hours, minutes));
}
