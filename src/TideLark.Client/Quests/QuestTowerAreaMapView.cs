namespace TideLark.Quests;

/// <summary>The tower's map.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class QuestTowerAreaMapView
{
    public sealed record TakeOverParameter(int FloorNo) : ITransitionTakeOverParameter;
}
