using static TideLark.Content.Outlines;

namespace TideLark.Content;

/// <summary>The light and glitter that dress up cards and banners.</summary>
public static class Flourishes
{
    /// <summary>How far a glint's glow reaches, for each unit of its size.</summary>
    const float GlowReach = 2.2f;

    public static void Sunburst(this Pen pen, float x, float y, float radius, Color color)
    {
        const int rays = 20;
        var wash = Wash.Around(0, 0, radius, color, color.WithAlpha(0));
        for (var i = 0; i < rays; i++)
            pen.At(
                x,
                y,
                1,
                () => pen.Fill($"M0,0 L{-radius * 0.07f},{-radius} H{radius * 0.07f}Z", wash),
                360f * i / rays
            );
    }

    /// <param name="keepOff">Where no glint may shine, as on a picture's words: one that would is left out.</param>
    public static void Glitter(
        this Pen pen,
        float width,
        float height,
        Color color,
        int count,
        int seed,
        SKRect keepOff = default
    )
    {
        var scatter = new Random(seed);
        for (var i = 0; i < count; i++)
        {
            var (x, y, size) = (scatter.Between(0, width), scatter.Between(0, height), scatter.Between(4, 13));
            var glow = size * GlowReach;
            if (!keepOff.IsEmpty && keepOff.IntersectsWith(SKRect.Create(x - glow, y - glow, 2 * glow, 2 * glow)))
                continue;
            pen.Glow(x, y, glow, color, 0.55f);
            pen.Fill(i % 2 == 0 ? Glint(x, y, size) : Disc(x, y, size / 5), color.Lighter(0.75f));
        }
    }

    /// <summary>Darkens a picture's foot, where a screen lays its labels.</summary>
    public static void ShadeFoot(this Pen pen, float from, float to, float strength = 0.7f) =>
        pen.Flood(Wash.Down(from, to, Palette.Ink.WithAlpha(0), Palette.Ink.WithAlpha(strength)));
}
