using TideLark.Journeys.UI;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Journeys.Rewards;

/// <summary>
/// A time-limited shop's tab counts down to its window in a figure a player reads right, and the shop's small tags keep
/// their words off their rounded ends.
/// </summary>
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
    /// The tag under a tab's name holds its words at full size within its edges, and its clock, where it has one, beside
    /// them: at 4:3 a text may shrink only so far, and "Opens in" beside the clock spilled over it and the tag's edge.
    /// The words keep off the tag's rounded ends too, the longest at 4:3 as well.
    /// </summary>
    [Theory]
    [InlineData(1280, false, 59 * 60 + 58)]
    [InlineData(1280, false, 23 * 3_600 + 58 * 60)]
    [InlineData(960, false, 59 * 60 + 58)]
    [InlineData(960, false, 23 * 3_600 + 58 * 60)]
    [InlineData(960, true, 23 * 3_600 + 58 * 60)]
    public void A_tabs_time_tag_is_wide_enough_for_its_words_and_clock(int width, bool open, int seconds)
    {
        Game.Shape(width, 720);
        var tab = Templates.Instantiate<ShopTypeTabButton>(nameof(ShopTypeTabButton), Game.View!.Object);
        (tab.ShopType, tab.IsLimitedTimeShop, tab.IsOpen, tab.RestSec) = (ShopType.Advent, true, open, seconds);
        Game.Wait(0.2f);

        var text = tab
            .Object.GetAllInChildren<Label>()
            .Single(label => label.Text.EndsWith(ShopTypeTabButton.RestText(seconds)));
        var tag = text.Object.Parent!;
        var (inside, words) = (UIGeometry.ScreenRect(tag), UIGeometry.ScreenRect(text.Object));
        Assert.False(text.Overflows, $"'{text.Text}' overflows {words} in the tag {inside}");
        Assert.True(inside.X < words.X && words.XMax < inside.XMax, $"{words} leaves the tag {inside}");
        foreach (var clock in tag.Children.Where(child => child != text.Object && child.ActiveSelf))
            Assert.True(
                inside.X < UIGeometry.ScreenRect(clock).X && UIGeometry.ScreenRect(clock).XMax <= words.X,
                $"the clock {UIGeometry.ScreenRect(clock)} runs into the words {words}"
            );
        Game.Lint($"{text.Text} at {width}");
    }

    /// <summary>A ware's count tag under its icon grows with the count, to six figures, and keeps its ends clear.</summary>
    [Theory]
    [InlineData(1280, "x1")]
    [InlineData(1280, "x30,000")]
    [InlineData(960, "x30,000")]
    [InlineData(960, "x100,000")]
    public void A_wares_count_tag_holds_its_count_clear_of_its_ends(int width, string count)
    {
        Game.Shape(width, 720);
        var cell = Templates.Instantiate<ShopLineupScrollableUI>(nameof(ShopLineupScrollableUI), Game.View!.Object);
        // The count's tag comes first of the cell's pills; the sold-out mark lies in the veil after it.
        var text = cell
            .Object.GetAllInChildren<Label>(includeInactive: true)
            .First(label => label.Object.Parent?.Get<Image>()?.Sprite == Skins.Pill);
        (text.Text, cell.Object.LocalPosition) = (count, Vector3.Zero);
        text.Object.Parent!.SetActive(true);
        Game.Wait(0.2f);

        Assert.False(text.Overflows, $"'{count}' overflows its tag");
        Game.Lint($"{count} at {width}");
    }
}
