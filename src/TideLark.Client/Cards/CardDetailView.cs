namespace TideLark.Cards;

/// <summary>One card in full.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class CardDetailView
{
    public sealed record TakeOverParameter(int CardId) : ITransitionTakeOverParameter;
}
