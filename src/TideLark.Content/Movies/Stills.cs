namespace TideLark.Content;

/// <summary>Paints the pictures that movies are made of.</summary>
public static class Stills
{
    const int CaptionWidth = 936;
    const float CaptionTextWidth = CaptionWidth - 24;
    const float CaptionSize = 32;
    const int CaptionLines = 2;

    /// <summary>A caption of one line; each further line makes it this much taller.</summary>
    const int CaptionHeight = 64;
    const int CaptionLineRise = 32;
    const float CaptionLineGap = 40;

    /// <summary>How far a line's baseline stands below the middle of its share of the caption.</summary>
    const float CaptionBaselineDrop = 12;

    public static Texture Cutout(int width, int height, Action<Pen> paint) =>
        Texture.Decode(Painting.Cutout(width, height, paint));

    public static Texture Of(Scenery scenery) => Texture.Decode(Backdrop.Picture(scenery));

    /// <summary>
    /// Narration, kept within the middle 960 that a 4:3 window shows of a movie. A line too long for it goes on in a
    /// second line at the same size, standing as high again as a line's part of the caption; only what two lines cannot
    /// hold is set smaller.
    /// </summary>
    public static Texture Caption(string text)
    {
        var lines = LineBreaks.Even(text, CaptionTextWidth, CaptionSize, FontWeight.Bold);
        // Wider tries give fewer lines, and one as wide as the whole text gives one.
        for (var width = CaptionTextWidth * 1.25f; lines.Count > CaptionLines; width *= 1.25f)
            lines = LineBreaks.Even(text, width, CaptionSize, FontWeight.Bold);
        var size = Math.Min(
            CaptionSize,
            CaptionSize * CaptionTextWidth / LineBreaks.Widest(lines, CaptionSize, FontWeight.Bold)
        );
        var height = CaptionHeight + (lines.Count - 1) * CaptionLineRise;
        var first = height / 2f + CaptionBaselineDrop - (lines.Count - 1) * CaptionLineGap / 2;
        return Cutout(CaptionWidth, height, pen =>
        {
            foreach (var (row, line) in lines.Index())
                pen.Write(
                    line,
                    CaptionWidth / 2f,
                    first + row * CaptionLineGap,
                    size,
                    Palette.Foam,
                    edge: Palette.Ink,
                    maxWidth: CaptionTextWidth,
                    weight: FontWeight.Bold
                );
        });
    }
}
