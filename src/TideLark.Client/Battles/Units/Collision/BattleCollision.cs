namespace TideLark.Battles.Units;

/// <summary>A sphere or capsule that follows a joint. Sizes are in hundredths of a world unit.</summary>
public sealed class BattleCollision : Component
{
    /// <summary>What a volume stands for, which decides what it can touch.</summary>
    public enum CollisionType
    {
        Hit,
        Body,
        Attack,
    }

    /// <summary>Lifetimes count hundredths of a frame, so that they can run slowly.</summary>
    public const int DURATION_INFLATE = 100;

    public const int Endless = -1;
    public const float SizePerWorldUnit = 100;

    int m_duration;
    float m_motionRate = 1;
    Vector3 m_position;

    public Battle.CollisionForm Form { get; private set; } = Battle.CollisionForm.Uninitialized;

    /// <summary>The radius and, of a capsule, the height.</summary>
    public int[] Param { get; private set; } = [];

    public CollisionType Type { get; private set; }

    /// <summary>Stops the lifetime from running down.</summary>
    public bool IsPause { get; set; }

    /// <summary>Leaves the volume out of all tests; it still follows its joint.</summary>
    public bool IsSkip { get; set; }

    /// <summary>The joint to follow.</summary>
    public SceneObject? Parent { get; set; }

    public Vector3 Position => m_position;
    public float WorldRadius => Param[0] / SizePerWorldUnit;
    public float WorldHeight => Form == Battle.CollisionForm.Capsule ? Param[1] / SizePerWorldUnit : 0;

    public void SetCapsule(int radius, int height, float rotationX, float rotationY)
    {
        Form = Battle.CollisionForm.Capsule;
        Param = [radius, height];
        Object.LocalRotation = Quaternion.Euler(rotationX, rotationY, 0);
    }

    public void SetSphere(int radius)
    {
        Form = Battle.CollisionForm.Sphere;
        Param = [radius];
    }

    public void SetCollisionType(CollisionType type) => Type = type;

    /// <summary>Brings a volume that has its form into play for some logic frames, or <see cref="Endless"/>.</summary>
    public void Setup(int duration, float motionRate)
    {
        if (Form == Battle.CollisionForm.Uninitialized)
            return;
        m_duration = duration * DURATION_INFLATE;
        m_motionRate = motionRate;
        m_position = Object.Position;
        BattleCollisionManager.Instance?.AddCollision(this);
    }

    public void UpdateCollision()
    {
        if (Parent.Exists())
            Object.Position = Parent.Position;
        m_position = Object.Position;
        if (m_duration == Endless * DURATION_INFLATE || IsPause)
            return;
        m_duration = Math.Max(0, m_duration - (int)(m_motionRate * DURATION_INFLATE));
        if (m_duration == 0)
            Remove();
    }

    /// <summary>The direction of a capsule's axis.</summary>
    public Vector3 GetLineDirection() => Object.Up;

    protected override void Destroyed() => BattleCollisionManager.Instance?.RemoveCollision(this);
}
