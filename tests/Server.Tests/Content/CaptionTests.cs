using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>A film's narration reads at one size, whole, however long its line.</summary>
public sealed class CaptionTests
{
    const string Short = "Above the quay stands the Hotel TideLark.";

    /// <summary>
    /// A line too long for the caption's width goes on in a second line at the size of a short one, as the opening
    /// film's "They hunt." line once did not: it was set a third smaller on one line though its band held two. What two
    /// lines cannot hold is set smaller, never cut at the picture's edges.
    /// </summary>
    [Theory]
    [InlineData(Short, 1, true)]
    [InlineData("The guests of the hotel pay for their rooms in an unusual way. They hunt.", 2, true)]
    [InlineData(
        "The guests of the hotel pay for their rooms in an unusual way. They hunt. Every night, whatever the weather, "
            + "whatever the tide brings ashore, and whoever is on the desk.",
        2,
        false
    )]
    public void A_long_line_wraps_at_the_same_size_before_it_shrinks(string line, int lines, bool fullSize)
    {
        var reference = Inked(Stills.Caption(Short)).Rows[0];
        var (rows, rim) = Inked(Stills.Caption(line));
        Assert.Equal(lines, rows.Count);
        Assert.False(rim, "ink on the caption's edge");
        foreach (var row in rows)
            Assert.True(
                row >= reference * 0.9f == fullSize,
                $"a line {row} rows tall beside {reference} for a short caption"
            );
    }

    /// <summary>
    /// The opening film's caption band stays whole while one shot dissolves into the next: nothing but words is drawn
    /// over a band, and a band drawn over another is as solid as it. The coming picture once showed through the empty
    /// band for a second at every dissolve, as the shot's own band faded in with it over the band that stood there.
    /// </summary>
    [Fact]
    public void The_opening_films_band_stays_whole_through_its_dissolves()
    {
        var movie = Movie.Read(OpeningMovieRecipe.Film());
        var list = new DrawList();
        List<string> faults = [];
        for (var frame = 0; frame < movie.FrameCount; frame++)
        {
            list.Clear();
            movie.Draw(list, frame);
            var quads = RaidPictureTests.Quads(list);
            var bands = quads.FindAll(quad =>
                quad.Plain && quad.Box.Width >= movie.Width && quad.Box.Height < movie.Height / 4f
            );
            if (bands.Count == 0)
                continue;
            var firstBand = quads.IndexOf(bands[0]);
            var over = quads[(firstBand + 1)..]
                .Find(quad => !quad.Plain && quad.Box.Width < 8 * quad.Box.Height && quad.Box.Overlaps(bands[0].Box));
            if (over.Alpha > 0)
                faults.Add($"frame {frame}: a picture at {over.Box} drawn over the band");
            if (bands[^1].Alpha < bands.Max(band => band.Alpha) - 0.01f)
                faults.Add($"frame {frame}: a band at alpha {bands[^1].Alpha:0.00} over a solid one");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} faults:\n" + string.Join("\n", faults.Take(5)));
    }

    /// <summary>How tall each run of rows with ink is, and whether any ink lies on the picture's outermost pixels.</summary>
    static (List<int> Rows, bool Rim) Inked(Texture caption)
    {
        const int Inky = 64;
        List<int> runs = [];
        var (run, rim) = (0, false);
        for (var y = 0; y < caption.Height; y++)
        {
            var inked = false;
            for (var x = 0; x < caption.Width; x++)
            {
                if (caption.GetPixel(x, y).A * 255 < Inky)
                    continue;
                inked = true;
                rim |= x == 0 || y == 0 || x == caption.Width - 1 || y == caption.Height - 1;
            }
            if (inked)
                run++;
            if ((!inked || y == caption.Height - 1) && run > 0)
            {
                runs.Add(run);
                run = 0;
            }
        }
        return (runs, rim);
    }
}
