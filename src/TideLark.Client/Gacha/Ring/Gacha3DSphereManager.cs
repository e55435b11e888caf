namespace TideLark.Gacha;

/// <summary>The ring of silver and gold balls that the player spins; each opens as it passes the line.</summary>
public sealed partial class Gacha3DSphereManager : Component
{
    internal const float FullTurn = 360;

    const float GachaInitialDegreeOffset = 51;
    const float m_SwipeMoveRatio = 1.2f;
    const float m_SwipeDeltaVelocityMax = 10;
    const float FlickRatio = 2.5f;
    const float m_FlickVelocityMax = 20;
    const float m_AutoAnimationEndTimeSecond = 30;
    const float m_flick_degree = 20;

    static readonly Vector2 m_FlickRegularVector = -new Vector2(
        MathF.Cos(float.DegreesToRadians(m_flick_degree)),
        MathF.Sin(float.DegreesToRadians(m_flick_degree))
    );

    readonly List<Gacha3DObjectController> m_listSphere = [];

    Action<GachaPlayView.GachaResultData, Vector2> m_opened = null!;
    Action m_ended = null!;
    SceneObject m_Axis = null!;
    Camera m_Camera = null!;
    Vector2 m_SwipeDeltaVelocity;
    Vector2 m_FlickVelocity;
    Vector2 m_flickEndPoint;
    bool m_swipeEnabled;

    public bool IsFlicking { get; private set; }
    public Texture? Picture => m_Camera.Target;

    /// <param name="opened">Told each prize, and where in the picture its ball was.</param>
    public static Gacha3DSphereManager Create(
        List<GachaPlayView.GachaResultData> results,
        Action<GachaPlayView.GachaResultData, Vector2> opened,
        Action ended
    )
    {
        var root = new SceneObject("Gacha ring");
        root.SetActive(false);
        var ring = root.Add<Gacha3DSphereManager>();
        (ring.m_opened, ring.m_ended) = (opened, ended);
        ring.Init(results);
        return ring;
    }

    public IReadOnlyList<Gacha3DObjectController> GetSphereList() => m_listSphere;

    public void CameraInit()
    {
        Object.SetActive(true);
        GachaPlayView.PlaySE("se_appear_ball");
        After(m_AutoAnimationEndTimeSecond, m_ended);
    }

    public void EnableSwipe() => m_swipeEnabled = true;

    public void TouchDownHandler() =>
        (IsFlicking, m_SwipeDeltaVelocity, m_FlickVelocity, m_flickEndPoint) = (
            true,
            default,
            default,
            UserInput.Pointer
        );

    public void TouchUpHandler()
    {
        (m_FlickVelocity, m_SwipeDeltaVelocity, IsFlicking) = (
            Limited(m_SwipeDeltaVelocity * FlickRatio, m_FlickVelocityMax),
            default,
            false
        );
        m_Vector3Swing = new Vector3(m_FlickVelocity, 0).Normalized;
        m_curSwingAmplitude = Math.Min(m_FlickVelocity.Length(), m_swingAmplitudeMax);
        if (GetAngularVelocity() > 0)
            GachaPlayView.PlaySE("se_flickball");
    }

    public float GetAngularVelocity() =>
        Math.Max(0, Vector2.Dot(m_FlickRegularVector, m_FlickVelocity + m_SwipeDeltaVelocity * m_SwipeMoveRatio));

    public void OnSphereDisable(Gacha3DObjectController ball)
    {
        var place = m_Camera.WorldToViewport(ball.Object.Position);
        m_opened(ball.m_GachaResultData, new(place.X, place.Y));
        m_listSphere.Remove(ball);
        ball.Object.Destroy(0.1f);
        if (m_listSphere.Count == 0)
            After(1, m_ended);
    }

    protected override void Tick()
    {
        if (!m_swipeEnabled)
            return;
        if (IsFlicking)
        {
            m_SwipeDeltaVelocity = Limited(
                (UserInput.Pointer - m_flickEndPoint) * m_SwipeMoveRatio,
                m_SwipeDeltaVelocityMax
            );
            m_flickEndPoint = UserInput.Pointer;
        }
        MoveAxis(TimeScale);
        m_timeScaleLerp.Lerp();
    }

    protected override void Destroyed() => m_Camera.Target?.Release();

    static Vector2 Limited(Vector2 velocity, float most) =>
        velocity.Length() > most ? Vector2.Normalize(velocity) * most : velocity;

    void Init(List<GachaPlayView.GachaResultData> results)
    {
        var layer = Layers.Named("Gacha");
        m_Axis = new SceneObject("Axis", Object) { LocalEulerAngles = new(-6, 0, 8) };
        var eye = new SceneObject("Camera", Object) { LocalPosition = new(0, 3.6f, -8.6f) };
        eye.LookAt(new(0, -0.4f, 0));
        m_Camera = eye.Add<Camera>(camera =>
        {
            (camera.FieldOfView, camera.LayerMask, camera.Clear, camera.Background) = (
                40,
                1 << layer,
                CameraClear.Color,
                Color.Clear
            );
            camera.Target = ResourceManager.CreateOutGameRenderTexture(1280, 720);
        });
        var toon = new Material(Shaders.Toon, "ball");
        for (var index = 0; index < results.Count; index++)
        {
            var result = results[^(index + 1)];
            var isGold = result.draw_view_type is MasterGachaDrawViewType.GoldCard or MasterGachaDrawViewType.GoldMedal;
            var body = new MeshBuilder()
                .Paint(isGold ? Theme.Brass : Theme.Foam)
                .Sphere(0.5f)
                .Paint(isGold ? Theme.Coral : Theme.Glass)
                .At(new(0, -0.05f, 0))
                .Cylinder(0.53f, 0.53f, 0.1f)
                .ToObject("Ball", toon, m_Axis);
            body.Layer = layer;
            var ball = body.Add<Gacha3DObjectController>();
            ball.Init(this, result, index * FullTurn / results.Count + GachaInitialDegreeOffset);
            m_listSphere.Add(ball);
        }
    }
}
