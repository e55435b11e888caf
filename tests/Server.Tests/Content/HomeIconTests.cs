using SkiaSharp;
using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>An event's icon on the home's side reads as the side's menu buttons do: a disc, and its word under it.</summary>
public sealed class HomeIconTests
{
    /// <summary>
    /// The word's letters, told apart from the disc by painting the icon with and without them, begin below the disc's
    /// lowest painted row and end inside the picture, so the word neither lies on the disc nor is cut at its foot.
    /// </summary>
    [Fact]
    public void The_festival_icons_word_stands_whole_below_its_disc()
    {
        using var labelled = SKBitmap.Decode(HomeNoticesRecipe.FestivalIconPicture());
        using var disc = SKBitmap.Decode(HomeNoticesRecipe.FestivalIconPicture(labelled: false));
        int discFoot = -1,
            wordTop = int.MaxValue,
            wordFoot = -1;
        for (var y = 0; y < disc.Height; y++)
        for (var x = 0; x < disc.Width; x++)
        {
            if (disc.GetPixel(x, y).Alpha > 0)
                discFoot = y;
            if (labelled.GetPixel(x, y) != disc.GetPixel(x, y))
                (wordTop, wordFoot) = (Math.Min(wordTop, y), y);
        }

        Assert.True(wordFoot >= 0, "The icon paints no word.");
        Assert.True(
            wordTop > discFoot,
            $"The word begins at row {wordTop}, on the disc, whose foot is row {discFoot}."
        );
        Assert.True(wordFoot < labelled.Height - 1, $"The word reaches the picture's foot, row {wordFoot}.");
    }
}
