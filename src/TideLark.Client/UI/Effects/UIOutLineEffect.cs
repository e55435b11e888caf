/*
 * Casts the graphic's vertices once per copy, each shifted by the length of Distance in its own
 * direction.
 */
namespace Lib.UI;

/// <summary>Outlines a graphic with copies of it on a circle.</summary>
public sealed class UIOutLineEffect : ShadowEffect
{
    const int FirstDegrees = 45;
    const int FullTurn = 360;

    public int DrawCount { get; set; } = 4;

    public override void Modify(List<Vertex> vertices)
    {
        var count = vertices.Count;
        for (var i = 0; i < DrawCount; i++)
        {
            // Four copies lie at 45, 135, 225 and 315 degrees; a Distance of (3, 4) puts each 5
            // away.
            var (sin, cos) = MathF.SinCos((FirstDegrees + i * (FullTurn / DrawCount)) * Maths.DegreesToRadians);
            CastShadow(vertices, i * count, (i + 1) * count, new Vector2(cos, sin) * Distance.Length());
        }
    }
}
