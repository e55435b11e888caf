namespace TideLark.Data.Master;

/// <summary>The floors of the tower.</summary>
[MasterTable("quest_tower.json")]
public sealed class MasterTowerQuestData : QuestTable<MasterTowerQuestDataEntity>
{
    // An empty table has floor 0 rather than the smallest int, so that clamping a floor to it still gives a floor.
    public int TopFloor => this.Max(row => row.floor).NegativeToZero();

    public MasterTowerQuestDataEntity? ByFloor(int floor) => this.AtMostOne(row => row.floor == floor);
}

/// <summary>The drops of the tower.</summary>
[MasterTable("quest_tower_result.json")]
public sealed class MasterTowerQuestResultData : QuestResultTable<MasterTowerQuestResultDataEntity>;

/// <summary>The first-clear rewards of the tower.</summary>
[MasterTable("quest_tower_first_reward.json")]
public sealed class MasterTowerQuestFirstRewardData : QuestFirstRewardTable<MasterTowerQuestFirstRewardDataEntity>;

/// <summary>The enemies of the tower.</summary>
[MasterTable("quest_enemy_tower.json")]
public sealed class MasterTowerQuestEnemyData : QuestEnemyTable<MasterTowerQuestEnemyDataEntity>;
