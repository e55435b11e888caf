/*
 * Draws the pictures and the title movie that stories show. Make paints a backdrop for each
 * Scenery value and an item picture for each motif in StoryArt.Items, then writes the result of
 * ChapterMovie as the chapter download. StoryTablesRecipe calls ChapterMovie too, so a change to
 * it reaches both movies.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The backdrops and items of stories, and the movie behind a chapter's title.</summary>
sealed class StoryArtRecipe : IRecipe
{
    const int ItemWidth = 428;
    const int ChapterFrames = 150;

    public void Make(RecipeOutput output)
    {
        // Add and the output's Picture method run on several threads at once here; the item loop
        // starts only after the last backdrop is done.
        Parallel.ForEach(Enum.GetValues<Scenery>(), scenery =>
            Add(StoryArt.BackdropOf(scenery), Backdrop.Picture(scenery))
        );
        foreach (var motif in StoryArt.Items)
            Add(StoryArt.ItemOf(motif), Painting.Opaque(ItemWidth, Backdrop.Height, pen => PaintItem(pen, motif)));
        output.Download($"Movie/{StoryManager.MovieFolder}{StoryManager.CHAPTER_MOVIE}.usm", ChapterMovie());

        void Add(string name, byte[] picture)
        {
            var (type, bundle, asset) = StoryPaths.Split($"Image/{name}");
            output.Picture(type, bundle, asset, picture);
        }
    }

    static void PaintItem(Pen pen, Motif motif)
    {
        pen.Flood(Wash.Down(0, Backdrop.Height, Deep, Ink));
        pen.Glow(ItemWidth / 2, 280, 260, Glass);
        pen.At(ItemWidth / 2, 280, 2.6f, () => new IconPainter(pen).Lit(motif, Brass));
        // The box starts 8 above the picture and ends 8 below it, so only its two sides show, as
        // brass rails.
        pen.Line(Outlines.Box(2, -8, ItemWidth - 4, Backdrop.Height + 16), Brass, 5);
    }

    /// <summary>The lighthouse draws slowly nearer, and a brass rule opens where the title will stand.</summary>
    internal static byte[] ChapterMovie()
    {
        var movie = new MovieWriter(Backdrop.Width, Backdrop.Height, ChapterFrames);
        movie.Fill(Color.Black);
        // Of the 150 frames, the first 18 fade in and frames 128 to 148 fade out, for each layer
        // put in this group.
        var all = movie.Group().Fade((0, 0), (18, 1), (ChapterFrames - 22, 1), (ChapterFrames - 2, 0));
        movie.Layer(Texture.Decode(Backdrop.Picture(Scenery.Lighthouse)), all).Scale((0, 1), (ChapterFrames, 1.12f));
        movie.Fill(Ink.WithAlpha(0.55f), all);
        var rule = Painting.Cutout(800, 48, pen =>
        {
            pen.Line("M8,24 H360 M440,24 H792", Brass, 2.5f);
            pen.Fill(Outlines.Glint(400, 24, 22), Brass);
        });
        movie.Layer(Texture.Decode(rule), all).At(0, -16).Eased(Ease.OutCubic).Scale((10, 0.01f), (50, 1));
        return movie.ToBytes();
    }
}
