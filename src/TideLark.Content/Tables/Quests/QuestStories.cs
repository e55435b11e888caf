namespace TideLark.Content;

/// <summary>The ids of the stories played around a quest; 0 for none.</summary>
public readonly record struct QuestStories(int Before, int Battle, int After)
{
    /// <summary>Only the chapters of the main story have scenes; other quests, the opening battle included, have none.</summary>
    public static QuestStories Of(QuestPlan quest)
    {
        if (quest.Type != QuestType.Main || quest.Series != MainSeason.Number || quest.Chapter < 1)
            return default;
        foreach (var (episode, before) in StoryBook.ScenesOf(quest.Chapter))
            if (episode == quest.Episode)
            {
                var id = StoryBook.MainId(quest.Chapter, episode);
                return before ? new(id, 0, 0) : new(0, 0, id);
            }
        return default;
    }
}
