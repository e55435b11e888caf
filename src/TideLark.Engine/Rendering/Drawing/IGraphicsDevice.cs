namespace TideLark.Engine;

/// <summary>Where a mesh is seen from and how it is lit.</summary>
/// <param name="InkHeight">The height of the view, as its outline's widths in pixels count it.</param>
public readonly record struct SceneView(
    Matrix4x4 ViewProjection,
    Vector3 Eye,
    Lighting Lighting,
    float InkHeight = SceneView.ScreenInkHeight
)
{
    /// <summary>Outlines stay between these widths, in pixels of a view this high, however near or far the mesh is.</summary>
    public const float ThinnestInk = 2;
    public const float ThickestInk = 4;
    public const float ScreenInkHeight = 720;

    /// <summary>
    /// The ink height of a view so many pixels high on a screen so many: the screen's own, and a view lower than the
    /// screen, as a picture to be shown on it at its own size, lower by as much, so that it is inked as the screen is.
    /// </summary>
    public static float InkHeightFor(float viewPixels, float screenPixels) =>
        ScreenInkHeight * Math.Clamp(viewPixels / screenPixels, 1e-3f, 1);

    /// <summary>How far, in pixels of a view so many high, the widest outline reaches beyond its mesh.</summary>
    public float InkReach(float viewPixels) => ThickestInk * viewPixels / InkHeight;
}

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
