/*
 * Follows presents from the box to the player through the endpoints: taken, expired, exchanged for
 * a card, or held back by a limit. Most tests put a present in the box with Send, claim it with
 * the body from Receipt, then read the box, the history or the player's goods. A claim that cannot
 * be completed is answered in one of two ways: with an error status, or with success and the
 * present handed back in the reply's list.
 */
using TideLark.Tests.Server;

namespace TideLark.Tests.Rewards;

public sealed class PresentTests
{
    const int CardVoucher = 60003;
    /// <summary>
    /// The test of limits grants ten copies of this card first, after which a further copy turns
    /// into crystals.
    /// </summary>
    const int MaxedCard = 3003;

    /// <summary>
    /// The body of a claim needs both the number and the type of the present; a given choice
    /// replaces the whole body.
    /// </summary>
    static object Receipt(UserPresentData present, object? choice = null) =>
        choice ?? new { present.present_no, present.present_type };

    static UserPresentData Send(TestClient client, Goods goods, long limit = 0) =>
        client.With(player =>
        {
            var present = player.SendPresent(goods, "");
            // The limit is set on the present after sending, and the server honours it from then
            // on. It is a time in Unix seconds, with 0 for none.
            present.receive_limit_ts = limit;
            return ServerJson.Copy(present);
        });

    static List<UserPresentData> Box(TestClient client) => client.Get<PresentData>("/present").datas;

    [Fact]
    public void A_received_present_leaves_the_box_for_the_history_and_cannot_be_taken_twice()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.Veteran);
        var present = Send(client, Goods.Jewels(300));
        // Jewels are filed under present type 3, the same type under which the history is searched
        // below.
        Assert.Contains(Box(client), row => row.present_no == present.present_no && row.present_type == 3);

        var receipt = client.Post<ResponseItemsInfoData>("/present/receive", Receipt(present));
        Assert.Equal(
            [(1, (int)ItemID.Jem, 300)],
            receipt.receive_item_list!.Select(row => (row.item_type, row.item_id, row.item_num))
        );
        // Nothing was handed back, so the present was really taken and not left in the box.
        Assert.Empty(receipt.presents ?? []);
        Assert.DoesNotContain(Box(client), row => row.present_no == present.present_no);
        var history = client.Get<PresentHistoryData>("/present/history").datas.Single(kind => kind.present_type == 3);
        Assert.Equal(present.present_no, Assert.Single(history!.present_history).present_no);

        var again = client.Post("/present/receive", Receipt(present));
        // By now the present is gone from the box, so its number is refused as a bad parameter,
        // though the reply still carries data.
        Assert.Equal(ERR_API_PARAM_VALUE, again.Status);
        Assert.NotNull(again.Envelope["data"]);
    }

    [Fact]
    public void An_expired_present_is_refused_with_its_own_status_and_data_and_drops_out_of_the_list()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.Veteran);
        // The present runs out after 60 seconds and the clock moves on by 120, so the claim comes
        // too late.
        var present = Send(client, Goods.Gold(100), server.Clock.GetUtcNow().ToUnixTimeSeconds() + 60);
        server.Clock.Advance(TimeSpan.FromMinutes(2));

        var refused = client.Post("/present/receive", Receipt(present));
        Assert.Equal(ERR_PRESENT_LIMITED_TIME_OVER, refused.Status);
        Assert.NotNull(refused.Envelope["data"]);
        Assert.DoesNotContain(Box(client), row => row.present_no == present.present_no);
    }

    [Fact]
    public void A_voucher_without_a_choice_is_handed_back_and_with_one_becomes_that_card()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.Veteran);
        var voucher = Send(client, Goods.Item(CardVoucher));
        var choices = client.Get<PresentTicketData>("/present/ticket-select", Receipt(voucher)).datas;
        Assert.NotEmpty(choices);
        Assert.All(choices, choice => Assert.Equal((int)ItemType.Card, choice.item_type));

        // A claim without a choice is no error: the reply hands the voucher back and it stays in
        // the box, ready for the claims below.
        var handedBack = client.Post<ResponseItemsInfoData>("/present/receive", Receipt(voucher));
        Assert.Equal(voucher.present_no, Assert.Single(handedBack.presents!).present_no);
        Assert.Contains(Box(client), row => row.present_no == voucher.present_no);

        // Names a card that is not among the choices, which must be refused without using up the
        // voucher, since the valid claim comes after it.
        var notOffered = new
        {
            voucher.present_no,
            voucher.present_type,
            item_type = 4,
            item_id = 1001,
        };
        Assert.Equal(ERR_API_PARAM_VALUE, client.Post("/present/receive", notOffered).Status);

        var card = choices[^1].item_id;
        var chosen = new
        {
            voucher.present_no,
            voucher.present_type,
            item_type = 4,
            item_id = card,
        };
        var receipt = client.Post<ResponseItemsInfoData>("/present/receive", chosen);
        var last = receipt.receive_item_list![^1];
        Assert.Equal((4, card), (last.item_type, last.item_id));
        Assert.True(client.With(player => player.FindCard(card) is not null));
        // The history records the voucher and not the card it became. Single also shows that
        // neither the claim without a choice nor the refused one left an entry.
        Assert.Equal(
            CardVoucher,
            client
                .Get<PresentHistoryData>("/present/history")
                .datas.SelectMany(kind => kind.present_history)
                .Single()
                .item_id
        );
    }

    [Fact]
    public void Goods_over_a_limit_stay_in_the_box_and_a_capped_card_becomes_crystals()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.Veteran);
        // Brings the card to its limit and friend points so near theirs that the 5 sent next no
        // longer fit.
        client.With(player => player.Grant(Goods.Card(MaxedCard, 10), Goods.Item(ItemID.FriendPoint, 99_999)));
        var points = Send(client, Goods.Item(ItemID.FriendPoint, 5));
        Assert.Equal(
            points.present_no,
            Assert.Single(client.Post<ResponseItemsInfoData>("/present/receive", Receipt(points)).presents!).present_no
        );
        Assert.Contains(Box(client), row => row.present_no == points.present_no);

        // Read after the grant above, so that crystals gained from it are not counted as coming
        // from the present.
        var crystals = client.With(player => player.Held(Goods.Item(ItemID.Crystal)));
        var copy = Send(client, Goods.Card(MaxedCard));
        var receipt = client.Post<ResponseItemsInfoData>("/present/receive", Receipt(copy));
        // The receipt still lists the card as received, although what the player gains is
        // crystals.
        Assert.Equal((int)ItemType.Card, receipt.receive_item_list![^1].item_type);
        Assert.Equal(MaxedCard, Assert.Single(receipt.cards!).card_id);
        Assert.True(client.With(player => player.Held(Goods.Item(ItemID.Crystal))) > crystals);
    }

    /// <summary>The demo is played from a new folder: its box has something in every tab and a history to show.</summary>
    [Fact]
    public void The_demo_player_finds_a_present_in_every_tab_and_a_history_that_can_be_taken_from()
    {
        using var server = new TestServer();
        var demo = server.Join(Preset.Demo);
        // The present types that have a tab; 6, 7 and 8 are left out because no tab belongs to
        // them.
        int[] tabs = [1, 2, 3, 4, 5, 9];

        var box = Box(demo);
        Assert.Equal(tabs, box.Select(present => present.present_type).Distinct().Order());
        Assert.All(box, present => Assert.NotEqual("", present.send_message));
        var history = demo.Get<PresentHistoryData>("/present/history").datas;
        // A kind may come without a history list, so null is read as empty before the lists are
        // joined.
        Assert.NotEmpty(history.SelectMany(kind => kind.present_history ?? []));

        var jewels = box.First(present => present.present_type == 3);
        Assert.Equal(ResponseDataBase.STATUS_SUCCESS_200, demo.Post("/present/receive", Receipt(jewels)).Status);
        Assert.DoesNotContain(Box(demo), present => present.present_no == jewels.present_no);
        // A veteran of the tests starts with an empty box, as every test of the box expects.
        Assert.Empty(Box(server.Join(Preset.Veteran)));
    }
}
