namespace TideLark.Battles.Flow;

/// <summary>What the result screens show of the last battle.</summary>
// Pending: the outcome, the logs, the guest and the points.
public sealed class BattleQuestResultData
{
    public QuestResultLevelUpData[] LevelUpDatas { get; set; } = [];
    public List<UserCardDataEntity> BeforeCardDatas { get; set; } = [];
    public List<UserCardDataEntity> AfterCardDatas { get; set; } = [];
}
