namespace TideLark.Engine;

/// <summary>The pointer at one moment of a gesture, in screen pixels from the bottom left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>Hears of presses on its object's graphics or below. The release comes wherever the pointer then is.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);
    void OnRelease(PointerEvent pointer);
}

/// <summary>Hears of a press and release on its object that did not become another object's drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Hears of presses on its object or below that travel beyond the drag threshold.</summary>
public interface IDragHandler
{
    /// <summary>A handler that declines leaves the drag to those further up, as a row does for a vertical list.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;
    void OnDragStart(PointerEvent pointer);
    void OnDrag(PointerEvent pointer);
    void OnDragEnd(PointerEvent pointer);
}

/// <summary>Hears of the wheel over its object, in notches; positive is away from the player.</summary>
public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Hears of the pointer coming onto and leaving its object.</summary>
public interface IHoverHandler
{
    void OnHover(bool isOver);
}
