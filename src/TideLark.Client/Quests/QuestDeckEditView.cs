namespace TideLark.Quests;

/// <summary>The party screen before a quest.</summary>
// Pending: everything but the main quest's take-over parameter.
public sealed partial class QuestDeckEditView
{
    public sealed record TakeoverParamQuestStandard(IMasterQuestDataEntity Quest) : ITransitionTakeOverParameter;
}
