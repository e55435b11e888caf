namespace TideLark.Data.Master;

/// <summary>What the drop rows of every kind of quest have in common.</summary>
public abstract class QuestResultRow : EntityBase, IMasterQuestResultDataEntity
{
    public int seq_no;
    public int item_type;
    public int item_id;
    public int sort_no;
    public int group_seq_no;
    public int item_num_min;
    public int item_num_max;
    public int rate;
    public int is_first_reward;
    public int item_step_value;
    public int group_id;
    public int box_type;

    public abstract int QuestId { get; }
    public int SeqNo => seq_no;
    public int ItemType => item_type;
    public int ItemId => item_id;
    public int ItemNum => item_num_min;
    public bool IsFirstOnlyReward => false;
    public int SortNo => sort_no;
    public int GroupSeqNo => group_seq_no;
    public int ItemNumMin => item_num_min;
    public int ItemNumMax => item_num_max;
    public int Rate => rate;
    public int IsFirstReward => is_first_reward;
    public int ItemStepValue => item_step_value;
    public int GroupId => group_id;
    public int BoxType => box_type;
}

/// <summary>A possible drop of a main quest.</summary>
public sealed class MasterMainQuestResultDataEntity : QuestResultRow
{
    public int quest_id;

    public override int QuestId => quest_id;
}

/// <summary>A possible drop of an Another quest.</summary>
public sealed class MasterAnotherQuestResultDataEntity : QuestResultRow
{
    public int quest_another_id;

    public override int QuestId => quest_another_id;
}

/// <summary>A possible drop of a tower floor.</summary>
public sealed class MasterTowerQuestResultDataEntity : QuestResultRow
{
    public int quest_id;
    public int floor;

    public override int QuestId => quest_id;
}

/// <summary>A possible drop of an SP quest.</summary>
public sealed class MasterSPQuestResultEntity : QuestResultRow
{
    public int quest_sp_id;

    public override int QuestId => quest_sp_id;
}

/// <summary>A possible drop of an event quest.</summary>
public sealed class MasterEventQuestResultDataEntity : QuestResultRow
{
    public int quest_event_id;

    public override int QuestId => quest_event_id;
}
