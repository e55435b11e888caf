namespace TideLark.Engine;

/// <summary>
/// Marks what travels across the screen on purpose: a sign that stands over a point of a 3D room and goes where the
/// room's camera carries it, a line that runs through its frame as a ticker's does, or a cut-in that sweeps in from
/// beyond the screen's edge. It may pass the screen's edge,
/// its frame, and the bars and buttons fixed to the screen, as a list's rows slide under them.
/// </summary>
public sealed class Travelling : Component
{
    /// <summary>
    /// Whether it stands still for the player to read, as a ticker's line does between its runs: then it is held to what
    /// holds for anything fixed, save that a line may run on past its frame's far side.
    /// </summary>
    public bool IsResting { get; set; }
}
