namespace TideLark.Battles.Units;

partial class BattleCharacterBase
{
    const int LogicFramesPerSecond = 30;

    protected bool m_isParentHaveAgent;
    protected Vector3 m_basePosition;
    protected int m_damageReactionDuration;

    static readonly Vector3 m_gravity = Physics.Gravity / 2 / LogicFramesPerSecond;
    Vector3 m_localGravity = m_gravity;

    /// <summary>This frame's root motion.</summary>
    Vector3 m_localVelocity;

    /// <summary>A lasting velocity per logic frame, from knock-back and gravity.</summary>
    Vector3 m_worldVelocity;

    public BattleCharacterAgent? CharacterAgent { get; set; }
    public bool IsLocalGravity { get; set; } = true;

    /// <summary>Whether the unit stands at its home position, or at least is not heading there.</summary>
    public bool IsBaseReturnEnd { get; set; } = true;

    /// <summary>The position before this frame's movement.</summary>
    public Vector3 OldPotision { get; set; }

    public Vector3 Position
    {
        get => Body.Position;
        set => Body.Position = value;
    }

    /// <summary>The unit's home in the wave's formation.</summary>
    public Vector3 BasePosition
    {
        get => m_basePosition;
        set => m_basePosition = value;
    }

    /// <summary>The frames left of the current knock-back.</summary>
    public int DamageReactionDuration
    {
        get => m_damageReactionDuration;
        set => m_damageReactionDuration = value;
    }

    SceneObject Body => CharacterAgent?.Object ?? Object;

    /// <summary>The object that carries the unit's place and facing: its agent's, or else its own.</summary>
    public SceneObject GetTransform() => Body;

    public Vector3 GetPosition() => Position;

    public void SetPosition(Vector3 position) => Position = position;

    public void InitializePosition(Vector3 position) => Position = position;

    /// <summary>The facing as Euler angles.</summary>
    public Vector3 GetRotation() => Body.EulerAngles;

    public void SetRotation(Quaternion rotation) => Body.Rotation = rotation;

    public Vector3 GetEffectBasePosition() => CenterJoint.Position;

    /// <summary>The top of the head, over which the unit's gauge, numbers and words hang.</summary>
    /// <remarks>
    /// Measured up from the feet rather than as the centre joint raised by half the height: the centre joint is the
    /// spine, which sits at a different share of the height in a large-headed guest and in each chimera.
    /// </remarks>
    public Vector3 GetHeadPosition() => Object.Position + Vector3.Up * GetHeight();

    public void SetLocalGravity(Vector3 gravity) => m_localGravity = gravity;

    public void ResetLocalGravity() => m_localGravity = m_gravity;

    public void SetWorldVelocity(Vector3 velocity) => m_worldVelocity = velocity;

    public void ResetWorldVelocity() => m_worldVelocity = Vector3.Zero;

    /// <summary>Moves the unit by this frame's root motion and, unless it is dead, by knock-back and gravity.</summary>
    public void VelocityControl()
    {
        var position = OldPotision = Position;
        var velocity = m_localVelocity;
        m_localVelocity = Vector3.Zero;
        if (RoutineState != RoutineStates.Dead)
        {
            if (IsLocalGravity)
                m_worldVelocity += m_localGravity;
            velocity += m_worldVelocity;
            if (position.Y + velocity.Y <= 0)
                position.Y = velocity.Y = 0;
        }
        Position = position + velocity;
    }

    protected static Vector3 OnGround(Vector3 point) => point with { Y = 0 };
}
