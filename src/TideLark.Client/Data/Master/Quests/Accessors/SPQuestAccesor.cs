/*
 * Presents the SP quests through the lookups shared by all quest kinds, and adds typed ones keyed
 * by type, stage and difficulty. Each method forwards to the service and keeps no rows.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>The lookups of the SP quests.</summary>
    public sealed class SPQuestAccesor(MasterQuestDataService service) : QuestAccesor(service)
    {
        public override IMasterQuestDataEntity? GetQuestData(int questId) => m_instance.GetSPQuestData(questId);

        public override List<IMasterQuestResultDataEntity> GetResultDatas(int questId) =>
            m_instance.GetSPQuestResultDatas(questId);

        public override IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId) =>
            m_instance.GetSPQuestFirstRewardData(questId);

        public override List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId) =>
            m_instance.GetSPQuestEnemyDatas(questId);

        public MasterSPQuestDataEntity? GetSPQuestData(int questId) => m_instance.GetSPQuestData(questId);

        /// <summary>
        /// Declared non-null, unlike the lookup by id, so a null check cannot serve to detect a
        /// missing row.
        /// </summary>
        public MasterSPQuestDataEntity GetQuestData(int typeId, int stageId, int difficulty) =>
            m_instance.GetSPQuestData(typeId, stageId, difficulty);

        public List<MasterSPQuestDataEntity> GetQuestDatas(int typeId, int stageId) =>
            m_instance.GetSPQuestDatas(typeId, stageId);

        /// <summary>
        /// Takes a quest id, from which the service works out the type and stage.
        /// </summary>
        public MasterSPQuestMainDataEntity GetMainData(int questId) => m_instance.GetSPQuestMainData(questId);
    }
}
