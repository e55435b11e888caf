/*
 * Keeps four master tables and answers lookups by character, level or costume id. OnRefresh
 * requests each table, and a delivery replaces the whole field. The lookups go through the
 * properties, which read the field at call time, so they use the latest table, while a table kept
 * by a caller stays the old one. The table classes filter and sort; this class mainly turns their
 * nulls into defaults.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the characters with their levels, costumes and voices.</summary>
public sealed partial class MasterCharacterDataService : DataServiceBase<MasterCharacterDataService>
{
    /// <summary>
    /// Starts as an empty table, so lookups before the first refresh find nothing instead of
    /// meeting null.
    /// </summary>
    MasterCharacterData m_masterCharacterData = [];
    MasterCharacterLevelData m_masterCharacterLevelData = [];
    MasterCharacterCostumeData m_masterCharacterCostumeData = [];
    MasterCharacterVoiceData m_masterCharacterVoiceData = [];

    public MasterCharacterData MasterCharacters => m_masterCharacterData;
    public MasterCharacterLevelData MasterCharacterLevels => m_masterCharacterLevelData;
    public MasterCharacterCostumeData MasterCharacterCostumes => m_masterCharacterCostumeData;
    public MasterCharacterVoiceData MasterCharacterVoices => m_masterCharacterVoiceData;

    public bool HasLevel(int charaId, int level) => GetCharacterLevel(charaId, level) is not null;

    /// <summary>
    /// A level that the table lacks gives 0, the same answer as a level whose border is 0; HasLevel
    /// tells the two apart.
    /// </summary>
    public int GetExpBorderAt(int charaId, int level) =>
        GetCharacterLevel(charaId, level)?.exp_border ?? MasterCharacterLevelDataEntity.MIN_EXP_BORDER;

    public List<MasterCharacterLevelDataEntity> GetCharacterLevels(int charaId) =>
        MasterCharacterLevels.OfCharacter(charaId);

    public MasterCharacterLevelDataEntity? GetCharacterLevel(int charaId, int charaLv) =>
        MasterCharacterLevels.ByLevel(charaId, charaLv);

    /// <summary>
    /// The lv of the last row after sorting, not the number of rows: levels 1, 2 and 5 give 5, and
    /// a character without rows gives 0.
    /// </summary>
    public int GetCharacterMaxLevel(int charaId) => MasterCharacterLevels.HighestLevel(charaId);

    public List<MasterCharacterCostumeDataEntity> GetCharacterCostumes(int charaId) =>
        MasterCharacterCostumes.OfCharacter(charaId);

    public List<MasterCharacterVoiceDataEntity> GetCharacterVoices(int charaId) =>
        MasterCharacterVoices.OfCharacter(charaId);

    public string GetCostumeNameById(int costumeId) => MasterCharacterCostumes.ById(costumeId)?.str_costume_name ?? "";

    /// <summary>The first costume in display order that the player has unlocked; zero when there is none.</summary>
    public int GetDefaultCostumeId(int charaId) =>
        GetCharacterCostumes(charaId).Find(costume => UserCardDataService.Instance.IsCostumeUnlock(costume))?.costume_id
        ?? 0;

    /// <summary>
    /// Each request pairs an endpoint with the field that takes its answer, so a further table
    /// needs a field, a property and a request here.
    /// </summary>
    protected override void OnRefresh()
    {
        GetMasterData(
            URIMapper.EndpointType.MasterCharacter,
            table => m_masterCharacterData = table,
            m_masterCharacterData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCharacterLevel,
            table => m_masterCharacterLevelData = table,
            m_masterCharacterLevelData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCharacterCostume,
            table => m_masterCharacterCostumeData = table,
            m_masterCharacterCostumeData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterCharacterVoice,
            table => m_masterCharacterVoiceData = table,
            m_masterCharacterVoiceData
        );
    }
}
