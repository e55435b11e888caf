/*
 * Renders six ranking banners and the title of a win, and hands each to the output as the bytes of
 * a movie. Make takes one banner from each row of Banners, whose letter both names the file and
 * seeds the sparks, so the same row scatters them the same way again. Still pictures are drawn
 * once as textures, then moved, scaled and faded by keys of a frame and its values.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The arena's movies: a banner behind the ranking for each length of it, and the title of a win.</summary>
sealed class ArenaMoviesRecipe : IRecipe
{
    const string Folder = "Movie/UI/Arena/";
    const int BannerWidth = 452;
    const int BannerHeight = 120;
    /// <summary>
    /// The sheen and the sparks are faded out at both ends of this span, so the movie begins and
    /// ends on the bare ribbon and can repeat without a jump.
    /// </summary>
    const int BannerFrames = 120;

    /// <summary>From the first ten places to the unranked: brighter the higher.</summary>
    static readonly (string Letter, Color Color, int Sparks)[] Banners =
    [
        ("A", Brass, 14),
        ("B", Glass, 10),
        ("C", Violet, 7),
        ("D", Color.Hex(0x7C8CFF), 4),
        ("E", Mist, 2),
        ("F", Deep, 0),
    ];

    public void Make(RecipeOutput output)
    {
        foreach (var (letter, color, sparks) in Banners)
            output.Download($"{Folder}Arena_Ranking_Banner_{letter}.usm", Banner(color, sparks, letter).ToBytes());
        output.Download($"{Folder}Arena_Result_COMP.usm", Victory().ToBytes());
    }

    static MovieWriter Banner(Color color, int sparks, string letter)
    {
        var (movie, random, light) = (
            new MovieWriter(BannerWidth, BannerHeight, BannerFrames),
            new Random(letter[0]),
            Light()
        );
        // The outline turns in by 20 at half height on both sides, which gives the ribbon its
        // notched ends.
        var ribbon = Stills.Cutout(BannerWidth, BannerHeight, pen =>
            pen.Shape(
                $"M8 16 H{BannerWidth - 8} L{BannerWidth - 28} {BannerHeight / 2} L{BannerWidth - 8} {BannerHeight - 16} H8 L28 {BannerHeight / 2} Z",
                Wash.Across(0, BannerWidth, Ink, Color.Lerp(color, Ink, 0.45f), Ink),
                color
            )
        );
        movie.Layer(ribbon).Sized(BannerWidth, BannerHeight);
        // At twice the banner's width the sheen already lies over the left half at frame 0 and
        // still over the right half at the end, so the fades are what keep it from popping in and
        // out.
        movie
            .Layer(light)
            .Sized(BannerWidth * 2, BannerHeight)
            .Additive()
            .Tint((0, color))
            .Move((0, -BannerWidth, 0), (BannerFrames, BannerWidth, 0))
            .Fade((0, 0), (20, 0.35f), (BannerFrames - 20, 0.35f), (BannerFrames, 0));
        for (var i = 0; i < sparks; i++)
        {
            // A spark lives 30 to 59 frames and starts early enough to finish: one of 59 starts at
            // frame 60 at the latest and is gone by 119. Positions count from the banner's middle.
            var (x, y, life) = (random.Between(-200, 200), random.Between(-40, 40), random.Next(30, 60));
            movie
                .Layer(light)
                .During(random.Next(BannerFrames - life))
                .Sized(18, 18)
                .Additive()
                .Tint((0, Color.Lerp(color, Foam, 0.4f)))
                .Move((0, x, y), (life, x, y + 20))
                .Fade((0, 0), (life / 2, 1), (life, 0));
        }
        return movie;
    }

    static MovieWriter Victory()
    {
        const int Frames = 75;
        var movie = new MovieWriter(1280, 160, Frames);
        movie.Layer(Light()).Sized(900, 160).Additive().Tint((0, Brass)).Fade((0, 0), (8, 0.8f), (40, 0.35f));
        // Only the width grows from 0, so the thin line opens sideways from its middle.
        movie
            .Layer(
                Stills.Cutout(880, 2, pen =>
                    pen.Flood(Wash.Across(0, 880, Brass.WithAlpha(0), Brass, Brass.WithAlpha(0)))
                )
            )
            .At(0, -56)
            .Eased(Ease.OutCubic)
            .Scale((0, 0, 1), (16, 1, 1));
        // The word is opaque by frame 6 but shrinks until frame 10, so its landing is seen.
        movie
            .Layer(
                Stills.Cutout(720, 120, pen =>
                    pen.Write("VICTORY", 360, 88, 76, Wash.Down(22, 98, Color.White, Brass), edge: Ink)
                )
            )
            .Eased(Ease.OutCubic)
            .Scale((0, 1.8f), (10, 1))
            .Fade((0, 0), (6, 1));
        return movie;
    }

    /// <summary>
    /// The glow is white so that each layer can give it a colour by its tint.
    /// </summary>
    static Texture Light() => Stills.Cutout(128, 128, pen => pen.Glow(64, 64, 64, Color.White, 1));
}
