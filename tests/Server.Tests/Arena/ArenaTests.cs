/*
 * Plays the arena through its HTTP routes as one veteran player, and reaches into the server's own
 * state for what the routes do not set or show. A battle is a pair of calls: Start posts the party
 * and gets a challenge, and Clear answers that challenge with a result. SetPoints puts the player
 * at a chosen place on the ladder first, so that the gains and losses are known numbers. Seasons
 * are passed by moving the server's clock, never by waiting. One test calls the class rule
 * directly, with no battle.
 */
using System.Text.Json.Nodes;
using TideLark.Battles.Rules;

namespace TideLark.Tests.Server;

/// <summary>The arena's status, battles with outcomes fixed at the start, refills and seasons that roll over.</summary>
public sealed class ArenaTests : IDisposable
{
    readonly TestServer m_server = new();
    readonly TestClient m_client;

    /// <summary>
    /// The test framework makes a new instance for each test case, so points, stamina and the clock
    /// never carry over from one to the next.
    /// </summary>
    public ArenaTests() => m_client = m_server.Join(Preset.Veteran);

    Masters Tables => m_server.Host.Masters;
    List<int> Party => m_client.With(player => player.Cards.Take(3).Select(card => card.card_id).ToList());

    public void Dispose() => m_server.Dispose();

    [Fact]
    public void The_status_is_one_record_with_every_list_and_ranks_only_those_who_fought()
    {
        // The lists are looked at in the raw JSON first, so that an empty one must still be sent
        // as an array and not as null or left out.
        var reply = m_client.Get("/arena");
        var datas = reply.Envelope["data"]!["datas"]!;
        Assert.IsType<JsonObject>(datas);
        foreach (
            var list in new[] { "top_ranking_list", "own_ranking_list", "friend_ranking_list", "result_info_list" }
        )
            Assert.IsType<JsonArray>(datas[list]);
        var arena = reply.Data<UserArenaData>().datas!;
        // A player who has not fought has no place yet, which is told as ranking 0; real places
        // start at 1.
        Assert.Equal(
            (0, 0, ArenaRules.LowestClass, 0),
            (arena.ranking, arena.arena_point, arena.arena_class_id, arena.is_aggregate)
        );
        Assert.NotEmpty(arena.top_ranking_list);
        Assert.Empty(arena.own_ranking_list);
        Assert.Equal([0], arena.friend_ranking_list.Select(row => row.ranking));
        Assert.Equal(
            arena.top_ranking_list.Select((_, index) => index + 1),
            arena.top_ranking_list.Select(row => row.ranking)
        );

        // One finished battle is enough to enter the ranking: the own list, empty before, must now
        // hold the player at the very place that the status gives.
        Clear(Start(), Battle.ResultType.Win);
        var after = m_client.Get<UserArenaData>("/arena").datas!;
        Assert.True(after.ranking > 0);
        Assert.Contains(after.own_ranking_list, row =>
            row.user_id == m_client.With(p => p.Id) && row.ranking == after.ranking
        );
    }

    [Theory]
    [InlineData(Battle.ResultType.Win)]
    [InlineData(Battle.ResultType.Lose)]
    [InlineData(Battle.ResultType.TimeUp)]
    public void A_battle_costs_stamina_can_be_resumed_and_applies_the_outcome_fixed_at_its_start(
        Battle.ResultType result
    )
    {
        // Away from zero the loss is not cut short, so the full stakes can be seen below.
        SetPoints(1500);
        var (stamina, friendPoints) = (m_client.Status.arena_ap, FriendPoints());
        // A leader who does not lead the arena party is still the face the opponent is known by.
        m_client.With(player =>
        {
            // The last card is made leader so that the check of the opponent's face cannot pass by
            // reading the first card of their party.
            foreach (var other in player.Call.Others)
                other.SetLeader(other.Cards[^1].card_id);
        });

        var start = Start();
        var log = start.Data<ArenaStart>().log_arena!;
        Assert.Equal(stamina - 1, m_client.Status.arena_ap);
        Assert.Equal(Party, log.deck_info.Select(slot => slot.card_id));
        Assert.NotEmpty(log.battle_deck_card_info_list);
        Assert.All(log.battle_deck_card_info_list, card => Assert.True(card.lv > 0));
        // The opponent is found again by the id in the log. The "is var" pattern matches whatever
        // it is given and only names the status, so the default branch is there for the compiler.
        Assert.Equal(
            m_client.With(player =>
                player.Call.Others.First(other => other.Id == log.battle_user_id).Status is var them
                    ? (them.leader_card_id, them.leader_card_lv, them.leader_card_grade)
                    : default
            ),
            (log.battle_user_leader_card_id, log.battle_user_leader_card_lv, log.battle_user_leader_card_grade)
        );
        // The stakes are told at the start and settle the sums checked after the clear: 1500 + 35
        // = 1535 for a win, 1500 - 15 = 1485 otherwise.
        Assert.Equal((1500, 35, -15), (log.arena_point, log.win_arena_point, log.lose_arena_point));
        // A new login and a restart must give back the very data of the start, challenge included.
        // This has to come before the clear, since a cleared battle can no longer be restarted.
        Assert.Equal(
            start.Envelope["data"]!.ToJsonString(),
            m_client.LogIn().Post("/arena/restart").Envelope["data"]!.ToJsonString()
        );

        Assert.Equal(200, Clear(start, result).Status);
        var isWin = result == Battle.ResultType.Win;
        var arena = m_client.Get<UserArenaData>("/arena").datas!;
        // Running out of time counts as a loss: it takes the points, adds to the losses and leaves
        // no winning streak.
        Assert.Equal(
            (isWin ? 1535 : 1485, isWin ? 1 : 0, isWin ? 0 : 1, isWin ? 1 : 0),
            (arena.arena_point, arena.win_count, arena.lose_count, arena.straight_win)
        );
        Assert.Equal(friendPoints + (isWin ? log.win_friend_point : log.lose_friend_point), FriendPoints());
        // A challenge can be answered once only. Were the second clear taken, the same battle
        // would pay its points twice.
        Assert.NotEqual(200, Clear(start, result).Status);
        Assert.NotEqual(200, m_client.Post("/arena/restart").Status);
    }

    [Fact]
    public void A_loss_never_takes_the_points_below_zero_and_short_stamina_is_refused()
    {
        SetPoints(4);
        var log = Start().Data<ArenaStart>().log_arena!;
        // The stake itself is cut to what the player holds, so the log already says -4 and 4
        // points end at 0.
        Assert.Equal(-4, log.lose_arena_point);

        // The arena stamina is emptied whole, so even the cost of a single battle cannot be met.
        m_client.With(player => player.Spend(Stamina.Arena, player.Held(Stamina.Arena)));
        Assert.Equal(ERR_USER_ARENA_AP, Start().Status);
    }

    /// <summary>
    /// A win hands the rule ten points more than the row's figure, a loss the figure itself. So
    /// class 32 rises to 31 with 650 points but not with 640, and 31 falls back to 32 with 640.
    /// Near the top the place counts as well: 93 rises to 92 at place 100 but not at 101, and 92
    /// falls at 101 though its points are unchanged. The ends hold: 91 rises no further and 23
    /// falls no lower.
    /// </summary>
    [Theory]
    [InlineData(32, 640, 0, true, 31)]
    [InlineData(32, 630, 0, true, 32)]
    [InlineData(81, 5600, 0, true, 95)]
    [InlineData(93, 7000, 100, true, 92)]
    [InlineData(93, 7000, 101, true, 93)]
    [InlineData(91, 9000, 1, true, 91)]
    [InlineData(31, 640, 0, false, 32)]
    [InlineData(23, 0, 0, false, 23)]
    [InlineData(92, 7200, 101, false, 93)]
    [InlineData(92, 7200, 100, false, 92)]
    public void Borders_and_ranking_limits_move_a_player_one_step(
        int classId,
        int after,
        int ranking,
        bool isWin,
        int expected
    ) => Assert.Equal(expected, ArenaRules.ClassAfter(Tables, classId, ranking, isWin ? after + 10 : after, isWin));

    [Fact]
    public void A_season_is_counted_then_reported_once_with_its_reward_in_the_present_box()
    {
        var first = m_client.Get<UserArenaData>("/arena").datas!;
        SetPoints(1300);
        Clear(Start(), Battle.ResultType.Win);
        // The class is read after the win, because the season is reported with the class that the
        // player ended in.
        var classId = m_client.Get<UserArenaData>("/arena").datas!.arena_class_id;

        // The clock goes to 60 seconds past the end of the season, into the time when results are
        // being counted. The season keeps its number there, no reward is told of yet and no battle
        // can start.
        m_server.Clock.Advance(
            TimeSpan.FromSeconds(first.period_end_ts - m_server.Clock.GetUtcNow().ToUnixTimeSeconds() + 60)
        );
        var counting = m_client.Get<UserArenaData>("/arena").datas!;
        Assert.Equal(
            (1, 0, first.arena_period_no),
            (counting.is_aggregate, counting.is_reward, counting.arena_period_no)
        );
        Assert.Equal(ERR_ARENA_IS_AGGREGATE, Start().Status);

        m_server.Clock.Advance(TimeSpan.FromHours(1));
        // Counted after the clock has moved but before the status is asked for, so the one present
        // more must come from that request.
        var presents = m_client.With(player => player.State<PresentBox>().Waiting.Count);
        var next = m_client.Get<UserArenaData>("/arena").datas!;
        Assert.Equal((first.arena_period_no + 1, 1, 0), (next.arena_period_no, next.is_reward, next.is_aggregate));
        var result = Assert.Single(next.result_info_list);
        // The report carries the old season's number and its final points, 1300 + 35 = 1335, while
        // the new season's wins, losses and place start from 0.
        Assert.Equal(
            (first.arena_period_no, classId, 1335, 1),
            (result.arena_period_no, result.result_arena_class_id, result.arena_point, result.win_count)
        );
        Assert.True(result.result_ranking > 0);
        var reward = Tables.Get<MasterArenaRewardData>().ByClass(classId, 1)!;
        var present = m_client.With(player => player.State<PresentBox>().Waiting[^1]);
        Assert.Equal(presents + 1, m_client.With(player => player.State<PresentBox>().Waiting.Count));
        Assert.Equal((reward.item_id, reward.item_num), (present.item_id, present.item_num));
        Assert.Equal((0, 0, 0), (next.win_count, next.lose_count, next.ranking));

        // Asking again must neither announce the reward a second time nor put another present in
        // the box.
        Assert.Equal(0, m_client.Get<UserArenaData>("/arena").datas!.is_reward);
        Assert.Equal(presents + 1, m_client.With(player => player.State<PresentBox>().Waiting.Count));
    }

    [Fact]
    public void A_refill_takes_one_ticket_or_the_shop_price_and_fills_the_stamina()
    {
        var cap = m_client.With(player => player.CapOf(Stamina.Arena));
        m_client.With(player =>
        {
            // Stamina is emptied first, or a full bar would prove nothing about the refill. Two
            // tickets are given so that one left over shows that just one was taken.
            player.Spend(Stamina.Arena, player.Held(Stamina.Arena));
            player.Grant(Goods.Item(ItemID.ArenaStaminaFull, 2));
        });
        var answer = m_client.Post<ResponseUserStatusEntity>("/arena/recovery", new { is_use_item = 1 });
        Assert.Equal(cap, answer.user!.arena_ap);
        Assert.Equal(1, m_client.With(player => player.Held(Goods.Item(ItemID.ArenaStaminaFull))));

        // The price is read from the shop's own line-up, found through two global settings, so the
        // test follows the tables if the price changes.
        var price = Tables
            .Get<MasterShopLineUpData>()
            .ByNumber(
                Tables.Global(GlobalDataId.SHOP_ID_AP_FULL),
                Tables.Global(GlobalDataId.SHOP_LINE_UP_NO_ARENA_AP_FULL)
            )!
            .cost_item_num_1;
        m_client.With(player => player.Spend(Stamina.Arena, player.Held(Stamina.Arena)));
        var jewels = m_client.Status.Jem;
        Assert.Equal(
            cap,
            m_client.Post<ResponseUserStatusEntity>("/arena/recovery", new { is_use_item = 0 }).user!.arena_ap
        );
        Assert.Equal(jewels - price, m_client.Status.Jem);

        m_client.With(player => player.Charge(Goods.Jewels(player.Status.Jem)));
        Assert.NotEqual(200, m_client.Post("/arena/recovery", new { is_use_item = 0 }).Status);
    }

    int FriendPoints() => m_client.With(player => player.Held(Goods.Item(ItemID.FriendPoint)));

    /// <summary>
    /// Points and class are stored apart, so both are set here; points alone would leave the player
    /// in a class that does not fit them.
    /// </summary>
    void SetPoints(int points) =>
        m_client.With(player =>
        {
            var standing = player.Standing();
            standing.Points = points;
            standing.ClassId = ArenaRules.ClassByPoints(player.Call.Masters, points);
        });

    /// <summary>
    /// The reply is handed back unchecked, since some callers expect a refusal.
    /// </summary>
    Reply Start() => m_client.Post("/arena/start", new { deck_info = new RequestParameterDeckInfo(Party, []) });

    /// <summary>
    /// The start must have succeeded, because its challenge is read from the reply. The response
    /// code is worked out from that challenge, the login key and two values of the server's
    /// environment, while the result is sent beside it as a plain number.
    /// </summary>
    Reply Clear(Reply start, Battle.ResultType result)
    {
        var (challenge, salts) = (
            (string)start.Envelope["data"]!["challenge_code"]!,
            m_server.Host.Settings.Environment
        );
        return m_client.Post(
            "/arena/clear",
            new
            {
                response_code = BattleDigest.Compute(challenge, m_client.LoginKey, salts.btl_tkn_u, salts.btl_tkn_l),
                is_fail = (int)result,
                battle_time = 60,
                frame = 1800,
            }
        );
    }
}
