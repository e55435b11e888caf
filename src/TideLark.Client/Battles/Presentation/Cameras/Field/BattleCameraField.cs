namespace TideLark.Battles.Presentation;

/// <summary>Moves the main camera during play, by one state that runs once in each frame.</summary>
/// <remarks>It takes local and world places as one, so the map's camera root must not be moved, turned or scaled.</remarks>
public sealed partial class BattleCameraField : Component
{
    const float QuakeUnit = 100;
    const float QuakeDecay = 0.01f;

    Action? m_state;
    Action? m_callback;
    Camera m_camera = null!;

    /// <summary>The elapsed and the whole time of the running blend.</summary>
    float m_attackZoomTime;
    float m_attackZoomTimeMax;

    float m_magnitude;
    float m_magnitudeSub;
    float m_quakeTime;
    float m_quakeTimeMax;
    float m_quakeSign = 1;

    /// <summary>How far this frame's quake step put the camera off its steady way, and the frame it did.</summary>
    Vector3 m_shake;
    int m_shakeFrame = -1;

    /// <summary>
    /// How far the quake has put the camera off its steady way in this frame: half its step, to either side of the
    /// middle of its swing, which the camera's own motion carries on smoothly; nothing while it does not quake.
    /// </summary>
    public Vector3 Shake => m_shakeFrame == FrameClock.Frame ? m_shake : Vector3.Zero;

    /// <summary>The kinds of crowd that the idle camera frames.</summary>
    public enum CameraType
    {
        Few,
        Many,
        Boss,
    }

    static BattleCharacterManager Roster => BattleCharacterManager.Instance;
    static bool BothSidesStand => Roster.IsExistEnemy() && Roster.IsExistPlayer();

    float BlendRate => Maths.Clamp01(m_attackZoomTime / m_attackZoomTimeMax);
    bool IsBlendOver => m_attackZoomTime >= m_attackZoomTimeMax;

    public void Initialize() => Reset();

    /// <summary>Leaves the camera where it is.</summary>
    public void Reset() => m_state = null;

    /// <summary>Whether the camera sways on its orbit, holding both sides in view, rather than framing a blow or a skill.</summary>
    public bool IsIdle => m_state == StateIdle;

    /// <summary>Whether the camera frames a blow, a finishing blow or a skill rather than the whole fight.</summary>
    public bool IsFraming => m_state is not null && m_state != StateIdle;

    /// <summary>The attacker and the target of the blow that the camera frames, or last framed.</summary>
    public (BattleCharacter? Attack, BattleCharacter? Target) Framed => (m_attack, m_target);

    /// <summary>Shakes the camera up and down, by hundredths of a unit at first.</summary>
    public void Quake(float magnitude, int frame)
    {
        if (frame < 1)
            return;
        m_magnitude = magnitude / QuakeUnit;
        m_magnitudeSub = QuakeDecay;
        m_quakeTime = 0;
        m_quakeTimeMax = BattleUtility.Frame2Seconds(frame);
    }

    protected override void Created()
    {
        m_camera = Object.Require<Camera>();
        // From the battle's first picture, the opening flight's, before the camera's first frame of work.
        BattleFraming.FitLens(m_camera, isWhole: false);
    }

    /// <summary>
    /// Once every unit has acted, so that the frame in which a special skill's close-up begins or ends is drawn through
    /// the lens it takes: the close-up's own camera draws its unit over this one's picture, which must then be framed
    /// as that camera frames it, over the whole window.
    /// </summary>
    protected override void LateTick() =>
        BattleFraming.FitLens(
            m_camera,
            isWhole: BattleCameraManager.IsInstance
                && BattleCameraManager.Instance is { IsSpecialCamera: true } or { IsWinCamera: true }
        );

    protected override void Tick()
    {
        if (BattleManager.Instance.IsPause)
            return;
        m_state?.Invoke();
        if (m_state is not null)
            KeepOutOfUnits();
        m_skillWaitTime -= FrameClock.Delta;
    }

    /// <summary>
    /// Steps the eye out sideways from any unit that it would stand in or just behind, as the flight back from a boss
    /// crosses the party or the orbit swings past a member: the picture would be filled by the inside of a coat or the
    /// back of a head. A unit hidden while the camera meets a boss is not in its way.
    /// </summary>
    void KeepOutOfUnits()
    {
        if (!BattleCharacterManager.IsInstance)
            return;
        var eye = Object.Position;
        var isMoved = StepOut(Roster.GetPlayerObjects(), ref eye) | StepOut(Roster.GetEnemyObjects(), ref eye);
        if (isMoved)
            Object.Position = eye;
    }

    bool StepOut(List<BattleCharacter> units, ref Vector3 eye)
    {
        var isMoved = false;
        foreach (var unit in units)
        {
            if (unit.CharacterAgent is not { } agent || !agent.Exists() || unit.IsHidden)
                continue;
            var foot = agent.Object.Position;
            if (eye.Y > foot.Y + agent.Height + UnitRoom || eye.Y < foot.Y - UnitRoom)
                continue;
            var reach = unit.CharacterData.BodyRadius + UnitRoom;
            var away = (eye - foot) with { Y = 0 };
            var distance = away.Length();
            if (distance >= reach)
                continue;
            var outward = distance > 0 ? away / distance : -(Object.Forward with { Y = 0 }).Normalized;
            eye = (foot + outward * reach) with { Y = eye.Y };
            isMoved = true;
        }
        return isMoved;
    }

    /// <summary>The least room between the eye and a unit's body, more than the near plane needs.</summary>
    const float UnitRoom = 1;

    static Vector3 CenterOf(BattleCharacter unit) => unit.CenterJoint.Position;

    void Begin(Action state)
    {
        m_state = state;
        state();
    }

    void StartBlend(float seconds) => (m_attackZoomTime, m_attackZoomTimeMax, m_lensUntil) = (0, seconds, 0);

    void Complete()
    {
        m_state = null;
        Callbacks.CallOnce(ref m_callback);
    }

    void LookAt(Vector3 point) => Object.LookAt(point, Object.Up);

    void QuakeStep()
    {
        m_quakeTime += FrameClock.Delta;
        if (m_quakeTime >= m_quakeTimeMax)
            return;
        var step = Object.Up * (m_quakeSign * m_magnitude);
        Object.Position += step;
        (m_shake, m_shakeFrame) = (step / 2, FrameClock.Frame);
        m_magnitude = Math.Max(0, m_magnitude - m_magnitudeSub);
        m_quakeSign = -m_quakeSign;
    }
}
