namespace TideLark.Battles.Presentation;

/// <summary>The map's animated rig: the camera blends into its flight at each wave, then follows it.</summary>
public sealed class BattleCameraAnimation : Component
{
    public const int OpeningFlight = 1;
    public const int ArenaFlight = 4;
    public const int BossFlight = 100;

    const float NearClipPlane = 1;
    const float FarClipPlane = 1;
    const float FOVPlane = 1;
    const float LensBlend = 0.1f;
    const float HalfTurn = 180;
    const float FullTurn = 360;

    // The party is held a little inside the picture's sides; the camera backs off no further than this for it, keeps
    // this far from the scenery behind, and opens no wider than this.
    const float PartyMargin = 1.2f;
    const float PartyBackOffMax = 12;
    const float SceneryRoom = 1.5f;
    const float PartyFieldOfViewMax = 90;

    /// <summary>
    /// The party's sides and the parts of one body, kept for the next frame's fit. The parts are let go after each body:
    /// the last of them would keep the whole battle alive after it.
    /// </summary>
    static readonly List<(float Across, float Depth)> s_sides = [];
    static readonly List<MeshRenderer> s_parts = [];

    static readonly Dictionary<int, string> MotionNameList = new()
    {
        [OpeningFlight] = "Wave1",
        [2] = "Wave2",
        [3] = "Wave3",
        [ArenaFlight] = "Wave4",
        [BossFlight] = "Boss1",
    };

    Camera m_camera = null!;
    Vector3 m_cameraStartPos;
    Quaternion m_cameraStartQuaternion = Quaternion.Identity;
    float m_interpolateTime;
    float m_maxInterpolateTime;
    Animator m_cameraAnimator = null!;
    Action? m_state;
    Action? m_callback;
    Action? m_skipCallback;

    public float Speed
    {
        get => m_cameraAnimator.Speed;
        set => m_cameraAnimator.Speed = value;
    }

    /// <summary>True once the flight is OVER.</summary>
    public bool IsAnimation => m_state is null && m_cameraAnimator.NormalizedTime >= 1;

    public float GetInterpolateTime => m_interpolateTime;
    public float GetInterpolateTimeMax => m_maxInterpolateTime;

    /// <summary>The rig's first child aims the camera.</summary>
    Quaternion Aim => (Object.Children.Count > 0 ? Object.Children[0] : Object).Rotation;

    /// <summary>Starts a flight in place of any other. An unknown number starts none and never calls back.</summary>
    public void StartCameraAnimationTracking(
        int number,
        Camera camera,
        float time,
        float timeMax,
        Action? callback,
        Action? skipCallback
    )
    {
        m_camera = camera;
        m_cameraStartPos = camera.Object.LocalPosition;
        m_cameraStartQuaternion = camera.Object.Rotation;
        (m_interpolateTime, m_maxInterpolateTime) = (time, timeMax);
        (m_callback, m_skipCallback) = (callback, skipCallback);
        if (!MotionNameList.TryGetValue(number, out var trigger))
            return;
        m_cameraAnimator.SetTrigger(trigger);
        m_state = StateIdleUpdate;
        m_state();
    }

    // The rig's clips raise these three by name.
    public void OnMotionStart() { }

    public void OnSkipEvent() => Callbacks.CallOnce(ref m_skipCallback);

    public void OnMotionEnd()
    {
        m_state = null;
        Callbacks.CallOnce(ref m_skipCallback);
        Callbacks.CallOnce(ref m_callback);
    }

    protected override void Created()
    {
        m_cameraAnimator = Object.GetOrAdd<Animator>();
        Object.Get<RigCameraConverter>()?.Remove();
    }

    protected override void LateTick()
    {
        if (!BattleManager.Instance.IsPause)
            m_state?.Invoke();
    }

    void StateIdleUpdate()
    {
        var view = m_camera.Object;
        var lens = CameraLens.OfRig(Object, NearClipPlane, FarClipPlane, FOVPlane);
        if (m_interpolateTime > 0)
        {
            m_interpolateTime -= FrameClock.Delta;
            var rate = (m_maxInterpolateTime - m_interpolateTime) / m_maxInterpolateTime;
            view.LocalPosition = BattleUtility.QuadraticCurve(m_cameraStartPos, Object.LocalPosition, rate);
            var (from, to) = (m_cameraStartQuaternion.EulerAngles, Aim.EulerAngles);
            view.Rotation = Quaternion.Euler(
                Turn(from.X, to.X, rate),
                Turn(from.Y, to.Y, rate),
                Turn(from.Z, to.Z, rate)
            );
            lens = lens with { FieldOfView = Maths.Lerp(m_camera.FieldOfView, lens.FieldOfView, LensBlend) };
        }
        else
        {
            view.LocalPosition = Object.LocalPosition;
            view.LocalRotation = Aim;
        }
        var (back, fieldOfView) = FitParty(view, lens.FieldOfView);
        view.Position -= view.Forward * back;
        (lens with { FieldOfView = fieldOfView }).ApplyTo(m_camera);
    }

    /// <summary>
    /// How far the camera backs off along its view, and the upright angle it opens to, to hold the sides of every body
    /// in the party inside the picture of this window: a flight framed for a wider window, or one that passes close by,
    /// steps back for the party's outermost members rather than cut them at the screen's edge, and where the map's
    /// scenery stands behind it, opens up for what is left.
    /// </summary>
    static (float Back, float FieldOfView) FitParty(SceneObject view, float fieldOfView)
    {
        if (!BattleCharacterManager.IsInstance || fieldOfView <= 0)
            return (0, fieldOfView);
        var sideways = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * Display.Aspect / PartyMargin;
        var sides = PartySides(view);
        var back = 0f;
        foreach (var (across, depth) in sides)
            back = Math.Max(back, across / sideways - depth);
        back = Math.Min(back, PartyBackOffMax);
        if (back > 0 && BattleStageManager.IsInstance && BattleStageManager.Instance.HasScenery)
        {
            var reach = BattleStageManager.Instance.OpenReach(
                new Ray(view.Position, -view.Forward),
                back + SceneryRoom
            );
            back = Math.Clamp(reach - SceneryRoom, 0, back);
        }
        var widest = 0f;
        foreach (var (across, depth) in sides)
            widest = Math.Max(widest, across / (depth + back));
        var upright = 2 * MathF.Atan(widest * PartyMargin / Display.Aspect) * Maths.RadiansToDegrees;
        return (back, Math.Clamp(upright, fieldOfView, Math.Max(fieldOfView, PartyFieldOfViewMax)));
    }

    /// <summary>
    /// How far the outer sides of each body in the party lie from the view's middle, and ahead of the eye: those of its
    /// radius, and the corners of the boxes around the parts of its model as they are posed now, so that what reaches
    /// past the radius, as a ponytail or a cape swung out in the run, is held too.
    /// </summary>
    static List<(float Across, float Depth)> PartySides(SceneObject view)
    {
        var sides = s_sides;
        sides.Clear();
        var (eye, forward, right) = (view.Position, view.Forward, view.Right);
        foreach (var unit in BattleCharacterManager.Instance.GetPlayerObjects())
        {
            // A support unit runs in from afar, and is not waited for.
            if (unit.SupportCameraWait > 0 || unit.CharacterAgent is not { } agent || !agent.Exists())
                continue;
            // One behind the eye is not in this shot, which looks away from it.
            var offset = agent.Object.Position - eye;
            var depth = Vector3.Dot(offset, forward);
            if (depth <= 0)
                continue;
            sides.Add((MathF.Abs(Vector3.Dot(offset, right)) + unit.CharacterData.BodyRadius, depth));
            s_parts.Clear();
            agent.Object.CollectInChildren(s_parts);
            foreach (var part in s_parts)
            {
                if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is null)
                    continue;
                var (low, high) = (part.WorldBounds.Min, part.WorldBounds.Max);
                for (var corner = 0; corner < 8; corner++)
                {
                    var point = new Vector3(
                        (corner & 1) == 0 ? low.X : high.X,
                        (corner & 2) == 0 ? low.Y : high.Y,
                        (corner & 4) == 0 ? low.Z : high.Z
                    );
                    var reach = point - eye;
                    var ahead = Vector3.Dot(reach, forward);
                    if (ahead > 0)
                        sides.Add((MathF.Abs(Vector3.Dot(reach, right)), ahead));
                }
            }
            s_parts.Clear();
        }
        return sides;
    }

    /// <summary>Blends two angles the short way round.</summary>
    static float Turn(float from, float to, float rate)
    {
        if (to - from >= HalfTurn)
            to -= FullTurn;
        else if (from - to >= HalfTurn)
            from -= FullTurn;
        return BattleUtility.QuadraticCurve(from, to, rate);
    }
}
