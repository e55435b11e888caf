using DeckType = TideLark.Data.Player.UserDeckDataService.DeckType;

namespace TideLark.Server;

/// <summary>The arena: its status and rankings, battles against other players' parties, and stamina refills.</summary>
static class ArenaOperations
{
    const int StaminaPerBattle = 1;
    const int NearestOpponents = 5;
    const string RewardMessage = "Your arena reward for season {0}.";

    /// <summary>
    /// Also reports the result of a season just ended. The client acknowledges nothing, so the reward is sent to the
    /// present box on the read that reports it, and the report is not repeated.
    /// </summary>
    [Get("/arena")]
    static UserArenaData Read(Call call)
    {
        var player = call.Player;
        var standing = player.Standing();
        var season = ArenaCalendar.Current(call);
        var entity = new UserArenaDataEntity
        {
            arena_period_no = season.Number,
            ranking = player.RankingIn(season.Number),
            arena_point = standing.Points,
            win_count = standing.Wins,
            lose_count = standing.Losses,
            straight_win = standing.Streak,
            arena_class_id = standing.ClassId,
            is_aggregate = season.IsAggregating ? 1 : 0,
            period_start_ts = season.Start,
            period_end_ts = season.End,
            result_info_list = [.. standing.Results],
        };
        (entity.top_ranking_list, entity.own_ranking_list, entity.friend_ranking_list) = ArenaRankings.Lists(
            call,
            season.Number
        );
        if (standing.HasUnreportedResult && standing.Results is [.., var last])
        {
            entity.is_reward = 1;
            standing.HasUnreportedResult = false;
            if (call.Masters.Get<MasterArenaRewardData>().ByClass(last.result_arena_class_id, 1) is { } reward)
                player.SendPresent(
                    Goods.Of(reward.item_type, reward.item_id, reward.item_num),
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        RewardMessage,
                        last.arena_period_no
                    )
                );
        }
        return new() { datas = entity };
    }

    [Post("/arena/start")]
    static ArenaStart Start(Call call)
    {
        var player = call.Player;
        var season = ArenaCalendar.Current(call);
        Refusal.If(season.IsAggregating, ERR_ARENA_IS_AGGREGATE);
        var party = call.ReadParty();
        var opponent = ChooseOpponent(call);
        Refusal.If(opponent is null, ERR_ARENA_IS_NOT_INITIALIZE);
        player.Spend(Stamina.Arena, StaminaPerBattle);
        player.SaveDeck(DeckType.Arena, party);

        var (standing, theirs) = (player.Standing(), opponent.Standing());
        var (won, lost) = ArenaRules.Stakes(call.Masters, standing.Points);
        var rules = call.Masters.Get<MasterArenaData>().FirstOrDefault();
        var log = new LogArena
        {
            arena_point = standing.Points,
            ranking = player.RankingIn(season.Number),
            arena_class_id = standing.ClassId,
            win_arena_point = won,
            lose_arena_point = lost,
            win_friend_point = rules?.win_friend_point ?? 0,
            lose_friend_point = rules?.lose_friend_point ?? 0,
            battle_user_id = opponent.Id,
            battle_user_nickname = opponent.Status.nickname,
            battle_user_arena_point = theirs.Points,
            battle_user_arena_class_id = theirs.ClassId,
            battle_deck_card_info_list = PartyOf(opponent).ConvertAll(opponent.CardForOthers),
            battle_seed_logic_value = (uint)call.Random.Next(),
            battle_seed_view_value = call.Random.Next(),
            deck_info = party,
        };
        // The face that every other screen shows for this player, whether or not that card fights in the arena.
        (log.battle_user_leader_card_id, log.battle_user_leader_card_lv, log.battle_user_leader_card_grade) = (
            opponent.Status.leader_card_id,
            opponent.Status.leader_card_lv,
            opponent.Status.leader_card_grade
        );
        player.State<ArenaRun>().Log = log;
        return new()
        {
            log_arena = log,
            challenge_code = OpenBattle.Open(player, Battle.BattleType.Arena, Battle.ARENA_BATTLE_QUEST_ID),
        };
    }

    [Post("/arena/restart")]
    static ArenaStart Restart(Call call)
    {
        var challenge = OpenBattle.Require(call.Player, Battle.BattleType.Arena, ERR_ARENA_IS_NOT_INITIALIZE);
        return new() { log_arena = call.Player.State<ArenaRun>().Log, challenge_code = challenge };
    }

    /// <summary>Applies the outcome that the start fixed in advance. A time-up is a loss.</summary>
    [Post("/arena/clear")]
    static ResponseUserStatusEntity Clear(Call call)
    {
        var player = call.Player;
        OpenBattle.Close(call, Battle.BattleType.Arena, ERR_ARENA_IS_NOT_INITIALIZE);
        var isWin = call.Form.Int("is_fail", max: (int)Battle.ResultType.TimeUp) == (int)Battle.ResultType.Win;
        var (log, standing) = (player.State<ArenaRun>().Log, player.Standing());
        var after = Math.Clamp(
            log.arena_point + (isWin ? log.win_arena_point : log.lose_arena_point),
            0,
            ArenaRules.MostPoints
        );
        standing.ClassId = ArenaRules.ClassAfter(call.Masters, log.arena_class_id, log.ranking, after, isWin);
        if (isWin && standing.ClassId != log.arena_class_id)
            ChatRooms.Announce(player, Social.ChatManager.ChatType.ArenaPromotion, $"{standing.ClassId}");
        standing.Points = after;
        if (isWin)
            (standing.Wins, standing.Streak) = (standing.Wins + 1, standing.Streak + 1);
        else
            (standing.Losses, standing.Streak) = (standing.Losses + 1, 0);
        player.Grant(Goods.Item(ItemID.FriendPoint, isWin ? log.win_friend_point : log.lose_friend_point));
        return new() { user = player.Status };
    }

    /// <summary>Refills the arena stamina for one ticket, or for the jewel price of the shop's refill.</summary>
    [Post("/arena/recovery")]
    static ResponseUserStatusEntity Recover(Call call) =>
        ContentsStaminaRefill.Refill(
            call,
            Stamina.Arena,
            ItemID.ArenaStaminaFull,
            GlobalDataId.SHOP_LINE_UP_NO_ARENA_AP_FULL
        );

    /// <summary>One of the players nearest in points who has a party to send.</summary>
    static Account? ChooseOpponent(Call call)
    {
        var points = call.Player.Standing().Points;
        var nearest = call
            .Others.Where(other => other.Cards.Count > 0)
            .OrderBy(other => Math.Abs(other.Standing().Points - points))
            .ThenBy(other => other.Number)
            .Take(NearestOpponents)
            .ToList();
        return nearest.Count == 0 ? null : nearest[call.Random.Next(nearest.Count)];
    }

    /// <summary>The party a player last took to the arena, else to the main quests, else the strongest cards.</summary>
    static List<int> PartyOf(Account player)
    {
        var deck = player.Deck(DeckType.Arena) is { Count: > 0 } arena ? arena : player.Deck(DeckType.Main);
        var owned = deck.ConvertAll(slot => slot.card_id)
            .FindAll(id => player.Cards.Exists(card => card.card_id == id));
        return owned.Count > 0
            ? owned
            : [.. player.Cards.OrderByDescending(player.PowerOf).Take(Decks.Size).Select(card => card.card_id)];
    }

    /// <summary>The arena battle that a player started last, as its start was answered.</summary>
    sealed class ArenaRun
    {
        public LogArena Log { get; set; } = new();
    }
}
