using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>Changes the triangles of the graphic on its object each time they are drawn, in order of adding.</summary>
public abstract class MeshEffect : Component
{
    public abstract void Modify(List<Vertex> vertices);
}

/// <summary>Draws a shifted, one-colour copy of a graphic behind it.</summary>
public class ShadowEffect : MeshEffect
{
    public Color Color { get; set; } = new(0, 0, 0, 0.5f);
    public Vector2 Distance { get; set; } = new(1, -1);

    /// <summary>Whether the shadow fades with the graphic.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    public override void Modify(List<Vertex> vertices) => CastShadow(vertices, 0, vertices.Count, Distance);

    /// <summary>Appends a copy of a range of vertices, then turns the range itself into the shadow.</summary>
    protected void CastShadow(List<Vertex> vertices, int start, int end, Vector2 offset)
    {
        for (var i = start; i < end; i++)
        {
            var vertex = vertices[i];
            vertices.Add(vertex);
            var color = UseGraphicAlpha ? Color with { A = Color.A * vertex.Color.A } : Color;
            vertices[i] = new Vertex(vertex.Position + new Vector3(offset, 0), vertex.Uv, color);
        }
    }
}

/// <summary>Multiplies a graphic by a colour that changes across its rectangle, rightwards or downwards.</summary>
public sealed class GradientEffect : MeshEffect
{
    public Color From { get; set; } = Color.White;
    public Color To { get; set; } = Color.White;
    public bool Vertical { get; set; }

    public override void Modify(List<Vertex> vertices)
    {
        var bounds = Object.Rect.Bounds;
        foreach (ref var vertex in CollectionsMarshal.AsSpan(vertices))
        {
            var share = (vertex.Position.AsVector2() - bounds.Min) / Vector2.Max(bounds.Size, Vector2.One);
            vertex.Color *= Color.Lerp(From, To, Math.Clamp(Vertical ? 1 - share.Y : share.X, 0, 1));
        }
    }
}
