namespace TideLark.Engine;

/// <summary>Where a mesh is seen from and how it is lit.</summary>
public readonly record struct SceneView(Matrix4x4 ViewProjection, Vector3 Eye, Lighting Lighting);

/// <summary>What a host that shows pictures does for the engine. Depth runs from 0 (near) to 1 (far).</summary>
public interface IGraphicsDevice
{
    /// <summary>Directs what follows into a part of a target, given in fractions of it from the bottom left.</summary>
    void SetTarget(RenderTarget target, Rect viewport);

    /// <summary>Limits what follows to a part of the viewport, given in fractions of it, until the next <see cref="SetTarget"/>.</summary>
    void Cut(Rect part);

    /// <summary>Clears the viewport's depth, and its colour when one is given.</summary>
    void Clear(Color? color);

    void Draw(Mesh mesh, Material material, in Matrix4x4 localToWorld, in SceneView view);

    /// <summary>Draws a list; with <paramref name="testDepth"/> nearer meshes hide it.</summary>
    void Draw(DrawList list, int pass = 0, bool testDepth = false);

    /// <summary>
    /// Copies the pixels of a part of one target unchanged into a part of another, as drawing the one over the other
    /// with no blending would, or with <paramref name="depth"/> their depth alone; false, having copied nothing, when
    /// the two parts differ in size in whole pixels.
    /// </summary>
    bool Copy(RenderTarget source, Rect from, RenderTarget target, Rect to, bool depth = false);

    Texture ReadBack(RenderTarget target);
}
