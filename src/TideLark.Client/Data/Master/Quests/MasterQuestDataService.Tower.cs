/*
 * Reads the tower quests by quest id or floor, and keeps floor numbers within the tower's range.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    public MasterTowerQuestDataEntity? GetTowerQuestData(int questId) => m_masterTowerQuestData.ById(questId);

    public MasterTowerQuestDataEntity? GetTowerQuestDataByFloor(int floor) => m_masterTowerQuestData.ByFloor(floor);

    public List<IMasterQuestResultDataEntity> GetTowerQuestResultDatas(int questId) =>
        m_masterTowerQuestResultData.ForQuest(questId);

    public IMasterQuestFirstRewardDataEntity? GetTowerQuestFirstRewardData(int questId) =>
        m_masterTowerQuestFirstRewardData.ForQuest(questId);

    public List<IMasterQuestEnemyDataEntity> GetTowerQuestEnemyDatas(int questId) =>
        m_masterTowerQuestEnemyData.ForQuest(questId);

    /// <summary>
    /// With a maximum of 50, floor 60 becomes 50 and -3 becomes 0. Zero is allowed through, so the
    /// result need not be a floor with a quest.
    /// </summary>
    public int ClampTowerFloorNo(int floor) => Math.Clamp(floor, 0, m_towerMaxFloorNo);
}
