namespace TideLark.Battles.Screen;

/// <summary>
/// Where the skill log's plates, the chat ticker's, the arena's band that says it is fought on auto and a chain's banner
/// stand, so that a number or a word over a unit keeps off them: a heal over a unit at the screen's left would otherwise
/// land on the names of the skills, or under a chat line that comes in at the upper left, a foe's blow at the field's
/// top right under the band's words, and a blow in the field's middle under the chain's name.
/// </summary>
public static class SkillLogPlates
{
    static readonly List<Rect> s_areas = [];

    /// <summary>The plates that show, on a layer of what floats over the units, in the layer's coordinates from its middle.</summary>
    public static IReadOnlyList<Rect> On(SceneObject? layer)
    {
        s_areas.Clear();
        if (layer is null || BattleManager.Instance.BattleView is not { } view)
            return s_areas;
        view.SkillLog.AddAreas(layer, s_areas);
        if (view.ChatLine is { } line)
            s_areas.Add(OnLayer(layer, line));
        if (view.ArenaAutoBand is { } band)
            s_areas.Add(OnLayer(layer, band));
        if (view.ChainBanner is { } chain)
            s_areas.Add(OnLayer(layer, chain));
        return s_areas;
    }

    /// <summary>
    /// Where a chat line's plate comes in at the upper left, on <paramref name="layer"/>, whether a line shows or not,
    /// while the ticker shows: a figure that stood there would have to hop off as a line came.
    /// </summary>
    public static Rect? ChatComing(SceneObject? layer) =>
        layer is not null && BattleManager.Instance.BattleView is { ChatComing: { } coming }
            ? OnLayer(layer, coming)
            : null;

    /// <summary>A box on the screen, in <paramref name="layer"/>'s coordinates from its middle.</summary>
    public static Rect OnLayer(SceneObject layer, Rect screen)
    {
        var middle = layer.Rect.Bounds.Center;
        var (a, b) = (
            UIGeometry.ScreenToLocal(layer, screen.Min) - middle,
            UIGeometry.ScreenToLocal(layer, screen.Max) - middle
        );
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
