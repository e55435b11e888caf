namespace TideLark.Content;

/// <summary>Meshes of light, one unit large, whose edges fade by the colours of their corners.</summary>
static class LightShapes
{
    const int Columns = 32;
    const int Rows = 4;

    /// <summary>A level crescent: white at the rim, thick near its tip and trailing off behind.</summary>
    public static MeshBuilder Arc(Color color) =>
        Sheet(
            (along, across) =>
            {
                var thickness = MathF.Sin(MathF.PI * along * along) * 0.5f;
                var place = Round(Maths.Lerp(-150, 25, along)) * (1 - thickness * (1 - across));
                // A shallow dish, so that it shows from the side too.
                place.Y = thickness * (across - 1) * 0.4f;
                return (place, (across == 1 ? Color.White : color).WithAlpha(MathF.Sqrt(across * along)));
            }
        );

    /// <summary>An open tube of rays that fades upward.</summary>
    public static MeshBuilder Column(Color color) =>
        Sheet(
            (round, up) =>
            {
                var ray = 0.6f + 0.4f * MathF.Cos(round * MathF.Tau * 8);
                return (
                    Round(round * 360) + Vector3.Up * up,
                    color.WithAlpha(color.A * 0.7f * ray * MathF.Pow(1 - up, 1.5f))
                );
            }
        );

    /// <summary>A ribbon that winds up and outward.</summary>
    public static MeshBuilder Spiral(Color color) =>
        Sheet(
            (along, across) =>
            {
                var swell = Math.Max(0, MathF.Sin(MathF.PI * along));
                var place =
                    Round(along * -540) * (0.45f + 0.55f * along) + Vector3.Up * (along + across * swell * 0.14f);
                return (place, (across == 1 ? Color.White : color).WithAlpha(across * swell));
            }
        );

    static Vector3 Round(float degrees) => Quaternion.Euler(0, degrees, 0).Rotate(Vector3.Forward);

    static MeshBuilder Sheet(Func<float, float, (Vector3 Place, Color Color)> corner) =>
        new MeshBuilder().Grid(Columns, Rows, (column, row) =>
        {
            var (place, color) = corner((float)column / Columns, (float)row / Rows);
            return new(place, Vector2.Zero, color, Vector3.Up);
        });
}
