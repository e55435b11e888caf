using TideLark.Battles.Screen;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The film before a new player's first battle: the harbour, the chimeras, the guests, the night's alarm.</summary>
sealed class OpeningMovieRecipe : IRecipe
{
    const int Frames = 4720;
    const int Dissolve = 24;
    const float FrameRate = 30;

    public void Make(RecipeOutput output) => output.Download($"Movie/{BattleView.OpeningMovie}", Film());

    public static byte[] Film()
    {
        var movie = new MovieWriter(1280, 720, Frames).Sound(Lullaby());
        movie.Fill(Color.Black);
        List<Caption> captions = [];
        int[] starts = [0, .. BattleView.OpeningSkipFrames];
        foreach (var (index, shots) in Chapters().Index())
        {
            var length = (starts[index + 1] - starts[index]) / shots.Length;
            // A chapter's first shot has dissolved in by the frame that Skip jumps to, so that a jump shows the chapter
            // it lands on at once, not the last shot of the chapter before it.
            foreach (var (place, shot) in shots.Index())
            {
                var lead = place == 0 && index > 0 ? Dissolve : 0;
                var start = starts[index] + place * length - lead;
                Film(movie, shot, start, length + lead, drift: place % 2 * 2 - 1);
                captions.Add(new(shot.Line, start, length + lead));
            }
        }

        var title = Film(movie, new(Scenery.Harbour, ""), starts[^1], Frames - starts[^1] - Dissolve, drift: 0);
        movie
            .Layer(Texture.Decode(Logo.Picture()), title)
            .During(starts[^1])
            .Eased(Ease.OutCubic)
            .Scale((0, 1.4f), (45, 1))
            .Fade((0, 0), (30, 1));
        Captions(movie, captions);
        movie.Fill(Color.Black).During(Frames - Dissolve).Fade((0, 0), (Dissolve - 1, 1));
        return movie.ToBytes();
    }

    static Shot[][] Chapters()
    {
        Scenery[] haunts = [Scenery.Grotto, Scenery.Market, Scenery.Belfry, Scenery.Garden];
        Scenery[] rooms = [Scenery.Lobby, Scenery.Ballroom, Scenery.Library, Scenery.Garden];
        string[] warnings =
        [
            "But the tide has begun to bring other things ashore.",
            "They are stitched from lost cargo and bad dreams.",
            "They put out the lamps, and the bells fall silent.",
            "The harbour folk call them chimeras.",
        ];
        return
        [
            [
                new(Scenery.Dawn, "At the edge of every chart lies a harbour that wakes at dusk."),
                new(Scenery.Lighthouse, "Its light calls home whatever the sea has lost."),
                new(Scenery.Festival, "For a hundred years its lanterns have never gone out."),
                new(Scenery.Harbour, "Above the quay stands the Hotel TideLark."),
                new(Scenery.Lobby, "It has a room for anyone who needs one.", Portrait(Cast.ConciergeId, Mood.Smile)),
            ],
            [
                .. warnings.Select(
                    (line, i) =>
                        new Shot(
                            haunts[i],
                            line,
                            Monster(Bestiary.Chimeras[i * Bestiary.Chimeras.Count / warnings.Length])
                        )
                ),
            ],
            [
                new(Scenery.Ballroom, "The guests of the hotel pay for their rooms in an unusual way. They hunt."),
                .. Cast
                    .Playable.Take(8)
                    .Select(
                        (guest, i) => new Shot(rooms[i % rooms.Length], guest.FullName, Portrait(guest.Id, Mood.Smile))
                    ),
            ],
            [
                new(Scenery.Belfry, "Tonight the drowned bell rings for the first time in years."),
                new(Scenery.Grotto, "Something vast is coming in with the tide.", Monster(Bestiary.RaidBoss)),
                new(Scenery.Harbour, "Take up your lantern. The hunt begins.", Portrait(1, Mood.Determined)),
            ],
        ];
    }

    /// <summary>Dissolves into a slow pan across the shot's scenery.</summary>
    static MovieLayer Film(MovieWriter movie, Shot shot, int start, int length, int drift)
    {
        var end = length + Dissolve;
        var group = movie.Group().During(start, start + end).Fade((0, 0), (Dissolve, 1));
        movie
            .Layer(Stills.Of(shot.Scenery), group)
            .During(start)
            .Scale((0, 1.1f), (end, 1.22f))
            .Move((0, -40 * drift, 0), (end, 40 * drift, 0));
        if (shot.Subject is { } subject)
        {
            movie.Fill(Ink.WithAlpha(0.35f), group);
            movie
                .Layer(subject, group)
                .During(start)
                .Eased(Ease.OutCubic)
                .Move((0, 380 * drift, -10), (end, 120 * drift, -10))
                .Fade((Dissolve / 2, 0), (2 * Dissolve, 1));
        }
        return group;
    }

    /// <summary>
    /// Lays the caption band and its words over every shot, as one band from the first line to the last: a shot that
    /// dissolves in over another draws its picture over the band that stands there, so a band of its own would let the
    /// coming picture show through the empty band for all the dissolve. The band comes and goes with the pictures only
    /// where no line stands before or after it, as over the black at the start and the title at the end.
    /// </summary>
    static void Captions(MovieWriter movie, List<Caption> captions)
    {
        bool Shown(int index) => index >= 0 && index < captions.Count && captions[index].Line.Length > 0;
        // The band is solid: a figure's belt or buckle showing through it beside the words reads as a letter the font
        // lacks.
        foreach (var (index, caption) in captions.Index())
        {
            if (!Shown(index))
                continue;
            var end = caption.Length + Dissolve;
            var band = movie.Fill(Ink).During(caption.Start, caption.Start + end).Sized(1280, 104).At(0, -308);
            var (first, last) = (Shown(index - 1) ? 1f : 0f, Shown(index + 1) ? 1f : 0f);
            band.Fade((0, first), (Dissolve, 1), (caption.Length, 1), (end, last));
        }
        foreach (var caption in captions)
            if (caption.Line.Length > 0)
                movie
                    .Layer(Stills.Caption(caption.Line))
                    .During(caption.Start, caption.Start + caption.Length + Dissolve)
                    .At(0, -304)
                    .Fade((Dissolve, 0), (2 * Dissolve, 1), (caption.Length - 10, 1), (caption.Length, 0));
    }

    static Texture Portrait(int id, Mood mood) =>
        Stills.Cutout(560, 720, pen =>
            pen.Haloed(Glass.WithAlpha(0.5f), 10, () =>
                pen.At(280, 300, 0.8f, () => new CharacterPainter(pen, Cast.ById(id)).Paint(mood))
            )
        );

    static Texture Monster(Chimera chimera) =>
        Stills.Cutout(640, 720, pen =>
            pen.Haloed(Coral.WithAlpha(0.6f), 14, () =>
                pen.At(320, 320, 1.05f, () => new ChimeraPainter(pen, chimera).Paint())
            )
        );

    /// <summary>Broken chords that darken for the chimeras and stop where the battle's music takes over.</summary>
    static SoundClip Lullaby()
    {
        const float BarSeconds = 3.2f;
        int[][] calm =
        [
            [57, 60, 64],
            [53, 57, 60],
            [55, 60, 64],
            [55, 59, 62],
        ];
        int[][] uneasy =
        [
            [45, 52, 58],
            [45, 51, 57],
            [44, 50, 56],
            [45, 52, 56],
        ];
        var chapters = BattleView.OpeningSkipFrames.Select(frame => frame / FrameRate).ToArray();
        var tape = new Tape(chapters[^1], Tape.SoftRate);
        for (var bar = 0; (bar + 1) * BarSeconds < chapters[^1]; bar++)
        {
            var start = bar * BarSeconds;
            var chord = (chapters.Count(end => end <= start) % 2 == 0 ? calm : uneasy)[bar % calm.Length];
            int[] rising = [.. chord.Select(note => note + 12), chord[0] + 24];
            tape.Chord(Timbre.Pad, start, BarSeconds, chord)
                .Run(Timbre.Harp, start, BarSeconds / 8, [.. rising, .. rising.Reverse().Skip(1)]);
        }
        return tape.Reverberate(0.3f).Clip(0.6f);
    }

    sealed record Shot(Scenery Scenery, string Line, Texture? Subject = null);

    /// <summary>A shot's line, and the frames through which its shot is shown, its dissolve in first.</summary>
    readonly record struct Caption(string Line, int Start, int Length);
}
