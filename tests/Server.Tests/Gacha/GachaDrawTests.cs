/*
 * Draws on three banners of a test server and compares each answer with the player's state and the
 * master tables. The draw tests first set up jewels, cards or medals through With, then post
 * through Draw and check the rows, bonuses and step numbers that come back. The page tests fetch
 * HTML instead and look for pieces of its text. xUnit builds a new instance for each test case, so
 * each has a fresh server and player and no sequence carries over from another.
 */
using TideLark.Testing;

namespace TideLark.Tests.Server;

/// <summary>Draws charge their step, report one row per card and every prize, and move the sequences on.</summary>
public sealed class GachaDrawTests : IDisposable
{
    const int GrandArrival = 1;
    const int LanternSteps = 2;
    const int MedalMarket = 3;

    readonly TestServer m_server = new();
    readonly TestClient m_client;

    public GachaDrawTests() => m_client = m_server.Join();

    public void Dispose() => m_server.Dispose();

    GachaPrizeList Draw(int gachaId, bool isMultiple) =>
        m_client.Post<GachaPrizeList>(isMultiple ? "/gacha/exec-multiple" : "/gacha/exec", new { gacha_id = gachaId });

    [Fact]
    public void A_free_jewel_draw_spends_free_jewels_first_then_paid_ones()
    {
        m_client.With(player =>
        {
            (player.Status.jem, player.Status.jem_pay) = (40, 100);
        });
        var paid = m_client.Status.jem_pay;

        var answer = Draw(GrandArrival, isMultiple: false);

        // The draw costs 100: the 40 free jewels go first and the other 60 come out of the 100
        // paid ones, which leaves 0 and 40.
        Assert.Equal((0, paid - 60), (answer.user!.jem, answer.user.jem_pay));
        Assert.Single(answer.results);
        Assert.Empty(answer.bonus_list);
    }

    [Fact]
    public void Capped_copies_come_back_as_one_row_a_card_with_their_crystals_added_up()
    {
        // The sum expected below pays crystals for every copy drawn, so the cards must already be
        // at their cap of copies. The ten of each granted here see to that, and the jewels pay for
        // the draw.
        m_client.With(player =>
        {
            foreach (var card in player.Call.Masters.CollectibleCards())
                player.Grant(Goods.Card(card.id, 10));
            player.Grant(Goods.Jewels(5000));
        });
        // Read after the grants, so that crystals paid for surplus copies there are not taken for
        // the draw's.
        var before = m_client.With(player => player.Cards.ToDictionary(card => card.card_id, card => card.crystal_num));

        var answer = Draw(LanternSteps, isMultiple: true);

        Assert.Equal(11, answer.results.Count);
        Assert.Equal(answer.cards!.Count, answer.cards.DistinctBy(card => card.card_id).Count());
        foreach (var card in answer.cards)
        {
            // The crystals for one copy hang on the card's rarity, found by way of its master row.
            // A card drawn twice at 5 crystals a copy must show 10 more in its single row.
            var copies = answer.results.Count(prize => prize.item_id == card.card_id);
            var each = m_client.With(player =>
                player
                    .Call.Masters.Get<MasterCardRarityData>()
                    .datas.Find(rarity =>
                        rarity.id
                        == player
                            .Call.Masters.Get<MasterCardData>()
                            .datas.Find(row => row.id == card.card_id)!
                            .card_rarity_id
                    )!
                    .crystal
            );
            Assert.Equal(before[card.card_id] + copies * each, card.crystal_num);
        }
        Assert.Equal([(int)ItemType.Item], answer.bonus_list.Select(bonus => bonus.item_type));
        Assert.Equal((LanternSteps, 2), (answer.datas[0].gacha_id, answer.datas[0].multiple_step_no));
    }

    [Fact]
    public void Medals_that_find_no_room_come_last_and_say_what_they_rolled()
    {
        // Fills the medal box until four places are left: with room for 100, 96 are granted. The
        // inner room is all the free space, while the value returned is the 4 that remain.
        var room = m_client.With(player =>
        {
            player.Grant(Goods.Item(ItemID.FriendPoint, 1000));
            var medal = player.Call.Masters.Get<MasterMedalData>().datas[0].id;
            var room = player.RoomFor(Goods.Medal(medal));
            player.Grant(Goods.Medal(medal, room - 4));
            return 4;
        });

        var answer = Draw(MedalMarket, isMultiple: true);

        Assert.Equal(room, answer.medals!.Count);
        // The first four rows are the medals that went into the box, in the same order; the rows
        // after them went to the presents.
        Assert.Equal(
            answer.results.Take(room).Select(prize => prize.item_id),
            answer.medals.Select(medal => medal.medal_id)
        );
        // Only a medal sent to the presents carries medal_info in its row, since it has no entry
        // in the medals list to show what it rolled.
        Assert.All(answer.results.Take(room), prize => Assert.Equal((0, null), (prize.is_presents, prize.medal_info)));
        Assert.All(answer.results.Skip(room), prize => Assert.True(prize is { is_presents: 1, medal_info: not null }));
        Assert.Equal(
            answer.results.Count - room,
            answer.presents!.Count(present => present.item_type == (int)ItemType.Medal)
        );
        Assert.Empty(answer.bonus_list);
    }

    [Fact]
    public void An_ended_sequence_names_its_last_step_and_leaves_the_line_up()
    {
        m_client.With(player => player.Grant(Goods.Jewels(5000)));
        GachaPrizeList last = null!;
        for (var step = 1; step <= 3; step++)
            last = Draw(LanternSteps, isMultiple: true);

        // The first draw's answer names step 2, the one to come. After the third there is no step
        // to come, so the number stays at 3 and the end flag is set.
        Assert.Equal((3, 1), (last.datas[0].multiple_step_no, last.datas[0].multiple_is_end));
        // The untyped Post is used because the reply's status is what matters here.
        Assert.NotEqual(200, m_client.Post("/gacha/exec-multiple", new { gacha_id = LanternSteps }).Status);
        var lineUp = m_client.Get<GachaList>("/gacha").datas;
        Assert.DoesNotContain(lineUp, gacha => gacha.gacha_id == LanternSteps);
        // Whatever is still offered has either not ended or has no steps at all.
        Assert.All(lineUp, gacha => Assert.True(gacha.is_end == 0 || gacha.step_no == 0));
    }

    [Fact]
    public async Task The_rates_page_shows_the_rates_the_draws_use()
    {
        var page = await m_server.Http.GetStringAsync(m_server.Host.Address + "/web/gacha/info?gacha_id=1");

        Assert.Contains("<td>4%</td>", page, StringComparison.Ordinal);
        Assert.Contains("<td>10%</td>", page, StringComparison.Ordinal);
        Assert.Contains("Grand Arrival", page, StringComparison.Ordinal);
        // This banner's rates differ by step: steps 1 and 2 share one heading, and step 3 has its
        // own table with ★★★★ at 100%.
        var steps = await m_server.Http.GetStringAsync(m_server.Host.Address + "/web/gacha/info?gacha_id=2");
        Assert.Contains("at steps 1 and 2</h2>", steps, StringComparison.Ordinal);
        Assert.Contains(
            "at step 3</h2><table><tr><th>Rarity</th><th>Rate</th><th>Prizes, equally likely</th></tr><tr><td>★★★★</td><td>100%</td>",
            steps,
            StringComparison.Ordinal
        );
    }

    /// <summary>A banner's "i" opens a page of its own, which tells of that banner and is not the rates page.</summary>
    [Theory]
    [InlineData(GrandArrival, "Featured guests", "<b>Draw 11, step 1</b>: free, one ★3 or better assured")]
    [InlineData(
        LanternSteps,
        "Until its three steps are drawn",
        "<b>Draw 11, step 3</b>: Jewel x1,000, one ★4 assured"
    )]
    [InlineData(MedalMarket, "Every draw brings a medal", "<b>Draw 11</b>: Friend Points x1,000</li>")]
    public async Task A_banner_s_detail_page_tells_its_guests_its_term_and_each_draw(
        int gachaId,
        string said,
        string draw
    )
    {
        // A separate server, started with a content folder; m_server plays no part in this test.
        using var world = new TestServer(
            new ServerOptions { Masters = TestServer.SampleTables, ContentFolder = TestWorld.Folder.Root }
        );
        var row = world.Host.Masters.Get<MasterGachaData>().ById(gachaId)!;

        var page = await world.Http.GetStringAsync(world.Host.Address + "/web" + row.banner_url);

        Assert.StartsWith($"<h1>{row.gacha_name}</h1>", page, StringComparison.Ordinal);
        Assert.Contains(said, page, StringComparison.Ordinal);
        Assert.Contains(draw, page, StringComparison.Ordinal);
        Assert.Contains("<h2>On offer</h2>", page, StringComparison.Ordinal);
        // The rates page is built of tables, so finding none shows that this is the other page.
        Assert.DoesNotContain("<table>", page, StringComparison.Ordinal);
    }
}
