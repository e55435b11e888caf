namespace TideLark.Quests;

/// <summary>The menu of quest modes.</summary>
// Pending: everything but the take-over parameter.
public sealed partial class QuestTopView
{
    public sealed record TakeOverParam(
        EventQuest? EventQuest,
        EventItemExchange? EventItemExchange,
        AnotherQuest? AnotherQuest
    ) : ITransitionTakeOverParameter;
}
