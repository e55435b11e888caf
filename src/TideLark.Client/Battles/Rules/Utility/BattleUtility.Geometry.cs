namespace TideLark.Battles.Rules;

// Distances, circles and paths.
partial class BattleUtility
{
    /// <summary>The gap between two bodies along the ground; negative when they overlap.</summary>
    public static float GetBattleCharacterHorizonMagnitude(BattleCharacter chara1, BattleCharacter chara2) =>
        Vector3.Distance(chara1.GetPosition() with { Y = 0 }, chara2.GetPosition() with { Y = 0 })
        - chara1.CharacterData.BodyRadius
        - chara2.CharacterData.BodyRadius;

    /// <summary>The square of the gap, so an overlap counts like a gap of its size.</summary>
    public static float GetBattleCharacterHorizonSqrMagnitude(BattleCharacter chara1, BattleCharacter chara2)
    {
        var gap = GetBattleCharacterHorizonMagnitude(chara1, chara2);
        return gap * gap;
    }

    /// <summary>Points at even steps along a Hermite curve on the ground, both ends included.</summary>
    public static List<Vector3> GetHermiteCurvePointList(
        Vector3 startPoint,
        Vector3 startTangent,
        Vector3 endPoint,
        Vector3 endTangent,
        int devide
    )
    {
        var points = new List<Vector3>();
        for (var i = 0; i < devide; i++)
        {
            var t = (float)i / Math.Max(devide - 1, 1);
            var square = t * t;
            var cube = square * t;
            var point =
                (2 * cube - 3 * square + 1) * startPoint
                + (cube - 2 * square + t) * startTangent
                + (3 * square - 2 * cube) * endPoint
                + (cube - square) * endTangent;
            points.Add(point with { Y = 0 });
        }
        return points;
    }

    /// <summary>Whether two circles of radii a and b in the x-y plane touch.</summary>
    public static bool IsCircleCollision(Vector3 c1, float a, Vector3 c2, float b) =>
        (c1 - c2).AsVector2().LengthSquared() <= (a + b) * (a + b);

    /// <summary>Pushes the second of two touching circles away from the first, by a part of their overlap.</summary>
    public static void CircleForce(SceneObject? c1, float a, SceneObject? c2, float b, float rate)
    {
        if (!c1.Exists() || !c2.Exists() || !IsCircleCollision(c1.LocalPosition, a, c2.LocalPosition, b))
            return;
        var offset = c2.LocalPosition - c1.LocalPosition;
        c2.LocalPosition += offset.Normalized * (a + b - offset.Length()) * rate;
    }
}
