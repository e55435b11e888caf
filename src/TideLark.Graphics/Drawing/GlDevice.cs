using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Draws for the engine with OpenGL; it lives on the thread of its window.</summary>
sealed partial class GlDevice : IGraphicsDevice, IDisposable
{
    const int FirstListCapacity = 1 << 14;

    /// <summary>The vertices of the lists of some frames.</summary>
    const int FirstStreamCapacity = 1 << 17;
    const int ReadFramebuffer = 0x8CA8;
    const int DrawFramebuffer = 0x8CA9;
    const int ColorBufferBit = 0x4000;
    const int DepthBufferBit = 0x0100;

    /// <summary>The batches that <see cref="LetDriverForget"/> queues behind its slow one.</summary>
    const int DriverBatches = 64;

    /// <summary>
    /// The layers that the slow batch blends over one tile of the driver's, which one of its threads draws alone: some
    /// milliseconds, whatever the number of threads, where queueing a quick batch takes a fraction of one.
    /// </summary>
    const int SlowLayers = 1000;

    const int TileSide = 64;

    readonly GlTextures m_textures = new();
    readonly GlMeshes m_meshes = new();
    readonly Dictionary<string, GlProgram> m_programs = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<string, GlProgram> m_greyPrograms = new(ReferenceEqualityComparer.Instance);
    readonly Material m_sprite = new(Shaders.Sprite);
    readonly Material m_copy = new(Shaders.Copy);
    readonly DrawList m_present = new();
    readonly bool m_softwareDriver = DriverKind.IsCurrentSoftware();
    GlVertices m_listVertices = new(FirstListCapacity, Unsafe.SizeOf<Vertex>());
    GlStream? m_stream;
    Area m_viewport;
    Area m_cut;
    RenderTarget? m_target;

    /// <summary>A rectangle of whole pixels, from the bottom left.</summary>
    readonly record struct Area(int Left, int Bottom, int Right, int Top)
    {
        public int Width => Math.Max(0, Right - Left);
        public int Height => Math.Max(0, Top - Bottom);

        /// <summary>The part between two corners given in fractions of this area.</summary>
        public Area Part(Vector2 low, Vector2 high)
        {
            var size = new Vector2(Width, Height);
            low = Vector2.Round(Vector2.Clamp(low, Vector2.Zero, Vector2.One) * size);
            high = Vector2.Round(Vector2.Clamp(high, Vector2.Zero, Vector2.One) * size);
            return new(Left + (int)low.X, Bottom + (int)low.Y, Left + (int)high.X, Bottom + (int)high.Y);
        }
    }

    public GlDevice()
    {
        m_textures.Reading = BeforeReading;
        if (m_softwareDriver)
            m_stream = GlStream.Create(FirstStreamCapacity, Unsafe.SizeOf<Vertex>());
        // The library skips a mode that it believes is set, and remembers that of a window closed earlier.
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
    }

    public int ResourceCount => m_textures.Count + m_meshes.Count;

    /// <inheritdoc cref="GlTextures.Describe"/>
    public string DescribeTextures(int largest) => $"{m_textures.Describe(largest)}; {m_meshes.Describe()}";

    public void SetTarget(RenderTarget target, Rect viewport)
    {
        var area = Whole(target).Part(viewport.Min, viewport.Max);
        // The renderer sets its target before each mesh; the outlines put off wait on through the same one.
        if (target != m_target || area != m_viewport || m_cut != m_viewport)
            DrawOutlines();
        m_target = target;
        m_textures.DrawInto(target);
        SetViewport(area);
    }

    public void Cut(Rect part)
    {
        DrawOutlines();
        Cut(m_cut = Within(m_viewport, m_viewport.Part(part.Min, part.Max)));
    }

    /// <remarks>A target without a depth buffer has only its colour cleared: its depth starts far once it has one.</remarks>
    public void Clear(Color? color)
    {
        DrawOutlines();
        if (color is null && NeedDepth())
            return;
        ClearViewport(color);
    }

    public void Draw(DrawList list, int pass = 0, bool testDepth = false)
    {
        DrawOutlines();
        if (list.Vertices.IsEmpty)
            return;
        BeforeDrawing(m_target);
        var start = Write(list.Vertices);
        if (testDepth)
            NeedDepth();
        SetDepth(testDepth, write: false);
        Rlgl.DisableBackfaceCulling();
        foreach (var (state, first, count) in list.Batches)
        {
            var material = state.Material ?? m_sprite;
            var program = Use(material.Shader.Passes[pass], material, state.Texture, state.Grey, state.Additive);
            program.Set("uProjection", state.Projection);
            program.Set("uModel", Matrix4x4.Identity);
            program.Set("uSwell", Vector4.Zero);
            program.Set("_FogColor", Vector4.Zero);
            SetBlending(material.Shader.Surface != SurfaceKind.Opaque);
            Cut(
                state.Clip is { } clip
                    ? Within(m_cut, Project(clip, list.Vertices[first].Position.Z, state.Projection))
                    : m_cut
            );
            if (m_stream is { } stream)
                stream.Draw(start + first, count);
            else
                m_listVertices.Draw(first, count);
        }
        Cut(m_cut);
    }

    /// <remarks>A copy of whole pixels is a move of memory for the driver, where a drawn one shades every pixel.</remarks>
    public bool Copy(RenderTarget source, Rect from, RenderTarget target, Rect to, bool depth = false)
    {
        var (read, written) = (Whole(source).Part(from.Min, from.Max), Whole(target).Part(to.Min, to.Max));
        if (read.Width != written.Width || read.Height != written.Height)
            return false;
        DrawOutlines();
        PassClears();
        if (depth)
        {
            NeedDepth(source);
            NeedDepth(target);
        }
        m_target = target;
        m_textures.DrawInto(target);
        CopyFrom(source, read, written, depth ? DepthBufferBit : ColorBufferBit);
        m_textures.DrawInto(target);
        SetViewport(written);
        return true;
    }

    public Texture ReadBack(RenderTarget target)
    {
        DrawOutlines();
        BeforeReading(target);
        return m_textures.ReadBack(target);
    }

    /// <summary>Stretches a picture over a part of the window and blacks out the rest.</summary>
    /// <param name="changed">
    /// The parts of the picture, in fractions of it, that differ from the picture last presented, which the window
    /// still holds; null presents it whole.
    /// </param>
    /// <remarks>
    /// The software driver shades every pixel copied into the window, at some three times what a copy between targets
    /// costs, so a frame that changed a little draws only that. It draws the parts in one list: each copy into the
    /// window is a pass of its own for the driver, which first finishes all that was asked before it and wakes every
    /// one of its threads to do so, twice a part; a still lobby's drifting specks made a dozen parts, and copying them
    /// took half the frame.
    /// </remarks>
    public void Present(RenderTarget picture, Vector2 windowSize, Rect part, IReadOnlyList<Rect>? changed = null)
    {
        DrawOutlines();
        PassClears();
        m_target = null;
        m_textures.DrawInto(null);
        var window = new Area(0, 0, (int)windowSize.X, (int)windowSize.Y);
        var shown = window.Part(part.Min, part.Max);
        SetViewport(window);
        var sameSize = shown.Width == picture.Width && shown.Height == picture.Height;
        if (shown != window && (changed is null || !sameSize))
            Clear(Color.Black);
        if (sameSize && changed is null)
        {
            CopyFrom(picture, Whole(picture), shown);
            m_textures.DrawInto(null);
            SetViewport(shown);
            return;
        }
        SetViewport(shown);
        m_present.Clear();
        (m_present.Projection, m_present.Texture, m_present.Material) = (
            DrawList.FlatProjection(1, 1),
            picture,
            m_copy
        );
        if (!sameSize || changed is null)
            m_present.AddQuad(Rect.Unit, Rect.Unit, Color.White);
        else
            foreach (var rect in changed)
                m_present.AddQuad(WholePixels(rect, picture), WholePixels(rect, picture), Color.White);
        Draw(m_present);
    }

    /// <summary>Hands the driver all that was asked for, so that it draws on while the window waits to show it.</summary>
    public void Submit()
    {
        DrawOutlines();
        PassClears();
        Flush();
    }

    /// <summary>
    /// Whether the window's buffer that is drawn into still holds the picture last shown after each swap, as the
    /// software driver's does, so that a present may copy only what changed; with buffers taken in turn, as a graphics
    /// card's driver may, it holds an older picture or none. Two frames all but black, told apart by their blue, show it.
    /// </summary>
    public unsafe bool KeepsWindowPicture(Vector2 windowSize)
    {
        DrawOutlines();
        PassClears();
        var (width, height) = ((int)windowSize.X, (int)windowSize.Y);
        m_target = null;
        m_textures.DrawInto(null);
        SetViewport(new Area(0, 0, width, height));
        var kept = true;
        foreach (var blue in (ReadOnlySpan<byte>)[1, 2])
        {
            Rlgl.ClearColor(0, 0, blue, byte.MaxValue);
            WriteColor(true);
            Rlgl.ClearScreenBuffers();
            Raylib.SwapScreenBuffer();
            var pixels = Rlgl.ReadScreenPixels(width, height);
            kept &= pixels is not null && pixels[2] == blue && pixels[(width * height - 1) * 4 + 2] == blue;
            Raylib.MemFree(pixels);
        }
        return kept;
    }

    /// <summary>The window's picture as its buffer holds it after the last swap, top row first.</summary>
    public unsafe Texture ReadWindow(Vector2 windowSize)
    {
        DrawOutlines();
        PassClears();
        var (width, height) = ((int)windowSize.X, (int)windowSize.Y);
        var pixels = Rlgl.ReadScreenPixels(width, height);
        var picture = new Texture(
            width,
            height,
            new ReadOnlySpan<byte>(pixels, width * height * Texture.BytesPerPixel).ToArray()
        );
        Raylib.MemFree(pixels);
        return picture;
    }

    /// <summary>Frees what the engine has let go of.</summary>
    public void Sweep()
    {
        DrawOutlines();
        PassClears();
        // The software driver keeps a texture's storage on the process's heap, which keeps freed pages unless told. So
        // do the driver's own and the painter's frees, a new level's first among them: some 30 MB after a battle.
        var settled = m_textures.HasNewLevelSettled();
        var freed = m_textures.Sweep() + m_meshes.Sweep();
        if (settled && m_textures.TakeLargeFreed() && m_softwareDriver)
            LetDriverForget();
        if (settled)
            NativeHeap.Trim();
        else if (freed > 0)
            NativeHeap.Freed();
        else
            NativeHeap.TrimWhenDue();
    }

    /// <summary>
    /// Makes the software driver let go of large pictures freed here, which it may hold long after: it keeps what each
    /// batch of its work drew until that batch's slot is taken again, and it takes a further slot only while all the
    /// slots before it are still at work, as when the frames of a busy moment queue up. A room's wall and floor, some
    /// 40 MB, were held so through a whole battle. Quick batches queued behind a slow one pass through those slots.
    /// A graphics card's driver keeps no such slots on the process's heap, so it is spared the slow batch's late frame.
    /// </summary>
    void LetDriverForget()
    {
        RenderTarget slow = new(TileSide, TileSide);
        RenderTarget[] quick = [new(1, 1), new(1, 1)];
        var layers = new DrawList { Projection = DrawList.FlatProjection(1, 1) };
        for (var layer = 0; layer < SlowLayers; layer++)
            layers.AddQuad(Rect.Unit, Rect.Unit, Color.White.WithAlpha(0.5f));
        SetTarget(slow, Rect.Unit);
        Draw(layers);
        // Each change of framebuffer ends a batch.
        for (var batch = 0; batch < DriverBatches; batch++)
        {
            SetTarget(quick[batch % quick.Length], Rect.Unit);
            ClearNow(Color.Clear);
        }
        m_target = null;
        m_textures.DrawInto(null);
        // Their framebuffers leave at the next sweep.
        slow.Release();
        foreach (var target in quick)
            target.Release();
    }

    public void Dispose()
    {
        m_outlines.Clear();
        m_clears.Clear();
        foreach (var program in m_programs.Values.Concat(m_greyPrograms.Values))
            program.Dispose();
        m_textures.Dispose();
        m_meshes.Dispose();
        m_listVertices.Dispose();
        m_stream?.Dispose();
    }

    GlProgram Use(string source, Material material, Texture? texture = null, bool grey = false, bool additive = false)
    {
        var programs = grey ? m_greyPrograms : m_programs;
        if (!programs.TryGetValue(source, out var program))
            programs[source] = program = new GlProgram(material.Shader.Name, source, grey);
        program.Use(material, m_textures);
        texture ??= material.MainTexture;
        m_textures.Bind(texture, slot: 0);

        var size = texture?.Size ?? Vector2.One;
        var phase = material.PhaseAt(FrameClock.PreciseNow);
        var offset = material.TextureOffset + phase.AsVector2();
        program.Set("_MainTex_TexelSize", new Vector4(1 / size.X, 1 / size.Y, size.X, size.Y));
        program.Set("_Phase", new Vector4(phase, 0));
        program.Set("uWindow", new Vector4(material.TextureScale, offset.X, offset.Y));
        program.Set("uLook", new Vector4(grey ? 1 : 0, additive ? 1 : 0, FrameClock.Now, 0));
        return program;
    }

    /// <summary>Hands a list's vertices to the driver, and tells where the first of them is.</summary>
    int Write(ReadOnlySpan<Vertex> vertices)
    {
        if (m_stream is { } full && !full.Holds(vertices.Length))
        {
            full.Dispose();
            m_stream = GlStream.Create(Math.Max(full.Capacity, vertices.Length) * 2, Unsafe.SizeOf<Vertex>());
        }
        if (m_stream is { } stream)
            return stream.Write(vertices);
        if (vertices.Length > m_listVertices.Capacity)
        {
            m_listVertices.Dispose();
            m_listVertices = new(vertices.Length * 2, Unsafe.SizeOf<Vertex>());
        }
        m_listVertices.Write(vertices);
        return 0;
    }

    bool NeedDepth() => m_target is { } target && NeedDepth(target);

    /// <summary>Gives a target a depth buffer if it has none, cleared to far; true when it was added now.</summary>
    bool NeedDepth(RenderTarget target)
    {
        if (!m_textures.AddDepth(target))
            return false;
        var (viewport, cut) = (m_viewport, m_cut);
        m_textures.DrawInto(target);
        SetViewport(Whole(target));
        WriteColor(false);
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        WriteColor(true);
        m_textures.DrawInto(m_target);
        SetViewport(viewport);
        Cut(m_cut = cut);
        return true;
    }

    Area Project(Rect clip, float z, in Matrix4x4 projection)
    {
        var a = Vector4.Transform(new Vector3(clip.X, clip.Y, z), projection);
        var b = Vector4.Transform(
            new Vector3(clip.X + Math.Max(0, clip.Width), clip.Y + Math.Max(0, clip.Height), z),
            projection
        );
        var (from, to) = ((a.AsVector2() / a.W + Vector2.One) / 2, (b.AsVector2() / b.W + Vector2.One) / 2);
        return m_viewport.Part(Vector2.Min(from, to), Vector2.Max(from, to));
    }

    void SetViewport(Area area)
    {
        m_viewport = m_cut = area;
        Rlgl.Viewport(area.Left, area.Bottom, area.Width, area.Height);
        Rlgl.EnableScissorTest();
        Cut(area);
    }

    /// <summary>Copies the pixels of an area of a target into an area of the framebuffer that is drawn to.</summary>
    void CopyFrom(RenderTarget source, Area from, Area to, int buffers = ColorBufferBit)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, m_textures.FramebufferOf(source));
        // The scissor limits a copy as it does drawing.
        Rlgl.DisableScissorTest();
        CopyPixels(from.Left, from.Bottom, from.Right, from.Top, to.Left, to.Bottom, to.Right, to.Top, buffers);
    }

    /// <summary>Copies the pixels of one area of the read framebuffer into an area of the draw framebuffer.</summary>
    /// <remarks>The binding's own declaration of this call leaves out its arguments.</remarks>
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void CopyPixels(
        int fromLeft,
        int fromBottom,
        int fromRight,
        int fromTop,
        int toLeft,
        int toBottom,
        int toRight,
        int toTop,
        int buffers
    );

    [LibraryImport("libGL.so.1", EntryPoint = "glFlush")]
    private static partial void Flush();

    static Area Whole(RenderTarget target) => new(0, 0, target.Width, target.Height);

    /// <summary>A part of a target, in fractions of it, rounded to the whole pixels that a copy of it takes.</summary>
    static Rect WholePixels(Rect part, RenderTarget target)
    {
        var (pixels, size) = (Whole(target).Part(part.Min, part.Max), new Vector2(target.Width, target.Height));
        return new(new Vector2(pixels.Left, pixels.Bottom) / size, new Vector2(pixels.Width, pixels.Height) / size);
    }

    /// <summary>The part of an area that lies inside another.</summary>
    static Area Within(Area outer, Area inner) =>
        new(
            Math.Max(outer.Left, inner.Left),
            Math.Max(outer.Bottom, inner.Bottom),
            Math.Max(outer.Left, Math.Min(outer.Right, inner.Right)),
            Math.Max(outer.Bottom, Math.Min(outer.Top, inner.Top))
        );

    static void Cut(Area area) => Rlgl.Scissor(area.Left, area.Bottom, area.Width, area.Height);

    static void WriteColor(bool on) => Rlgl.ColorMask(on, on, on, on);

    static void SetBlending(bool on)
    {
        if (on)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
    }

    static void SetDepth(bool test, bool write)
    {
        if (test)
            Rlgl.EnableDepthTest();
        else
            Rlgl.DisableDepthTest();
        if (write)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
    }
}
