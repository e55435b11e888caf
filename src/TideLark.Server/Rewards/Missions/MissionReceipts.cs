/*
 * Pays mission rewards, in two stages for the beginner course: each mission through `Receive`,
 * then its class, and the finish, through `ReceiveGroup`. Both run their refusals before they
 * write the receipt time, and write it before they grant. `MissionList` reads those times to move
 * a chain on to its next mission and to decide which classes are cleared.
 */
using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Server;

/// <summary>Pays the reward of a cleared mission, or of a finished beginner class.</summary>
static class MissionReceipts
{
    /// <summary>A beginner class's group is the mission type times this, plus the class number.</summary>
    const int ClassesPerType = 100;

    [Post("/mission/receive")]
    static ResponseItemsInfoData Receive(Call call)
    {
        var player = call.Player;
        var type = call.Form.Enum<MissionType>("mission_type");
        var groupSeqNo = call.Form.Int("group_seq_no");
        // Outside the beginner course one mission per `group_seq_no` is offered, so the number is
        // enough to pick it. In the course, `Find` takes the earliest open match, and `IsOnTurn`
        // below refuses it unless it is the first open mission of all.
        var mission = player.Offered(type).Find(offered => offered.group_seq_no == groupSeqNo);
        Refusal.If(mission is null);
        var progress = player.ProgressIn(mission);
        // A chain that is fully received still offers its last mission, so the receipt time has to
        // be tested here too.
        Refusal.Unless(progress.ReceivedAt == 0 && player.IsOnTurn(mission) && player.HasCleared(mission));

        progress.ReceivedAt = call.Now;
        player.Grant(Goods.Of(mission.item_type, mission.item_id, mission.item_num));
        if (ClearActionOf(type) is { } action)
            player.Count(action);
        return player.Changes();
    }

    [Post("/mission/receive-group")]
    static ResponseItemsInfoData ReceiveGroup(Call call)
    {
        var player = call.Player;
        Refusal.Unless(call.Form.Enum<MissionType>("mission_type") == MissionType.Beginner);
        var group = (RewardGroup)((int)MissionType.Beginner * ClassesPerType + call.Form.Int("group_no"));
        // The cast accepts any number, so a `group_no` that names no class is stopped here, before
        // it becomes a key in the receipts.
        Refusal.Unless(Enum.IsDefined(group));
        Refusal.Unless(player.BeginnerClass(group).IsWaiting);

        // The receipt of `RewardGroup.Third` is also what clears `RewardGroup.Finish`.
        player.State<MissionLedger>().GroupReceipts[(int)group] = call.Now;
        var rewards = call.Masters.Get<MasterMissionGroupRewardData>().OfGroup((int)group);
        player.Grant(rewards.Select(reward => Goods.Of(reward.item_type, reward.item_id, reward.item_num)));
        return player.Changes();
    }

    /// <summary>The action that receiving a periodic mission counts towards others.</summary>
    static ActionType? ClearActionOf(MissionType type) =>
        type switch
        {
            MissionType.Daily => ActionType.ACTION_MISSION_CLEAR_DAILY,
            MissionType.Weekly => ActionType.ACTION_MISSION_CLEAR_WEEKLY,
            MissionType.Monthly => ActionType.ACTION_MISSION_CLEAR_MONTHLY,
            MissionType.Event => ActionType.ACTION_MISSION_CLEAR_EVENT,
            _ => null,
        };
}
