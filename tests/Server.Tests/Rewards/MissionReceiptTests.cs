/*
 * Checks how missions are cleared, paid and listed, for daily missions (type 10) and for the
 * beginner course (type 40). The tests raise a counter directly on the player, claim rewards
 * through the endpoints and read the lists and the jewel balance back. In the course, claims have
 * an order: a mission opens after the one before it, a class reward after its missions, and the
 * fourth class after the other three. Both tests use the same small master tables, each on its own
 * server.
 */
using TideLark.Tests.Server;
using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Tests.Rewards;

public sealed class MissionReceiptTests
{
    /// <summary>
    /// Missions 1 and 41 to 44 share the condition that a quest clear counts for, while mission 2
    /// counts missions claimed. In the course, class 1 holds missions 41 and 42, classes 2 and 3
    /// hold one each, and class 4 has a reward but no mission of its own.
    /// </summary>
    static readonly Masters Tables = SmallWorld
        .Tables.Rows(
            "mission_condition",
            """{"condition_type":1,"action_type":2130},{"condition_type":2,"action_type":9110}"""
        )
        .Rows(
            "mission",
            $$"""
            {{Row(1, 10, 1, 1, 0, 0, 10)}},{{Row(2, 10, 2, 2, 0, 0, 5)}},
            {{Row(41, 40, 1, 1, 4001, 1, 1)}},{{Row(42, 40, 1, 2, 4001, 1, 1)}},
            {{Row(43, 40, 1, 3, 4002, 2, 1)}},{{Row(44, 40, 1, 4, 4003, 3, 1)}}
            """
        )
        .Rows(
            "mission_group_reward",
            """
            {"mission_group_id":4001,"item_type":1,"item_id":102,"item_num":100},
            {"mission_group_id":4002,"item_type":1,"item_id":102,"item_num":200},
            {"mission_group_id":4003,"item_type":1,"item_id":102,"item_num":300},
            {"mission_group_id":4004,"item_type":1,"item_id":102,"item_num":1000}
            """
        );

    [Fact]
    public void A_cleared_mission_pays_once_counts_towards_others_and_comes_back_the_next_day()
    {
        using var server = new TestServer(Tables);
        var client = server.Join(Preset.AfterTutorial);
        var jewels = Jewels(client);

        // The mission can't be claimed before its goal is met, and after one quest clear it pays a
        // single time.
        Assert.NotEqual(200, Receive(client, 10, 1).Status);
        client.With(player => player.Count(ActionType.ACTION_QUEST_CLEAR));
        Assert.Equal(200, Receive(client, 10, 1).Status);
        Assert.NotEqual(200, Receive(client, 10, 1).Status);

        Assert.Equal(jewels + 10, Jewels(client));
        var daily = client.Get<UserMissionData>("/mission").datas!.daily;
        Assert.Equal([(1, true), (2, false)], daily.Select(row => (row.mission_id, row.receipt_ts != 0)));
        // Claiming mission 1 is itself counted by mission 2, whose progress is now 1 though its
        // own reward has not been claimed.
        Assert.Equal(1, daily.Single(row => row.mission_id == 2).condition_value);

        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.All(client.Get<UserMissionData>("/mission").datas!.daily, row => Assert.Equal(0L, row.receipt_ts));
    }

    [Fact]
    public void The_beginner_course_goes_mission_by_mission_class_by_class_and_ends_with_an_empty_list()
    {
        using var server = new TestServer(Tables);
        var client = server.Join(Preset.AfterTutorial);
        var jewels = Jewels(client);
        // One quest clear meets the goals of all four course missions, so what holds the later
        // ones back is only their order.
        client.With(player => player.Count(ActionType.ACTION_QUEST_CLEAR));

        Assert.Equal([41, 42, 43, 44], Lists(client).beginner.Select(row => row.mission_id));
        Assert.Equal([4001, 4002, 4003, 4004], Lists(client).beginner_group.Select(row => row.mission_group_id));
        Assert.NotEqual(200, ReceiveGroup(client, 1).Status);
        // Only the first of the course can be cleared, though the others' goals are met too.
        Assert.Equal([true, false, false, false], Lists(client).beginner.Select(row => row.IsWaiting));
        Assert.NotEqual(200, Receive(client, 40, 2).Status);

        Receive(client, 40, 1);
        Receive(client, 40, 2);
        // Claimed missions leave the list. With 41 and 42 gone, class 1 is complete and its reward
        // waits.
        Assert.Equal([43, 44], Lists(client).beginner.Select(row => row.mission_id));
        Assert.Equal([true, false, false, false], Lists(client).beginner_group.Select(row => row.IsWaiting));
        Assert.Equal(200, ReceiveGroup(client, 1).Status);
        Assert.NotEqual(200, ReceiveGroup(client, 1).Status);

        Receive(client, 40, 3);
        Receive(client, 40, 4);
        // All four missions are claimed by now, but the fourth class also needs the rewards of
        // classes 1 to 3 taken, and two of those are still open.
        Assert.NotEqual(200, ReceiveGroup(client, 4).Status);
        Assert.Equal(200, ReceiveGroup(client, 2).Status);
        Assert.Equal(200, ReceiveGroup(client, 3).Status);
        Assert.True(Lists(client).beginner_group[3].IsWaiting);
        Assert.Equal(200, ReceiveGroup(client, 4).Status);

        var lists = Lists(client);
        Assert.Empty(lists.beginner);
        // The class rows stay in the list after the course, now with receipt times, while the
        // mission list is empty.
        Assert.Equal(
            [.. Enum.GetValues<RewardGroup>().Select(group => (int)group)],
            lists.beginner_group.Select(row => row.mission_group_id)
        );
        Assert.All(lists.beginner_group, row => Assert.NotEqual(0L, row.receipt_ts));
        // Four missions at 1 jewel each, plus class rewards of 100 + 200 + 300 + 1,000 = 1,600.
        Assert.Equal(jewels + 4 + 1600, Jewels(client));
    }

    static UserMissionDataEntity Lists(TestClient client) => client.Get<UserMissionData>("/mission").datas!;

    /// <summary>
    /// The claim names a mission by its type and its number within that type, not by its id:
    /// mission 41 is type 40, number 1.
    /// </summary>
    static Reply Receive(TestClient client, int type, int groupSeqNo) =>
        client.Post("/mission/receive", new { mission_type = type, group_seq_no = groupSeqNo });

    static Reply ReceiveGroup(TestClient client, int groupNo) =>
        client.Post("/mission/receive-group", new { mission_type = 40, group_no = groupNo });

    static int Jewels(TestClient client) => client.With(player => player.Held(Goods.Jewels(1)));

    /// <summary>
    /// Builds one mission row as JSON. The goal is fixed at 1, and seq_no is the last digit of the
    /// id, so 43 gives 3. The doubled dollar sign leaves single braces as plain JSON and fills in
    /// only the doubled ones.
    /// </summary>
    static string Row(int id, int type, int condition, int groupSeqNo, int group, int groupNo, int jewels) =>
        $$"""{"id":{{id}},"mission_type":{{type}},"condition_type":{{condition}},"condition_value":1,"group_seq_no":{{groupSeqNo}},"seq_no":{{id % 10}},"mission_group_id":{{group}},"group_no":{{groupNo}},"item_type":1,"item_id":102,"item_num":{{jewels}}}""";
}
