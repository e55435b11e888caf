/*
 * Looks up player ranks by id or by total experience in a table that OnRefresh loads; when nothing
 * matches, both lookups return a new row of zeros, never null.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the player ranks.</summary>
public sealed class MasterRankDataService : DataServiceBase<MasterRankDataService>
{
    MasterRankData m_masterRankData = [];

    public MasterRankData MasterRankDatas => m_masterRankData;

    public MasterRankDataEntity GetRankData(int rankId) => MasterRankDatas.ById(rankId);

    public MasterRankDataEntity GetRankDataByTotalExp(int exp) => MasterRankDatas.ByTotalExp(exp);

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterRank, table => m_masterRankData = table, m_masterRankData);
}
