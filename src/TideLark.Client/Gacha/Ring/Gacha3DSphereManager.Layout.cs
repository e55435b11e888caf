namespace TideLark.Gacha;

// The 3D scene of the ring: its tilted pivot, the camera that films it into a picture, and the bloom.
partial class Gacha3DSphereManager
{
    internal const string LayerName = "Gacha";
    internal const string m_orgSphereObjectSilver = "Gacha3D/m_orgSphereObjectSilver";
    internal const string m_orgSphereObjectGold = "Gacha3D/m_orgSphereObjectGold";

    [Template]
    static void Build(SceneObject root, Gacha3DSphereManager ring)
    {
        var layer = Layers.Named(LayerName);
        ring.m_Axis = new SceneObject("Axis", root) { LocalEulerAngles = new(-6, 0, 8) };
        ring.m_CameraLookAt = new SceneObject("LookAt", root) { LocalPosition = new(0, -1.2f, 0) };
        // High enough that the ring reads open at its ends, where a low eye sees two balls one behind the other.
        var eye = new SceneObject("Camera", root) { LocalPosition = new(0, 8, -8.6f) };
        ring.m_Camera = eye.Add<Camera>(camera =>
            (camera.FieldOfView, camera.LayerMask, camera.Clear, camera.Background, camera.Enabled) = (
                40,
                1 << layer,
                CameraClear.Color,
                Color.Clear,
                false
            )
        );
        ring.m_bloom = eye.Add<BloomEffect>(bloom => (bloom.Threshold, bloom.Intensity) = (0.6f, 1));
    }
}
