/*
 * Checks the comparison that orders the present list and the mapping from present types to tabs,
 * calling both directly without a server.
 */
using TideLark.Rewards;

namespace TideLark.Tests.Rewards;

public sealed class PresentOrderTests
{
    static UserPresentData Present(int number, long limit) => new() { present_no = number, receive_limit_ts = limit };

    [Theory]
    [InlineData(new[] { 300L, 100L, 0L }, new[] { 100L, 300L, 0L })]
    [InlineData(new[] { 0L, 0L, 500L }, new[] { 500L, 0L, 0L })]
    [InlineData(new[] { 2_000_000_000L, 1_900_000_000L }, new[] { 1_900_000_000L, 2_000_000_000L })]
    public void Presents_that_expire_soonest_lead_and_those_without_a_limit_close_the_list(long[] limits, long[] sorted)
    {
        var presents = limits.Select((limit, index) => Present(index + 1, limit)).ToList();
        presents.Sort(PresentBoxView.SortPresentList);
        Assert.Equal(sorted, presents.Select(present => present.receive_limit_ts));
    }

    [Fact]
    public void Among_equal_limits_the_newest_present_comes_first()
    {
        // Equal limits are mixed on purpose: List.Sort is not stable, so the comparison itself
        // must settle ties by the higher number. Limit 0 still goes last, which puts 5 and 4
        // behind 1.
        List<UserPresentData> presents =
        [
            Present(1, 100),
            Present(3, 100),
            Present(2, 100),
            Present(5, 0),
            Present(4, 0),
        ];
        presents.Sort(PresentBoxView.SortPresentList);
        Assert.Equal([3, 2, 1, 5, 4], presents.Select(present => present.present_no));
    }

    /// <summary>
    /// Types 1 and 4 take the tab one below their number, but 9 takes tab 5, so the tab can't be
    /// had by subtraction alone. Types without a tab give -1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 3)]
    [InlineData(9, 5)]
    [InlineData(6, -1)]
    [InlineData(0, -1)]
    [InlineData(10, -1)]
    public void Only_the_six_kinds_of_present_have_a_tab(int presentType, int tab) =>
        Assert.Equal(tab, PresentBoxView.TabOf(presentType));
}
