/*
 * Flattens the first closed contour of SVG path data into a polygon that can be meshed. The
 * constructor samples curves through Follow, drops a repeated closing point and settles the
 * winding, on which both Normal and Triangles rely. Sculptor.Slab uses Points as its vertices and
 * the triangles as indices into them.
 */
namespace TideLark.Content;

/// <summary>One closed shape of SVG path data as a polygon: y up, anticlockwise.</summary>
sealed class Contour
{
    const int StepsPerCurve = 4;

    readonly List<Vector2> m_points = [];

    public Contour(string outline)
    {
        using var path = SKPath.ParseSvgPathData(outline) ?? throw new ArgumentException($"\"{outline}\" is no shape.");
        using var steps = path.CreateRawIterator();
        var found = new SKPoint[4];
        for (var verb = steps.Next(found); verb is not (SKPathVerb.Close or SKPathVerb.Done); verb = steps.Next(found))
        {
            // Every verb but Move brings the current point first. Quadratics and conics both bring
            // three points; a conic's weight is not read.
            var count = verb switch
            {
                SKPathVerb.Move => 1,
                SKPathVerb.Line => 2,
                SKPathVerb.Cubic => 4,
                _ => 3,
            };
            Follow([.. found.Take(count).Select(point => new Vector2(point.X, -point.Y))]);
        }
        if (m_points[0] == m_points[^1])
            m_points.RemoveAt(m_points.Count - 1);
        // The sum is twice the signed area: (0,0), (1,0), (1,1) gives 1, so it is anticlockwise
        // and stays.
        if (Enumerable.Range(0, m_points.Count).Sum(i => Turn(default, m_points[i], At(i + 1))) < 0)
            m_points.Reverse();
    }

    public IReadOnlyList<Vector2> Points => m_points;

    public Vector2 Normal(int i)
    {
        // Averages the directions of both edges; turning that clockwise points outward only
        // because the polygon is anticlockwise.
        var along = ((At(i) - At(i - 1)).Normalized + (At(i + 1) - At(i)).Normalized).Normalized;
        return new(along.Y, -along.X);
    }

    /// <summary>Covers the shape by cutting off, again and again, a corner that holds no other point.</summary>
    public IEnumerable<(int A, int B, int C)> Triangles()
    {
        List<int> left = [.. Enumerable.Range(0, m_points.Count)];
        while (left.Count >= 3)
        {
            // With no ear left this falls back to corner 0, so the loop still ends, after Count -
            // 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(Corner(i)));
            yield return Corner(ear);
            left.RemoveAt(ear);
        }

        (int, int, int) Corner(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) corner)
        {
            var (a, b, c) = (At(corner.A), At(corner.B), At(corner.C));
            // A point on the cut from c to a also blocks the ear; one on the other two edges does
            // not.
            return Turn(a, b, c) > 0
                && !left.Exists(i =>
                    Turn(a, b, At(i)) > 0
                    && Turn(b, c, At(i)) > 0
                    && Turn(c, a, At(i)) >= 0
                    && i != corner.A
                    && i != corner.C
                );
        }
    }

    static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    Vector2 At(int i) => m_points[(i + m_points.Count) % m_points.Count];

    void Follow(Vector2[] controls)
    {
        for (var step = 1; controls.Length > 2 && step < StepsPerCurve; step++)
        {
            Vector2[] blend = [.. controls];
            // De Casteljau in place: halfway along (0,0), (1,2), (2,0) the blends are (0.5,1),
            // (1.5,1), then (1,1).
            for (var count = blend.Length - 1; count > 0; count--)
            for (var i = 0; i < count; i++)
                blend[i] = Vector2.Lerp(blend[i], blend[i + 1], (float)step / StepsPerCurve);
            m_points.Add(blend[0]);
        }
        if (m_points.Count == 0 || m_points[^1] != controls[^1])
            m_points.Add(controls[^1]);
    }
}
