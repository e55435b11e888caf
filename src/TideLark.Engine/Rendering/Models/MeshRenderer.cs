namespace TideLark.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    // The part goes over to its far mesh when it spans less than this on the view, and back once it spans more
    // than the second: a part that hovers round one size keeps the mesh it has.
    internal const float FarBelowPixels = 72;
    internal const float NearAbovePixels = 90;

    bool m_isFar;

    public Mesh? Mesh { get; set; }

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Object.LocalToWorld);

    protected override Shader DefaultShader => Shaders.Toon;

    /// <summary>
    /// The mesh to draw through a view: the far one while the part's box stands small on it, by its longer side, else
    /// the full one.
    /// </summary>
    /// <param name="toClip">From the mesh's own space to the view's clip space.</param>
    /// <param name="pixels">The view's size in pixels.</param>
    internal Mesh? MeshSeen(in Matrix4x4 toClip, Vector2 pixels)
    {
        if (Mesh is not { Far: { IsReleased: false } far } full)
            return Mesh;
        var span = FrameRenderer.EdgeArea.Projected(full.Bounds, toClip) is var (low, high)
            ? (high - low) * pixels
            : new Vector2(float.MaxValue);
        m_isFar = MathF.Max(span.X, span.Y) < (m_isFar ? NearAbovePixels : FarBelowPixels);
        return m_isFar ? far : full;
    }
}
