namespace TideLark.Data.Master;

/// <summary>The shops of the game.</summary>
[MasterTable("shop.json")]
public sealed class MasterShopData : DataObjListBase<MasterShopDataEntity>
{
    public const int IdsPerType = 1000;

    /// <summary>The shop's kind, read from the id itself when the shop has no row.</summary>
    public MasterShopTypeDataEntity.ShopType TypeOf(int shopId)
    {
        if (datas.Find(row => row.id == shopId) is { } shop)
            return (MasterShopTypeDataEntity.ShopType)shop.shop_type;

        var type = (MasterShopTypeDataEntity.ShopType)(shopId / IdsPerType);
        return Enum.IsDefined(type) ? type : MasterShopTypeDataEntity.ShopType.None;
    }
}

/// <summary>A shop and its kind.</summary>
public sealed class MasterShopDataEntity : EntityBase
{
    /// <summary>The kind times 1000, plus a running number.</summary>
    public int id;
    public int shop_type;
    public int rank;

    /// <summary>A shop with opening hours is open for this many minutes at the start of every hour; 0 for always.</summary>
    public int window_minutes;
}
