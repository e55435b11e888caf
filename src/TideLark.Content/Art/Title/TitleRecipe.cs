/*
 * Makes four built-in files: the title's backdrop, logo and cast, and the logo movie. Make hands
 * each to the output under the name that the title or logo view defines. LogoMovie first paints
 * its parts as still textures through Still, then animates them as layers in nested groups.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>What is shown before any download: the company's logo movie and the title screen's pictures.</summary>
sealed class TitleRecipe : IRecipe
{
    const int CastSize = 950;
    const int LogoFrames = 135;

    public void Make(RecipeOutput output)
    {
        output.BuiltIn(
            TitleArt.Backdrop,
            Painting.Opaque(1600, 900, pen => Backdrop.Paint(pen, Scenery.Harbour, 1600, 900))
        );
        output.BuiltIn(TitleArt.Logo, Logo.Picture());
        output.BuiltIn(TitleArt.Cast, Painting.Cutout(CastSize, CastSize, PaintCast));
        output.BuiltIn(CorporateLogoView.MovieFile, LogoMovie());
    }

    static void PaintCast(Pen pen)
    {
        // Figures drawn later cover earlier ones, so the third, largest and lowest, stands in
        // front. Each scale is multiplied by 1.25: 0.8 is drawn at full size.
        Figure(51, 250, 450, 0.66f, Mood.Calm, -5);
        Figure(1, 730, 420, 0.68f, Mood.Determined, 5);
        Figure(2, 490, 510, 0.8f, Mood.Smile, -3);

        void Figure(int id, float x, float y, float scale, Mood mood, float tilt) =>
            pen.Haloed(Glass.WithAlpha(0.5f), 14, () =>
                pen.At(x, y, scale * 1.25f, () => new CharacterPainter(pen, Cast.ById(id)).Paint(mood, tilt: tilt))
            );
    }

    /// <summary>A marsh light rises, and the name comes out of the dark beneath it.</summary>
    static byte[] LogoMovie()
    {
        const int FadeFrom = CorporateLogoView.SkipFrame;
        var movie = new MovieWriter(1280, 960, LogoFrames);
        movie.Fill(Ink);
        // The parent of everything but the ink: it stays opaque until SkipFrame, then fades to
        // nothing on the last frame, 134.
        var all = movie.Group().Fade((FadeFrom, 1), (LogoFrames - 1, 0));

        var glow = Still(256, 256, pen => pen.Glow(128, 128, 128, Glass, 0.9f));
        var spark = Still(160, 160, pen =>
            pen.Fill(Outlines.Glint(80, 80, 76), Wash.Around(80, 80, 76, Color.White, Lamplight))
        );
        var name = Still(760, 150, pen =>
            pen.Write("GLIMMERFEN", 380, 108, 92, Wash.Down(30, 110, Foam, Mist), maxWidth: 740)
        );

        // Glow and spark share this group, so they rise and appear together while each keeps its
        // own scaling.
        var light = movie.Group(all).Eased(Ease.OutCubic).Move((0, 0, -160), (40, 0, 90)).Fade((0, 0), (20, 1));
        movie
            .Layer(glow, light)
            .Additive()
            .Eased(Ease.InOutSine)
            .Scale((0, 0.4f), (45, 2.2f), (90, 1.7f), (LogoFrames, 2f));
        movie.Layer(spark, light).Eased(Ease.OutBack).Scale((0, 0.1f), (45, 1)).Spin((0, -180), (45, 0));
        // The name hangs on the outer group, not on the light, so it stays in place and starts to
        // appear at frame 30, while the light is still moving.
        movie
            .Layer(name, all)
            .At(0, -70)
            .Eased(Ease.OutCubic)
            .Fade((30, 0), (60, 1))
            .Scale((30, 0.94f), (LogoFrames, 1));
        return movie.ToBytes();
    }

    static Texture Still(int width, int height, Action<Pen> paint) =>
        Texture.Decode(Painting.Cutout(width, height, paint));
}
