/*
 * Checks the two parts of a grade-up price apart from any screen: the spheres and gold that
 * AddSphereCost gathers while it works down through recipes, and the split of experience that
 * SetExp makes between the suit's pool and the free pool. Both write their results into a
 * TotalGradeUpCost, which the tests then read.
 */
using TideLark.Tests.Data;

namespace TideLark.Tests.Cards;

public sealed class SphereCostTests
{
    const string Spheres = """
        {"id":1,"drop_quest_id_1":7,"card_level_border":2},
        {"id":2,"card_level_border":9,"com":{"material_id_1":1,"material_num_1":2,"money":100}},
        {"id":3,"card_level_border":5,"com":{"material_id_1":2,"material_num_1":2,"material_id_2":1,"material_num_2":1,"money":30}},
        {"id":4,"com":{"material_id_1":4,"material_num_1":1}}
        """;

    /// <summary>
    /// One sphere 3 takes two of sphere 2, each made of two of sphere 1 for 100 gold, plus one more
    /// sphere 1 and 30 gold: five of sphere 1 and 230 gold. With four held, both spheres 2 are made
    /// and their 200 gold stays in the cost, but the last sphere 1 is missing. Sphere 4 needs
    /// itself and fails before any gold is added.
    /// </summary>
    [Theory]
    [InlineData(3, 5, true, 230)]
    [InlineData(3, 4, false, 200)]
    [InlineData(4, 5, false, 0)]
    public void Missing_spheres_are_made_from_one_shared_stock(int sphere, int held, bool isPossible, int gold)
    {
        using var player = new ScriptedPlayer();
        player.Tables(("sphere", Spheres));
        var cost = new TotalGradeUpCost(CardType.Spade);

        Assert.Equal(
            isPossible,
            CardDetailViewData.AddSphereCost(sphere, 1, [new() { sphere_id = 1, num = held }], cost)
        );

        Assert.Equal(gold, cost.Money);
        // Level 9 comes from sphere 2, a step on the way, and not from sphere 3 with its 5: the
        // highest border met in the recipe counts.
        if (isPossible)
            Assert.Equal((9, 5), (cost.Lv, Assert.Single(cost.Spheres).Count));
    }

    /// <summary>
    /// A need of 100 with 30 in the suit's pool leaves 70 for the free pool: 50 is short, and
    /// exactly 70 is enough.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, false)]
    [InlineData(100, 30, 50, 30, 70, true)]
    [InlineData(100, 30, 70, 30, 70, false)]
    [InlineData(100, 150, 0, 100, 0, false)]
    public void The_suits_pool_is_spent_first(
        int total,
        int suitPool,
        int freePool,
        int fromSuit,
        int fromFree,
        bool isShort
    )
    {
        var cost = new TotalGradeUpCost(CardType.Heart);
        cost.SetExp(total, suitPool, freePool);
        Assert.Equal((fromSuit, fromFree, isShort), (cost.ExpType, cost.ExpFree, cost.IsShortageExp));
    }
}
