namespace TideLark.Data.Master;

/// <summary>The arena's class rewards.</summary>
[MasterTable("arena_reward.json")]
public sealed class MasterArenaRewardData : DataObjListBase<MasterArenaRewardEntity>
{
    public MasterArenaRewardEntity? ByClass(int classId, int seqNo) =>
        datas.Find(row => row.arena_class_id == classId && row.seq_no == seqNo);
}

/// <summary>A reward of a step of the ladder.</summary>
public sealed class MasterArenaRewardEntity : EntityBase
{
    public int arena_class_id;
    public int seq_no;
    public int item_num;
    public int item_type;
    public int item_id;
}
