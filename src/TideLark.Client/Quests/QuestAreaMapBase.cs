namespace TideLark.Quests;

/// <summary>The base of the area maps.</summary>
// Pending: everything but the take-over parameter.
public abstract partial class QuestAreaMapBase
{
    public sealed record TakeOverParam(int QuestID) : ITransitionTakeOverParameter;
}
