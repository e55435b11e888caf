/*
 * Turns RotateTarget about its Y axis by the distance from where the drag began, so dragging back
 * to that point restores the starting angle. Without a target, drags do nothing.
 */
namespace TideLark.RaidArena;

/// <summary>Turns the boss by dragging across it: a drag over the whole screen's width is one full turn.</summary>
public sealed class RaidModelRotator : Component, IPressHandler, IDragHandler
{
    const float ROTATION_UNIT = 360;

    Vector2 startPos;
    Vector3 startRot;

    public SceneObject? RotateTarget { get; set; }
    public bool IsRotate { get; private set; }
    public Action? OnStartRotate { get; set; }

    /// <summary>
    /// Cleared at the press and not at the release, so after a drag it stays true until the next
    /// press.
    /// </summary>
    public void OnPress(PointerEvent pointer) => IsRotate = false;

    public void OnRelease(PointerEvent pointer) { }

    public void OnDragStart(PointerEvent pointer)
    {
        if (RotateTarget is not { } target)
            return;
        startPos = pointer.Position;
        // Only the Y angle is kept; X and Z are set to 0 as the target turns.
        startRot = new(0, target.LocalEulerAngles.Y, 0);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (RotateTarget is not { } target)
            return;
        var dx = pointer.Position.X - startPos.X;
        // On a display 1,920 wide, a drag of 480 to the right turns the target by -90 degrees.
        var turned = startRot + new Vector3(0, -dx * ROTATION_UNIT / Display.Width, 0);
        target.LocalRotation = Quaternion.Euler(turned.X, turned.Y, turned.Z);
        if (target.LocalEulerAngles != startRot)
        {
            IsRotate = true;
            // Invoked at each drag step that leaves the target off its starting angles, so a
            // handler must bear repeated calls.
            OnStartRotate?.Invoke();
        }
    }

    public void OnDragEnd(PointerEvent pointer) { }
}
