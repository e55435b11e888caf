/*
 * Combines the player's buy count for one line-up with a master row and a product, either of which
 * may be missing. UserShopDataService fills the settable properties when it rebuilds its details,
 * and the computed ones read them on each access. Icon and name prefer the row's own text and fall
 * back to the product's, which comes from the master service for its item type. Without a row the
 * numbers read 0 and the icon scale 1.
 */
namespace TideLark.Data.Player;

/// <summary>One line-up as the shop screens see it: the player's buy count joined with its row and first product.</summary>
public sealed class ShopLineupDetailDataEntity : EntityBase
{
    /// <summary>
    /// Master rows hold the scale in ten-thousandths, so 15000 becomes 1.5.
    /// </summary>
    const float IconScaleUnit = 10_000;

    /// <summary>
    /// Stays 0 until a lookup succeeds; a lookup that yields 0 is repeated on the next read.
    /// </summary>
    MasterShopTypeDataEntity.ShopType m_shopType;

    public int ShopId { get; set; }
    public int ShopLineUpNo { get; set; }
    public bool IsSoldOut { get; set; }
    public string Decoration { get; set; } = "";
    public int BuyCount { get; set; }
    public MasterShopLineUpDataEntity? MasterShopLineUp { get; set; }
    public MasterShopProductDataEntity? MasterShopProduct { get; set; }

    /// <summary>
    /// The first non-zero result is kept, so ShopId has to be set before this is read; changing it
    /// later has no effect here.
    /// </summary>
    public MasterShopTypeDataEntity.ShopType ShopType =>
        m_shopType != 0 ? m_shopType : m_shopType = MasterShopDataService.Instance.GetShopType_ByShopId(ShopId);

    /// <summary>
    /// ResourceType makes the same choice between the row's icon and the product's. Change both
    /// together, or the id is paired with the wrong image kind.
    /// </summary>
    public string IconId => OwnIconId ?? ProductIconId() ?? "";

    /// <summary>The image kind of <see cref="IconId"/>; none stands for the shop's own line-up images.</summary>
    public SpriteLoaderEx.ResourceType ResourceType =>
        OwnIconId is null && MasterShopProduct is { } product
            ? MasterShopDataService.GetResourceType_ByShopProductItemType(product.item_type)
            : SpriteLoaderEx.ResourceType.None;

    /// <summary>
    /// A scale of zero or less counts as unset and gives 1, as a missing row does.
    /// </summary>
    public float IconScale => MasterShopLineUp is { icon_scale: > 0 } row ? row.icon_scale / IconScaleUnit : 1;

    public string MasterShopLineUpUnion_name => NonEmpty(MasterShopLineUp?.line_up_name) ?? ProductName() ?? "";

    /// <summary>The item id of the price, despite the name.</summary>
    public int MasterShopLineUpUnion_cost_item_type => MasterShopLineUp?.cost_item_id_1 ?? 0;
    public int MasterShopLineUpUnion_cost_item_num => MasterShopLineUp?.cost_item_num_1 ?? 0;
    public int MasterShopLineUpUnion_sort_no => MasterShopLineUp?.sort_no ?? 0;
    public int MasterShopLineUpUnion_buy_limit => MasterShopLineUp?.buy_limit ?? 0;
    public int MasterShopLineUpUnion_layout => MasterShopLineUp?.layout ?? 0;
    public string? MasterShopLineUpUnion_infomation_url_term => MasterShopLineUp?.pop_screen_url;
    public string? MasterShopScreenId => MasterShopLineUp?.pop_screen;
    public bool IsFullScreenConfirmLineUp => !string.IsNullOrEmpty(MasterShopScreenId);

    string? OwnIconId => NonEmpty(MasterShopLineUp?.icon_id);
    ItemType ProductType => (ItemType)(MasterShopProduct?.item_type ?? 0);
    int ProductId => MasterShopProduct?.item_id ?? 0;

    string? ProductIconId() =>
        ProductType switch
        {
            ItemType.Item => MasterItemDataService.Instance.GetIconNameById(ProductId),
            ItemType.Sphere => MasterSphereDataService.Instance.GetIconNameById(ProductId),
            ItemType.Medal => MasterMedalDataService.Instance.GetIconNameById(ProductId),
            ItemType.Card => MasterCardDataService.Instance.GetIconNameById(ProductId),
            _ => null,
        };

    string? ProductName() =>
        ProductType switch
        {
            ItemType.Item => MasterItemDataService.Instance.GetItem(ProductId)?.name,
            ItemType.Sphere => MasterSphereDataService.Instance.GetMasterSphere(ProductId)?.str_name,
            ItemType.Medal => MasterMedalDataService.Instance.getMasterMedalDataEntityByMedalId(ProductId)?.str_name,
            ItemType.Card => MasterCardDataService.Instance.GetMasterCardDataEntity(ProductId)?.str_name,
            _ => null,
        };

    /// <summary>
    /// Turns an empty string into null, because ?? only falls through on null.
    /// </summary>
    static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
