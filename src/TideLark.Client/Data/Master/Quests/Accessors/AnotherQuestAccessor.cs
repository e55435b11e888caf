/*
 * Presents the Another quests through the lookups shared by all quest kinds, and adds typed ones
 * by season, chapter and episode. Each method forwards to the service, which holds the tables, so
 * nothing is cached here. The rows have the same entity types as the main quests but come from
 * separate tables.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>The lookups of the Another quests.</summary>
    public sealed class AnotherQuestAccessor(MasterQuestDataService service) : QuestAccesor(service)
    {
        public override IMasterQuestDataEntity? GetQuestData(int questId) => m_instance.GetAnotherQuestData(questId);

        public override List<IMasterQuestResultDataEntity> GetResultDatas(int questId) =>
            m_instance.GetAnotherQuestResultDatas(questId);

        public override IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId) =>
            m_instance.GetAnotherQuestFirstRewardDatas(questId);

        public override List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId) =>
            m_instance.GetAnotherQuestEnemyDatas(questId);

        /// <summary>
        /// Finds the same row as GetQuestData by id, but keeps the concrete type for callers that
        /// need more than the shared interface offers.
        /// </summary>
        public MasterMainQuestDataEntity? GetAnotherQuestData(int questId) => m_instance.GetAnotherQuestData(questId);

        public MasterMainQuestDataEntity? GetQuestData(int seasonId, int chapterId, int episodeId) =>
            m_instance.GetAnotherQuestData(seasonId, chapterId, episodeId);

        public List<MasterMainQuestDataEntity> GetQuestDatas(int seasonId, int chapterId) =>
            m_instance.GetAnotherQuestDatas(seasonId, chapterId);

        public MasterMainQuestMainDataEntity? GetMainData(int seasonId, int chapterId) =>
            m_instance.GetAnotherQuestMainData(seasonId, chapterId);
    }
}
