namespace TideLark.Battles.Rules;

/// <summary>A bad state on a unit.</summary>
// Pending: everything but what the roster and the bodies call.
public sealed partial class BattleBadStatus
{
    /// <summary>The kinds of bad state.</summary>
    public enum BadState
    {
        Expulsion = 13,
    }
}
