namespace TideLark.Engine;

/// <summary>Joins simple shapes into one mesh. Each shape is centred on the place that <see cref="At"/> last gave.</summary>
public sealed class MeshBuilder
{
    const int DefaultSides = 20;

    readonly List<MeshVertex> m_vertices = [];
    readonly List<int> m_indices = [];
    Matrix4x4 m_placement = Matrix4x4.Identity;
    Color m_color = Color.White;

    /// <summary>Places the shapes that follow; the turn is in Euler degrees.</summary>
    public MeshBuilder At(Vector3 position, Vector3 turn = default, Vector3? scale = null)
    {
        m_placement =
            Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(turn.X, turn.Y, turn.Z))
            * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Colours the shapes that follow.</summary>
    public MeshBuilder Paint(Color color)
    {
        m_color = color;
        return this;
    }

    /// <summary>An upright rectangle that faces -Z, as one in front of an unturned camera does.</summary>
    public MeshBuilder Quad(float width, float height, Rect? uv = null) =>
        Face(Vector3.Zero, Vector3.Right * width, Vector3.Up * height, uv);

    /// <summary>A level rectangle that faces up.</summary>
    public MeshBuilder Floor(float width, float depth, Rect? uv = null) =>
        Face(Vector3.Zero, Vector3.Right * width, Vector3.Forward * depth, uv);

    public MeshBuilder Box(float width, float height, float depth)
    {
        var (x, y, z) = (Vector3.Right * width, Vector3.Up * height, Vector3.Forward * depth);
        return Face(-z / 2, x, y)
            .Face(z / 2, -x, y)
            .Face(x / 2, z, y)
            .Face(-x / 2, -z, y)
            .Face(y / 2, x, z)
            .Face(-y / 2, x, -z);
    }

    public MeshBuilder Sphere(float radius, int sides = DefaultSides) => Capsule(radius, 0, sides);

    /// <summary>An upright capsule whose two round ends are <paramref name="length"/> apart.</summary>
    public MeshBuilder Capsule(float radius, float length, int sides = DefaultSides)
    {
        var steps = Math.Max(2, sides / 3);
        var profile = new List<Vector2>();
        for (var i = -steps; i <= steps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * i / steps);
            var point = new Vector2(Math.Abs(i) == steps ? 0 : cos, sin) * radius;
            if (i <= 0)
                profile.Add(point - Vector2.UnitY * length / 2);
            if (i > 0 || (i == 0 && length > 0))
                profile.Add(point + Vector2.UnitY * length / 2);
        }
        return Lathe(profile, sides);
    }

    /// <summary>An upright, closed cylinder; a top radius of zero makes a cone.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int sides = DefaultSides)
    {
        var (bottom, top) = (new Vector2(bottomRadius, -height / 2), new Vector2(topRadius, height / 2));
        Lathe([bottom with { X = 0 }, bottom], sides).Lathe([bottom, top], sides);
        return topRadius > 0 ? Lathe([top, top with { X = 0 }], sides) : this;
    }

    /// <summary>Spins an outline of (radius, height) points, given from the bottom up, round the Y axis.</summary>
    /// <remarks>The middle of the texture faces +Z.</remarks>
    public MeshBuilder Lathe(IReadOnlyList<Vector2> profile, int sides = DefaultSides)
    {
        var last = profile.Count - 1;
        return Grid(sides, last, (column, row) =>
        {
            var point = profile[row];
            var slope =
                (point - profile[Math.Max(row - 1, 0)]).Normalized
                + (profile[Math.Min(row + 1, last)] - point).Normalized;
            var (sin, cos) = MathF.SinCos(MathF.Tau * (column % sides) / sides);
            var outward = new Vector3(sin, 0, -cos);
            var uv = new Vector2((float)column / sides, (float)row / last);
            return new(
                outward * point.X + Vector3.Up * point.Y,
                uv,
                Color.White,
                outward * slope.Y - Vector3.Up * slope.X
            );
        });
    }

    /// <summary>A sheet of cells from its corners; seen from the front, columns go right and rows go up.</summary>
    public MeshBuilder Grid(int columns, int rows, Func<int, int, MeshVertex> corner)
    {
        var (vertices, indices) = (new List<MeshVertex>(), new List<int>());
        for (var row = 0; row <= rows; row++)
        for (var column = 0; column <= columns; column++)
        {
            var (here, above) = (vertices.Count, vertices.Count + columns + 1);
            vertices.Add(corner(column, row));
            if (row < rows && column < columns)
                indices.AddRange(here, above, above + 1, above + 1, here + 1, here);
        }
        return Add(vertices, indices);
    }

    /// <summary>Adds triangles at the current place, their colours multiplied by the current one.</summary>
    public MeshBuilder Add(IReadOnlyList<MeshVertex> vertices, IReadOnlyList<int> indices)
    {
        Matrix4x4.Invert(m_placement, out var inverse);
        var (first, forNormals) = (m_vertices.Count, Matrix4x4.Transpose(inverse));
        foreach (var (position, uv, color, normal) in vertices)
            m_vertices.Add(
                new(
                    Vector3.Transform(position, m_placement),
                    uv,
                    color * m_color,
                    Vector3.TransformNormal(normal, forNormals).Normalized
                )
            );
        var mirrored = m_placement.GetDeterminant() < 0;
        for (var i = 0; i < indices.Count; i++)
            m_indices.Add(first + indices[mirrored ? indices.Count - 1 - i : i]);
        return this;
    }

    public Mesh ToMesh(string name = "") => new([.. m_vertices], [.. m_indices], name);

    /// <summary>Makes a draft object that shows the mesh.</summary>
    public SceneObject ToObject(string name, Material material, SceneObject? parent = null)
    {
        var item = SceneObject.Draft(name);
        item.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.SharedMaterial) = (ToMesh(name), material));
        if (parent is not null)
            item.SetParent(parent);
        return item;
    }

    MeshBuilder Face(Vector3 centre, Vector3 right, Vector3 up, Rect? uv = null)
    {
        var (window, normal) = (uv ?? Rect.Unit, Vector3.Cross(up.Normalized, right.Normalized));
        return Grid(1, 1, (x, y) =>
            new(
                centre + right * (x - 0.5f) + up * (y - 0.5f),
                window.Min + window.Size * new Vector2(x, y),
                Color.White,
                normal
            )
        );
    }
}
