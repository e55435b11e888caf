namespace TideLark.Data.Master;

/// <summary>The episodes of the main and Another quests.</summary>
[MasterTable("quest.json")]
[MasterTable("quest_another.json")]
public sealed class MasterMainQuestData : QuestTable<MasterMainQuestDataEntity>
{
    public MasterMainQuestDataEntity? Episode(int seasonId, int chapterId, int episodeId) =>
        this.AtMostOne(row => row.season_id == seasonId && row.chapter_id == chapterId && row.episode_id == episodeId);

    /// <summary>The episodes of a chapter by ascending id.</summary>
    public List<MasterMainQuestDataEntity> Chapter(int seasonId, int chapterId) =>
        [.. FindAll(row => row.season_id == seasonId && row.chapter_id == chapterId).OrderBy(row => row.id)];

    public int LastSeason() => this.Highest(row => row.season_id, row => !row.IsTutorialOrArena);

    /// <summary>The highest chapter number of a season, whatever gaps there are below it.</summary>
    public int LastChapter(int seasonId) => this.Highest(row => row.chapter_id, row => row.season_id == seasonId);

    protected override bool CanBeNext(MasterMainQuestDataEntity row) => !row.IsTutorialOrArena;
}

/// <summary>The chapters of the main and Another quests.</summary>
[MasterTable("quest_main.json")]
[MasterTable("quest_another_main.json")]
public sealed class MasterMainQuestMainData : DataObjListBase<MasterMainQuestMainDataEntity>
{
    public MasterMainQuestMainDataEntity? Chapter(int seasonId, int chapterId) =>
        Find(row => row.season_id == seasonId && row.chapter_id == chapterId);
}

/// <summary>The drops of the main quests.</summary>
[MasterTable("quest_result.json")]
public sealed class MasterMainQuestResultData : QuestResultTable<MasterMainQuestResultDataEntity>;

/// <summary>The first-clear rewards of the main quests.</summary>
[MasterTable("quest_first_reward.json")]
public sealed class MasterMainQuestFirstRewardData : QuestFirstRewardTable<MasterMainQuestFirstRewardDataEntity>;

/// <summary>The enemies of the main and Another quests.</summary>
[MasterTable("quest_enemy.json")]
[MasterTable("quest_enemy_another.json")]
public sealed class MasterMainQuestEnemyData : QuestEnemyTable<MasterMainQuestEnemyDataEntity>;

/// <summary>The drops of the Another quests.</summary>
[MasterTable("quest_another_result.json")]
public sealed class MasterAnotherQuestResultData : QuestResultTable<MasterAnotherQuestResultDataEntity>;

/// <summary>The first-clear rewards of the Another quests.</summary>
[MasterTable("quest_another_first_reward.json")]
public sealed class MasterAnotherQuestFirstRewardData : QuestFirstRewardTable<MasterAnotherQuestFirstRewardDataEntity>;
