/*
 * Runs the ring from its creation to the switch to the results. Create builds the balls and leaves
 * the ring inactive; CameraInit starts the filming and the time limit, and EnableSwipe lets the
 * ring move. The touch handlers and Tick turn the pointer's path into a velocity, which the balls
 * read through GetAngularVelocity together with TimeScale. As balls are reported gone the list
 * empties, and FadeOut then sends the Result command, as it does when time runs out.
 */
namespace TideLark.Gacha;

/// <summary>The ring of silver and gold balls that the player spins; each opens as it passes the line.</summary>
public sealed partial class Gacha3DSphereManager : Component
{
    internal const float FullTurn = 360;

    /// <summary>
    /// One degree past the line at 50 where balls open, so that the first ball placed does not open
    /// at once.
    /// </summary>
    const float GachaInitialDegreeOffset = 51;

    /// <summary>How far the regular flick direction turns from the left towards the bottom.</summary>
    public const float m_flick_degree = 20;
    const float m_IntensityInitValue = 6;
    const int m_IntensityFadeFrameCount = 30;
    const float FlickRatio = 2.5f;
    const float LastBallEnd = 1;
    const float CameraTweenDelay = 1.5f;
    const float BallDestroyDelay = 0.1f;

    readonly List<Gacha3DObjectController> m_listSphere = [];

    [Wired]
    SceneObject m_Axis = null!;

    [Wired]
    SceneObject m_CameraLookAt = null!;

    [Wired]
    Camera m_Camera = null!;

    [Wired]
    BloomEffect m_bloom = null!;

    LerpSpeedChangeType m_lerpChangeType = LerpSpeedChangeType.SSROnly;
    /// <summary>
    /// Seconds from CameraInit until the scene ends even if balls are left; zero or less means no
    /// limit.
    /// </summary>
    float m_AutoAnimationEndTimeSecond = 30;
    float m_SwipeMoveRatio = 1.2f;
    float m_SwipeDeltaVelocityMax = 10;
    float m_FlickVelocityMax = 20;
    Vector2 m_SwipeDeltaVelocity;
    Vector2 m_FlickVelocity;

    // The left unit vector turned by the flick angle: a drag to the lower left spins the ring.
    Vector2 m_FlickRegularVector =
        -new Vector2(
            MathF.Cos(float.DegreesToRadians(m_flick_degree)),
            MathF.Sin(float.DegreesToRadians(m_flick_degree))
        ) * 25;
    Vector2 m_flickEndPoint;
    Vector3 m_initAxisRight;
    Vector3 m_initAxisPosition;
    float m_angularVelocity;
    bool m_isPressed;
    bool m_swipeEnabled;
    bool m_isStarted;

    /// <summary>Which prizes slow the spin: only the top rarity, or every one that is not a new card too.</summary>
    public enum LerpSpeedChangeType
    {
        SSROnly,
        AllButNew,
    }

    public bool IsFlicking => m_isPressed;
    public LerpSpeedChangeType lerpChangeType => m_lerpChangeType;
    public SceneObject Axis => m_Axis;
    public Camera Camera => m_Camera;
    public RenderTarget? Picture => m_Camera.Target;

    public float AngularVelocity
    {
        get => m_angularVelocity;
        set => m_angularVelocity = value;
    }

    public static Gacha3DSphereManager Create(List<GachaPlayView.GachaResultData> results)
    {
        var ring = Templates.Instantiate<Gacha3DSphereManager>();
        // Stays inactive until the caller shows it. The render target made next belongs to the
        // ring, which releases it in Destroyed.
        ring.Object.SetActive(false);
        ring.m_Camera.Target = ResourceManager.CreateOutGameRenderTexture(1280, 720);
        ring.Init(results);
        return ring;
    }

    public IReadOnlyList<Gacha3DObjectController> GetSphereList() => m_listSphere;

    public static bool IsGachaShpereOpenable() => true;

    public void Init(List<GachaPlayView.GachaResultData> results)
    {
        m_listSphere.Clear();
        for (var index = 0; index < results.Count; index++)
        {
            // The results go in backwards so that they open in draw order. With ten, the first
            // result gets the last place, 51 + 324 = 375 degrees, which is 15, and opens after 35
            // degrees of turning; the last result starts at 51 and needs 359.
            var result = results[results.Count - 1 - index];
            var isGold = result.draw_view_type is MasterGachaDrawViewType.GoldCard or MasterGachaDrawViewType.GoldMedal;
            var ball = Templates.Instantiate<Gacha3DObjectController>(
                isGold ? m_orgSphereObjectGold : m_orgSphereObjectSilver,
                m_Axis
            );
            ball.Object.SetActive(true);
            ball.Init(result, index * FullTurn / results.Count + GachaInitialDegreeOffset);
            m_listSphere.Add(ball);
        }
    }

    public void CameraInit()
    {
        // The enabled camera also marks the scene as running: FadeOut does nothing unless it is
        // on.
        m_Camera.Enabled = true;
        StartTask(FadeInEffect());
        if (m_AutoAnimationEndTimeSecond > 0)
            After(m_AutoAnimationEndTimeSecond, () => FadeOut());
        After(CameraTweenDelay, StartCameraTween);
    }

    public void Show() => CameraInit();

    public void EnableSwipe() => m_swipeEnabled = true;

    public void DisableSwipe() => m_swipeEnabled = false;

    /// <summary>
    /// Clearing both velocities stops a spinning ring under the finger until it drags.
    /// </summary>
    public void TouchDownHandler() =>
        (m_isPressed, m_SwipeDeltaVelocity, m_FlickVelocity, m_flickEndPoint) = (true, default, default, GetTouchPos());

    public void TouchUpHandler()
    {
        // The flick is taken from the last drag step, so this comes before that step is cleared. A
        // step of 5 pixels the regular way becomes 6, and 15 on release; steps above 8 pixels
        // reach the limit of 20. Nothing wears the flick down, so the ring keeps that speed until
        // the next press.
        m_FlickVelocity = Limited(m_SwipeDeltaVelocity * FlickRatio, m_FlickVelocityMax);
        m_SwipeDeltaVelocity = default;
        m_Vector3Swing = ToVector3(m_FlickVelocity.Normalized);
        m_curSwingAmplitude = Math.Clamp(m_FlickVelocity.Length(), 0, m_swingAmplitudeMax);
        // A flick against the regular direction gives 0 here, so it makes no sound and does not
        // turn the ring.
        if (GetAngularVelocity() > 0)
            GachaPlayView.PlaySE("se_flickball");
        m_isPressed = false;
    }

    /// <summary>Degrees a frame: how far the drag and the flick go the regular way.</summary>
    public float GetAngularVelocity() =>
        Math.Max(0, Vector2.Dot(m_FlickRegularVector, m_FlickVelocity + m_SwipeDeltaVelocity * m_SwipeMoveRatio));

    public void OnSphereDisable(Gacha3DObjectController ball)
    {
        m_listSphere.Remove(ball);
        if (m_listSphere.Count == 0)
        {
            // With no balls left the time limit is dropped, and the scene ends one second later
            // instead.
            CancelTimers();
            After(LastBallEnd, () => FadeOut());
        }
        ball.Object.Destroy(BallDestroyDelay);
    }

    /// <summary>For a layout that tells of a ball gone by an event of its own.</summary>
    public void OnDispensed(Gacha3DObjectController ball)
    {
        m_listSphere.Remove(ball);
        if (m_listSphere.Count == 0 && TLTransitionManager.Instance.CurrentScene?.Current is GachaPlayView view)
            view.DoGachaCommand(GachaCmd.HideMovie);
    }

    /// <summary>Ends the 3D scene, once.</summary>
    public bool FadeOut()
    {
        // The time limit and the last ball can both lead here, and this check lets only the first
        // send the Result command.
        if (!m_Camera.Enabled)
            return false;
        m_Camera.Enabled = false;
        if (TLTransitionManager.Instance.CurrentScene?.Current is GachaPlayView view)
            view.DoGachaCommand(GachaCmd.Result);
        return true;
    }

    /// <summary>
    /// Gives -180 to 180 degrees: 0 along X, 90 along Z. Height plays no part, so bobbing does not
    /// disturb the angle.
    /// </summary>
    public static float GetAzimuthDegree(Vector3 v) => float.RadiansToDegrees(MathF.Atan2(v.Z, v.X));

    public static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    public static Vector3 ToVector3(Vector2 v) => new(v.X, v.Y, 0);

    public static bool IsTouched() => UserInput.IsPointerDown;

    /// <summary>The first touch in screen pixels, y up; the mouse stands in for it.</summary>
    public static Vector2 GetTouchPos() => IsTouched() ? UserInput.Pointer : default;

    // The ring's camera holds the place that the entrance left it in; nothing moves it afterwards.
    static void StartCameraTween() { }

    protected override void Tick()
    {
        if (!m_isStarted)
            StartRing();
        m_Camera.Object.LookAt(m_CameraLookAt.Position);
        // Before EnableSwipe the first ease is never advanced, so TimeScale stays 0 and the balls
        // stand still. Once enabled, the scale climbs to 1 over 30 frames.
        if (!m_swipeEnabled)
            return;
        if (m_isPressed)
        {
            var touch = GetTouchPos();
            m_SwipeDeltaVelocity = Limited((touch - m_flickEndPoint) * m_SwipeMoveRatio, m_SwipeDeltaVelocityMax);
            // Moving the reference point each frame makes the velocity a distance per frame. A
            // finger held still therefore gives 0, and releasing it then flicks nothing.
            m_flickEndPoint = touch;
        }
        MoveAxis(TimeScale);
        m_timeScaleLerp.Lerp();
    }

    protected override void Destroyed() => m_Camera.Target?.Release();

    /// <summary>
    /// A zero vector is never above the limit, so it is returned as it is and not normalized.
    /// </summary>
    static Vector2 Limited(Vector2 velocity, float most) =>
        velocity.Length() > most ? Vector2.Normalize(velocity) * most : velocity;

    void StartRing()
    {
        m_isStarted = true;
        m_timeScaleLerp = new(0, 1, 1, null);
        m_FlickVelocity = default;
        // The vector is 25 long as declared. At length 1 the dot product in GetAngularVelocity
        // gives just the part of the movement that goes the regular way.
        m_FlickRegularVector = m_FlickRegularVector.Normalized;
        (m_initAxisRight, m_initAxisPosition) = (m_Axis.Right, m_Axis.LocalPosition);
    }

    IEnumerator<Wait> FadeInEffect()
    {
        GachaPlayView.PlaySE("se_appear_ball");
        m_bloom.Intensity = m_IntensityInitValue;
        while (m_bloom.Intensity > 1)
        {
            yield return Wait.Frame;
            // Each frame takes off 5/30, so the glow falls from 6 to 1 in about 30 frames;
            // Math.Max stops it at exactly 1 and ends the loop.
            m_bloom.Intensity = Math.Max(1, m_bloom.Intensity - (m_IntensityInitValue - 1) / m_IntensityFadeFrameCount);
        }
    }
}
