namespace TideLark.Engine;

/// <summary>A control that is clicked, or held for a long press, which then takes the click's place.</summary>
public class Button : Control, IClickHandler
{
    const float DefaultLongPress = 0.8f;

    float m_heldSeconds;
    bool m_longPressed;

    public event Action? Clicked;
    public event Action? LongPressed;

    public float LongPressSeconds { get; set; } = DefaultLongPress;

    /// <summary>Does what a click does, if the button can be operated.</summary>
    public virtual void Click()
    {
        if (IsOperable)
            Clicked?.Invoke();
    }

    public void RemoveAllListeners() => Clicked = LongPressed = null;

    public override void OnPress(PointerEvent pointer)
    {
        (m_heldSeconds, m_longPressed) = (0, false);
        base.OnPress(pointer);
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!m_longPressed)
            Click();
    }

    protected override void Tick()
    {
        if (!IsPressed || m_longPressed || LongPressed is null)
            return;
        m_heldSeconds += FrameClock.UnscaledDelta;
        m_longPressed = m_heldSeconds >= LongPressSeconds;
        if (m_longPressed)
            LongPressed();
    }
}
