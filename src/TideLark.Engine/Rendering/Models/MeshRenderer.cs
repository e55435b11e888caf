namespace TideLark.Engine;

/// <summary>Draws a mesh at its object.</summary>
public sealed class MeshRenderer : Renderer
{
    // A part goes over to a coarser mesh when it spans less than the first height of a pair on the view, and back
    // once it spans more than the second: a part that hovers round one size keeps the mesh it has. The last pair
    // is the one between a part's far mesh and the mesh before it; the first, between a middle mesh and the full one.
    internal const float FarBelowPixels = 72;
    internal const float NearAbovePixels = 90;
    internal const float MiddleBelowPixels = 240;
    internal const float FullAbovePixels = 280;

    static readonly (float Below, float Above)[] s_steps =
    [
        (MiddleBelowPixels, FullAbovePixels),
        (FarBelowPixels, NearAbovePixels),
    ];

    // How many steps coarser than the full mesh the part is drawn.
    int m_coarser;

    public Mesh? Mesh { get; set; }

    public Bounds WorldBounds => (Mesh?.Bounds ?? default).Transformed(Object.LocalToWorld);

    protected override Shader DefaultShader => Shaders.Toon;

    /// <summary>
    /// The mesh to draw through a view: the full one while the part's box stands large on it, by its longer side, and
    /// the coarser ones of its chain of <see cref="Mesh.Far"/> meshes as it stands smaller.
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
        var size = MathF.Max(span.X, span.Y);
        var chain = far.Far is { IsReleased: false } ? 2 : 1;
        // A chain of one far mesh has only the last step; a middle mesh adds the first.
        var first = s_steps.Length - chain;
        m_coarser = Math.Min(m_coarser, chain);
        while (m_coarser < chain && size < s_steps[first + m_coarser].Below)
            m_coarser++;
        while (m_coarser > 0 && size > s_steps[first + m_coarser - 1].Above)
            m_coarser--;
        var seen = full;
        for (var i = 0; i < m_coarser; i++)
            seen = seen.Far!;
        return seen;
    }
}
