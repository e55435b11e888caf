using SkiaSharp;
using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>The pictures of the login cards, which fill the whole card under its title and its close button.</summary>
public sealed class LoginCardTests
{
    /// <summary>The close button's corner: the button, 48 px at 14 from the card's edges, and a margin round it.</summary>
    const int CloseCorner = 84;

    /// <summary>Light that a lamp's or a lantern's glass gives in these pictures, and their brightest stars and sparks.</summary>
    const float LampLight = 0.8f;

    /// <summary>More lit pixels than a star or a firework's spark, a few pixels across, gives: a lamp's glass.</summary>
    const int Glass = 64;

    /// <summary>
    /// Nothing bright lies under the close button or in the card's rounded corners, where it is cut: a festival lantern
    /// hung under the ×, halved by the corner's curve.
    /// </summary>
    [Theory]
    [InlineData(Scenery.Harbour)]
    [InlineData(Scenery.Festival)]
    public void A_cards_picture_keeps_its_lamps_clear_of_the_close_button_and_the_corners(Scenery scenery)
    {
        using var picture = SKBitmap.Decode(LoginBonusRecipe.CardPicture(scenery));
        var (width, height) = (picture.Width, picture.Height);
        var corner = (int)MathF.Ceiling(TideLark.UI.Theme.CornerRadius);
        (string Name, SKRectI Area)[] zones =
        [
            ("the close button", new SKRectI(width - CloseCorner, 0, width, CloseCorner)),
            ("the top left corner", new SKRectI(0, 0, corner, corner)),
            ("the bottom left corner", new SKRectI(0, height - corner, corner, height)),
            ("the bottom right corner", new SKRectI(width - corner, height - corner, width, height)),
        ];
        List<string> faults = [];
        foreach (var (name, area) in zones)
        {
            var lit = 0;
            for (var y = area.Top; y < area.Bottom; y++)
            for (var x = area.Left; x < area.Right; x++)
            {
                picture.GetPixel(x, y).ToHsv(out _, out _, out var value);
                lit += value / 100 >= LampLight ? 1 : 0;
            }
            if (lit > Glass)
                faults.Add($"{lit} lit pixels under {name}");
        }
        Assert.Empty(faults);
    }
}
