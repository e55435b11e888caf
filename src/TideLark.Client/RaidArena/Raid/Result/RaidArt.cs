using SkiaSharp;
using TideLark.Battles.Screen;

namespace TideLark.RaidArena;

/// <summary>Painted pieces of the raid result.</summary>
static class RaidArt
{
    const float DigitHeight = 84;

    /// <summary>As wide as the comma's ink and outline, as the digits beside it are.</summary>
    static readonly float s_commaWidth = TightDigits.InkWidth(",", DigitHeight) + DigitHeight * TightDigits.Edge;

    /// <summary>
    /// A digit number's comma cell is centred on the digits' foot, so its comma is painted above the middle to sit there.
    /// </summary>
    public static Sprite RaisedComma { get; } =
        Brush.Skin(
            nameof(RaisedComma),
            s_commaWidth,
            DigitHeight,
            0,
            brush =>
                (brush with { Area = SKRect.Create(0, -DigitHeight * 0.5f, s_commaWidth, DigitHeight) }).Write(
                    ",",
                    DigitHeight * 0.9f,
                    Theme.Brass,
                    inked: true
                ),
            bleed: 0
        );
}
