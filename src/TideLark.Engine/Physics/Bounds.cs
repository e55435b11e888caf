using System.Runtime.CompilerServices;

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
        // The corners are worked out once and the axes written out: every camera ray tries many boxes each frame.
        var (min, max) = (Min, Max);
        var (enter, leave) = (float.NegativeInfinity, float.PositiveInfinity);
        return
            Narrow(min.X - origin.X, max.X - origin.X, step.X, ref enter, ref leave)
            && Narrow(min.Y - origin.Y, max.Y - origin.Y, step.Y, ref enter, ref leave)
            && Narrow(min.Z - origin.Z, max.Z - origin.Z, step.Z, ref enter, ref leave)
            && enter <= leave
            && leave >= 0
            ? enter
            : null;
    }

    // Narrows the steps within the box to those between one axis's two sides; false when the line runs along that
    // axis outside them.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static bool Narrow(float low, float high, float step, ref float enter, ref float leave)
    {
        if (step == 0)
            return !(low > 0 || high < 0);
        enter = Math.Max(enter, Math.Min(low / step, high / step));
        leave = Math.Min(leave, Math.Max(low / step, high / step));
        return true;
    }
}
