namespace TideLark.Content;

/// <summary>Paints the pictures that movies are made of.</summary>
static class Stills
{
    const int CaptionWidth = 936;

    public static Texture Cutout(int width, int height, Action<Pen> paint) =>
        Texture.Decode(Painting.Cutout(width, height, paint));

    public static Texture Of(Scenery scenery) => Texture.Decode(Backdrop.Picture(scenery));

    /// <summary>One line of narration, kept within the middle 960 that a 4:3 window shows of a movie.</summary>
    public static Texture Caption(string text) =>
        Cutout(CaptionWidth, 64, pen =>
            pen.Write(
                text,
                CaptionWidth / 2f,
                44,
                32,
                Palette.Foam,
                edge: Palette.Ink,
                maxWidth: CaptionWidth - 24,
                weight: FontWeight.Bold
            )
        );
}
