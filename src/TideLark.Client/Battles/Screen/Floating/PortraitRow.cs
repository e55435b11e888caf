namespace TideLark.Battles.Screen;

/// <summary>Where the row of the party's portraits along the screen's foot begins, for what floats over the units to stay above it.</summary>
public static class PortraitRow
{
    /// <summary>The least room between the row and what stays above it.</summary>
    const float Gap = 6;

    static readonly HudEdge s_top = new(Top, Gap);

    /// <summary>
    /// Where the row's highest portrait ends on a layer, in the layer's coordinates from its middle; below everything
    /// when no portrait shows.
    /// </summary>
    public static float Ceiling(SceneObject layer) => s_top.OnLayer(layer);

    /// <summary>The top of the portraits on the screen.</summary>
    static float Top()
    {
        var top = float.NegativeInfinity;
        if (!BattleIconFrameManager.IsInstance || !BattleIconFrameManager.Instance.Object.ActiveInHierarchy)
            return top;
        var frames = BattleIconFrameManager.Instance.Object.Children;
        for (var i = 0; i < frames.Count; i++)
        {
            if (frames[i].ActiveInHierarchy && frames[i].Get<BattleUIPlayerIcon>() is not null)
                top = Math.Max(top, UIGeometry.ScreenRect(frames[i]).YMax);
        }
        return top;
    }
}
