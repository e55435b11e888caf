namespace TideLark.Battles.Presentation;

/// <summary>Turns its object's animated scale into the lens of the main camera.</summary>
public sealed class RigCameraConverter : Component
{
    public float nearClipPlane = 0.01f;
    public float farClipPlane = 10;
    public float fieldOfView = 1;

    Camera? _camera;

    protected override void Created() => _camera = MainCameraLookup.Find();

    protected override void LateTick()
    {
        if (_camera.Exists())
            CameraLens.OfRig(Object, nearClipPlane, farClipPlane, fieldOfView).ApplyTo(_camera);
    }
}
