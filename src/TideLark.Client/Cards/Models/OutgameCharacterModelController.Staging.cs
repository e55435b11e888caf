namespace TideLark.Cards;

// Placing a model behind the interface, and filming it for an image.
partial class OutgameCharacterModelController
{
    /// <summary>A place midway between the background and the interface, for a point of the interface.</summary>
    public static Vector3 GetUIPositionToModelPosition(Vector3 uiPosition)
    {
        var screens = TLTransitionManager.Instance;
        var eye = screens.UICamera.Object.Position;
        var ray = new Ray(eye, screens.UICamera.WorldToViewport(uiPosition) - eye);
        var middle = (DepthOf(TLTransitionManager.CanvasType.BG) + DepthOf(TLTransitionManager.CanvasType.UI)) / 2;
        var distance = (middle - eye.Z) / ray.Direction.Z;
        return float.IsFinite(distance) && distance > 0 ? ray.At(distance) * new Vector3(0.5f, 0.5f, 1) : Vector3.Zero;

        float DepthOf(TLTransitionManager.CanvasType canvas) => screens.GetCanvasTransform(canvas).Position.Z;
    }

    /// <summary>The camera sees the default layer only, so move the model there once it has loaded.</summary>
    public static Camera CreateCharaRenderOrthoCamera(
        int texW,
        int texH,
        float orthoSize,
        float nearClipPlane,
        float farClipPlane
    ) =>
        new SceneObject("OutgameCharacterRenderCamera") { Layer = Layers.Named("SubPlayer") }.Add<Camera>(camera =>
        {
            (camera.Near, camera.Far) = (nearClipPlane, farClipPlane);
            (camera.Orthographic, camera.OrthographicSize) = (true, orthoSize);
            (camera.Clear, camera.Background) = (CameraClear.Color, Color.Clear);
            camera.LayerMask = 1 << Layers.Default;
            camera.Target = ResourceManager.CreateOutGameRenderTexture(texW, texH);
        });

    public static void DestroyCharaRenderOrthoCamera(Camera? camera)
    {
        if (!camera.Exists())
            return;
        camera.Target?.Release();
        camera.Target = null;
        camera.Object.Hidden().Destroy();
    }

    /// <summary>How many poses of a motion are looked at for the room that it takes.</summary>
    const int PosesPerMotion = 12;

    /// <summary>
    /// The box in the world that the model takes as it is drawn, weapon and all, through every pose of the motions; the
    /// animators start their first motion over afterwards, posed at once. Empty before the model has loaded.
    /// </summary>
    public Bounds DrawnBounds(params MotionType[] motions)
    {
        if (TransformForModel is not { } model)
            return default;
        Animator[] animators =
        [
            .. MyAnimator is { } costume ? [costume] : Array.Empty<Animator>(),
            .. MyWepAnimatorList,
        ];
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var motion in motions)
            for (var pose = 0; pose < PosesPerMotion; pose++)
            {
                Pose(animators, StateOf(motion), (float)pose / PosesPerMotion);
                foreach (var part in model.GetAllInChildren<MeshRenderer>())
                    if (part is { Enabled: true, Mesh: { } mesh } && part.Object.ActiveInHierarchy)
                        (low, high) = Around(part, mesh, low, high);
            }
        if (motions.Length > 0)
            Pose(animators, StateOf(motions[0]), 0);
        return low.X > high.X ? default : new Bounds((low + high) / 2, high - low);

        // The corners themselves, as a turned part's box reaches well past a thin blade held aslant.
        static (Vector3, Vector3) Around(MeshRenderer part, Mesh mesh, Vector3 low, Vector3 high)
        {
            if (mesh.Vertices.Length == 0)
                return (Vector3.Min(low, part.WorldBounds.Min), Vector3.Max(high, part.WorldBounds.Max));
            var toWorld = part.Object.LocalToWorld;
            foreach (var vertex in mesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toWorld);
                (low, high) = (Vector3.Min(low, point), Vector3.Max(high, point));
            }
            return (low, high);
        }

        static void Pose(Animator[] animators, string state, float normalizedTime)
        {
            foreach (var animator in animators)
            {
                animator.Play(state, normalizedTime);
                animator.Sample();
            }
        }
    }

    /// <summary>
    /// The least orthographic size at which a camera shows a box of the world wholly inside a part of its picture:
    /// the camera's size scales every point's offset from the picture's middle alike, so the size is the current one
    /// times the farthest that a corner lies out, as a share of the room on its side.
    /// </summary>
    /// <param name="shown">The part of the picture, in the camera's viewport (0 to 1, up positive).</param>
    public static float SizeToShow(Camera camera, Bounds world, Rect shown)
    {
        var (low, high) = (shown.Min - new Vector2(0.5f), shown.Max - new Vector2(0.5f));
        var reach = 0f;
        for (var corner = 0; corner < 8; corner++)
        {
            var point = world.Min + world.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1);
            var offset = camera.WorldToViewport(point).AsVector2() - new Vector2(0.5f);
            reach = Math.Max(reach, Math.Max(Share(offset.X, low.X, high.X), Share(offset.Y, low.Y, high.Y)));
        }
        return camera.OrthographicSize * reach;

        // A side with no room past the middle holds nothing on it, whatever the size.
        static float Share(float offset, float low, float high) =>
            offset > 0 ? offset / Math.Max(high, 1e-3f)
            : offset < 0 ? offset / Math.Min(low, -1e-3f)
            : 0;
    }
}
