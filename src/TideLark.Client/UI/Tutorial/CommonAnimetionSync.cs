namespace TideLark.UI;

/// <summary>Moves several hands in step.</summary>
public sealed class CommonAnimetionSync : Component
{
    const float FullTurn = 360;

    float m_Timer;

    public List<CommonHandAnimetion> Animetions { get; } = [];

    /// <summary>Degrees of the sway each second.</summary>
    public float Tempo { get; set; } = FullTurn;

    protected override void Tick()
    {
        // The remainder, as a long frame at a quick tempo can pass more than one turn.
        m_Timer = (m_Timer + FrameClock.Delta * Tempo) % FullTurn;
        foreach (var hand in Animetions)
            hand.AnimetionUpdate(MathF.Sin(m_Timer * Maths.DegreesToRadians));
    }
}

/// <summary>A hand that a <see cref="CommonAnimetionSync"/> sways.</summary>
public sealed class CommonHandAnimetion : Component
{
    Vector2? m_position;

    public float Angle { get; set; }
    public float MoveWidth { get; set; } = 10;

    public void AnimetionUpdate(float sine)
    {
        // A hand that is still hidden has no resting place yet.
        if (m_position is { } rest)
            Object.Rect.AnchoredPosition = rest + CommonTutorialHand.Direction(Angle) * MoveWidth * sine;
    }

    protected override void Started() => m_position = Object.Rect.AnchoredPosition;
}
