namespace TideLark.Tests.RaidArena;

/// <summary>The figures that the arena's top screen derives from a player's standing.</summary>
public sealed class ArenaFiguresTests
{
    [Theory]
    [InlineData(3, 0, 100)]
    [InlineData(1, 2, 33)]
    [InlineData(2, 1, 67)]
    [InlineData(0, 5, 0)]
    [InlineData(0, 0, 0)]
    public void The_win_rate_is_rounded_to_a_whole_percent(int wins, int losses, int rate) =>
        Assert.Equal(rate, PvPView.WinRate(wins, losses));

    [Theory]
    [InlineData(0, "F")]
    [InlineData(7, "A")]
    [InlineData(10, "B")]
    [InlineData(999, "C")]
    [InlineData(1234, "D")]
    [InlineData(99_999, "E")]
    [InlineData(123_456, "F")]
    public void The_ranking_banner_follows_the_number_of_digits(int ranking, string letter) =>
        Assert.Equal(letter, PvPView.BannerLetter(ranking));

    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(21, "st")]
    [InlineData(43, "rd")]
    public void A_place_takes_its_english_ending(int place, string suffix) =>
        Assert.Equal($"ArenaSuffix{suffix}", ArenaArt.SuffixOf(place).Texture.Name);
}
