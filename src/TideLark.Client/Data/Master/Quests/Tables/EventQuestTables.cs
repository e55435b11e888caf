namespace TideLark.Data.Master;

/// <summary>The episodes of the event quests.</summary>
[MasterTable("quest_event.json")]
public sealed class MasterEventQuestData : QuestTable<MasterEventQuestDataEntity>
{
    public MasterEventQuestDataEntity? Episode(int eventId, int chapterId, int episodeId) =>
        this.AtMostOne(row => row.event_id == eventId && row.chapter_id == chapterId && row.episode_id == episodeId);

    public List<MasterEventQuestDataEntity> Chapter(int eventId, int chapterId) =>
        FindAll(row => row.event_id == eventId && row.chapter_id == chapterId);
}

/// <summary>The chapters of the event quests.</summary>
[MasterTable("quest_event_main.json")]
public sealed class MasterEventQuestMainData : DataObjListBase<MasterEventQuestMainDataEntity>
{
    public MasterEventQuestMainDataEntity? Chapter(int eventId, int chapterId) =>
        this.AtMostOne(row => row.event_id == eventId && row.chapter_id == chapterId);

    public List<MasterEventQuestMainDataEntity> Chapters(int eventId) => FindAll(row => row.event_id == eventId);
}

/// <summary>The drops of the event quests.</summary>
[MasterTable("quest_event_result.json")]
public sealed class MasterEventQuestResultData : QuestResultTable<MasterEventQuestResultDataEntity>;

/// <summary>The first-clear rewards of the event quests.</summary>
[MasterTable("quest_event_first_reward.json")]
public sealed class MasterEventQuestFirstRewardData : QuestFirstRewardTable<MasterEventQuestFirstRewardDataEntity>;

/// <summary>The enemies of the event quests.</summary>
[MasterTable("quest_enemy_event.json")]
public sealed class MasterEventQuestEnemyData : QuestEnemyTable<MasterEventQuestEnemyDataEntity>;
