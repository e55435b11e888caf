/*
 * Renders the quest result's movies: a backdrop of drifting lights, a win for each number of
 * stars, and a title each for defeat and for time running out. Make passes them to its local Add,
 * which writes them to one folder under file names taken from the classes of the result screen, so
 * both sides use the same names. Victory times its chimes by the frames of its stars, while
 * Setback is one layout that differs only in word and colour.
 */
using TideLark.Quests;
using static TideLark.Const.Battle;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The movies of the quest result: drifting lights, and a title for each outcome.</summary>
sealed class ResultMoviesRecipe : IRecipe
{
    /// <summary>
    /// The size is taken from the screen that shows the titles, so a change there changes the
    /// movies too; the pictures of the line and the words keep their own fixed sizes.
    /// </summary>
    const int Width = QuestResultMainMovieUI.Width;
    const int Height = QuestResultMainMovieUI.Height;
    const int MostStars = 3;
    const int FirstStarFrame = 14;
    /// <summary>
    /// Stars land from frames 14, 23 and 32. Each takes 9 frames to pop up, so one has settled as
    /// the next begins.
    /// </summary>
    const int StarFrames = 9;

    public void Make(RecipeOutput output)
    {
        Add(QuestResultMovieUI.File, Background());
        for (var stars = 1; stars <= MostStars; stars++)
            Add(QuestResultMainMovieUI.FileOf(ResultType.Win, stars), Victory(stars));
        Add(QuestResultMainMovieUI.FileOf(ResultType.Lose, 0), Setback("DEFEAT", Coral));
        // The title of a battle lost to the clock repeats the word of the battle's own banner.
        var timeUp = TextsRecipe.Written.First(row => row.id == "BATTLE_TIME_UP").text;
        // The row of that id has to exist, since First throws when it finds none.
        Add(QuestResultMainMovieUI.FileOf(ResultType.TimeUp, 0), Setback(timeUp, Mist));

        void Add(string file, MovieWriter movie) =>
            output.Download($"Movie/{QuestResultMovieBase.Folder}{file}", movie.ToBytes());
    }

    /// <summary>
    /// The wide glow returns to its first strength and the motes are dark at both ends of their
    /// lives, so the last frame meets the first. The fixed seed gives the same drift each time it
    /// is made.
    /// </summary>
    static MovieWriter Background()
    {
        const int Frames = 240;
        const int Motes = 36;
        var (movie, random, light) = (new MovieWriter(1280, 960, Frames), new Random(7), Light());
        movie.Fill(Ink.WithAlpha(0.62f));
        movie
            .Layer(light)
            .Sized(1700, 800)
            .At(0, -480)
            .Additive()
            .Tint((0, Glass))
            .Fade((0, 0.2f), (Frames / 2, 0.35f), (Frames, 0.2f));
        for (var i = 0; i < Motes; i++)
        {
            // The draws come from one sequence in a fixed order, so adding or moving one changes
            // the motes that follow.
            var (x, y, size) = (random.Between(-640, 640), random.Between(-460, 300), random.Between(14, 44));
            // A mote lives 70 to 119 frames, and its start is drawn below what remains of the 240,
            // so it fades out before the movie ends.
            var life = random.Next(70, 120);
            movie
                .Layer(light)
                .During(random.Next(Frames - life))
                .Sized(size, size)
                .Additive()
                .Tint((0, i % 2 == 0 ? Brass : Glass))
                .Move((0, x, y), (life, x + random.Between(-40, 40), y + 160))
                .Fade((0, 0), (life / 3, 0.9f), (life, 0));
        }
        return movie;
    }

    /// <summary>
    /// Expects 1 to 3 stars; the row has three places whatever the number, and those not earned
    /// stay unlit.
    /// </summary>
    static MovieWriter Victory(int stars)
    {
        const float StarPitch = 84;
        var (movie, light, chimes) = (new MovieWriter(Width, Height, 75), Light(), new Tape(2.5f));
        var (lit, unlit) = (Star(Wash.Down(12, 84, Color.White, Brass, Brass.Darker())), Star(Deep));
        movie.Layer(light).Sized(900, Height).Additive().Tint((0, Brass)).Fade((0, 0), (8, 0.8f), (40, 0.35f));
        movie.Layer(Rule(Brass)).At(0, -66).Eased(Ease.OutCubic).Scale((0, 0, 1), (16, 1, 1));
        movie
            .Layer(Words("QUEST CLEAR", Brass, 58))
            .At(0, -32)
            .Eased(Ease.OutCubic)
            .Scale((0, 1.8f), (10, 1))
            .Fade((0, 0), (6, 1));
        for (var i = 0; i < MostStars; i++)
        {
            // The places stand at -84, 0 and 84, which centres the row on its second star.
            var (place, frame) = (movie.Group().At((i - 1) * StarPitch, 34), FirstStarFrame + i * StarFrames);
            movie.Layer(unlit, place).Sized(76, 76).Fade((0, 0), (8, 1));
            // A place not earned keeps its unlit star, without the pop, the flash or the chime.
            if (i >= stars)
                continue;
            movie
                .Layer(lit, place)
                .Sized(76, 76)
                .During(frame)
                .Eased(Ease.OutBack)
                .Scale((0, 0.1f), (9, 1))
                .Spin((0, 70), (9, 0));
            // The flash starts 3 frames into the pop, while the star is still growing.
            movie.Layer(light, place).Sized(150, 92).During(frame + 3).Additive().Fade((0, 1), (16, 0));
            // The tape counts in seconds, so the frame is divided by 30: the first star, at frame
            // 14, rings at about 0.47 seconds. The notes climb from 79 through 83 to 87.
            chimes.Note(Timbre.Bell, frame / 30f, 0.8f, 79 + 4 * i);
        }
        // The sound is set last because the loop has to put its notes on the tape first.
        return movie.Sound(chimes.Reverberate(0.3f).Clip(0.5f));
    }

    /// <summary>
    /// The line and the word stand still and the glow ends at the strength it began with, so this
    /// movie can repeat without a jump.
    /// </summary>
    static MovieWriter Setback(string words, Color color)
    {
        const int Frames = 90;
        var movie = new MovieWriter(Width, Height, Frames);
        movie
            .Layer(Light())
            .Sized(900, Height)
            .Additive()
            .Tint((0, color))
            .Fade((0, 0.2f), (Frames / 2, 0.5f), (Frames, 0.2f));
        movie.Layer(Rule(color)).At(0, -56);
        movie.Layer(Words(words, color, 76));
        return movie;
    }

    static Texture Light() => Stills.Cutout(128, 128, pen => pen.Glow(64, 64, 64, Color.White, 1));

    static Texture Star(Wash wash) =>
        Stills.Cutout(96, 96, pen => pen.Shape(Outlines.Star(48, 51, 44, 21), wash, Brass.Darker(0.5f)));

    /// <summary>
    /// Both ends fade to clear, so the line has no hard edge when it opens or lies still.
    /// </summary>
    static Texture Rule(Color color) =>
        Stills.Cutout(880, 2, pen => pen.Flood(Wash.Across(0, 880, color.WithAlpha(0), color, color.WithAlpha(0))));

    /// <summary>
    /// The baseline lies 0.37 of the size below the middle row, 60, which keeps words of different
    /// sizes centred: size 76 puts it at about 88, size 58 at about 81. The wash spans the same
    /// size about that row.
    /// </summary>
    static Texture Words(string text, Color color, float size) =>
        Stills.Cutout(720, 120, pen =>
            pen.Write(
                text,
                360,
                60 + size * 0.37f,
                size,
                Wash.Down(60 - size / 2, 60 + size / 2, Color.White, color),
                edge: Ink
            )
        );
}
