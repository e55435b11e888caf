namespace TideLark.Battles.Units;

/// <summary>An animator's state, its length in seconds, and how many times through it has played.</summary>
public readonly record struct MotionProgress(string Name, float Length, float NormalizedTime)
{
    public static MotionProgress None => new("", 0, 0);
}
