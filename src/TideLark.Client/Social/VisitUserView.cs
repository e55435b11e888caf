namespace TideLark.Social;

/// <summary>Another player's room.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class VisitUserView
{
    public sealed record TakeOverParameter(string UserId) : ITransitionTakeOverParameter;
}
