namespace TideLark.Data.Master;

/// <summary>The gacha groups.</summary>
[MasterTable("gacha_group.json")]
public sealed class MasterGachaGroupData : DataObjListBase<MasterGachaGroupDataEntity>;

/// <summary>How the server moves a draw button through its steps.</summary>
public sealed class MasterGachaGroupDataEntity : EntityBase
{
    public string id = "";
    public int gacha_type;
    public int rotaion_step_no;
    public int is_reset;
    public int limitation_rank_id;
    public int draw_count;
}
