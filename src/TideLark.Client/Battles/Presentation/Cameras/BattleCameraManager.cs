namespace TideLark.Battles.Presentation;

/// <summary>Owns the battle's main camera, and is the one entry for all camera work. It sits on the map's camera root.</summary>
public sealed partial class BattleCameraManager : SingletonBase<BattleCameraManager, SingletonDefaultPolicy>
{
    public const string CameraSuffix = "_Camera";
    public const string RigSuffix = "_AnimatorController";

    const float DrawDepth = -1;
    const float SeeThroughRadius = 1;

    Camera? m_camera;
    BattleCameraAnimation? m_cameraAnimation;
    FadeEffect? m_fadeEffect;
    BattleCameraField? m_fieldCamera;
    Vector3 m_savePos;
    Quaternion m_saveRot = Quaternion.Identity;
    CameraLens? m_saveLens;
    float m_animSpeed;
    bool m_isSetUp;

    public Camera? MainCamera => m_camera;

    /// <summary>True once the wave's camera flight is OVER, and for a map without one.</summary>
    public bool IsAnimation => m_cameraAnimation?.IsAnimation ?? true;

    public float GetInterpolateTime => m_cameraAnimation?.GetInterpolateTime ?? 0;
    public float GetInterpolateTimeMax => m_cameraAnimation?.GetInterpolateTimeMax ?? 0;

    /// <summary>Switches the camera on and starts the opening flight.</summary>
    public void Initialize()
    {
        SetUp();
        m_camera?.Object.SetActive(true);
        if (m_camera is null || m_cameraAnimation is not { } flight)
            return;
        var isArena = BattleManager.Instance.BattleType == Battle.BattleType.Arena;
        var opening = isArena ? BattleCameraAnimation.ArenaFlight : BattleCameraAnimation.OpeningFlight;
        flight.StartCameraAnimationTracking(opening, m_camera, 0, 0, null, null);
        // The camera's own animation begins afresh, in step with the flight.
        m_camera.Object.SetActive(false);
        m_camera.Object.SetActive(true);
        m_animSpeed = flight.Speed;
        Observe(
            () => BattleManager.Instance.IsPause,
            isPause =>
            {
                if (isPause)
                    m_animSpeed = flight.Speed;
                flight.Speed = isPause ? 0 : m_animSpeed;
            }
        );
    }

    /// <summary>Ends the opening's play of light: the camera's animator, bloom and overlay.</summary>
    public void CancelCameraEffectAnimation()
    {
        if (m_camera is null)
            return;
        m_camera.Object.Get<Animator>()?.Enabled = false;
        foreach (var effect in m_camera.Object.GetAll<ImageEffect>())
            if (effect != m_fadeEffect && effect != m_grayEffect)
                effect.Enabled = false;
    }

    public void StartWaveCameraAnimationTracking(
        int number,
        float time,
        float timeMax,
        Action? callback,
        Action? skipCallback
    )
    {
        if (m_camera is not null)
            m_cameraAnimation?.StartCameraAnimationTracking(number, m_camera, time, timeMax, callback, skipCallback);
    }

    /// <summary>Keeps the camera's pose, and its lens, which a special skill's rig takes over and leaves as its shot ends.</summary>
    public void SaveCameraPos()
    {
        if (m_camera is null)
            return;
        (m_savePos, m_saveRot) = (m_camera.Object.Position, m_camera.Object.Rotation);
        m_saveLens = CameraLens.Of(m_camera);
    }

    /// <summary>
    /// Puts the camera back as it was kept, its lens too: the fight comes back as wide as it was left, not through the
    /// close-up's wider angle, which would show the party small and far until the idle camera had eased it back.
    /// </summary>
    public void LoadCamerapos()
    {
        if (m_camera is not null)
        {
            (m_camera.Object.Position, m_camera.Object.Rotation) = (m_savePos, m_saveRot);
            m_saveLens?.ApplyTo(m_camera);
        }
        m_fieldCamera?.SetIdle(m_cameraType, isMove: true, DefaultLookSpeed, keepsPose: true);
    }

    /// <summary>
    /// Whether the camera shows the win shots, with the battle screen hidden: its view is then drawn over the whole
    /// window, the party in the middle, not in the part that the battle screen's bars and skill log leave clear.
    /// </summary>
    public bool IsWinCamera { get; private set; }

    public void SetWinCamera(Vector3 position, Vector3 lookAt)
    {
        IsWinCamera = true;
        m_camera?.Object.LocalPosition = position;
        m_camera?.Object.LookAt(lookAt);
    }

    protected override void Started() => SetUp();

    void SetUp()
    {
        if (m_isSetUp)
            return;
        m_isSetUp = true;
        var mapName = BattleStageManager.Instance.GetMapName();
        if (Object.Find(mapName + CameraSuffix) is { } mapCamera)
            SetUpCamera(ChooseCamera(mapCamera));
        m_cameraAnimation = Object.Find(mapName + RigSuffix)?.Add<BattleCameraAnimation>();
    }

    /// <summary>The stage's camera for the quest's time of day takes the place of the map's own.</summary>
    SceneObject ChooseCamera(SceneObject mapCamera)
    {
        var timeOfDay = BattleManager.Instance.GetQuestData.location_time - 1;
        if (BattleStageManager.Instance.GetCameraTemplate(timeOfDay) is not { } template)
            return mapCamera;
        var chosen = template.Copy(Object);
        chosen.LocalPosition = mapCamera.LocalPosition;
        chosen.LocalRotation = mapCamera.LocalRotation;
        chosen.LocalScale = mapCamera.LocalScale;
        mapCamera.Destroy();
        return chosen;
    }

    void SetUpCamera(SceneObject holder)
    {
        m_camera = holder.GetOrAdd<Camera>();
        m_camera.LayerMask = Layers.Mask(BattleLayers.Default, BattleLayers.Player);
        m_camera.Clear = CameraClear.Color;
        m_camera.Background = Color.Black;
        m_camera.Depth = DrawDepth;
        m_fadeEffect = ObjectManager.SetComponent<FadeEffect>(holder);
        Undim();
        m_fieldCamera = holder.Add<BattleCameraField>();
        holder.Add<TriggerSphere>().Radius = SeeThroughRadius;
        holder.SetActiveValueChanged(false);
    }
}
