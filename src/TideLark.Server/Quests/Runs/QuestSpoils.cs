/*
 * Rolls what a run will bring and later hands it out. RollSpoils fills a new log from the quest's
 * sheet without changing the player, and GrantSpoils pays out that log once the run is won or
 * skipped. Nothing is rolled again in between, so the amounts shown and the amounts granted agree.
 * GrantSpoils also notes raids and met enemies, and reports the win to the missions through
 * CountWin.
 */
using static TideLark.Data.Master.MasterMissionDataService.ActionType;

namespace TideLark.Server;

/// <summary>What a run brings. It is rolled at the start, because the battle and its result show the start's log.</summary>
static class QuestSpoils
{
    /// <summary>Each drop row is rolled alone, with a chance of its rate in this.</summary>
    const int Certain = 10000;

    /// <summary>
    /// Rows marked as first rewards take part only while the quest is uncleared. The draw runs from
    /// 0 to 9999, so a rate of 10000 always drops, 2500 drops one time in four and 0 never does.
    /// Rank and experience are noted as they stand before the run's gain.
    /// </summary>
    public static T RollSpoils<T>(this Account player, QuestKind kind, QuestSheet quest)
        where T : LogQuest, new()
    {
        var random = player.Call.Random;
        var isFirst = !player.State<QuestBook>().HasCleared(kind.Type, quest.Id);
        return new()
        {
            exp = quest.Row.exp,
            money = quest.Row.gold,
            user_rank_id = player.Status.rank_id,
            user_exp = player.Status.exp,
            first_rewards =
                isFirst && quest.FirstReward is { } first
                    ?
                    [
                        new()
                        {
                            item_type = first.ItemType,
                            item_id = first.ItemId,
                            item_num = first.ItemNum,
                        },
                    ]
                    : [],
            rewards =
            [
                .. quest
                    .Drops.Where(drop => (isFirst || drop.IsFirstReward == 0) && random.Next(Certain) < drop.Rate)
                    .Select(drop => new Reward
                    {
                        item_type = drop.ItemType,
                        item_id = drop.ItemId,
                        item_num = RollAmount(random, drop),
                        box_type = drop.BoxType,
                    }),
            ],
        };
    }

    /// <summary>Grants exactly what a won run's log holds, and counts the win.</summary>
    public static void GrantSpoils(this Account player, QuestKind kind, QuestSheet quest, LogQuest log)
    {
        // The caller must have set log.star by now, since it decides below whether the win is
        // perfect.
        log.is_clear = 1;
        player.GainExp(log.exp);
        Goods[] spoils =
        [
            Goods.Gold(log.money),
            Goods.Item(ItemID.AlmightyExp, log.exp_point_almighty),
            .. (log.first_rewards ?? []).Select(reward => Goods.Of(reward.item_type, reward.item_id, reward.item_num)),
            .. (log.rewards ?? []).Select(reward => Goods.Of(reward.item_type, reward.item_id, reward.item_num)),
        ];
        // Empty amounts are left out, such as the almighty points of a run that was fought with a
        // party.
        player.Grant(spoils.Where(goods => goods.Count > 0));
        log.raids = player.SightRaids(quest.Row);
        player.State<ChimeraBook>().Met.UnionWith(quest.Enemies.Select(enemy => enemy.EnemyId));
        CountWin(player, kind, quest, isPerfect: log.star == QuestProgress.MAX_STAR);
    }

    /// <summary>
    /// Draws evenly from the minimum upwards in whole steps. From 10 to 24 in steps of 5 the span
    /// gives 14 / 5 + 1 = 3 choices: 10, 15 or 20.
    /// </summary>
    static int RollAmount(Random random, IMasterQuestResultDataEntity drop)
    {
        // A step of 0 would divide by zero below. A maximum under the minimum counts as no span
        // and gives the minimum.
        var step = Math.Max(1, drop.ItemStepValue);
        return drop.ItemNumMin + step * random.Next(Math.Max(0, drop.ItemNumMax - drop.ItemNumMin) / step + 1);
    }

    static void CountWin(Account player, QuestKind kind, QuestSheet quest, bool isPerfect)
    {
        foreach (var action in isPerfect ? kind.ClearActions.Concat(kind.StarActions) : kind.ClearActions)
            player.Count(action, 1, quest.Id);
        // A mission to clear any quests counts an SP quest and a tower floor too; their own actions are for the
        // missions of their kind.
        if (!kind.ClearActions.Contains(ACTION_QUEST_CLEAR))
            player.Count(ACTION_QUEST_CLEAR, 1, quest.Id);
        if (quest.Row is MasterSPQuestDataEntity special)
        {
            player.Count(ACTION_QUEST_SP_STAGE_CLEAR, 1, special.type_id, special.stage_id);
            if (isPerfect)
                player.Count(ACTION_QUEST_SP_STAGE_CLEAR_STAR, 1, special.type_id, special.stage_id);
        }
        // Counts per row, so an enemy listed twice counts twice.
        foreach (var enemy in quest.Enemies)
        {
            player.Count(ACTION_QUEST_ENEMY, 1, enemy.EnemyId);
            if (enemy.IsBoss != 0)
                player.Count(ACTION_QUEST_BOSS, 1, enemy.EnemyId);
        }
    }
}
