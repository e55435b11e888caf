namespace TideLark.Content;

partial class Sculptor
{
    const int FewestSides = 6;
    const float FullDetailRadius = 0.25f;

    // Short of a half turn, so that the two edges of a seam can be told apart by the sign of x.
    const float SeamAngle = MathF.PI - 1e-5f;

    public Sculptor Ball(Vector3 centre, float radius) => Ball(centre, new Vector3(radius));

    /// <param name="squareness">From 0, an egg, towards 1, a box with rounded edges.</param>
    public Sculptor Ball(Vector3 centre, Vector3 radii, float squareness = 0)
    {
        var sides = squareness > 0 ? 12 : SidesFor(Math.Max(radii.X, radii.Z));
        var rows = sides * 2 / 3;
        return Grid(sides, rows, (column, row) =>
        {
            var (sin, cos) = MathF.SinCos(SeamAngle * ((float)row / rows - 0.5f));
            var round = Outward(column, sides) * cos + Vector3.Up * sin;
            return (centre + Raise(round, 1 - squareness) * radii, Raise(round, 1 + squareness) / radii);
        });

        static Vector3 Raise(Vector3 v, float power) =>
            Vector3.CopySign(
                new(MathF.Pow(Math.Abs(v.X), power), MathF.Pow(Math.Abs(v.Y), power), MathF.Pow(Math.Abs(v.Z), power)),
                v
            );
    }

    public Sculptor Box(Vector3 centre, Vector3 size)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var i = 0; i < axes.Length; i++)
        {
            var (across, up) = (axes[(i + 1) % 3], axes[(i + 2) % 3]);
            foreach (var normal in (Vector3[])[axes[i], -axes[i]])
                Grid(1, 1, (x, y) => (centre + (normal / 2 + across * (x - 0.5f) + up * (y - 0.5f)) * size, normal));
        }
        return this;
    }

    /// <summary>Spins an outline, given from the bottom up, round the Y axis. A point given twice is a crease.</summary>
    public Sculptor Lathe(params (float Radius, float Y)[] outline) =>
        Lathe(SidesFor(outline.Max(point => point.Radius)), outline);

    public Sculptor Lathe(int sides, params (float Radius, float Y)[] outline)
    {
        var points = Array.ConvertAll(outline, point => new Vector2(point.Radius, point.Y));
        var last = points.Length - 1;
        return Grid(sides, last, (column, row) =>
        {
            var (point, outward) = (points[row], Outward(column, sides));
            var slope =
                (point - points[Math.Max(row - 1, 0)]).Normalized
                + (points[Math.Min(row + 1, last)] - point).Normalized;
            return (outward * point.X + Vector3.Up * point.Y, outward * slope.Y - Vector3.Up * slope.X);
        });
    }

    /// <summary>A level hoop.</summary>
    public Sculptor Ring(Vector3 centre, float radius, float thickness)
    {
        var sides = SidesFor(radius * 2);
        return Grid(sides, FewestSides, (column, row) =>
        {
            var (outward, turn) = (Outward(column, sides), Outward(row, FewestSides));
            var normal = outward * turn.Z + Vector3.Up * turn.X;
            return (centre + outward * radius + normal * thickness, normal);
        });
    }

    /// <summary>A smooth, closed tube through knots: a limb, horn, rope or tentacle.</summary>
    public Sculptor Tube(params (float X, float Y, float Z, float Radius)[] knots) => Strand(new(7, 3, 5), 1, knots);

    /// <summary>A tube pressed flat as seen from a point, as a lock of hair is from the middle of the head.</summary>
    public Sculptor Strand(Vector3 seenFrom, float flatness, params (float X, float Y, float Z, float Radius)[] knots)
    {
        var path = Array.ConvertAll(knots, knot => new Vector4(knot.X, knot.Y, knot.Z, knot.Radius));
        if (Detail == 1)
            path = Smoothed(path);
        var sides = flatness < 1 ? FewestSides : SidesFor(knots.Max(knot => knot.Radius));
        var last = path.Length - 1;
        return Grid(sides, last + 2, (column, row) =>
        {
            var at = Math.Clamp(row - 1, 0, last);
            var (centre, radius) = (path[at].AsVector3(), Math.Max(path[at].W, 0));
            var along = (path[Math.Min(at + 1, last)] - path[Math.Max(at - 1, 0)]).AsVector3().Normalized;
            if (at != row - 1)
            {
                var end = row == 0 ? -along : along;
                return (centre + end * radius * flatness / 2, end);
            }
            var wide = Vector3.Cross(along, centre - seenFrom).Normalized;
            var (thin, turn) = (Vector3.Cross(wide, along), Outward(column, sides));
            var (offset, across) = (
                wide * turn.X + thin * turn.Z * flatness,
                (wide * turn.X * flatness + thin * turn.Z).Normalized
            );
            // Where the tube narrows the surface leans towards the narrow end, and its normal with it: square to the
            // axis alone, a spike seen end on faced across the view and the rim light lit it as a pale patch.
            var (before, after) = (path[Math.Max(at - 1, 0)], path[Math.Min(at + 1, last)]);
            var narrowing =
                (Math.Max(after.W, 0) - Math.Max(before.W, 0)) / Math.Max((after - before).AsVector3().Length(), 1e-6f);
            return (centre + offset * radius, across - along * narrowing * Vector3.Dot(offset, across));
        });
    }

    /// <summary>A sheet from its points for u and v of 0 to 1; seen from the front, u runs right and v up.</summary>
    public Sculptor Sheet(int columns, int rows, Func<float, float, Vector3> point)
    {
        (columns, rows) = (Fewer(columns), Fewer(rows));
        return Grid(columns, rows, (column, row) =>
        {
            const float step = 0.01f;
            var (u, v) = ((float)column / columns, (float)row / rows);
            var inside = Math.Clamp(v, step, 1 - step);
            var right = (point(u + step, inside) - point(u - step, inside)) / step;
            var up = (point(u, inside + step) - point(u, inside - step)) / step;
            return (point(u, v), Vector3.Cross(up.Normalized, right.Normalized));
        });
    }

    int Fewer(int count) => Math.Max((int)MathF.Round(count * Detail), Math.Min(count, 2));

    /// <summary>A cut-out with thickness, in the XY plane: a blade, wing or star.</summary>
    /// <param name="outline">SVG path data of one closed shape, y down, as a <see cref="Pen"/> takes it.</param>
    /// <param name="scale">Model units to each unit of the outline.</param>
    public Sculptor Slab(string outline, float scale, float thickness)
    {
        // Normals lean outward so that the ink line, which swells along them, shows from the front too.
        const float lean = 0.6f;
        var contour = new Contour(outline);
        var (count, first) = (contour.Points.Count, m_vertices.Count);
        foreach (var side in (int[])[1, -1])
            for (var i = 0; i < count; i++)
                Vertex(new(contour.Points[i] * scale, side * thickness / 2), new(contour.Normal(i) * lean, side));
        foreach (var (a, b, c) in contour.Triangles())
        {
            Triangle(first + a, first + b, first + c);
            Triangle(first + count + a, first + count + b, first + count + c);
        }
        for (var i = 0; i < count; i++)
        {
            var (here, next) = (first + i, first + (i + 1) % count);
            Triangle(here, next, next + count);
            Triangle(next + count, here + count, here);
        }
        return this;
    }

    static Vector3 Outward(int column, int sides)
    {
        var (sin, cos) = MathF.SinCos(SeamAngle * (1 - 2f * column / sides));
        return new(sin, 0, cos);
    }

    int SidesFor(float radius) =>
        Math.Clamp(
            (int)(Sides * Detail * MathF.Sqrt(radius / FullDetailRadius)) / 2 * 2,
            FewestSides,
            Math.Max(Sides, FewestSides)
        );

    /// <summary>Adds a point on the curve halfway between each two knots.</summary>
    static Vector4[] Smoothed(Vector4[] knots)
    {
        if (knots.Length < 3)
            return knots;
        var last = knots.Length - 1;
        List<Vector4> path = [knots[0]];
        for (var i = 0; i < last; i++)
        {
            var outer = knots[Math.Max(i - 1, 0)] + knots[Math.Min(i + 2, last)];
            path.AddRange(((knots[i] + knots[i + 1]) * 9 - outer) / 16, knots[i + 1]);
        }
        return [.. path];
    }
}
