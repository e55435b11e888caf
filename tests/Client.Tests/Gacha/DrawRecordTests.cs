/*
 * Checks the path from a draw's answer to what the player sees: GachaDraw builds the records,
 * picks the movie and hands the result over, and GachaPlayView and the result card work out
 * stories and power from those records. The constructor puts the player data in the state after
 * the answer was taken in, so code that shows an earlier state has to count back from the current
 * limit breaks. Tests that need other tables install them on top.
 */
using TideLark.Gacha;
using TideLark.Tests.Data;
using Diff = TideLark.Net.ResponseItemsInfoData.DiffCard;

namespace TideLark.Tests.Gacha;

/// <summary>A draw's answer becomes one record for each card or medal, with what each copy came to.</summary>
public sealed class DrawRecordTests : IDisposable
{
    const int Owned = 1001;
    const int Fresh = 1002;
    /// <summary>
    /// Has no row in the card table.
    /// </summary>
    const int Unlisted = 9999;
    const int Medal = 1;

    readonly ScriptedPlayer m_player = new();

    public DrawRecordTests()
    {
        // Rarities 2, 4 and 3 differ, so that a record with the wrong row's rarity would be
        // noticed.
        m_player.Tables(
            (
                "card",
                """{"id":1001,"character_id":1,"card_rarity_id":2},{"id":1002,"character_id":1,"card_rarity_id":4}"""
            ),
            ("medal", """{"id":1,"shape":1,"rarity":3}""")
        );
        // The player data has taken the answer in: the owned card gained one limit break, the new one came with one.
        UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = Owned, limit_break_count = 3 });
        UserCardDataService.Instance.GainCardData(new UserCardDataEntity { card_id = Fresh, limit_break_count = 1 });
    }

    public void Dispose() => m_player.Dispose();

    /// <summary>
    /// Builds one prize of a single item. Only a prize marked as a present carries medal details,
    /// here base value 2 and random sub id 7.
    /// </summary>
    static GachaPrizeDataEntity Prize(ItemType type, int id, int isPresent = 0) =>
        new()
        {
            item_type = (int)type,
            item_id = id,
            item_num = 1,
            is_presents = isPresent,
            medal_info = isPresent == 1 ? new() { main_base_value_no_1 = 2, random_sub_id_1 = 7 } : null,
        };

    [Fact]
    public void Copies_break_limits_until_the_gain_is_used_and_then_turn_into_crystals()
    {
        // Mixes new, owned and unlisted cards with a medal and a plain item, and puts the last
        // owned copy apart from the others, so copies must be counted by card and not by
        // neighbour.
        var answer = new GachaPrizeList
        {
            results =
            [
                Prize(ItemType.Card, Fresh),
                Prize(ItemType.Card, Fresh),
                Prize(ItemType.Card, Fresh),
                Prize(ItemType.Medal, Medal, isPresent: 1),
                Prize(ItemType.Item, 101),
                Prize(ItemType.Card, Owned),
                Prize(ItemType.Card, Owned),
                Prize(ItemType.Card, Unlisted),
                Prize(ItemType.Card, Owned),
            ],
            medals = null,
        };
        // A new card with a gain of 1: the first copy is the card itself, the second uses the gain
        // and the third becomes crystals.
        answer.AddDiffCard(
            new Diff
            {
                id = Fresh,
                isNew = true,
                limit_break_count = 1,
                crystal_num = 50,
            }
        );
        // An owned card has no first get, so its first copy already uses the gain of 1 and the two
        // later ones become crystals.
        answer.AddDiffCard(
            new Diff
            {
                id = Owned,
                limit_break_count = 1,
                crystal_num = 20,
            }
        );
        List<GachaPlayView.GachaResultData> records = [];

        GachaDraw.BuildResults(answer, records);

        // The plain item leaves no record and takes no number, while the unlisted card leaves no
        // record but uses up number 7, so the last copy is 8. The third value counts earlier
        // copies of the same card, and each crystal copy carries the full amount of its
        // difference, 20 and 20.
        Assert.Equal(
            [
                (1, Fresh, 0, CardGetResult.Card_FirstGet, 0),
                (2, Fresh, 1, CardGetResult.Card_LimitBreak, 0),
                (3, Fresh, 2, CardGetResult.Card_GetCrystal, 50),
                (4, Medal, 0, CardGetResult.MedalGet, 0),
                (5, Owned, 0, CardGetResult.Card_LimitBreak, 0),
                (6, Owned, 1, CardGetResult.Card_GetCrystal, 20),
                (8, Owned, 2, CardGetResult.Card_GetCrystal, 20),
            ],
            records.Select(record =>
                (record.seq_num, record.item_id, record.dup_count, record.m_cardGetResult, record.crystal_cnt)
            )
        );
        Assert.Equal((4, 3, 2), (records[0].rarity, records[3].rarity, records[4].rarity));
        var medal = records[3].m_userMedalDataEntity!;
        // The level of 1 is not among the details that the prize gives; the other values come from
        // them.
        Assert.Equal((Medal, 1, 2, 7), (medal.medal_id, medal.lv, medal.main_base_value_no_1, medal.random_sub_id_1));
        // Building the records also writes to the save data, a side effect that callers should
        // expect.
        Assert.True(UserSaveDataService.Instance.ReviewGuidanceSaveData.m_reviewRequest);
    }

    [Theory]
    [InlineData(false, 0, CardGetResult.None)]
    [InlineData(true, 2, CardGetResult.Failed)]
    public void A_missing_difference_or_an_unknown_card_says_so(bool isUnowned, int diffs, CardGetResult expected)
    {
        // Card 1003 gets a master row below but is never gained, so the player data does not know
        // it. The other case has an owned card and no difference at all.
        var cardId = isUnowned ? 1003 : Owned;
        var answer = new GachaPrizeList { results = [Prize(ItemType.Card, cardId)] };
        for (var copy = 0; copy < diffs; copy++)
            answer.AddDiffCard(new Diff { id = cardId, isNew = true });
        // Replaces the constructor's card table, which has no row for 1003.
        m_player.Tables(("card", """{"id":1001,"card_rarity_id":2},{"id":1003,"card_rarity_id":1}"""));
        List<GachaPlayView.GachaResultData> records = [];

        GachaDraw.BuildResults(answer, records);

        // Both cases still leave a record, so the prize is not lost from the list.
        Assert.Equal(expected, Assert.Single(records).m_cardGetResult);
    }

    [Fact]
    public void A_top_rarity_draw_keeps_the_normal_movie_about_one_time_in_five()
    {
        // The rarity is set by hand, as the movie is chosen from the records and no answer is
        // built here.
        List<GachaPlayView.GachaResultData> top = [new(Prize(ItemType.Card, Fresh), 1, 0, null) { rarity = 4 }];
        List<GachaPlayView.GachaResultData> plain = [new(Prize(ItemType.Card, Owned), 1, 0, null) { rarity = 3 }];

        var normal = Enumerable
            .Range(0, 2000)
            .Count(_ => GachaDraw.GetGachaMovieType(top) == GachaMovieType.Type_Normal);

        // One in five of 2000 is 400. The spread is about 18, so a margin of 80 either way hardly
        // ever fails by chance.
        Assert.InRange(normal, 320, 480);
        // Rarity 3 has no random part: each of 50 tries must give the normal movie.
        Assert.All(Enumerable.Range(0, 50), _ =>
            Assert.Equal(GachaMovieType.Type_Normal, GachaDraw.GetGachaMovieType(plain))
        );
    }

    [Fact]
    public void An_answer_that_names_no_next_step_still_presents_its_prizes_without_a_draw_again()
    {
        // The group has a row for step 1 alone, while the answer below names step 2.
        m_player.Tables(
            ("gacha", """{"id":1,"gacha_name":"Tide","gacha_group_id":"G_N_1","multiple_gacha_group_id":""}"""),
            ("gacha_step", """{"gacha_group_id":"G_N_1","step_no":1,"draw_num":1,"item_type":1,"item_id":102}""")
        );
        var step = MasterGachaDataService.Instance.GetMasterGachaStepDataEntity("G_N_1", 1)!;
        var answer = new GachaPrizeList
        {
            results = [Prize(ItemType.Card, Owned)],
            datas = [new() { gacha_id = 1, step_no = 2 }],
            medals = null,
            presents = null,
        };
        // The callbacks do nothing, as the test looks at what Record returns.
        var draw = new GachaDraw(step, 1)
        {
            ShopWanted = () => { },
            Drawn = _ => { },
            DrewNothing = () => { },
        };

        var handedOver = draw.Record(answer);

        // No row matches step 2, so there is no step to draw again with, yet the prize below is
        // still handed over.
        Assert.Null(handedOver.m_StepDataEntity);
        Assert.Equal(Owned, Assert.Single(handedOver.m_lstGachaResult).item_id);
        Assert.False(handedOver.isPresentBoxDialog);
    }

    [Fact]
    public void Copies_that_became_crystals_announce_no_story_that_was_already_open()
    {
        // The stories open at limit breaks 2 and 3, and the card now stands at 3.
        m_player.Tables(
            (
                "story_card",
                """{"id":1,"card_id":1001,"card_limit_break":2},{"id":2,"card_id":1001,"card_limit_break":3}"""
            )
        );
        // The owned card was at two limit breaks: one copy broke the last limit and the other became crystals.
        var breaking = new GachaPlayView.GachaResultData(Prize(ItemType.Card, Owned), 1, 0, null)
        {
            m_cardGetResult = CardGetResult.Card_LimitBreak,
        };
        var crystals = new GachaPlayView.GachaResultData(Prize(ItemType.Card, Owned), 2, 1, null)
        {
            m_cardGetResult = CardGetResult.Card_GetCrystal,
        };

        var stories = GachaPlayView.UnlockedStories([breaking, crystals]);

        // One break counted back from 3 gives 2, where story 1 was already open. Counting the
        // crystal copy too would start from 1 and announce both stories.
        Assert.Equal(2, Assert.Single(stories).id);
    }

    [Fact]
    public void Each_copy_that_broke_a_limit_shows_the_power_of_its_own_break()
    {
        // Power is 1,000 plus 96 for each limit break, which makes 1,096, 1,192 and 1,288 at one,
        // two and three.
        m_player.Tables(
            ("card", """{"id":1001,"character_id":1,"card_rarity_id":2}"""),
            ("card_skill", """{"card_id":1001,"skill_id":7,"power_learning":1000,"power_skill_level":96}""")
        );
        // The owned card was at one limit break: two copies broke the next two and a third became crystals.
        List<GachaPlayView.GachaResultData> records =
        [
            new(Prize(ItemType.Card, Owned), 1, 0, null) { m_cardGetResult = CardGetResult.Card_LimitBreak },
            new(Prize(ItemType.Medal, Owned), 2, 0, null) { m_cardGetResult = CardGetResult.MedalGet },
            new(Prize(ItemType.Card, Owned), 3, 1, null) { m_cardGetResult = CardGetResult.Card_LimitBreak },
            new(Prize(ItemType.Card, Owned), 4, 2, null) { m_cardGetResult = CardGetResult.Card_GetCrystal },
        ];
        // The faces load their pictures under the screens' manager.
        new SceneObject("Screens").Add<TLTransitionManager>();

        // Picks the two copies that broke a limit. The query is lazy, so the widgets are built
        // when the assertion below reads it.
        var shown = new[] { 0, 2 }.Select(index =>
        {
            var widget = Templates.Instantiate<GachaResultCardUI>();
            // Has to be set before InitCloneCard, which works out the power. Index 0 has one later
            // break, the record at index 2; the medal with the same id and the crystal copy do not
            // count. Index 2 has none.
            widget.LaterLimitBreaks = GachaPlayView.LimitBreaksAfter(records, index);
            widget.InitCloneCard(Owned, 0, 0, records[index]);
            var power = widget.Object.GetInChildren<GachaResultLimitBreakPower>(true)!;
            return (power.BeforePower.Text, power.AfterPower.Text);
        });

        // The first copy goes from 3 - 1 - 1 = 1 break to 2, and the second from 2 to 3, so one
        // copy's end is the next one's start.
        Assert.Equal([("1,096", "1,192"), ("1,192", "1,288")], shown);
        // Showing earlier states must leave the player's own card at its three breaks.
        Assert.Equal(3, UserCardDataService.Instance.GetUserCard(Owned)!.limit_break_count);
    }

    [Fact]
    public void A_copy_of_a_card_that_wears_a_sphere_and_a_medal_shows_the_power_the_card_screens_show()
    {
        // Each source of power gets its own size, so a total that misses one can be told from the
        // others.
        m_player.Tables(
            ("card", """{"id":1001,"character_id":1,"card_rarity_id":2}"""),
            ("card_level", """{"card_id":1001,"lv":1,"atk":1000}"""),
            ("card_grade", """{"card_id":1001,"grade":1,"sphere_id_1":1}"""),
            ("sphere", """{"id":1,"category":1,"status":{"atk":20}}"""),
            ("card_skill", """{"card_id":1001,"skill_id":7,"power_learning":1000,"power_skill_level":96}"""),
            ("medal", """{"id":1,"shape":1,"medal_effect_static_id_1":1}"""),
            ("medal_effect_static", """{"id":1,"effect_id":2,"effect_type":1,"value_1":50,"value_level":5}""")
        );
        // Gains the owned card again, now with a level, a grade and its sphere set. The count of 3
        // replaces the old one and is not added to it.
        UserCardDataService.Instance.GainCardData(
            new UserCardDataEntity
            {
                card_id = Owned,
                lv = 1,
                grade = 1,
                limit_break_count = 3,
                is_set_sphere_1 = UserCardDataEntity.IS_SET_SPHERE_TRUE,
            }
        );
        // The card id ties the medal to the card. At level 1 the growth of 5 per level adds
        // nothing, so the medal gives 50.
        UserMedalDataService.Instance.GainMedalData(
            new UserMedalDataEntity
            {
                seq_no = 1,
                medal_id = 1,
                card_id = Owned,
                lv = 1,
                main_base_value_no_1 = 1,
            }
        );
        var card = UserCardDataService.Instance.GetUserCard(Owned)!;
        // Attack 1,000, the sphere's 20 and the medal's 50; the skill 1,000 and 96 for each limit break.
        Assert.Equal(1070 + 1288, card.Param.power_total);
        new SceneObject("Screens").Add<TLTransitionManager>();

        var widget = Templates.Instantiate<GachaResultCardUI>();
        widget.InitCloneCard(
            Owned,
            0,
            0,
            new(Prize(ItemType.Card, Owned), 1, 0, null) { m_cardGetResult = CardGetResult.Card_LimitBreak }
        );
        var power = widget.Object.GetInChildren<GachaResultLimitBreakPower>(true)!;

        // The attack part of 1,070 is on both sides: 1,070 + 1,192 = 2,262 before the break and
        // 1,070 + 1,288 = 2,358 after it.
        Assert.Equal(("2,262", "2,358"), (power.BeforePower.Text, power.AfterPower.Text));
        // The state before the break is worked out without changing the shared card.
        Assert.Equal((3, 2358), (card.limit_break_count, card.Param.power_total));
        // One later break taken from 3 leaves 2, the same state as the widget's power before.
        Assert.Equal(2262, GachaPlayView.CardAsCopyLeftIt(Owned, 1)!.Param.power_total);
    }
}
