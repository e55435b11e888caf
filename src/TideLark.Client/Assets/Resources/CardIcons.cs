/*
 * Draws small icons in code and holds them as sprite arrays, which ResourceManager's template
 * hands to its icon getters. Static initialisers run in the order written, so the colours must
 * stand above the arrays made of them, and those above the icons: Rarities reads the length of its
 * colour array while it is built. The painters give Icon a name, a size and a callback that paints
 * from back to front.
 */
using SkiaSharp;

namespace TideLark.Assets;

/// <summary>Paints the grade, suit and rarity icons that every card and medal wears.</summary>
static class CardIcons
{
    const int Side = 48;
    const int GradeCount = 16;
    const int Petals = 8;
    const int StarPitch = 18;
    const int RibbonHeight = 28;

    static readonly Color s_bronze = Color.Hex(0xD08A5A);
    static readonly Color s_silver = Color.Hex(0xC9D6E6);
    static readonly Color[] s_gradeColors = [s_bronze, s_silver, Theme.Glass, Theme.Brass, Theme.Coral, Theme.Jewel];
    static readonly Color[] s_rarityColors = [s_bronze, s_silver, Theme.Brass, Theme.Jewel];

    /// <summary>A numbered rosette for each grade from 0.</summary>
    public static Sprite[] Grades { get; } = [.. Enumerable.Range(0, GradeCount).Select(Grade)];

    /// <summary>
    /// The order is the index that GetSuitIcon takes, from spade at 0 to diamond at 3.
    /// </summary>
    public static Sprite[] Suits { get; } =
    [
        Suit(Glyph.Spade, Theme.Spade),
        Suit(Glyph.Heart, Theme.Heart),
        Suit(Glyph.Club, Theme.Club),
        Suit(Glyph.Diamond, Theme.Diamond),
    ];

    /// <summary>A ribbon of stars for each rarity from 1.</summary>
    public static Sprite[] Rarities { get; } = [.. Enumerable.Range(1, s_rarityColors.Length).Select(Rarity)];

    static Sprite Grade(int grade) => Icon($"Grade{grade}", Side, Side, brush =>
        {
            // Grades 0 and 1 share bronze, 2 is silver, and from 6 upwards the last colour serves
            // them all.
            var color = s_gradeColors[Math.Clamp(grade - 1, 0, s_gradeColors.Length - 1)];
            var petal = (brush with { Area = SKRect.Create(15, 0, 18, 20) }).Round(9);
            for (var i = 0; i < Petals; i++)
            {
                petal.Fill(Color.Lerp(color, Color.White, 0.4f), color).Edge(1, Theme.Ink);
                // Eight turns of 45 degrees make a full circle, so the canvas is upright again for
                // the disc and the figure.
                brush.Canvas.RotateDegrees(360f / Petals, Side / 2f, Side / 2f);
            }
            brush.Round(Side / 2f).Inset(9).Fill(Theme.Deep, Theme.Ink).Edge(1.5f, color);

            brush.Figure($"{grade}", Theme.Foam, 21);
        });

    static Sprite Suit(Glyph glyph, Color color) => Icon($"Suit{glyph}", Side, Side, brush =>
        {
            var disc = brush.Round(Side / 2f).Fill(Theme.Deep, Theme.Ink).Edge(2, color);
            glyph.Paint(brush.Canvas, disc.Inset(10).Area, color);
        });

    /// <summary>
    /// The width is the same for every rarity: four stars of 18 and 14 for the round ends, 86 in
    /// all.
    /// </summary>
    static Sprite Rarity(int rarity) =>
        Icon($"Rarity{rarity}", s_rarityColors.Length * StarPitch + RibbonHeight / 2f, RibbonHeight, brush =>
        {
            var color = s_rarityColors[rarity - 1];
            brush.Round(RibbonHeight / 2f).Fill(Theme.Deep, Theme.Ink).Edge(1.5f, color);
            // Centres the row: for rarity 2 the middle is 43, so the stars start at 25 and 43 and
            // end at 61.
            var first = brush.Area.MidX - rarity * StarPitch / 2f;
            for (var i = 0; i < rarity; i++)
            {
                var place = SKRect.Create(first + i * StarPitch, (RibbonHeight - StarPitch) / 2f, StarPitch, StarPitch);
                Glyph.Star.Paint(brush.Canvas, place, color);
            }
        });

    static Sprite Icon(string name, float width, float height, Action<Brush> paint) =>
        Brush.Skin(name, width, height, border: 0, paint, bleed: 1);
}
