/*
 * Reads the main quests and the Another quests, which share their entity types but live in
 * separate sets of tables. The two halves mirror each other, so a change to one lookup usually has
 * a counterpart. Episodes, chapter rows, results, first rewards and enemies are each in a table of
 * their own, tied together by quest id or by season and chapter. The accessors for both kinds call
 * these methods.
 */
namespace TideLark.Data.Master;

partial class MasterQuestDataService
{
    public MasterMainQuestDataEntity? GetMainQuestData(int questId) => m_masterMainQuestData.ById(questId);

    public MasterMainQuestDataEntity? GetMainQuestData(int seasonId, int chapterId, int episodeId) =>
        m_masterMainQuestData.Episode(seasonId, chapterId, episodeId);

    public List<MasterMainQuestDataEntity> GetMainQuestDatas(int seasonId, int chapterId) =>
        m_masterMainQuestData.Chapter(seasonId, chapterId);

    public MasterMainQuestMainDataEntity? GetMainQuestMainData(int seasonId, int chapterId) =>
        m_masterMainQuestMainData.Chapter(seasonId, chapterId);

    public List<IMasterQuestResultDataEntity> GetMainQuestResultDatas(int questId) =>
        m_masterMainQuestResultData.ForQuest(questId);

    /// <summary>
    /// Gives a single row or null, despite the plural name.
    /// </summary>
    public IMasterQuestFirstRewardDataEntity? GetMainQuestFirstRewardDatas(int questId) =>
        m_masterMainQuestFirstRewardData.ForQuest(questId);

    public List<IMasterQuestEnemyDataEntity> GetMainQuestEnemyDatas(int questId) =>
        m_masterMainQuestEnemyData.ForQuest(questId);

    /// <summary>
    /// Steps within the main quests only; PrevAnotherEntityBy does the same for the Another table.
    /// </summary>
    public MasterMainQuestDataEntity? PrevEntityBy(int questId) => m_masterMainQuestData.Previous(questId);

    public MasterMainQuestDataEntity? NextEntityOrDefaultBy(int questId) => m_masterMainQuestData.Next(questId);

    public int GetMainQuestLastSeason() => m_masterMainQuestData.LastSeason();

    /// <summary>
    /// Uses the season's last chapter as the count instead of counting rows.
    /// </summary>
    public int GetMainQuestChapterCount(int seasonId) => m_masterMainQuestData.LastChapter(seasonId);

    /// <summary>
    /// The title is stored on chapter rows, so the first row of the season supplies it. An unknown
    /// season gives an empty string, not null.
    /// </summary>
    public string GetSeasonTitleFileName(int seasonId) =>
        m_masterMainQuestMainData.Find(row => row.season_id == seasonId)?.season_title ?? "";

    /// <summary>
    /// Falls back to an empty string when the chapter has no row.
    /// </summary>
    public string GetChapterTitleFileName(int seasonId, int chapterId) =>
        GetMainQuestMainData(seasonId, chapterId)?.chapter_title ?? "";

    public MasterMainQuestDataEntity? GetAnotherQuestData(int questId) => m_masterAnotherQuestData.ById(questId);

    public MasterMainQuestDataEntity? GetAnotherQuestData(int seasonId, int chapterId, int episodeId) =>
        m_masterAnotherQuestData.Episode(seasonId, chapterId, episodeId);

    public List<MasterMainQuestDataEntity> GetAnotherQuestDatas(int seasonId, int chapterId) =>
        m_masterAnotherQuestData.Chapter(seasonId, chapterId);

    public MasterMainQuestMainDataEntity? GetAnotherQuestMainData(int seasonId, int chapterId) =>
        m_masterAnotherQuestMainData.Chapter(seasonId, chapterId);

    public List<IMasterQuestResultDataEntity> GetAnotherQuestResultDatas(int questId) =>
        m_masterAnotherQuestResultData.ForQuest(questId);

    public IMasterQuestFirstRewardDataEntity? GetAnotherQuestFirstRewardDatas(int questId) =>
        m_masterAnotherQuestFirstRewardData.ForQuest(questId);

    public List<IMasterQuestEnemyDataEntity> GetAnotherQuestEnemyDatas(int questId) =>
        m_masterAnotherQuestEnemyDatas.ForQuest(questId);

    public MasterMainQuestDataEntity? PrevAnotherEntityBy(int questId) => m_masterAnotherQuestData.Previous(questId);

    public MasterMainQuestDataEntity? NextAnotherEntityOrDefaultBy(int questId) =>
        m_masterAnotherQuestData.Next(questId);

    public int GetAnotherQuestLastSeason() => m_masterAnotherQuestData.LastSeason();

    public int GetAnotherQuestChapterCount(int seasonId) => m_masterAnotherQuestData.LastChapter(seasonId);

    /// <summary>
    /// Sorts the ids ascending into a new list, so table order does not matter: episodes 3, 1, 2
    /// come out as 1, 2, 3. Duplicates are kept.
    /// </summary>
    public List<int> GetAnotherQuestEpisodeIds(int seasonId, int chapterId) =>
        [.. GetAnotherQuestDatas(seasonId, chapterId).Select(row => row.episode_id).Order()];
}
