namespace TideLark.Content;

/// <summary>Paints the pictures that movies are made of.</summary>
static class Stills
{
    public static Texture Cutout(int width, int height, Action<Pen> paint) =>
        Texture.Decode(Painting.Cutout(width, height, paint));

    public static Texture Of(Scenery scenery) => Texture.Decode(Backdrop.Picture(scenery));

    /// <summary>One line of narration.</summary>
    public static Texture Caption(string text) =>
        Cutout(1160, 64, pen =>
            pen.Write(text, 580, 44, 32, Palette.Foam, edge: Palette.Ink, maxWidth: 1140, weight: FontWeight.Bold)
        );
}
