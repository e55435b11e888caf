namespace TideLark.RaidArena;

/// <summary>Announces a raid boss that a quest has turned up.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class RaidEncountView
{
    /// <summary>The boss, and the transition id and parameter of the screen that follows.</summary>
    public sealed record Takeover(int RaidId, int Lv, int NextScene, ITransitionTakeOverParameter? NextTakeover)
        : ITransitionTakeOverParameter;
}
