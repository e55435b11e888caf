namespace TideLark.Story;

/// <summary>How a figure's motion repeats; the "same check" kinds ignore a request for the motion already playing.</summary>
public enum MotionLoopType
{
    Once = 1,
    Loop = 2,

    /// <summary>Plays once, then loops the idle motion.</summary>
    ChangeIdle = 3,
    SameCheckOnce = 17,
    SameCheckLoop = 18,
    SameCheckChangeIdle = 19,
}
