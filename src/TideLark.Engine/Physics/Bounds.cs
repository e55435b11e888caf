namespace TideLark.Engine;

/// <summary>A box whose sides follow the axes.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Size)
{
    public Vector3 Min => Center - Size / 2;
    public Vector3 Max => Center + Size / 2;

    public static Bounds Around(IEnumerable<Vector3> points)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
        return min.X > max.X ? default : new Bounds((min + max) / 2, max - min);
    }

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, Min, Max);

    /// <summary>The smallest box round this one once it is moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 matrix) =>
        new(
            Vector3.Transform(Center, matrix),
            Vector3.Abs(matrix.X.AsVector3() * Size.X)
                + Vector3.Abs(matrix.Y.AsVector3() * Size.Y)
                + Vector3.Abs(matrix.Z.AsVector3() * Size.Z)
        );

    /// <summary>How many steps along a line the box begins, below zero from inside it; null when the line misses.</summary>
    internal float? Entry(Vector3 origin, Vector3 step)
    {
        // The corners are worked out once, not at each axis: every camera ray tries many boxes each frame.
        var (min, max) = (Min, Max);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (low, high) = (min[axis] - origin[axis], max[axis] - origin[axis]);
            if (step[axis] == 0)
            {
                if (low > 0 || high < 0)
                    return null;
                continue;
            }
            enter = Math.Max(enter, Math.Min(low / step[axis], high / step[axis]));
            leave = Math.Min(leave, Math.Max(low / step[axis], high / step[axis]));
        }
        return enter <= leave && leave >= 0 ? enter : null;
    }
}
