/*
 * Composes one warning movie with its alarm: a pulsing colour, a dark band edged with moving
 * stripes, and the words. The picture hangs from one group whose fade brings it in and out as a
 * whole, and the band with its stripes sits in a group within it, so they open together. Layers
 * added later lie over earlier ones, which keeps the words above the band.
 */
using TideLark.Battles.Screen;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The warning that plays over the field when a great chimera appears.</summary>
sealed class BossMovieRecipe : IRecipe
{
    /// <summary>
    /// At 30 frames a second this is 2.5 seconds, the length of the alarm's tape, so the two should
    /// change together.
    /// </summary>
    const int Frames = 75;
    const int StripePitch = 80;

    public void Make(RecipeOutput output)
    {
        var movie = new MovieWriter(1280, 960, Frames).Sound(Alarm());
        var all = movie.Group().Fade((0, 0), (5, 1), (Frames - 10, 1), (Frames - 1, 0));
        // The pulse ends at the strength it began with, so its repeats join smoothly.
        movie.Fill(Coral, all).Repeat(24).Fade((0, 0.05f), (8, 0.3f), (24, 0.05f));

        var band = movie.Group(all).Eased(Ease.OutCubic).Scale((0, 1, 0), (10, 1, 1));
        movie.Fill(Ink.WithAlpha(0.88f), band).Sized(1280, 260);
        var stripes = Stills.Cutout(1600, 32, PaintStripes);
        // The strip is 1600 wide and shifts by at most 160, so its end still reaches 640 from the
        // middle, the edge of the picture. A longer shift would need a wider strip.
        movie.Layer(stripes, band).Move((0, -160, 130), (Frames, 160, 130));
        movie.Layer(stripes, band).Move((0, 160, -130), (Frames, -160, -130));

        var warning = Stills.Cutout(900, 170, pen =>
            pen.Haloed(Coral, 12, () => pen.Write("WARNING", 450, 128, 124, Wash.Down(40, 128, Foam, Coral), edge: Ink))
        );
        movie
            .Layer(warning, all)
            .At(0, 26)
            .During(6)
            .Eased(Ease.OutCubic)
            .Scale((0, 2.4f), (9, 1))
            .Fade((0, 0), (6, 1));
        movie
            .Layer(Stills.Caption("A great chimera rises from the tide"), all)
            .At(0, -72)
            .During(20)
            .Fade((0, 0), (8, 1));
        output.Download($"Movie/{BattleView.BossMovie}", movie.ToBytes());
    }

    /// <summary>
    /// Slanted bars 40 wide at a pitch of 80 leave dark gaps of the same width.
    /// </summary>
    static void PaintStripes(Pen pen)
    {
        pen.Flood(Ink);
        for (var x = 0; x < 1600; x += StripePitch)
            pen.Fill($"M{x},32 l24,-32 h40 l-24,32 z", Coral);
    }

    static SoundClip Alarm() =>
        new Tape(2.5f)
            .Slide(0, 0.6f, 110, 40)
            .Chord(Timbre.Horn, 0.2f, 0.6f, 45, 51, 57)
            .Chord(Timbre.Horn, 1, 0.9f, 45, 51, 58)
            .Reverberate(0.3f)
            .Clip(0.7f);
}
