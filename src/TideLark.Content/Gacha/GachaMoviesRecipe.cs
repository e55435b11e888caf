namespace TideLark.Content;

/// <summary>The line-up's background and the cuts of a draw: a wish made on a light over the harbour.</summary>
sealed class GachaMoviesRecipe : IRecipe
{
    const int Width = 1280;
    const int Height = 960;
    const int Frames = 60;

    public void Make(RecipeOutput output)
    {
        var harbour = Place(Scenery.Harbour);
        var (light, gold) = (Light(Palette.Glass), Light(Palette.Brass));
        var stage = Stage();
        Add("UI_BG", Place(Scenery.Ballroom), (movie, _) =>
        {
            movie.Layer(gold).At(-270, 60).Additive().Fade((0, 0.15f), (30, 0.3f), (Frames, 0.15f));
            movie.Layer(stage).Sized(Width, Height);
        });
        Add("Comp_A", harbour, (movie, shot) =>
        {
            shot.Eased(Ease.OutCubic).Scale((0, 1.5f), (Frames, 1)).Fade((0, 0), (15, 1));
            movie.Layer(light).Additive().Eased(Ease.OutCubic).Move((0, 0, -520), (55, 0, 0)).Scale((0, 0.2f), (55, 1));
        });
        Add("Comp_A_loop", harbour, (movie, _) =>
            movie.Layer(light).Additive().Eased(Ease.InOutSine).Scale((0, 1), (30, 1.25f), (Frames, 1))
        );
        Add("Comp_B_NOMAL", harbour, (movie, shot) => Burst(movie, shot, light));
        Add("Comp_B_SSR", harbour, (movie, shot) => Burst(movie, shot, gold));
        Add("Comp_C", Place(Scenery.Lobby), (movie, _) => movie.Fill(Palette.Ink.WithAlpha(0.55f)));

        void Add(string name, Texture place, Action<MovieWriter, MovieLayer> direct)
        {
            var movie = new MovieWriter(Width, Height, Frames);
            movie.Fill(Palette.Ink);
            direct(movie, movie.Layer(place).Sized(Width, Height));
            output.Download($"Movie/UI/Gacha/Gacha_{name}.usm", movie.ToBytes());
        }
    }

    static void Burst(MovieWriter movie, MovieLayer shot, Texture light)
    {
        shot.Scale((0, 1), (Frames, 2.2f)).Fade((0, 1), (30, 1), (50, 0));
        movie
            .Layer(light)
            .Additive()
            .Scale((0, 1), (12, 0.5f), (45, 6))
            .Spin((0, 0), (Frames, 120))
            .Fade((0, 1), (44, 1), (56, 0));
    }

    static Texture Place(Scenery scenery) =>
        Texture.Decode(
            Painting.Opaque(Width, Height, pen => Backdrop.Paint(pen, scenery, Width, Height)),
            $"{scenery}"
        );

    /// <summary>Where the stage's front rises, just above the pillars' feet.</summary>
    const float StageTop = 652;

    /// <summary>
    /// The front of the stage that the draws are made from, across the ballroom's floor. The banner hides the pillars
    /// down to about their feet, and their bare feet below it, between the banner and the draw buttons, read as empty
    /// plates: the stage hides them, and the buttons stand on it.
    /// </summary>
    static Texture Stage() => Texture.Decode(Painting.Cutout(Width, Height, pen =>
            {
                pen.Fill(
                    Outlines.Box(-4, StageTop, Width + 8, Height - StageTop + 4),
                    Wash.Down(StageTop, Height, Color.Hex(0x4A2440), Color.Hex(0x24122C), Palette.Ink)
                );
                pen.Line($"M-4,{StageTop + 10} H{Width + 4}", Color.Hex(0x6A3A58), 2);
                pen.Line($"M-4,{StageTop} H{Width + 4}", Palette.Brass, 5);
            }), "stage");

    static Texture Light(Color color) => Texture.Decode(Painting.Cutout(512, 512, pen =>
            {
                pen.Sunburst(256, 256, 250, color);
                pen.Glow(256, 256, 220, color, 0.9f);
                pen.Glow(256, 256, 90, Color.White, 1);
            }), "light");
}
