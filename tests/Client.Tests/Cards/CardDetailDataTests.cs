/*
 * Checks the figures behind the card detail screen: spending experience on a working copy of a
 * card, the power shown, and the price of the next grade. Player fills the master tables and the
 * user's own records, Data then builds the view data from them, and the tests read its results.
 * Both sides meet in shared service instances, so Player has to run before Data and its result has
 * to stay undisposed until the last check.
 */
using TideLark.Tests.Data;

namespace TideLark.Tests.Cards;

public sealed class CardDetailDataTests
{
    const int CardId = 1001;
    /// <summary>
    /// Spheres 1 and 4 drop in quests, 2 has neither a quest nor a recipe, and 3 is made from one
    /// sphere 4 for 50 gold. Spheres 5 and 6 need each other, a loop that no stock of other spheres
    /// can break.
    /// </summary>
    const string Spheres = """
        {"id":1,"card_level_border":2,"drop_quest_id_1":7},
        {"id":2,"card_level_border":3},
        {"id":3,"card_level_border":4,"com":{"material_id_1":4,"material_num_1":1,"money":50}},
        {"id":4,"drop_quest_id_1":9},
        {"id":5,"com":{"material_id_1":6,"material_num_1":1}},
        {"id":6,"com":{"material_id_1":5,"material_num_1":1}}
        """;

    /// <summary>A spade card of three grades whose rarity levels 1 to 5 need 0, 10, 30, 60 and 100 experience.</summary>
    static ScriptedPlayer Player(
        int grade = 1,
        int level = 1,
        int exp = 0,
        int suit = 30,
        int free = 50,
        int gold = 1000,
        int breaks = 0
    )
    {
        // The caller owns the returned player and disposes it with using.
        var player = new ScriptedPlayer();
        // In the strings opened by two dollar signs, double braces insert CardId while single
        // braces stay part of the JSON.
        player.Tables(
            ("card", $$"""{"id":{{CardId}},"card_rarity_id":1,"card_type":1,"character_id":1}"""),
            ("card_rarity", """{"id":1,"grade_max":3}"""),
            (
                "card_rarity_level",
                """
                {"card_rarity_id":1,"lv":1,"exp_border":0},{"card_rarity_id":1,"lv":2,"exp_border":10},
                {"card_rarity_id":1,"lv":3,"exp_border":30},{"card_rarity_id":1,"lv":4,"exp_border":60},
                {"card_rarity_id":1,"lv":5,"exp_border":100}
                """
            ),
            (
                "card_rarity_grade",
                """
                {"card_rarity_id":1,"grade":1,"max_level":5},{"card_rarity_id":1,"grade":2,"max_level":5},
                {"card_rarity_id":1,"grade":3,"max_level":5}
                """
            ),
            (
                "card_grade",
                $$"""
                {"card_id":{{CardId}},"grade":1,"sphere_id_1":1,"sphere_id_2":2,"sphere_id_3":3,"sphere_id_4":1},
                {"card_id":{{CardId}},"grade":2,"money":300,"sphere_id_1":1,"sphere_id_2":1,"sphere_id_3":1,"sphere_id_4":1},
                {"card_id":{{CardId}},"grade":3,"money":500,"sphere_id_1":5,"sphere_id_2":1,"sphere_id_3":1,"sphere_id_4":1}
                """
            ),
            ("sphere", Spheres),
            (
                "card_skill",
                $$"""
                {"card_id":{{CardId}},"skill_id":11,"skill_type":1,"unlock_grade":1,"power_learning":20,"power_skill_level":12,"is_view":1},
                {"card_id":{{CardId}},"skill_id":12,"skill_type":1,"unlock_grade":2,"power_learning":20,"power_skill_level":12,"is_view":1}
                """
            )
        );
        UserDataService.Instance.UserStatusData = new() { money = gold };
        UserDataService.Instance.UserStatusData.SetExpPoint(CardType.Spade, suit);
        UserDataService.Instance.UserStatusData.SetExpPoint(CardType.Free, free);
        UserCardDataService.Instance.GainCardData(
            new UserCardDataEntity
            {
                card_id = CardId,
                grade = grade,
                lv = level,
                exp = exp,
                limit_break_count = breaks,
            }
        );
        UserCharacterDataService.Instance.GainCharacterData(new UserCharacterDataEntity { character_id = 1, lv = 1 });
        return player;
    }

    /// <summary>
    /// Reads the user records as they stand at this moment, so changes to stock or slots have to be
    /// made before the call.
    /// </summary>
    static CardDetailViewData Data()
    {
        var data = new CardDetailViewData(CardId);
        data.Refresh(false);
        return data;
    }

    /// <summary>
    /// Of the 100 points asked for, the pools hold 30 + 50 = 80, which passes the border at 60 but
    /// not the one at 100, so the card stops at level 4. Of 10.5 points the whole 10 are spent and
    /// reach level 2, while the half is kept for the gauge.
    /// </summary>
    [Theory]
    [InlineData(45, 30, 15, 45, 3)]
    [InlineData(100, 30, 50, 80, 4)]
    [InlineData(10.5f, 10, 0, 10, 2)]
    public void Spending_takes_the_suits_pool_first_and_gains_every_border_reached(
        float amount,
        int fromSuit,
        int fromFree,
        int exp,
        int level
    )
    {
        using var player = Player();
        var data = Data();

        Assert.True(data.UseExpPoint(amount));

        Assert.Equal((fromSuit, fromFree), (data.GetUseExpPoint(), data.GetUseExpFreePoint()));
        Assert.Equal((exp, level), (data.DeepCopyUserCard!.exp, data.DeepCopyUserCard.lv));
        Assert.True(data.IsLvUp);
        Assert.Equal(amount % 1, data.ExpGaugeDecimal);
        // The spending stays on the copy: the stored card is still at level 1.
        Assert.Equal(1, UserCardDataService.Instance.GetUserCard(CardId)!.lv);
    }

    /// <summary>
    /// Each limit break adds 12 power per skill the grade has unlocked. Grade 1 has one skill and
    /// grade 2 has both, so three breaks at grade 2 add 2 * 3 * 12 = 72.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 12)]
    [InlineData(1, 3, 3 * 12)]
    [InlineData(2, 3, 2 * 3 * 12)]
    public void The_shown_power_raises_each_usable_skill_by_a_level_for_each_limit_break(
        int grade,
        int breaks,
        int gain
    )
    {
        static int PowerOf(int grade, int breaks)
        {
            // A new player for each reading, disposed before the next is made. Taking the
            // difference of two readings cancels the power that does not come from limit breaks.
            using var player = Player(grade: grade, breaks: breaks);
            return Data().DeepCopyUserCard!.Param.power_total;
        }

        Assert.Equal(gain, PowerOf(grade, breaks) - PowerOf(grade, 0));
    }

    [Fact]
    public void At_the_cap_nothing_is_spent_and_the_gauge_spans_the_last_level()
    {
        using var player = Player(level: 5, exp: 100);
        var data = Data();

        Assert.False(data.UseExpPoint(10));
        Assert.False(data.IsEnforceable);
        // Level 5 has no next border, so the gauge uses the step that led to it: 100 - 60 = 40.
        Assert.Equal(40, data.GetExpBorder());
    }

    [Fact]
    public void The_grade_up_cost_fills_empty_slots_from_one_stock_and_makes_the_rest()
    {
        using var player = Player();
        UserSphereDataService.Instance.GainSphereData(1, 1);
        UserSphereDataService.Instance.GainSphereData(2, 1);
        UserSphereDataService.Instance.GainSphereData(4, 1);
        var data = Data();
        // The pools give 80 of the 100 points, which lifts the copy to level 4, the highest border
        // among the slots, so the level does not stand in the way of the grade.
        data.UseExpPoint(100);

        // The last slot wants sphere 1 again, and the one in stock went to the first: it cannot be made.
        var cost = data.GradeUpCost;
        Assert.False(cost.IsPossible);
        Assert.Equal([(1, 1), (2, 1), (4, 1)], cost.Spheres.Select(sphere => (sphere.Id, sphere.Count)));
        // The slots are those of the card's present grade, but the gold is in the row of the grade
        // it goes to: 300 for grade 2, plus 50 for making sphere 3 from sphere 4.
        Assert.Equal(50 + 300, cost.Money);
        Assert.Equal(4, cost.Lv);
    }

    [Fact]
    public void A_grade_whose_slots_are_set_costs_only_its_gold()
    {
        // The slots of grade 2 are the ones that count. Grade 3 has the unmakeable sphere 5 in its
        // first slot, yet the step stays possible, and 500 is the gold of the grade 3 row.
        using var player = Player(grade: 2, level: 5, exp: 100);
        foreach (var slot in new[] { SphereSlot.Sphere1, SphereSlot.Sphere2, SphereSlot.Sphere3, SphereSlot.Sphere4 })
            UserCardDataService.Instance.SetSphereSlotStatus(CardId, slot, UserCardDataEntity.IS_SET_SPHERE_TRUE);
        var data = Data();

        var cost = data.GradeUpCost;
        Assert.Empty(cost.Spheres);
        Assert.Equal((0, 0, 500), (cost.Lv, cost.ExpTotal, cost.Money));
        Assert.True(cost.IsPossible);
        Assert.True(data.IsEnableGradeUpButton);
    }

    [Fact]
    public void At_the_last_grade_nothing_is_possible_and_nothing_is_charged()
    {
        // Grade 3 equals grade_max, so there is no next row to take a price from.
        using var player = Player(grade: 3);
        var data = Data();

        Assert.False(data.GradeUpCost.IsPossible);
        Assert.Equal(0, data.GradeUpCost.Money);
        Assert.False(data.IsEnableGradeUpButton);
    }

    [Fact]
    public void A_recipe_that_needs_its_own_result_cannot_be_made()
    {
        // Sphere 5 needs 6 and 6 needs 5, and the stock is empty. The search has to notice the
        // loop and give false instead of recursing without end.
        using var player = Player();
        var cost = new TotalGradeUpCost(CardType.Spade);

        Assert.False(CardDetailViewData.AddSphereCost(5, 1, [], cost));
    }

    [Fact]
    public void The_experience_part_splits_over_the_pools_of_the_status_copy()
    {
        using var player = Player(suit: 20, free: 5);
        var data = Data();
        var cost = new TotalGradeUpCost(CardType.Spade);
        // The level has to be set first, since the experience to pay is worked out from it: level
        // 4 starts at 60 and the card has 0.
        cost.SetLv(4);

        data.updateGradeUpExpCost(cost);

        // ExpFree is what the free pool would have to give, not what it holds: 60 - 20 = 40
        // against a pool of 5, hence the shortage.
        Assert.Equal((60, 20, 40, true), (cost.ExpTotal, cost.ExpType, cost.ExpFree, cost.IsShortageExp));
    }
}
