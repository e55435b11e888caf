/*
 * Keeps the five raid tables in memory and answers lookups on them. OnRefresh fills the fields,
 * and the lookups read them through the table properties, so a new table takes effect at the next
 * call. GetFormedRaidData joins boss, level and part rows into one object for display. The suit
 * coefficients are copied out of the parts table, so after a refresh they keep their old values
 * until SetPowerCoefficent runs again.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the raid bosses and their rewards, and the suit coefficients of the part about to be attacked.</summary>
public sealed partial class MasterRaidDataService : DataServiceBase<MasterRaidDataService>
{
    public const int PARTS_MAX = 3;
    /// <summary>
    /// A float, so that dividing a whole-number scale keeps the fraction: 15000 / SCALE_RATE gives
    /// 1.5, where integer division would give 1.
    /// </summary>
    public const float SCALE_RATE = 10000f;
    public const float SCORE_RATE = 100f;

    MasterRaidData m_masterRaidData = [];
    MasterRaidPartsData m_masterRaidPartsData = [];
    MasterRaidLevelData m_masterRaidLevelData = [];
    MasterRaidEvaluationData m_masterRaidEvaluationData = [];
    MasterRaidRewardData m_masterRaidRewardData = [];

    public MasterRaidData MasterRaid => m_masterRaidData;
    public MasterRaidPartsData MasterRaidParts => m_masterRaidPartsData;
    public MasterRaidLevelData MasterRaidLevel => m_masterRaidLevelData;
    public MasterRaidEvaluationData MasterRaidEvaluation => m_masterRaidEvaluationData;
    public MasterRaidRewardData MasterRaidReward => m_masterRaidRewardData;

    public static int SortRewardList(MasterRaidRewardDataEntity reward1, MasterRaidRewardDataEntity reward2) =>
        reward1.sort_no - reward2.sort_no;

    public MasterRaidDataEntity? GetRaidDataEntity(int raidId) => MasterRaid.ById(raidId);

    /// <summary>
    /// Parts count from 1 here, whereas SetPowerCoefficent takes them from 0 and adds 1 before it
    /// calls.
    /// </summary>
    public MasterRaidPartsDataEntity? GetPartsData(int raidId, int partsId) =>
        MasterRaidParts.ByNumber(raidId, partsId);

    public FormedData GetFormedRaidData(int raidId, int lv) => new(raidId, lv);

    public List<int> GetEvaluationBorders(int groupID, bool isFilter) =>
        MasterRaidEvaluation.Borders(groupID, isFilter);

    /// <summary>
    /// With a limit of 2, matching rows whose sort_no runs 5, 2, 1 in the table come back as 2, 5.
    /// </summary>
    public List<MasterRaidRewardDataEntity> GetReward(int lv, int rewardID1, int rewardID2, int limitCount) =>
        MasterRaidReward.Listed(lv, rewardID1, rewardID2, limitCount);

    protected override void OnRefresh()
    {
        GetMasterData(URIMapper.EndpointType.MasterRaid, table => m_masterRaidData = table, m_masterRaidData);
        GetMasterData(
            URIMapper.EndpointType.MasterRaidParts,
            table => m_masterRaidPartsData = table,
            m_masterRaidPartsData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterRaidLevel,
            table => m_masterRaidLevelData = table,
            m_masterRaidLevelData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterRaidEvaluation,
            table => m_masterRaidEvaluationData = table,
            m_masterRaidEvaluationData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterRaidReward,
            table => m_masterRaidRewardData = table,
            m_masterRaidRewardData
        );
    }
}
