namespace TideLark.Data.Master;

/// <summary>Something that a quest gives: a drop or the reward of the first clear.</summary>
public interface IMasterCommonQuestResultData
{
    int QuestId { get; }
    int SeqNo { get; }
    int ItemNum { get; }
    int ItemType { get; }
    int ItemId { get; }
    bool IsFirstOnlyReward { get; }
}

/// <summary>One possible drop of a quest of any kind.</summary>
public interface IMasterQuestResultDataEntity : IMasterCommonQuestResultData
{
    int SortNo { get; }
    int GroupSeqNo { get; }
    int ItemNumMin { get; }
    int ItemNumMax { get; }
    int Rate { get; }
    int IsFirstReward { get; }
    int ItemStepValue { get; }
    int GroupId { get; }
    int BoxType { get; }
}

/// <summary>The reward of the first clear of a quest of any kind.</summary>
public interface IMasterQuestFirstRewardDataEntity : IMasterCommonQuestResultData;
