/*
 * Keeps the last shop answer and joins its line-ups with their master rows into a dictionary of
 * details. DoRefresh replaces the answer alone; RefreshShopLineUpDetails carries it into the
 * details, and a line-up query that finds them empty runs it first. Queries about line-ups read
 * the details, while those about shops read the answer. ExecuteBuyLineUp raises the count in the
 * answer and then rebuilds, so both agree without another request.
 */
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Data.Player;

/// <summary>The player's shops and buy counts, and the line-up details that the shop screens show.</summary>
public sealed class UserShopDataService : DataServiceBase<UserShopDataService>
{
    const int ShopIdsPerType = 1000;

    UserShopData _userShopData = new();

    public UserShopData UserShops => _userShopData;

    /// <summary>The details by line-up id, as of the last <see cref="RefreshShopLineUpDetails"/>.</summary>
    public Dictionary<int, ShopLineupDetailDataEntity> ShopLineUpDetails { get; set; } = [];

    IEnumerable<ShopLineupDetailDataEntity> Details
    {
        get
        {
            // An empty dictionary counts as not built yet, so while no line-up has a master row,
            // each read tries again.
            if (ShopLineUpDetails.Count == 0)
                RefreshShopLineUpDetails();
            return ShopLineUpDetails.Values;
        }
    }

    protected override void OnRefresh() => DoRefresh(() => { });

    public void DoRefresh(Action finishCallBack) =>
        GetUserData<UserShopDataWrapper>(URIMapper.EndpointType.UserShop, answer =>
        {
            // The details still show the previous answer when the callback runs; a caller that
            // needs the new counts there rebuilds them itself.
            _userShopData = answer.data;
            finishCallBack();
        });

    public int getShopCount() => _userShopData.Count;

    public int getShopLineUpCount() => Details.Count();

    public bool RefreshShopLineUpDetails()
    {
        // Leaves before the clear, so the earlier details survive when the master service does not
        // exist.
        if (!MasterShopDataService.IsInstance)
            return false;
        var master = MasterShopDataService.Instance;
        ShopLineUpDetails.Clear();
        foreach (var lineUp in _userShopData.datas.SelectMany(shop => shop.shop_line_up_list))
        {
            // A line-up without a master row gets no detail, and so is missing from the count and
            // the lookups too.
            if (
                master.GetMasterShopLineUpDataEntity_ByShopId_AndLineUpNO(lineUp.shop_id, lineUp.line_up_no)
                is not { } row
            )
                continue;
            // Assigning by key lets a repeated id replace the earlier entry, where Add would
            // throw.
            ShopLineUpDetails[lineUp.id] = new()
            {
                ShopId = lineUp.shop_id,
                ShopLineUpNo = lineUp.line_up_no,
                BuyCount = lineUp.buy_count,
                IsSoldOut = lineUp.IsSoldOut(row),
                Decoration = row.decoration,
                MasterShopLineUp = row,
                MasterShopProduct = master.GetMasterShopProductDataEntity_ByShopLineUpId(lineUp.id),
            };
        }
        return true;
    }

    public ShopLineupDetailDataEntity? GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(
        int shopId,
        int shopLineUpNo
    ) => Details.FirstOrDefault(detail => detail.ShopId == shopId && detail.ShopLineUpNo == shopLineUpNo);

    public int GetShopLineUpDetailDataCount_ByShopType(ShopType shopType) =>
        Details.Count(detail => detail.ShopType == shopType);

    public UserShopDataEntity? GetUserShopDataEntity_ByShopId(int shopId) =>
        _userShopData.datas.Find(shop => shop.shop_id == shopId);

    /// <summary>The player's first shop of a type, or 0; a type without master rows has its conventional id.</summary>
    public int GetShopId_ByShopType(ShopType shopType)
    {
        var ids = MasterShopDataService
            .Instance.MasterShops.datas.Where(shop => shop.shop_type == (int)shopType)
            .Select(shop => shop.id)
            .ToHashSet();
        // A defined type of value 3 gives 3 * 1000 + 1 = 3001, whether or not the player has that
        // shop; an undefined type gives 0.
        if (ids.Count == 0)
            return Enum.IsDefined(shopType) ? (int)shopType * ShopIdsPerType + 1 : 0;
        return _userShopData.datas.Find(shop => ids.Contains(shop.shop_id))?.shop_id ?? 0;
    }

    /// <summary>
    /// Open means that the player's answer contains the shop; its opening hours are not consulted.
    /// </summary>
    public bool GetIsOpen_ByShopType(ShopType shopType) =>
        GetUserShopDataEntity_ByShopId(GetShopId_ByShopType(shopType)) is not null;

    /// <summary>Counts a purchase that the server has confirmed.</summary>
    public void ExecuteBuyLineUp(int targetShopId, int targetShopLineUpNo)
    {
        var lineUps = _userShopData
            .datas.Where(shop => shop.shop_id == targetShopId)
            .SelectMany(shop => shop.shop_line_up_list);
        if (lineUps.FirstOrDefault(lineUp => lineUp.line_up_no == targetShopLineUpNo) is { } bought)
            bought.buy_count++;
        // BuyCount and IsSoldOut are copies, so they change only by a rebuild: with a limit of 3,
        // a count going from 2 to 3 now reads as sold out.
        RefreshShopLineUpDetails();
    }
}
