namespace TideLark.Gacha;

/// <summary>The area whose presses spin the ring: the mouse counts as a touch.</summary>
public sealed class GachaFlickEventController : Component, IPressHandler
{
    /// <summary>The ring, which the presentation makes once its screen is set up.</summary>
    public Func<Gacha3DSphereManager?> m_objectManager { get; set; } = () => null;

    /// <summary>Told when a release sets the ring turning the regular way.</summary>
    public Action? m_onFlicked { get; set; }

    public void OnPress(PointerEvent pointer) => OnPointerDown();

    public void OnRelease(PointerEvent pointer) => OnPointerUp();

    public void OnPointerDown() => m_objectManager()?.TouchDownHandler();

    public void OnPointerUp()
    {
        if (m_objectManager() is not { } ring)
            return;
        ring.TouchUpHandler();
        if (ring.GetAngularVelocity() > 0)
            m_onFlicked?.Invoke();
    }
}
