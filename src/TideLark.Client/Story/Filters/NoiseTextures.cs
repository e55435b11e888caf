/*
 * Builds each pattern on first use and keeps it for later callers. Make asks a function for the
 * value of each colour channel of each pixel, with a fixed seed so that a pattern comes out alike
 * each time.
 */
namespace TideLark.Story;

/// <summary>The tiling patterns that filters draw from; each channel is a pattern of its own.</summary>
static class NoiseTextures
{
    const int Side = 256;
    const int Channels = 3;
    const int ScratchCount = 5;

    /// <summary>Every pixel a random colour.</summary>
    public static Texture Grain => field ??= Make((_, _, random) => random.NextSingle());

    /// <summary>Soft swells about mid grey.</summary>
    public static Texture Waves => field ??= Make((point, channel, _) => Swell(point * MathF.Tau / Side, channel));

    /// <summary>A few broken upright lines on black.</summary>
    public static Texture Scratches => field ??= MakeScratches();

    /// <summary>
    /// Stays within 0 and 1, as each wave adds or takes at most 0.25. Whole multiples of a full
    /// turn make opposite edges meet when the texture repeats.
    /// </summary>
    static float Swell(Vector2 angle, int shift) =>
        0.5f
        + 0.25f * MathF.Sin(3 * angle.Y + shift + 1.5f * MathF.Sin(2 * angle.X))
        + 0.25f * MathF.Sin(2 * angle.X + 2 * shift + MathF.Sin(5 * angle.Y));

    /// <summary>
    /// Picks columns out of 2048; a column drawn twice just means one line fewer. Swell varies the
    /// brightness down each line.
    /// </summary>
    static Texture MakeScratches()
    {
        const int Width = Side * 8;
        var random = new Random(Side);
        var columns = Enumerable.Range(0, ScratchCount).Select(_ => random.Next(Width)).ToArray();
        return Make(
            (point, _, _) => columns.Contains((int)point.X) ? Swell(new(point.X, point.Y * MathF.Tau / Side), 0) : 0,
            Width
        );
    }

    static Texture Make(Func<Vector2, int, Random, float> value, int width = Side)
    {
        var random = new Random(Side);
        var pixels = new byte[width * Side * Texture.BytesPerPixel];
        // Bytes past the three colour channels are alpha and get 255.
        for (var i = 0; i < pixels.Length; i++)
        {
            var (pixel, channel) = Math.DivRem(i, Texture.BytesPerPixel);
            pixels[i] = (byte)(
                byte.MaxValue * (channel < Channels ? value(new(pixel % width, pixel / width), channel, random) : 1)
            );
        }
        return new Texture(width, Side, pixels) { Wrap = TextureWrap.Repeat, Shrinks = false };
    }
}
