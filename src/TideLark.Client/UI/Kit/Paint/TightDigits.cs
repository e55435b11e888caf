namespace TideLark.UI;

/// <summary>
/// Painted digits, each in a cell as wide as its own ink and outline, and the overlap that sets a row of them as close
/// as a written figure: a narrow 1 or 4 takes no more room than it fills.
/// </summary>
public static class TightDigits
{
    /// <summary>The width of a digit's outline, all round its ink, as a share of its cell's height.</summary>
    public const float Edge = 0.18f;

    /// <summary>The letters' size as a share of their cell's height.</summary>
    const float FontShare = 0.9f;

    /// <summary>One sprite for each of <paramref name="glyphs"/>, named after the set and the glyph.</summary>
    public static Sprite[] Paint(string name, string glyphs, float height, Color color) =>
        [.. glyphs.Select(glyph => Cell($"{name}{glyph}", $"{glyph}", height, color))];

    /// <summary>A glyph in a cell of a height, as wide as its ink and outline.</summary>
    public static Sprite Cell(string name, string text, float height, Color color) =>
        Lettering.Make(
            name,
            new(InkWidth(text, height) + height * Edge, height),
            height * FontShare,
            color,
            () => text,
            inked: true
        );

    /// <summary>The width of a glyph's ink in a cell of a height, without its outline.</summary>
    public static float InkWidth(string text, float height) => Lettering.InkWidth(text, height * FontShare);

    /// <summary>How far neighbouring cells of a height overlap: half their outline, so their outlines merge.</summary>
    public static float Overlap(float height) => height * Edge / 2;
}
