/*
 * Loads three gacha tables and answers lookups from them. A refresh swaps in whole new table
 * objects, so a table reference kept by a caller goes stale. The old tables stay readable until
 * their replacements arrive, because clearing the service does not empty them.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the gacha line-up and the steps of its draw buttons.</summary>
public sealed class MasterGachaDataService : DataServiceBase<MasterGachaDataService>
{
    const string CharaGroupPrefix = "G_N_";
    const string ItemGroupPrefix = "G_F_";

    MasterGachaData _masterGachaData = [];
    MasterGachaStepData _masterGachaStepData = [];
    MasterGachaGroupData _masterGachaGroupData = [];

    public MasterGachaData m_MasterGachaData => _masterGachaData;
    public MasterGachaStepData m_MasterGachaStepData => _masterGachaStepData;
    public MasterGachaGroupData m_MasterGachaGroupData => _masterGachaGroupData;

    public MasterGachaDataEntity? GetMasterGachaDataEntity(int id) => m_MasterGachaData.ById(id);

    /// <summary>
    /// Both keys must match; the result is null when no row has the pair.
    /// </summary>
    public MasterGachaStepDataEntity? GetMasterGachaStepDataEntity(string gacha_group_id, int step_no) =>
        m_MasterGachaStepData.ByStep(gacha_group_id, step_no);

    /// <summary>The family of a draw, which the group id alone decides.</summary>
    public static GachaType GetGachaType(int id, string gacha_group_id) =>
        gacha_group_id.StartsWith(CharaGroupPrefix, StringComparison.Ordinal) ? GachaType.Gacha_Chara
        : gacha_group_id.StartsWith(ItemGroupPrefix, StringComparison.Ordinal) ? GachaType.Gacha_Item
        : GachaType.Gacha_Event;

    protected override void OnRefresh()
    {
        // The current table goes along as the substitute for a file that is not on offer.
        // Completion waits for all three requests made here.
        GetMasterData(URIMapper.EndpointType.MasterGacha, table => _masterGachaData = table, _masterGachaData);
        GetMasterData(
            URIMapper.EndpointType.MasterGachaStep,
            table => _masterGachaStepData = table,
            _masterGachaStepData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterGachaGroup,
            table => _masterGachaGroupData = table,
            _masterGachaGroupData
        );
    }
}
