namespace TideLark.Gacha;

/// <summary>The area whose presses spin the ring: the mouse counts as a touch.</summary>
public sealed class GachaFlickEventController : Component, IPressHandler
{
    /// <summary>The ring, which the presentation makes once its screen is set up.</summary>
    public Func<Gacha3DSphereManager?> m_objectManager { get; set; } = () => null;

    public void OnPress(PointerEvent pointer) => OnPointerDown();

    public void OnRelease(PointerEvent pointer) => OnPointerUp();

    public void OnPointerDown() => m_objectManager()?.TouchDownHandler();

    public void OnPointerUp() => m_objectManager()?.TouchUpHandler();
}
