/*
 * Computes the shortest distance between points, lines and segments, together with the parameter T
 * that says where along each the nearest point lies. The line versions are the base: the segment
 * versions start from their result and correct it where it falls beyond an end. Overloads for
 * BattleCollision turn a volume into a segment with SpanOf first. The helpers FromFirst and
 * FromSecond keep T1 with the first shape and T2 with the second, whichever side was measured.
 */
namespace TideLark.Battles.Units;

partial class BattleCollisionManager
{
    /// <summary>The distance to a line, and where along it the nearest point lies.</summary>
    public static (float Distance, float T) PointToLine(Vector3 point, Line line)
    {
        var lengthSquared = line.v.LengthSquared();
        // Projects the point onto the line. For a line from the origin with v = (4, 0, 0) and the
        // point (1, 3, 0), t is 4 / 16 = 0.25 and the distance 3. A line without length gives t =
        // 0, which means its start.
        var t = lengthSquared > 0 ? Vector3.Dot(line.v, point - line.pos) / lengthSquared : 0;
        return (Vector3.Distance(line.GetPoint(t), point), t);
    }

    /// <summary>T is that of the whole line, so it falls outside 0..1 when an end is nearest.</summary>
    public static (float Distance, float T) PointToSegment(Vector3 point, Segment segment)
    {
        var (distance, t) = PointToLine(point, segment);
        var end = segment.GetEndPoint();
        // An obtuse angle at the start means that the point lies before the segment, so the start
        // is nearest. The next test does the same for the far end.
        if (!IsSharpAngle(point, segment.pos, end))
            return (Vector3.Distance(segment.pos, point), t);
        return IsSharpAngle(point, end, segment.pos) ? (distance, t) : (Vector3.Distance(end, point), t);
    }

    public static (float Distance, float T1, float T2) LineToLine(Line first, Line second)
    {
        // Parallel lines are equally far apart everywhere, so the start of the first serves as
        // well as any other point.
        if (IsParallel(first.v, second.v))
            return FromFirst(0, PointToLine(first.pos, second));
        var d12 = Vector3.Dot(first.v, second.v);
        var d11 = first.v.LengthSquared();
        var d22 = second.v.LengthSquared();
        var w = first.pos - second.pos;
        var divisor = d11 * d22 - d12 * d12;
        // Rounding leaves two upright axes a hair short of parallel, with nothing to divide by.
        if (divisor <= 0)
            return FromFirst(0, PointToLine(first.pos, second));
        // Solves for the point on the first line where the connection is perpendicular to both.
        // With first at the origin along (1, 0, 0) and second at (3, -1, 2) along (0, 1, 0), w is
        // (-3, 1, -2) and t1 = 3; the nearest points are (3, 0, 0) and (3, 0, 2), at distance 2.
        var t1 = (d12 * Vector3.Dot(second.v, w) - d22 * Vector3.Dot(first.v, w)) / divisor;
        return FromFirst(t1, PointToLine(first.GetPoint(t1), second));
    }

    public static (float Distance, float T1, float T2) SegmentToSegment(Segment first, Segment second)
    {
        // Segments without length are handled first, as they have no direction for LineToLine to
        // work with.
        if (IsPoint(first))
            return IsPoint(second)
                ? (Vector3.Distance(first.pos, second.pos), 0, 0)
                : Clamped(FromFirst(0, PointToSegment(first.pos, second)));
        if (IsPoint(second))
            return Clamped(FromSecond(0, PointToSegment(second.pos, first)));

        // If the nearest points of the endless lines both lie on the segments, they are the
        // answer. Otherwise one side at a time is clamped and the other measured again.
        var nearest = LineToLine(first, second);
        if (IsWithin(nearest.T1) && IsWithin(nearest.T2))
            return nearest;

        var t1 = Maths.Clamp01(nearest.T1);
        nearest = FromFirst(t1, PointToSegment(first.GetPoint(t1), second));
        if (IsWithin(nearest.T2))
            return nearest;

        var t2 = Maths.Clamp01(nearest.T2);
        nearest = FromSecond(t2, PointToSegment(second.GetPoint(t2), first));
        if (IsWithin(nearest.T1))
            return nearest;

        // Both sides are now at ends. For (0, 0, 0) to (4, 0, 0) against (6, 1, 0) to (9, 1, 0),
        // T2 is first -2 and clamps to 0; measuring back gives T1 = 24 / 16 = 1.5, which clamps to
        // 1. The distance is then that from (4, 0, 0) to (6, 1, 0), the root of 5.
        t1 = Maths.Clamp01(nearest.T1);
        return (Vector3.Distance(first.GetPoint(t1), second.GetPoint(t2)), t1, t2);
    }

    public static (float Distance, float T) PointToLine(Vector3 point, BattleCollision volume) =>
        PointToLine(point, SpanOf(volume));

    public static (float Distance, float T) PointToSegment(Vector3 point, BattleCollision volume) =>
        PointToSegment(point, SpanOf(volume));

    public static (float Distance, float T1, float T2) LineToLine(BattleCollision first, BattleCollision second) =>
        LineToLine(SpanOf(first), SpanOf(second));

    public static (float Distance, float T1, float T2) SegmentToSegment(
        BattleCollision first,
        BattleCollision second
    ) => SegmentToSegment(SpanOf(first), SpanOf(second));

    /// <summary>Whether the angle at the middle point is at most a right angle.</summary>
    public static bool IsSharpAngle(Vector3 p1, Vector3 p2, Vector3 p3) => Vector3.Dot(p1 - p2, p3 - p2) >= 0;

    /// <summary>
    /// Both vectors are normalized first, so the result depends on their directions and not on
    /// their lengths.
    /// </summary>
    public static bool IsParallel(Vector3 a, Vector3 b) =>
        Vector3.Cross(a.Normalized, b.Normalized).Length() <= float.Epsilon;

    /// <summary>
    /// Starts at the recorded position and runs the full height along the axis. A sphere has height
    /// 0, so its span is a single point.
    /// </summary>
    static Segment SpanOf(BattleCollision volume) =>
        new(volume.Position, volume.Position + volume.GetLineDirection() * volume.WorldHeight);

    static bool IsPoint(Segment segment) => segment.v.LengthSquared() < float.Epsilon;

    static bool IsWithin(float t) => t is >= 0 and <= 1;

    static (float Distance, float T1, float T2) FromFirst(float t1, (float Distance, float T) toSecond) =>
        (toSecond.Distance, t1, toSecond.T);

    static (float Distance, float T1, float T2) FromSecond(float t2, (float Distance, float T) toFirst) =>
        (toFirst.Distance, toFirst.T, t2);

    /// <summary>
    /// Only the parameters need clamping: PointToSegment already measures the distance to the end,
    /// but returns T for the whole line.
    /// </summary>
    static (float Distance, float T1, float T2) Clamped((float Distance, float T1, float T2) nearest) =>
        (nearest.Distance, Maths.Clamp01(nearest.T1), Maths.Clamp01(nearest.T2));

    /// <summary>A point and a direction of any length.</summary>
    public class Line
    {
        public Vector3 pos;
        public Vector3 v;

        public Vector3 GetPoint(float t) => pos + v * t;
    }

    /// <summary>The stretch of a line from 0 to 1.</summary>
    public sealed class Segment : Line
    {
        public Segment(Vector3 start = default, Vector3 end = default) => Set(start, end);

        public Vector3 GetEndPoint() => pos + v;

        /// <summary>
        /// Storing the difference as v is what makes T = 1 fall on the end.
        /// </summary>
        public void Set(Vector3 start, Vector3 end) => (pos, v) = (start, end - start);
    }
}
