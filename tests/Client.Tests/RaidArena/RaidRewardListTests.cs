using TideLark.RaidArena;

namespace TideLark.Tests.RaidArena;

/// <summary>The counts that the reward grades popup promises for an item, widened by the boss's level and the grade.</summary>
public sealed class RaidRewardListTests
{
    [Theory]
    // Each widening term is rounded towards zero on its own: 7×20/30 = 4, 7×45/30 = 10, 3×−10/7 = −4, 3×50/7 = 21.
    [InlineData(3, 7, 30, 20, 45, 7, -10, 50, 3, 38)]
    // A unit below 1 turns its widening off.
    [InlineData(2, 5, 0, 20, 45, 7, 10, 50, 6, 26)]
    [InlineData(2, 5, 30, 20, 45, 0, 10, 50, 6, 15)]
    public void A_count_is_widened_by_the_level_and_the_grade_each_share_rounded_on_its_own(
        int min,
        int max,
        int lvUnit,
        int lv1,
        int lv2,
        int evalUnit,
        int eval1,
        int eval2,
        int shownMin,
        int shownMax
    )
    {
        var row = new MasterRaidRewardDataEntity
        {
            item_num_min = min,
            item_num_max = max,
            lv_calc_unit = lvUnit,
            lv_value_1 = lv1,
            lv_value_2 = lv2,
            eval_calc_unit = evalUnit,
            eval_value_1 = eval1,
            eval_value_2 = eval2,
        };
        var range = RaidPartsRewardScrollItem.CountRange(
            new RaidRewardParam(row),
            new MasterRaidLevelDataEntity { reward_num_param = 7 },
            new MasterRaidEvaluationDataEntity { reward_num_param = 3 }
        );
        Assert.Equal((shownMin, shownMax), range);
    }
}
