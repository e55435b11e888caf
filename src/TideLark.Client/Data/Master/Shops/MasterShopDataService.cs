/*
 * Looks up shops, their kinds, their offers and the items each offer gives, from four tables that
 * OnRefresh loads. The tables hang together by id: an offer names its shop, and a product row
 * names its offer. Most methods hand the search to a table class; the display rule for quantities
 * combines an offer with the count of its product rows. The renewal checks compare the caller's
 * last check time with the present and store nothing, so the caller must keep that time.
 */
using static TideLark.Data.Master.MasterShopTypeDataEntity;

namespace TideLark.Data.Master;

/// <summary>Holds the shops and their offers, and tells when a line-up is due for renewal.</summary>
public sealed class MasterShopDataService : DataServiceBase<MasterShopDataService>
{
    public const int SHOPTYPE_TO_SHOPID_MULTIPLIER = MasterShopData.IdsPerType;

    MasterShopData m_masterShopData = [];
    MasterShopTypeData m_masterShopTypeData = [];
    MasterShopLineUpData m_masterShopLineUpData = [];
    MasterShopProductData m_masterShopProductData = [];

    public MasterShopData MasterShops => m_masterShopData;
    public MasterShopTypeData MasterShopTypes => m_masterShopTypeData;
    public MasterShopLineUpData MasterShopLineUps => m_masterShopLineUpData;
    public MasterShopProductData MasterShopProducts => m_masterShopProductData;

    public MasterShopTypeDataEntity? GetMasterShopTypeDataEntity_ByShopType(ShopType shopType) =>
        MasterShopTypes.ByType(shopType);

    /// <summary>
    /// The offer id is already unique, so the shop id serves as a check: an offer that belongs to
    /// another shop gives null.
    /// </summary>
    public MasterShopLineUpDataEntity? GetMasterShopLineUpDataEntity_ByShopId_AndShopLineUpID(
        int shopId,
        int shopLineUpId
    ) => MasterShopLineUps.ById(shopId, shopLineUpId);

    /// <summary>
    /// Takes the number of the offer within its shop, not its unique id, so the shop id is needed
    /// to tell equal numbers apart.
    /// </summary>
    public MasterShopLineUpDataEntity? GetMasterShopLineUpDataEntity_ByShopId_AndLineUpNO(int shopId, int lineUpId) =>
        MasterShopLineUps.ByNumber(shopId, lineUpId);

    public MasterShopLineUpDataEntity? GetMasterShopLineUpDataEntity_ByShopLineUpId(int shopLineUpId) =>
        MasterShopLineUps.ById(shopLineUpId);

    /// <summary>
    /// Finds the row with sequence number 1; an offer that has only other rows gives null.
    /// </summary>
    public MasterShopProductDataEntity? GetMasterShopProductDataEntity_ByShopLineUpId(int shopLineUpId) =>
        MasterShopProducts.MainOfLineUp(shopLineUpId);

    /// <summary>
    /// Counts product rows, not the amounts in them: one row that gives 50 of an item counts as 1.
    /// GetIsDisplayLineupQuantity relies on this to recognise a bundle by a count above 1.
    /// </summary>
    public int GetMasterShopProductSeqnoCount_ByShopLineUpId(int shopLineUpId) =>
        MasterShopProducts.OfLineUp(shopLineUpId).Count;

    /// <summary>
    /// A shop without a row is judged by its id: 3007 / 1000 gives kind 3, and None results if the
    /// enum has no such value.
    /// </summary>
    public ShopType GetShopType_ByShopId(int shopId) => MasterShops.TypeOf(shopId);

    public static SpriteLoaderEx.ResourceType GetResourceType_ByShopProductItemType(int shopProductItemType) =>
        RewardIcons.KindOf((ItemType)shopProductItemType);

    /// <summary>Bundles and card exchanges show no quantity.</summary>
    public bool GetIsDisplayLineupQuantity(ShopLineupDetailDataEntity shopLineupDetailEntity) =>
        shopLineupDetailEntity.MasterShopLineUp is { } lineUp
        && GetMasterShopProductSeqnoCount_ByShopLineUpId(lineUp.id) <= 1
        && lineUp.layout != (int)MasterShopLineUpDataEntity.layoutType.ExchangeCard;

    /// <summary>Whether a renewal hour of the kind has passed since the last check; all its shops renew together.</summary>
    public bool GetIsDemandUpdateShopLineup_ByShopType(ShopType shopType, int shopId, DateTime lastUpdateCheckTime) =>
        MasterShopTypes.Exists(row =>
            row.shop_type == (int)shopType && row.RenewedBetween(lastUpdateCheckTime, DateTimeUtility.Now)
        );

    /// <summary>
    /// One renewed kind is enough for true, but the result does not tell which;
    /// GetIsDemandUpdateShopLineup_ByShopType asks about a single kind.
    /// </summary>
    public bool GetIsDemandUpdateShopLineup_AnyShopType(DateTime lastUpdateCheckTime) =>
        MasterShopTypes.Exists(row => row.RenewedBetween(lastUpdateCheckTime, DateTimeUtility.Now));

    protected override void OnRefresh()
    {
        GetMasterData(URIMapper.EndpointType.MasterShop, table => m_masterShopData = table, m_masterShopData);
        GetMasterData(
            URIMapper.EndpointType.MasterShopType,
            table => m_masterShopTypeData = table,
            m_masterShopTypeData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterShopLineUp,
            table => m_masterShopLineUpData = table,
            m_masterShopLineUpData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterShopProduct,
            table => m_masterShopProductData = table,
            m_masterShopProductData
        );
    }
}
