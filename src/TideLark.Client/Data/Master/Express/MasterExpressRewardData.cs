namespace TideLark.Data.Master;

/// <summary>What each kind of delivery may bring.</summary>
[MasterTable("express_reward.json")]
public sealed class MasterExpressRewardData : DataObjListBase<MasterExpressRewardDataEntity>
{
    public List<MasterExpressRewardDataEntity> OfType(int expressType) =>
        datas.FindAll(row => row.express_type == expressType);
}

/// <summary>One possible delivery and its weight among those of its kind.</summary>
public sealed class MasterExpressRewardDataEntity : EntityBase
{
    public int id;
    public int express_type;
    public int item_type;
    public int item_id;
    public int item_num;
    public int weight;
}
