namespace TideLark.Data.Master;

/// <summary>The stages of the SP quests.</summary>
[MasterTable("quest_sp_main.json")]
public sealed class MasterSPQuestMainData : DataObjListBase<MasterSPQuestMainDataEntity>
{
    public MasterSPQuestMainDataEntity Stage(int typeId, int stageId) =>
        this.AtMostOne(row => row.type_id == typeId && row.stage_id == stageId) ?? throw this.MissingRow();
}

/// <summary>The difficulties of the SP quests.</summary>
[MasterTable("quest_sp.json")]
public sealed class MasterSPQuestData : QuestTable<MasterSPQuestDataEntity>
{
    public List<MasterSPQuestDataEntity> Stage(int typeId, int stageId) =>
        FindAll(row => row.type_id == typeId && row.stage_id == stageId);

    public MasterSPQuestDataEntity Difficulty(int typeId, int stageId, int difficulty) =>
        Stage(typeId, stageId).Find(row => row.difficulty == difficulty) ?? throw this.MissingRow();
}

/// <summary>The first-clear rewards of the SP quests.</summary>
[MasterTable("quest_sp_first_reward.json")]
public sealed class MasterSPQuestFirstRewardData : QuestFirstRewardTable<MasterSPQuestFirstRewardEntity>;

/// <summary>The drops of the SP quests.</summary>
[MasterTable("quest_sp_result.json")]
public sealed class MasterSpQuestResultData : QuestResultTable<MasterSPQuestResultEntity>
{
    /// <summary>SP drops are listed in file order.</summary>
    public override List<IMasterQuestResultDataEntity> ForQuest(int questId) =>
        [.. FindAll(row => row.QuestId == questId)];
}

/// <summary>The enemies of the SP quests.</summary>
[MasterTable("quest_enemy_sp.json")]
public sealed class MasterSPQuestEnemyData : QuestEnemyTable<MasterSPQuestEnemyDataEntity>;
