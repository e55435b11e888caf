namespace TideLark.Engine;

partial class FrameRenderer
{
    readonly List<StillLayer> m_stillLayers = [];
    readonly List<Pixels> m_changedParts = [];
    readonly List<bool> m_moved = [];
    readonly Dictionary<Shader, bool> m_timedShaders = new(ReferenceEqualityComparer.Instance);
    List<Print> m_prints = [];

    /// <summary>
    /// A camera's solid meshes as last drawn and smoothed, kept while its view stands still, so that a frame draws and
    /// smooths again only round the meshes that moved or changed: drawing and smoothing a whole room afresh took some
    /// two fifths of a lobby frame's work under a software driver.
    /// </summary>
    sealed class StillLayer(Camera camera)
    {
        public Camera Camera { get; } = camera;

        /// <summary>The solid meshes as drawn, with their depth.</summary>
        public RenderTarget? Drawn { get; set; }

        /// <summary>The same, smoothed.</summary>
        public RenderTarget? Smoothed { get; set; }

        /// <summary>
        /// The meshes that have stood still since it was drawn, with their depth and without the smoothing: a part is
        /// pasted from it and only the meshes that move are drawn over it, and not the whole room behind them again.
        /// </summary>
        public RenderTarget? Standing { get; set; }

        /// <summary>By print, those left out of <see cref="Standing"/>, since they moved or changed while it was kept.</summary>
        public List<bool> Moving { get; } = [];

        public View View { get; set; }
        public List<Print> Prints { get; set; } = [];

        /// <summary>The frame that last drew the camera; a layer that a frame passed by goes.</summary>
        public long Frame { get; set; }
    }

    /// <summary>What a camera's picture depends on besides its meshes.</summary>
    readonly record struct View(
        RenderTarget Target,
        int Width,
        int Height,
        Matrix4x4 ViewProjection,
        Vector3 Eye,
        Lighting Lighting,
        float InkHeight,
        Color Background
    );

    /// <summary>
    /// One solid mesh as drawn: what it is drawn from, whether it may look different each frame whatever it holds, and
    /// the pixels of the layer where it and its outline can show, with the margin that smoothing reaches across.
    /// </summary>
    readonly record struct Print(IDrawable Drawable, int Hash, bool Changes, Pixels Area);

    /// <summary>A rectangle of whole pixels of a layer, from the bottom left; empty when its low corner is not below its high.</summary>
    internal readonly record struct Pixels(int Left, int Bottom, int Right, int Top)
    {
        public static Pixels None => new(0, 0, 0, 0);

        public bool IsEmpty => Left >= Right || Bottom >= Top;

        public Pixels Union(Pixels other) =>
            IsEmpty ? other
            : other.IsEmpty ? this
            : new(
                Math.Min(Left, other.Left),
                Math.Min(Bottom, other.Bottom),
                Math.Max(Right, other.Right),
                Math.Max(Top, other.Top)
            );

        public Pixels Intersect(Pixels other) =>
            new(
                Math.Max(Left, other.Left),
                Math.Max(Bottom, other.Bottom),
                Math.Min(Right, other.Right),
                Math.Min(Top, other.Top)
            );

        public Pixels Grow(int by) => IsEmpty ? this : new(Left - by, Bottom - by, Right + by, Top + by);

        public Rect In(int width, int height) =>
            new(
                Left / (float)width,
                Bottom / (float)height,
                (Right - Left) / (float)width,
                (Top - Bottom) / (float)height
            );
    }

    /// <summary>
    /// Draws the leading solid meshes of a still camera from its layer, redrawing only what changed, and returns how
    /// many entries that drew; zero leaves them all to be drawn as usual.
    /// </summary>
    /// <remarks>
    /// The layer is only made once a view has stood still for a frame, so that a camera that moves every frame pays
    /// for nothing but the prints. The pixels it gives are those that drawing and smoothing the meshes afresh gives.
    /// </remarks>
    int DrawStill(IGraphicsDevice device, Camera camera, RenderTarget target, Rect viewport, in SceneView view)
    {
        var solids = 0;
        while (solids < m_entries.Count && !m_entries[solids].Blends)
            solids++;
        if (
            solids == 0
            || viewport != Rect.Unit
            || camera is not { SmoothsEdges: true, Clear: CameraClear.Color }
            || !TakePrints(camera, target, solids, view)
        )
        {
            // Prints hold the drawables, which must not outlive their scene.
            m_prints.Clear();
            ForgetStill(camera);
            return 0;
        }

        var key = new View(
            target,
            target.Width,
            target.Height,
            camera.ViewProjection,
            camera.Object.Position,
            view.Lighting,
            view.InkHeight,
            camera.Background
        );
        var layer = StillLayerOf(camera);
        var still = layer.View == key && InOrderOf(layer.Prints, m_prints);
        (layer.View, layer.Prints, m_prints) = (key, m_prints, layer.Prints);
        var whole = new Pixels(0, 0, target.Width, target.Height);
        ChangedParts(layer.Prints, m_prints, whole, m_changedParts, m_moved);
        m_prints.Clear();
        if (!still)
        {
            // The view moved: drawn as usual, and kept only once it stands still.
            ReturnLayers(layer);
            return 0;
        }

        if (layer.Drawn is null)
        {
            // A new layer is drawn whole.
            m_changedParts.Clear();
            m_changedParts.Add(whole);
        }
        layer.Drawn ??= Pool.Borrow(target.Width, target.Height);
        layer.Smoothed ??= Pool.Borrow(target.Width, target.Height);
        if (m_changedParts.Count > 0)
            Redraw(device, camera, layer, m_changedParts, view);
        if (device is FrameRecording recording)
        {
            // The shown screen is drawn again only where the pasted layer changed.
            recording.ChangedOnly(layer.Smoothed, m_changedParts);
            recording.ChangedOnly(layer.Drawn, m_changedParts);
        }
        device.Copy(layer.Smoothed, Rect.Unit, target, Rect.Unit);
        device.Copy(layer.Drawn, Rect.Unit, target, Rect.Unit, depth: true);
        return solids;
    }

    /// <summary>Draws the meshes that reach into parts of the layer, and smooths those parts afresh.</summary>
    /// <remarks>
    /// A print's area holds every pixel that its mesh can change, smoothed or not, so the pixels round the parts are
    /// as they were. Every part is drawn before any is smoothed, so that smoothing inside one reads the same pixels
    /// that smoothing the whole would, wherever it reaches into another.
    /// Solid meshes hide one another by depth alone, so pasting those that stood still, depth and all, and drawing the
    /// moving ones over them gives the pixels that drawing them all in their order does.
    /// </remarks>
    void Redraw(IGraphicsDevice device, Camera camera, StillLayer layer, List<Pixels> parts, in SceneView view)
    {
        var (drawn, smoothed) = (layer.Drawn!, layer.Smoothed!);
        var edges = new EdgeArea(camera, drawn, Rect.Unit, view);
        foreach (var print in layer.Prints)
            edges.Add(print.Drawable);
        var standing = StandingOf(device, camera, layer, view);
        // The parts, which never overlap, are all pasted before any is drawn on and all copied before any is smoothed:
        // the software driver finishes what was drawn before each copy, and wakes all its threads to do so.
        if (standing is not null)
            foreach (var part in parts)
            {
                var area = part.In(drawn.Width, drawn.Height);
                device.Copy(standing, area, drawn, area);
                device.Copy(standing, area, drawn, area, depth: true);
            }
        device.SetTarget(drawn, Rect.Unit);
        foreach (var part in parts)
        {
            device.Cut(part.In(drawn.Width, drawn.Height));
            if (standing is null)
                device.Clear(camera.Background);
            for (var i = 0; i < layer.Prints.Count; i++)
                if ((standing is null || layer.Moving[i]) && !layer.Prints[i].Area.Intersect(part).IsEmpty)
                    DrawEntry(device, layer.Prints[i].Drawable, camera, view);
        }
        var edgy = edges.Parts is ({ } smooth, _) ? Round(smooth, drawn.Width, drawn.Height) : Pixels.None;
        foreach (var part in parts)
        {
            var area = part.In(drawn.Width, drawn.Height);
            // A part that smoothing covers whole is written by it whole below, without copying the part there first.
            if (edgy.Intersect(part) != part)
                Blit(drawn, area, smoothed, area);
        }
        foreach (var part in parts)
            if (edgy.Intersect(part) is { IsEmpty: false } edgyPart)
                Blit(
                    drawn,
                    edgyPart.In(drawn.Width, drawn.Height),
                    smoothed,
                    edgyPart.In(drawn.Width, drawn.Height),
                    m_smoothEdges
                );
    }

    /// <summary>
    /// The layer of the meshes that stood still, drawn anew when a mesh in it moved; null on a layer's first frame,
    /// when nothing has moved yet and every mesh is drawn whole.
    /// </summary>
    RenderTarget? StandingOf(IGraphicsDevice device, Camera camera, StillLayer layer, in SceneView view)
    {
        var moving = layer.Moving;
        if (moving.Count != layer.Prints.Count)
        {
            // A new layer: what moves is only known from the next frame on.
            moving.Clear();
            for (var i = 0; i < layer.Prints.Count; i++)
                moving.Add(false);
            return null;
        }
        var stale = layer.Standing is null;
        for (var i = 0; i < moving.Count; i++)
            if (m_moved[i] && !moving[i])
                (moving[i], stale) = (true, true);
        layer.Standing ??= Pool.Borrow(layer.Drawn!.Width, layer.Drawn.Height);
        if (!stale)
            return layer.Standing;
        // What moved once is left out from then on, so that a mesh that moves now and then draws this anew only once.
        device.SetTarget(layer.Standing, Rect.Unit);
        device.Clear(camera.Background);
        for (var i = 0; i < moving.Count; i++)
            if (!moving[i])
                DrawEntry(device, layer.Prints[i].Drawable, camera, view);
        return layer.Standing;
    }

    static Pixels Round(Rect part, int width, int height) =>
        new(
            (int)MathF.Round(part.X * width),
            (int)MathF.Round(part.Y * height),
            (int)MathF.Round((part.X + part.Width) * width),
            (int)MathF.Round((part.Y + part.Height) * height)
        );

    /// <summary>
    /// The rectangles of a layer where the last frame's meshes and this one's differ, in the places of both: one for
    /// each mesh that changed, joined where they overlap, so that fish swimming apart do not redraw the room between.
    /// </summary>
    /// <param name="moved">By print of <paramref name="now"/>, whether it differs.</param>
    static void ChangedParts(List<Print> now, List<Print> then, Pixels whole, List<Pixels> parts, List<bool> moved)
    {
        parts.Clear();
        moved.Clear();
        for (var i = 0; i < now.Count; i++)
            moved.Add(i < then.Count && (now[i].Changes || then[i].Changes || now[i].Hash != then[i].Hash));
        for (var i = 0; i < Math.Min(now.Count, then.Count); i++)
            if (moved[i])
            {
                var part = now[i].Area.Union(then[i].Area).Intersect(whole);
                if (!part.IsEmpty)
                    parts.Add(part);
            }
        // Overlapping parts would be drawn twice where they meet; joined, a part may come to overlap another.
        for (var joined = true; joined; )
        {
            joined = false;
            for (var i = 0; i < parts.Count && !joined; i++)
            for (var j = i + 1; j < parts.Count && !joined; j++)
                if (!parts[i].Intersect(parts[j]).IsEmpty)
                {
                    parts[i] = parts[i].Union(parts[j]);
                    parts.RemoveAt(j);
                    joined = true;
                }
        }
    }

    /// <summary>
    /// Puts the prints taken now in the order of those kept, when they are of the same meshes; false when they are not.
    /// </summary>
    /// <remarks>
    /// Solid meshes are drawn near to far, an order that fish swimming past one another change; as they hide one
    /// another by depth alone, the order does not change their pixels, and the layer need not be drawn anew for it.
    /// </remarks>
    static bool InOrderOf(List<Print> then, List<Print> now)
    {
        if (then.Count != now.Count)
            return false;
        for (var i = 0; i < now.Count; i++)
        {
            if (then[i].Drawable == now[i].Drawable)
                continue;
            var j = i + 1;
            while (j < now.Count && now[j].Drawable != then[i].Drawable)
                j++;
            if (j == now.Count)
                return false;
            (now[i], now[j]) = (now[j], now[i]);
        }
        return true;
    }

    /// <summary>Prints the leading solid entries into <see cref="m_prints"/>; false when one is not a plain mesh.</summary>
    bool TakePrints(Camera camera, RenderTarget target, int solids, in SceneView view)
    {
        m_prints.Clear();
        var margin = (int)(MathF.Ceiling(view.InkReach(target.Height)) + EdgeArea.SmoothingReach);
        for (var i = 0; i < solids; i++)
        {
            if (m_entries[i].Drawable is not MeshRenderer { Surface: null, Mesh: { IsReleased: false } mesh } renderer)
                return false;
            var material = renderer.SharedMaterial ?? m_plain;
            var placement = renderer.Object.LocalToWorld;
            var hash = new HashCode();
            hash.Add(MeshSeen(renderer, placement * camera.ViewProjection, camera));
            hash.Add(placement);
            var changes = AddMaterial(ref hash, material);
            var area = Project(mesh.Bounds, placement * camera.ViewProjection, target.Width, target.Height);
            m_prints.Add(new(renderer, hash.ToHashCode(), changes, area.Grow(margin)));
        }
        return true;
    }

    /// <summary>Adds what a mesh's look depends on; true when it may differ from frame to frame all the same.</summary>
    bool AddMaterial(ref HashCode hash, Material material)
    {
        AddValues(ref hash, material);
        foreach (var (key, texture) in material.Textures)
        {
            hash.Add(key);
            hash.Add(texture);
        }
        return ChangesOfItself(material);
    }

    /// <summary>Whether a mesh drawn with a material may look different from frame to frame whatever it holds.</summary>
    bool ChangesOfItself(Material material)
    {
        if (PlaysOfItself(material) || IsTimed(material.Shader))
            return true;
        // A target's or an edited texture's pixels change without the material knowing.
        foreach (var (_, texture) in material.Textures)
            if (texture is RenderTarget || texture.IsEdited)
                return true;
        return false;
    }

    /// <summary>Adds a material's settings and values, not its textures; true when it scrolls or plays of itself.</summary>
    internal static bool AddValues(ref HashCode hash, Material material)
    {
        hash.Add(material);
        hash.Add(material.Shader);
        hash.Add(material.TextureOffset);
        hash.Add(material.TextureScale);
        foreach (var (key, value) in material.Values)
        {
            hash.Add(key);
            hash.Add(value);
        }
        return PlaysOfItself(material);
    }

    static bool PlaysOfItself(Material material) =>
        material.GetFloat(Material.ScrollXKey) != 0
        || material.GetFloat(Material.ScrollYKey) != 0
        || material.GetFloat(Material.ReplaySpeedKey) != 0;

    /// <summary>Whether a shader reads the clock or the material's phase, and so looks different each frame.</summary>
    bool IsTimed(Shader shader)
    {
        if (!m_timedShaders.TryGetValue(shader, out var timed))
            m_timedShaders[shader] = timed = shader.Passes.Any(pass =>
                pass.Contains("_Time") || pass.Contains("_Phase")
            );
        return timed;
    }

    /// <summary>The pixels that a box covers on a layer; all of them when a corner lies behind the eye.</summary>
    static Pixels Project(Bounds bounds, in Matrix4x4 toClip, int width, int height)
    {
        if (EdgeArea.Projected(bounds, toClip) is not (var low, var high))
            return new(0, 0, width, height);
        var size = new Vector2(width, height);
        (low, high) = (
            Vector2.Clamp(low, Vector2.Zero, Vector2.One) * size,
            Vector2.Clamp(high, Vector2.Zero, Vector2.One) * size
        );
        return new(
            (int)MathF.Floor(low.X),
            (int)MathF.Floor(low.Y),
            (int)MathF.Ceiling(high.X),
            (int)MathF.Ceiling(high.Y)
        );
    }

    StillLayer StillLayerOf(Camera camera)
    {
        foreach (var layer in m_stillLayers)
            if (layer.Camera == camera)
                return Stamp(layer);
        m_stillLayers.Add(new StillLayer(camera));
        return Stamp(m_stillLayers[^1]);

        static StillLayer Stamp(StillLayer layer)
        {
            layer.Frame = FrameClock.Frame;
            return layer;
        }
    }

    void ForgetStill(Camera camera)
    {
        for (var i = m_stillLayers.Count - 1; i >= 0; i--)
            if (m_stillLayers[i].Camera == camera)
            {
                ReturnLayers(m_stillLayers[i]);
                m_stillLayers.RemoveAt(i);
            }
    }

    /// <summary>
    /// Lets go of the layers of cameras that are gone, and with <paramref name="drawn"/> of those that this frame did
    /// not draw, so that no layer holds a scene's meshes after it.
    /// </summary>
    void ForgetStillLayers(bool drawn)
    {
        for (var i = m_stillLayers.Count - 1; i >= 0; i--)
        {
            var layer = m_stillLayers[i];
            if (Cameras.Contains(layer.Camera) && (!drawn || layer.Frame == FrameClock.Frame))
                continue;
            ReturnLayers(layer);
            m_stillLayers.RemoveAt(i);
        }
    }

    void ReturnLayers(StillLayer layer)
    {
        if (layer.Drawn is { } drawn)
            Pool.Return(drawn);
        if (layer.Smoothed is { } smoothed)
            Pool.Return(smoothed);
        if (layer.Standing is { } standing)
            Pool.Return(standing);
        (layer.Drawn, layer.Smoothed, layer.Standing) = (null, null, null);
        layer.Moving.Clear();
    }
}
