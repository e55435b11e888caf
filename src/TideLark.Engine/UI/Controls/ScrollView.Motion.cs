namespace TideLark.Engine;

partial class ScrollView
{
    const float WheelStep = 80;
    const float SpeedKeptPerSecond = 0.135f;
    const float RestingSpeed = 2;
    const float SpringRate = 14;
    const float BrakeRate = 30;
    const float SpeedSmoothing = 15;
    const float Stiffness = 0.55f;

    Vector2 m_grabbedAt;
    Vector2 m_contentAtGrab;
    Vector2 m_lastPosition;

    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Leaves a drag across its own axis to a view around it that scrolls that way.</summary>
    public bool AcceptsDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Position - pointer.PressPosition);
        var axis = travel.X > travel.Y ? Layout.X : Layout.Y;
        return Content.Exists() && (Axes[axis] > 0 || !(Object.Parent?.GetInParent<ScrollView>()?.Axes[axis] > 0));
    }

    public virtual void OnDragStart(PointerEvent pointer)
    {
        IsDragging = true;
        Grabbed?.Invoke();
        m_grabbedAt = UIGeometry.ScreenToLocal(Viewport, pointer.PressPosition);
        m_contentAtGrab = m_lastPosition = Content.Rect.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging)
            return;
        var wanted = m_contentAtGrab + UIGeometry.ScreenToLocal(Viewport, pointer.Position) - m_grabbedAt;
        Move(wanted - Content.Rect.AnchoredPosition);
        var back = WayBack();
        // The further the content is pulled beyond its end, the less it follows.
        var give =
            Stiffness * back / (Vector2.One + Stiffness * Vector2.Abs(back) / Vector2.Max(View.Size, Vector2.One));
        Move(Limit == ScrollLimit.Elastic ? back - give : back);
    }

    public virtual void OnDragEnd(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        if (!Content.Exists() || IsDragging)
            return;
        Grabbed?.Invoke();
        StopMovement();
        Move((Vertical ? -Vector2.UnitY : Vector2.UnitX) * notches * (SnapPitch > 0 ? SnapPitch : WheelStep));
        Move(WayBack());
    }

    void Move(Vector2 shift) => Content.Rect.AnchoredPosition += shift * Axes;

    /// <summary>The shift that brings content which has passed an end back to it.</summary>
    Vector2 WayBack()
    {
        if (Limit == ScrollLimit.None)
            return default;
        var extent = Extent;
        return Axes
            * (Vector2.Min(View.Min - extent.Min, Vector2.Zero) + Vector2.Max(View.Max - extent.Max, Vector2.Zero));
    }

    /// <summary>Below this speed, in units a second, a glide gives way to settling on a whole step.</summary>
    const float SettlingSpeed = 240;

    /// <summary>Once a glide has slowed, eases the content onto the nearest whole <see cref="SnapPitch"/>.</summary>
    void Settle(float seconds)
    {
        if (SnapPitch <= 0 || Velocity.Length() > SettlingSpeed)
            return;
        var (before, after) = Beyond(Horizontal);
        // Content shorter than the view, or a hair short of it by rounding, has no room to scroll: it rests at its start.
        var off = before - Math.Clamp(MathF.Round(before / SnapPitch) * SnapPitch, 0, Math.Max(0, before + after));
        if (MathF.Abs(off) < Epsilon)
            return;
        Velocity = default;
        var shift = MathF.Abs(off) < 0.5f ? off : off * (1 - MathF.Exp(-SpringRate * seconds));
        Move((Horizontal ? Vector2.UnitX : -Vector2.UnitY) * shift);
    }

    void Glide(float seconds)
    {
        if (seconds <= 0)
            return;
        if (IsDragging)
        {
            var position = Content.Rect.AnchoredPosition;
            Velocity = Vector2.Lerp(
                Velocity,
                (position - m_lastPosition) / seconds,
                Math.Min(1, seconds * SpeedSmoothing)
            );
            m_lastPosition = position;
            return;
        }
        Velocity =
            Inertia && Velocity.Length() > RestingSpeed ? Velocity * MathF.Pow(SpeedKeptPerSecond, seconds) : default;
        if (Velocity != default)
            Move(Velocity * seconds);
        var back = WayBack();
        if (back.Length() < Epsilon)
        {
            Settle(seconds);
            return;
        }
        var springs = Limit == ScrollLimit.Elastic && back.Length() > 1;
        var kept = springs ? MathF.Exp(-BrakeRate * seconds) : 0;
        Velocity *= new Vector2(back.X == 0 ? 1 : kept, back.Y == 0 ? 1 : kept);
        Move(springs ? back * (1 - MathF.Exp(-SpringRate * seconds)) : back);
    }
}
