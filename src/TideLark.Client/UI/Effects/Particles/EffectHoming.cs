namespace TideLark.Effect;

/// <summary>An effect that waits for a target, curves towards it and reports its arrival.</summary>
public sealed class EffectHoming : EffectUI
{
    bool m_isMoving;

    /// <summary>What the effect does on arrival.</summary>
    public enum eStatus
    {
        None,
        AutoDestroy,
        AutoStop,
    }

    public eStatus Status { get; set; }

    /// <summary>In canvas units a second.</summary>
    public float MoveSpeed { get; set; } = 6;

    /// <summary>The most degrees that it turns in a second.</summary>
    public float RotSpeed { get; set; } = 180;
    public float Radius { get; set; } = 5;

    /// <summary>The most degrees by which the first heading misses the target.</summary>
    public float StartRotRange { get; set; } = 45;
    public SceneObject? Target { get; set; }
    public Action? MoveStart { get; set; }
    public Action? MoveEnd { get; set; }

    protected override void Started()
    {
        UpdateRenderer();
        MoveStart?.Invoke();
    }

    protected override void Tick()
    {
        if (!Target.Exists())
        {
            m_isMoving = false;
            return;
        }
        if (!m_isMoving)
            Launch(Target.Position);
        if (Fly(Target.Position))
            Arrive();
    }

    [Template]
    static void Build(SceneObject root, EffectHoming homing)
    {
        root.Size(0).Floating().Children(Comet(36));
        (homing.MoveSpeed, homing.RotSpeed, homing.Radius) = (900, 360, 24);
        homing.Collect(EngineConst.SortingLayerName.UIPopup);
    }

    void Launch(Vector3 goal)
    {
        m_isMoving = true;
        Object.LookAt(goal);
        if (StartRotRange > 0)
            Object.Rotation *= Quaternion.Euler(EngineRandom.Range(-StartRotRange, StartRotRange), 0, 0);
    }

    /// <returns>Whether it has arrived.</returns>
    bool Fly(Vector3 goal)
    {
        var way = goal - Object.Position;
        var (turn, step) = (RotSpeed * FrameClock.Delta, MoveSpeed * FrameClock.Delta);
        // A step longer than the arrival distance could carry it past the target into a circle too tight to turn
        // out of: a target within one step counts as reached.
        if (way.Length() <= Math.Max(Radius, step))
            return true;
        var (angle, facing) = (Vector3.Angle(Object.Forward, way), Quaternion.LookRotation(way));
        Object.Rotation = angle > turn ? Quaternion.Slerp(Object.Rotation, facing, turn / angle) : facing;
        Object.Position += Object.Forward * step;

        // Flying turns the object edge-on to the viewer, but its pictures must stay flat on the canvas.
        for (var i = 0; i < Object.Children.Count; i++)
            Object.Children[i].Rotation = Quaternion.Identity;
        return Vector3.Distance(goal, Object.Position) <= Radius;
    }

    void Arrive()
    {
        (Target, m_isMoving) = (null, false);
        MoveEnd?.Invoke();
        if (Status == eStatus.AutoDestroy)
            Object.Destroy();
        else if (Status == eStatus.AutoStop)
            Stop();
    }
}
