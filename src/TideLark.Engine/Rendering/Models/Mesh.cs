using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>A corner of a mesh.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct MeshVertex(Vector3 Position, Vector2 Uv, Color Color, Vector3 Normal);

/// <summary>Triangles that never change; seen from outside, their corners go clockwise.</summary>
public sealed class Mesh(MeshVertex[] vertices, int[] indices, string name = "")
{
    public string Name { get; set; } = name;
    public MeshVertex[] Vertices { get; private set; } = vertices;
    public int[] Indices { get; private set; } = indices;
    public Bounds Bounds { get; } = Bounds.Around(vertices.Select(vertex => vertex.Position));
    public bool IsReleased { get; private set; }

    /// <summary>
    /// The same part with fewer triangles, drawn in its place while it stands small on the view, where the two look
    /// alike; its outline comes from it too. It may have a far mesh of its own, coarser still: then it is the middle
    /// mesh, drawn while the part stands at a middling size, and its own far mesh stands in when the part is smaller.
    /// </summary>
    public Mesh? Far { get; set; }

    /// <summary>Frees the triangles here and on the graphics device.</summary>
    public void Release()
    {
        (Vertices, Indices, IsReleased) = ([], [], true);
        Far?.Release();
    }
}
