namespace TideLark.Battles.Units;

/// <summary>Swings a joint after a tip that lags behind the model's motion.</summary>
public sealed class SpringBone : Component
{
    readonly Vector3 m_boneAxis = -Vector3.UnitY;
    Quaternion m_localRotation;
    Vector3 m_currentTipPos;
    Vector3 m_prevTipPos;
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
        m_currentTipPos = m_prevTipPos = ChildTransform?.Position ?? Object.Position - Vector3.Up * SpringLength;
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

    // The forces are distances per step, so the length of the frame does not enter.
    void MoveTip()
    {
        Object.LocalRotation = m_localRotation;
        var velocity = m_currentTipPos - m_prevTipPos;
        var force = Object.DirectionToWorld(m_boneAxis) * StiffnessForce - velocity * DragForce + SpringForce;
        var tip = m_currentTipPos + velocity + force;
        m_prevTipPos = m_currentTipPos;
        m_currentTipPos = Object.Position + (tip - Object.Position).Normalized * SpringLength;
    }
}
