/*
 * Links each offer to the items it gives, one row per item, so an offer with several rows is a
 * bundle.
 */
namespace TideLark.Data.Master;

/// <summary>What each offer gives.</summary>
[MasterTable("shop_product.json")]
public sealed class MasterShopProductData : DataObjListBase<MasterShopProductDataEntity>
{
    /// <summary>
    /// The row with this number stands for the whole offer where a single item is wanted.
    /// </summary>
    const int MainItemSeqNo = 1;

    /// <summary>
    /// Keeps table order, and is empty for an unknown offer.
    /// </summary>
    public List<MasterShopProductDataEntity> OfLineUp(int lineUpId) =>
        datas.FindAll(row => row.shop_line_up_id == lineUpId);

    public MasterShopProductDataEntity? MainOfLineUp(int lineUpId) =>
        datas.Find(row => row.shop_line_up_id == lineUpId && row.seq_no == MainItemSeqNo);
}

/// <summary>One item that an offer gives.</summary>
public sealed class MasterShopProductDataEntity : EntityBase
{
    public int shop_line_up_id;
    public int seq_no;
    public int shop_id;
    public int group_no;
    public int group_line_up_no;
    public int item_type;
    public int item_id;
    public int item_num;
    public int is_present_box;
}
