using StoryEngine;

namespace TideLark.Story;

/// <summary>A timed move of a vector from one value to another.</summary>
public sealed class LerpVec3
{
    public Vector3 Before { get; private set; }
    public Vector3 After { get; private set; }
    public MoveType LerpType { get; private set; }
    public float Time { get; private set; }
    public float IntervalSec { get; private set; }
    public bool IsEnable => IntervalSec > 0 && LerpType != MoveType.None;

    public void Initialize(Vector3 before, Vector3 after, MoveType type, float msec) =>
        (Before, After, LerpType, IntervalSec, Time) = (before, after, type, StoryDefine.ToSeconds(msec), 0);

    /// <summary>Starts a move, or ends it at once when it takes no time; returns the value to show now.</summary>
    public Vector3 Start(Vector3 before, Vector3 after, MoveType type, float msec)
    {
        Initialize(before, after, type, msec);
        return StoryDefine.TakesTime(msec) ? before : Finish();
    }

    /// <summary>
    /// Advances the move. The eased types have no curve of their own: they rest for one step, then run evenly. A move
    /// always ends on its target, even an eased one that lasts a single step and so never ran.
    /// </summary>
    public Vector3 GetLerpVal(float dt)
    {
        Time += dt;
        if (LerpType == MoveType.None)
            return Before;
        if (Time >= IntervalSec)
            return Finish();
        var value = LerpType == MoveType.Sequential ? Vector3.Lerp(Before, After, Time / IntervalSec) : Before;
        LerpType = MoveType.Sequential;
        return value;
    }

    public void Disable() => (LerpType, Time) = (MoveType.None, IntervalSec);

    /// <summary>Stops the move and returns its end.</summary>
    public Vector3 Finish()
    {
        Disable();
        return After;
    }
}
