namespace TideLark.Story;

/// <summary>How a figure's motion repeats.</summary>
// Pending: its owner's check of the values.
public enum MotionLoopType
{
    Once = 1,
    Loop = 2,
    ChangeIdle = 3,
    SameCheckOnce = 17,
    SameCheckLoop = 18,
    SameCheckChangeIdle = 19,
}
