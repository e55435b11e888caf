using TideLark.Battles.Units;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>Watches the units' bodies in a fight: how they keep apart, how the fallen darken and how their hair swings.</summary>
sealed class BodyWatch
{
    readonly HashSet<BattleCharacter> m_enemies = [];
    readonly Dictionary<SpringBone, Quaternion> m_firstPose = [];

    /// <summary>Fight frames in which two standing bodies overlapped by more than a tenth of a unit.</summary>
    public int Overlaps { get; private set; }
    public int FightFrames { get; private set; }

    /// <summary>The brightness that a falling enemy came down to before it vanished.</summary>
    public float Darkest { get; private set; } = 1;

    /// <summary>The largest turn of a spring bone away from the pose it first had, in degrees.</summary>
    public float Swing { get; private set; }

    /// <summary>Whether some unit reels from a hit.</summary>
    public bool IsFlinching { get; private set; }

    public void Look(Game game)
    {
        var roster = BattleCharacterManager.Instance;
        List<BattleCharacter> units = [.. roster.GetPlayerObjects(), .. roster.GetEnemyObjects()];
        m_enemies.UnionWith(roster.GetEnemyObjects());
        IsFlinching = units.Exists(unit => unit.RoutineState == BattleCharacterBase.RoutineStates.Damage);
        if (BattleWaveManager.Instance.CurrentRoutine == Battle.Routine.Loop)
        {
            FightFrames++;
            if (HasOverlap(units))
                Overlaps++;
        }
        foreach (var enemy in m_enemies)
        {
            if (enemy.Exists() && enemy.RoutineState == BattleCharacterBase.RoutineStates.Dead)
                Darkest = MathF.Min(Darkest, Brightness(enemy));
        }
        foreach (var bone in game.World.FindComponents<SpringBone>())
        {
            if (m_firstPose.TryAdd(bone, bone.Object.LocalRotation))
                continue;
            Swing = MathF.Max(Swing, Quaternion.Angle(m_firstPose[bone], bone.Object.LocalRotation));
        }
    }

    static bool HasOverlap(List<BattleCharacter> units)
    {
        for (var i = 0; i < units.Count; i++)
        {
            for (var j = i + 1; j < units.Count; j++)
            {
                var (a, b) = (units[i], units[j]);
                if (a.Collision.IsSkip || b.Collision.IsSkip || MathF.Abs(a.Position.Y - b.Position.Y) > 0.5f)
                    continue;
                var reach = a.Collision.WorldRadius + b.Collision.WorldRadius;
                if (Vector3.Distance(a.Position with { Y = 0 }, b.Position with { Y = 0 }) < reach - 0.1f)
                    return true;
            }
        }
        return false;
    }

    static float Brightness(BattleCharacter unit) =>
        unit.Object.GetInChildren<Renderer>()?.SharedMaterial?.GetColor(Material.ColorKey) is { } colour
            ? (colour.R + colour.G + colour.B) / 3
            : 1;
}
