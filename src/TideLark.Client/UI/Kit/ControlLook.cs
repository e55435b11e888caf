namespace TideLark.UI;

/// <summary>
/// Shows a control's state: it swells under the pointer, sinks when pressed and greys when it takes no tap, unless it is
/// the toggle chosen: when disabled, or while a group on or above it has its taps off without holding them. A control
/// whose taps go off as it is let go, while what its press set going plays out, stays drawn pressed until they are on
/// again: greyed, it would flash grey under the finger that has just used it.
/// </summary>
public sealed class ControlLook : Component
{
    /// <summary>How far the edge moves, in canvas units, so that a banner reacts no more wildly than a button.</summary>
    const float PressDepth = 10;
    const float HoverRise = 4;
    const float MostZoom = 0.08f;
    const float Rate = 24;
    const float Settled = 0.002f;

    static readonly Color s_pressed = new(0.8f, 0.82f, 0.88f);

    public Control Control { get; set; } = null!;
    public bool Zooms { get; set; } = true;
    public bool Dims { get; set; } = true;

    AlphaGroup? m_group;
    bool m_wasPressed;

    /// <summary>
    /// Whether the control is drawn pressed, not greyed, while the taps that went off as it was let go stay off: a tap on
    /// it meanwhile is heard by nothing, as a tap on a control held down would be.
    /// </summary>
    public bool PlaysOutPress { get; private set; }

    /// <remarks>A control made a button once it is shown is given its control just after this look is added.</remarks>
    protected override void Activated()
    {
        if (Control is not null)
            Show(1);
    }

    protected override void LateTick() => Show(Math.Min(1, Rate * FrameClock.UnscaledDelta));

    void Show(float step)
    {
        m_group ??= Object.GetOrAdd<AlphaGroup>();
        var drops = DropsTaps();
        PlaysOutPress = drops && (PlaysOutPress || m_wasPressed && !Control.IsPressed);
        m_wasPressed = Control.IsPressed;
        // A toggle that is on is the one chosen, which a screen may hold from being pressed again: it stays lit.
        var grey = (Dims && !Control.Interactable || drops && !PlaysOutPress) && Control is not Toggle { IsOn: true };
        // A control greyed or lit behind an open popup is part of the picture of the screen, which is taken again: the
        // picture may have been taken earlier in this frame, as the change that disabled the control was made.
        if (grey != m_group.Grey && TransitionManager.IsInstance)
            TLTransitionManager.Instance.RetakeCapture();
        m_group.Grey = grey;
        // The grey itself is drawn dimmed to the disabled slate, so it takes no tint of its own.
        var pressed = Control.IsPressed || PlaysOutPress;
        m_group.Tint = !m_group.Grey && pressed ? s_pressed : Color.White;
        var rise =
            !Zooms || !Control.Interactable || grey ? 0
            : pressed ? -PressDepth
            : Control.IsHovered ? HoverRise
            : 0;
        var zoom = 1 + Math.Clamp(rise / Math.Max(1, Object.Rect.Width), -MostZoom, MostZoom);
        m_group.Zoom = Math.Abs(zoom - m_group.Zoom) < Settled ? zoom : float.Lerp(m_group.Zoom, zoom, step);
    }

    /// <summary>
    /// Whether a group on or above the control has its taps off and lets a tap on it go unheard, as a screen does for a
    /// while that it would ignore one: the control is drawn disabled meanwhile, so that it never looks ready and drops
    /// the tap. A group that holds taps, as a screen settling does, keeps it lit: a tap on it waits and lands.
    /// </summary>
    bool DropsTaps()
    {
        for (var item = Object; item is not null; item = item.Parent)
            if (item.Get<AlphaGroup>() is { Enabled: true, Interactable: false, HoldsTaps: false })
                return true;
        return false;
    }
}
