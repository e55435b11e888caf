namespace TideLark.Data.Master;

/// <summary>The offers of all shops.</summary>
[MasterTable("shop_line_up.json")]
public sealed class MasterShopLineUpData : DataObjListBase<MasterShopLineUpDataEntity>
{
    public MasterShopLineUpDataEntity? ById(int lineUpId) => datas.Find(row => row.id == lineUpId);

    public MasterShopLineUpDataEntity? ById(int shopId, int lineUpId) =>
        datas.Find(row => row.shop_id == shopId && row.id == lineUpId);

    public MasterShopLineUpDataEntity? ByNumber(int shopId, int lineUpNo) =>
        datas.Find(row => row.shop_id == shopId && row.line_up_no == lineUpNo);
}

/// <summary>An offer in a shop: its look, price and purchase limit.</summary>
public sealed class MasterShopLineUpDataEntity : EntityBase
{
    public int shop_id;
    public int line_up_no;

    /// <summary>Unique over all shops.</summary>
    public int id;
    public int layout;
    public string line_up_name = "";
    public string icon_id = "";
    public int sort_no;
    public int cost_item_id_1;
    public int cost_item_type_1;
    public int cost_item_num_1;
    public int cost_item_id_2;
    public int cost_item_type_2;
    public int cost_item_num_2;
    public int buy_limit;
    public string decoration = "";

    /// <summary>Per 10,000; below 1 means full size.</summary>
    public int icon_scale;

    /// <summary>A full-screen confirmation; empty for the ordinary one.</summary>
    public string pop_screen = "";
    public string pop_screen_url = "";

    /// <summary>How an offer is laid out in the list.</summary>
    public enum layoutType
    {
        Normal,
        ExchangeCard,
        NumOfLayoutType,
    }
}
