namespace TideLark.Engine;

/// <summary>Converts between UI objects, the world and the screen, whose pixels count from the bottom left.</summary>
public static class UIGeometry
{
    /// <summary>The upright box around an object's rectangle, in world coordinates.</summary>
    public static Rect WorldRect(SceneObject item)
    {
        var (bounds, matrix) = (item.Rect.Bounds, item.LocalToWorld);
        var centre = Vector2.Transform(bounds.Center, matrix);
        var reach =
            (
                Vector2.Abs(new(matrix.M11, matrix.M12)) * bounds.Width
                + Vector2.Abs(new(matrix.M21, matrix.M22)) * bounds.Height
            ) / 2;
        return Rect.FromCorners(centre - reach, centre + reach);
    }

    /// <summary>The upright box around an object's rectangle, in screen pixels; empty when it is on no canvas.</summary>
    public static Rect ScreenRect(SceneObject item) => ToScreen(item, WorldRect(item));

    /// <summary>
    /// The screen box of an object together with its shown descendants that have rectangles, as a label that runs wider
    /// than its icon or a badge hung on a corner by an anchor of no size.
    /// </summary>
    public static Rect ShownScreenRect(SceneObject item)
    {
        var extent = ScreenRect(item);
        foreach (var child in item.Children)
            if (child.ActiveSelf && child.HasRect)
                extent = extent.Union(ShownScreenRect(child));
        return extent;
    }

    /// <summary>The part of <see cref="ScreenRect"/> that the masks above the object leave.</summary>
    public static Rect VisibleScreenRect(SceneObject item) =>
        ToScreen(item, Inherited.Above(item).Clipped(WorldRect(item)));

    /// <summary>The product of the group alphas of an object and its ancestors.</summary>
    public static float GroupAlpha(SceneObject item) => Inherited.Above(item).Into(item).Alpha;

    /// <summary>A screen point in an object's own coordinates.</summary>
    public static Vector2 ScreenToLocal(SceneObject item, Vector2 screen) =>
        WorldToLocal(item, item.CanvasAbove?.ScreenToWorld(screen) ?? new Vector3(screen, 0)) ?? default;

    /// <summary>Where a world point lies on an object as the canvas shows it; null when it is scaled to nothing.</summary>
    public static Vector2? WorldToLocal(SceneObject item, Vector3 world)
    {
        var m = item.LocalToWorld;
        return Matrix3x2.Invert(new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42), out var inverse)
            ? Vector2.Transform(world.AsVector2(), inverse)
            : null;
    }

    static Rect ToScreen(SceneObject item, Rect world) =>
        item.CanvasAbove is { } canvas
            ? Rect.FromCorners(canvas.WorldToScreen(new(world.Min, 0)), canvas.WorldToScreen(new(world.Max, 0)))
            : default;
}
