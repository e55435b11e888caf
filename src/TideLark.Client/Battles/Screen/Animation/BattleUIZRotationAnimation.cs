namespace TideLark.Battles.Screen;

/// <summary>Turns its object by the same angle in every frame.</summary>
public sealed class BattleUIZRotationAnimation : BattleWidget
{
    float m_rotationSpeed = 1;

    /// <summary>Degrees for each frame, anticlockwise.</summary>
    public float RotationSpeed
    {
        get => m_rotationSpeed;
        set => m_rotationSpeed = value;
    }

    protected override void Advance(float delta) => Object.LocalRotation *= Quaternion.Euler(0, 0, m_rotationSpeed);
}
