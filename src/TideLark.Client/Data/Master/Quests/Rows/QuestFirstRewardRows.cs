namespace TideLark.Data.Master;

/// <summary>What the first-clear rewards of every kind of quest have in common.</summary>
public abstract class QuestFirstRewardRow : EntityBase, IMasterQuestFirstRewardDataEntity
{
    public int seq_no;
    public int item_type;
    public int item_id;
    public int item_num;

    public abstract int QuestId { get; }
    public int SeqNo => seq_no;
    public int ItemType => item_type;
    public int ItemId => item_id;
    public int ItemNum => item_num;
    public bool IsFirstOnlyReward => true;
}

/// <summary>The first-clear reward of a main quest.</summary>
public sealed class MasterMainQuestFirstRewardDataEntity : QuestFirstRewardRow
{
    public int quest_id;

    public override int QuestId => quest_id;
}

/// <summary>The first-clear reward of an Another quest.</summary>
public sealed class MasterAnotherQuestFirstRewardDataEntity : QuestFirstRewardRow
{
    public int quest_another_id;

    public override int QuestId => quest_another_id;
}

/// <summary>The first-clear reward of a tower floor.</summary>
public sealed class MasterTowerQuestFirstRewardDataEntity : QuestFirstRewardRow
{
    public int quest_id;
    public int floor;

    public override int QuestId => quest_id;
}

/// <summary>The first-clear reward of an SP quest.</summary>
public sealed class MasterSPQuestFirstRewardEntity : QuestFirstRewardRow
{
    public int quest_sp_id;

    public override int QuestId => quest_sp_id;
}

/// <summary>The first-clear reward of an event quest.</summary>
public sealed class MasterEventQuestFirstRewardDataEntity : QuestFirstRewardRow
{
    public int quest_event_id;

    public override int QuestId => quest_event_id;
}
