namespace TideLark.Home;

/// <summary>Pans the lobby's camera with the finger, lets it glide on, and reports the end of every press.</summary>
public sealed class HomeCamera : Component
{
    const float ReferenceAspect = 1.7777778f;
    const float m_deceleration = 0.8f;
    const float m_moveSpeedMin = 0.01f;
    const float m_moveSpeedMax = 1f;

    float m_rightLimit = 19f;
    float m_leftLimit = -16f;
    float m_scrollRate = 2f;
    float m_moveSpeed;
    float m_xPreviousMouse;

    /// <summary>Where the camera would be without its limits.</summary>
    float m_movedX;
    bool m_isPressed;

    /// <summary>Whether the finger now down came down while the camera could not move.</summary>
    bool m_isRefused;

    public Camera Camera => field ??= Object.Require<Camera>();
    public Func<bool>? IsMovableFunc { get; set; }
    public Action? OnTapEnded { get; set; }
    public bool IsMovable => IsMovableFunc?.Invoke() ?? false;

    public float RightLimit
    {
        get => m_rightLimit;
        set => m_rightLimit = value;
    }

    public float LeftLimit
    {
        get => m_leftLimit;
        set => m_leftLimit = value;
    }

    /// <summary>Units moved for each pixel dragged and each second of frame time.</summary>
    public float ScrollRate
    {
        get => m_scrollRate;
        set => m_scrollRate = value;
    }

    public void SetX(float x)
    {
        m_movedX = x;
        Object.LocalPosition = Object.LocalPosition with { X = Maths.Clamp(x, m_leftLimit, m_rightLimit) };
    }

    /// <summary>The shape that the field of view was last fitted to; zero before the first fitting.</summary>
    float m_fittedAspect;

    protected override void Started() => FitAspect();

    /// <summary>
    /// Widens the view as the screen gets squarer, so that the room shows the same breadth at every shape and its signs
    /// keep their places between the side buttons; a window resized while home is open refits it, zoom and all.
    /// </summary>
    void FitAspect()
    {
        var aspect = TLTransitionManager.Instance.AspectRate;
        if (aspect == m_fittedAspect)
            return;
        Camera.FieldOfView *= (m_fittedAspect == 0 ? ReferenceAspect : m_fittedAspect) / aspect;
        m_fittedAspect = aspect;
    }

    protected override void Tick()
    {
        FitAspect();
        // A press that began while the camera could not move, or on what stands over the room, as a popup or a notice
        // even as it goes, is not followed at all, not even once the camera can move again under the finger or the
        // popup has gone from under it: it neither drags the room nor ends as a tap on it.
        if (!UserInput.IsPointerDown)
            m_isRefused = false;
        else if (!m_isPressed && (!IsMovable || UISystem.Current.PressIsUIs))
            m_isRefused = true;
        if (IsMovable && !m_isRefused)
        {
            // A touch in the frame of its release is no longer on the screen: it must not drag, or it stops the glide.
            if (UserInput.IsPointerDown)
                Follow(UserInput.Pointer.X);
            else
                Glide();
        }
        if (m_isPressed && !UserInput.IsPointerDown)
        {
            m_isPressed = false;
            OnTapEnded?.Invoke();
        }
    }

    void Glide()
    {
        if (Math.Abs(m_moveSpeed) <= m_moveSpeedMin)
            return;
        m_moveSpeed *= m_deceleration;
        SetX(m_movedX + m_moveSpeed);
    }

    void Follow(float x)
    {
        if (!m_isPressed)
            (m_isPressed, m_xPreviousMouse, m_movedX) = (true, x, Object.LocalPosition.X);
        var step = (m_xPreviousMouse - x) * m_scrollRate * FrameClock.Delta;
        SetX(m_movedX + step);
        m_xPreviousMouse = x;
        m_moveSpeed = Maths.Clamp(step, -m_moveSpeedMax, m_moveSpeedMax);
    }
}
