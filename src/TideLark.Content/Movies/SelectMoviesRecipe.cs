/*
 * Renders one short movie for each cast member and hands it to the recipe output as a download, at
 * a path made of the controller's folder, the member's thumbnail movie name and the controller's
 * extension. Members run in parallel; this works because Greeting creates its own writer and
 * textures on each call and shares only the glint table, which it just reads. Greeting adds the
 * backdrop first, then the rays, the figure, the glints and the opening flash, and finally turns
 * the movie into bytes.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The greeting that a character gives when chosen in the list: a flash, a hop and a wink.</summary>
sealed class SelectMoviesRecipe : IRecipe
{
    const int Width = ListPortrait.Width,
        Height = ListPortrait.Height;
    const int Frames = 60,
        WinkFrom = 12,
        WinkTo = 38;
    const int RaysSide = 420,
        GlintSide = 48;

    static readonly Vector2[] s_glints = [new(-76, 214), new(78, 176), new(-72, 20), new(70, -40)];

    public void Make(RecipeOutput output) =>
        Parallel.ForEach(Cast.All, member =>
            output.Download(
                $"Movie/{CharacterThumbnailMovieController.MovieFolder}{member.Pictures.thumb_movie}{CharacterThumbnailMovieController.MovieExtension}",
                Greeting(member)
            )
        );

    static byte[] Greeting(CastMember member)
    {
        var movie = new MovieWriter(Width, Height, Frames);
        var suit = Of(member.Suit);
        movie.Layer(
            Texture.Decode(
                Painting.Opaque(Width, Height, pen => pen.Flood(Wash.Down(0, Height, suit, suit.Darker(0.5f), Ink)))
            )
        );
        var rays = Painting.Cutout(RaysSide, RaysSide, pen =>
            pen.Sunburst(RaysSide / 2, RaysSide / 2, RaysSide / 2, Foam.WithAlpha(0.55f))
        );
        movie
            .Layer(Texture.Decode(rays))
            .At(0, 110)
            .Eased(Ease.OutCubic)
            .Scale((0, 0.6f), (20, 1.8f))
            .Spin((0, 0), (Frames, -70));

        // Both portraits join this group, so the wink moves, grows and tilts exactly as the smile
        // does. Motion put on one portrait alone would pull the two faces apart.
        var figure = movie
            .Group()
            .Eased(Ease.InOutSine)
            .Move((0, 0, 0), (6, 0, -30), (14, 0, -20), (24, 0, -28), (Frames, 0, -18))
            .Scale((0, 1), (14, 1.14f), (WinkTo, 1.1f), (Frames, 1.06f))
            .Spin((0, 0), (14, 3), (WinkTo, 2), (Frames, 0));
        var smile = Texture.Decode(ListPortrait.Picture(member, Mood.Smile));
        movie.Layer(smile, figure);
        movie.Layer(Texture.Decode(ListPortrait.Picture(member, Mood.Wink)), figure).During(WinkFrom, WinkTo);

        var glint = Texture.Decode(
            Painting.Cutout(GlintSide, GlintSide, pen =>
                pen.Fill(Outlines.Glint(GlintSide / 2, GlintSide / 2, GlintSide / 2), Foam)
            )
        );
        // The start is staggered by five frames a glint: the four places give 12, 17, 22 and 27,
        // the first together with the wink.
        foreach (var (index, place) in s_glints.Index())
            movie
                .Layer(glint)
                .At(place.X, place.Y)
                .During(WinkFrom + 5 * index)
                .Scale((0, 0), (6, 1), (24, 0))
                .Spin((0, 0), (24, 90));
        movie.Fill(Foam).Fade((0, 0.7f), (8, 0));
        return movie.ToBytes();
    }
}
