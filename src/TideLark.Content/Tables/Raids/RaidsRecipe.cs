/*
 * Writes one raid as rows of five tables that are tied together by numbers alone. Make takes the
 * ids and figures from RaidBosses, works out the level rows itself and leaves the parts, grade
 * borders and rewards to PartRow, Evaluations and Rewards. The raid row and the part rows name
 * reward ids, and Rewards has to yield rows under those same ids, or a prize would point at
 * nothing.
 */
namespace TideLark.Content;

/// <summary>The rows of the raid: the boss, its parts and levels, the eighteen grade borders, and what it gives.</summary>
sealed class RaidsRecipe : IRecipe
{
    /// <summary>
    /// Goes into rate_base of every reward row, so no reward here is rarer than another.
    /// </summary>
    const int Certain = 10000;
    /// <summary>
    /// Must stay above 1, because the border curve divides by Grades - 1.
    /// </summary>
    const int Grades = 18;
    /// <summary>
    /// Serves both as the step that grade borders are rounded to and as the unit of the reward
    /// calculation fields, so a change here moves both.
    /// </summary>
    const int Percent = 100;

    public void Make(RecipeOutput output)
    {
        output.Rows([
            new MasterRaidDataEntity
            {
                id = RaidBosses.RaidId,
                group_id = RaidBosses.GroupId,
                performance_type = 1,
                card_id = RaidBosses.Boss.CardId,
                weight = 1,
                raid_level_max = RaidBosses.LevelMax,
                raid_limit_time = RaidBosses.LimitSeconds,
                reward_id_1 = RaidBosses.DiscoverReward,
                reward_id_2 = RaidBosses.KillReward,
                remaining_count = RaidBosses.Attacks,
                prefab = new()
                {
                    position_y = -2,
                    rotation_x = 20,
                    scale_xyz = 10000,
                },
                model = new() { position_y = -3 },
                motion_idle = RaidBossModel.Loop,
                motion_tap_reaction = RaidBossModel.Reel,
                movie_appear = RaidBosses.AppearMovie,
                movie_pre_battle = RaidBosses.PreBattleMovie,
                raid_map = BattleGround.RaidMap,
                raid_music = SoundConfig.GetBGMCueName(SoundConfig.BGMType.Raid03),
                thumb = RaidBosses.Thumb,
                thumb_list = RaidBosses.ThumbList,
                reward_icon = RaidBosses.RewardIcon,
                asset_bundle_name = RaidBosses.Bundle,
            },
        ]);
        // Part numbers start at 1 and follow the order of RaidBosses.Parts; icons, angles and
        // break rewards all hang on that number, so reordering the parts reassigns them.
        output.Rows(RaidBosses.Parts.Select((part, index) => PartRow(index + 1, part.Name, part.Joint, part.Weakness)));
        // The next level is capped at LevelMax, so the last level leads back to itself instead of
        // to a row that does not exist. The reward parameter grows by 10 a level from 0, which
        // makes it 40 at level 5. All three hp columns carry the same value.
        output.Rows(
            Enumerable
                .Range(1, RaidBosses.LevelMax)
                .Select(lv => new MasterRaidLevelDataEntity
                {
                    raid_id = RaidBosses.RaidId,
                    lv = lv,
                    next_lv_min = Math.Min(lv + 1, RaidBosses.LevelMax),
                    next_lv_max = Math.Min(lv + 1, RaidBosses.LevelMax),
                    hp_1 = RaidBosses.HpOf(lv),
                    hp_2 = RaidBosses.HpOf(lv),
                    hp_3 = RaidBosses.HpOf(lv),
                    reward_rate_param = 0,
                    reward_num_param = 10 * (lv - 1),
                })
        );
        output.Rows(Evaluations());
        output.Rows(Rewards());
    }

    /// <summary>Scores from 0 up to the whole of the weakest part at level 1, rising faster towards the top.</summary>
    static IEnumerable<MasterRaidEvaluationDataEntity> Evaluations()
    {
        // Multiplies before dividing, since 3 / 8 on its own would be 0 in whole numbers.
        var top = RaidBosses.HpOf(1) * 3 / 8;
        // The rank is scaled to 0..1 and raised to 1.6, so borders lie close together at the
        // bottom and far apart at the top: rank 1 gives 0, rank 9 about 30% of top, and rank 18
        // all of it. Dividing by Percent, cutting to int and multiplying back rounds each border
        // down to a hundred. Ranks 1, 4, 7, 10, 13 and 16 are marked for view, and the last rank
        // is added by its own test because 18 % 3 is 0.
        return Enumerable
            .Range(1, Grades)
            .Select(rank => new MasterRaidEvaluationDataEntity
            {
                group_id = RaidBosses.GroupId,
                evaluation_rank = rank,
                evaluation_value = (int)(top * Math.Pow((rank - 1) / (double)(Grades - 1), 1.6) / Percent) * Percent,
                reward_num_param = 5 * (rank - 1),
                is_view = rank % 3 == 1 || rank == Grades ? 1 : 0,
            });
    }

    /// <summary>
    /// Parts 1 and 3 are turned 35 to opposite sides and part 2 is tilted by 15 instead; any
    /// further part would get no angle at all. The break reward id is BreakRewardBase + partsNo,
    /// the same sum that Rewards uses for its chests.
    /// </summary>
    static MasterRaidPartsDataEntity PartRow(int partsNo, string name, string joint, CardType weakness)
    {
        // The suit a part is weak to gets 15000 against 10000 for the others, half as much again.
        int Coefficient(CardType suit) => suit == weakness ? 15000 : 10000;
        return new()
        {
            raid_id = RaidBosses.RaidId,
            raid_parts_no = partsNo,
            reward_evaluation_id_1 = RaidBosses.EvaluationReward,
            reward_parts_id_1 = RaidBosses.BreakRewardBase + partsNo,
            parts_name = name,
            icon = RaidBosses.PartIcon(partsNo),
            list_icon = RaidBosses.PartListIcon(partsNo),
            reward_icon = RaidBosses.PartRewardIcon(partsNo),
            prefab = new()
            {
                first_angle_y = partsNo switch
                {
                    1 => 35,
                    3 => -35,
                    _ => 0,
                },
                first_angle_x = partsNo == 2 ? 15 : 0,
                first_scale = 11500,
            },
            indirect = joint,
            range = 70,
            spades_coefficient = Coefficient(CardType.Spade),
            hearts_coefficient = Coefficient(CardType.Heart),
            clubs_coefficient = Coefficient(CardType.Club),
            diamonds_coefficient = Coefficient(CardType.Dia),
        };
    }

    /// <summary>
    /// The count of ids lives inside the iterator, so each new pass over the rows starts again at 1
    /// and gives the same ids. They follow the order of the yields: a row put in the middle
    /// renumbers those after it.
    /// </summary>
    static IEnumerable<MasterRaidRewardDataEntity> Rewards()
    {
        var id = 0;
        // Rows with the same rewardId form one reward, and sort orders them within it. Only
        // byGrade fills the eval fields; otherwise they stay 0, while the level fields are filled
        // for every row.
        MasterRaidRewardDataEntity Row(
            int rewardId,
            int type,
            int itemId,
            int min,
            int max,
            int sort,
            bool byGrade = false
        ) =>
            new()
            {
                raid_id = RaidBosses.RaidId,
                reward_id = rewardId,
                id = ++id,
                rate_base = Certain,
                item_type = type,
                item_id = itemId,
                item_num_min = min,
                item_num_max = max,
                step_value = 1,
                lv_calc_unit = Percent,
                lv_value_1 = Percent,
                lv_value_2 = Percent,
                eval_calc_unit = byGrade ? Percent : 0,
                eval_value_1 = byGrade ? Percent : 0,
                eval_value_2 = byGrade ? Percent : 0,
                sort_no = sort,
            };
        const int Item = (int)ItemType.Item;
        yield return Row(RaidBosses.DiscoverReward, Item, (int)ItemID.RaidCoin, 30, 30, 1);
        yield return Row(RaidBosses.DiscoverReward, Item, (int)ItemID.Jem, 20, 20, 2);
        yield return Row(RaidBosses.KillReward, Item, (int)ItemID.RaidCoin, 150, 200, 1);
        yield return Row(RaidBosses.KillReward, Item, (int)ItemID.RaidCoin2, 3, 5, 2);
        yield return Row(RaidBosses.KillReward, Item, (int)ItemID.Jem, 50, 50, 3);
        // The order must match the part numbers: the chest at index 0 goes to part 1. A fourth
        // part would need a fourth chest here, or its reward id would have no rows.
        int[] chests = [Catalogue.RaidLeftChest, Catalogue.RaidHeadChest, Catalogue.RaidRightChest];
        foreach (var (index, chest) in chests.Index())
        {
            yield return Row(RaidBosses.BreakRewardBase + index + 1, Item, chest, 1, 1, 1);
            yield return Row(RaidBosses.BreakRewardBase + index + 1, Item, (int)ItemID.Gold, 5000, 8000, 2);
        }
        // Of the two evaluation rewards only the coins carry the grade fields; the gold below
        // leaves them at 0.
        yield return Row(RaidBosses.EvaluationReward, Item, (int)ItemID.RaidCoin, 5, 10, 1, byGrade: true);
        yield return Row(RaidBosses.EvaluationReward, Item, (int)ItemID.Gold, 1000, 2000, 2);
    }
}
