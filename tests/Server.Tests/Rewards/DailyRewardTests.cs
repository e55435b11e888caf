/*
 * Follows three daily rewards over simulated days: login bonuses, express deliveries and the
 * premier pass. The tests share one set of small master tables, but each starts its own server and
 * joins a player fresh from the tutorial. Time moves only when a test advances the server's clock,
 * so the checks before an advance belong to one moment and those after it to the next interval or
 * day.
 */
using TideLark.Tests.Server;

namespace TideLark.Tests.Rewards;

public sealed class DailyRewardTests
{
    /// <summary>
    /// Login campaign 1 has two days and hands over to campaign 2, which names itself as its
    /// successor and so repeats; campaign 11 runs beside them for one day and has none. The express
    /// type allows two deliveries a day, 30 minutes apart. The expected values in the tests follow
    /// from these rows, so change both together.
    /// </summary>
    static readonly Masters Tables = SmallWorld
        .Tables.Rows(
            "login_bonus",
            """
            {"id":1,"layout_type":1,"day_num":2,"next_id":2,"sort_no":1},
            {"id":2,"layout_type":1,"day_num":1,"next_id":2,"sort_no":1},
            {"id":11,"layout_type":2,"day_num":1,"sort_no":2}
            """
        )
        .Rows(
            "login_bonus_reward",
            """
            {"login_bonus_id":1,"day_num":1,"item_type":1,"item_id":102,"item_num":1},
            {"login_bonus_id":1,"day_num":2,"item_type":1,"item_id":102,"item_num":2},
            {"login_bonus_id":2,"day_num":1,"item_type":1,"item_id":102,"item_num":4},
            {"login_bonus_id":11,"day_num":1,"item_type":1,"item_id":102,"item_num":8}
            """
        )
        .Rows("express_type", """{"express_type":1,"interval":30,"admission_limit":2,"is_reset":1}""")
        .Rows("express_reward", """{"express_type":1,"item_type":1,"item_id":501,"item_num":100,"weight":1}""")
        .Rows("unlock", """{"unlock_type":4,"value_1":1,"quest_id":1010104}""")
        .Rows(
            "global",
            """
            {"id_num":1001,"value":60},{"id_num":1002,"value":600},{"id_num":1102,"value":5},
            {"id_num":1201,"value":30},{"id_num":1806,"value":1000000},{"id_num":1920,"value":30}
            """
        )
        .Rows(
            "express_premium",
            """
            {"express_id":1,"seq_no":1,"item_type":1,"item_id":102,"item_num":3},
            {"express_id":1,"seq_no":2,"item_type":1,"item_id":102,"item_num":5,"item_type_2":1,"item_id_2":501,"item_num_2":7,"is_final":1}
            """
        );

    [Fact]
    public void Login_bonuses_stamp_once_a_day_and_move_on_to_the_next_campaign()
    {
        using var server = new TestServer(Tables);
        var client = server.Join(Preset.AfterTutorial);
        var jewels = Jewels(client);

        List<string> days = [];
        for (var day = 0; day < 4; day++)
        {
            // Two calls on the same day: the first collects the stamps, the second must come back
            // empty, which Stamps turns into an empty string.
            days.Add(Stamps(client));
            days.Add(Stamps(client));
            server.Clock.Advance(TimeSpan.FromDays(1));
        }

        Assert.Equal(["1:1 11:1", "", "1:2", "", "2:1", "", "2:1", ""], days);
        // Day one pays 1 from campaign 1 and 8 from campaign 11, day two pays 2, and days three
        // and four pay 4 each from campaign 2: 19 jewels in all.
        Assert.Equal(jewels + 1 + 8 + 2 + 4 + 4, Jewels(client));
    }

    [Fact]
    public void An_express_delivery_goes_to_the_box_and_mail_waits_for_tomorrow_once_the_day_is_used_up()
    {
        using var server = new TestServer(Tables);
        var client = server.Join(Preset.AfterTutorial);

        Assert.Equal(GameApiStatus.ERR_USER_EXPRESS_RANK, Receive(client).Status);
        // Deliveries stay locked until the quest named in the unlock row has been recorded.
        client.With(player => player.RecordAttempt(QuestType.Main, 1010104, 3));

        var first = Receive(client).Data<ExpressReceive>();
        Assert.Equal((1, 501, 100), (first.datas!.item_type, first.datas.item_id, first.datas.item_num));
        Assert.Contains(client.With(player => player.State<PresentBox>().Waiting), present =>
            present.present_no == first.datas.present_no
        );
        // The next delivery is due 30 * 60 = 1,800 seconds from now, and one has been counted
        // today.
        Assert.Equal((server.Clock.GetUtcNow().ToUnixTimeSeconds() + 30 * 60, 1), first.user!.GetExpress(1));
        Assert.Equal(GameApiStatus.ERR_USER_EXPRESS_TIME, Receive(client).Status);

        server.Clock.Advance(TimeSpan.FromMinutes(30));
        var second = Receive(client).Data<ExpressReceive>();
        // The second delivery reaches the limit of 2, so the next is due at the coming midnight in
        // UTC rather than in 30 minutes. Both deliveries have to fall on the same day for this.
        var midnight = new DateTimeOffset(server.Clock.GetUtcNow().Date.AddDays(1), TimeSpan.Zero).ToUnixTimeSeconds();
        Assert.Equal((midnight, 2), second.user!.GetExpress(1));

        server.Clock.Advance(TimeSpan.FromDays(1));
        // On the new day the count starts over, so this delivery is number 1, not 3.
        Assert.Equal(1, Receive(client).Data<ExpressReceive>().user!.GetExpress(1).Count);
    }

    [Fact]
    public void The_premier_pass_is_granted_and_pays_one_day_at_a_time_until_its_final_day()
    {
        using var server = new TestServer(Tables);
        var client = server.Join(Preset.AfterTutorial);

        var pass = Assert.Single(client.Get<PenguinPremier>("/premium").datas);
        // The player holds the pass without buying it, and 0 means that no day has been paid yet.
        Assert.Equal(0, pass.seq_no);
        var first = client.Post<PenguinPremierReceive>("/premium/receive/");
        Assert.Equal([(102, 3)], first.receive_item_list!.Select(item => (item.item_id, item.item_num)));
        Assert.NotEqual(200, client.Post("/premium/receive/").Status);

        server.Clock.Advance(TimeSpan.FromDays(1));
        var last = client.Post<PenguinPremierReceive>("/premium/receive/");
        // The second row carries two items, and both must be paid. It is also marked final, which
        // the reply reports as the termination.
        Assert.Equal([(102, 5), (501, 7)], last.datas!.reward_list.Select(item => (item.item_id, item.item_num)));
        Assert.Equal(1, last.datas.is_termination);
    }

    /// <summary>
    /// Claims the bonus and writes each stamp as campaign:day, joined by spaces, for example "1:1
    /// 11:1".
    /// </summary>
    static string Stamps(TestClient client) =>
        string.Join(
            " ",
            client
                .Post<LoginBonusList>("/user/login-bonus")
                .datas.Select(entry => $"{entry.login_bonus_id}:{entry.day_num}")
        );

    static Reply Receive(TestClient client) => client.Post("/express/receive", new { express_type = 1 });

    static int Jewels(TestClient client) => client.With(player => player.Held(Goods.Jewels(1)));
}
