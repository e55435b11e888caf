namespace TideLark.UI;

/// <summary>Raises an event, once for each press, when its object has been held for a while.</summary>
public sealed class LongPressEventListener : Component, IPressHandler
{
    const float DefaultInterval = 0.8f;

    Action? m_onLongPress;
    float m_intervalSeconds = DefaultInterval;
    float m_pressingSeconds;
    bool m_isEnabled = true;
    bool m_isPressing;

    public event Action OnLongPress
    {
        add => m_onLongPress += value;
        remove => m_onLongPress -= value;
    }

    public float IntervalSeconds
    {
        get => m_intervalSeconds;
        set => m_intervalSeconds = value;
    }
    public bool IsEnabled
    {
        get => m_isEnabled;
        set => m_isEnabled = value;
    }
    public bool IsPressing => m_isPressing;

    public void OnPress(PointerEvent pointer) => m_isPressing = true;

    public void OnRelease(PointerEvent pointer) => Rest();

    /// <summary>A hidden object hears no release, and would go on counting when it is shown again.</summary>
    protected override void Deactivated() => Rest();

    protected override void Tick()
    {
        if (!m_isPressing || !m_isEnabled)
            return;
        m_pressingSeconds += FrameClock.Delta;
        if (m_pressingSeconds < m_intervalSeconds)
            return;
        m_onLongPress?.Invoke();
        Rest();
    }

    void Rest() => (m_isPressing, m_pressingSeconds) = (false, 0);
}
