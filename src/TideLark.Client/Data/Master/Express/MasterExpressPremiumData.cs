namespace TideLark.Data.Master;

/// <summary>The steps of the premier pass.</summary>
[MasterTable("express_premium.json")]
public sealed class MasterExpressPremiumData : DataObjListBase<MasterExpressPremiumDataEntity>
{
    public MasterExpressPremiumDataEntity? ByStep(int seqNo) => datas.FindSingle(row => row.seq_no == seqNo);
}

/// <summary>The rewards of one step of the premier pass.</summary>
public sealed class MasterExpressPremiumDataEntity : EntityBase
{
    public int express_id;
    public int seq_no;
    public int item_type;
    public int item_id;
    public int item_num;
    public int item_type_2;
    public int item_id_2;
    public int item_num_2;
    public int is_final;
    public string final_image = "";
}
