namespace TideLark.Battles.Units;

/// <summary>Swings a joint after a tip that lags behind the model's motion.</summary>
public sealed class SpringBone : Component
{
    /// <summary>The length of one step of the swing: the forces are given per step of this length.</summary>
    public const float StepSeconds = 1 / 30f;

    /// <summary>Frame lengths this close over a whole number of steps take no extra step.</summary>
    const float StepSlack = 0.01f;

    /// <summary>The most steps one frame takes; a longer frame swings the tail for this long alone.</summary>
    const int MostSteps = 10;

    readonly Vector3 m_boneAxis = -Vector3.UnitY;
    Quaternion m_localRotation;
    Vector3 m_currentTipPos;

    /// <summary>How far the tip moves in one step.</summary>
    Vector3 m_velocity;

    /// <summary>Where the joint stood when the tip last moved.</summary>
    Vector3 m_lastRootPos;
    bool m_isResetFlag;

    /// <summary>The next joint, where the tip starts; without one the tip hangs below this joint.</summary>
    public SceneObject? ChildTransform { get; set; }

    public float StiffnessForce { get; set; } = 0.02f;
    public float DragForce { get; set; } = 0.15f;

    /// <summary>A constant pull, such as gravity.</summary>
    public Vector3 SpringForce { get; set; }

    /// <summary>Keeps the joint from rolling about the world's z axis.</summary>
    public bool IsRotateInvalid { get; set; }

    public float SpringLength { get; set; } = 0.5f;

    /// <summary>Has the next step start afresh, as after a jump to another place.</summary>
    public void SetReset() => m_isResetFlag = true;

    public void Reset()
    {
        m_currentTipPos = ChildTransform?.Position ?? Object.Position - Vector3.Up * SpringLength;
        m_velocity = Vector3.Zero;
        m_lastRootPos = Object.Position;
        m_isResetFlag = false;
    }

    public void UpdateSpring(bool isPause)
    {
        if (m_isResetFlag)
            Reset();
        var roll = IsRotateInvalid ? Object.EulerAngles.Z : 0;
        if (!isPause && FrameClock.Delta > 0)
            MoveTip();

        var aim = Object.DirectionToWorld(m_boneAxis);
        Object.Rotation = Quaternion.FromTo(aim, m_currentTipPos - Object.Position) * Object.Rotation;
        if (IsRotateInvalid)
            Object.EulerAngles = Object.EulerAngles with { Z = roll };
    }

    protected override void Created()
    {
        m_localRotation = Object.LocalRotation;
        // The manager may step the bone before it has started.
        SetReset();
    }

    protected override void Started() => Reset();

    // A long frame is cut into steps of the swing's own length, the joint led across them from where it stood to
    // where it stands now, so that a slow frame swings the tail as the even frames it stands for would, not with one
    // throw; a short frame takes one step of its own share.
    void MoveTip()
    {
        Object.LocalRotation = m_localRotation;
        var root = Object.Position;
        var length = MathF.Min(FrameClock.Delta, MostSteps * StepSeconds) / StepSeconds;
        var steps = Math.Max(1, (int)MathF.Ceiling(length - StepSlack));
        var share = length / steps;
        var pull = Object.DirectionToWorld(m_boneAxis) * StiffnessForce + SpringForce;
        for (var step = 1; step <= steps; step++)
        {
            var joint = Vector3.Lerp(m_lastRootPos, root, step / (float)steps);
            var velocity = m_velocity + (pull - m_velocity * DragForce) * share;
            var tip = m_currentTipPos + velocity * share;
            var next = joint + (tip - joint).Normalized * SpringLength;
            m_velocity = (next - m_currentTipPos) / share;
            m_currentTipPos = next;
        }
        m_lastRootPos = root;
    }
}
