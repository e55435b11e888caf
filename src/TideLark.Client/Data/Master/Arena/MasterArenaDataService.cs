/*
 * Keeps five arena tables that OnRefresh requests, and answers lookups on them by step id. A
 * step's id leads to its row, and the row's Standing gives the class number and rank;
 * GetArenaClassNameByIndex then turns the class number into text. For example, a row with group 4
 * and position 2 stands at class 3, rank 2, whose name key is ARENA_CLASS_BISHOP.
 */
namespace TideLark.Data.Master;

/// <summary>Holds the arena ladder, and turns its steps into the classes and ranks that the player sees.</summary>
public sealed partial class MasterArenaDataService : DataServiceBase<MasterArenaDataService>
{
    /// <summary>
    /// Ordered as ArenaClassType from ClassOne to ClassTen, without an entry for NoClass, so the
    /// class number less one is the index. A change to either order must be made in both.
    /// </summary>
    static readonly string[] ClassNameKeys =
    [
        "ARENA_CLASS_PAWN",
        "ARENA_CLASS_KNIGHT",
        "ARENA_CLASS_BISHOP",
        "ARENA_CLASS_ROOK",
        "ARENA_CLASS_QUEEN",
        "ARENA_CLASS_KING",
        "ARENA_CLASS_HERO",
        "ARENA_CLASS_MASTER",
        "ARENA_CLASS_CHAMPION",
        "ARENA_CLASS_LEGEND",
    ];

    /// <summary>
    /// The tables start empty, so until they are filled the lookups return null and the class and
    /// rank numbers are 0.
    /// </summary>
    MasterArenaData m_masterArenaData = [];
    MasterArenaClassData m_masterArenaClassData = [];
    MasterArenaRankData m_masterArenaRankData = [];
    MasterArenaRewardData m_masterArenaRewardData = [];
    MasterArenaPointData m_masterArenaPointData = [];

    public MasterArenaData masterArenaDatas => m_masterArenaData;
    public MasterArenaClassData masterArenaClassDatas => m_masterArenaClassData;
    public MasterArenaRankData masterArenaRankDatas => m_masterArenaRankData;
    public MasterArenaRewardData masterArenaRewardDatas => m_masterArenaRewardData;
    public MasterArenaPointData masterArenaPointDatas => m_masterArenaPointData;

    public MasterArenaClassEntity? GetMasterArenaClassDataEntity(int arenaclassid) =>
        masterArenaClassDatas.ById(arenaclassid);

    public MasterArenaRankEntity? GetMasterArenaRankDataEntity(int arenaclassid) =>
        masterArenaRankDatas.ByClass(arenaclassid);

    public MasterArenaRewardEntity? GetMasterArenaRewardDataEntity(int arenaClassId, int seqNo = 1) =>
        masterArenaRewardDatas.ByClass(arenaClassId, seqNo);

    /// <summary>
    /// The neighbour is clamped to the ladder: the top step returns itself, not null. Null means
    /// that the id is unknown.
    /// </summary>
    public MasterArenaClassEntity? GetUpperLevelMasterArenaClassDataEntity(int arenaclassid) =>
        masterArenaClassDatas.Above(arenaclassid);

    public MasterArenaClassEntity? GetLowerLevelMasterArenaClassDataEntity(int arenaclassid) =>
        masterArenaClassDatas.Below(arenaclassid);

    /// <summary>The class number shown for a step, an <see cref="ArenaClassType"/> value.</summary>
    public int GetIndexArenaClass(int arenaClassID) =>
        (int)(masterArenaClassDatas.ById(arenaClassID)?.Standing.Class ?? ArenaClassType.NoClass);

    /// <summary>
    /// Zero stands both for an unknown step and for a class without ranks.
    /// </summary>
    public int GetIndexArenaClassRank(int arenaClassID) => masterArenaClassDatas.ById(arenaClassID)?.Standing.Rank ?? 0;

    /// <summary>
    /// Index 1 gives the first key and 10 the last; 0 or 11 falls back to an empty key.
    /// </summary>
    public string GetArenaClassNameByIndex(int index) =>
        MasterTextDataService.Instance.Get(ClassNameKeys.ElementAtOrDefault(index - 1) ?? "");

    /// <summary>
    /// Each callback replaces a whole table, so read the tables through the properties again after
    /// a refresh rather than keeping a reference.
    /// </summary>
    protected override void OnRefresh()
    {
        GetMasterData(URIMapper.EndpointType.MasterArena, table => m_masterArenaData = table, m_masterArenaData);
        GetMasterData(
            URIMapper.EndpointType.MasterArenaClass,
            table => m_masterArenaClassData = table,
            m_masterArenaClassData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterArenaRank,
            table => m_masterArenaRankData = table,
            m_masterArenaRankData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterArenaReward,
            table => m_masterArenaRewardData = table,
            m_masterArenaRewardData
        );
        GetMasterData(
            URIMapper.EndpointType.MasterArenaPoint,
            table => m_masterArenaPointData = table,
            m_masterArenaPointData
        );
    }
}
