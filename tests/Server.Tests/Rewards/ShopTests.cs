/*
 * Buys from the special, coin and festival shops over the test server's HTTP API and checks what
 * is charged, counted and refused. Each test starts its own server and joins one player, sets the
 * balance directly through With, then posts offers to /shop/buy and reads counts and dates back
 * from /shop. Time moves by advancing the server's clock, so the order of purchases and advances
 * within a test decides its results.
 */
using TideLark.Tests.Server;
using ShopType = TideLark.Data.Master.MasterShopTypeDataEntity.ShopType;

namespace TideLark.Tests.Rewards;

public sealed class ShopTests
{
    /// <summary>
    /// A shop's id is its type's number times IdsPerType, plus its place within the type; the 1
    /// picks the first.
    /// </summary>
    const int Special = (int)ShopType.Special * MasterShopData.IdsPerType + 1;
    const int Advent = (int)ShopType.Advent * MasterShopData.IdsPerType + 1;

    const int Coins = (int)ShopType.Coin * MasterShopData.IdsPerType + 1;

    /// <summary>The newcomer's chest: 100 jewels, once for each guest.</summary>
    const int Chest = 1;

    /// <summary>Twice a day for 40 of the second raid coin; the raid exchange restocks at four.</summary>
    const int CoinTicket = 4;

    static object Offer(int shop, int lineUp) => new { shop_id = shop, line_up_no = lineUp };

    /// <summary>
    /// Single throws if the shop or line-up is missing or listed twice, so a wrong id fails the
    /// test instead of counting as 0.
    /// </summary>
    static int BuyCount(TestClient client, int shop, int lineUp) =>
        client
            .Get<UserShopData>("/shop")
            .datas.Single(row => row.shop_id == shop)
            .shop_line_up_list.Single(row => row.line_up_no == lineUp)
            .buy_count;

    [Fact]
    public void A_limited_offer_is_refused_with_data_past_its_limit_and_only_a_shop_that_restocks_sells_it_again()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.Veteran);
        client.With(player => player.Grant(Goods.Item((int)ItemID.RaidCoin2, 200)));
        var jewels = client.With(player => player.Held(Goods.Jewels(1)));

        var bought = client.Post("/shop/buy", Offer(Special, Chest));
        Assert.Equal(ResponseDataBase.STATUS_SUCCESS_200, bought.Status);
        Assert.NotEmpty(bought.Data<UserShopBuy>().receive_item_list!);
        Assert.Equal(jewels - 100, client.With(player => player.Held(Goods.Jewels(1))));
        // Two copies use up the day's limit and 80 of the 200 coins; the 120 left would pay for a
        // third, so its refusal below comes from the limit alone.
        for (var copy = 0; copy < 2; copy++)
            Assert.Equal(
                ResponseDataBase.STATUS_SUCCESS_200,
                client.Post("/shop/buy", Offer(Coins, CoinTicket)).Status
            );

        foreach (var (shop, lineUp) in new[] { (Special, Chest), (Coins, CoinTicket) })
        {
            var again = client.Post("/shop/buy", Offer(shop, lineUp));
            Assert.NotEqual(ResponseDataBase.STATUS_SUCCESS_200, again.Status);
            Assert.NotNull(again.Envelope["data"]);
        }
        Assert.Equal(jewels - 100, client.With(player => player.Held(Goods.Jewels(1))));

        // Seventeen hours take the clock past the restock at four: the ticket's count falls from 2
        // to 0, while the chest's stays at 1 and still blocks a sale.
        server.Clock.Advance(TimeSpan.FromHours(17));
        Assert.Equal((1, 0), (BuyCount(client, Special, Chest), BuyCount(client, Coins, CoinTicket)));
        Assert.NotEqual(ResponseDataBase.STATUS_SUCCESS_200, client.Post("/shop/buy", Offer(Special, Chest)).Status);
        Assert.Equal(ResponseDataBase.STATUS_SUCCESS_200, client.Post("/shop/buy", Offer(Coins, CoinTicket)).Status);
    }

    [Fact]
    public void A_shortage_or_an_unknown_offer_charges_nothing()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        // Charging exactly what is held leaves no jewels, so the chest is refused for shortage;
        // the other two offers name an unknown line-up and an unknown shop.
        client.With(player => player.Charge(Goods.Jewels(player.Held(Goods.Jewels(1)))));

        foreach (var (shop, lineUp) in new[] { (Special, Chest), (Special, 99), (99_001, 1) })
        {
            var refused = client.Post("/shop/buy", Offer(shop, lineUp));
            Assert.NotEqual(ResponseDataBase.STATUS_SUCCESS_200, refused.Status);
            Assert.NotNull(refused.Envelope["data"]);
        }
        Assert.Equal(0, BuyCount(client, Special, Chest));
    }

    [Fact]
    public void The_festival_shop_is_open_as_long_as_the_festival_and_says_so_in_dates()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.Veteran);
        client.With(player => player.Grant(Goods.Item(90001, 100)));
        var festival = client.Get<ResponseHomeDataEntity>("/home").schedule!.event_quest!.Single();

        var shop = client.Get<UserShopData>("/shop").datas.Single(row => row.shop_id == Advent);
        var (opens, closes) = (
            UserShopDataEntity.ReadTime(shop.open_date_time, DateTime.MinValue),
            UserShopDataEntity.ReadTime(shop.close_date_time, DateTime.MinValue)
        );
        // The shop sends its dates as text and the festival as Unix time, so the server's own
        // conversion brings both to one form.
        Assert.Equal(
            (festival!.start_ts, festival.end_ts),
            (
                client.With(player => player.Call.ToUnix(opens!.Value)),
                client.With(player => player.Call.ToUnix(closes!.Value))
            )
        );
        // Past the hour, and into the festival's last day, the bells still buy.
        foreach (var later in new[] { TimeSpan.FromMinutes(50), TimeSpan.FromDays(13) })
        {
            // Advances add up: the second purchase falls 13 days and 50 minutes after the start.
            server.Clock.Advance(later);
            Assert.Equal(ResponseDataBase.STATUS_SUCCESS_200, client.Post("/shop/buy", Offer(Advent, 1)).Status);
        }
        Assert.DoesNotContain(client.Get<UserShopData>("/shop").datas, row =>
            row.shop_id == Special && row.open_date_time != ""
        );
    }
}
