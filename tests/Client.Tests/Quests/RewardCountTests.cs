using TideLark.Quests;

namespace TideLark.Tests.Quests;

/// <summary>How the reward popup writes a drop's count.</summary>
public sealed class RewardCountTests
{
    [Theory]
    [InlineData(5, 5, "x5")]
    [InlineData(1200, 1200, "x1,200")]
    [InlineData(1, 3, "x1～3")]
    [InlineData(100, 9999, "x100～9,999")]
    [InlineData(1000, 99999, "x1,000～\n99,999")]
    [InlineData(0, 9999999, "x0～\n9,999,999")]
    public void A_range_goes_on_two_lines_once_its_ends_have_eight_digits(int min, int max, string shown) =>
        Assert.Equal(
            shown,
            new CommonItem().GetCount(new MasterMainQuestResultDataEntity { item_num_min = min, item_num_max = max })
        );

    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(99999, 5)]
    public void Zero_counts_as_one_digit(int value, int digits) => Assert.Equal(digits, ItemText.Digit(value));
}
