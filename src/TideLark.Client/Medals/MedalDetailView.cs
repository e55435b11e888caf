namespace TideLark.Medals;

/// <summary>The medal screen.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class MedalDetailView
{
    public sealed record TakeOverParameter(int CardId, MedalShapeType ShapeType) : ITransitionTakeOverParameter;
}
