namespace TideLark.RaidArena;

/// <summary>A part's button that stands off its place on the turning boss, joined to it by a line.</summary>
public sealed class RaidPartsFollowIcon : Component
{
    const float LINE_THICK = 5;

    [Wired]
    CommonButtonUI m_base = null!;

    [Wired]
    Image m_icon = null!,
        m_attach = null!;

    SceneObject? baseNode;
    SceneObject? followNode;
    SceneObject? m_frame;
    SceneObject? m_ceiling;
    Camera? m_camera;
    Vector2 canvasSize;
    Vector2 canvasSizeHalf;
    float iconDistance;

    public bool IsUpdateIconPos { get; set; } = true;

    public bool Active
    {
        set => m_base.Interactable = value;
    }

    public Action? Clicked { get; set; }

    /// <param name="camera">Films the boss into the picture that this icon lies over.</param>
    /// <param name="area">The size of that picture.</param>
    public void Initialize(
        Texture? picture,
        SceneObject? body,
        SceneObject? part,
        float distance,
        Camera? camera,
        Vector2 area
    )
    {
        (canvasSize, canvasSizeHalf) = (area, area / 2);
        m_icon.Texture = picture;
        (iconDistance, baseNode, followNode, m_camera) = (distance, body, part, camera);
        Object.SetActive(part is not null);
    }

    /// <summary>
    /// Keeps the button inside a panel, with a gap to its frame, and below the foot of what stands along the panel's
    /// top, however far the boss turns or its part is zoomed.
    /// </summary>
    public void KeepWithin(SceneObject frame, SceneObject? ceiling = null) => (m_frame, m_ceiling) = (frame, ceiling);

    protected override void LateTick()
    {
        if (baseNode is null || followNode is null || m_camera is null)
            return;
        var body = CanvasPoint(baseNode.Position);
        var part = CanvasPoint(followNode.Position);
        var button = m_base.Object.Rect;
        m_attach.Object.Rect.AnchoredPosition = part;
        if (IsUpdateIconPos)
        {
            var away = part - body;
            var direction = away.LengthSquared() > 0 ? Vector2.Normalize(away) : new Vector2(0, 1);
            var place = part + direction * iconDistance;
            place.Y = Math.Clamp(place.Y, -canvasSizeHalf.Y, canvasSizeHalf.Y);
            button.AnchoredPosition = Within(place, button.Size / 2 + new Vector2(Theme.SmallGap));
        }
        var to = button.AnchoredPosition - part;
        m_attach.Object.LocalRotation = Quaternion.Euler(0, 0, MathF.Atan2(to.Y, to.X) * 180 / MathF.PI);
        m_attach.Object.Rect.Size = new(to.Length(), LINE_THICK);
    }

    /// <summary>The place, moved as little as needs be for a button of the given half size to lie inside the frame.</summary>
    Vector2 Within(Vector2 place, Vector2 half)
    {
        if (m_frame is null || Object.Rect.Size.X <= 0)
            return place;
        // In the world's units the frame, the ceiling and this icon's area share one canvas.
        var (area, frame) = (UIGeometry.WorldRect(Object), UIGeometry.WorldRect(m_frame));
        var unit = area.Width / Object.Rect.Size.X;
        var top = m_ceiling is null ? frame.YMax : Math.Min(frame.YMax, UIGeometry.WorldRect(m_ceiling).Y);
        var (low, high) = (
            (frame.Min - area.Center) / unit + half,
            (new Vector2(frame.XMax, top) - area.Center) / unit - half
        );
        return low.X > high.X || low.Y > high.Y ? place : Vector2.Clamp(place, low, high);
    }

    Vector2 CanvasPoint(Vector3 world)
    {
        var viewport = m_camera!.WorldToViewport(world);
        return new(viewport.X * canvasSize.X - canvasSizeHalf.X, viewport.Y * canvasSize.Y - canvasSizeHalf.Y);
    }

    void OnClick() => Clicked?.Invoke();

    [Template]
    static void Build(SceneObject root, RaidPartsFollowIcon icon)
    {
        root.Fill()
            .Children(
                Kit.Image(out icon.m_attach, Skins.Box)
                    .Tint(Theme.Brass)
                    .Alpha(0.8f)
                    .At(0, 0)
                    .Pivot(Anchor.Left)
                    .Size(0, LINE_THICK),
                // The part chosen cannot be pressed again; it is ringed, not greyed as if it were out of reach.
                Kit.Round(Glyph.Target, icon.OnClick, 88)
                    .As(out icon.m_base)
                    .NeverDim()
                    .At(0, 0)
                    .Children(
                        Kit.Image(out icon.m_icon).Fill(6).Rounded(38),
                        Kit.Image(Skins.Ring).Tint(Theme.Glass).Fill(-4).Hidden().As(out SceneObject ring)
                    )
            );
        icon.m_base.OnInteractable += canPress => ring.SetActive(!canPress);
    }
}
