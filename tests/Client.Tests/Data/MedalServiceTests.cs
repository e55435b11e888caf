/*
 * Checks the medal service together with the card, currency and table data it works on. The
 * constructor gives the player one card, some currency and three medals, loads the tables and
 * rebuilds the medal details. The tests then fit, level up, sell or regain medals and look at the
 * effects on the card, the attack bonus and the balance.
 */
namespace TideLark.Tests.Data;

public sealed class MedalServiceTests : IDisposable
{
    const int Card = 1001;
    /// <summary>
    /// Each number serves as medal id and as rarity, since the tables below give both the same
    /// value.
    /// </summary>
    const int Bronze = 1;
    const int Platinum = 4;

    /// <summary>
    /// Field initialisers run before the constructor body, so the scripted player is there before
    /// the services are first used.
    /// </summary>
    readonly ScriptedPlayer m_player = new();
    readonly UserCardDataEntity m_card = new()
    {
        card_id = Card,
        lv = 1,
        grade = 1,
    };

    // The medals arrive before the tables, as they do at start-up.
    public MedalServiceTests()
    {
        // The free and the paid berries count together as 50 when a removal is paid.
        UserDataService.Instance.UserStatusData = new()
        {
            money = 1000,
            berry = 20,
            berry_pay = 30,
        };
        UserCardDataService.Instance.GainCardData(m_card);
        Medals.GainMedalData([Medal(1, Platinum), Medal(2, Bronze), Medal(3, Bronze)]);
        m_player.Tables(
            ("card", """{"id":1001,"character_id":1}"""),
            ("card_level", """{"card_id":1001,"lv":1,"atk":1000}"""),
            (
                "medal",
                """{"id":1,"shape":1,"rarity":1,"medal_effect_static_id_1":1},{"id":4,"shape":1,"rarity":4,"medal_effect_static_id_1":1,"medal_random_main_id":1}"""
            ),
            (
                "medal_rarity",
                """{"rarity":1,"exp_border":100,"max_level":5},{"rarity":4,"item_id":202,"item_num":25}"""
            ),
            ("medal_effect_static", """{"id":1,"effect_id":2,"effect_type":1,"value_1":50,"value_level":10}"""),
            (
                "medal_effect_random",
                """{"main_id":1,"sub_id":2,"effect_id":2,"effect_type":2,"value_3":500},{"main_id":1,"sub_id":0,"effect_id":7,"effect_type":1,"value_2":250,"value_level":15}"""
            )
        );
        // The details draw on the medal and effect tables, so they are built again now that the
        // rows exist.
        Medals.RefreshMedalDetails();
    }

    static UserMedalDataService Medals => UserMedalDataService.Instance;

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void Displacing_a_precious_medal_is_paid_for_and_taking_off_a_plain_one_is_free()
    {
        Medals.ExecuteMedalInstalling(1, Card, 0);
        // The fixed effect gives 50 and the random one 5% of 1000 + 50, which is 52.5; the 102.5
        // is rounded up to 103.
        Assert.Equal(103, AddedAttack());

        // Both medals have shape 1, so fitting medal 2 pushes out medal 1, and the price is the 25
        // listed for rarity 4.
        var price = Medals.getMedalUninstallToPrice(1, Card, MedalShapeType.None);
        Medals.ExecuteMedalInstalling(2, Card, price);

        // The second 25 is not the price but what is left of the 50 berries after paying.
        Assert.Equal((25, 25), (price, Medals.getMedalUninstallToPrice_HavingCurrency(Platinum)));
        Assert.Equal((2, 50f), (m_card.u_medal_seq_no_1, AddedAttack()));
        Assert.False(Medals.getDataMedalDetail_ByUMedalSeqNo(1)!.IsEquip);
        Assert.Equal(0, Medals.getMedalUninstallToPrice(2, 0, MedalShapeType.None));

        // A card id of 0 takes the medal off. Rarity 1 has no price, so the balance stays at 25.
        Medals.ExecuteMedalInstalling(2, 0, 0);

        Assert.Equal((0, 25), (m_card.u_medal_seq_no_1, UserDataService.Instance.Berry));
        Assert.All(Medals.getDataMedalDetail_ByUserCard(m_card), Assert.Null);
    }

    [Fact]
    public void A_level_up_spends_gold_and_materials_and_a_sale_only_removes()
    {
        Medals.ExecuteMedalInstalling(2, Card, 0);
        // The level is worked out first and passed in, as ExecuteMedalLvUp takes the resulting
        // level and the cost from its caller.
        var level = Medals.GetBuildupFutureLevel_ByBaseUMedalSeqNoAndTotalGainExp(2, 250);

        Medals.ExecuteMedalLvUp(2, 250, level, 300, [3]);
        // The 999 is not added to the gold here, which the expected 700 shows.
        Medals.ExecuteMedalSale(999, [1]);

        // Two levels above the first add 2 * 10 to the 50, and gold falls by 300. Medal 3 went as
        // material and medal 1 by the sale.
        Assert.Equal((3, 70f, 700), (level, AddedAttack(), UserDataService.Instance.Money));
        Assert.Equal([2], Medals.UMedalSeqNos.Values);
    }

    [Fact]
    public void The_details_drop_deleted_and_unknown_medals_and_mark_the_new()
    {
        // Clearing the marks first means that only medals gained afterwards can be reported as
        // new.
        UserSaveDataService.Instance.ClearNewMedals();
        var deleted = Medal(1, Platinum);
        deleted.medal_status = UserMedalDataEntity.STATUS_DELETE;

        // Medal 1 drops out by its status and medal 4 because no medal row has id 99. Medal 3
        // comes back under the same seq_no as another kind, which replaces the held row and gives
        // it a second effect.
        Medals.GainMedalData([deleted, Medal(3, Platinum), Medal(4, 99)]);
        Medals.RefreshMedalDetails();

        Assert.Equal(2, Medals.getUserMedalCount());
        Assert.Equal(
            [(2, false, 1), (3, true, 2)],
            Enumerable
                .Range(0, 2)
                .Select(Medals.getDataMedalDetail_ByIndex)
                .Select(detail => (detail!.UMedalSeqNo, detail.IsNotify, detail.Buffs.Count))
        );
    }

    [Fact]
    public void Another_players_medal_shows_percent_but_holds_fractions()
    {
        // The effects are found by effect_id here, not by sub_id: 7 finds the random row whose
        // sub_id is 0.
        var medal = Medals.GetMedalParams_ForAnyUser(
            medalId: 4,
            lv: 3,
            exp: 500,
            cardId: Card,
            medalStatus: UserMedalDataEntity.STATUS_EQUIPED,
            mainEffectId1: 2,
            mainEffectId2: 0,
            subEffectId1: 7,
            mainBaseValueNo1: 1,
            mainBaseValueNo2: 0,
            subBaseValueNo1: 2
        );

        Assert.Equal((Platinum, 1, 3), (medal.Rarity, medal.Shape, medal.Lv));
        // At level 3 the main effect is 50 + 2 * 10 = 70. The second is 250 + 2 * 15 = 280
        // ten-thousandths, written as 2.8% but held as 0.028; rounding to four places hides float
        // noise.
        Assert.Equal(
            [("+ 70", "+ 20", 70f, 20f), ("+ 2.8%", "+ 0.3%", 0.028f, 0.003f)],
            medal.Buffs.Select(buff =>
                (
                    buff.add_value_for_medal_string,
                    buff.add_value_in_lvup_for_medal_string,
                    MathF.Round(buff.add_value_for_medal, 4),
                    MathF.Round(buff.add_value_in_lvup_for_medal, 4)
                )
            )
        );
    }

    static float AddedAttack() => Medals.getAddParam_ByCardIdAndBuffEffectType(Card, 1000, Battle.BuffEffectId.Atk);

    /// <summary>
    /// Base value 1 selects value_1 of the fixed effect, while sub id 2 and base value 3 select the
    /// 500 of the random one. Bronze has no random effects, so the last two do nothing for it.
    /// </summary>
    static UserMedalDataEntity Medal(int seqNo, int kind) =>
        new()
        {
            seq_no = seqNo,
            medal_id = kind,
            lv = 1,
            main_base_value_no_1 = 1,
            sub_base_value_no_1 = 3,
            random_sub_id_1 = 2,
        };
}
