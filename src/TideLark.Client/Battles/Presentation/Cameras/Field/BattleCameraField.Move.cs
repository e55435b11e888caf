namespace TideLark.Battles.Presentation;

// How the idle camera gets to where it wants to be: briskly at first, then lazily.
partial class BattleCameraField
{
    const float ArrivalDistance = 0.1f;
    const float ApproachLookSpeedMax = 6;
    const float SettledLookSpeedMax = 2;

    readonly float m_lookSpeedMin = 0.5f;
    readonly float m_lookInterpSpeed = 0.1f;
    readonly float m_lookRotationSpeed = 0.1f;

    /// <summary>
    /// How long the idle camera takes to gather its full speed, from a standing start: it takes over from a flight's last
    /// pose, held while the party's passives are dealt, which may stand far from its orbit, and an ease that set off at
    /// once at its quickest would throw the eye there in a few frames.
    /// </summary>
    const float GatherTime = 0.6f;

    /// <summary>How much of its speed the idle camera has gathered since it took over, from 0 to 1.</summary>
    float m_gathered = 1;

    Action? m_moveState;
    float m_lookSpeed = 1;
    float m_posSpeed = 3;

    void StateMoveStart()
    {
        FollowView();
        FollowPosition();
        if (Vector3.Distance(Object.Position, m_moveGum.ToPosition) < ArrivalDistance)
        {
            m_moveState = Settled;
            m_lookSpeed = m_lookSpeedMin;
        }
        m_lookSpeed = Math.Clamp(m_lookSpeed - FrameClock.Delta, m_lookSpeedMin, ApproachLookSpeedMax);
        TurnToCentre();
    }

    void StateMoveIdle()
    {
        var change = m_isBackCamera ? FrameClock.Delta : -FrameClock.Delta;
        m_lookSpeed = Math.Clamp(m_lookSpeed + change, m_lookSpeedMin, SettledLookSpeedMax);
        FollowView();
        TurnToCentre();
        FollowPosition();
    }

    void FollowView()
    {
        m_gathered = Math.Min(1, m_gathered + FrameClock.Delta / GatherTime);
        var wanted = (m_moveGum.ToLookAt - Object.LocalPosition).Normalized;
        var forward = Vectors.Lerp(Object.Forward, wanted, m_lookSpeed * Gathered * FrameClock.Delta);
        Object.LookAt(Object.LocalPosition + forward, Vectors.Lerp(Object.Up, Vector3.Up, m_lookInterpSpeed));
        m_camera.FieldOfView +=
            (m_baseFOV[m_baseHeightIndex] + m_widening - m_camera.FieldOfView) * m_posSpeed * FrameClock.Delta;
    }

    void FollowPosition() =>
        Object.Position += (m_moveGum.ToPosition - Object.Position) * (m_posSpeed * Gathered * FrameClock.Delta);

    /// <summary>The share of its speed the camera moves at: gathered smoothly, so that it sets off gently and not at a jerk.</summary>
    float Gathered => m_gathered * m_gathered * (3 - 2 * m_gathered);

    void TurnToCentre() =>
        Object.RotateAround(
            Object.Position,
            Object.Up,
            m_moveGum.CenterRotation * Math.Min(1, m_lookRotationSpeed * FrameClock.Scale * Paces)
        );
}
