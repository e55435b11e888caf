/*
 * Tests putting on, taking off, feeding and selling medals through the server's card endpoints.
 * Each test starts its own server, joins a player past the tutorial and hands out medals with
 * Give, which returns their sequence numbers for Install, Feed and Sell to send. Expected prices,
 * experience and payouts are worked out from the master rows that RowOf finds, and this has to
 * happen before the call, because medals fed or sold are gone afterwards. Refused calls are
 * checked for their status, for a body the client can read and for leaving the player unchanged.
 */
namespace TideLark.Tests.Server;

public sealed class MedalOperationsTests
{
    const int Gold = 1_000_000;

    /// <summary>Gives the player new medals of a kind, and plenty of gold and of every removal currency.</summary>
    static int[] Give(TestClient client, MedalShapeType shape, MedalRarity rarity, int count = 1) =>
        client.With(player =>
        {
            var kind = player
                .Call.Masters.Get<MasterMedalData>()
                .First(row => row.shape == (int)shape && row.rarity == (int)rarity)!;
            // The player may already hold medals of this kind, so the new ones are told apart by
            // the sequence numbers missing from this set.
            var before = player.Medals.Select(medal => medal.seq_no).ToHashSet();
            player.Grant(Goods.Medal(kind.id, count));
            // Tops up each currency that a rarity row charges to one million: a player holding 250
            // is granted 999,750. Goods with a count of 0 only name the kind to look up.
            foreach (var row in player.Call.Masters.Get<MasterMedalRarityData>())
                if (row.item_id > 0 && row.item_num > 0 && player.Held(Goods.Item(row.item_id, 0)) < Gold)
                    player.Grant(Goods.Item(row.item_id, Gold - player.Held(Goods.Item(row.item_id, 0))));
            return player.Medals.Where(medal => !before.Contains(medal.seq_no)).Select(medal => medal.seq_no).ToArray();
        });

    /// <summary>
    /// Goes from the medal to its kind and from there to the rarity row. Materials have rows of
    /// their own, chosen by the flag 1, so one rarity can lead to two different rows.
    /// </summary>
    static MasterMedalRarityDataEntity RowOf(Account player, int seqNo)
    {
        var kind = player.Call.Masters.Get<MasterMedalData>().ById(player.Medal(seqNo).medal_id)!;
        return player
            .Call.Masters.Get<MasterMedalRarityData>()
            .ByRarity(kind.rarity, kind.shape == (int)MedalShapeType.Material ? 1 : 0)!;
    }

    /// <summary>
    /// Serves for taking off too: the card id is then UserMedalDataEntity.EMPTY_CARD_ID.
    /// </summary>
    static Reply Install(TestClient client, int seqNo, int cardId) =>
        client.Post("/card/medal-installing", new { u_medal_seq_no = seqNo, card_id = cardId });

    /// <summary>
    /// The exp and money sent are deliberately wrong. The tests expect results that the server
    /// works out from the materials alone.
    /// </summary>
    static Reply Feed(TestClient client, int seqNo, IEnumerable<int> materials) =>
        client.Post(
            "/card/medal-level",
            new
            {
                u_medal_seq_no = seqNo,
                exp = 999_999,
                money = 0,
                medal_info = new ReqParamMedalNumbers(materials),
            }
        );

    static Reply Sell(TestClient client, IEnumerable<int> seqNos) =>
        client.Post("/card/medal-sale", new { money = 0, medal_info = new ReqParamMedalNumbers(seqNos) });

    /// <summary>
    /// Holds for refusals as well as successes: both members must be present in the answer, each
    /// with its user.
    /// </summary>
    static void AssertReadable(Reply answer)
    {
        Assert.NotNull(answer.Member<UserMedalLvUp>("u_medal").user);
        Assert.NotNull(answer.Member<ResponseMedalLvUpData>("data").user);
    }

    [Fact]
    public void A_swap_and_a_take_off_charge_the_price_of_the_medal_that_leaves()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var cardId = client.With(player => player.Cards[0].card_id);
        // Both are Octo medals and so compete for the same slot. Platinum has a removal price and
        // bronze has none, so the amount charged tells which of the two was billed.
        var (first, second) = (
            Give(client, MedalShapeType.Octo, MedalRarity.Platinum)[0],
            Give(client, MedalShapeType.Octo, MedalRarity.Bronze)[0]
        );
        var (item, price) = client.With(player => (RowOf(player, first).item_id, RowOf(player, first).item_num));
        Assert.True(price > 0, "the top rarity costs something to take off");
        int Held() => client.With(player => player.Held(Goods.Item(item, 0)));

        var start = Held();
        AssertReadable(Install(client, first, cardId));
        // Putting a medal into an empty slot is free.
        Assert.Equal(start, Held());
        Assert.Equal(first, client.With(player => player.Card(cardId).u_medal_seq_no_1));

        AssertReadable(Install(client, second, cardId));
        client.With(player =>
        {
            Assert.Equal(second, player.Card(cardId).u_medal_seq_no_1);
            Assert.Equal(
                (0, UserMedalDataEntity.STATUS_NO_EQUIP),
                (player.Medal(first).card_id, player.Medal(first).medal_status)
            );
            Assert.Equal(cardId, player.Medal(second).card_id);
        });
        // The swap charged for the platinum medal, which left, and not for the bronze one, which
        // came.
        Assert.Equal(start - price, Held());

        // The bronze medal is free to take off; the platinum one costs its price again.
        AssertReadable(Install(client, second, UserMedalDataEntity.EMPTY_CARD_ID));
        Assert.Equal(start - price, Held());
        AssertReadable(Install(client, first, cardId));
        AssertReadable(Install(client, first, UserMedalDataEntity.EMPTY_CARD_ID));
        Assert.Equal(start - 2 * price, Held());
        Assert.Equal(0, client.With(player => player.Card(cardId).u_medal_seq_no_1));
    }

    [Fact]
    public void Putting_on_is_refused_for_a_material_a_medal_worn_elsewhere_an_unworn_take_off_and_a_stranger()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var (card, other) = client.With(player => (player.Cards[0].card_id, player.Cards[1].card_id));
        var worn = Give(client, MedalShapeType.Hexa, MedalRarity.Bronze)[0];
        var material = Give(client, MedalShapeType.Material, MedalRarity.Bronze)[0];
        var loose = Give(client, MedalShapeType.Hexa, MedalRarity.Silver)[0];
        Assert.Equal(ResponseDataBase.STATUS_SUCCESS_200, Install(client, worn, card).Status);

        // In turn: a material, a medal worn by another card, a take-off of a medal that nobody
        // wears, and a number the player does not hold.
        foreach (var (seqNo, cardId) in new[] { (material, card), (worn, other), (loose, 0), (worn + 1000, card) })
        {
            var answer = Install(client, seqNo, cardId);
            Assert.Equal(ERR_USER_MEDAL, answer.Status);
            AssertReadable(answer);
            Assert.NotEmpty(answer.Envelope["error_messages"]!.AsArray());
        }
        // Hexa medals sit in the second slot. After the four refusals the worn medal is still
        // where it was, and the other card has gained none.
        client.With(player =>
        {
            Assert.Equal((worn, card), (player.Card(card).u_medal_seq_no_2, player.Medal(worn).card_id));
            Assert.Equal(0, player.Card(other).u_medal_seq_no_2);
        });
    }

    [Fact]
    public void Feeding_caps_the_exp_levels_from_it_charges_the_old_level_pay_for_each_material_and_ignores_the_client()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var base_ = Give(client, MedalShapeType.Octo, MedalRarity.Bronze)[0];
        var materials = Give(client, MedalShapeType.Material, MedalRarity.Platinum, 10);
        // Worked out before the feeding, while the materials still exist to be looked up.
        var expected = client.With(player =>
        {
            // Sets the gold to exactly one million, so that the sum left over can be compared
            // outright.
            player.Grant(Goods.Gold(Gold - player.Held(Goods.Gold(0))));
            var row = RowOf(player, base_);
            var gain = materials.Sum(seqNo => MedalRules.FeedingExp(RowOf(player, seqNo), player.Medal(seqNo).lv));
            // Experience beyond the curve's end is lost, and the level is read from the capped
            // figure.
            var exp = Math.Min(gain, MedalExpCurve.Of(row).MaxExp);
            // The price is that of level 1, the level before feeding, once for each material. At
            // 100 gold each, ten materials would cost 1,000 and leave 999,000.
            return (exp, MedalExpCurve.Of(row).LevelAt(exp), Gold - MedalRules.FeedingCost(row, 1) * materials.Length);
        });

        AssertReadable(Feed(client, base_, materials));

        client.With(player =>
        {
            var medal = player.Medal(base_);
            Assert.Equal(expected, (medal.exp, medal.lv, player.Held(Goods.Gold(0))));
            Assert.DoesNotContain(player.Medals, medal => materials.Contains(medal.seq_no));
            // The count kept in the player's status has to follow the list when materials are used
            // up.
            Assert.Equal(player.Medals.Count, player.Status.medal_count);
        });
    }

    [Fact]
    public void Feeding_and_selling_refuse_a_bad_choice_and_change_nothing()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var cardId = client.With(player => player.Cards[0].card_id);
        var base_ = Give(client, MedalShapeType.Octo, MedalRarity.Bronze)[0];
        var spares = Give(client, MedalShapeType.Octo, MedalRarity.Bronze, 11);
        var worn = Give(client, MedalShapeType.Hexa, MedalRarity.Bronze)[0];
        Install(client, worn, cardId);
        var before = client.With(player => (player.Medals.Count, player.Held(Goods.Gold(0)), player.Medal(base_).exp));

        // In turn: nothing, eleven medals where ten are accepted in the test above, the same medal
        // twice, a worn medal and a number not held. The good spare beside a bad one shows that a
        // choice is refused as a whole.
        int[][] choices =
        [
            [],
            spares,
            [spares[0], spares[0]],
            [spares[0], worn],
            [spares[0], 99_999],
        ];
        foreach (var choice in choices)
        {
            foreach (var answer in new[] { Feed(client, base_, choice), Sell(client, choice) })
            {
                Assert.Equal(ERR_USER_MEDAL, answer.Status);
                AssertReadable(answer);
            }
        }
        // Kept out of the list because only feeding has a target, which may not be its own
        // material.
        Assert.Equal(ERR_USER_MEDAL, Feed(client, base_, [base_, spares[0]]).Status);
        Assert.Equal(
            before,
            client.With(player => (player.Medals.Count, player.Held(Goods.Gold(0)), player.Medal(base_).exp))
        );
    }

    [Fact]
    public void Feeding_without_the_gold_is_refused_with_a_status_the_screen_hears()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var base_ = Give(client, MedalShapeType.Octo, MedalRarity.Gold)[0];
        var material = Give(client, MedalShapeType.Octo, MedalRarity.Bronze)[0];
        // Takes all the gold the player has, so that any price is too high.
        client.With(player => player.Charge(Goods.Gold(player.Held(Goods.Gold(0)))));

        var answer = Feed(client, base_, [material]);

        Assert.Equal(ERR_USER_MONEY, answer.Status);
        AssertReadable(answer);
        Assert.NotEmpty(answer.Envelope["error_messages"]!.AsArray());
        Assert.Equal(0, client.With(player => player.Medal(base_).exp));
    }

    [Fact]
    public void A_sale_pays_gold_and_berry_by_level_and_answers_with_the_new_status()
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);
        var sold = Give(client, MedalShapeType.Hexa, MedalRarity.Silver, 3);
        // What the player holds now plus what each medal brings: gold by its rarity row and level,
        // berry by its row alone.
        var (gold, berry) = client.With(player =>
            (
                player.Held(Goods.Gold(0))
                    + sold.Sum(seqNo => MedalRules.SaleMoney(RowOf(player, seqNo), player.Medal(seqNo).lv)),
                player.Held(Goods.Item((int)ItemID.Berry, 0)) + sold.Sum(seqNo => RowOf(player, seqNo).berry)
            )
        );

        var answer = Sell(client, sold);

        AssertReadable(answer);
        var user = answer.Member<ResponseMedalLvUpData>("data").user!;
        // The gold is read from the answer's user, which must already include the sale; the berry
        // is read from the player's account.
        Assert.Equal((gold, berry), (user.money, client.With(player => player.Held(Goods.Item((int)ItemID.Berry, 0)))));
        client.With(player => Assert.DoesNotContain(player.Medals, medal => sold.Contains(medal.seq_no)));
    }
}
