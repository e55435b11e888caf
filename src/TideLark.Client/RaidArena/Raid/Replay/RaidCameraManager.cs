namespace TideLark.RaidArena;

/// <summary>
/// Films the replay: six camera motions of the stage's rig, then, after the last or after a skip, one second's pause,
/// a capture of the replay camera and the swap to the raid result.
/// </summary>
public sealed class RaidCameraManager : Component
{
    public const int LastMotionNo = 6;

    /// <summary>The motion number once the sequence is over.</summary>
    public const int EndMotionNo = LastMotionNo + 1;

    const string CameraSuffix = "_Camera";
    const string RigSuffix = "_AnimatorController";
    const int BossDelayFrames = 2;
    const float CaptureDelay = 1;
    const int CaptureShrink = 2;

    Camera? m_camera;
    RaidCameraAnimation? m_cameraAnimation;
    bool m_captured;
    bool m_startCameraAnimation;

    /// <summary>The registered manager of the running replay; none outside one.</summary>
    public static RaidCameraManager? Instance => World.Current.Get<Registration>().Manager.OrNull();

    /// <summary>The current camera motion, 1 to 6; 7 once the sequence is over.</summary>
    public int CameraMotionNo { get; private set; }

    public Camera? MainCamera => m_camera.OrNull();

    /// <summary>Sets up the replay camera, what it draws, and its radial blur and fade, which bring their own shaders.</summary>
    public void SetShader()
    {
        if (ChildNamed(RaidStageManager.Instance.MapName + CameraSuffix)?.Get<Camera>() is not { } camera)
            return;
        camera.Object.GetOrAdd<RadialBlur>();
        m_camera = camera;
        camera.LayerMask = Layers.Mask(BattleLayers.Default, BattleLayers.Player);
        camera.Clear = CameraClear.Color;
        camera.Background = Color.Black;
        camera.Depth = 0;
        camera.Object.GetOrAdd<FadeEffect>().Alpha = 1;
    }

    /// <summary>Jolts the camera as a hit lands.</summary>
    public void Shake() => m_cameraAnimation?.Shake();

    /// <summary>Starts the first camera motion.</summary>
    public void Initialize() => StartMotion();

    protected override void Created()
    {
        var registration = World.Current.Get<Registration>();
        if (!registration.Manager.Exists())
            registration.Manager = this;
        if (ChildNamed(RaidStageManager.Instance.MapName + RigSuffix) is not { } rig)
            return;
        m_cameraAnimation = rig.Add<RaidCameraAnimation>();
        m_startCameraAnimation = false;
        CameraMotionNo = 1;
    }

    protected override void Tick()
    {
        if (m_startCameraAnimation)
        {
            m_startCameraAnimation = false;
            StartMotion();
        }
        if (RaidPauseManager.Instance.AnimationSpeed <= 0 && CameraMotionNo < EndMotionNo)
            onCameraEnd();
    }

    protected override void Destroyed()
    {
        var registration = World.Current.Get<Registration>();
        if (registration.Manager == this)
            registration.Manager = null;
    }

    void StartMotion() => m_cameraAnimation?.StartCameraAnimationTracking(CameraMotionNo, m_camera, onCameraEnd, null);

    void onCameraEnd()
    {
        CameraMotionNo++;
        if (CameraMotionNo < EndMotionNo)
        {
            m_startCameraAnimation = true;
            StartTask(ChangeBossStateLater());
        }
        else
            After(CaptureDelay, capture);
    }

    static IEnumerator<Wait> ChangeBossStateLater()
    {
        yield return Wait.Frames(BossDelayFrames);
        RaidCharacterManager.Instance.RaidBossChangeState();
    }

    /// <summary>Freezes the replay at once and opens the result a second later.</summary>
    public void Skip()
    {
        RaidCharacterManager.Instance.Skip();
        After(CaptureDelay, capture);
    }

    /// <summary>Draws the replay camera once more, fully blurred, into a half-size picture and opens the result with it.</summary>
    void capture()
    {
        if (m_captured)
            return;
        m_captured = true;
        if (m_camera is null)
        {
            RaidManager.Instance.ShowResult(null);
            return;
        }
        CameraCapture.Take(this, CreateCaptureCamera(m_camera.Object), CaptureShrink, picture =>
            RaidManager.Instance.ShowResult(picture)
        );
    }

    static Camera CreateCaptureCamera(SceneObject original)
    {
        var twin = original.CopyAsDraft();
        // Only the lens and its screen effects: what hangs below the camera, such as the rain, stays out.
        foreach (var child in twin.Children.ToList())
            child.DestroyNow();
        twin.ResetLocalPlacement();
        twin.Get<RadialBlur>()?.BlurRate = 1;
        var camera = twin.Enter(original).Require<Camera>();
        (camera.Clear, camera.Background) = (CameraClear.Color, Color.Black);
        return camera;
    }

    SceneObject? ChildNamed(string name) => Object.Children.FindFirst(child => child.Name == name);

    /// <summary>Which camera manager is the registered one.</summary>
    sealed class Registration
    {
        public RaidCameraManager? Manager { get; set; }
    }
}
