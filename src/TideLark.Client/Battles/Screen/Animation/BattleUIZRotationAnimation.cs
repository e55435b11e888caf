namespace TideLark.Battles.Screen;

/// <summary>Turns its object by the same angle in every frame.</summary>
public sealed class BattleUIZRotationAnimation : BattleWidget
{
    float m_rotationSpeed = 1;
    Quaternion m_start;

    /// <summary>Degrees for each frame, anticlockwise.</summary>
    public float RotationSpeed
    {
        get => m_rotationSpeed;
        set => m_rotationSpeed = value;
    }

    protected override void Created() => m_start = Object.LocalRotation;

    /// <summary>Each time it is switched back on, it turns again from where it began.</summary>
    protected override void Activated() => Object.LocalRotation = m_start;

    protected override void Advance(float delta) => Object.LocalRotation *= Quaternion.Euler(0, 0, m_rotationSpeed);
}
