/*
 * Keeps the quest tables of the main, tower, SP, event and Another quests in memory and hands them
 * out through read-only properties. OnRefresh requests the tables through GetMasterData, giving
 * each request a callback that puts the loaded table in its field. A table is thus replaced whole,
 * not edited row by row. The requests differ in what they do when a file is no longer offered:
 * main, tower and SP pass their current table as a fallback, while event and Another pass none.
 * The tower has its own callback because its top floor is stored beside the table.
 */
using static TideLark.Net.URIMapper.EndpointType;

namespace TideLark.Data.Master;

/// <summary>Holds the tables of the five kinds of quest and answers lookups in them.</summary>
public sealed partial class MasterQuestDataService : DataServiceBase<MasterQuestDataService>
{
    /// <summary>
    /// Starts empty, like the other tables, so a reader that comes before the first load finds a
    /// table without rows instead of null.
    /// </summary>
    MasterMainQuestData m_masterMainQuestData = [];
    MasterMainQuestMainData m_masterMainQuestMainData = [];
    MasterMainQuestResultData m_masterMainQuestResultData = [];
    MasterMainQuestFirstRewardData m_masterMainQuestFirstRewardData = [];
    MasterMainQuestEnemyData m_masterMainQuestEnemyData = [];
    MasterTowerQuestData m_masterTowerQuestData = [];
    MasterTowerQuestResultData m_masterTowerQuestResultData = [];
    MasterTowerQuestFirstRewardData m_masterTowerQuestFirstRewardData = [];
    MasterTowerQuestEnemyData m_masterTowerQuestEnemyData = [];
    /// <summary>
    /// SP enemy rows also carry a stage and a difficulty, but the table's ForQuest matches on
    /// quest_id alone and orders by wave.
    /// </summary>
    MasterSPQuestEnemyData m_masterSPQuestEnemyData = [];
    MasterSPQuestMainData m_masterSPQuestMainData = [];
    MasterSPQuestData m_masterSPQuestData = [];
    MasterSPQuestFirstRewardData m_masterSPQuestFirstRewardData = [];
    /// <summary>
    /// Unlike the other drop tables, this one overrides ForQuest to keep file order, so sort_no has
    /// no effect on SP drops.
    /// </summary>
    MasterSpQuestResultData m_masterSPQuestResultData = [];
    /// <summary>
    /// IsClear of these rows lives only in memory, so its values go with the old rows when a new
    /// table replaces this one.
    /// </summary>
    MasterEventQuestData m_masterEventQuestData = [];
    MasterEventQuestMainData m_masterEventQuestMainData = [];
    MasterEventQuestResultData m_masterEventQuestResultData = [];
    MasterEventQuestFirstRewardData m_masterEventQuestFirstRewardData = [];
    MasterEventQuestEnemyData m_masterEventQuestEnemyData = [];
    /// <summary>
    /// Shares its type with the main quest table, and its rows also answer QuestType.Main. The
    /// field a row came from tells the two apart, not its Type.
    /// </summary>
    MasterMainQuestData m_masterAnotherQuestData = [];
    MasterMainQuestMainData m_masterAnotherQuestMainData = [];
    /// <summary>
    /// Drops and first rewards need types of their own here, because their rows name the quest in
    /// quest_another_id instead of quest_id.
    /// </summary>
    MasterAnotherQuestResultData m_masterAnotherQuestResultData = [];
    MasterAnotherQuestFirstRewardData m_masterAnotherQuestFirstRewardData = [];
    MasterMainQuestEnemyData m_masterAnotherQuestEnemyDatas = [];
    /// <summary>
    /// Top floor of the tower table, set together with it in OnTowerLoaded; 0 until then.
    /// </summary>
    int m_towerMaxFloorNo;

    /// <summary>
    /// Reads the field on each access, as do the properties below. A caller that holds on to the
    /// returned table keeps the old one after a reload, so fetch it again from here.
    /// </summary>
    public MasterMainQuestData MasterMainQuestDatas => m_masterMainQuestData;
    public MasterMainQuestMainData MasterMainQuestMainDatas => m_masterMainQuestMainData;
    public MasterMainQuestResultData MasterMainQuestResultDatas => m_masterMainQuestResultData;
    public MasterMainQuestFirstRewardData MasterMainQuestFirstRewardDatas => m_masterMainQuestFirstRewardData;
    public MasterMainQuestEnemyData MasterMainQuestEnemyDatas => m_masterMainQuestEnemyData;
    public MasterTowerQuestData MasterTowerQuestDatas => m_masterTowerQuestData;
    public MasterTowerQuestResultData MasterTowerQuestResultDatas => m_masterTowerQuestResultData;
    public MasterTowerQuestFirstRewardData MasterTowerQuestFirstRewardDatas => m_masterTowerQuestFirstRewardData;
    public MasterTowerQuestEnemyData MasterTowerQuestEnemyDatas => m_masterTowerQuestEnemyData;
    public MasterSPQuestEnemyData MasterSPQuestEnemyDatas => m_masterSPQuestEnemyData;
    public MasterSPQuestMainData MasterSpQuestMainDatas => m_masterSPQuestMainData;
    public MasterSPQuestData MasterSpQuestDatas => m_masterSPQuestData;
    public MasterSPQuestFirstRewardData MasterSPQuestFirstRewardDatas => m_masterSPQuestFirstRewardData;
    public MasterSpQuestResultData MasterSPQuestResultDatas => m_masterSPQuestResultData;
    public MasterEventQuestData MasterEventQuestDatas => m_masterEventQuestData;
    public MasterEventQuestMainData MasterEventQuestMainDatas => m_masterEventQuestMainData;
    public MasterEventQuestResultData MasterEventQuestResultDatas => m_masterEventQuestResultData;
    public MasterEventQuestFirstRewardData MasterEventQuestFirstRewardDatas => m_masterEventQuestFirstRewardData;
    public MasterEventQuestEnemyData MasterEventQuestEnemyDatas => m_masterEventQuestEnemyData;
    public MasterMainQuestData MasterAnotherQuestDatas => m_masterAnotherQuestData;
    public MasterMainQuestMainData MasterAnotherQuestMainDatas => m_masterAnotherQuestMainData;
    public MasterAnotherQuestResultData MasterAnotherQuestResultDatas => m_masterAnotherQuestResultData;
    public MasterAnotherQuestFirstRewardData MasterAnotherQuestFirstRewardDatas => m_masterAnotherQuestFirstRewardData;
    public MasterMainQuestEnemyData MasterAnotherQuestEnemyDatas => m_masterAnotherQuestEnemyDatas;

    /// <summary>
    /// Each callback swaps a single table, so while a refresh is under way new tables can stand
    /// beside old ones, such as new episodes with old drops.
    /// </summary>
    protected override void OnRefresh()
    {
        // These keep their rows when the server stops offering their files.
        GetMasterData(MasterMainQuest, table => m_masterMainQuestData = table, m_masterMainQuestData);
        // The last argument is read when the call is made, so the fallback is the table held at
        // this moment. It also lets the compiler infer the table type.
        GetMasterData(MasterMainQuestMain, table => m_masterMainQuestMainData = table, m_masterMainQuestMainData);
        GetMasterData(MasterMainQuestResult, table => m_masterMainQuestResultData = table, m_masterMainQuestResultData);
        GetMasterData(
            MasterMainQuestFirstReward,
            table => m_masterMainQuestFirstRewardData = table,
            m_masterMainQuestFirstRewardData
        );
        GetMasterData(MasterMainQuestEnemy, table => m_masterMainQuestEnemyData = table, m_masterMainQuestEnemyData);
        // Uses a method instead of a lambda because two fields must change together here.
        GetMasterData(MasterTowerQuest, OnTowerLoaded, m_masterTowerQuestData);
        GetMasterData(
            MasterTowerQuestResult,
            table => m_masterTowerQuestResultData = table,
            m_masterTowerQuestResultData
        );
        GetMasterData(
            MasterTowerQuestFirstReward,
            table => m_masterTowerQuestFirstRewardData = table,
            m_masterTowerQuestFirstRewardData
        );
        GetMasterData(MasterTowerQuestEnemy, table => m_masterTowerQuestEnemyData = table, m_masterTowerQuestEnemyData);
        GetMasterData(MasterSPQuestMain, table => m_masterSPQuestMainData = table, m_masterSPQuestMainData);
        GetMasterData(MasterSPQuest, table => m_masterSPQuestData = table, m_masterSPQuestData);
        GetMasterData(
            MasterSPQuestFirstReward,
            table => m_masterSPQuestFirstRewardData = table,
            m_masterSPQuestFirstRewardData
        );
        GetMasterData(MasterSPQuestResult, table => m_masterSPQuestResultData = table, m_masterSPQuestResultData);
        GetMasterData(MasterSPQuestEnemy, table => m_masterSPQuestEnemyData = table, m_masterSPQuestEnemyData);

        // These are emptied instead, which is how an event ends.
        GetMasterData<MasterEventQuestData>(MasterEventQuest, table => m_masterEventQuestData = table);
        // With no fallback argument to infer from, the table type has to be written out.
        GetMasterData<MasterEventQuestMainData>(MasterEventQuestMain, table => m_masterEventQuestMainData = table);
        GetMasterData<MasterEventQuestResultData>(MasterEventQuestResult, table =>
            m_masterEventQuestResultData = table
        );
        GetMasterData<MasterEventQuestFirstRewardData>(MasterEventQuestFirstReward, table =>
            m_masterEventQuestFirstRewardData = table
        );
        GetMasterData<MasterEventQuestEnemyData>(MasterEventQuestEnemy, table => m_masterEventQuestEnemyData = table);
        // Same table type as the main quests, so the endpoint and the assigned field are what keep
        // the two sets apart; a mix-up here would still compile.
        GetMasterData<MasterMainQuestData>(MasterAnotherQuest, table => m_masterAnotherQuestData = table);
        GetMasterData<MasterMainQuestMainData>(MasterAnotherQuestMain, table => m_masterAnotherQuestMainData = table);
        GetMasterData<MasterAnotherQuestResultData>(MasterAnotherQuestResult, table =>
            m_masterAnotherQuestResultData = table
        );
        GetMasterData<MasterAnotherQuestFirstRewardData>(MasterAnotherQuestFirstReward, table =>
            m_masterAnotherQuestFirstRewardData = table
        );
        GetMasterData<MasterMainQuestEnemyData>(MasterAnotherQuestEnemy, table =>
            m_masterAnotherQuestEnemyDatas = table
        );
    }

    /// <summary>
    /// Runs as the callback of the tower request and keeps the stored top floor in step with the
    /// table.
    /// </summary>
    void OnTowerLoaded(MasterTowerQuestData table)
    {
        m_masterTowerQuestData = table;
        // TopFloor scans the rows for the largest floor: floors 1, 2 and 5 give 5, and an empty
        // table gives 0.
        m_towerMaxFloorNo = table.TopFloor;
    }
}
