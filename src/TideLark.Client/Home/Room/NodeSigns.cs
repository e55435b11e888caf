/*
 * Builds the Open and Locked sprite arrays at class initialisation through Sign, which paints a
 * plate, a round medallion over its left end and, for an open node, an emblem inside it.
 */
using SkiaSharp;

namespace TideLark.Home;

/// <summary>The title pictures of the node buttons: a name plate with the mode's medallion, or a dull one when locked.</summary>
static class NodeSigns
{
    public const float Width = 184;
    public const float Height = 60;
    const float PlateInset = 7;
    const float GlyphSize = 32;

    /// <summary>
    /// Row order must match HomeNode, and the table must stay above Open and Locked, whose
    /// initialisers read it and run in textual order.
    /// </summary>
    static readonly (Glyph Glyph, Color Color)[] s_emblems =
    [
        (Glyph.Skull, Theme.Coral),
        (Glyph.Sparkle, Theme.Jewel),
        (Glyph.People, Theme.Mist),
        (Glyph.Swords, Theme.Spade),
        (Glyph.Map, Theme.Brass),
        (Glyph.Mail, Theme.Glass),
        (Glyph.Book, Theme.Club),
        (Glyph.Shop, Theme.Diamond),
    ];

    /// <summary>By <see cref="HomeNode"/>.</summary>
    public static Sprite[] Open { get; } =
    [.. s_emblems.Select(emblem => Sign(Theme.Brass, emblem.Color, emblem.Glyph))];

    /// <summary>
    /// Sign runs once here, and all eight places share its one sprite.
    /// </summary>
    public static Sprite[] Locked { get; } =
    [.. Enumerable.Repeat(Sign(Theme.Mist, Theme.Deep, null), s_emblems.Length)];

    static Sprite Sign(Color edge, Color medallion, Glyph? glyph) =>
        Brush.Skin($"Sign{glyph}", Width, Height, border: 0, brush =>
        {
            brush.Inset(PlateInset).Round(Height / 2 - PlateInset).Shadow().Fill(Theme.Deep, Theme.Ink).Edge(2, edge);
            var disc = brush with { Area = SKRect.Create(Height, Height), Radius = Height / 2 };
            disc.Shadow().Fill(Theme.Ink).Edge(3, edge);
            disc.Inset(5).Fill(Color.Lerp(medallion, Color.White, 0.25f), medallion);
            // A negative inflation shrinks: (32 - 60) / 2 = -14 a side leaves a 32-unit box in the
            // middle of the 60-unit disc.
            glyph?.Paint(
                brush.Canvas,
                SKRect.Inflate(disc.Area, (GlyphSize - Height) / 2, (GlyphSize - Height) / 2),
                Theme.Ink
            );
        });
}
