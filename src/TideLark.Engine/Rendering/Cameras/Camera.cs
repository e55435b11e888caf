namespace TideLark.Engine;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    Color,
    Depth,
    Nothing,
}

/// <summary>Draws the layers it sees, looking along its object's +Z, to the screen or into a render target.</summary>
/// <remarks>Screen and viewport points start bottom left; their Z is the distance in front of the camera.</remarks>
public sealed class Camera : Component
{
    // A camera that has just been given work may be taking a one-off capture, which no later frame could make up for.
    const int CaptureFrames = 2;

    int m_freshFrames;

    /// <summary>The active cameras, in drawing order.</summary>
    public static IReadOnlyList<Camera> All => [.. Frame.SortedCameras()];

    public bool Orthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    /// <summary>The vertical angle, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;
    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000;

    /// <summary>Cameras of greater depth draw later, and so on top.</summary>
    public float Depth { get; set; }

    /// <summary>The layers that the camera sees, from <see cref="Layers.Mask"/>.</summary>
    public int LayerMask { get; set; } = Layers.Everything;
    public CameraClear Clear { get; set; }
    public Color Background { get; set; } = Color.Black;

    /// <summary>The part of the screen or target that is drawn into, in fractions of it.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>
    /// Where on the viewport the field of view is drawn, in fractions of it: the middle of the view lands on
    /// <see cref="LensCentre"/>, and what the field of view spans covers <see cref="LensShare"/> of the viewport's width
    /// and height, the picture going on past it to the viewport's edges. So a view can be framed for one part of the
    /// screen, as that left clear by a screen's bars, without moving the eye.
    /// </summary>
    public Vector2 LensCentre { get; set; } = new(0.5f, 0.5f);

    /// <inheritdoc cref="LensCentre"/>
    public float LensShare { get; set; } = 1;

    /// <summary>Whether the stair steps on the edges of solid meshes are smoothed.</summary>
    public bool SmoothsEdges { get; set; } = true;

    /// <summary>Null draws to the screen.</summary>
    public RenderTarget? Target
    {
        get;
        set => (field, m_freshFrames) = (value, field == value ? m_freshFrames : CaptureFrames);
    }

    /// <summary>Runs once the camera has drawn, before its image effects; <see cref="Gpu.Draw"/> adds to the picture.</summary>
    public Action? AfterRender { get; set; }

    /// <summary>The viewport in pixels of the screen or target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target?.Size ?? Display.Size;
            return new(Viewport.X * size.X, Viewport.Y * size.Y, Viewport.Width * size.X, Viewport.Height * size.Y);
        }
    }

    public float Aspect => PixelRect is { Width: > 0, Height: > 0 } rect ? rect.Width / rect.Height : 1;

    public Matrix4x4 ViewProjection =>
        Matrix4x4.CreateTranslation(-Object.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Object.Rotation))
        * Projection;

    static FrameRenderer Frame => World.Current.Get<FrameRenderer>();

    Matrix4x4 Projection
    {
        get
        {
            var half = HalfSizeAt(1);
            var range = Math.Max(Far - Near, float.Epsilon);
            var matrix = Matrix4x4.CreateScale(
                LensShare / half.X,
                LensShare / half.Y,
                (Orthographic ? 1 : Far) / range
            );
            matrix.M43 = -Near * matrix.M33;
            var shift = LensShift;
            // A perspective divides by the depth, so its shift is made in proportion to the depth.
            if (Orthographic)
                (matrix.M41, matrix.M42) = (shift.X, shift.Y);
            else
                (matrix.M31, matrix.M32, matrix.M34, matrix.M44) = (shift.X, shift.Y, 1, 0);
            return matrix;
        }
    }

    public bool Sees(SceneObject target) => (LayerMask & (1 << target.Layer)) != 0;

    /// <summary>Half the width and height that the camera sees at a distance.</summary>
    public Vector2 HalfSizeAt(float distance) =>
        new Vector2(Aspect, 1)
        * (Orthographic ? OrthographicSize : distance * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2));

    /// <summary>How far the lens moves the view's middle from the viewport's, in halves of the viewport.</summary>
    Vector2 LensShift => LensCentre * 2 - Vector2.One;

    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Vector3.Transform(point - Object.Position, Quaternion.Conjugate(Object.Rotation));
        var half = HalfSizeAt(local.Z);
        var centred = half.Y == 0 ? Vector2.Zero : local.AsVector2() / half * LensShare + LensShift;
        return new Vector3((centred + Vector2.One) / 2, local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 point)
    {
        var centred = (point.AsVector2() * 2 - Vector2.One - LensShift) / LensShare;
        var local = new Vector3(centred * HalfSizeAt(point.Z), point.Z);
        return Object.Position + Vector3.Transform(local, Object.Rotation);
    }

    public Vector3 ViewportToScreen(Vector3 point)
    {
        var rect = PixelRect;
        return new(rect.X + point.X * rect.Width, rect.Y + point.Y * rect.Height, point.Z);
    }

    public Vector3 ScreenToViewport(Vector3 point)
    {
        var rect = PixelRect;
        return new((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height, point.Z);
    }

    public Vector3 WorldToScreen(Vector3 point) => ViewportToScreen(WorldToViewport(point));

    /// <summary>
    /// The upright rectangle, in screen pixels, that a box in the world covers as this camera shows it; empty when a
    /// corner of it lies behind the near plane, where it projects nowhere sensible.
    /// </summary>
    public Rect ScreenRect(Bounds world)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = world.Min + world.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1);
            var screen = WorldToScreen(point);
            if (screen.Z < Near)
                return default;
            (low, high) = (Vector2.Min(low, screen.AsVector2()), Vector2.Max(high, screen.AsVector2()));
        }
        return Rect.FromCorners(low, high);
    }

    public Vector3 ScreenToWorld(Vector3 point) => ViewportToWorld(ScreenToViewport(point));

    /// <summary>The ray from the near plane through a screen point.</summary>
    public Ray ScreenToRay(Vector2 point)
    {
        var start = ScreenToWorld(new Vector3(point, Near));
        return new Ray(start, ScreenToWorld(new Vector3(point, Far)) - start);
    }

    /// <summary>
    /// Draws now, image effects included, into any target; the picture is framed as it is for the camera's own. What
    /// changed this frame is laid out first, so the picture shows it as the frame's own drawing will.
    /// </summary>
    public void RenderInto(RenderTarget target)
    {
        World.Current.Find<UISystem>()?.SettleLayout();
        Frame.DrawCamera(this, target);
    }

    protected override void Activated()
    {
        m_freshFrames = CaptureFrames;
        Frame.Cameras.Add(this);
    }

    protected override void Deactivated() => Frame.Cameras.Remove(this);

    internal bool TakeFreshFrame() => m_freshFrames > 0 && m_freshFrames-- > 0;
}
