using System.Numerics;
using SkiaSharp;
using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>The raid's pictures show whole wherever the screens put them.</summary>
public sealed class RaidPictureTests
{
    /// <summary>
    /// A reward picture is a cutout: whatever reaches its edge is cut there, as the word "ALL" and the close-up of a
    /// part once were. Its outermost pixels stay clear, so its boss, its frame and its word show whole.
    /// </summary>
    [Fact]
    public void Every_reward_picture_keeps_its_boss_and_its_word_inside_its_edges()
    {
        const int Rim = 2;
        List<string> faults = [];
        for (var partsNo = 0; partsNo <= RaidBosses.Parts.Length; partsNo++)
        {
            using var bitmap = SKBitmap.Decode(RaidPicturesRecipe.RewardPicture(partsNo));
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var onRim = Math.Min(Math.Min(x, y), Math.Min(bitmap.Width - 1 - x, bitmap.Height - 1 - y)) < Rim;
                if (onRim && bitmap.GetPixel(x, y).Alpha > 24)
                {
                    faults.Add($"part {partsNo}: ink at {x},{y}");
                    break;
                }
            }
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// The raid lists tint a part's small picture by how the raid stands, orange while it runs: the picture is in light
    /// greys, so that it shows in the tint's colour alone. In the boss's own purple and cyan it showed orange-brown with
    /// yellow eyes under the orange, a boss that the detail screen beside it never shows.
    /// </summary>
    [Fact]
    public void Every_part_list_picture_is_light_and_grey_so_that_it_takes_its_tint_whole()
    {
        List<string> faults = [];
        for (var partsNo = 1; partsNo <= RaidBosses.Parts.Length; partsNo++)
        {
            using var bitmap = SKBitmap.Decode(RaidPicturesRecipe.PartListIcon(partsNo));
            var (hued, dark) = (0, 0);
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var pixel = bitmap.GetPixel(x, y);
                var (low, high) = (
                    Math.Min(pixel.Red, Math.Min(pixel.Green, pixel.Blue)),
                    Math.Max(pixel.Red, Math.Max(pixel.Green, pixel.Blue))
                );
                hued += high - low > 12 ? 1 : 0;
                dark += low < 90 ? 1 : 0;
            }
            if (hued > 0 || dark > 0)
                faults.Add($"part {partsNo}: {hued} pixels with a hue, {dark} too dark to take a tint");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A raid film's lines are read on their solid band: nothing but words lies between the band and a line, so neither
    /// the sovereign's crown nor its arms run through the letters, and the band and its lines stand within the middle 720
    /// rows of the picture, which is all a 16:9 window shows of it. The boss's appearance once wrote its name across
    /// its face.
    /// </summary>
    [Theory]
    [InlineData("pre-battle")]
    [InlineData("appearance")]
    public void Every_line_of_a_raid_film_stands_on_its_band_within_what_either_window_shows(string film)
    {
        const float Shown = 360 - 8;
        var movie = Movie.Read(
            film == "appearance" ? RaidPicturesRecipe.AppearFilm() : RaidPreBattleMovieRecipe.Film()
        );
        var list = new DrawList();
        List<string> faults = [];
        for (var frame = 0; frame < movie.FrameCount; frame++)
        {
            list.Clear();
            movie.Draw(list, frame);
            var quads = Quads(list);
            for (var i = 0; i < quads.Count; i++)
            {
                var line = quads[i];
                if (line.Plain || line.Box.Width < 8 * line.Box.Height)
                    continue;
                var band = quads.FindLastIndex(i, quad =>
                    quad.Plain && quad.Alpha >= line.Alpha && Within(line.Box, quad.Box)
                );
                var between = band < 0 ? [] : quads[(band + 1)..i];
                if (band < 0 || between.Exists(quad => quad.Box.Width < 8 * quad.Box.Height))
                    faults.Add($"frame {frame}: a line at {line.Box} off its band");
                else if (line.Box.Y < -Shown || line.Box.YMax > Shown)
                    faults.Add($"frame {frame}: a line at {line.Box} beyond the rows a 16:9 window shows");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
    }

    /// <summary>
    /// Once its band is up the pre-battle film comes to rest on the sovereign, and a 16:9 window shows only the middle
    /// 720 rows of it: what it paints, crown to arms, stands within those rows, most of it above the band. The crown once
    /// ran past the top of the window.
    /// </summary>
    [Fact]
    public void The_pre_battle_film_rests_on_the_whole_sovereign_within_what_a_wide_window_shows()
    {
        const float Shown = 360 - 8;
        const int BandUp = 120;
        var (top, bottom) = PaintedRows(RaidPreBattleMovieRecipe.Sovereign());
        var movie = Movie.Read(RaidPreBattleMovieRecipe.Film());
        var list = new DrawList();
        List<string> faults = [];
        // The last frame has faded out and draws nothing.
        for (var frame = BandUp; frame < movie.FrameCount - 1; frame++)
        {
            list.Clear();
            movie.Draw(list, frame);
            var quads = Quads(list);
            var band = quads.Single(quad =>
                quad.Plain && quad.Box.Width >= movie.Width && quad.Box.Height < movie.Height
            );
            var sovereign = quads.Single(quad =>
                !quad.Plain && MathF.Abs(quad.Box.Width - quad.Box.Height) < 1 && quad.Box.Width > movie.Width / 2f
            );
            // Picture rows run down from the top; the film's rise up from its foot.
            var scale = sovereign.Box.Height / RaidPreBattleMovieRecipe.SovereignSide;
            var (high, low) = (sovereign.Box.YMax - top * scale, sovereign.Box.YMax - bottom * scale);
            if (high > Shown)
                faults.Add($"frame {frame}: the crown reaches {high:0}, past the {Shown} a 16:9 window shows");
            if (high - band.Box.YMax < 2f / 3 * (high - low))
                faults.Add(
                    $"frame {frame}: the band at {band.Box.YMax:0} hides the sovereign from {high:0} to {low:0}"
                );
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
    }

    /// <summary>The first and last rows of a cutout that hold more than a trace of paint.</summary>
    static (int Top, int Bottom) PaintedRows(byte[] picture)
    {
        using var bitmap = SKBitmap.Decode(picture);
        bool Painted(int y) => Enumerable.Range(0, bitmap.Width).Any(x => bitmap.GetPixel(x, y).Alpha > 24);
        var rows = Enumerable.Range(0, bitmap.Height);
        return (rows.First(Painted), rows.Last(Painted));
    }

    /// <summary>The quads of a drawn frame in their order, each a layer: where, how opaque, and whether a plain fill.</summary>
    internal static List<(Rect Box, float Alpha, bool Plain)> Quads(DrawList list)
    {
        List<(Rect, float, bool)> quads = [];
        foreach (var batch in list.Batches)
            for (var first = batch.First; first < batch.First + batch.Count; first += DrawList.VerticesPerQuad)
            {
                var corners = list.Vertices.Slice(first, DrawList.VerticesPerQuad).ToArray();
                var (low, high) = (
                    corners.Select(v => new Vector2(v.Position.X, v.Position.Y)).Aggregate(Vector2.Min),
                    corners.Select(v => new Vector2(v.Position.X, v.Position.Y)).Aggregate(Vector2.Max)
                );
                quads.Add((Rect.FromCorners(low, high), corners[0].Color.A, batch.State.Texture is null));
            }
        return quads;
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1
        && inner.Y >= outer.Y - 1
        && inner.XMax <= outer.XMax + 1
        && inner.YMax <= outer.YMax + 1;
}
