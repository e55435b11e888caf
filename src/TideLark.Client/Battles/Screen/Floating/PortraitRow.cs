namespace TideLark.Battles.Screen;

/// <summary>Where the row of the party's portraits along the screen's foot begins, for what floats over the units to stay above it.</summary>
public static class PortraitRow
{
    /// <summary>The least room between the row and what stays above it.</summary>
    const float Gap = 6;

    static int s_frame = -1;
    static float s_top;

    /// <summary>
    /// Where the row's highest portrait ends on a layer, in the layer's coordinates from its middle; below everything
    /// when no portrait shows.
    /// </summary>
    public static float Ceiling(SceneObject layer)
    {
        var top = Top();
        return float.IsNegativeInfinity(top)
            ? float.NegativeInfinity
            : UIGeometry.ScreenToLocal(layer, new Vector2(0, top)).Y - layer.Rect.Bounds.Center.Y + Gap;
    }

    /// <summary>The top of the portraits on the screen, worked out once a frame.</summary>
    static float Top()
    {
        if (s_frame == FrameClock.Frame)
            return s_top;
        (s_frame, s_top) = (FrameClock.Frame, float.NegativeInfinity);
        if (!BattleIconFrameManager.IsInstance || !BattleIconFrameManager.Instance.Object.ActiveInHierarchy)
            return s_top;
        var frames = BattleIconFrameManager.Instance.Object.Children;
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i].ActiveInHierarchy && frames[i].Get<BattleUIPlayerIcon>() is not null)
                s_top = Math.Max(s_top, UIGeometry.ScreenRect(frames[i]).YMax);
        }
        return s_top;
    }
}
