using TideLark.Journeys.UI;

namespace TideLark.Journeys.Rewards;

/// <summary>A time-limited shop's tab counts down to its window in a figure a player reads right.</summary>
public sealed class ShopTabTests : SharedScreenFixture
{
    [Theory]
    [InlineData(90, "1m 30s")]
    [InlineData(3_599, "59m 59s")]
    [InlineData(5 * 3_600 + 37 * 60 + 32, "5h 37m")]
    [InlineData(2 * 86_400 + 3 * 3_600 + 5, "2d 3h")]
    public void The_countdown_keeps_its_hours_and_days(int seconds, string shown) =>
        Assert.Equal(shown, ShopTypeTabButton.RestText(seconds));
}
