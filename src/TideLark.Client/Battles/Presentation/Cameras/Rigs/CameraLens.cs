namespace TideLark.Battles.Presentation;

/// <summary>A camera's clip planes and angle. A rig animates them as its scale, in this order.</summary>
readonly record struct CameraLens(float Near, float Far, float FieldOfView)
{
    public static CameraLens Of(Camera camera) => new(camera.Near, camera.Far, camera.FieldOfView);

    public static CameraLens OfRig(SceneObject rig, float near, float far, float fieldOfView) =>
        new(rig.LocalScale.X * near, rig.LocalScale.Y * far, rig.LocalScale.Z * fieldOfView);

    public void ApplyTo(Camera camera) => (camera.Near, camera.Far, camera.FieldOfView) = this;
}
