namespace TideLark.Battles.Screen;

/// <summary>
/// The strip at the top of the battle screen that the enemies' row and the boss's bar take: what floats over a unit,
/// its bar and its numbers, stays below it, however tall the unit stands or near the camera.
/// </summary>
public static class TopRow
{
    /// <summary>The least room between the strip and what stays below it.</summary>
    const float Gap = 6;

    static readonly HudEdge s_bottom = new(Bottom, -Gap);

    /// <summary>
    /// Where the strip ends on a layer, in the layer's coordinates from its middle; above everything when no row nor
    /// bar shows.
    /// </summary>
    public static float Floor(SceneObject layer) => s_bottom.OnLayer(layer);

    /// <summary>The strip's lower edge on the screen.</summary>
    static float Bottom()
    {
        var bottom = float.PositiveInfinity;
        if (BattleEnemyThumbnailManager.IsInstance && BattleEnemyThumbnailManager.Instance.Object.ActiveInHierarchy)
            Lower(BattleEnemyThumbnailManager.Instance.Object, ref bottom);
        if (BattleUIBossGauge.Shown is { } gauge)
            Lower(gauge.Object, ref bottom);
        return bottom;
    }

    /// <summary>Takes the strip down to the foot of what an object and its shown parts draw.</summary>
    static void Lower(SceneObject item, ref float bottom)
    {
        if (!item.ActiveInHierarchy)
            return;
        if (item.Get<Graphic>() is { Enabled: true })
        {
            var drawn = UIGeometry.ScreenRect(item);
            if (!drawn.IsEmpty)
                bottom = Math.Min(bottom, drawn.Y);
        }
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
            Lower(children[i], ref bottom);
    }
}
