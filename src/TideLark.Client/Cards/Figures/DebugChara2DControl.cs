/*
 * Steps the object through three zooms and, while a push is held, slides it up or down by the step
 * that the push left for Tick, until the release clears it.
 */
namespace TideLark.Cards;

/// <summary>A developer's handle for moving and zooming the figure's picture on its object.</summary>
public sealed class DebugChara2DControl : Component
{
    const float NormalY = -800;
    const float NormalMoveBase = 4;

    ScaleState m_state = ScaleState.NormalSize;
    float m_moveAddY;
    float m_moveBase = NormalMoveBase;
    bool m_isPushed;

    public enum ScaleState
    {
        HalfSize,
        NormalSize,
        DoubleSize,
    }

    public void ChangeScale()
    {
        (m_state, var scale) = m_state switch
        {
            ScaleState.NormalSize => (ScaleState.DoubleSize, 2f),
            ScaleState.DoubleSize => (ScaleState.HalfSize, 0.5f),
            _ => (ScaleState.NormalSize, 1f),
        };
        // Y is set outright, so a zoom drops any slide made before it: double size gives -1600,
        // half size -400.
        Object.LocalPosition = Object.LocalPosition with { Y = NormalY * scale };
        Object.LocalScale = new(scale, scale, 1);
        m_moveBase = NormalMoveBase * scale;
    }

    /// <summary>
    /// The step is fixed at the push, so a zoom during a hold changes it only from the next push.
    /// </summary>
    public void PushUpPosY() => (m_isPushed, m_moveAddY) = (true, m_moveBase);

    public void PushDownPosY() => (m_isPushed, m_moveAddY) = (true, -m_moveBase);

    public void ReleaseChangePosY() => (m_isPushed, m_moveAddY) = (false, 0);

    protected override void Tick()
    {
        // The step counts per tick, not per second: 4 units at normal size, 8 at double.
        if (m_isPushed)
            Object.LocalPosition += Vector3.UnitY * m_moveAddY;
    }
}
