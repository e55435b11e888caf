namespace TideLark.UI;

/// <summary>Hears of a swipe from a <see cref="CommonSwipeUI"/>.</summary>
public interface ISwipeHandler
{
    void OnSwipe(Vector2 movement);
}

/// <summary>Reports a drag that ends in a fast sideways movement. Its object must catch taps.</summary>
public sealed class CommonSwipeUI : Component, IDragHandler
{
    Vector2 m_lastMovement;

    public SceneObject? Target { get; set; }

    /// <summary>The least sideways length of the pointer's last movement, in pixels.</summary>
    public float SwipeLength { get; set; } = 8;

    public void OnDragStart(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer) => m_lastMovement = pointer.Delta;

    public void OnDragEnd(PointerEvent pointer)
    {
        var movement = pointer.Delta == Vector2.Zero ? m_lastMovement : pointer.Delta;
        if (Math.Abs(movement.X) >= SwipeLength)
            Target.OrNull()?.GetAll<ISwipeHandler>().ForEach(handler => handler.OnSwipe(movement));
    }
}
