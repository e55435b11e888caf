namespace TideLark.Data.Master;

/// <summary>The reward groups of the raids.</summary>
[MasterTable("raid2_reward.json")]
public sealed class MasterRaidRewardData : DataObjListBase<MasterRaidRewardDataEntity>
{
    /// <summary>The first listed rewards of two groups at a level; the limit applies before they are sorted.</summary>
    public List<MasterRaidRewardDataEntity> Listed(int lv, int rewardId1, int rewardId2, int limit) =>
        [
            .. datas
                .Where(row =>
                    (row.reward_id == rewardId1 || row.reward_id == rewardId2)
                    && row.sort_no != 0
                    && row.CoversLevel(lv)
                )
                .Take(limit)
                .Order(Comparer<MasterRaidRewardDataEntity>.Create(MasterRaidDataService.SortRewardList)),
        ];
}

/// <summary>A reward that a raid may give, with the bonuses that level and rank add to its amount.</summary>
public sealed class MasterRaidRewardDataEntity : EntityBase
{
    public int raid_id;
    public int reward_id;
    public int id;
    public int group_id;
    public int group_seq_no;
    public int lv_min;
    public int lv_max;
    public int rate_base;
    public int rate_lv_bonus;
    public int rate_eval_bonus;
    public int item_type;
    public int item_id;
    public int item_num_min;
    public int item_num_max;
    public int step_value;
    public int lv_calc_unit;
    public int lv_value_1;
    public int lv_value_2;
    public int eval_calc_unit;
    public int eval_value_1;
    public int eval_value_2;
    public int box_type;

    /// <summary>Zero keeps the row out of the reward lists.</summary>
    public int sort_no;

    public bool CoversLevel(int lv) => lv_min == 0 || lv_max == 0 || (lv_min <= lv && lv <= lv_max);

    /// <summary>The amount given, from the reward factors of the raid's level row and evaluation row.</summary>
    public (int Min, int Max) AmountRange(int levelFactor, int evaluationFactor) =>
        (
            item_num_min
                + Bonus(levelFactor, lv_value_1, lv_calc_unit)
                + Bonus(evaluationFactor, eval_value_1, eval_calc_unit),
            item_num_max
                + Bonus(levelFactor, lv_value_2, lv_calc_unit)
                + Bonus(evaluationFactor, eval_value_2, eval_calc_unit)
        );

    static int Bonus(int factor, int value, int unit) => unit < 1 ? 0 : factor * value / unit;
}
