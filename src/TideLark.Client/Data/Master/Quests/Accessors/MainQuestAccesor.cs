/*
 * Presents the main quests through the lookups shared by all quest kinds, and adds typed ones by
 * season, chapter and episode. Each method forwards to the service, so a change to a lookup
 * belongs there and reaches both routes.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>The lookups of the main quests.</summary>
    public sealed class MainQuestAccesor(MasterQuestDataService service) : QuestAccesor(service)
    {
        public override IMasterQuestDataEntity? GetQuestData(int questId) => m_instance.GetMainQuestData(questId);

        public override List<IMasterQuestResultDataEntity> GetResultDatas(int questId) =>
            m_instance.GetMainQuestResultDatas(questId);

        public override IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId) =>
            m_instance.GetMainQuestFirstRewardDatas(questId);

        public override List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId) =>
            m_instance.GetMainQuestEnemyDatas(questId);

        /// <summary>
        /// Same row as GetQuestData by id, but callers get the concrete type without a cast.
        /// </summary>
        public MasterMainQuestDataEntity? GetMainQuestData(int questId) => m_instance.GetMainQuestData(questId);

        public MasterMainQuestDataEntity? GetQuestData(int seasonId, int chapterId, int episodeId) =>
            m_instance.GetMainQuestData(seasonId, chapterId, episodeId);

        public List<MasterMainQuestDataEntity> GetQuestDatas(int seasonId, int chapterId) =>
            m_instance.GetMainQuestDatas(seasonId, chapterId);

        /// <summary>
        /// Reads the chapter's own row, which is kept in a different table from the episodes.
        /// </summary>
        public MasterMainQuestMainDataEntity? GetMainData(int seasonId, int chapterId) =>
            m_instance.GetMainQuestMainData(seasonId, chapterId);
    }
}
