/*
 * Writes the rows and pictures of the shops listed in `Shops`. For each one, `Make` derives an id
 * from the shop's type, writes the shop and its type, lets every `Offer` write its own line-up and
 * products, then paints the banner and schedules it. `ShopArt` adds the pictures that offers name
 * as badge, icon or screen. The ids are computed from the type and the offer's number, so changing
 * either changes the ids that are written.
 */
using Layout = TideLark.Data.Master.MasterShopLineUpDataEntity.layoutType;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Content;

/// <summary>Every shop but the general store: their line-ups, renewal hours, banners and badges.</summary>
sealed class ShopsRecipe : IRecipe
{
    /// <summary>
    /// The badge names serve both as an offer's `Badge` and as the name that `ShopArt` paints the
    /// picture under; sharing the constant keeps the two alike.
    /// </summary>
    public const string NewBadge = "badge_new";
    public const string LimitedBadge = "badge_limited";
    public const string SetPicture = "shop_set_moonlit";

    /// <summary>The set's price in jewels, which its picture writes as the confirmation's only word on it.</summary>
    public const int SetPrice = 300;

    /// <summary>
    /// The room that each shop has for line-up ids. An offer's id is the shop's id times 100 plus
    /// its number, so offer 3 of a shop with id 201 gets 20103. Numbers must be unique within a
    /// shop and stay below 100, or they run into the ids of the next shop.
    /// </summary>
    const int IdsPerShop = 100;

    /// <summary>
    /// The offer arrays must stand above `Shops`. Static fields are initialised in the order they
    /// are written, so an array moved below it would still be null when `Shops` copies the
    /// reference, and `Make` would fail on its loop.
    /// </summary>
    static readonly Offer[] Special =
    [
        new(1, "Newcomer's Chest", Prize.Jewels(100), [Prize.Gold(50_000), Prize.Of(ItemID.StaminaFull, 3)])
        {
            Limit = 1,
            Badge = NewBadge,
            Icon = "shop_chest_newcomer",
        },
        new(2, "Moonlit Set", Prize.Jewels(SetPrice), [Prize.Item(Catalogue.RareGachaTicket, 1), Prize.Gold(100_000)])
        {
            Limit = 1,
            Badge = LimitedBadge,
            Icon = "shop_chest_moonlit",
            Screen = SetPicture,
        },
        new(3, "", Prize.Jewels(150), [Prize.Item(Catalogue.GachaTicket, 1)]) { Limit = 3 },
        new(4, "Tonic Crate", Prize.Jewels(60), [Prize.Of(ItemID.StaminaFull, 2)]) { Limit = 5 },
    ];

    /// <summary>
    /// None of these sets a `Limit`, so their `buy_limit` goes out as 0. The last is priced in
    /// `JemPay`, not through `Prize.Jewels` like the rest.
    /// </summary>
    static readonly Offer[] Jewels =
    [
        new(1, "", Prize.Jewels(100), [Prize.Gold(30_000)]),
        new(2, "", Prize.Jewels(120), [Prize.Of(ItemID.AlmightyExp, 5_000)]),
        new(3, "", Prize.Jewels(200), [Prize.Item(Catalogue.GachaTicket, 1)]),
        new(4, "", Prize.Jewels(60), [Prize.Of(ItemID.AdventureTicket, 5)]),
        new(5, "", Prize.Of(ItemID.JemPay, 500), [Prize.Item(Catalogue.RareGachaTicket, 1)]) { Badge = NewBadge },
    ];

    /// <summary>
    /// Two currencies are taken here: offers 1 and 2 cost `RaidCoin`, 3 and 4 cost `RaidCoin2`, and
    /// only the latter pair is limited. The banner shows `RaidCoin` alone.
    /// </summary>
    static readonly Offer[] Coins =
    [
        new(1, "", Prize.Of(ItemID.RaidCoin, 50), [Prize.Gold(10_000)]),
        new(2, "", Prize.Of(ItemID.RaidCoin, 120), [Prize.Of(ItemID.SpadeExp, 3_000)]),
        new(3, "", Prize.Of(ItemID.RaidCoin2, 20), [Prize.Of(ItemID.HeartExp, 3_000)]) { Limit = 10 },
        new(4, "", Prize.Of(ItemID.RaidCoin2, 40), [Prize.Item(Catalogue.GachaTicket, 1)]) { Limit = 2 },
    ];

    static readonly Offer[] Berries =
    [
        new(1, "", Prize.Of(ItemID.Berry, 30), [Prize.Of(ItemID.ClubExp, 2_000)]),
        new(2, "", Prize.Of(ItemID.Berry, 30), [Prize.Of(ItemID.DiaExp, 2_000)]),
        new(3, "", Prize.Of(ItemID.Berry, 80), [Prize.Of(ItemID.StaminaFull, 1)]) { Limit = 3 },
    ];

    /// <summary>
    /// The medals are picked by their place in `MedalKind.All`, so reordering that list changes
    /// what is sold. The sphere is tier 2 with the first emblem, whose id is (2 + 1) * 100 + 0 + 1
    /// = 301.
    /// </summary>
    static readonly Offer[] Crystals =
    [
        new(1, "", Prize.Of(ItemID.Crystal, 100), [new(ItemType.Medal, MedalKind.All[0].Id(MedalRarity.Gold), 1)]),
        new(2, "", Prize.Of(ItemID.Crystal, 100), [new(ItemType.Medal, MedalKind.All[1].Id(MedalRarity.Gold), 1)]),
        new(3, "", Prize.Of(ItemID.Crystal, 400), [new(ItemType.Card, 3003, 1)]) { Limit = 1 },
        new(4, "", Prize.Of(ItemID.Crystal, 50), [new(ItemType.Sphere, SphereKind.Nth(2, 0).Id, 1)]),
    ];

    static readonly Offer[] Advent =
    [
        new(1, "", Prize.Item(Catalogue.EventToken, 20), [new(ItemType.Card, 2002, 1)])
        {
            // Set on each card offer here, since `Layout` otherwise stays at the enum's zero
            // value.
            Layout = Layout.ExchangeCard,
            Limit = 5,
        },
        new(2, "", Prize.Item(Catalogue.EventToken, 30), [new(ItemType.Card, 53003, 1)])
        {
            Layout = Layout.ExchangeCard,
            Limit = 5,
        },
        new(3, "", Prize.Item(Catalogue.EventToken, 40), [new(ItemType.Card, 54003, 1)])
        {
            Layout = Layout.ExchangeCard,
            Limit = 5,
        },
    ];

    /// <summary>The shops, their renewal hour and their banner's look; the banners are listed in this order.</summary>
    static readonly (ShopType Type, string Renewal, Offer[] Offers, Banner Banner)[] Shops =
    [
        // Specials are sold a set number of times to each guest, and never restock.
        (
            ShopType.Special,
            "",
            Special,
            new(Scenery.Ballroom, "Moonlit Sets", "Once only, for new guests")
            {
                Accent = Palette.Brass,
                Cards = [CastCards.ById(55002)],
            }
        ),
        (
            ShopType.JemShop,
            "",
            Jewels,
            new(Scenery.Lobby, "Jewel Counter", "Tickets and gold")
            {
                Accent = Palette.Violet,
                Item = Catalogue.Item((int)ItemID.Jem),
            }
        ),
        (
            ShopType.Coin,
            "4",
            Coins,
            new(Scenery.Harbour, "Raid Exchange", "Spend what the hunt brought")
            {
                Item = Catalogue.Item((int)ItemID.RaidCoin),
            }
        ),
        (
            ShopType.Berry,
            "",
            Berries,
            new(Scenery.Garden, "Berry Stall", "Training for every suit")
            {
                Accent = Palette.Coral,
                Item = Catalogue.Item((int)ItemID.Berry),
            }
        ),
        (
            ShopType.Crystal,
            "",
            Crystals,
            new(Scenery.Grotto, "Crystal Vault", "Medals and rare guests") { Cards = [CastCards.ById(3003)] }
        ),
        (
            ShopType.Advent,
            "",
            Advent,
            new(Scenery.Festival, "Festival Exchange", "Bells for guests, while the lanterns burn")
            {
                Accent = Palette.Coral,
                Item = Catalogue.Item(Catalogue.EventToken),
            }
        ),
    ];

    /// <summary>The size of a shop's banner picture.</summary>
    public const int BannerWidth = 936,
        BannerHeight = 176;

    /// <summary>Each shop's banner, in the order they are listed.</summary>
    public static IEnumerable<(ShopType Type, Banner Banner)> Banners => Shops.Select(shop => (shop.Type, shop.Banner));

    public void Make(RecipeOutput output)
    {
        foreach (var (number, (type, renewal, offers, banner)) in Shops.Index())
        {
            // The first id after the type's base, so each type has one shop here and two entries
            // of `Shops` with the same type would collide.
            var shopId = (int)type * MasterShopData.IdsPerType + 1;
            // The festival's exchange needs no hours of its own: it is open as long as the festival.
            output.Rows(new MasterShopDataEntity { id = shopId, shop_type = (int)type });
            // The renewal hour belongs to the type's row, not the shop's; an empty string is
            // written where `Shops` gives no hour.
            output.Rows(new MasterShopTypeDataEntity { shop_type = (int)type, time_1 = renewal });
            foreach (var offer in offers)
                offer.Write(output, shopId, shopId * IdsPerShop + offer.Number);

            // Built from the type's number, and used both to store the picture and to name it in
            // the schedule row below, so the two must stay the same string.
            var picture = $"banner_shop_{(int)type}";
            output.Picture(PictureKind.Banner_Shop, picture, banner.Picture(BannerWidth, BannerHeight));
            // The index counts from 0 and the rows from 1, so the first shop gets 1 and the sixth
            // 6. Moving an entry in `Shops` renumbers the banners but leaves shop and line-up ids
            // alone.
            output.Rows(
                StandingSchedule.Row(
                    MasterScheduleDataService.TYPE_SHOP_BANNER,
                    number + 1,
                    $"{(int)type}",
                    picture,
                    $"{number + 1}"
                )
            );
        }
        ShopArt.Paint(output);
    }

    /// <summary>One line-up; without a name or icon it shows those of its first product.</summary>
    sealed record Offer(int Number, string Name, Prize Price, Prize[] Goods)
    {
        /// <summary>
        /// The scale is a whole number in ten-thousandths: a portrait twice the icon's side gives
        /// 5,000. Multiplying before dividing matters, as the integer quotient of a smaller size by
        /// a larger one would be 0. Offers with an icon of their own, or whose first product is not
        /// a card, write 0.
        /// </summary>
        const int ScaleUnit = 10_000;

        public int Limit { get; init; }
        public string Badge { get; init; } = "";
        public string Icon { get; init; } = "";
        /// <summary>
        /// Empty for an offer without a full-screen picture, which also leaves `pop_screen_url`
        /// empty. Any other value brings the same fixed page path with it.
        /// </summary>
        public string Screen { get; init; } = "";
        public Layout Layout { get; init; }

        /// <summary>
        /// A card's portrait, drawn larger than a ware's icon, is shown at the icon's size, so that the cells of a row
        /// match and a count's tag never lies on a face.
        /// </summary>
        int IconScale =>
            Icon == "" && Goods is [{ Type: ItemType.Card }, ..] ? ScaleUnit * IconPainter.Size / CardArt.IconSide : 0;

        /// <summary>
        /// Writes one line-up row, then one product row for each of `Goods`. The products carry the
        /// same shop id and line-up id, which is what ties them to their offer.
        /// </summary>
        public void Write(RecipeOutput output, int shopId, int id)
        {
            // `Number` fills both the line-up number and the sort number, so the order follows it
            // and not the place in the array. Only the first set of cost columns is filled, as an
            // offer has a single price.
            output.Rows(
                new MasterShopLineUpDataEntity
                {
                    shop_id = shopId,
                    id = id,
                    line_up_no = Number,
                    sort_no = Number,
                    layout = (int)Layout,
                    line_up_name = Name,
                    icon_id = Icon,
                    cost_item_type_1 = (int)Price.Type,
                    cost_item_id_1 = Price.Id,
                    cost_item_num_1 = Price.Count,
                    buy_limit = Limit,
                    decoration = Badge,
                    pop_screen = Screen,
                    pop_screen_url = Screen == "" ? "" : "/shop/moonlit-set",
                    icon_scale = IconScale,
                }
            );
            // Products are numbered from 1 in array order. The first also matters for display,
            // since it lends its name and icon to an offer without them.
            foreach (var (seq, goods) in Goods.Index())
                output.Rows(
                    new MasterShopProductDataEntity
                    {
                        shop_id = shopId,
                        shop_line_up_id = id,
                        seq_no = seq + 1,
                        item_type = (int)goods.Type,
                        item_id = goods.Id,
                        item_num = goods.Count,
                    }
                );
        }
    }
}
