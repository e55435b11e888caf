namespace TideLark.Content;

/// <summary>The ids of the stories played around a quest; 0 for none.</summary>
public readonly record struct QuestStories(int Before, int Battle, int After)
{
    // Pending: the stories of the main, Another and event quests. The opening battle, SP quests and the tower have none.
    public static QuestStories Of(QuestPlan quest) => default;
}
