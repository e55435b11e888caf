using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Server;

/// <summary>The missions as the client lists them.</summary>
public static class MissionList
{
    /// <summary>The missions of a kind on offer. Rows that share a group number are a chain, offered one by one.</summary>
    public static List<MasterMissionDataEntity> Offered(this Account player, MissionType type)
    {
        var missions = player.Call.Masters.Get<MasterMissionData>().OfType((int)type);
        if (type == MissionType.Beginner)
            return [.. missions.Where(IsOpen).OrderBy(mission => (mission.group_no, mission.seq_no))];
        return
        [
            .. from mission in missions.OrderBy(mission => mission.seq_no)
            group mission by mission.group_seq_no into chain
            orderby chain.Key
            select chain.FirstOrDefault(IsOpen) ?? chain.Last(),
        ];

        bool IsOpen(MasterMissionDataEntity mission) => player.ProgressIn(mission).ReceivedAt == 0;
    }

    /// <summary>
    /// Whether a mission can be cleared now. The beginner course is done one mission at a time, in its order, so that
    /// the receipt of a class's last mission always finishes the class.
    /// </summary>
    public static bool IsOnTurn(this Account player, MasterMissionDataEntity mission) =>
        mission.mission_type != (int)MissionType.Beginner
        || player.Offered(MissionType.Beginner).First()?.id == mission.id;

    /// <summary>A beginner class is cleared once all its missions are received; the finish, once the last class is.</summary>
    public static MissionInfo BeginnerClass(this Account player, RewardGroup group)
    {
        var receipts = player.State<MissionLedger>().GroupReceipts;
        var classNo = group - RewardGroup.First + 1;
        var isClear =
            group == RewardGroup.Finish
                ? receipts.ContainsKey((int)RewardGroup.Third)
                : player.Call.Masters.Get<MasterMissionData>().OfType((int)MissionType.Beginner).Count > 0
                    && !player.Offered(MissionType.Beginner).Exists(mission => mission.group_no <= classNo);
        var rewards = player.Call.Masters.Get<MasterMissionGroupRewardData>().OfGroup((int)group);
        return new()
        {
            mission_group_id = (int)group,
            mission_type = (int)MissionType.Beginner,
            group_seq_no = rewards.First()?.group_seq_no ?? classNo,
            is_clear = isClear ? 1 : 0,
            receipt_ts = receipts.GetValueOrDefault((int)group),
        };
    }

    [Get("/mission")]
    public static UserMissionData Read(Call call)
    {
        var player = call.Player;
        return new()
        {
            datas = new()
            {
                achievements = Rows(MissionType.Achievements),
                daily = Rows(MissionType.Daily),
                weekly = Rows(MissionType.Weekly),
                monthly = Rows(MissionType.Monthly),
                beginner = Rows(MissionType.Beginner),
                beginner_group = Enum.GetValues<RewardGroup>().Select(player.BeginnerClass),
            },
        };

        List<MissionInfo> Rows(MissionType type) => player.Offered(type).ConvertAll(mission => Row(player, mission));
    }

    static MissionInfo Row(Account player, MasterMissionDataEntity mission)
    {
        var progress = player.ProgressIn(mission);
        return new()
        {
            mission_id = mission.id,
            mission_type = mission.mission_type,
            mission_group_id = mission.mission_group_id,
            group_seq_no = mission.group_seq_no,
            seq_no = mission.seq_no,
            condition_value = Math.Min(progress.Value, mission.condition_value),
            is_clear = player.IsOnTurn(mission) && player.HasCleared(mission) ? 1 : 0,
            receipt_ts = progress.ReceivedAt,
        };
    }
}
