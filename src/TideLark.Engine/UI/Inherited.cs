namespace TideLark.Engine;

/// <summary>What the groups and masks above a UI object do to it.</summary>
readonly record struct Inherited(float Alpha, Color Tint, bool Grey, bool CatchesTaps, Rect? Clip)
{
    /// <summary>Shadows and glows reach this far beyond their object's rectangle at most.</summary>
    const float Overhang = 48;

    float Zoom { get; init; } = 1;
    Vector2 Shift { get; init; }

    public static Inherited Above(SceneObject item) =>
        item.Parent is { } parent ? Above(parent).Into(parent) : new(1, Color.White, false, true, null);

    /// <summary>The state for the children of an object.</summary>
    public Inherited Into(SceneObject item)
    {
        var state = this;
        if (item.Get<AlphaGroup>() is { Enabled: true } group)
            state = new(
                Alpha * group.Alpha,
                Tint * group.Tint,
                Grey || group.Grey,
                CatchesTaps && group.CatchesTaps,
                Clip
            )
            {
                Zoom = Zoom * group.Zoom,
                Shift = group.Zoom == 1 ? Shift : Shift + UIGeometry.WorldRect(item).Center * (1 - group.Zoom) * Zoom,
            };
        if (item.Get<ClipMask>() is { Enabled: true })
            state = state with { Clip = Clipped(UIGeometry.WorldRect(item)) };
        return state;
    }

    public Matrix4x4 TransformOf(SceneObject item) =>
        Zoom == 1
            ? item.LocalToWorld
            : item.LocalToWorld * Matrix4x4.CreateScale(Zoom) * Matrix4x4.CreateTranslation(new(Shift, 0));

    public Rect Clipped(Rect area) => Clip?.Intersect(area) ?? area;

    /// <summary>False for an object far enough outside the mask to be skipped, as most rows of a long list are.</summary>
    public bool MayShow(SceneObject item)
    {
        if (Clip is not { } clip)
            return true;
        var area = UIGeometry.WorldRect(item);
        var margin = new Vector2(Overhang);
        return clip.Overlaps(Rect.FromCorners(area.Min - margin, area.Max + margin));
    }
}
