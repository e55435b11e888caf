namespace TideLark.Data.Master;

/// <summary>The rewards of the mission groups.</summary>
[MasterTable("mission_group_reward.json")]
public sealed class MasterMissionGroupRewardData : DataObjListBase<MasterMissionGroupRewardDataEntity>
{
    public List<MasterMissionGroupRewardDataEntity> OfGroup(int groupId) =>
        datas.FindAll(row => row.mission_group_id == groupId);
}

/// <summary>One reward for finishing a group of missions.</summary>
public sealed class MasterMissionGroupRewardDataEntity : EntityBase
{
    public int id;
    public int mission_group_id;
    public int group_seq_no;
    public int seq_no;
    public int item_type;
    public int item_id;
    public int item_num;
}
