/*
 * Answers questions about missions, their conditions and their group rewards from three tables
 * held in memory. OnRefresh asks for each table, and the callbacks put what arrives into the
 * fields. Lookups read those fields through the properties, so they see whichever table was stored
 * last. The overloads that take a MissionInfo find the mission by its mission_id first, then
 * follow its condition_type to the condition, and a miss at either step ends in null.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the missions with their conditions and group rewards, and knows where each one is played.</summary>
public sealed partial class MasterMissionDataService : DataServiceBase<MasterMissionDataService>
{
    MasterMissionData m_masterMissionData = [];
    MasterMissionConditionData m_masterMissionConditionData = [];
    MasterMissionGroupRewardData m_masterMissionGroupRewardData = [];

    public MasterMissionData MasterMission => m_masterMissionData;
    public MasterMissionConditionData MasterMissionCondition => m_masterMissionConditionData;
    public MasterMissionGroupRewardData MasterMissionGroupReward => m_masterMissionGroupRewardData;

    public MasterMissionDataEntity? GetMission(int id) => MasterMission.ById(id);

    public MasterMissionDataEntity? GetMission(MissionInfo info) => GetMission(info.mission_id);

    public List<MasterMissionDataEntity> GetMissionGroup(int groupId) => MasterMission.OfGroup(groupId);

    public MasterMissionConditionDataEntity? GetCondition(int type) => MasterMissionCondition.ByType(type);

    public MasterMissionConditionDataEntity? GetCondition(MasterMissionDataEntity? master) =>
        master is null ? null : GetCondition(master.condition_type);

    public MasterMissionConditionDataEntity? GetCondition(MissionInfo mission) => GetCondition(GetMission(mission));

    /// <summary>
    /// The pattern does not match null, so a mission that is unknown or has no condition row gets
    /// no bar, just like one whose check_type is Clear.
    /// </summary>
    public bool IsProgressBarEnable(MasterMissionDataEntity? master) =>
        GetCondition(master) is { check_type: not (int)CheckType.Clear };

    public bool IsProgressBarEnable(MissionInfo info) => IsProgressBarEnable(GetMission(info));

    public int GetMissionCount(MissionType type) => MasterMission.OfType((int)type).Count;

    /// <summary>
    /// The type comes from the info itself, not from the mission's row in the table.
    /// </summary>
    public int GetIndexInCategory(MissionInfo info) => MasterMission.IndexInType(info.mission_type, info.mission_id);

    public List<MasterMissionGroupRewardDataEntity> GetGroupReward(RewardGroup group) =>
        MasterMissionGroupReward.OfGroup((int)group);

    public bool IsCompletedBeginnerClass(MasterMissionDataEntity finishMission) =>
        MasterMission.IsLastOfBeginnerClass(finishMission);

    protected override void OnRefresh()
    {
        // The callback assigns the field, so a caller that keeps a table across a refresh may hold
        // the earlier one.
        GetMasterData(URIMapper.EndpointType.MasterMission, table => m_masterMissionData = table, m_masterMissionData);
        GetMasterData(
            URIMapper.EndpointType.MasterMissionCondition,
            table => m_masterMissionConditionData = table,
            m_masterMissionConditionData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterMissionGroupReward,
            table => m_masterMissionGroupRewardData = table,
            m_masterMissionGroupRewardData
        );
    }
}
