/*
 * Keeps the map table and looks up battle locations by their text id, handing out the row, its
 * start positions or its time.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the battle locations.</summary>
public sealed class MasterMapDataService : DataServiceBase<MasterMapDataService>
{
    MasterMapData m_masterMapData = [];

    public MasterMapData MasterMaps => m_masterMapData;

    public MasterMapDataEntity? GetMapData(string location_id) => MasterMaps.ById(location_id);

    /// <summary>
    /// Each call on a known location builds a new object; an unknown one gives null.
    /// </summary>
    public DataStartPosition? GetStartPosition(string location_id) => GetMapData(location_id)?.ToStartPosition();

    /// <summary>
    /// Zero is also the answer for an unknown location.
    /// </summary>
    public int GetLocationTime(string location_id) => GetMapData(location_id)?.location_time ?? 0;

    protected override void OnRefresh() =>
        GetMasterData(URIMapper.EndpointType.MasterMap, table => m_masterMapData = table, m_masterMapData);
}
