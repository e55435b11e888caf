using System.Diagnostics;
using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>The desktop window that shows the current world. Open, use and dispose of it on one thread.</summary>
/// <remarks>Either <see cref="Run"/> plays the world, or the caller steps it and asks for a <see cref="Capture"/>.</remarks>
public sealed class GameWindow : IDisposable
{
    public const int SmallestWidth = 640;
    public const int SmallestHeight = 360;
    const int FramesBetweenSweeps = 30;

    static readonly TimeSpan s_pausedPollInterval = TimeSpan.FromMilliseconds(50);

    // The system sizes a window on its own time: a second at most is waited for it.
    static readonly TimeSpan s_resizePollInterval = TimeSpan.FromMilliseconds(10);
    const int ResizePolls = 100;

    readonly WindowInput m_input = new();
    readonly GlDevice m_device;
    readonly int m_thread = Environment.CurrentManagedThreadId;
    FrameRenderer m_renderer = null!;
    (Vector2 Size, Rect Part) m_shown;
    (RenderTarget? Screen, long Frame, Vector2 Size, Rect Part) m_presented;
    bool? m_keepsPicture;

    /// <summary>The screen's picture drawn last, which the window shows at the next frame; null once shown.</summary>
    RenderTarget? m_due;
    bool m_focused = true;
    bool m_closing;

    /// <summary>A frame was shown since the window was last polled.</summary>
    bool m_justShown;
    bool m_disposed;

    /// <param name="fitsScreen">Whether the window shrinks to what its screen holds, as <see cref="WindowSize.Within"/> says.</param>
    /// <exception cref="WindowUnavailableException">There is no display or no graphics library.</exception>
    public GameWindow(
        string title = "TideLark",
        int width = Display.ReferenceWidth,
        int height = Display.ReferenceHeight,
        bool fitsScreen = false
    )
    {
        if (WindowSupport.FindProblem() is { } problem)
            throw new WindowUnavailableException(problem);
        DriverLog.Install();
        NativeHeap.Prepare();
        DriverThread.Ask();
        // A window that is to fit its screen opens hidden, as the screen is only known once there is a window.
        var hidden = fitsScreen ? ConfigFlags.HiddenWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | hidden);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady())
            throw new WindowUnavailableException($"TideLark could not open its window: {DriverLog.Take()}");
        if (fitsScreen)
            FitScreen();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(SmallestWidth, SmallestHeight);
        m_device = new GlDevice();
        if (World.IsRunning)
            Attach();
    }

    /// <summary>How many textures and meshes the graphics device holds.</summary>
    public int ResourceCount => m_device.ResourceCount;

    /// <summary>What the textures on the graphics device hold, in all and the largest of them, and its meshes, for a report of memory.</summary>
    public string DescribeTextures(int largest) => m_device.DescribeTextures(largest);

    static Vector2 PixelSize => Vector2.Max(new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()), Vector2.One);

    /// <summary>The part of the window inside the letterbox, in fractions of it.</summary>
    static Rect Shown => new(Vector2.Truncate((PixelSize - Display.Size) / 2) / PixelSize, Display.Size / PixelSize);

    /// <summary>Shows the current world from now on; the constructor does this for a world that already runs.</summary>
    public void Attach()
    {
        m_renderer = World.Current.Get<FrameRenderer>();
        m_renderer.Device = m_device;
        m_renderer.DrawsEveryFrame = false;
        DeviceInfo.Current.Graphics = GraphicsInfo.None with
        {
            Type = "OpenGL",
            Version = $"{Rlgl.GetVersion()}",
            MaxTextureSize = Texture.MaxSide,
            RenderTargetCount = 1,
        };
        FitDisplay();
    }

    /// <summary>Plays the world at its target rate until it quits or the window is closed, and then pauses it.</summary>
    /// <param name="afterFrame">Called after each frame, for what else the host has to keep going.</param>
    public void Run(Action? afterFrame = null)
    {
        CheckThread();
        var world = World.Current;
        world.Get<Clipboard>().Connect(Raylib.GetClipboardText_, text => Raylib.SetClipboardText(text));
        m_renderer.DrawsEveryFrame = true;
        using var sound = new SoundOutput();
        var clock = Stopwatch.StartNew();
        var pacer = new FramePacer();
        while (!m_closing && !Application.IsQuitRequested)
        {
            Poll(world);
            sound.Update();
            var now = clock.Elapsed;
            if (world.IsPaused)
                pacer.Hold(now);
            // The window is polled again, and the sounds followed, as the frame falls due, so waking for them only then
            // delays neither a tap nor a sound.
            var wait = world.IsPaused ? s_pausedPollInterval : pacer.Wait(now);
            if (world.IsPaused)
                Show();
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(wait);
                continue;
            }

            Show();
            world.Step(pacer.Elapsed(now));
            // A frame that drew what the last one did leaves the window showing it, unless the window changed.
            if (m_renderer.DrewScreen || m_shown != (PixelSize, Shown))
            {
                Present();
                m_justShown = true;
            }
            afterFrame?.Invoke();
            if (FrameClock.Frame % FramesBetweenSweeps == 0)
                m_device.Sweep();
            pacer.Started(now, TimeSpan.FromSeconds(1.0 / FrameClock.TargetRate));
        }
        // The game saves when it is paused.
        world.SetPaused(true);
    }

    /// <summary>Draws the world as it stands and shows it in the window, for a caller that steps the world itself.</summary>
    public void Draw()
    {
        CheckThread();
        Show();
        m_renderer.Redraw();
        Present();
        m_device.Sweep();
        Raylib.PollInputEvents();
    }

    /// <summary>
    /// Draws what changed in the world since the last picture and shows it in the window when it changed, as a frame
    /// of <see cref="Run"/> does, for a caller that steps the world itself.
    /// </summary>
    public void DrawChanges()
    {
        CheckThread();
        Show();
        m_renderer.DrawChanges();
        if (m_renderer.DrewScreen || m_shown != (PixelSize, Shown))
            Present();
        if (FrameClock.Frame % FramesBetweenSweeps == 0)
            m_device.Sweep();
        Raylib.PollInputEvents();
    }

    /// <summary>Draws the world as it stands, shows it in the window and returns the picture.</summary>
    public Texture Capture()
    {
        Draw();
        return Opaque(m_renderer.Screen.ReadBack());
    }

    /// <summary>
    /// What a player sees of the world as it stands: it is drawn as a frame of <see cref="Run"/> draws it, only round
    /// what changed since the last picture, and read from the window where the window keeps what it was shown, or else
    /// from the picture last presented to it.
    /// </summary>
    /// <remarks>
    /// A <see cref="Capture"/> draws the picture afresh, so it cannot show a part that drawing only round the changes
    /// left stale.
    /// </remarks>
    public Texture CaptureShown()
    {
        CheckThread();
        Show();
        m_renderer.DrawChanges();
        if (m_renderer.DrewScreen || m_shown != (PixelSize, Shown) || m_keepsPicture is null)
            Present();
        Show();
        var screen = m_renderer.Screen;
        var corner = Vector2.Round(Shown.Min * PixelSize);
        // A picture that the window does not hold whole, as one laid out for a larger window before the window has
        // grown, is stretched over it, so it is read where it was drawn.
        var fits = Vector2.Min(corner, PixelSize - corner - screen.Size) is { X: >= 0, Y: >= 0 };
        if (m_keepsPicture is not true || Vector2.Round(Shown.Size * PixelSize) != screen.Size || !fits)
            return Opaque(screen.ReadBack());
        var window = m_device.ReadWindow(PixelSize);
        var (left, top) = ((int)corner.X, (int)(PixelSize.Y - corner.Y) - screen.Height);
        var row = screen.Width * Texture.BytesPerPixel;
        var pixels = new byte[row * screen.Height];
        for (var y = 0; y < screen.Height; y++)
            window
                .Pixels.Slice(((top + y) * window.Width + left) * Texture.BytesPerPixel, row)
                .CopyTo(pixels.AsSpan(y * row));
        return Opaque(new Texture(screen.Width, screen.Height, pixels));
    }

    /// <summary>
    /// What the window itself shows, letterbox and all, as its buffer holds it after the last frame shown: a driver that
    /// keeps that buffer from frame to frame, as the software one does, shows there what was shown in parts.
    /// </summary>
    public Texture CaptureWindow()
    {
        CheckThread();
        Show();
        return m_device.ReadWindow(PixelSize);
    }

    /// <summary>
    /// Sizes the window anew, as a player dragging its edge would, for a caller that steps the world itself and fits the
    /// display to it; returns once the system has given the window that size, or has kept it from doing so.
    /// </summary>
    public void Resize(int width, int height)
    {
        CheckThread();
        Raylib.SetWindowSize(width, height);
        for (var poll = 0; poll < ResizePolls && PixelSize != new Vector2(width, height); poll++)
        {
            Thread.Sleep(s_resizePollInterval);
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Writes a <see cref="Capture"/> to a PNG file, making its folder.</summary>
    public Texture SaveScreenshot(string path) => Save(Capture(), path);

    /// <summary>Writes a <see cref="CaptureShown"/> to a PNG file, making its folder.</summary>
    public Texture SaveShown(string path) => Save(CaptureShown(), path);

    public void Dispose()
    {
        if (m_disposed)
            return;
        CheckThread();
        m_disposed = true;
        m_renderer?.Device = null;
        m_device.Dispose();
        Raylib.CloseWindow();
    }

    void Poll(World world)
    {
        Raylib.PollInputEvents();
        m_closing = Raylib.WindowShouldClose();
        world.SetPaused(Raylib.IsWindowMinimized());
        if (m_focused != Raylib.IsWindowFocused())
            world.SetFocused(m_focused = !m_focused);
        if (world.IsPaused)
            return;
        FitDisplay();
        // What the first poll after a frame was shown finds came in while that frame was being worked out.
        UserInput.SendsBeforeLastPicture = m_justShown;
        m_input.Forward(Shown);
        UserInput.SendsBeforeLastPicture = m_justShown = false;
    }

    /// <summary>Has the screen's picture just drawn shown in the window at the next frame, or at the next capture.</summary>
    /// <remarks>
    /// Copying the picture into the window waits until the driver has finished drawing it, which the software one does
    /// on threads of its own while this one goes on. Shown at the next frame, it has had the wait until then to
    /// finish, and the next frame's work overlaps this one's drawing, as a graphics card's queue of frames lets it.
    /// </remarks>
    void Present()
    {
        m_due = m_renderer.Screen;
        m_shown = (PixelSize, Shown);
        m_device.Submit();
    }

    /// <summary>Shows in the window the picture drawn last, if it is not shown yet.</summary>
    /// <remarks>
    /// Nothing draws into the screen's picture between its drawing and this, which comes before the next; one let go of
    /// meanwhile, as when the window was resized, has a new one drawn and shown in its place.
    /// </remarks>
    void Show()
    {
        var screen = m_due;
        m_due = null;
        if (screen is null || screen.IsReleased)
            return;
        // Only what changed is copied into a window that holds the last picture: the frame before, of the same picture
        // in the same place.
        m_keepsPicture ??= m_device.KeepsWindowPicture(PixelSize);
        var frame = m_renderer.ScreenFrames;
        var follows = m_keepsPicture is true && m_presented == (screen, frame - 1, PixelSize, Shown);
        m_shown = (PixelSize, Shown);
        m_device.Present(screen, PixelSize, Shown, follows ? m_renderer.ScreenChanges : null);
        m_presented = (screen, frame, PixelSize, Shown);
        Raylib.SwapScreenBuffer();
    }

    void CheckThread()
    {
        if (Environment.CurrentManagedThreadId != m_thread)
            throw new InvalidOperationException("A window can only be used on the thread that opened it.");
    }

    /// <summary>Sizes the hidden window to what its screen holds, centres it there and shows it.</summary>
    static void FitScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = WindowSize.Within(screenWidth, screenHeight);
        if ((width, height) != (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()))
        {
            var corner = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowSize(width, height);
            Raylib.SetWindowPosition(
                (int)corner.X + Math.Max(0, (screenWidth - width) / 2),
                (int)corner.Y + Math.Max(0, (screenHeight - height) / 2)
            );
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    static Texture Save(Texture picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, picture.EncodePng());
        return picture;
    }

    /// <summary>The picture as the window shows it, whatever the alpha that drawing left.</summary>
    static Texture Opaque(Texture picture)
    {
        var pixels = picture.Pixels.ToArray();
        for (var alpha = Texture.BytesPerPixel - 1; alpha < pixels.Length; alpha += Texture.BytesPerPixel)
            pixels[alpha] = byte.MaxValue;
        return new Texture(picture.Width, picture.Height, pixels);
    }

    static void FitDisplay() => Display.FitWindow((int)PixelSize.X, (int)PixelSize.Y);
}
