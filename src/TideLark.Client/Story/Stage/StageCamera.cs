namespace TideLark.Story;

/// <summary>Makes the cameras of the stage, each of which draws before those that show its picture.</summary>
public static class StageCamera
{
    public const float FigureDepth = -40;
    public const float FocusDepth = -30;
    public const float GroupDepth = -20;
    public const float FinalDepth = -10;

    /// <summary>Adds the child "Camera". It sees no layer: only its own canvas or figure reaches its picture.</summary>
    public static Camera Add(SceneObject parent, float depth, Color background) =>
        SceneObject
            .Draft("Camera")
            .Enter(parent)
            .Add<Camera>(camera =>
            {
                (camera.Orthographic, camera.OrthographicSize) = (true, 1);
                (camera.LayerMask, camera.Depth, camera.Background) = (0, depth, background);
            });

    /// <summary>Adds the child "Canvas", which the camera draws.</summary>
    public static Canvas AddCanvas(SceneObject parent, Camera camera) =>
        SceneObject
            .Draft("Canvas")
            .Enter(parent)
            .Add<Canvas>(canvas => (canvas.Camera, canvas.IsStage, canvas.ReceivesInput) = (camera, true, false));
}
