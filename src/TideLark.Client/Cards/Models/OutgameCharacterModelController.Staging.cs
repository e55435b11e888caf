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

    /// <summary>The joint that a figure hangs its head from: face, hair and hat.</summary>
    const string HeadJoint = "Head";

    /// <summary>The joints of the upper arms, whose parts make the figure's shoulders.</summary>
    static readonly string[] ShoulderJoints = ["LeftArm", "RightArm"];

    /// <summary>
    /// The box in the world that the model takes as it is drawn, weapon and all, through every pose of the motions. Empty
    /// before the model has loaded.
    /// </summary>
    public Bounds DrawnBounds(params MotionType[] motions) => Drawn(static _ => true, float.MinValue, motions);

    /// <summary>
    /// The box in the world that the model can take as it is drawn, weapon and all, through every pose of the motions and
    /// at every turn about its upright axis: whatever it holds out to one side or toward the eye sweeps round that axis
    /// as a player turns it. Empty before the model has loaded.
    /// </summary>
    public Bounds TurnedBounds(params MotionType[] motions) =>
        Drawn(static _ => true, float.MinValue, motions, anyTurn: true);

    /// <summary>
    /// The box in the world of what a close look at the figure shows whole, through every pose of the motions and at
    /// every turn about its upright axis: the shoulders, and the head, its hair and hat down to the shoulders' foot; long
    /// hair goes on below. Empty before the model has loaded, or where it has no such parts.
    /// </summary>
    public Bounds HeadAndShouldersBounds(params MotionType[] motions)
    {
        var shoulders = Drawn(IsShoulder, float.MinValue, motions, anyTurn: true);
        var head = Drawn(
            IsHead,
            shoulders.Size == Vector3.Zero ? float.MinValue : shoulders.Min.Y,
            motions,
            anyTurn: true
        );
        return shoulders.Size == Vector3.Zero ? head
            : head.Size == Vector3.Zero ? shoulders
            : Bounds.Around([head.Min, head.Max, shoulders.Min, shoulders.Max]);

        static bool IsShoulder(MeshRenderer part) =>
            part.Object.Parent is { } joint && ShoulderJoints.Contains(joint.Name);

        static bool IsHead(MeshRenderer part)
        {
            for (var joint = part.Object.Parent; joint is not null; joint = joint.Parent)
                if (joint.Name == HeadJoint)
                    return true;
            return false;
        }
    }

    /// <summary>
    /// Has the swinging hair and cloth hang afresh from where the model stands now, as they do at rest: after a jump
    /// they would trail from where it stood, and a tail flew up over the head as the model came on.
    /// </summary>
    public void SettleSwings()
    {
        if (TransformForModel is { } model)
            foreach (var swings in model.GetAllInChildren<SpringBoneManager>())
                swings.Reset();
    }

    /// <summary>
    /// The box of the chosen parts' corners that lie above a height, through every pose of the motions, the swinging
    /// hair and cloth hanging at rest in each as they come to in play; the animators start their first motion over
    /// afterwards, posed at once, and the swings hang afresh.
    /// </summary>
    /// <remarks>
    /// At any turn, each corner counts as the circle that it runs round the axis that a drag turns the model on, its
    /// own upright axis: the box is taken in the model's frame, then set in the world.
    /// </remarks>
    Bounds Drawn(Func<MeshRenderer, bool> parts, float floor, MotionType[] motions, bool anyTurn = false)
    {
        if (TransformForModel is not { } model)
            return default;
        var toWorld = Object.LocalToWorld;
        Matrix4x4? axis = anyTurn && Matrix4x4.Invert(toWorld, out var toModel) ? toModel : null;
        Animator[] animators =
        [
            .. MyAnimator is { } costume ? [costume] : Array.Empty<Animator>(),
            .. MyWepAnimatorList,
        ];
        var swings = model.GetAllInChildren<SpringBone>();
        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var motion in motions)
            for (var pose = 0; pose < PosesPerMotion; pose++)
            {
                Pose(animators, StateOf(motion), (float)pose / PosesPerMotion);
                foreach (var swing in swings)
                {
                    swing.SetReset();
                    swing.UpdateSpring(isPause: true);
                }
                foreach (var part in model.GetAllInChildren<MeshRenderer>())
                    if (part is { Enabled: true, Mesh: { } mesh } && part.Object.ActiveInHierarchy && parts(part))
                        (low, high) = Around(part, mesh, floor, axis, low, high);
            }
        if (motions.Length > 0)
            Pose(animators, StateOf(motions[0]), 0);
        swings.ForEach(swing => swing.SetReset());
        if (low.X > high.X)
            return default;
        return axis is null
            ? new Bounds((low + high) / 2, high - low)
            : Bounds.Around(
                Enumerable
                    .Range(0, 8)
                    .Select(corner =>
                        Vector3.Transform(
                            low + (high - low) * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1),
                            toWorld
                        )
                    )
            );

        // The corners themselves, as a turned part's box reaches well past a thin blade held aslant.
        static (Vector3, Vector3) Around(
            MeshRenderer part,
            Mesh mesh,
            float floor,
            Matrix4x4? axis,
            Vector3 low,
            Vector3 high
        )
        {
            if (mesh.Vertices.Length == 0)
                return axis is null
                    ? (Vector3.Min(low, part.WorldBounds.Min), Vector3.Max(high, part.WorldBounds.Max))
                    : Swept(part.WorldBounds.Min, Swept(part.WorldBounds.Max, (low, high)));
            var toWorld = part.Object.LocalToWorld;
            foreach (var vertex in mesh.Vertices)
            {
                var point = Vector3.Transform(vertex.Position, toWorld);
                if (point.Y < floor)
                    continue;
                (low, high) = axis is null
                    ? (Vector3.Min(low, point), Vector3.Max(high, point))
                    : Swept(point, (low, high));
            }
            return (low, high);

            // The circle that a point runs round the axis on.
            (Vector3, Vector3) Swept(Vector3 point, (Vector3 Low, Vector3 High) box)
            {
                var local = Vector3.Transform(point, axis!.Value);
                var reach = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
                return (
                    Vector3.Min(box.Low, new Vector3(-reach, local.Y, -reach)),
                    Vector3.Max(box.High, new Vector3(reach, local.Y, reach))
                );
            }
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
    /// Where an orthographic camera shows a box of the world in its viewport (0 to 1, up positive), as offsets from the
    /// spot where the middle of its view lands, at a size of 1: the size divides every offset alike, so at size s the box
    /// covers this rectangle divided by s, about the lens's centre.
    /// </summary>
    public static Rect ReachOf(Camera camera, Bounds world)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = world.Min + world.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2 & 1);
            var offset = (camera.WorldToViewport(point).AsVector2() - camera.LensCentre) * camera.OrthographicSize;
            (low, high) = (Vector2.Min(low, offset), Vector2.Max(high, offset));
        }
        return Rect.FromCorners(low, high);
    }
}
