/*
 * Works out once, in the constructor, the furthest season and chapter the player has reached, and
 * answers later questions from those stored values. Progress made afterwards needs a new instance.
 */
namespace TideLark.Quests;

/// <summary>Which chapters of the main or another quests the player may see.</summary>
public sealed class ViewableChapterInfo
{
    public const int MAX_CHAPTER = 10;
    public const int END_EPISODE_NUM = 8;
    readonly int m_lastViewableSeason,
        m_lastChapter,
        m_masterLastSeason;

    public ViewableChapterInfo(QuestType type)
    {
        var (master, progress, another) = (
            MasterQuestDataService.Instance,
            UserQuestDataService.Instance,
            type == QuestType.Another
        );
        m_masterLastSeason = another ? master.GetAnotherQuestLastSeason() : master.GetMainQuestLastSeason();
        // A player with no progress still starts from season 1, chapter 1.
        var season = Math.Max(
            1,
            another ? progress.GetLatestAnotherQuestSeason() : progress.GetLatestMainQuestSeason()
        );
        var chapter = Math.Max(
            1,
            another ? progress.GetLatestAnotherQuestChapter(season) : progress.GetLatestMainQuestChapter(season)
        );
        var finale = UserQuestDataService.MakeQuestIdByType(type, season, chapter, END_EPISODE_NUM);
        // Clearing the last episode opens the chapter after it, even before anything there has
        // been played.
        if (progress.GetQuestUserData(finale) is { IsClear: true })
            chapter++;
        // Clearing season 2, chapter 10 gives chapter 11, which becomes season 3, chapter 1. If
        // season 2 is the last in the master data, HasExtraChapter is set, and IsViewable still
        // refuses season 3.
        if (chapter > MAX_CHAPTER)
        {
            HasExtraChapter = season >= m_masterLastSeason;
            (season, chapter) = (season + 1, chapter - MAX_CHAPTER);
        }
        else
        {
            // A short season has no rows for a page past its end.
            chapter = Math.Min(
                chapter,
                another ? master.GetAnotherQuestChapterCount(season) : master.GetMainQuestChapterCount(season)
            );
        }
        (m_lastViewableSeason, m_lastChapter) = (season, chapter);
    }

    public bool HasExtraChapter { get; }

    public bool IsViewable(int season, int chapter) =>
        chapter is >= 1 and <= MAX_CHAPTER
        && season >= 1
        && season <= m_masterLastSeason
        && (season < m_lastViewableSeason || (season == m_lastViewableSeason && chapter <= m_lastChapter));

    public bool IsLastMasterChapterData(int season, int chapter) =>
        chapter == MAX_CHAPTER && season == m_masterLastSeason;

    /// <summary>
    /// Earlier seasons count as ten chapters each: season 3, chapter 1 gives 2 * 10 + 1 = 21.
    /// </summary>
    public int GetAllChapterCount() => (m_lastViewableSeason - 1) * MAX_CHAPTER + m_lastChapter;
}
