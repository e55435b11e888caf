/*
 * Keeps the global table and replaces it whole on refresh; until the first one arrives the table
 * is empty, so each setting reads zero and Exists is false.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the game-wide settings; one without a row reads as zero.</summary>
public sealed partial class MasterGlobalDataService : DataServiceBase<MasterGlobalDataService>
{
    MasterGlobalData m_masterGlobalData = [];

    public MasterGlobalData MasterGlobal => m_masterGlobalData;

    public int GetValue(GlobalDataId id) => MasterGlobal.GetValue(id);

    public bool Exists(GlobalDataId id) => MasterGlobal.Exists(id);

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterGlobal, table => m_masterGlobalData = table, m_masterGlobalData);
}
