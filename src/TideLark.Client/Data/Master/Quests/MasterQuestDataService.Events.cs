/*
 * Reads the event quests, whose episodes and chapter rows are in separate tables joined by event
 * and chapter. Results, first rewards and enemies are found by quest id. EventQuestAccesor
 * forwards to these methods.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    public MasterEventQuestDataEntity? GetEventQuestData(int questId) => m_masterEventQuestData.ById(questId);

    public MasterEventQuestDataEntity? GetEventQuestData(int eventId, int chapterId, int episodeId) =>
        m_masterEventQuestData.Episode(eventId, chapterId, episodeId);

    public List<MasterEventQuestDataEntity> GetEventQuestDatas(int eventId, int chapterId) =>
        m_masterEventQuestData.Chapter(eventId, chapterId);

    /// <summary>
    /// Stops at the event's first row, so with several chapters the table order decides which one
    /// is returned.
    /// </summary>
    public MasterEventQuestMainDataEntity? GetEventQuestMainData(int eventId) =>
        m_masterEventQuestMainData.Find(row => row.event_id == eventId);

    public MasterEventQuestMainDataEntity? GetEventQuestMainData(int eventId, int chapterId) =>
        m_masterEventQuestMainData.Chapter(eventId, chapterId);

    public List<IMasterQuestResultDataEntity> GetEventQuestResultDatas(int questId) =>
        m_masterEventQuestResultData.ForQuest(questId);

    public IMasterQuestFirstRewardDataEntity? GetEventQuestFirstRewardData(int questId) =>
        m_masterEventQuestFirstRewardData.ForQuest(questId);

    public List<IMasterQuestEnemyDataEntity> GetEventQuestEnemyDatas(int questId) =>
        m_masterEventQuestEnemyData.ForQuest(questId);

    public MasterEventQuestDataEntity? PrevEventEntityBy(int questId) => m_masterEventQuestData.Previous(questId);

    public MasterEventQuestDataEntity? GetNextEventQuestData(int questId) => m_masterEventQuestData.Next(questId);

    /// <summary>
    /// Counts chapters in the chapter table, so one listed there counts even if it has no quests
    /// yet.
    /// </summary>
    public int GetEventQuestChapterCount(int eventId) => m_masterEventQuestMainData.Chapters(eventId).Count;

    /// <summary>
    /// Counts quest rows, unlike the chapter count, which comes from the chapter table.
    /// </summary>
    public int GetEventQuestEpisodeCount(int eventId, int chapterId) => GetEventQuestDatas(eventId, chapterId).Count;
}
