namespace TideLark.App;

/// <summary>Base of the UI elements that size their own rectangle.</summary>
public class BaseUI : Component
{
    public RectLayout Rect => Object.Rect;

    public void MakePixelPerfect() => Rect.MakePixelPerfect();
}
