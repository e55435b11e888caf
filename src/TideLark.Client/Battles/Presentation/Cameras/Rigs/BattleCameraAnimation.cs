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

    /// <summary>
    /// The blend's own angle, eased toward the rig's. The camera's may have opened past it to hold the party, and easing
    /// from that would carry the opening on and drop it at once when the blend ends.
    /// </summary>
    float m_blendFieldOfView;

    /// <summary>
    /// The step back that holds the party, eased from frame to frame through the flight and its held pose: taken afresh
    /// each frame, it would follow each member's run at many times its pace, and stop dead when the member stops.
    /// </summary>
    readonly BattleFraming.StepEase m_back = new();

    /// <summary>
    /// The turn toward the chimeras, eased from frame to frame through the flight and its held pose as the step back is,
    /// so that the view comes round to them as they come into its shot, rather than swing at once.
    /// </summary>
    readonly BattleFraming.TurnEase m_turn = new();

    /// <summary>
    /// Whether the flight turns toward the chimeras: one that cuts in at the wave's opening, whose first pose is the first
    /// the player sees of the fight. One that blends in from the last wave's ground keeps to its own aim.
    /// </summary>
    bool m_turnsToFoes;
    float m_interpolateTime;
    float m_maxInterpolateTime;
    Animator m_cameraAnimator = null!;
    Action? m_state;
    Action? m_callback;
    Action? m_skipCallback;
    bool m_isHolding;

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
        m_blendFieldOfView = camera.FieldOfView;
        (m_interpolateTime, m_maxInterpolateTime) = (time, timeMax);
        (m_callback, m_skipCallback) = (callback, skipCallback);
        m_isHolding = false;
        m_back.Reset(isCut: timeMax <= 0);
        m_turn.Reset(isCut: timeMax <= 0);
        m_turnsToFoes = timeMax <= 0;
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
        m_isHolding = true;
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
        if (BattleManager.Instance.IsPause)
            return;
        if (m_state is not null)
            m_state();
        else if (m_isHolding)
            Hold();
    }

    /// <summary>
    /// Keeps the flight's last pose until other camera work takes the camera over, fitted each frame to the party and the
    /// chimeras as they stand now: the wave's words and the party's passives may keep it there for seconds, while the
    /// last of the party runs in or a knocked chimera is set back on its feet.
    /// </summary>
    void Hold()
    {
        if (
            BattleCameraManager.Instance is not { IsFieldIdle: false, IsFieldFraming: false, IsSpecialCamera: false }
            || !BattleCharacterManager.IsInstance
            || !BattleCharacterManager.Instance.IsAliveEnemy()
            || BattleWaveManager.Instance is { CurrentRoutine: Battle.Routine.WinWait or Battle.Routine.Win }
        )
        {
            m_isHolding = false;
            return;
        }
        var view = m_camera.Object;
        view.LocalPosition = Object.LocalPosition;
        view.LocalRotation = Aim;
        Frame(view, Lens, withEnemies: true);
    }

    /// <summary>
    /// The rig's lens as it was framed: a narrower window holds what the flight holds by stepping back along the view
    /// for it, as far as the scenery leaves room, rather than open up to see as wide as the window it was framed for.
    /// Opened up, the flight would show the party far and small, above and below it as much again.
    /// </summary>
    CameraLens Lens => CameraLens.AsFramed(Object, NearClipPlane, FarClipPlane, FOVPlane);

    void Frame(SceneObject view, CameraLens lens, bool withEnemies)
    {
        var (step, fieldOfView) = BattleFraming.Fit(
            view,
            lens.FieldOfView,
            BattleFraming.FlightMargin,
            BattleFraming.BackOffMax,
            withEnemies,
            m_back
        );
        view.Position += step;
        TurnToFoes(view, fieldOfView);
        (lens with { FieldOfView = fieldOfView }).ApplyTo(m_camera);
    }

    void StateIdleUpdate()
    {
        var view = m_camera.Object;
        var lens = Lens;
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
            m_blendFieldOfView = Maths.Lerp(m_blendFieldOfView, lens.FieldOfView, LensBlend);
            lens = lens with { FieldOfView = m_blendFieldOfView };
        }
        else
        {
            view.LocalPosition = Object.LocalPosition;
            view.LocalRotation = Aim;
        }
        Frame(view, lens, withEnemies: false);
    }

    /// <summary>
    /// Turns the view, as it stands once it has stepped back for the party, toward the chimeras where they stand past its
    /// sides, as far as the party stays inside.
    /// </summary>
    void TurnToFoes(SceneObject view, float fieldOfView)
    {
        if (m_turnsToFoes)
            view.RotateAround(view.Position, Vector3.Up, m_turn.Follow(BattleFraming.TurnToFoes(view, fieldOfView)));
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
