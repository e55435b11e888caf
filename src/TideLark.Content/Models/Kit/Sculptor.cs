namespace TideLark.Content;

/// <summary>Joins coloured shapes into one mesh, which costs one draw. It is to models what a <see cref="Pen"/> is to pictures.</summary>
public sealed partial class Sculptor
{
    readonly List<MeshVertex> m_vertices = [];
    readonly List<int> m_indices = [];
    Matrix4x4 m_placement = Matrix4x4.Identity;
    Func<Vector3, Color> m_color = _ => Color.White;
    Func<Vector3, Vector2> m_mapping = _ => Vector2.Zero;

    /// <summary>How many faces go round a large shape; small ones get fewer.</summary>
    public int Sides { get; set; } = 14;

    /// <summary>
    /// From 1, the full mesh, down towards 0: how much of the faces round and along each shape to keep, for a mesh
    /// that stands in for the full one where the part is small on screen.
    /// </summary>
    public float Detail { get; init; } = 1;

    public bool IsEmpty => m_indices.Count == 0;

    public int TriangleCount => m_indices.Count / 3;

    /// <summary>The height of the highest point shaped so far, or zero while empty.</summary>
    public float Top => m_vertices.Count == 0 ? 0 : m_vertices.Max(vertex => vertex.Position.Y);

    public Sculptor Paint(Color color) => Paint(_ => color);

    /// <summary>Colours the shapes that follow by height.</summary>
    public Sculptor Paint(Color low, Color high, float bottom, float top) =>
        Paint(point => Color.Lerp(low, high, Maths.InverseLerp(bottom, top, point.Y)));

    /// <summary>Colours the shapes that follow by their points, taken before any placing.</summary>
    public Sculptor Paint(Func<Vector3, Color> color)
    {
        m_color = color;
        return this;
    }

    /// <summary>Gives the shapes that follow texture coordinates by their points, taken before any placing.</summary>
    public Sculptor Map(Func<Vector3, Vector2> mapping)
    {
        m_mapping = mapping;
        return this;
    }

    /// <summary>Lays a square picture on the side that faces +Z; the back takes the colours of its edges.</summary>
    public Sculptor MapFront(Vector3 centre, float span) =>
        Map(point =>
        {
            var offset = (point - centre) / span;
            var across = offset.Z < 0 ? MathF.CopySign(0.49f, offset.X) : offset.X;
            return new(0.5f - across, 0.5f + offset.Y);
        });

    /// <summary>Sculpts with the origin moved, turned by Euler degrees and scaled. Calls may nest.</summary>
    public Sculptor At(Vector3 position, Action sculpt, Vector3 turn = default, Vector3? scale = null)
    {
        var outer = m_placement;
        m_placement =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn))
            * Matrix4x4.CreateTranslation(position)
            * outer;
        sculpt();
        m_placement = outer;
        return this;
    }

    /// <summary>Sculpts something as it is for side 1, and mirrored about x = 0 for side -1.</summary>
    public Sculptor OnSide(int side, Action sculpt) => At(default, sculpt, scale: new(side, 1, 1));

    public Sculptor Mirrored(Action sculpt) => OnSide(1, sculpt).OnSide(-1, sculpt);

    /// <summary>Sculpts copies evenly round the Y axis, telling each its number.</summary>
    public Sculptor Around(int count, Action<int> sculpt)
    {
        foreach (var i in Enumerable.Range(0, count))
            At(default, () => sculpt(i), new(0, 360f * i / count, 0));
        return this;
    }

    /// <summary>Makes a draft object that shows the mesh.</summary>
    public SceneObject ToObject(string name, Material material, SceneObject? parent = null) =>
        new MeshBuilder().Add(m_vertices, m_indices).ToObject(name, material, parent);

    public Mesh ToMesh(string name) => new MeshBuilder().Add(m_vertices, m_indices).ToMesh(name);

    int Vertex(Vector3 point, Vector3 normal)
    {
        // Normals go by the cofactors, which keeps them square to a surface that is scaled unevenly.
        var (x, y, z) = (m_placement.X.AsVector3(), m_placement.Y.AsVector3(), m_placement.Z.AsVector3());
        var turned = Vector3.Cross(y, z) * normal.X + Vector3.Cross(z, x) * normal.Y + Vector3.Cross(x, y) * normal.Z;
        turned /= Vector3.Dot(x, Vector3.Cross(y, z));
        m_vertices.Add(new(Vector3.Transform(point, m_placement), m_mapping(point), m_color(point), turned.Normalized));
        return m_vertices.Count - 1;
    }

    /// <summary>Winds itself to face the way its normals do, so no shape has to mind mirroring.</summary>
    void Triangle(int first, int second, int third)
    {
        var (a, b, c) = (m_vertices[first], m_vertices[second], m_vertices[third]);
        var facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (facing == Vector3.Zero)
            return;
        var isForward = Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) > 0;
        m_indices.AddRange(first, isForward ? second : third, isForward ? third : second);
    }

    Sculptor Grid(int columns, int rows, Func<int, int, (Vector3 Point, Vector3 Normal)> corner)
    {
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var (point, normal) = corner(column, row);
            var here = Vertex(point, normal);
            if (row == 0 || column == 0)
                continue;
            var below = here - columns - 1;
            Triangle(below - 1, here - 1, here);
            Triangle(here, below, below - 1);
        }
        return this;
    }
}
