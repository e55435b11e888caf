namespace TideLark.Data.Master;

/// <summary>The login-bonus campaigns.</summary>
[MasterTable("login_bonus.json")]
public sealed class MasterLoginBonusData : DataObjListBase<MasterLoginBonusDataEntity>
{
    public MasterLoginBonusDataEntity? ById(int id) => datas.FindSingle(row => row.id == id);
}

/// <summary>A login-bonus campaign.</summary>
public sealed class MasterLoginBonusDataEntity : EntityBase
{
    public int id;
    public int layout_type;
    public int day_num;
    public int sort_no;

    /// <summary>The campaign that follows.</summary>
    public int next_id;
    public string title_image = "";
    public string str_title = "";
    public string str_complete = "";

    /// <summary>The sheets on which a campaign's days are shown.</summary>
    public enum Layout
    {
        None,
        FourWeeks,
        OneWeek,
        Num,
    }

    public Layout GetLayout() => (Layout)layout_type;
}
