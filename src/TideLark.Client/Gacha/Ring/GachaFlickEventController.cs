namespace TideLark.Gacha;

/// <summary>The area whose presses spin the ring.</summary>
public sealed class GachaFlickEventController : Component, IPressHandler
{
    public Func<Gacha3DSphereManager?>? Ring { get; set; }

    public void OnPress(PointerEvent pointer) => Ring?.Invoke()?.TouchDownHandler();

    public void OnRelease(PointerEvent pointer) => Ring?.Invoke()?.TouchUpHandler();
}
