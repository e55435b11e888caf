/*
 * Presents the tower quests through the lookups shared by all quest kinds, and adds one by floor
 * number. Each method forwards to the service.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>The lookups of the tower.</summary>
    public sealed class TowerQuestAccesor(MasterQuestDataService service) : QuestAccesor(service)
    {
        public override IMasterQuestDataEntity? GetQuestData(int questId) => m_instance.GetTowerQuestData(questId);

        public override List<IMasterQuestResultDataEntity> GetResultDatas(int questId) =>
            m_instance.GetTowerQuestResultDatas(questId);

        public override IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId) =>
            m_instance.GetTowerQuestFirstRewardData(questId);

        public override List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId) =>
            m_instance.GetTowerQuestEnemyDatas(questId);

        public MasterTowerQuestDataEntity? GetTowerQuestData(int questId) => m_instance.GetTowerQuestData(questId);

        /// <summary>
        /// Takes a floor number, not a quest id; the two are both plain ints, so the compiler will
        /// not catch a mix-up.
        /// </summary>
        public MasterTowerQuestDataEntity? GetQuestDataByFloor(int floor) => m_instance.GetTowerQuestDataByFloor(floor);
    }
}
