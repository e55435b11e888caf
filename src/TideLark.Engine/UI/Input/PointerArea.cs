namespace TideLark.Engine;

/// <summary>Offers presses and clicks on its object as events, for areas that are not buttons.</summary>
public class PointerArea : Component, IPressHandler, IClickHandler
{
    public event Action<PointerEvent>? Pressed;
    public event Action<PointerEvent>? Released;
    public event Action<PointerEvent>? Clicked;

    public void OnPress(PointerEvent pointer) => Pressed?.Invoke(pointer);

    public void OnRelease(PointerEvent pointer) => Released?.Invoke(pointer);

    public void OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}

/// <summary>A pointer area that also takes drags, which then no longer reach a scroll view around it.</summary>
public sealed class DragArea : PointerArea, IDragHandler
{
    public event Action<PointerEvent>? DragStarted;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;

    public void OnDragStart(PointerEvent pointer) => DragStarted?.Invoke(pointer);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnDragEnd(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
