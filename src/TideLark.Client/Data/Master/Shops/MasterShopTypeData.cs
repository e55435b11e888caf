namespace TideLark.Data.Master;

/// <summary>The renewal rules of each kind of shop.</summary>
[MasterTable("shop_type.json")]
public sealed class MasterShopTypeData : DataObjListBase<MasterShopTypeDataEntity>
{
    public MasterShopTypeDataEntity? ByType(MasterShopTypeDataEntity.ShopType shopType) =>
        datas.Find(row => row.shop_type == (int)shopType);
}

/// <summary>The hours at which a kind of shop renews its line-up.</summary>
public sealed partial class MasterShopTypeDataEntity : EntityBase
{
    public int shop_type;

    /// <summary>Hours from midnight as decimal text; empty for no renewal in this slot.</summary>
    public string time_1 = "";
    public string time_2 = "";
    public string time_3 = "";
    public string time_4 = "";
    public int cost;
    public int update_limit;

    /// <summary>The kinds of shop.</summary>
    public enum ShopType
    {
        None = 0,
        Special = 1,
        JemShop = 2,
        Coin = 3,
        Berry = 4,
        Crystal = 5,
        Normal = 6,
        Advent = 7,
        NumOfShopType = 9,
    }

    /// <summary>The renewal instants of one day, in slot order.</summary>
    public IEnumerable<DateTime> RenewalsOn(DateTime day)
    {
        foreach (var slot in new[] { time_1, time_2, time_3, time_4 })
        {
            if (int.TryParse(slot, out var hours))
                yield return day.Date.AddHours(hours);
        }
    }

    /// <summary>Whether a renewal of today or yesterday fell after the last check and no later than now.</summary>
    public bool RenewedBetween(DateTime lastCheck, DateTime now) =>
        RenewalsOn(now).Concat(RenewalsOn(now.AddDays(-1))).Any(renewal => lastCheck < renewal && renewal <= now);
}
