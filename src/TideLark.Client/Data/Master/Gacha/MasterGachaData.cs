namespace TideLark.Data.Master;

/// <summary>The gacha line-up.</summary>
[MasterTable("gacha.json")]
public sealed class MasterGachaData : DataObjListBase<MasterGachaDataEntity>
{
    public MasterGachaDataEntity? ById(int id) => datas.Find(row => row.id == id);
}

/// <summary>A gacha on the line-up.</summary>
public sealed class MasterGachaDataEntity : EntityBase
{
    public int id;
    public string gacha_name = "";

    /// <summary>The steps of the single-draw button.</summary>
    public string gacha_group_id = "";

    /// <summary>The steps of the multiple-draw button.</summary>
    public string multiple_gacha_group_id = "";
    public string gacha_tab_txt = "";
    public int sort_no;
    public string banner_id = "";
    public string banner_url = "";
    public string banner_color = "";
}
