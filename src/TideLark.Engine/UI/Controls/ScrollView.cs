namespace TideLark.Engine;

/// <summary>What a scroll view does when its content reaches an end.</summary>
public enum ScrollLimit
{
    Elastic,
    Clamped,
    None,
}

/// <summary>Moves a content object inside a viewport by dragging, the wheel and scrollbars.</summary>
public partial class ScrollView : Component, IDragHandler, IWheelHandler
{
    const float Epsilon = 0.01f;

    Vector2? m_announced;

    /// <summary>Raised once a frame at most, with the normalised position, after the content moved.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>
    /// Raised as the player takes hold of the content or turns the wheel over it, before it moves: unlike
    /// <see cref="Scrolled"/>, never for a glide, a settling, a bounce back or a move made by code.
    /// </summary>
    public event Action? Grabbed;

    public SceneObject Content { get; set; } = null!;

    /// <summary>The window onto the content; the view's own object unless set.</summary>
    public SceneObject Viewport
    {
        get => field ?? Object;
        set;
    }
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public ScrollLimit Limit { get; set; }
    public bool Inertia { get; set; } = true;

    /// <summary>
    /// The size of one item along the scroll, when the view should rest on whole items: after a drag it settles on the
    /// nearest, and a wheel notch moves one. Zero lets it rest anywhere.
    /// </summary>
    public float SnapPitch { get; set; }

    /// <summary>In canvas units a second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    public Scrollbar? HorizontalBar
    {
        get;
        set
        {
            field = value;
            value?.View = this;
        }
    }
    public Scrollbar? VerticalBar
    {
        get;
        set
        {
            field = value;
            value?.View = this;
        }
    }

    /// <summary>Whether the bars show only while there is something to scroll.</summary>
    public bool AutoHideBars { get; set; } = true;

    /// <summary>From (0, 0), with the content's left and bottom ends in view, to (1, 1).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(NormalizedX, NormalizedY);
        set => (NormalizedX, NormalizedY) = (value.X, value.Y);
    }

    public float NormalizedX
    {
        get => Normalized(Layout.X);
        set => SetNormalized(Layout.X, value);
    }
    public float NormalizedY
    {
        get => Normalized(Layout.Y);
        set => SetNormalized(Layout.Y, value);
    }

    Rect View => Viewport.Rect.Bounds;

    /// <summary>The content's rectangle in the viewport's coordinates, grown to the viewport where it is smaller.</summary>
    Rect Extent
    {
        get
        {
            var area = InViewport(Content);
            var missing = Vector2.Max(View.Size - area.Size, Vector2.Zero);
            return new Rect(area.Min - missing * Content.Rect.Pivot, area.Size + missing);
        }
    }

    public void StopMovement() => Velocity = default;

    /// <summary>How far the content runs on before the viewport's start and past its end along one axis.</summary>
    /// <remarks>In the view's units; the start is the left or the top.</remarks>
    public (float Before, float After) Beyond(bool horizontal)
    {
        if (!Content.Exists())
            return (0, 0);
        var (extent, view) = (Extent, View);
        return horizontal
            ? (view.Min.X - extent.Min.X, extent.Max.X - view.Max.X)
            : (extent.Max.Y - view.Max.Y, view.Min.Y - extent.Min.Y);
    }

    /// <summary>Jumps to the top left.</summary>
    public void ScrollToStart() => NormalizedPosition = Anchor.TopLeft.Point();

    /// <summary>
    /// Jumps to the bottom right: the content's far end rests on the viewport's, never past it, and a glide under way
    /// stops there rather than carry the content on. The view flings as before at the next drag.
    /// </summary>
    public void ScrollToEnd() => NormalizedPosition = Anchor.BottomRight.Point();

    /// <summary>
    /// Jumps to where the content's start lies <paramref name="offset"/> before the viewport's, along the way it scrolls:
    /// never past either end, and a glide under way stops there.
    /// </summary>
    public void ScrollTo(float offset)
    {
        if (!Content.Exists())
            return;
        Layout.Settle(Content);
        StopMovement();
        var (before, after) = Beyond(Horizontal);
        var wanted = Math.Clamp(offset, 0, Math.Max(0, before + after));
        Move((Horizontal ? Vector2.UnitX : -Vector2.UnitY) * (before - wanted));
    }

    /// <summary>Moves the content as little as it takes to bring one of its descendants into view.</summary>
    public void Reveal(SceneObject item)
    {
        Layout.Settle(Content);
        StopMovement();
        var area = InViewport(item);
        Move(Vector2.Max(View.Min - area.Min, Vector2.Zero) + Vector2.Min(View.Max - area.Max, Vector2.Zero));
        Move(WayBack());
    }

    internal void SetNormalized(int axis, float value)
    {
        if (!Content.Exists() || !float.IsFinite(value))
            return;
        Layout.Settle(Content);
        var (extent, shift, velocity) = (Extent, Vector2.Zero, Velocity);
        shift[axis] = View.Min[axis] - value * (extent.Size - View.Size)[axis] - extent.Min[axis];
        velocity[axis] = 0;
        Move(shift);
        Velocity = velocity;
    }

    protected override void LateTick()
    {
        if (!Content.Exists())
            return;
        Glide(FrameClock.UnscaledDelta);
        ShowBar(HorizontalBar, Layout.X);
        ShowBar(VerticalBar, Layout.Y);
        var position = Content.Rect.AnchoredPosition;
        if (position == m_announced)
            return;
        m_announced = position;
        // What lies under a pointer at rest moved with the content: a card that glided away from it is no longer hovered.
        UISystem.Current.NoteMovedUnderPointer();
        Scrolled?.Invoke(NormalizedPosition);
    }

    protected override void Deactivated() => (IsDragging, Velocity) = (false, default);

    float Normalized(int axis)
    {
        if (!Content.Exists())
            return 0;
        var extent = Extent;
        var range = (extent.Size - View.Size)[axis];
        return range > Epsilon ? (View.Min - extent.Min)[axis] / range : Anchor.TopLeft.Point()[axis];
    }

    /// <summary>Goes by local positions, so that it holds while a popup around the view is scaled to nothing.</summary>
    Rect InViewport(SceneObject item)
    {
        var (a, b) = (item.Rect.Bounds.Min, item.Rect.Bounds.Max);
        for (var step = item; step is not null && step != Viewport; step = step.Parent)
        {
            var (scale, position) = (step.LocalScale.AsVector2(), step.LocalPosition.AsVector2());
            (a, b) = (a * scale + position, b * scale + position);
        }
        return Rect.FromCorners(a, b);
    }

    void ShowBar(Scrollbar? bar, int axis)
    {
        if (!bar.Exists())
            return;
        var (view, content) = (View.Size[axis], Extent.Size[axis]);
        bar.Show(Normalized(axis), content > 0 ? view / content : 1);
        if (AutoHideBars)
            bar.Object.SetActive(content > view + Epsilon);
    }
}
