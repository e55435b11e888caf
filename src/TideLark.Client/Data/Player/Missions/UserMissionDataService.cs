/*
 * Keeps the latest mission answer and works out from it which missions have a reward to collect. A
 * refresh requests the answer and hands it to Apply, which replaces the stored data, recomputes
 * ClearMission and ClearBeginnerMission and sets the badges from them. Those two properties are
 * snapshots from that moment, while the get methods read the current lists again at each call.
 */
namespace TideLark.Data.Player;

/// <summary>The player's missions, those whose reward is waiting, and the two mission badges.</summary>
public sealed class UserMissionDataService : DataServiceBase<UserMissionDataService>
{
    /// <summary>The group of the quest achievements, each of which implies those before it.</summary>
    public const int MISSION_QUEST_GROUP = 111;

    /// <summary>
    /// Matched with beginner_group by position, in ascending order of the enum values. A new member
    /// placed between others would shift the groups after it; entries beyond the shorter side are
    /// ignored.
    /// </summary>
    static readonly MasterMissionDataService.RewardGroup[] RewardGroups =
        Enum.GetValues<MasterMissionDataService.RewardGroup>();

    UserMissionDataWrapper _userMissionData = new();

    public UserMissionDataWrapper wrapper => _userMissionData;
    /// <summary>
    /// If the answer carried no lists, an empty set is created and stored, so later reads get the
    /// same object.
    /// </summary>
    public UserMissionDataEntity UserMission => _userMissionData.data.datas ??= new();
    public List<MasterMissionDataEntity> ClearMission { get; private set; } = [];
    public MasterMissionDataEntity? ClearBeginnerMission { get; private set; }

    /// <summary>
    /// The first beginner mission without a receipt, whether cleared or not; null once all are
    /// received.
    /// </summary>
    public MissionInfo? CurrentBeginnerMission => UserMission.beginner.Find(mission => mission.receipt_ts == 0);
    /// <summary>
    /// Goes by the empty list, not by receipts: a list whose missions are all received still gives
    /// false.
    /// </summary>
    public bool IsBeginnerMissionComplete => UserMission.beginner.Count == 0;

    protected override void OnRefresh() => GetUserData(URIMapper.EndpointType.UserMission, Apply, _userMissionData);

    public List<MasterMissionDataEntity> getClearMission()
    {
        // The order here is the order of the result. Beginner missions stay out, as they have
        // their own method and badge.
        MissionInfo[] missions =
        [
            .. UserMission.daily,
            .. UserMission.weekly,
            .. UserMission.monthly,
            .. UserMission.achievements,
        ];
        return RowsOf(missions.Where(mission => mission.IsWaiting).Select(mission => mission.mission_id));
    }

    public MasterMissionDataEntity? getClearBeginnerMission() =>
        UserMission.beginner.Find(mission => mission.IsWaiting) is { } waiting ? RowOf(waiting.mission_id) : null;

    /// <summary>The reward group of the first waiting beginner class, or 0.</summary>
    public int GetClearBeginenrMissionClassReward() =>
        (int)UserMission.beginner_group.Zip(RewardGroups).FirstOrDefault(pair => pair.First.IsWaiting).Second;

    public List<MasterMissionDataEntity> GetClearAchievementMissions(IReadOnlyList<int> missionIds)
    {
        // Counts missions already received as well, unlike the waiting lists above.
        var cleared = UserMission.achievements.FindAll(mission => mission.is_clear == 1);
        // The first id has no predecessor and is paired with itself. Say mission 30 of the quest
        // group is cleared: for ids 10, 20, 40 the first two count as cleared, as 30 lies above
        // them, and 40 does not. For ids 50, 20 the 20 fails, because 30 is below its predecessor
        // 50; so a drop in the ids keeps a clear from reaching into the next run.
        return RowsOf(missionIds.Where((id, position) => IsCleared(id, missionIds[Math.Max(position - 1, 0)])));

        bool IsCleared(int id, int previousId) =>
            cleared.Exists(mission =>
                mission.mission_id == id
                || (
                    mission.mission_group_id == MISSION_QUEST_GROUP
                    && mission.mission_id >= previousId
                    && mission.mission_id > id
                )
            );
    }

    void Apply(UserMissionDataWrapper answer)
    {
        // Stored first, because both get methods below read the lists through this field.
        _userMissionData = answer;
        ClearMission = getClearMission();
        ClearBeginnerMission = getClearBeginnerMission();
        var badges = BadgeManager.Instance;
        badges.BeginnerMissionVisible = ClearBeginnerMission is not null;
        badges.MissionVisible = ClearMission.Count > 0;
        badges.Save(false);
    }

    static MasterMissionDataEntity? RowOf(int missionId) =>
        MasterMissionDataService.Instance is { IsEmpty: false } master ? master.GetMission(missionId) : null;

    /// <summary>
    /// Missions without a master row are dropped, so with empty master tables the result is empty
    /// and the mission badge stays off.
    /// </summary>
    static List<MasterMissionDataEntity> RowsOf(IEnumerable<int> missionIds) =>
        [.. missionIds.Select(RowOf).OfType<MasterMissionDataEntity>()];
}
