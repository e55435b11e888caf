namespace TideLark.Battles.Presentation;

/// <summary>A camera's clip planes and angle. A rig animates them as its scale, in this order.</summary>
public readonly record struct CameraLens(float Near, float Far, float FieldOfView)
{
    public static CameraLens Of(Camera camera) => new(camera.Near, camera.Far, camera.FieldOfView);

    /// <summary>
    /// The lens a rig animates, opened up in a window narrower than the one its flights were framed for, so that the
    /// narrower window sees as wide as that one and cuts no unit at its sides: it sees more above and below instead.
    /// </summary>
    public static CameraLens OfRig(SceneObject rig, float near, float far, float fieldOfView) =>
        AsFramed(rig, near, far, fieldOfView) with
        {
            FieldOfView = ForWindow(rig.LocalScale.Z * fieldOfView),
        };

    /// <summary>The lens a rig animates, as it was framed, whatever the window's shape.</summary>
    public static CameraLens AsFramed(SceneObject rig, float near, float far, float fieldOfView) =>
        new(rig.LocalScale.X * near, rig.LocalScale.Y * far, rig.LocalScale.Z * fieldOfView);

    /// <summary>The upright angle that gives the framed sideways angle in this window.</summary>
    public static float ForWindow(float fieldOfView)
    {
        var narrowing = (float)Display.ReferenceWidth / Display.ReferenceHeight / Display.Aspect;
        if (narrowing <= 1 || fieldOfView <= 0)
            return fieldOfView;
        var half = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * narrowing;
        return 2 * MathF.Atan(half) * Maths.RadiansToDegrees;
    }

    public void ApplyTo(Camera camera) => (camera.Near, camera.Far, camera.FieldOfView) = this;
}
