using Layout = TideLark.Data.Master.MasterShopLineUpDataEntity.layoutType;

namespace TideLark.Rewards;

/// <summary>A cell of the shop's list: one line-up's icon, name, price, purchases left, badge and sold-out mark.</summary>
public sealed class ShopLineupScrollableUI : IScrollableUI
{
    public const float Width = 216;
    public const float Height = 400;

    const int ExchangeCap = 9999;
    const float ExchangePriceWidth = 0.9f;
    const float IconScaleUnit = 10_000;
    const float ButtonWidth = 168;
    const float ButtonHeight = 52;

    /// <summary>
    /// The name's box holds three lines at the least size that reads, for a long name that wraps above its count.
    /// </summary>
    const float NameHeight = 80;

    /// <summary>How far down the sold-out veil covers the icon, and how far up it covers the price and the button.</summary>
    /// <remarks>The column of 364 stands in the middle of the cell: icon, name from 186 to 266, price and button.</remarks>
    const float IconBandHeight = 182;

    const float PriceBandHeight = 130;

    /// <summary>The height of the count's tag below the icon.</summary>
    const float QuantityHeight = 30;

    [Wired]
    CommonButtonUI m_buttonBuy = null!;

    [Wired]
    CommonTextUI m_textPrice = null!;

    [Wired]
    CommonTextUI m_textDescription = null!;

    [Wired]
    CommonTextUI m_textExchangeCount = null!;

    [Wired]
    SceneObject m_objectQuantity = null!;

    [Wired]
    CommonTextUI m_textQuantity = null!;

    [Wired]
    SceneObject m_objectDecoration = null!;

    [Wired]
    ShopBadgeIconLoader m_badgeLoader = null!;

    [Wired]
    SceneObject m_objectSoldOut = null!;

    [Wired]
    SceneObject m_objectNextUpdate = null!;

    [Wired]
    CommonTextUI m_textNextUpdate = null!;

    [Wired]
    SceneObject m_objectExchangeCard = null!;

    [Wired]
    SceneObject m_objectNormal = null!;

    [Wired]
    SceneObject m_effectStarJewel = null!;

    [Wired]
    SceneObject m_effectStarPremier = null!;

    [Wired]
    ShopLineupThumbnailLoader m_thumbnailLoader = null!;

    [Wired]
    SceneObject m_costTypePosition = null!;

    [Wired]
    CostTypeImages m_costTypeTemplate = null!;

    CostTypeImages m_costTypeImages = null!;
    ItemID m_costType;
    int m_cost;
    int m_haveItemCountForAdvent;
    int m_shopLineUpNo;
    (string, SpriteLoaderEx.ResourceType, float)? m_shownIcon;

    /// <summary>How a cell can glitter; the shop shows none.</summary>
    public enum EffectStar
    {
        None,
        Jewel,
        PenguinPremier,
    }

    public UIState State { get; set; } = new();
    public int ShopId { get; set; }
    public int ShopType { get; set; }
    public Action<ShopLineupScrollableUI>? ShopLineUpClickCallback { get; set; }

    /// <summary>The shop listens to the buy button instead.</summary>
    public event Action<ShopLineupScrollableUI>? OnClick;

    public string LineUpDescription
    {
        get => m_textDescription.Text;
        set => m_textDescription.Text = value;
    }

    public CommonTextUI TextLineUpDescription => m_textDescription;

    public int ShopLineUpNo
    {
        get => m_shopLineUpNo;
        set
        {
            m_shopLineUpNo = value;
            Fill(value);
        }
    }

    public ItemID CostType
    {
        get => m_costType;
        set
        {
            if (value != m_costType || !m_costTypeImages.Object.ActiveSelf)
                m_costTypeImages.SetImage_ByCostType(value);
            m_costType = value;
        }
    }

    public int Cost
    {
        get => m_cost;
        set
        {
            var texts = MasterTextDataService.Instance;
            if (State.LayoutType == Layout.ExchangeCard)
            {
                m_textPrice.Text = texts.Format(
                    m_haveItemCountForAdvent < value ? "SHOP_PRICE_FORMAT_FOR_ADVENT_LESSCOST" : "COMMON_LEVEL_VALUE",
                    Math.Min(m_haveItemCountForAdvent, ExchangeCap),
                    Math.Min(value, ExchangeCap)
                );
                m_textPrice.Object.LocalScale = new Vector3(ExchangePriceWidth, 1, 1);
            }
            else
            {
                m_textPrice.Text =
                    value < 1
                        ? texts.GetText("SHOP_PRICE_FORMAT_FOR_UNKNOWN_PRICE")
                        : texts.Format("SHOP_PRICE_FORMAT_FOR_GAME_MONEY", value);
                m_textPrice.Object.LocalScale = Vector3.One;
            }
            m_cost = value;
        }
    }

    public void SetExchangeCount(string name, int count, int canCount)
    {
        var limit = Math.Min(canCount, ExchangeCap);
        var remaining = limit - Math.Min(count, ExchangeCap);
        m_textExchangeCount.Text =
            name + "\n" + MasterTextDataService.Instance.Format("SHOP_ADVENT_EXCHANGE_COUNT", remaining, limit);
    }

    public void ToDisplayDecoration(string? decoration)
    {
        if (string.IsNullOrEmpty(decoration))
        {
            ToHiddenDecoration();
            return;
        }
        State.Decoration = decoration;
        m_objectDecoration.SetActive(!State.IsSoldOut);
        m_badgeLoader.Load(decoration);
    }

    public void ToHiddenDecoration()
    {
        State.Decoration = null;
        m_objectDecoration.SetActive(false);
    }

    public void ToSoldOut() => SetSoldOut(true);

    public void ToOnSale() => SetSoldOut(false);

    public void ToAutoNextUpdateLineup()
    {
        var row = MasterShopDataService.Instance.GetMasterShopTypeDataEntity_ByShopType(
            (MasterShopTypeDataEntity.ShopType)State.ShopType
        );
        if (row is not { NextUpdateHour: { Length: > 0 } hour })
        {
            ToNotAutoNextUpdateLineup();
            return;
        }
        State.IsAutoNextUpdateLineup = true;
        m_objectNextUpdate.SetActive(true);
        m_textNextUpdate.Text = MasterTextDataService.Instance.Format("SHOP_LINEUP_NEXT_UPDATE_TIME_FORMAT", hour);
    }

    public void ToNotAutoNextUpdateLineup()
    {
        State.IsAutoNextUpdateLineup = false;
        m_objectNextUpdate.SetActive(false);
    }

    public void ToExchangeCard() => ShowLayout(exchange: true);

    public void ToNotExchangeCard() => ShowLayout(exchange: false);

    public void SetInteractableBuyButton(bool isInteractable) => m_buttonBuy.Interactable = isInteractable;

    public void SetEffectStar(EffectStar effect)
    {
        m_effectStarJewel.SetActive(effect == EffectStar.Jewel);
        m_effectStarPremier.SetActive(effect == EffectStar.PenguinPremier);
    }

    protected override void Created()
    {
        m_objectDecoration.SetActive(false);
        m_objectSoldOut.SetActive(false);
        m_costTypeImages = m_costTypeTemplate.Copy(m_costTypePosition);
        m_costTypeImages.Object.Name = "ImageCostType";
        m_costTypeImages.Object.SetActive(true);
        m_costTypeImages.ToEmpty();
        m_buttonBuy.Clicked += () =>
        {
            OnClick?.Invoke(this);
            ShopLineUpClickCallback?.Invoke(this);
        };
    }

    void Fill(int lineUpNo)
    {
        if (
            UserShopDataService.Instance.GetShopLineUpDetailDataEntity_ByShopId_AndShopLineUpNo(ShopId, lineUpNo)
            is not { } detail
        )
            return;
        var row = detail.MasterShopLineUp;
        var name = detail.MasterShopLineUpUnion_name;
        var (cost, price) = (row?.cost_item_id_1 ?? 0, row?.cost_item_num_1 ?? 0);
        var limit = row?.buy_limit ?? 0;

        var scale = row is { icon_scale: >= 1 } ? row.icon_scale / IconScaleUnit : 1;
        // A list refresh binds every cell again; a picture already shown is not fetched a second time. While the
        // list is rebuilt, a cell is first bound to the states of every shop and then to those of its own: only
        // the last binding fetches, so that the pictures on show do not blink out and back.
        var icon = (detail.IconId, detail.ResourceType, scale);
        if (State.ShopId == ShopId && (icon != m_shownIcon || m_thumbnailLoader.HasFailed))
        {
            m_shownIcon = icon;
            m_thumbnailLoader.Load(detail.IconId, detail.ResourceType, scale);
        }
        if (State.LayoutType != Layout.Normal)
        {
            m_haveItemCountForAdvent = UserItemDataService.Instance.GetItemCount(cost, true);
            SetExchangeCount(name, detail.BuyCount, limit);
        }
        else
            LineUpDescription = limit > 0 ? $"{name}\n{limit - detail.BuyCount}/{limit}" : name;
        CostType = (ItemID)cost;
        Cost = price;

        var shops = MasterShopDataService.Instance;
        var showsQuantity = shops.GetIsDisplayLineupQuantity(detail);
        m_objectQuantity.SetActive(showsQuantity);
        m_textQuantity.Text = showsQuantity
            ? MasterTextDataService.Instance.Format(
                "SHOP_LINEUP_QUANTITY",
                shops.MasterShopProducts.OfLineUp(row!.id).FirstOrDefault()?.item_num ?? 0
            )
            : "";
        SetEffectStar(EffectStar.None);
    }

    void SetSoldOut(bool isSoldOut)
    {
        State.IsSoldOut = isSoldOut;
        m_objectSoldOut.SetActive(isSoldOut);
        // A badge such as "NEW" calls the player to buy: once sold out the mark takes its place.
        m_objectDecoration.SetActive(!isSoldOut && !string.IsNullOrEmpty(State.Decoration));
        m_buttonBuy.Object.SetActive(!isSoldOut);
    }

    void ShowLayout(bool exchange)
    {
        m_objectExchangeCard.SetActive(exchange);
        m_objectNormal.SetActive(!exchange);
    }

    [Template]
    static void Build(SceneObject root, ShopLineupScrollableUI cell) =>
        root.Size(Width + Theme.Gap, Height)
            .Named("Line-up")
            .Children(
                Kit.Panel()
                    .Fill(Theme.SmallGap, 0, Theme.SmallGap, 0)
                    .Column(
                        Theme.SmallGap,
                        Kit.Group(
                                Kit.Light(Theme.Glass, 190),
                                // The icon stands at the top and the count's tag below it, so that the tag never
                                // lies on the icon's edge.
                                Kit.Image(out Image icon)
                                    .Size(128)
                                    .At(Anchor.Top, 0, 0)
                                    .With(out cell.m_thumbnailLoader, l => l.Image = icon),
                                // The tag grows with its count and keeps its words off its rounded ends.
                                Kit.Image(Skins.Pill)
                                    .Tint(Theme.Ink.WithAlpha(0.8f))
                                    .Row(Kit.Text(out cell.m_textQuantity).Bold().FontSize(20).OneLine())
                                    .Padding(Skins.PillEnd(QuantityHeight), 0)
                                    .Hug()
                                    .Height(QuantityHeight)
                                    .At(Anchor.BottomRight, 0, 0)
                                    .As(out cell.m_objectQuantity),
                                Kit.Icon(Glyph.Sparkle, 32, Theme.Glass)
                                    .At(Anchor.TopRight, 0, 0)
                                    .Hidden()
                                    .As(out cell.m_effectStarJewel),
                                Kit.Icon(Glyph.Star, 32, Theme.Brass)
                                    .At(Anchor.TopRight, -32, 0)
                                    .Hidden()
                                    .As(out cell.m_effectStarPremier)
                            )
                            .Size(176, 160),
                        Kit.Group(
                                // A name too long for its box shrinks the names of the whole row with it.
                                Kit.Text(out cell.m_textDescription)
                                    .FontSize(21)
                                    .Bold()
                                    .Fill()
                                    .With<OneTextSize.Member>()
                                    .As(out cell.m_objectNormal),
                                // In the ordinary colour, as the other counters' names are: red is kept for what the
                                // player is short of.
                                Kit.Text(out cell.m_textExchangeCount)
                                    .FontSize(21)
                                    .Bold()
                                    .Fill()
                                    .Hidden()
                                    .With<OneTextSize.Member>()
                                    .As(out cell.m_objectExchangeCard)
                            )
                            .Size(Width - 24, NameHeight),
                        Kit.Well()
                            .Row(
                                4,
                                Kit.Group(Templates.Draft(out cell.m_costTypeTemplate).Hidden())
                                    .Size(Theme.IconSize)
                                    .As(out cell.m_costTypePosition),
                                Kit.Number(out cell.m_textPrice).FontSize(26)
                            )
                            // A well's usual padding would leave the price too low a line to read at 4:3.
                            .Padding(Theme.Gap, 4)
                            .Size(Width - 40, 48),
                        // The button keeps its place when it goes, so that a sold-out cell's name stays where it was.
                        Kit.Group(Kit.Button(out cell.m_buttonBuy, "SHOP_BUY", null).Size(ButtonWidth, ButtonHeight))
                            .Size(ButtonWidth, ButtonHeight)
                    )
                    .Padding(Theme.Gap, Theme.SmallGap),
                Kit.Group(Kit.Image(out Image badge).With(out cell.m_badgeLoader, l => l.Image = badge))
                    .Size(112, 40)
                    .At(Anchor.TopLeft, 4, -4)
                    .As(out cell.m_objectDecoration),
                // Veils over the icon and over the price leave the name as legible as on sale; the mark lies across
                // the icon and the restock time where the buy button was.
                Kit.Group(
                        Veil(IconBandHeight, Anchor.Top)
                            .Children(
                                Kit.Image(Skins.Pill)
                                    .Tint(Theme.Coral)
                                    .Size(184, 52)
                                    .Turned(-8)
                                    .At(Anchor.Top, 0, -58)
                                    .Children(Kit.Text("SHOP_SOLD_OUT").Bold().FontSize(26).OneLine())
                            ),
                        Veil(PriceBandHeight, Anchor.Bottom)
                            .Children(
                                Kit.Image(Skins.PillWell)
                                    .Size(Width - 40, 40)
                                    .At(Anchor.Bottom, 0, 36)
                                    .Row(
                                        Theme.SmallGap,
                                        Kit.Icon(Glyph.Clock, 20, Theme.Glass),
                                        Kit.Caption(out cell.m_textNextUpdate).FontSize(20).OneLine()
                                    )
                                    .As(out cell.m_objectNextUpdate)
                            )
                    )
                    .Fill(Theme.SmallGap, 0, Theme.SmallGap, 0)
                    .As(out cell.m_objectSoldOut)
            );

    static SceneObject Veil(float height, Anchor edge) =>
        Kit.Image(Skins.Box).Tint(Theme.Ink.WithAlpha(0.82f)).Size(Width, height).At(edge, 0, 0).Rounded();

    /// <summary>What the list keeps of a line-up: the keys that it orders and filters by, and the cell's marks.</summary>
    public sealed class UIState
    {
        public int ShopId { get; set; }
        public int ShopType { get; set; }
        public int ShopLineUpNo { get; set; }
        public string? Decoration { get; set; }
        public bool IsSoldOut { get; set; }
        public ItemID CostType { get; set; }
        public int Cost { get; set; }
        public int SortNo { get; set; }
        public bool IsAutoNextUpdateLineup { get; set; }
        public Layout LayoutType { get; set; }
    }
}
