namespace TideLark.Home;

partial class SceneHome
{
    // From here the lobby's quest node lies in the hole that the tutorial cuts for it.
    static readonly Vector3 s_eye = new(0, 12.6f, -45.5f);
    static readonly Vector3 s_gaze = new(8, 0, 0);

    /// <summary>
    /// Where the view stands across the room on an arrival: further right than the tutorial's, so that the first view
    /// takes in the shop's stall at the right as well as the library's tank at the left, each sign clear of the side
    /// buttons and the beginner strip at either shape.
    /// </summary>
    public const float ArrivalEyeX = 7;

    [SceneTemplate(nameof(SceneHome))]
    static void Build(SceneObject root, SceneHome scene)
    {
        var eye = SceneObject
            .Draft(nameof(HomeCamera))
            .With<Camera>(camera =>
            {
                (camera.FieldOfView, camera.Near, camera.Far) = (30, 5, 200);
                (camera.Background, camera.LayerMask) = (Theme.Ink, 1 << root.Layer);
            })
            // At this rate the furniture keeps pace with the finger.
            .With(out scene.m_camera, camera => camera.ScrollRate = 1.1f);
        (eye.LocalPosition, eye.LocalEulerAngles) = (s_eye, s_gaze);
        root.Children(eye, SceneObject.Draft("Attach").As(out scene.m_goAttach));
    }

    /// <summary>A place in a plain grid for a node that the model lacks, so that its mode stays within reach.</summary>
    SceneObject StandIn(string name, int index) =>
        new(name, Object) { LocalPosition = new(index % 2 * 9 + 1, index / 2 * 3 + 2, 0) };
}
