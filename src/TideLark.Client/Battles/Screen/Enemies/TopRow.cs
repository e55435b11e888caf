namespace TideLark.Battles.Screen;

/// <summary>
/// The strip at the top of the battle screen that the enemies' row and the boss's bar take: what floats over a unit,
/// its bar and its numbers, stays below it, however tall the unit stands or near the camera.
/// </summary>
public static class TopRow
{
    /// <summary>The least room between the strip and what stays below it.</summary>
    const float Gap = 6;

    static int s_frame = -1;
    static float s_bottom;

    /// <summary>
    /// Where the strip ends on a layer, in the layer's coordinates from its middle; above everything when no row nor
    /// bar shows.
    /// </summary>
    public static float Floor(SceneObject layer)
    {
        var bottom = Bottom();
        return float.IsPositiveInfinity(bottom)
            ? float.PositiveInfinity
            : UIGeometry.ScreenToLocal(layer, new Vector2(0, bottom)).Y - layer.Rect.Bounds.Center.Y - Gap;
    }

    /// <summary>The strip's lower edge on the screen, worked out once a frame.</summary>
    static float Bottom()
    {
        if (s_frame == FrameClock.Frame)
            return s_bottom;
        (s_frame, s_bottom) = (FrameClock.Frame, float.PositiveInfinity);
        if (BattleEnemyThumbnailManager.IsInstance && BattleEnemyThumbnailManager.Instance.Object.ActiveInHierarchy)
            Lower(BattleEnemyThumbnailManager.Instance.Object);
        if (BattleUIBossGauge.Shown is { } gauge)
            Lower(gauge.Object);
        return s_bottom;
    }

    /// <summary>Takes the strip down to the foot of what an object and its shown parts draw.</summary>
    static void Lower(SceneObject item)
    {
        if (!item.ActiveInHierarchy)
            return;
        if (item.Get<Graphic>() is { Enabled: true })
        {
            var drawn = UIGeometry.ScreenRect(item);
            if (!drawn.IsEmpty)
                s_bottom = Math.Min(s_bottom, drawn.Y);
        }
        var children = item.Children;
        for (var i = 0; i < children.Count; i++)
            Lower(children[i]);
    }
}
