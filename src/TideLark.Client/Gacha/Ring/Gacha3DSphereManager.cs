namespace TideLark.Gacha;

/// <summary>The ring of silver and gold balls that the player spins; each opens as it passes the line.</summary>
public sealed class Gacha3DSphereManager : Component
{
    const float GachaInitialDegreeOffset = 51;
    const float GachaSpawnDegreeOffset = 50;
    const float FullTurn = 360;
    const float FramesPerSecond = 30;
    const float radius = 3;
    const float m_floating_MaxHeight = 0.075f;
    const float m_SwipeMoveRatio = 1.2f;
    const float m_SwipeDeltaVelocityMax = 10;
    const float FlickRatio = 2.5f;
    const float m_FlickVelocityMax = 20;
    const float m_AutoAnimationEndTimeSecond = 30;

    static readonly Vector2 m_FlickRegularVector = new(-0.940f, -0.342f);

    readonly List<Ball> m_listSphere = [];

    Action<GachaPlayView.GachaResultData, Vector2> m_opened = null!;
    Action m_ended = null!;
    SceneObject m_Axis = null!;
    Camera m_Camera = null!;
    Vector2 m_SwipeDeltaVelocity;
    Vector2 m_FlickVelocity;
    Vector2 m_flickEndPoint;
    bool m_isPressed;
    bool m_swipeEnabled;
    float m_spin;
    float m_phase;
    (float Scale, float Seconds) m_slowDown;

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

    public void CameraInit()
    {
        Object.SetActive(true);
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, "se_appear_ball");
        After(m_AutoAnimationEndTimeSecond, m_ended);
    }

    public void EnableSwipe() => m_swipeEnabled = true;

    public void TouchDownHandler() =>
        (m_isPressed, m_SwipeDeltaVelocity, m_FlickVelocity, m_flickEndPoint) = (
            true,
            default,
            default,
            UserInput.Pointer
        );

    public void TouchUpHandler()
    {
        (m_FlickVelocity, m_SwipeDeltaVelocity, m_isPressed) = (
            Limited(m_SwipeDeltaVelocity * FlickRatio, m_FlickVelocityMax),
            default,
            false
        );
        if (GetAngularVelocity() > 0)
            SoundManager.Instance.Play(SoundConfig.SoundType.SE, "se_flickball");
    }

    public float GetAngularVelocity() =>
        Math.Max(0, Vector2.Dot(m_FlickRegularVector, m_FlickVelocity + m_SwipeDeltaVelocity * m_SwipeMoveRatio));

    protected override void Tick()
    {
        if (m_swipeEnabled && m_isPressed)
        {
            m_SwipeDeltaVelocity = Limited(
                (UserInput.Pointer - m_flickEndPoint) * m_SwipeMoveRatio,
                m_SwipeDeltaVelocityMax
            );
            m_flickEndPoint = UserInput.Pointer;
        }
        var frames = FrameClock.Delta * FramesPerSecond;
        m_slowDown.Seconds -= FrameClock.Delta;
        m_spin += GetAngularVelocity() * frames * (m_slowDown.Seconds > 0 ? m_slowDown.Scale : 1);
        m_phase += frames * 0.1f;
        m_Axis.LocalEulerAngles = new(MathF.Sin(m_phase * 0.4f) * 4, 0, 8);
        foreach (var ball in m_listSphere)
        {
            var angle = float.DegreesToRadians(ball.Degree + m_spin);
            ball.Body.LocalPosition = new(
                radius * MathF.Cos(angle),
                MathF.Sin(m_phase + ball.Degree) * m_floating_MaxHeight,
                -radius * MathF.Sin(angle)
            );
        }
        if (m_listSphere is [.., var next] && next.Degree + m_spin >= FullTurn + GachaSpawnDegreeOffset)
            Open(next);
    }

    protected override void Destroyed() => m_Camera.Target?.Release();

    static Vector2 Limited(Vector2 velocity, float most) =>
        velocity.Length() > most ? Vector2.Normalize(velocity) * most : velocity;

    void Init(List<GachaPlayView.GachaResultData> results)
    {
        var layer = Layers.Named("Gacha");
        m_Axis = new SceneObject("Axis", Object);
        var eye = new SceneObject("Camera", Object) { LocalPosition = new(0, 3.6f, -7.5f) };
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
            m_listSphere.Add(new(body, result, index * FullTurn / results.Count + GachaInitialDegreeOffset));
        }
    }

    void Open(Ball ball)
    {
        m_listSphere.Remove(ball);
        var place = m_Camera.WorldToViewport(ball.Body.Position);
        m_opened(ball.Result, new(place.X, place.Y));
        ball.Body.Destroy();
        var isStopping = ball.Result.IsMedal || ball.Result.IsTopRarity;
        m_slowDown = isStopping ? (0.01f, 0.9f) : (0.7f, 0.1f);
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, ball.Result.IsTopRarity ? "se_card_ssr" : "se_changecard");
        if (m_listSphere.Count == 0)
            After(1, m_ended);
    }

    /// <summary>A ball, its prize and the angle at which it was placed.</summary>
    sealed record Ball(SceneObject Body, GachaPlayView.GachaResultData Result, float Degree);
}
