namespace TideLark.Engine;

/// <summary>Turns the world into a picture at the end of each frame: the cameras in depth order, then the overlay.</summary>
/// <remarks>Callbacks and image effects run whether or not anything is drawn, since the game keeps state in them.</remarks>
public sealed partial class FrameRenderer : IFrameSystem
{
    readonly Dictionary<RenderTarget, Action> m_duePaints = [];
    readonly Material m_copy = new(Shaders.Copy);
    readonly DrawList m_quad = new();
    readonly List<Camera> m_due = [];
    readonly List<Rect> m_screenChanges = [];
    bool m_changedAnywhere = true;
    RenderTarget? m_screen;
    FrameRecording? m_recording;
    bool m_muted;

    /// <summary>Set by a host that shows pictures.</summary>
    public IGraphicsDevice? Device
    {
        get => m_recording?.Device;
        set => m_recording = value is null ? null : new FrameRecording(value, IsTimed);
    }

    /// <summary>
    /// Whether the last frame drew the screen; false when it would have drawn just what the frame drawn before it did,
    /// so that the picture shown is still the frame's own and the host need not show it again.
    /// </summary>
    public bool DrewScreen { get; private set; }

    /// <summary>
    /// The parts of <see cref="Screen"/>, in fractions of it from the bottom left, outside which the last frame that
    /// drew it left it as the frame before had; null when it may have changed anywhere. A host that still shows the
    /// frame before need only show these parts anew.
    /// </summary>
    public IReadOnlyList<Rect>? ScreenChanges => m_changedAnywhere ? null : m_screenChanges;

    /// <summary>How many frames have drawn the screen, so that a host can tell whether it showed the one before the last.</summary>
    public long ScreenFrames { get; private set; }

    /// <summary>False leaves the screen undrawn until <see cref="Redraw"/>; one-off captures are still taken.</summary>
    public bool DrawsEveryFrame { get; set; } = true;

    /// <summary>The picture for the display.</summary>
    public RenderTarget Screen
    {
        get
        {
            var size = Display.Size * Display.ResolutionScale;
            var (width, height) = (Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
            if (m_screen?.Width == width && m_screen.Height == height)
                return m_screen;
            m_screen?.Release();
            return m_screen = new RenderTarget(width, height);
        }
    }

    internal List<Camera> Cameras { get; } = [];
    internal List<Atmosphere> Atmospheres { get; } = [];
    internal TargetPool Pool { get; } = new();
    internal Material FourTap { get; } = new(Shaders.FourTap);
    internal IGraphicsDevice? Output => m_muted ? null : m_recording;

    internal FrameRecording.Scope Immediately() => new(m_recording);

    /// <summary>Reads a target as this frame has drawn it so far.</summary>
    internal IGraphicsDevice? Reader => m_recording;

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render)
            return;
        DrawFrame(DrawsEveryFrame, afresh: !DrawsEveryFrame);
        Pool.ReleaseIdle();
        ReleaseIdleMeshPictures();
    }

    /// <summary>Draws the world as it stands, without advancing it.</summary>
    public void Redraw() => DrawFrame(everything: true, afresh: true);

    /// <summary>Draws the world as it stands as a frame of the window's loop does: not at all when nothing changed.</summary>
    public void DrawChanges() => DrawFrame(everything: true, afresh: false);

    internal void PaintLater(RenderTarget target, Action paint)
    {
        if (Device is not null)
            m_duePaints[target] = paint;
    }

    internal void Blit(Texture source, Rect from, RenderTarget target, Rect to, Material? material = null, int pass = 0)
    {
        if (Output is not { } device || source == target)
            return;
        if (material is null && source is RenderTarget picture && device.Copy(picture, from, target, to))
            return;
        m_quad.Clear();
        m_quad.Projection = DrawList.FlatProjection(1, 1);
        m_quad.Texture = source;
        m_quad.Material = material ?? m_copy;
        m_quad.AddQuad(Rect.Unit, from, Color.White);
        device.SetTarget(target, to);
        device.Draw(m_quad, pass);
    }

    internal void Draw(DrawList list, RenderTarget? target, int pass)
    {
        if (Output is not { } device)
            return;
        var (into, viewport) = target is null ? m_current ?? (Screen, Rect.Unit) : (target, Rect.Unit);
        device.SetTarget(into, viewport);
        device.Draw(list, pass);
    }

    internal List<Camera> SortedCameras()
    {
        // An insertion sort: stable, and the list is nearly always in order already.
        for (var i = 1; i < Cameras.Count; i++)
        for (var j = i; j > 0 && Cameras[j - 1].Depth > Cameras[j].Depth; j--)
            (Cameras[j - 1], Cameras[j]) = (Cameras[j], Cameras[j - 1]);
        return Cameras;
    }

    /// <param name="everything">Draws the screen and every camera, and not only cameras due for a fresh frame.</param>
    /// <param name="afresh">Draws it even when it would draw what the last frame drawn did.</param>
    void DrawFrame(bool everything, bool afresh)
    {
        m_due.Clear();
        m_due.AddRange(SortedCameras());
        m_recording?.Begin();
        var finished = false;
        try
        {
            // Pictures in textures come first, so that the screen shows this frame's and not the last.
            foreach (var camera in m_due)
            {
                if (camera.Target is not { } target)
                    continue;
                m_muted = !(camera.TakeFreshFrame() || everything);
                DrawIfActive(camera, target);
            }
            m_muted = !everything;
            DrawScreen();
            ForgetStillLayers(drawn: everything);
            finished = true;
        }
        finally
        {
            m_muted = false;
            m_recording?.Shown = m_screen;
            // A frame cut short draws what it had asked for, as drawing straight away would have.
            DrewScreen = m_recording?.End(always: afresh || !finished) is true && everything;
            if (DrewScreen)
            {
                ScreenFrames++;
                TakeScreenChanges();
            }
        }
    }

    void TakeScreenChanges()
    {
        m_screenChanges.Clear();
        m_changedAnywhere = m_recording!.ShownChangedAnywhere || m_screen is null;
        if (m_changedAnywhere)
            return;
        foreach (var part in m_recording.ShownChanges)
            m_screenChanges.Add(part.In(m_screen!.Width, m_screen.Height));
    }

    void DrawScreen()
    {
        Output?.SetTarget(Screen, Rect.Unit);
        Output?.Clear(Color.Black);
        foreach (var camera in m_due)
            if (camera.Target is null)
                DrawIfActive(camera, Screen);
        DrawOverlay(Screen);
    }

    void DrawIfActive(Camera camera, RenderTarget target)
    {
        if (Cameras.Contains(camera))
            DrawCamera(camera, target);
    }

    void RunDuePaints()
    {
        while (m_duePaints.Count > 0)
        {
            var (target, paint) = m_duePaints.First();
            m_duePaints.Remove(target);
            if (!target.IsReleased)
                paint();
        }
    }
}
