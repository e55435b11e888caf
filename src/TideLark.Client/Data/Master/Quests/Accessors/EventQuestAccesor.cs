/*
 * Presents the event quests through the lookups shared by all quest kinds, and adds typed ones
 * keyed by event, chapter and episode. Each method forwards to the service and keeps no rows of
 * its own.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    /// <summary>The lookups of the event quests.</summary>
    public sealed class EventQuestAccesor(MasterQuestDataService service) : QuestAccesor(service)
    {
        public override IMasterQuestDataEntity? GetQuestData(int questId) => m_instance.GetEventQuestData(questId);

        public override List<IMasterQuestResultDataEntity> GetResultDatas(int questId) =>
            m_instance.GetEventQuestResultDatas(questId);

        public override IMasterQuestFirstRewardDataEntity? GetFirstRewardData(int questId) =>
            m_instance.GetEventQuestFirstRewardData(questId);

        public override List<IMasterQuestEnemyDataEntity> GetEnemyDatas(int questId) =>
            m_instance.GetEventQuestEnemyDatas(questId);

        /// <summary>
        /// Same row as GetQuestData by id, with the concrete type kept.
        /// </summary>
        public MasterEventQuestDataEntity? GetEventQuestData(int questId) => m_instance.GetEventQuestData(questId);

        public MasterEventQuestDataEntity? GetQuestData(int eventId, int chapterId, int episodeId) =>
            m_instance.GetEventQuestData(eventId, chapterId, episodeId);

        public List<MasterEventQuestDataEntity> GetQuestDatas(int eventId, int chapterId) =>
            m_instance.GetEventQuestDatas(eventId, chapterId);

        /// <summary>
        /// Without a chapter this gives the event's first row in the table, whichever chapter that
        /// belongs to; pass the chapter when it matters.
        /// </summary>
        public MasterEventQuestMainDataEntity? GetMainData(int eventId) => m_instance.GetEventQuestMainData(eventId);

        public MasterEventQuestMainDataEntity? GetMainData(int eventId, int chapterId) =>
            m_instance.GetEventQuestMainData(eventId, chapterId);
    }
}
