namespace TideLark.Battles.Units;

/// <summary>Owns a unit's place and facing. Motions carry the unit; the agent steers a walk and says when it is over.</summary>
public sealed class BattleCharacterAgent : Component
{
    /// <summary>How near its destination a move ends.</summary>
    public const float LIMIT_DISTANCE = 0.2f;

    const float DefaultRadius = 0.5f;

    readonly Action m_moveStep;
    Vector3 m_startPosition;
    Vector3 m_endPosition;
    Action? m_state;
    float m_limitTime;

    public BattleCharacterAgent() => m_moveStep = StepMove;

    public float Radius { get; set; }
    public float Height { get; set; }

    /// <summary>Whether the running move keeps the unit facing its destination.</summary>
    public bool IsForwardUpdate { get; set; }

    /// <param name="height">The unit's own, from its battle row, rather than one height for all: the camera frames a
    /// tall chimera by it.</param>
    public void Initialize(float height) => (m_startPosition, Radius, Height) = (Vector3.Zero, DefaultRadius, height);

    public Vector3 GetPosition() => Object.LocalPosition;

    /// <summary>Places the unit, which ends a running move.</summary>
    public void SetPosition(Vector3 position)
    {
        StopMove();
        Object.LocalPosition = position;
    }

    public void SetPosition(SceneObject marker) => SetPosition(marker.Position);

    public void SetPositionY(float y) => Object.LocalPosition = Object.LocalPosition with { Y = y };

    public void AddPosition(Vector3 offset) => Object.LocalPosition += offset;

    public void SetRotation(Vector3 eulerAngles) => Object.LocalEulerAngles = eulerAngles;

    public void SetRotation(Quaternion rotation) => Object.LocalRotation = rotation;

    public void SetRotation(SceneObject marker) => SetRotation(marker.Rotation);

    /// <param name="limitTime">Seconds of scaled engine time after which the move is given up.</param>
    public void MoveTo(Vector3 to, bool forwardUpdate, float limitTime)
    {
        m_limitTime = limitTime;
        IsForwardUpdate = forwardUpdate;
        m_endPosition = to with { Y = 0 };
        m_startPosition = GetPosition() with { Y = 0 };
        if (forwardUpdate)
            Face(m_endPosition - m_startPosition);
        if (Vector3.Distance(GetPosition(), to) > LIMIT_DISTANCE)
            m_state = m_moveStep;
    }

    public void StopMove() => m_state = null;

    public bool IsMoveTo() => m_state is not null;

    /// <summary>One logic frame of the running move.</summary>
    public void UpdateAgent() => m_state?.Invoke();

    void StepMove()
    {
        if (!BattleManager.Instance.IsPause)
            m_limitTime -= FrameClock.Delta;
        var rest = m_endPosition - GetPosition();
        var hasPassed = Vector3.Dot(Object.Forward, rest) < 0;
        if (hasPassed || rest.Length() <= LIMIT_DISTANCE || m_limitTime <= 0)
            StopMove();
        else if (IsForwardUpdate)
            Face(rest);
    }

    void Face(Vector3 direction)
    {
        if (direction.Normalized is var forward && forward != Vector3.Zero)
            Object.Forward = forward;
    }
}
