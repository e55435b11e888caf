namespace TideLark.Engine;

partial class FrameRenderer
{
    readonly List<Entry> m_entries = [];
    readonly List<ImageEffect> m_effects = [];
    readonly DrawList m_list = new();
    readonly Material m_smoothEdges = new(Shaders.SmoothEdges);
    readonly Material m_plain = new(Shaders.Toon);
    readonly Dictionary<RenderTarget, MeshPicture> m_meshPictures = new(ReferenceEqualityComparer.Instance);
    Vector2 m_viewPixels;
    (RenderTarget Target, Rect Viewport)? m_current;

    /// <summary>
    /// The picture that a target's solid meshes are drawn into for smoothing, which draws with the target's own depth
    /// buffer, so that their depth is in the target as they are drawn: copying it across after them was a pass of its
    /// own for the software driver, and kept a second depth buffer of the target's size.
    /// </summary>
    sealed class MeshPicture(RenderTarget target)
    {
        public RenderTarget Picture { get; } = new(target);
        public int UsedAt { get; set; }
    }

    /// <summary>
    /// A drawable with its place in the order: solid meshes near to far, those that look different each frame of
    /// themselves after the others, then the rest by layer and far to near.
    /// </summary>
    /// <remarks>
    /// A still view draws the solid meshes that change over a kept picture of the others, so they come after the others
    /// when drawn in order too: where two meshes meet at one depth, as a hull on the water does along its waterline, the
    /// one drawn later shows, and a view drawn afresh would otherwise show there what its kept picture does not.
    /// </remarks>
    readonly record struct Entry(
        IDrawable Drawable,
        bool Blends,
        int Layer,
        int Order,
        bool Changing,
        float Distance,
        int Index
    ) : IComparable<Entry>
    {
        public int CompareTo(Entry other) => Key.CompareTo(other.Key);

        (bool, int, int, bool, float, int) Key =>
            (Blends, Layer, Order, Changing, Blends ? -Distance : Distance, Index);
    }

    /// <summary>Draws the canvases that belong to no camera.</summary>
    public void DrawOverlay(RenderTarget target) => DrawView(null, target, Rect.Unit);

    internal void DrawCamera(Camera camera, RenderTarget target)
    {
        var viewport = camera.Viewport;
        if (viewport.Width <= 0 || viewport.Height <= 0 || target.IsReleased)
            return;
        ImageEffect.CollectEnabled(camera.Object, m_effects);
        if (m_effects.Count == 0)
        {
            DrawView(camera, target, viewport);
            return;
        }

        var picture = BorrowLike(target, viewport);
        if (camera.Clear != CameraClear.Color)
            Blit(target, viewport, picture, Rect.Unit);
        DrawView(camera, picture, Rect.Unit);
        for (var i = 0; i < m_effects.Count; i++)
        {
            var next = i == m_effects.Count - 1 && viewport == Rect.Unit ? target : BorrowLike(target, viewport);
            m_effects[i].Apply(picture, next);
            Pool.Return(picture);
            picture = next;
        }
        if (picture == target)
            return;
        Blit(picture, Rect.Unit, target, viewport);
        Pool.Return(picture);
    }

    RenderTarget BorrowLike(RenderTarget target, Rect viewport) =>
        Pool.Borrow((int)MathF.Round(target.Width * viewport.Width), (int)MathF.Round(target.Height * viewport.Height));

    void DrawView(Camera? camera, RenderTarget target, Rect viewport)
    {
        if (Output is { } device)
        {
            RunDuePaints();
            device.SetTarget(target, viewport);
            if (camera is { Clear: not CameraClear.Nothing })
                device.Clear(camera.Clear == CameraClear.Color ? camera.Background : null);
            Collect(camera);
            DrawEntries(device, camera, target, viewport);
        }
        m_current = (target, viewport);
        camera?.AfterRender?.Invoke();
        m_current = null;
    }

    void Collect(Camera? camera)
    {
        m_entries.Clear();
        foreach (var drawable in Drawables.All)
        {
            if (!drawable.IsDrawnBy(camera))
                continue;
            // Canvases of one order keep the order of listing, with the particles that lie on them after them.
            var distance = drawable is IDrawSurface ? 0f : -1f;
            if (camera is not null && drawable is Renderer { Surface: null } renderer)
            {
                var centre = renderer is MeshRenderer mesh ? mesh.WorldBounds.Center : renderer.Object.Position;
                distance = Vector3.Distance(centre, camera.Object.Position);
            }
            var solid = drawable is MeshRenderer { SharedMaterial: null or { Shader.Surface: SurfaceKind.Opaque } };
            var changing =
                solid && drawable is MeshRenderer { SharedMaterial: { } material } && ChangesOfItself(material);
            m_entries.Add(
                new(drawable, !solid, drawable.SortingLayer, drawable.SortingOrder, changing, distance, m_entries.Count)
            );
        }
        m_entries.Sort();
    }

    /// <summary>A camera's parts may stand in for far meshes; a view without one draws every mesh whole.</summary>
    Mesh? MeshSeen(MeshRenderer renderer, in Matrix4x4 toClip, Camera? camera) =>
        camera is null ? renderer.Mesh : renderer.MeshSeen(toClip, m_viewPixels);

    void DrawEntries(IGraphicsDevice device, Camera? camera, RenderTarget target, Rect viewport)
    {
        m_viewPixels = new Vector2(target.Width, target.Height) * viewport.Size;
        var view = camera is null
            ? new SceneView(DrawList.FlatProjection(Display.Size.X, Display.Size.Y), default, default)
            : new SceneView(
                camera.ViewProjection,
                camera.Object.Position,
                Atmosphere.For(camera),
                SceneView.InkHeightFor(
                    target.ShownHeight > 0 ? target.ShownHeight * viewport.Height : m_viewPixels.Y,
                    Screen.Height
                )
            );
        var first = camera is null ? 0 : DrawStill(device, camera, target, viewport, view);
        // Solid meshes sort before everything that blends, so they are one run, smoothed before what blends is drawn.
        var solids = first;
        while (solids < m_entries.Count && !m_entries[solids].Blends)
            solids++;
        if (solids > first && camera is { SmoothsEdges: true })
            DrawSmoothed(device, camera, target, viewport, view, first, solids);
        else
            solids = first;
        for (var i = solids; i < m_entries.Count; i++)
        {
            device.SetTarget(target, viewport);
            DrawEntry(device, m_entries[i].Drawable, camera, view);
        }
        m_entries.Clear();
    }

    /// <summary>Draws a run of solid entries and smooths their edges, leaving their depth in the target.</summary>
    /// <remarks>
    /// On a whole target cleared to one colour, the meshes are drawn into a picture of their own, which smoothing
    /// writes into the target: one pass over the screen for smoothing, and not a copy of the target and a pass back.
    /// Outside the part smoothed, the picture holds the background that the target was cleared to. The picture draws
    /// with the target's depth, which the camera's clear has just cleared and its own clear clears again.
    /// </remarks>
    void DrawSmoothed(
        IGraphicsDevice device,
        Camera camera,
        RenderTarget target,
        Rect viewport,
        in SceneView view,
        int from,
        int to
    )
    {
        var edges = new EdgeArea(camera, target, viewport, view);
        for (var i = from; i < to; i++)
            edges.Add(m_entries[i].Drawable);
        var parts = edges.Parts;
        var apart = parts is not null && camera.Clear == CameraClear.Color && viewport == Rect.Unit;
        var picture = apart ? MeshPictureOf(target) : target;
        if (apart)
        {
            device.SetTarget(picture, Rect.Unit);
            device.Clear(camera.Background);
        }
        for (var i = from; i < to; i++)
        {
            device.SetTarget(picture, apart ? Rect.Unit : viewport);
            DrawEntry(device, m_entries[i].Drawable, camera, view);
        }
        if (!apart)
        {
            SmoothEdges(target, viewport, parts);
            return;
        }
        var smoothed = parts!.Value.Smoothed;
        Blit(picture, smoothed, target, smoothed, m_smoothEdges);
    }

    RenderTarget MeshPictureOf(RenderTarget target)
    {
        if (!m_meshPictures.TryGetValue(target, out var meshes))
            m_meshPictures[target] = meshes = new(target);
        meshes.UsedAt = FrameClock.Frame;
        return meshes.Picture;
    }

    /// <summary>Releases the pictures of targets released or not smoothed into for a while, as the pool does its own.</summary>
    void ReleaseIdleMeshPictures()
    {
        foreach (var (target, meshes) in m_meshPictures)
        {
            if (!target.IsReleased && FrameClock.Frame - meshes.UsedAt < TargetPool.IdleFrames)
                continue;
            meshes.Picture.Release();
            m_meshPictures.Remove(target);
        }
    }

    void DrawEntry(IGraphicsDevice device, IDrawable drawable, Camera? camera, SceneView view)
    {
        var surface = (drawable as Renderer)?.Surface;
        m_list.Clear();
        m_list.Projection = view.ViewProjection;
        surface?.Prepare(m_list, camera);
        if (drawable is not MeshRenderer renderer)
        {
            drawable.Draw(m_list, camera);
            NoteShownPictures(m_list);
            device.Draw(m_list, testDepth: drawable is Renderer && surface is null);
        }
        else
        {
            var placement = renderer.Object.LocalToWorld * m_list.Transform;
            if (MeshSeen(renderer, placement * m_list.Projection, camera) is not { IsReleased: false } mesh)
                return;
            view = view with { ViewProjection = m_list.Projection };
            device.Draw(mesh, renderer.SharedMaterial ?? m_plain, placement, view);
        }
    }

    /// <summary>
    /// Notes how high each camera's picture stands in the view where a list shows it, so that the camera inks it for
    /// the size at which it is seen: a picture shown smaller than it was filmed drew its lines under a pixel, and
    /// they broke.
    /// </summary>
    void NoteShownPictures(DrawList list)
    {
        var vertices = list.Vertices;
        foreach (var batch in list.Batches)
        {
            if (batch.State.Texture is not RenderTarget picture)
                continue;
            var (low, high, uvLow, uvHigh) = (float.MaxValue, float.MinValue, float.MaxValue, float.MinValue);
            foreach (var vertex in vertices.Slice(batch.First, batch.Count))
            {
                var clip = Vector4.Transform(new Vector4(vertex.Position, 1), batch.State.Projection);
                if (clip.W <= 0)
                    continue;
                (low, high) = (Math.Min(low, clip.Y / clip.W), Math.Max(high, clip.Y / clip.W));
                (uvLow, uvHigh) = (Math.Min(uvLow, vertex.Uv.Y), Math.Max(uvHigh, vertex.Uv.Y));
            }
            if (high > low && uvHigh > uvLow)
                picture.NoteShown((high - low) / 2 * m_viewPixels.Y / (uvHigh - uvLow));
        }
    }

    /// <remarks>
    /// The copy is the viewport's size whatever the part, so that the pool keeps one, and smoothing samples it just as
    /// it would the whole; around the part it holds what smoothing reaches for beyond it.
    /// </remarks>
    void SmoothEdges(RenderTarget target, Rect viewport, (Rect Smoothed, Rect Read)? parts)
    {
        if (parts is not ({ } smoothed, { } read))
            return;
        var copy = BorrowLike(target, viewport);
        Blit(target, read, copy, Within(viewport, read));
        Blit(copy, Within(viewport, smoothed), target, smoothed, m_smoothEdges);
        Pool.Return(copy);
    }

    static Rect Within(Rect outer, Rect inner) => new((inner.Min - outer.Min) / outer.Size, inner.Size / outer.Size);

    /// <summary>
    /// The part of a viewport, in whole pixels, where smoothing can find an edge: all of it, unless the camera cleared
    /// it to one colour, when only the solid meshes on it and a margin round them can have edges.
    /// </summary>
    internal struct EdgeArea(Camera? camera, RenderTarget target, Rect viewport, SceneView view)
    {
        // The smoothing's own reach, in pixels.
        public const float SmoothingReach = 4;

        readonly float m_inkReach = view.InkReach(target.Height * viewport.Height);

        readonly bool m_whole = camera is not { Clear: CameraClear.Color };
        Vector2 m_low = new(float.MaxValue);
        Vector2 m_high = new(float.MinValue);
        bool m_everywhere;

        public void Add(IDrawable drawable)
        {
            if (m_whole || m_everywhere)
                return;
            if (drawable is not MeshRenderer { Surface: null, Mesh: { } mesh } renderer)
            {
                m_everywhere = true;
                return;
            }
            if (
                Projected(mesh.Bounds, renderer.Object.LocalToWorld * camera!.ViewProjection) is not (var low, var high)
            )
            {
                m_everywhere = true;
                return;
            }
            (m_low, m_high) = (Vector2.Min(m_low, low), Vector2.Max(m_high, high));
        }

        /// <summary>
        /// The corners of the rectangle that a box covers on the view, in fractions of it from the bottom left; null
        /// when a corner of the box lies behind the eye, where it projects nowhere sensible.
        /// </summary>
        public static (Vector2 Low, Vector2 High)? Projected(Bounds bounds, in Matrix4x4 toClip)
        {
            var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            var (centre, half) = (bounds.Center, bounds.Size / 2);
            for (var corner = 0; corner < 8; corner++)
            {
                var point = centre + half * new Vector3(Side(corner, 1), Side(corner, 2), Side(corner, 4));
                var clip = Vector4.Transform(point, toClip);
                if (clip.W <= 1e-4f)
                    return null;
                var at = (clip.AsVector2() / clip.W + Vector2.One) / 2;
                (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
            }
            return (low, high);

            static float Side(int corner, int bit) => (corner & bit) == 0 ? -1 : 1;
        }

        /// <summary>
        /// The part of the target to smooth and the part around it that smoothing reads, or null when nothing in the
        /// viewport can have an edge.
        /// </summary>
        public readonly (Rect Smoothed, Rect Read)? Parts
        {
            get
            {
                if (m_whole || m_everywhere)
                    return (viewport, viewport);
                if (m_low.X > m_high.X)
                    return null;
                var pixels = new Vector2(target.Width, target.Height);
                var (first, last) = (Vector2.Round(viewport.Min * pixels), Vector2.Round(viewport.Max * pixels));
                var margin = new Vector2(MathF.Ceiling(m_inkReach) + SmoothingReach);
                var low = Whole(first + m_low * (last - first) - margin, MathF.Floor);
                var high = Whole(first + m_high * (last - first) + margin, MathF.Ceiling);
                (low, high) = (Vector2.Clamp(low, first, last), Vector2.Clamp(high, first, last));
                if (low.X >= high.X || low.Y >= high.Y)
                    return null;
                var (readLow, readHigh) = (
                    Vector2.Max(low - new Vector2(SmoothingReach), first),
                    Vector2.Min(high + new Vector2(SmoothingReach), last)
                );
                return (new(low / pixels, (high - low) / pixels), new(readLow / pixels, (readHigh - readLow) / pixels));
            }
        }

        static Vector2 Whole(Vector2 point, Func<float, float> round) => new(round(point.X), round(point.Y));
    }
}
