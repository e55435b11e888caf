namespace TideLark.Content;

/// <summary>Common shapes as SVG path data, which is how a <see cref="Pen"/> takes every shape.</summary>
public static class Outlines
{
    public static string Oval(float x, float y, float rx, float ry) =>
        $"M{x - rx},{y} a{rx},{ry} 0 1 1 {2 * rx},0 a{rx},{ry} 0 1 1 {-2 * rx},0Z";

    public static string Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static string Box(float x, float y, float width, float height, float corner = 0)
    {
        var (w, h, r) = (width - 2 * corner, height - 2 * corner, corner);
        return corner == 0
            ? $"M{x},{y} h{w} v{h} h{-w}Z"
            : $"M{x + r},{y} h{w} q{r},0 {r},{r} v{h} q0,{r} {-r},{r} h{-w} q{-r},0 {-r},{-r} v{-h} q0,{-r} {r},{-r}Z";
    }

    /// <summary>A window or doorway with a round top.</summary>
    public static string Arch(float x, float top, float halfWidth, float bottom) =>
        $"M{x - halfWidth},{bottom} V{top + halfWidth} a{halfWidth},{halfWidth} 0 0 1 {2 * halfWidth},0 V{bottom}Z";

    public static string Star(float x, float y, float outer, float inner, int points = 5, float degrees = 0) =>
        "M"
        + string.Join(
            ' ',
            Enumerable
                .Range(0, points * 2)
                .Select(i => Polar(i % 2 == 0 ? outer : inner, degrees + 180f * i / points))
                .Select(point => $"{x + point.X:0.##},{y + point.Y:0.##}")
        )
        + "Z";

    public static string Polygon(float radius, int sides, float degrees = 0) =>
        Star(0, 0, radius, radius * MathF.Cos(MathF.PI / sides), sides, degrees);

    /// <summary>A four-pointed glint.</summary>
    public static string Glint(float x, float y, float radius) =>
        $"M{x},{y - radius} Q{x},{y} {x + radius},{y} Q{x},{y} {x},{y + radius} Q{x},{y} {x - radius},{y} Q{x},{y} {x},{y - radius}Z";

    /// <summary>The point at a distance from the origin, clockwise from straight up.</summary>
    public static Vector2 Polar(float distance, float degrees) =>
        new Vector2(MathF.Sin(float.DegreesToRadians(degrees)), -MathF.Cos(float.DegreesToRadians(degrees))) * distance;

    /// <summary>A number within a range, for scattering things.</summary>
    public static float Between(this Random random, float low, float high) =>
        MathF.Round(low + random.NextSingle() * (high - low), 2);
}
