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
        Assert.Equal(
            $"ArenaSuffixARENA_PLACE_ENDING_{suffix.ToUpperInvariant()}",
            ArenaArt.SuffixOf(place).Texture.Name
        );
}

/// <summary>The arena's big figures are set tight: no digit's cell is wider than its ink and outline.</summary>
public sealed class ArenaDigitsTests
{
    [Theory]
    [InlineData(40)]
    [InlineData(100)]
    [InlineData(1111)]
    public void The_gap_between_shown_digits_is_only_their_outlines(int value)
    {
        ArenaDigits.Row(out var row, 5, new(52, 70));
        ArenaDigits.Show(row, ArenaArt.BigDigits, value);
        var text = value.ToString();
        for (var index = 0; index < text.Length; index++)
        {
            var image = row[text.Length - 1 - index];
            var ink = TightDigits.InkWidth(text[index..(index + 1)], 84) * 70 / 84;
            var width = image.Object.Rect.SizeDelta.X;
            Assert.InRange(width - ink, 0, 70 * 0.18f + 1);
        }
        Assert.All(row[text.Length..], image => Assert.False(image.Object.ActiveSelf));
    }
}
