namespace TideLark.Data.Player;

/// <summary>The player's progress in one event quest.</summary>
public sealed class UserEventQuestDataEntity : EpisodeProgress
{
    public int quest_event_id;

    public override int QuestId
    {
        get => quest_event_id;
        set => quest_event_id = value;
    }

    public static MasterEventQuestDataEntity? GetQuestData(int questID) =>
        MasterQuestDataService.Instance.EventQuest.GetQuestData(questID) as MasterEventQuestDataEntity;

    /// <summary>An event stands in the place of the season.</summary>
    protected override (int Season, int Chapter, int Episode) LookUpPlace() =>
        GetQuestData(quest_event_id) is { } row ? (row.event_id, row.chapter_id, row.episode_id) : default;
}

/// <summary>The event quests the player has played.</summary>
public sealed class UserEventQuestData : DataObjListBase<UserEventQuestDataEntity>;

/// <summary>The answer that carries the event quest progress.</summary>
public sealed class UserEventQuestDataWrapper : DataObjectBase
{
    public UserEventQuestData data = new();
}
