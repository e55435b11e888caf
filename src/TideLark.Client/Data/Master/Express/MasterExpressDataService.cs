/*
 * Keeps two tables, the kinds of delivery and the premier pass steps, and finds single rows in
 * them by key. Both start empty, and OnRefresh requests them separately, each answer replacing its
 * own field. The lookups read through the properties, so they use whichever table arrived last.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the kinds of timed delivery and the steps of the premier pass.</summary>
public sealed class MasterExpressDataService : DataServiceBase<MasterExpressDataService>
{
    MasterExpressTypeData m_masterExpressTypeData = [];
    MasterExpressPremiumData m_masterExpressPremiumData = [];

    public MasterExpressTypeData masterExpressTypeDatas => m_masterExpressTypeData;
    public MasterExpressPremiumData masterExpressPremiumDatas => m_masterExpressPremiumData;

    public MasterExpressTypeDataEntity? GetExpressTypeDataFromExpressType(int expressType) =>
        masterExpressTypeDatas.ByType(expressType);

    /// <summary>
    /// The index is matched against seq_no, not against the position in the list.
    /// </summary>
    public MasterExpressPremiumDataEntity? GetExpressPremiumData(int premiumIndex) =>
        masterExpressPremiumDatas.ByStep(premiumIndex);

    /// <summary>
    /// The number of rows held, so 0 until a table with rows has arrived.
    /// </summary>
    public int GetCountExpressPremiumDataList() => masterExpressPremiumDatas.Count;

    protected override void OnRefresh()
    {
        GetMasterData(
            URIMapper.EndpointType.MasterExpressType,
            table => m_masterExpressTypeData = table,
            m_masterExpressTypeData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterExpressPremium,
            table => m_masterExpressPremiumData = table,
            m_masterExpressPremiumData
        );
    }
}
