/*
 * Paints each chimera as a framed icon, a framed thumbnail and a page without ground, all through
 * Centred, so that one zoom rule sizes them. Chimeras are painted in parallel, so nothing here may
 * keep shared state.
 */
namespace TideLark.Content;

/// <summary>Puts the icon and the picture-book pages of every chimera into its bundle.</summary>
sealed class ChimeraPicturesRecipe : IRecipe
{
    const int IconSide = 160;
    const int ThumbSide = 256;
    const int IllustSide = 640;

    public void Make(RecipeOutput output) => Parallel.ForEach(Bestiary.All, chimera =>
        {
            output.Picture(PictureKind.Thumbnail_EnemySmall, chimera.Icon, Framed(chimera, IconSide, zoom: 1.3f));
            output.Picture(PictureKind.Thumbnail_EnemyBook, chimera.BookThumb, Framed(chimera, ThumbSide, zoom: 0.96f));
            output.Picture(
                PictureKind.Thumbnail_EnemyBookIllust,
                chimera.BookIllust,
                Painting.Cutout(IllustSide, IllustSide, pen => Centred(pen, chimera, IllustSide, zoom: 0.92f))
            );
        });

    static byte[] Framed(Chimera chimera, int side, float zoom) => Painting.Opaque(side, side, pen =>
        {
            var suit = Palette.Of(chimera.Suit);
            // The wash's radius of 0.75 sides reaches past the corners, which lie about 0.71 from
            // the middle.
            pen.Flood(Wash.Around(side / 2, side / 2, side * 0.75f, suit, suit.Darker(0.6f), Palette.Ink));
            pen.Sunburst(side / 2, side / 2, side, suit.WithAlpha(0.3f));
            Centred(pen, chimera, side, zoom);
        });

    /// <summary>
    /// At zoom 1 the painter's reach just fills half the side. The icon's 1.3 stretches it to 104
    /// pixels where 80 fit, cropping the outermost parts.
    /// </summary>
    static void Centred(Pen pen, Chimera chimera, float side, float zoom) =>
        pen.At(side / 2, side / 2, zoom * side / 2 / ChimeraPainter.Reach, new ChimeraPainter(pen, chimera).Paint);
}
