namespace TideLark.RaidArena;

/// <summary>The stage's animated camera rig: fires each camera motion's trigger, and makes the camera follow the rig.</summary>
public sealed class RaidCameraAnimation : Component
{
    const float FOVPlane = 1;

    static readonly Dictionary<int, string> m_motionNameListSyoumen = Numbered(1);
    static readonly Dictionary<int, string> m_motionNameListMigi = Numbered(7);
    static readonly Dictionary<int, string> m_motionNameListHidari = Numbered(13);

    /// <summary>By attacked part: the left hand is filmed from the left, the nose from the front, the right hand from the right.</summary>
    static readonly Dictionary<int, string>[] m_motionNameLists =
    [
        m_motionNameListHidari,
        m_motionNameListSyoumen,
        m_motionNameListMigi,
    ];

    const float ShakeSeconds = 0.18f;
    const float ShakeReach = 0.08f;

    Dictionary<int, string> m_motionNameList = m_motionNameListSyoumen;
    float m_shakeLeft;
    Camera? m_camera;
    Animator? m_animator;
    Action? m_state;
    Action? m_callback;
    Action? m_skipCallback;

    /// <summary>The triggers of an attacked part's six motions, in order.</summary>
    public static IReadOnlyList<string> TriggersOf(int partsId) =>
        [.. m_motionNameLists[Math.Clamp(partsId, 0, m_motionNameLists.Length - 1)].Values];

    /// <summary>Starts a motion; an unknown number starts nothing and leaves the running follow step.</summary>
    public void StartCameraAnimationTracking(int motionNo, Camera? camera, Action? callback, Action? skipCallback)
    {
        m_camera = camera;
        (m_callback, m_skipCallback) = (callback, skipCallback);
        if (!m_motionNameList.TryGetValue(motionNo, out var trigger))
            return;
        m_animator?.SetTrigger(trigger);
        m_state = Follow;
        m_state();
    }

    /// <summary>Jolts the camera for a moment, as a hit lands.</summary>
    public void Shake() => m_shakeLeft = ShakeSeconds;

    // The rig's clips raise these by name.
    public void OnMotionStart() { }

    public void OnSkipEvent() => Callbacks.CallOnce(ref m_skipCallback);

    public void OnMotionEnd()
    {
        m_state = null;
        Callbacks.CallOnce(ref m_skipCallback);
        Callbacks.CallOnce(ref m_callback);
    }

    // Taken as soon as the rig is set up, since the first motion may start before the rig's first frame.
    protected override void Created()
    {
        m_animator = Object.Get<Animator>();
        Object.Get<RigCameraConverter>()?.Remove();
        m_motionNameList = m_motionNameLists[Math.Clamp(RaidManager.Instance.PartsID, 0, m_motionNameLists.Length - 1)];
    }

    protected override void LateTick() => m_state?.Invoke();

    /// <summary>A shake that fades out, and stops with the replay's motion.</summary>
    Vector3 Jolt()
    {
        if (m_shakeLeft <= 0)
            return Vector3.Zero;
        m_shakeLeft -= FrameClock.Delta * RaidPauseManager.Instance.AnimationSpeed;
        var reach = ShakeReach * Math.Max(m_shakeLeft, 0) / ShakeSeconds;
        return new Vector3(EngineRandom.Range(-reach, reach), EngineRandom.Range(-reach, reach), 0);
    }

    static Dictionary<int, string> Numbered(int first) =>
        Enumerable.Range(1, RaidCameraManager.LastMotionNo).ToDictionary(no => no, no => $"Wave{first + no - 1}");

    /// <summary>The camera takes the rig's place, its first child's aim, and the clip planes and angle of its scale.</summary>
    void Follow()
    {
        if (!m_camera.Exists())
            return;
        var aim = Object.Children.Count > 0 ? Object.Children[0] : Object;
        m_camera.Object.LocalPosition = Object.LocalPosition + Jolt();
        m_camera.Object.LocalRotation = aim.Rotation;
        CameraLens.OfRig(Object, 1, 1, FOVPlane).ApplyTo(m_camera);
    }
}
