/*
 * Answers one player's raid requests against the RaidBoard that the whole world shares. A raid's
 * RaidEntrant record is the ticket: without one a player can't see, strike, rank or claim that
 * raid. List may create the record from a call's token; Start checks it, strikes, pays the rewards
 * due at once and updates its counters; Reward reads those counters and pays the closing rewards
 * once. LastAttackTs and RewardReceiveTs stay 0 until a strike or a claim has happened, and
 * several checks rest on that.
 */
using DeckType = TideLark.Data.Player.UserDeckDataService.DeckType;

namespace TideLark.Server;

/// <summary>The raid list, the attack (which the server works out whole), the rankings and the refill of raid stamina.</summary>
static class RaidOperations
{
    const int RaidApCost = 1;
    const int WorldId = 1;

    [Post("/raid2")]
    static RaidList List(Call call)
    {
        var (player, board) = (call.Player, call.World<RaidBoard>());
        // Tokens are entered before the raids are filtered, so a raid joined by this very request
        // is already in its answer.
        if (call.Form.Has("entry_token_info"))
            foreach (var token in call.Form.Json<RaidTokens>("entry_token_info").list ?? [])
                Enter(call, board, token.token);
        // Raids in which the player has no entrant record drop out here, which is what lets DataOf
        // read that record without a null check.
        var shown = board.Raids.Where(raid => IsListed(call, raid, raid.EntrantOf(player.Id)));
        return player.Changes(
            new RaidList { is_enabled_recovery = 1, datas = [.. shown.Select(raid => DataOf(call, raid))] }
        );
    }

    /// <summary>
    /// The refusals stand ahead of the stamina charge and the strike, so a refused request leaves
    /// the raid and the entrant's counters as they were.
    /// </summary>
    [Post("/raid2/start")]
    static RaidClear Start(Call call)
    {
        var player = call.Player;
        var raid = call.World<RaidBoard>().Find((ulong)call.Form.Long("raid_no"));
        var entrant = raid?.EntrantOf(player.Id);
        // An unknown raid and one the player hasn't joined get the same error code; with no raid,
        // entrant is null too.
        Refusal.If(raid is null || entrant is null, ERR_RAID_FINISH);
        var partsNo = call.Form.Int("raid_parts_no", 1, MasterRaidDataService.PARTS_MAX);
        // The whole raid is tested before the part: in a defeated raid each part is at 0 or less,
        // so the next check would otherwise answer with the code for a single broken part.
        Refusal.If(raid.IsDefeated, ERR_RAID_FINISH);
        Refusal.If(raid.Hp[partsNo - 1] <= 0, ERR_RAID_PARTS_FINISH);
        Refusal.If(call.Now >= raid.EndTs, ERR_RAID_END);
        Refusal.If(entrant.RemainingCount < 1, ERR_RAID_REMAINING_COUNT_ATTACK);
        var party = call.ReadParty();
        // A free attack saves the stamina but still uses up one of the remaining strikes below: a
        // finder with 3 left goes to 2 without paying.
        if (!entrant.IsFreeAttack)
            player.Spend(Stamina.Raid, RaidApCost);

        var log = RaidAttacks.Strike(call, raid, partsNo, party);
        ChimeraBook.Meet(player, raid);
        // LastAttackTs still holds its value from before this strike, so 0 marks the finder's
        // first one. The assignment further down must stay after this test, or the discovery
        // reward would never be given.
        if (entrant.IsFinder && entrant.LastAttackTs == 0)
        {
            log.find_rewards = RaidRewards.Grant(player, raid, RaidRewards.Discover(call, raid));
            // The finder's first strike calls for help, as the raid's photo then says: in the finder's room and in the
            // notices of the finder's friends. A strike that ends the raid leaves nothing to help with.
            if (!raid.IsDefeated)
                RaidCalls.Call(player, raid, player.State<ChatSeat>().Room);
        }
        // Unlike the discovery reward, this one is rolled on every strike, with the grade that
        // this strike reached.
        log.damage_rank_rewards = RaidRewards.Grant(
            player,
            raid,
            RaidRewards.Evaluation(call, raid, partsNo, log.damage_rank)
        );
        (entrant.IsFreeAttack, entrant.LastAttackTs) = (false, call.Now);
        entrant.RemainingCount--;
        player.SaveDeck(DeckType.Raid, log.DeckInfos);
        return player.Changes(new RaidClear { log_raid = log });
    }

    [Post("/raid2/reward")]
    static RaidRewardData Reward(Call call)
    {
        var player = call.Player;
        var raid = call.World<RaidBoard>().Find((ulong)call.Form.Long("raid_no"));
        var entrant = raid?.EntrantOf(player.Id);
        // The pattern fails for a missing entrant as well as for one who never struck, so both get
        // the same answer.
        Refusal.If(raid is null || entrant is not { LastAttackTs: not 0 }, ERR_RAID_NO_ATTACK);
        Refusal.If(entrant.RewardReceiveTs != 0, ERR_RAID_REWARD_RECEIVED);
        // IsDue is false while an undefeated raid still has time, and after that time if no part
        // the player damaged was broken.
        Refusal.Unless(RaidRewards.IsDue(call, raid, player.Id), ERR_RAID_NO_ATTACK);
        // RaidRewards.Receive doesn't look for an earlier claim; this stamp is what makes the
        // check above refuse a second one. It also takes the finished raid off the player's list.
        entrant.RewardReceiveTs = call.Now;
        return player.Changes(new RaidRewardData { datas = [RaidRewards.Receive(player, raid)] });
    }

    [Get("/raid2/ranking")]
    static RaidRanking Ranking(Call call)
    {
        var player = call.Player;
        var raid = call.World<RaidBoard>().Find((ulong)call.Form.Long("raid_no"));
        Refusal.If(raid?.EntrantOf(player.Id) is null, ERR_RAID_FINISH);
        var partsNo = call.Form.Int("raid_parts_no", 1, MasterRaidDataService.PARTS_MAX);
        // One row per player, for this part alone: damage is summed, while the grade is that of
        // the best single attack. Strikes of 300 and 500 give 800 damage and a count of 2. The
        // sort is stable, so players with equal totals stand in the order of their first attack
        // and still get different ranking numbers.
        var standings = raid
            .Attacks.Where(attack => attack.PartsNo == partsNo)
            .GroupBy(attack => attack.UserId)
            .Select(group =>
                (
                    UserId: group.Key,
                    Damage: group.Sum(attack => attack.Damage),
                    Count: group.Count(),
                    Grade: group.Max(attack => attack.Grade)
                )
            )
            .OrderByDescending(standing => standing.Damage)
            .ToList();
        return new()
        {
            datas =
            [
                .. standings.Select(
                    (standing, index) =>
                    {
                        // An id that finds no account keeps its place in the ranking and is shown
                        // with default profile values.
                        var other = call.Find(standing.UserId);
                        return new RaidRankingData
                        {
                            ranking = index + 1,
                            damage_hp = standing.Damage,
                            attack_count = standing.Count,
                            damage_rank = standing.Grade,
                            user_id = standing.UserId,
                            rank_id = other?.Status.rank_id ?? 1,
                            nickname = other?.Status.nickname ?? "",
                            last_login_ts = other?.Status.last_login_ts ?? 0,
                            leader_card_id = other?.Status.leader_card_id ?? 0,
                            leader_card_lv = other?.Status.leader_card_lv ?? 1,
                            leader_card_grade = other?.Status.leader_card_grade ?? 0,
                            is_friend =
                                other is not null
                                && other != player
                                && player.FriendStatusOf(other) == (int)Social.FriendStatus.Friend,
                        };
                    }
                ),
            ],
        };
    }

    [Post("/raid2/recovery")]
    static ResponseUserStatusEntity Recover(Call call) =>
        ContentsStaminaRefill.Refill(
            call,
            Stamina.Raid,
            ItemID.RaidStaminaFull,
            GlobalDataId.SHOP_LINE_UP_NO_RAID_AP_FULL
        );

    /// <summary>A raid call names a raid by a secret of its own, so that only those called can join.</summary>
    static void Enter(Call call, RaidBoard board, string token)
    {
        // A token that matches no raid is passed over without an error, so a stale one doesn't
        // stop the list. The length test means that a raid with a zero-length token can't be
        // joined this way.
        if (board.Raids.Find(raid => raid.Token.Length > 0 && raid.Token == token) is not { } raid)
            return;
        // A player who is already in keeps the existing record, so sending the token again doesn't
        // refill the strikes. The new record leaves IsFreeAttack false: someone called in pays
        // stamina from the first strike. Without a master row the count is 0, and Start then
        // refuses to strike.
        if (raid.EntrantOf(call.Player.Id) is null && !raid.IsOver(call.Now))
            raid.Entrants.Add(
                new()
                {
                    UserId = call.Player.Id,
                    RemainingCount = call.Masters.Get<MasterRaidData>().ById(raid.RaidId)?.remaining_count ?? 0,
                }
            );
    }

    /// <summary>A raid is listed while it runs, and once over until its reward has been taken or its time is up.</summary>
    static bool IsListed(Call call, RaidRecord raid, RaidEntrant? entrant) =>
        entrant is not null
        && (!raid.IsOver(call.Now) || entrant.RewardReceiveTs == 0 && call.Now < raid.RewardLimitTs);

    /// <summary>
    /// Mixes two views of the raid: hp is what is left for everyone, while damage_hp sums only the
    /// asking player's own attacks.
    /// </summary>
    static RaidData DataOf(Call call, RaidRecord raid)
    {
        var (player, finder) = (call.Player, call.Find(raid.FinderId));
        var entrant = raid.EntrantOf(player.Id)!;
        return new()
        {
            raid_no = (ulong)raid.RaidNo,
            // A raid stays marked as found, the "New" of the quest maps' raid badge, until its finder first strikes it.
            is_find = entrant.IsFinder && entrant.LastAttackTs == 0 ? 1 : 0,
            is_free_attack = entrant.IsFreeAttack ? 1 : 0,
            last_attack_ts = entrant.LastAttackTs,
            reward_receive_ts = entrant.RewardReceiveTs,
            raid_info = new()
            {
                world_id = WorldId,
                raid_id = raid.RaidId,
                lv = raid.Lv,
                find_user_id = raid.FinderId,
                find_user_info = new()
                {
                    nickname = finder?.Status.nickname ?? "",
                    rank_id = finder?.Status.rank_id ?? 1,
                    last_login_ts = finder?.Status.last_login_ts ?? 0,
                    leader_card_id = finder?.Status.leader_card_id ?? 0,
                    home_character_id = finder?.Status.home_character_id ?? 0,
                },
                created_ts = raid.CreatedTs,
                reward_limit_ts = raid.RewardLimitTs,
                end_estimated_ts = raid.EndTs,
                end_status = raid.IsDefeated ? 1 : 0,
                is_finish = raid.IsDefeated ? 1 : 0,
                remaining_count = entrant.RemainingCount,
            },
            raid_parts_info_list =
            [
                .. raid.Hp.Select(
                    (hp, index) =>
                        new RaidPartsInfoList
                        {
                            raid_parts_no = index + 1,
                            hp = Math.Max(0, hp),
                            damage_hp = raid
                                .Attacks.Where(attack => attack.UserId == player.Id && attack.PartsNo == index + 1)
                                .Sum(attack => attack.Damage),
                        }
                ),
            ],
        };
    }
}
