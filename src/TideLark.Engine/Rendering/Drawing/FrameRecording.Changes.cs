using System.Runtime.InteropServices;
using Pixels = TideLark.Engine.FrameRenderer.Pixels;

namespace TideLark.Engine;

partial class FrameRecording
{
    /// <summary>More parts than this are joined, the nearest first.</summary>
    /// <remarks>
    /// Specks drifting all over a room make a part each; joined into a dozen, the parts took in much of the room
    /// between them, and drawing it again cost the software driver more than the calls that more parts take.
    /// </remarks>
    const int MostParts = 32;

    /// <summary>Two parts whose joining adds fewer pixels than this, a tile of the software driver's, are joined.</summary>
    const long FewPixels = 64 * 64;

    /// <summary>Parts that cover more of the shown target than this are drawn as the whole of it.</summary>
    const float MostShare = 0.6f;

    /// <summary>Rasterising and filtering stay this many pixels inside a triangle's or a mesh's box.</summary>
    const int Margin = 1;

    /// <summary>Changed triangles of a list this near one another, in pixels, make one part, as a word's letters do.</summary>
    const int RunReach = 8;

    readonly HashSet<RenderTarget> m_declared = new(ReferenceEqualityComparer.Instance);
    readonly List<(RenderTarget Target, Pixels Part)> m_declaredParts = [];
    readonly List<Pixels> m_parts = [];
    readonly List<Pixels> m_shownChanges = [];
    readonly List<Pixels> m_triangles = [];
    readonly DrawList m_within = new();
    readonly HashSet<RenderTarget> m_drawnSince = new(ReferenceEqualityComparer.Instance);
    List<Step> m_lastSteps = [];
    List<DrawList> m_lastLists = [];
    int m_lastListsFor = -1;
    RenderTarget? m_lastShown;
    bool m_kept;
    bool m_flushed;
    bool m_stale;
    Pixels m_run;

    /// <summary>
    /// The target that the host shows, which keeps its pixels from one drawn frame to the next: a frame draws into it
    /// again only where its steps differ from the last drawn frame's, as a pulsing ring on a still screen does.
    /// </summary>
    public RenderTarget? Shown { get; set; }

    /// <summary>Whether the last frame drawn may have changed the shown target anywhere, and not only in <see cref="ShownChanges"/>.</summary>
    public bool ShownChangedAnywhere { get; private set; } = true;

    /// <summary>The parts of the shown target, in whole pixels, outside which the last frame drawn left it as it was.</summary>
    public IReadOnlyList<Pixels> ShownChanges => m_shownChanges;

    /// <summary>Says that a target drawn this frame differs from what it held at the last drawn frame only in these parts.</summary>
    /// <remarks>A target drawn this frame that says nothing counts as changed all over.</remarks>
    public void ChangedOnly(RenderTarget target, List<Pixels> parts)
    {
        if (!m_open)
            return;
        m_declared.Add(target);
        foreach (var part in parts)
            m_declaredParts.Add((target, part));
    }

    void BeginChanges(bool drawnBetween)
    {
        (m_flushed, m_stale) = (false, drawnBetween);
        m_declared.Clear();
        m_declaredParts.Clear();
    }

    /// <summary>
    /// Keeps the steps of a frame that drew the shown target, when they were drawn whole at its end, to compare the next
    /// frame's with; a frame that left it alone, as one drawing only a camera's picture does, keeps those before.
    /// </summary>
    void KeepSteps()
    {
        var into = ((RenderTarget?)null, Rect.Unit);
        var index = -1;
        if (m_flushed)
            m_kept = false;
        else if (Shown is { } shown && Next(m_steps, shown, ref index, ref into))
        {
            (m_lastSteps, m_steps) = (m_steps, m_lastSteps);
            (m_lastLists, m_lists) = (m_lists, m_lastLists);
            (m_lastListsFor, m_listsFor) = (m_listsFor, m_lastListsFor);
            (m_kept, m_lastShown) = (true, shown);
            Forget(m_lastSteps, shown);
            m_drawnSince.Clear();
        }
        else
        {
            // What was drawn between frames is news to the next frame that draws the shown target, as a frame drawing
            // only the cameras that fall due, between a window's pictures, does not.
            m_drawnBetween |= m_stale;
        }
        m_drawnSince.UnionWith(m_written);
        m_steps.Clear();
        m_listsUsed = 0;
    }

    /// <summary>
    /// Lets kept steps go of what they drew with, which the comparison does not need, so that they hold nothing of a
    /// scene that has gone until the next frame that draws the shown target.
    /// </summary>
    static void Forget(List<Step> steps, RenderTarget shown)
    {
        var kept = CollectionsMarshal.AsSpan(steps);
        for (var i = 0; i < kept.Length; i++)
        {
            var step = kept[i];
            step.List?.ForgetLooks();
            kept[i] = step with
            {
                Target = step.Target == shown ? shown : null,
                Source = null,
                Mesh = null,
                Material = null,
                Box = step.Mesh is { IsReleased: false } mesh ? mesh.Bounds : default,
            };
        }
    }

    /// <summary>
    /// The rectangles of the shown target, in whole pixels, outside which this frame draws into it just what the last
    /// drawn frame did; null when it is to be drawn whole.
    /// </summary>
    List<Pixels>? ChangedParts()
    {
        if (Shown is not { } shown || m_stale || m_flushed || !m_kept || m_lastShown != shown)
            return null;
        m_parts.Clear();
        var (now, then) = (-1, -1);
        var (into, intoThen) = (
            (Target: (RenderTarget?)null, Area: Rect.Unit),
            (Target: (RenderTarget?)null, Area: Rect.Unit)
        );
        while (true)
        {
            var more = Next(m_steps, shown, ref now, ref into);
            if (more != Next(m_lastSteps, shown, ref then, ref intoThen))
                return null;
            if (!more)
                break;
            var (step, last) = (m_steps[now], m_lastSteps[then]);
            if (step.Kind != last.Kind)
                return null;
            var same = step.Print == last.Print && !step.Moves && !last.Moves;
            var compared = step.Kind switch
            {
                Kind.Target or Kind.Cut or Kind.Clear => same,
                Kind.Copy => AddCopy(shown, step, last, same),
                Kind.Mesh => same && !ReadsChanged(step.Material!)
                    || AddMesh(shown, step, into.Area) && AddMesh(shown, last, intoThen.Area),
                _ => AddList(shown, step, into.Area, last, intoThen.Area, same),
            };
            if (!compared)
                return null;
        }
        return Joined(shown);
    }

    /// <summary>Moves to the next step that draws into the shown target, following what is drawn into.</summary>
    static bool Next(List<Step> steps, RenderTarget shown, ref int index, ref (RenderTarget? Target, Rect Area) into)
    {
        while (++index < steps.Count)
        {
            var step = steps[index];
            if (step.Kind == Kind.Target)
                into = (step.Target, step.Area);
            var onto = step.Kind == Kind.Copy ? step.Target : into.Target;
            // A copy leaves its target set for drawing into, with its own part as the viewport.
            if (step.Kind == Kind.Copy)
                into = (step.Target, step.Area);
            if (onto == shown)
                return true;
        }
        return false;
    }

    bool AddCopy(RenderTarget shown, in Step step, in Step last, bool same)
    {
        var to = PixelsOf(shown, step.Area);
        if (!same)
        {
            m_parts.Add(to);
            m_parts.Add(PixelsOf(shown, last.Area));
            return true;
        }
        if (!ChangesOf(step.Source!, out var whole))
            return true;
        if (whole)
        {
            m_parts.Add(to);
            return true;
        }
        var from = PixelsOf(step.Source!, step.From);
        foreach (var (target, part) in m_declaredParts)
            if (target == step.Source)
            {
                var read = part.Intersect(from);
                if (!read.IsEmpty)
                    m_parts.Add(
                        new(
                            read.Left - from.Left + to.Left,
                            read.Bottom - from.Bottom + to.Bottom,
                            read.Right - from.Left + to.Left,
                            read.Top - from.Bottom + to.Bottom
                        )
                    );
            }
        return true;
    }

    /// <summary>Adds the pixels that a mesh and its outline can cover; false when it cannot tell.</summary>
    bool AddMesh(RenderTarget shown, in Step step, Rect viewport)
    {
        if (MeshArea(shown, step, viewport) is not { } area)
            return false;
        m_parts.Add(area);
        return true;
    }

    /// <summary>The pixels that a mesh and its outline can cover, none for a mesh released; null when it cannot tell.</summary>
    static Pixels? MeshArea(RenderTarget shown, in Step step, Rect viewport)
    {
        // A step kept from the last frame holds its mesh's box alone; one of a mesh released drew nothing.
        var box = step.Mesh is { } mesh ? mesh.Bounds : step.Box;
        if (step.Mesh is { IsReleased: true } || box == default)
            return Pixels.None;
        if (FrameRenderer.EdgeArea.Projected(box, step.Placement * step.View.ViewProjection) is not var (low, high))
            return null;
        var margin = (int)MathF.Ceiling(step.View.InkReach(shown.Height * viewport.Height)) + Margin;
        return Area(shown, viewport, low, high).Grow(margin);
    }

    /// <summary>
    /// Adds the triangles of a list that differ from those of the last drawn frame's, or all of both lists' when they
    /// are not drawn alike; false when a triangle cannot be placed.
    /// </summary>
    bool AddList(RenderTarget shown, in Step step, Rect viewport, in Step last, Rect lastViewport, bool same)
    {
        var (list, then) = (step.List!, last.List!);
        if (!same || list.Vertices.Length != then.Vertices.Length)
            return AddTriangles(shown, list, viewport, 0, list.Vertices.Length)
                && AddTriangles(shown, then, lastViewport, 0, then.Vertices.Length);
        var vertices = MemoryMarshal.AsBytes(list.Vertices);
        var thenVertices = MemoryMarshal.AsBytes(then.Vertices);
        var size = System.Runtime.CompilerServices.Unsafe.SizeOf<Vertex>() * 3;
        foreach (var (state, first, count) in list.Batches)
        {
            if (Reads(state))
            {
                if (!AddTriangles(shown, list, viewport, first, count))
                    return false;
                continue;
            }
            m_run = Pixels.None;
            for (var corner = first; corner + 3 <= first + count; corner += 3)
            {
                if (vertices.Slice(corner * size / 3, size).SequenceEqual(thenVertices.Slice(corner * size / 3, size)))
                {
                    EndRun();
                    continue;
                }
                if (
                    !AddRun(shown, list, viewport, state.Projection, corner)
                    || !AddRun(shown, then, lastViewport, state.Projection, corner)
                )
                    return false;
            }
            EndRun();
        }
        return true;

        bool Reads(in DrawState state) =>
            state.Texture is RenderTarget target && ChangesOf(target, out _)
            || state.Material is { } material && ReadsChanged(material);
    }

    /// <summary>Adds the box round a run of a list's triangles in each of its batches.</summary>
    bool AddTriangles(RenderTarget shown, DrawList list, Rect viewport, int first, int count)
    {
        foreach (var (state, start, length) in list.Batches)
        {
            var (from, to) = (Math.Max(first, start), Math.Min(first + count, start + length));
            m_run = Pixels.None;
            for (var corner = from; corner + 3 <= to; corner += 3)
                if (!AddRun(shown, list, viewport, state.Projection, corner))
                    return false;
            EndRun();
        }
        return true;
    }

    /// <summary>Grows the run of neighbouring changed triangles, which make one part, by a triangle.</summary>
    /// <remarks>
    /// A triangle that lies apart from the run starts a run of its own, so that specks drifting all over a room make a
    /// part each and not one round the room.
    /// </remarks>
    bool AddRun(RenderTarget shown, DrawList list, Rect viewport, in Matrix4x4 projection, int corner)
    {
        if (TriangleArea(shown, list.Vertices.Slice(corner, 3), viewport, projection) is not { } area)
            return false;
        if (!m_run.IsEmpty && m_run.Grow(RunReach).Intersect(area).IsEmpty)
            EndRun();
        m_run = m_run.Union(area);
        return true;
    }

    /// <summary>The whole pixels round a triangle; null when a corner lies behind the eye.</summary>
    static Pixels? TriangleArea(
        RenderTarget shown,
        ReadOnlySpan<Vertex> corners,
        Rect viewport,
        in Matrix4x4 projection
    )
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            var clip = Vector4.Transform(corner.Position, projection);
            if (clip.W <= 1e-4f)
                return null;
            var at = (clip.AsVector2() / clip.W + Vector2.One) / 2;
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        return Area(shown, viewport, low, high).Grow(Margin);
    }

    void EndRun()
    {
        if (!m_run.IsEmpty)
            m_parts.Add(m_run);
        m_run = Pixels.None;
    }

    /// <summary>The whole pixels round a box given in fractions of a viewport of the shown target.</summary>
    static Pixels Area(RenderTarget shown, Rect viewport, Vector2 low, Vector2 high)
    {
        var size = new Vector2(shown.Width, shown.Height);
        var (from, to) = ((viewport.Min + low * viewport.Size) * size, (viewport.Min + high * viewport.Size) * size);
        var whole = PixelsOf(shown, viewport);
        return new Pixels(
            (int)MathF.Floor(Math.Clamp(from.X, -1, size.X + 1)),
            (int)MathF.Floor(Math.Clamp(from.Y, -1, size.Y + 1)),
            (int)MathF.Ceiling(Math.Clamp(to.X, -1, size.X + 1)),
            (int)MathF.Ceiling(Math.Clamp(to.Y, -1, size.Y + 1))
        ).Intersect(whole);
    }

    bool ReadsChanged(Material material)
    {
        foreach (var (_, texture) in material.Textures)
            if (texture is RenderTarget target && ChangesOf(target, out _))
                return true;
        return false;
    }

    /// <summary>
    /// Whether a target read now may hold other pixels than when the last frame kept read it; <paramref name="whole"/>
    /// when that may be anywhere, and not only in the parts said to have changed.
    /// </summary>
    bool ChangesOf(RenderTarget target, out bool whole)
    {
        whole = false;
        if (m_declared.Contains(target))
        {
            foreach (var (declared, _) in m_declaredParts)
                if (declared == target)
                    return true;
            return false;
        }
        whole = target == Shown || m_written.Contains(target) || m_drawnSince.Contains(target);
        return whole;
    }

    /// <summary>The parts joined where they overlap, or null when they cover so much that drawing it whole is as good.</summary>
    List<Pixels>? Joined(RenderTarget shown)
    {
        var parts = m_parts;
        for (var i = parts.Count - 1; i >= 0; i--)
            if (parts[i].IsEmpty)
                parts.RemoveAt(i);
        JoinOverlapping(parts);
        // Each part costs every step drawn there a call, whose setup the driver pays whatever the part's size, so parts
        // are joined where that adds few pixels, and the nearest ones until they are few.
        while (parts.Count > 1)
        {
            var (first, second, waste) = (0, 1, long.MaxValue);
            for (var i = 0; i < parts.Count; i++)
            for (var j = i + 1; j < parts.Count; j++)
                if (Size(parts[i].Union(parts[j])) - Size(parts[i]) - Size(parts[j]) is var added && added < waste)
                    (first, second, waste) = (i, j, added);
            if (parts.Count <= MostParts && waste > FewPixels)
                break;
            parts[first] = parts[first].Union(parts[second]);
            parts.RemoveAt(second);
            JoinOverlapping(parts);
        }
        long area = 0;
        foreach (var part in parts)
            area += Size(part);
        return area > MostShare * shown.Width * shown.Height ? null : parts;
    }

    /// <summary>Joins parts that overlap or touch, so that no step is drawn twice over a pixel.</summary>
    static void JoinOverlapping(List<Pixels> parts)
    {
        for (var joined = true; joined; )
        {
            joined = false;
            for (var i = 0; i < parts.Count && !joined; i++)
            for (var j = i + 1; j < parts.Count && !joined; j++)
                if (!parts[i].Grow(Margin).Intersect(parts[j]).IsEmpty)
                {
                    parts[i] = parts[i].Union(parts[j]);
                    parts.RemoveAt(j);
                    joined = true;
                }
        }
    }

    static long Size(Pixels part) => (long)(part.Right - part.Left) * (part.Top - part.Bottom);

    /// <summary>Draws the frame's steps, those into the shown target only within the parts given.</summary>
    /// <remarks>
    /// Outside the parts the shown target holds what the last drawn frame left, which is what this one would draw
    /// there; inside them every step into it is drawn as it would be whole, so their pixels are those of a whole frame.
    /// </remarks>
    void RunWithin(List<Pixels> parts)
    {
        var shown = Shown!;
        var (target, viewport, cut) = ((RenderTarget?)null, Rect.Unit, Rect.Unit);
        for (var i = 0; i < m_steps.Count; i++)
        {
            if (IsOverwritten(i) || IsUnread(i))
                continue;
            var step = m_steps[i];
            switch (step.Kind)
            {
                case Kind.Target:
                    (target, viewport, cut) = (step.Target, step.Area, Rect.Unit);
                    Run(step);
                    continue;
                case Kind.Cut when target == shown:
                    cut = step.Area;
                    continue;
                case Kind.Copy when step.Target == shown:
                    foreach (var part in parts)
                        CopyWithin(step, part);
                    (target, viewport, cut) = (step.Target, step.Area, Rect.Unit);
                    continue;
                case Kind.Copy:
                    Run(step);
                    (target, viewport, cut) = (step.Target, step.Area, Rect.Unit);
                    continue;
            }
            if (target != shown)
            {
                Run(step);
                continue;
            }
            var pixels = PixelsOf(shown, viewport);
            var reach = Reach(shown, step, viewport, pixels);
            foreach (var part in parts)
            {
                var inside = part.Intersect(reach);
                if (inside.IsEmpty)
                    continue;
                var within = Within(viewport, inside.In(shown.Width, shown.Height));
                var limit = Intersect(cut, within);
                if (limit.Width <= 0 || limit.Height <= 0)
                    continue;
                // Of a list only the triangles that reach into the part are drawn there, in their order.
                if (step.Kind == Kind.List && !TrianglesWithin(step.List!, inside))
                    continue;
                Device.SetTarget(shown, viewport);
                Device.Cut(limit);
                if (step.Kind == Kind.List)
                    Device.Draw(m_within, step.Pass, step.Flag);
                else
                    Run(step);
            }
        }
        // It holds nothing of the frame past it.
        m_within.Clear();
    }

    /// <summary>
    /// The pixels of the shown target that a step can draw on, within its viewport; for a list, the triangles' boxes are
    /// taken down too, for <see cref="TrianglesWithin"/>.
    /// </summary>
    Pixels Reach(RenderTarget shown, in Step step, Rect viewport, Pixels pixels)
    {
        m_triangles.Clear();
        if (step.Kind == Kind.Mesh)
            return MeshArea(shown, step, viewport) is { } area ? area.Intersect(pixels) : pixels;
        if (step.Kind != Kind.List)
            return pixels;
        var list = step.List!;
        var all = Pixels.None;
        foreach (var (state, first, count) in list.Batches)
            for (var corner = first; corner + 3 <= first + count; corner += 3)
            {
                // A triangle that cannot be placed is drawn in every part.
                var area = TriangleArea(shown, list.Vertices.Slice(corner, 3), viewport, state.Projection) ?? pixels;
                m_triangles.Add(area);
                all = all.Union(area);
            }
        return all.Intersect(pixels);
    }

    /// <summary>Fills <see cref="m_within"/> with the triangles of a list that reach into a part; false when none do.</summary>
    bool TrianglesWithin(DrawList list, Pixels part)
    {
        m_within.Clear();
        var triangle = 0;
        foreach (var (state, first, count) in list.Batches)
            for (var corner = first; corner + 3 <= first + count; corner += 3)
                if (!m_triangles[triangle++].Intersect(part).IsEmpty)
                    m_within.AddRaw(state, list.Vertices.Slice(corner, 3));
        return !m_within.Vertices.IsEmpty;
    }

    void CopyWithin(in Step step, Pixels part)
    {
        var (source, shown) = (step.Source!, step.Target!);
        var (from, to) = (PixelsOf(source, step.From), PixelsOf(shown, step.Area));
        var inside = to.Intersect(part);
        if (inside.IsEmpty)
            return;
        var read = new Pixels(
            inside.Left - to.Left + from.Left,
            inside.Bottom - to.Bottom + from.Bottom,
            inside.Right - to.Left + from.Left,
            inside.Top - to.Bottom + from.Bottom
        );
        Device.Copy(
            source,
            read.In(source.Width, source.Height),
            shown,
            inside.In(shown.Width, shown.Height),
            step.Flag
        );
    }

    static Rect Within(Rect outer, Rect inner) => new((inner.Min - outer.Min) / outer.Size, inner.Size / outer.Size);

    static Rect Intersect(Rect a, Rect b)
    {
        var (low, high) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return new(low, Vector2.Max(high - low, Vector2.Zero));
    }

    /// <summary>The whole pixels of a part of a target, rounded as the device rounds them.</summary>
    static Pixels PixelsOf(RenderTarget target, Rect part)
    {
        var size = new Vector2(target.Width, target.Height);
        var low = Vector2.Round(Vector2.Clamp(part.Min, Vector2.Zero, Vector2.One) * size);
        var high = Vector2.Round(Vector2.Clamp(part.Max, Vector2.Zero, Vector2.One) * size);
        return new((int)low.X, (int)low.Y, (int)high.X, (int)high.Y);
    }
}
