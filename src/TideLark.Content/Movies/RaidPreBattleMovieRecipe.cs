using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The raid boss's pre-battle movie: rain over the harbour, the water heaving, and the sovereign rising to meet the party.</summary>
public sealed class RaidPreBattleMovieRecipe : IRecipe
{
    const int Frames = 180;
    const int Width = 1280;
    const int Height = 960;

    /// <summary>
    /// The band runs from the picture's foot to above the two lines; a 16:9 window shows the middle 720 of its 960, so
    /// both lines lie above 360 below the middle.
    /// </summary>
    const int BandHeight = 290,
        BandMiddle = -Height / 2 + BandHeight / 2,
        NameLine = -232;

    public const int SovereignSide = 1000;

    public void Make(RecipeOutput output) => output.Download($"Movie/UI/Raid/{RaidBosses.PreBattleMovie}.usm", Film());

    /// <summary>The film's bytes, as the raid's replay plays them.</summary>
    public static byte[] Film()
    {
        var boss = RaidBosses.Boss;
        var movie = new MovieWriter(Width, Height, Frames).Sound(Rumble());
        movie.Fill(Ink);
        var all = movie.Group().Fade((0, 0), (12, 1), (Frames - 12, 1), (Frames - 1, 0));

        var harbour = movie
            .Group(all)
            .Eased(Ease.InOutSine)
            .Scale((0, 1.08f), (Frames, 1.2f))
            .Move((0, 0, 0), (Frames, 0, 40));
        movie.Layer(Stills.Of(Scenery.Harbour), harbour).Sized(Width, Height);
        movie.Fill(Ink.WithAlpha(0.55f), harbour).Sized(Width, Height);

        var swell = Stills.Cutout(Width, 420, pen =>
        {
            pen.Flood(Wash.Down(0, 420, Glass.WithAlpha(0), Deep.WithAlpha(0.95f)));
            pen.Glow(Width / 2f, 120, 520, Glass, 0.55f);
        });
        movie
            .Layer(swell, all)
            .At(0, -300)
            .Eased(Ease.InCubic)
            .Scale((0, 1, 0.6f), (70, 1, 1.3f))
            .Fade((0, 0.4f), (60, 1));

        // It comes to rest with its crown inside the 720 rows a 16:9 window shows and its face above the band.
        movie
            .Layer(Texture.Decode(Sovereign()), all)
            .During(50)
            .Eased(Ease.OutCubic)
            .Move((0, 0, -760), (70, 0, -60), (Frames - 50, 0, -35))
            .Scale((0, 0.7f), (70, 0.82f), (Frames - 50, 0.86f))
            .Fade((0, 0), (20, 1));

        var lightning = movie.Fill(Foam, all).Sized(Width, Height).Additive();
        lightning.During(44).Fade((0, 0), (2, 0.8f), (6, 0), (9, 0.5f), (16, 0));
        var rain = Stills.Cutout(Width, Height, PaintRain);
        movie.Layer(rain, all).Repeat(10).Move((0, 40, 60), (10, 0, -60)).Fade((0, 0.7f));

        // The band is solid: the sovereign's arms showing through it behind the words make them hard to read. It
        // holds the name as well, since the sovereign fills the rows above it.
        movie.Fill(Ink, all).Sized(Width, BandHeight).At(0, BandMiddle).During(110).Fade((0, 0), (10, 1));
        movie
            .Layer(Stills.Caption("The sovereign rises to meet you"), all)
            .At(0, -312)
            .During(112)
            .Fade((0, 0), (12, 1));
        movie
            .Layer(Stills.Caption(boss.Name), all)
            .At(0, NameLine)
            .During(120)
            .Eased(Ease.OutBack)
            .Scale((0, 1.25f), (14, 1))
            .Fade((0, 0), (10, 1));
        return movie.ToBytes();
    }

    /// <summary>The sovereign as the film shows it, haloed, on a square of <see cref="SovereignSide"/>.</summary>
    public static byte[] Sovereign() =>
        Painting.Cutout(SovereignSide, SovereignSide, pen =>
            pen.Haloed(Violet.WithAlpha(0.7f), 22, () =>
                pen.At(SovereignSide / 2, SovereignSide / 2, 1.7f, new ChimeraPainter(pen, RaidBosses.Boss).Paint)
            )
        );

    static void PaintRain(Pen pen)
    {
        var random = new Random(7);
        for (var i = 0; i < 140; i++)
        {
            var (x, y, length) = (random.Next(0, Width), random.Next(0, Height), random.Next(30, 70));
            pen.Line($"M{x},{y} l-8,{length}", Mist.WithAlpha(0.45f), 2);
        }
    }

    static SoundClip Rumble() =>
        new Tape(6)
            .Noise(0, 6, 900, 120, 0.5f, 1)
            .Slide(0.4f, 2.4f, 55, 38, 0.9f, 0.6f)
            .Chord(Timbre.Horn, 2.2f, 2.4f, 38, 45, 50)
            .Noise(1.45f, 0.5f, 5000, 300, 0.8f)
            .Reverberate(0.4f)
            .Clip(0.7f);
}
