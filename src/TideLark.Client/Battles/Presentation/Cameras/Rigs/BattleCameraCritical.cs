/*
 * Holds the main camera to the world pose of this rig object in each late tick, from
 * StartCriticalCamera until Reset drops it; the skill camera shares the lens but is not moved
 * here.
 */
namespace TideLark.Battles.Presentation;

/// <summary>The lens of a unit's rig, to which the main camera is glued during a special skill.</summary>
public sealed class BattleCameraCritical : Component
{
    const float NearClipPlane = 1;
    const float FarClipPlane = 1;
    const float FOVPlane = 1;

    Camera? m_camera;
    Camera? m_skillCamera;

    public void StartCriticalCamera(Camera mainCamera, Camera skillCamera) =>
        (m_camera, m_skillCamera) = (mainCamera, skillCamera);

    public void Reset() => m_camera = null;

    protected override void LateTick() => StateCriticalCamera();

    void StateCriticalCamera()
    {
        if (!m_camera.Exists() || m_skillCamera is null)
            return;
        m_camera.Object.LocalPosition = Object.Position;
        m_camera.Object.LocalRotation = Object.Rotation;
        // The lens comes from the parent's scale, or from this object's own when it has no parent.
        var lens = CameraLens.OfRig(Object.Parent ?? Object, NearClipPlane, FarClipPlane, FOVPlane);
        lens.ApplyTo(m_camera);
        lens.ApplyTo(m_skillCamera);
    }
}
