namespace TideLark.Battles.Screen;

/// <summary>
/// Where the skill log's plates stand, so that a number or a word over a unit keeps off them: a heal over a unit at
/// the screen's left would otherwise land on the names of the skills.
/// </summary>
public static class SkillLogPlates
{
    static readonly List<Rect> s_areas = [];

    /// <summary>The plates that show, on a layer of what floats over the units, in the layer's coordinates from its middle.</summary>
    public static IReadOnlyList<Rect> On(SceneObject? layer)
    {
        s_areas.Clear();
        if (layer is not null && BattleManager.Instance.BattleView is { } view)
            view.SkillLog.AddAreas(layer, s_areas);
        return s_areas;
    }
}
