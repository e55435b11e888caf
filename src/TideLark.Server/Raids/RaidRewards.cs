/*
 * Turns the raid's reward tables into goods for a player. Rows picks the table rows for a pair of
 * reward ids, Roll decides by chance which of them pay and how much, and Grant credits the result
 * and returns it for the answer. Discover and Evaluation only choose rows, which the caller passes
 * to Grant; Receive does the whole path itself for the closing rewards. Callers test IsDue and
 * earlier claims first, because Receive checks neither.
 */
namespace TideLark.Server;

/// <summary>What a raid gives: for its discovery and each attack's grade at once, for a defeat or a break once it is over.</summary>
static class RaidRewards
{
    /// <summary>
    /// The full scale of the rates. A draw below it runs from 0 to 9999, so a rate of 10000 always
    /// hits and a rate of 0 never does.
    /// </summary>
    const int Certain = 10000;
    const int ListedAtMost = 9;

    /// <summary>The reward waits once the boss is down, or once time is up with a part broken that the player hit.</summary>
    public static bool IsDue(Call call, RaidRecord raid, string userId) =>
        raid.IsDefeated || call.Now >= raid.EndTs && BrokenByPlayer(raid, userId).Any();

    public static List<MasterRaidRewardDataEntity> Discover(Call call, RaidRecord raid) =>
        Rows(call, raid, call.Masters.Get<MasterRaidData>().ById(raid.RaidId)?.reward_id_1 ?? 0, 0);

    /// <summary>The grade's rewards, counted up by the level and the grade.</summary>
    public static List<(MasterRaidRewardDataEntity Row, int Grade)> Evaluation(
        Call call,
        RaidRecord raid,
        int partsNo,
        int grade
    )
    {
        var part = call.Masters.Get<MasterRaidPartsData>().ByNumber(raid.RaidId, partsNo);
        return Rows(call, raid, part?.reward_evaluation_id_1 ?? 0, part?.reward_evaluation_id_2 ?? 0)
            .ConvertAll(row => (row, grade));
    }

    /// <summary>
    /// These rewards have no attack behind them, so they carry grade 0, which is below the lowest
    /// grade that RaidGrades gives.
    /// </summary>
    public static List<Reward> Grant(Account player, RaidRecord raid, List<MasterRaidRewardDataEntity> rows) =>
        Grant(player, raid, rows.ConvertAll(row => (row, 0)));

    public static List<Reward> Grant(
        Account player,
        RaidRecord raid,
        List<(MasterRaidRewardDataEntity Row, int Grade)> rows
    )
    {
        // Rolled once into a list, which is both credited and returned, so the answer shows
        // exactly what the player got.
        var rewards = Roll(player.Call, raid, rows);
        player.Grant(rewards.Select(reward => Goods.Of(reward.item_type, reward.item_id, reward.item_num)));
        return rewards;
    }

    /// <summary>Grants the defeat and break rewards; the break rewards come in the order of the parts.</summary>
    public static RewardLogRaid Receive(Account player, RaidRecord raid)
    {
        var call = player.Call;
        var boss = call.Masters.Get<MasterRaidData>().ById(raid.RaidId);
        var log = new RewardLogRaid
        {
            raid_no = raid.RaidNo,
            raid_id = raid.RaidId,
            lv = raid.Lv,
            end_ts = call.Now,
        };
        // One attack of any damage is enough for a share in the defeat, even a blow of 0, whereas
        // the break rewards below need real damage.
        if (raid.IsDefeated && raid.Attacks.Any(attack => attack.UserId == player.Id))
            log.finish_rewards =
            [
                .. Grant(player, raid, Rows(call, raid, boss?.reward_id_2 ?? 0, 0))
                    .Select(reward => new RaidFinishReward
                    {
                        item_type = reward.item_type,
                        item_id = reward.item_id,
                        item_num = reward.item_num,
                    }),
            ];
        // Parts are paid one at a time so that each reward can carry its part number, and they are
        // paid whether or not the boss fell.
        foreach (var partsNo in BrokenByPlayer(raid, player.Id).Order())
        {
            var part = call.Masters.Get<MasterRaidPartsData>().ByNumber(raid.RaidId, partsNo);
            var rows = Rows(call, raid, part?.reward_parts_id_1 ?? 0, part?.reward_parts_id_2 ?? 0);
            log.parts_rewards.AddRange(
                Grant(player, raid, rows)
                    .Select(reward => new RaidPartsReward
                    {
                        raid_parts_no = partsNo,
                        item_type = reward.item_type,
                        item_id = reward.item_id,
                        item_num = reward.item_num,
                    })
            );
        }
        return log;
    }

    /// <summary>
    /// The player needn't have struck the last blow: any damage to a part that is now at 0 or less
    /// counts. With Hp of 0, 40 and 0 and hits on parts 1 and 2, only part 1 is returned, and only
    /// once however often it was hit.
    /// </summary>
    static IEnumerable<int> BrokenByPlayer(RaidRecord raid, string userId) =>
        raid
            .Attacks.Where(attack => attack.UserId == userId && attack.Damage > 0 && raid.Hp[attack.PartsNo - 1] <= 0)
            .Select(attack => attack.PartsNo)
            .Distinct();

    static List<MasterRaidRewardDataEntity> Rows(Call call, RaidRecord raid, int id1, int id2) =>
        id1 == 0 && id2 == 0 ? [] : call.Masters.Get<MasterRaidRewardData>().Listed(raid.Lv, id1, id2, ListedAtMost);

    /// <summary>
    /// Each row has a draw of its own, so one call may give several rewards or none.
    /// </summary>
    static List<Reward> Roll(Call call, RaidRecord raid, List<(MasterRaidRewardDataEntity Row, int Grade)> rows)
    {
        var level = call.Masters.Get<MasterRaidLevelData>().ByLevel(raid.RaidId, raid.Lv);
        var group = call.Masters.Get<MasterRaidData>().ById(raid.RaidId)?.group_id ?? 0;
        var evaluations = call.Masters.Get<MasterRaidEvaluationData>().datas;
        List<Reward> rewards = [];
        foreach (var (row, grade) in rows)
        {
            var evaluation = evaluations.Find(e => e.group_id == group && e.evaluation_rank == grade);
            // A missing level or evaluation row adds nothing. With a base of 3000, a level
            // parameter of 5000 and a level bonus of 2000, the level adds 5000 * 2000 / 10000 =
            // 1000, and the rate is 4000, or 40 percent.
            var rate =
                row.rate_base
                + (level?.reward_rate_param ?? 0) * row.rate_lv_bonus / Certain
                + (evaluation?.reward_rate_param ?? 0) * row.rate_eval_bonus / Certain;
            if (call.Random.Next(Certain) >= rate)
                continue;
            var (min, max) = row.AmountRange(level?.reward_num_param ?? 0, evaluation?.reward_num_param ?? 0);
            var step = Math.Max(1, row.step_value);
            // Amounts move from min in whole steps and don't pass max: 10 to 24 in steps of 5
            // draws 0 to 2 and gives 10, 15 or 20. If max is below min, the amount is min.
            var count = min + step * call.Random.Next(Math.Max(0, max - min) / step + 1);
            if (count > 0)
                rewards.Add(
                    new()
                    {
                        item_type = row.item_type,
                        item_id = row.item_id,
                        item_num = count,
                        box_type = row.box_type,
                    }
                );
        }
        return rewards;
    }
}
