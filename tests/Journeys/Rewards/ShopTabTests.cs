using TideLark.Journeys.UI;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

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

    /// <summary>
    /// The tag under a locked tab's name holds its clock and its longest text within its own edges, at full size: at
    /// 4:3 a text may shrink only so far, and one that needed more spilled over its clock and the tag's edge.
    /// </summary>
    [Theory]
    [InlineData(1280, 59 * 60 + 58)]
    [InlineData(960, 59 * 60 + 58)]
    [InlineData(960, 23 * 3_600 + 58 * 60)]
    public void A_locked_tabs_tag_is_wide_enough_for_its_clock_and_text(int width, int seconds)
    {
        Game.Shape(width, 720);
        var tab = Templates.Instantiate<ShopTypeTabButton>(nameof(ShopTypeTabButton), Game.View!.Object);
        (tab.ShopType, tab.IsLimitedTimeShop, tab.IsOpen, tab.RestSec) = (ShopType.Advent, true, false, seconds);
        Game.Wait(0.2f);

        var text = tab.Object.GetAllInChildren<Label>().Single(label => label.Text.StartsWith("Opens in"));
        var tag = text.Object.Parent!;
        var clock = tag.Children.First(child => child != text.Object);
        var (inside, words, mark) = (
            UIGeometry.ScreenRect(tag),
            UIGeometry.ScreenRect(text.Object),
            UIGeometry.ScreenRect(clock)
        );
        Assert.False(text.Overflows, $"'{text.Text}' overflows {words} in the tag {inside}");
        Assert.True(words.X >= mark.XMax, $"the clock {mark} runs into the words {words}");
        Assert.True(inside.X < mark.X && words.XMax < inside.XMax, $"{mark} and {words} leave the tag {inside}");
    }
}
