namespace TideLark.Data.Master;

/// <summary>The steps of every draw button.</summary>
[MasterTable("gacha_step.json")]
public sealed class MasterGachaStepData : DataObjListBase<MasterGachaStepDataEntity>
{
    public MasterGachaStepDataEntity? ByStep(string groupId, int stepNo) =>
        datas.Find(row => row.gacha_group_id == groupId && row.step_no == stepNo);
}

/// <summary>What a draw button says, costs and draws at one step.</summary>
public sealed class MasterGachaStepDataEntity : EntityBase
{
    public string gacha_group_id = "";
    public int step_no;
    public string gacha_lot_table_id = "";
    public int draw_num;
    public string defined_gacha_lot_table_id = "";
    public int defined_num;
    public string button_text = "";
    public string button_append = "";
    public int is_free;
    public int item_type;
    public int item_id;
    public int item_num;

    public bool IsFree => is_free == 1;
}
