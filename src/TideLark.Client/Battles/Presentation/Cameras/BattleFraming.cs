namespace TideLark.Battles.Presentation;

/// <summary>
/// Fits a battle camera's view to the bodies it must hold whole: how far it backs off along its view, and the upright
/// angle it opens to, for this window's shape. A view framed for a wider window, or one that passes close by, steps
/// back rather than cut the outermost at the screen's edge, and where the map's scenery stands behind it, opens up for
/// what is left.
/// </summary>
static class BattleFraming
{
    /// <summary>A flight holds the party a little inside the picture's sides, rather than touching them.</summary>
    public const float FlightMargin = 1.2f;

    /// <summary>The idle camera sways and turns to frame the fight by itself, and only opens up for a body it would cut.</summary>
    public const float IdleMargin = 1.02f;

    const float SceneryRoom = 1.5f;
    const float FieldOfViewMax = 90;

    /// <summary>
    /// The sides of the bodies, kept for the next frame's fit. The parts are let go after each body: the last of them
    /// would keep the whole battle alive after it.
    /// </summary>
    static readonly List<(float Across, float Depth)> s_sides = [];
    static readonly List<MeshRenderer> s_parts = [];

    /// <param name="backOffMax">How far the view may step back; 0 leaves it in place and only opens it up.</param>
    /// <param name="withEnemies">Whether the chimeras that stand are held too, as well as the party.</param>
    public static (float Back, float FieldOfView) Fit(
        SceneObject view,
        float fieldOfView,
        float margin,
        float backOffMax,
        bool withEnemies
    )
    {
        if (!BattleCharacterManager.IsInstance || fieldOfView <= 0)
            return (0, fieldOfView);
        var sideways = MathF.Tan(fieldOfView / 2 * Maths.DegreesToRadians) * Display.Aspect / margin;
        var sides = Sides(view, withEnemies);
        var back = 0f;
        foreach (var (across, depth) in sides)
            back = Math.Max(back, across / sideways - depth);
        back = Math.Min(back, backOffMax);
        if (back > 0 && BattleStageManager.IsInstance && BattleStageManager.Instance.HasScenery)
        {
            var reach = BattleStageManager.Instance.OpenReach(
                new Ray(view.Position, -view.Forward),
                back + SceneryRoom
            );
            back = Math.Clamp(reach - SceneryRoom, 0, back);
        }
        var widest = 0f;
        foreach (var (across, depth) in sides)
            widest = Math.Max(widest, across / (depth + back));
        var upright = 2 * MathF.Atan(widest * margin / Display.Aspect) * Maths.RadiansToDegrees;
        return (back, Math.Clamp(upright, fieldOfView, Math.Max(fieldOfView, FieldOfViewMax)));
    }

    /// <summary>
    /// How far the outer sides of each body lie from the view's middle, and ahead of the eye. For the party, those of
    /// its radius and the corners of the boxes round the parts of its model as they are posed now, so that what reaches
    /// past the radius, as a ponytail or a cape swung out in the run, is held too; for a chimera, those of its radius.
    /// </summary>
    static List<(float Across, float Depth)> Sides(SceneObject view, bool withEnemies)
    {
        var sides = s_sides;
        sides.Clear();
        var roster = BattleCharacterManager.Instance;
        foreach (var unit in roster.GetPlayerObjects())
            AddBody(sides, view, unit, withParts: true);
        if (withEnemies)
            foreach (var unit in roster.GetEnemyObjects())
                if (unit.CharacterData.HP > 0)
                    AddBody(sides, view, unit, withParts: false);
        return sides;
    }

    static void AddBody(List<(float Across, float Depth)> sides, SceneObject view, BattleCharacter unit, bool withParts)
    {
        // A support unit runs in from afar, and is not waited for.
        if (unit.SupportCameraWait > 0 || unit.CharacterAgent is not { } agent || !agent.Exists())
            return;
        // One behind the eye is not in this shot, which looks away from it.
        var (eye, forward, right) = (view.Position, view.Forward, view.Right);
        var offset = agent.Object.Position - eye;
        var depth = Vector3.Dot(offset, forward);
        if (depth <= 0)
            return;
        sides.Add((MathF.Abs(Vector3.Dot(offset, right)) + unit.CharacterData.BodyRadius, depth));
        if (!withParts)
            return;
        s_parts.Clear();
        agent.Object.CollectInChildren(s_parts);
        foreach (var part in s_parts)
        {
            if (!part.Enabled || !part.Object.ActiveInHierarchy || part.Mesh is null)
                continue;
            var (low, high) = (part.WorldBounds.Min, part.WorldBounds.Max);
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                var reach = point - eye;
                var ahead = Vector3.Dot(reach, forward);
                if (ahead > 0)
                    sides.Add((MathF.Abs(Vector3.Dot(reach, right)), ahead));
            }
        }
        s_parts.Clear();
    }
}
