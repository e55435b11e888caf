namespace TideLark.Engine;

partial class Image
{
    const int SectorsPerTurn = 8;
    const int StepsPerCorner = 8;
    const int Corners = 4;

    /// <summary>The thickest, in pixels, that a box is taken to be a line.</summary>
    const float ThickestLine = 3.5f;

    void KeepShape(ref Rect area, ref Rect uv)
    {
        var ratio = area.Size / NativeSize;
        if (Fit == ImageFit.Contain)
            area = Part(area, new Vector2(Math.Min(ratio.X, ratio.Y)) / ratio, Align.Point());
        else if (Fit == ImageFit.Height)
            area = Part(area, new(ratio.Y / ratio.X, 1), Align.Point());
        else
            uv = Part(uv, ratio / Math.Max(ratio.X, ratio.Y), Align.Point());
    }

    Rect Filled(Rect rect) =>
        FillDirection switch
        {
            FillDirection.Right => Part(rect, new(FillAmount, 1), Vector2.Zero),
            FillDirection.Left => Part(rect, new(FillAmount, 1), Vector2.One),
            FillDirection.Up => Part(rect, new(1, FillAmount), Vector2.Zero),
            _ => Part(rect, new(1, FillAmount), Vector2.One),
        };

    static Rect Part(Rect rect, Vector2 share, Vector2 side) =>
        new(rect.Min + rect.Size * (Vector2.One - share) * side, rect.Size * share);

    /// <summary>
    /// A line a few pixels thick, set on whole pixels and a whole number of them thick. Scaled to a window, the same line
    /// would otherwise cover one row of pixels or two by where it lands, and a list's dividers would alternate.
    /// </summary>
    Rect OnWholePixels(Rect area, float pixelScale)
    {
        var (bounds, matrix) = (Object.Rect.Bounds, Object.LocalToWorld);
        // Only an upright, unmirrored line: a turned one has no rows to keep to.
        if (
            bounds.Width <= 0
            || bounds.Height <= 0
            || matrix.M12 != 0
            || matrix.M21 != 0
            || Math.Min(area.Width * matrix.M11, area.Height * matrix.M22) * pixelScale is <= 0 or > ThickestLine
        )
            return area;
        var screen = UIGeometry.ScreenRect(Object);
        if (screen.IsEmpty)
            return area;
        var perUnit = screen.Size / bounds.Size;
        var (min, size) = (screen.Min + (area.Min - bounds.Min) * perUnit, area.Size * perUnit);
        if (size.Y <= ThickestLine && size.Y < size.X)
            (min.Y, size.Y) = Whole(min.Y, size.Y);
        else if (size.X <= ThickestLine && size.X < size.Y)
            (min.X, size.X) = Whole(min.X, size.X);
        else
            return area;
        return new(bounds.Min + (min - screen.Min) / perUnit, size / perUnit);

        // Keeps the line's middle where it was, to the nearest pixel.
        static (float Start, float Thickness) Whole(float start, float thickness)
        {
            var pixels = Math.Max(1, MathF.Round(thickness));
            return (MathF.Round(start + (thickness - pixels) / 2), pixels);
        }
    }

    void AddBox(List<Vertex> vertices, Rect area, Rect uv)
    {
        var bleed = Sprite is { Bleed: > 0 } ? area.Size / NativeSize * Sprite.Bleed : default;
        AddQuad(vertices, area.Min - bleed, area.Max + bleed, uv.Min, uv.Max, Color);
    }

    void AddSlices(List<Vertex> vertices, Rect area, Rect uv, Sprite sprite)
    {
        var (low, high) = (
            new Vector2(sprite.Border.X, sprite.Border.Y),
            new Vector2(sprite.Border.Z, sprite.Border.W)
        );
        // Where the borders do not fit they shrink alike on both axes, which keeps round corners round.
        var room =
            area.Size / Vector2.Max((low + high) / sprite.Density - new Vector2(2 * sprite.Bleed), new(float.Epsilon));
        var scale = Math.Min(1, Math.Min(room.X, room.Y));
        var bleed = new Vector2(sprite.Bleed * scale);
        var (min, max, unit) = (area.Min - bleed, area.Max + bleed, scale / sprite.Density);
        var texel = uv.Size / sprite.Rect.Size;
        ReadOnlySpan<Vector2> cuts = [min, min + low * unit, max - high * unit, max];
        ReadOnlySpan<Vector2> uvs = [uv.Min, uv.Min + low * texel, uv.Max - high * texel, uv.Max];
        for (var y = 1; y < cuts.Length; y++)
        for (var x = 1; x < cuts.Length; x++)
            if (cuts[x].X > cuts[x - 1].X && cuts[y].Y > cuts[y - 1].Y)
                AddQuad(
                    vertices,
                    new(cuts[x - 1].X, cuts[y - 1].Y),
                    new(cuts[x].X, cuts[y].Y),
                    new(uvs[x - 1].X, uvs[y - 1].Y),
                    new(uvs[x].X, uvs[y].Y),
                    Color
                );
    }

    void AddRounded(List<Vertex> vertices, Rect area, Rect uv)
    {
        var radius = Math.Min(CornerRadius, Math.Min(area.Width, area.Height) / 2);
        const int points = Corners * (StepsPerCorner + 1);
        for (var i = 0; i < points; i++)
            vertices.AddRange(At(default), At(Outline(i)), At(Outline((i + 1) % points)));

        Vector2 Outline(int point)
        {
            var (corner, step) = Math.DivRem(point, StepsPerCorner + 1);
            var (y, x) = MathF.SinCos((corner + (float)step / StepsPerCorner) * MathF.Tau / Corners);
            var side = new Vector2(corner is 0 or 3 ? 1 : -1, corner < 2 ? 1 : -1);
            return side * (area.Size / 2 - new Vector2(radius)) + new Vector2(x, y) * radius;
        }

        Vertex At(Vector2 offset) => new(new(area.Center + offset, 0), uv.Center + offset / area.Size * uv.Size, Color);
    }

    void AddSector(List<Vertex> vertices, Rect area, Rect uv)
    {
        var sweep = FillAmount * SectorsPerTurn;
        for (var sector = 0; sector < sweep; sector++)
            vertices.AddRange(At(default), At(Edge(sector)), At(Edge(Math.Min(sweep, sector + 1))));

        Vertex At(Vector2 offset) => new(new(area.Center + offset * area.Size, 0), uv.Center + offset * uv.Size, Color);
    }

    /// <summary>The point of the unit square's outline that lies this many sectors round from twelve o'clock.</summary>
    Vector2 Edge(float sectors)
    {
        var (x, y) = MathF.SinCos(sectors * MathF.Tau / SectorsPerTurn);
        return new Vector2(FillDirection == FillDirection.Clockwise ? x : -x, y)
            / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
    }
}
