namespace TideLark.Server;

/// <summary>A player's progress in the quests of every kind. Only played quests have a record.</summary>
public sealed class QuestBook
{
    public List<UserQuestDataEntity> Main { get; } = [];
    public List<UserAnotherQuestDataEntity> Another { get; } = [];
    public List<UserEventQuestDataEntity> Event { get; } = [];
    public List<UserTowerQuestDataEntity> Tower { get; } = [];
    public List<UserSPQuestDataEntity> SP { get; } = [];

    /// <summary>Until when each SP group has been opened with a key, by group id.</summary>
    public Dictionary<int, long> KeyOpenings { get; } = [];

    public QuestProgress? Find(QuestType type, int questId) =>
        RecordsOf(type).FindFirst(record => record.QuestId == questId);

    public bool HasCleared(QuestType type, int questId) => Find(type, questId) is { IsClear: true };

    /// <summary>The record of a quest, made if it has none yet.</summary>
    public QuestProgress Open(QuestType type, int questId) =>
        Find(type, questId)
        ?? type switch
        {
            QuestType.Main => Added(Main, new() { quest_id = questId }),
            QuestType.Another => Added(Another, new() { quest_another_id = questId }),
            QuestType.Event => Added(Event, new() { quest_event_id = questId }),
            QuestType.Tower => Added(
                Tower,
                new() { quest_id = questId, floor = UserQuestDataService.QuestIDToTowerFloor(questId) }
            ),
            _ => Added(
                SP,
                new() { quest_sp_id = questId, difficulty = UserQuestDataService.QuestIDToSPQuestDifficulty(questId) }
            ),
        };

    public IReadOnlyList<QuestProgress> RecordsOf(QuestType type) =>
        type switch
        {
            QuestType.Main => Main,
            QuestType.Another => Another,
            QuestType.Event => Event,
            QuestType.Tower => Tower,
            QuestType.SP => SP,
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

    static QuestProgress Added<T>(List<T> records, T record)
        where T : QuestProgress
    {
        records.Add(record);
        return record;
    }
}
