namespace TideLark.Server;

/// <summary>Raids that appear after a won quest or a ticket run.</summary>
public static class RaidSightings
{
    const int Certain = 10000;
    const int RewardDays = 3;

    /// <summary>Rolls the quest's raid chance; a player who already has a raid of their own running finds no other.</summary>
    public static List<RaidAppend> SightRaids(this Account player, QuestRow quest)
    {
        var call = player.Call;
        var board = call.World<RaidBoard>();
        var bosses = call.Masters.Get<MasterRaidData>().datas.FindAll(row => row.weight > 0);
        if (bosses.Count == 0 || !IsUnlocked(player))
            return [];
        if (board.Raids.Any(raid => raid.FinderId == player.Id && !raid.IsOver(call.Now)))
            return [];
        if (call.Random.Next(Certain) >= quest.result_raid_rate)
            return [];
        var raid = Open(call, player, call.Random.Pick(bosses));
        return
        [
            new()
            {
                raid_no = raid.RaidNo,
                raid_id = raid.RaidId,
                lv = raid.Lv,
            },
        ];
    }

    static bool IsUnlocked(Account player) =>
        player.Call.Masters.Get<MasterUnlockData>().For(MasterUnlockDataService.ContentType.Raid) is { } unlock
        && player.State<QuestBook>().HasCleared(QuestType.Main, unlock.quest_id);

    /// <summary>Opens a raid found by a player, and lets the simulated hunters at it.</summary>
    public static RaidRecord Open(Call call, Account finder, MasterRaidDataEntity boss, int? lv = null)
    {
        var board = call.World<RaidBoard>();
        var level = lv ?? 1 + call.Random.Next(Math.Max(1, boss.raid_level_max));
        var row = call.Masters.Get<MasterRaidLevelData>().ByLevel(boss.id, level)!;
        var raid = new RaidRecord
        {
            RaidNo = ++board.LastRaidNo,
            RaidId = boss.id,
            Lv = level,
            FinderId = finder.Id,
            CreatedTs = call.Now,
            EndTs = call.Now + boss.raid_limit_time,
            RewardLimitTs = call.Now + boss.raid_limit_time + RewardDays * TimeSpan.SecondsPerDay,
            Hp = [row.hp_1, row.hp_2, row.hp_3],
            Token = Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16)),
        };
        raid.Entrants.Add(
            new()
            {
                UserId = finder.Id,
                IsFinder = true,
                IsFreeAttack = true,
                RemainingCount = boss.remaining_count,
            }
        );
        board.Raids.Add(raid);
        RaidHunters.Join(call, raid);
        // The finder's friends hear of the raid through their notices, with the secret that lets them join.
        RaidCalls.Notify(finder, raid);
        return raid;
    }
}
