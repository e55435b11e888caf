/*
 * Checks how a player's goods are granted, charged, recovered and levelled, on the player object
 * itself and not through requests. The constructor joins a new player for each test. Changes are
 * made inside With, and the rows from Changes or the Status read afterwards show the result.
 */
namespace TideLark.Tests.Server;

public sealed class BelongingsTests : IDisposable
{
    readonly TestServer m_server = new(SmallWorld.Tables);
    readonly TestClient m_client;

    public BelongingsTests() => m_client = m_server.Join(Preset.New);

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void Copies_of_a_card_break_its_limits_then_become_crystals_and_travel_as_one_row()
    {
        // Five copies: the first is the card itself, two break its limits, and the last two turn
        // into 7 crystals each, 14 in all.
        var changes = Grant([.. Enumerable.Repeat(Goods.Card(3001), 5)]);

        var card = Assert.Single(changes.cards!);
        Assert.Equal(
            (2, 2, 14, 14),
            (card.limit_break_count, card.crystal_count, card.crystal_num, changes.user!.crystal)
        );
        Assert.Equal(3, Assert.Single(changes.characters!).character_id);
    }

    [Fact]
    public void Rows_are_totals_currencies_stay_in_the_account_row_and_the_overflow_becomes_presents()
    {
        var gold = m_client.Status.money;
        Grant(Goods.Item(ItemID.RaidCoin, 3), Goods.Medal(SmallWorld.Medal, 29));

        // Two totals meet their cap: 29 + 3 medals stop at 30 and leave 2, and a million gold on
        // top of what was held leaves exactly the held amount as a present.
        var changes = Grant(Goods.Item(ItemID.RaidCoin, 4), Goods.Gold(1_000_000), Goods.Medal(SmallWorld.Medal, 3));

        Assert.Equal(7, Assert.Single(changes.items!).num);
        Assert.Equal(30, Assert.Single(changes.medals!).seq_no);
        Assert.Equal((1_000_000, 30), (changes.user!.money, changes.user.medal_count));
        Assert.Equal([gold, 2], changes.presents!.Select(present => present.item_num));
    }

    [Fact]
    public void Free_jewels_pay_first_and_never_a_price_in_paid_ones()
    {
        // 15 jewels are held, yet a price of 6 in paid ones fails on the 5 paid. The charge of 12
        // takes all 10 free ones and 2 paid, leaving 3.
        m_client.With(player => (player.Status.jem, player.Status.jem_pay) = (10, 5));

        Assert.Equal(ERR_USER_JEM, RefusalOf(Goods.Item(ItemID.JemPay, 6)));
        Assert.Equal(ERR_API_PARAM_VALUE, RefusalOf(Goods.Jewels(-1)));
        m_client.With(player => player.Charge(Goods.Jewels(12)));
        Assert.Equal((0, 3), (m_client.Status.jem, m_client.Status.jem_pay));

        int RefusalOf(Goods cost) => Assert.Throws<Refusal>(() => m_client.With(player => player.Charge(cost))).Status;
    }

    [Fact]
    public void Stamina_recovers_from_when_it_was_spent_and_a_new_rank_adds_its_cap()
    {
        // Time passes at full stamina first, which must not count towards recovery. Spending 15 of
        // 20 leaves 5; a point returns per 60 seconds, so 150 seconds give 7 and 180 give 8.
        m_server.Clock.Advance(TimeSpan.FromSeconds(1000));
        m_client.With(player => player.Spend(Stamina.Quest, 15));
        m_server.Clock.Advance(TimeSpan.FromSeconds(150));
        Assert.Equal(7, m_client.Status.ap);
        Assert.Equal(
            ERR_USER_AP,
            Assert.Throws<Refusal>(() => m_client.With(player => player.Spend(Stamina.Quest, 8))).Status
        );
        m_server.Clock.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal(8, m_client.Status.ap);

        // 5000 is more than the ranks can take: experience stops at 300 in rank 3, and the caps of
        // ranks 2 and 3, 22 and 24, are added to the 8 points.
        m_client.With(player => player.GainExp(5000));

        var status = m_client.Status;
        Assert.Equal((3, 300, 8 + 22 + 24, 5), (status.rank_id, status.exp, status.ap, status.raid_ap));
    }

    [Fact]
    public void Card_experience_stops_at_the_cap_and_reaches_the_character_and_the_leader()
    {
        var changes = m_client.With(player =>
        {
            // 999 overshoots the cap. Card 1001 is also the leader, so its new level has to show
            // in the account row.
            player.GainCardExp(player.Card(1001), 999);
            return player.Changes();
        });

        var card = Assert.Single(changes.cards!);
        Assert.Equal(
            (5, 40, 2, 5),
            (card.lv, card.exp, Assert.Single(changes.characters!).lv, changes.user!.leader_card_lv)
        );
    }

    ResponseItemsInfoData Grant(params Goods[] goods) =>
        m_client.With(player =>
        {
            player.Grant(goods);
            return player.Changes();
        });
}
