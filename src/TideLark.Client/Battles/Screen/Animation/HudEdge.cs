namespace TideLark.Battles.Screen;

/// <summary>
/// An edge of a strip along the battle screen (the enemies' row at the top, the portraits at the foot), measured on the
/// screen once a frame, and where it lies on a layer of what floats over the units.
/// </summary>
/// <param name="measure">The edge on the screen, or an infinity when nothing of the strip shows.</param>
/// <param name="gap">The room kept from the edge, signed towards the units.</param>
public sealed class HudEdge(Func<float> measure, float gap)
{
    int m_frame = -1;
    float m_edge;

    /// <summary>The edge on the screen, worked out once a frame.</summary>
    public float OnScreen()
    {
        if (m_frame != FrameClock.Frame)
            (m_frame, m_edge) = (FrameClock.Frame, measure());
        return m_edge;
    }

    /// <summary>
    /// The edge, less its room, on a layer in the layer's coordinates from its middle; the infinity itself when nothing
    /// of the strip shows.
    /// </summary>
    public float OnLayer(SceneObject layer)
    {
        var edge = OnScreen();
        return float.IsInfinity(edge)
            ? edge
            : UIGeometry.ScreenToLocal(layer, new Vector2(0, edge)).Y - layer.Rect.Bounds.Center.Y + gap;
    }
}
