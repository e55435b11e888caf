namespace TideLark.UI;

/// <summary>The pointing hand of the tutorials. It sways along a direction and reports each press.</summary>
public sealed class CommonTutorialHand : Component
{
    const float FullTurn = 360;
    const float PressPhase = 270;
    const float ShortestCycle = 0.1f;

    Vector2 m_position;
    float m_angTiemr;
    bool m_isDownState;
    Action? m_downState;

    /// <summary>The direction of the movement in degrees, anticlockwise from straight up.</summary>
    public float Angle { get; set; }

    /// <summary>Seconds for one way there and back.</summary>
    public float Time { get; set; } = 1;
    public float MoveWidth { get; set; } = 10;

    public void UpdateBasePosition() => m_position = Object.Rect.AnchoredPosition;

    public void SetDownState(Action? pressed) => m_downState = pressed;

    internal static Vector2 Direction(float degrees) => Quaternion.Euler(0, 0, degrees).Rotate(Vector3.Up).XY;

    protected override void Started() => UpdateBasePosition();

    protected override void Tick()
    {
        if (Time <= 0)
            Time = ShortestCycle;
        m_angTiemr += FrameClock.Delta * FullTurn / Time;
        if (m_angTiemr > FullTurn)
            (m_angTiemr, m_isDownState) = (m_angTiemr % FullTurn, false);
        Object.Rect.AnchoredPosition =
            m_position + Direction(Angle) * MoveWidth * MathF.Sin(m_angTiemr * Maths.DegreesToRadians);
        if (m_angTiemr < PressPhase || m_isDownState)
            return;
        m_isDownState = true;
        m_downState?.Invoke();
    }

    [Template]
    static void Build(SceneObject root, CommonTutorialHand hand) =>
        root.Size(88)
            .Floating()
            .Children(
                Kit.Icon(Glyph.Hand)
                    .Fill()
                    .With<UIOutLineEffect>(edge => (edge.Color, edge.Distance, edge.DrawCount) = (Theme.Ink, new(3), 8))
            );
}
