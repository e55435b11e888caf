using System.Runtime.InteropServices;

namespace TideLark.Engine;

/// <summary>A corner of a triangle in a draw list; the colour has straight alpha.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector2 Uv, Color Color);

/// <summary>Everything that the triangles of one batch share.</summary>
public record struct DrawState(
    Texture? Texture,
    Material? Material,
    Rect? Clip,
    bool Grey,
    bool Additive,
    Matrix4x4 Projection
);

/// <summary>A run of a draw list's vertices that is drawn in one call.</summary>
public record struct DrawBatch(DrawState State, int First, int Count);

/// <summary>Collects triangles in drawing order and joins neighbours that share their state into batches.</summary>
public sealed class DrawList
{
    public const int VerticesPerQuad = 6;

    readonly List<Vertex> m_vertices = [];
    readonly List<DrawBatch> m_batches = [];

    /// <summary>Applied to each vertex as it is added: usually an object's local-to-world matrix.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    /// <summary>Takes transformed vertices to the view, -1 to 1 each way.</summary>
    public Matrix4x4 Projection { get; set; } = Matrix4x4.Identity;

    /// <summary>Null draws plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Null draws the texture times the vertex colour.</summary>
    public Material? Material { get; set; }

    /// <summary>Nothing is drawn outside this rectangle, given in transformed coordinates.</summary>
    public Rect? Clip { get; set; }

    public bool Grey { get; set; }

    /// <summary>Whether the triangles are a text's letters, which grey to the words' band rather than the ground's.</summary>
    public bool Words { get; set; }

    public bool Additive { get; set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_vertices);
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(m_batches);

    /// <summary>The projection that fills the view with 0..width and 0..height, y up, at any depth.</summary>
    public static Matrix4x4 FlatProjection(float width, float height) =>
        Matrix4x4.CreateScale(2 / width, 2 / height, 0) * Matrix4x4.CreateTranslation(-1, -1, 0);

    /// <summary>Makes this list hold the triangles and batches of another, with its settings.</summary>
    public void CopyFrom(DrawList other)
    {
        m_vertices.Clear();
        m_vertices.AddRange(other.Vertices);
        m_batches.Clear();
        m_batches.AddRange(other.Batches);
        (Transform, Projection, Texture, Material, Clip, Grey, Words, Additive) = (
            other.Transform,
            other.Projection,
            other.Texture,
            other.Material,
            other.Clip,
            other.Grey,
            other.Words,
            other.Additive
        );
    }

    /// <summary>Keeps the triangles and where each batch projects them, and lets go of their textures and materials.</summary>
    internal void ForgetLooks()
    {
        var batches = CollectionsMarshal.AsSpan(m_batches);
        for (var i = 0; i < batches.Length; i++)
            batches[i].State = batches[i].State with { Texture = null, Material = null };
        (Texture, Material) = (null, null);
    }

    public void Clear()
    {
        m_vertices.Clear();
        m_batches.Clear();
        ResetState(Matrix4x4.Identity);
    }

    /// <summary>Keeps the triangles and returns every setting to its default.</summary>
    public void ResetState(in Matrix4x4 projection)
    {
        (Transform, Projection) = (Matrix4x4.Identity, projection);
        (Texture, Material, Clip, Grey, Words, Additive) = (null, null, null, false, false, false);
    }

    public void AddQuad(Rect rect, Rect uv, Color color) =>
        AddQuad(
            new(new(rect.X, rect.Y, 0), new(uv.X, uv.Y), color),
            new(new(rect.X, rect.Y + rect.Height, 0), new(uv.X, uv.Y + uv.Height), color),
            new(new(rect.X + rect.Width, rect.Y + rect.Height, 0), new(uv.X + uv.Width, uv.Y + uv.Height), color),
            new(new(rect.X + rect.Width, rect.Y, 0), new(uv.X + uv.Width, uv.Y), color)
        );

    /// <summary>Adds a quad whose corners go round it in either direction.</summary>
    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d) => AddTriangles([a, b, c, c, d, a]);

    /// <summary>Adds vertices as they are, drawn with the state given, as another list holds them.</summary>
    internal void AddRaw(in DrawState state, ReadOnlySpan<Vertex> vertices)
    {
        if (m_batches.Count == 0 || m_batches[^1].State != state)
            m_batches.Add(new DrawBatch(state, m_vertices.Count, 0));
        CollectionsMarshal.AsSpan(m_batches)[^1].Count += vertices.Length;
        m_vertices.AddRange(vertices);
    }

    /// <summary>Adds triangles, three vertices each, faded and tinted after any greying.</summary>
    public void AddTriangles(ReadOnlySpan<Vertex> vertices, float alpha = 1, Color? tint = null)
    {
        if (vertices.IsEmpty || Texture is { IsReleased: true })
            return;
        var state = new DrawState(Texture, Material, Clip, Grey, Additive, Projection);
        if (m_batches.Count == 0 || m_batches[^1].State != state)
            m_batches.Add(new DrawBatch(state, m_vertices.Count, 0));
        CollectionsMarshal.AsSpan(m_batches)[^1].Count += vertices.Length;
        var transform = Transform;
        var factor = (tint ?? Color.White) * Color.White.WithAlpha(alpha);
        foreach (var (position, uv, color) in vertices)
            m_vertices.Add(new(Vector3.Transform(position, transform), uv, Shade(color) * factor));
    }

    Color Shade(Color color) =>
        !Grey ? color
        : Words ? color.GreyedWords
        : color.Greyed;
}
