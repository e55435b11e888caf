/*
 * Tells which episodes of the main, another and event stories are open or shown, and lists their
 * seasons, chapters and episodes. An unlock check finds the episode's row in its table, then asks
 * UserQuestDataService whether the quest named in the row is cleared. Visibility is a separate
 * answer taken from the row itself. A missing row counts as closed or hidden, apart from the
 * opening episode, which IsUnlock passes without a lookup.
 */
namespace TideLark.Data.Master;

partial class MasterStoryDataService
{
    /// <summary>The game's opening, which is always open and always listed.</summary>
    public bool IsEpisodeZero(int seasonId, int chapterId, int episodeId) =>
        (seasonId, chapterId, episodeId) is (1, 1, 0);

    /// <summary>
    /// The opening is tested first, so it is open even before the table has loaded and whatever its
    /// open_condition says.
    /// </summary>
    public bool IsUnlock(int seasonId, int chapterId, int episodeId) =>
        IsEpisodeZero(seasonId, chapterId, episodeId)
        || (
            MasterStoryMains.At(seasonId, chapterId, episodeId) is { } row
            && UserQuestDataService.Instance.IsQuestClear(row.open_condition)
        );

    /// <summary>
    /// Asks IsAnotherQuestClear instead of IsQuestClear, and makes no exception for (1, 1, 0).
    /// </summary>
    public bool IsUnlockAnotherStory(int seasonId, int chapterId, int episodeId) =>
        MasterStoryAnothers.At(seasonId, chapterId, episodeId) is { } row
        && UserQuestDataService.Instance.IsAnotherQuestClear(row.open_condition);

    public bool IsUnlockEventStory(int eventStoryId, int episodeId) =>
        MasterStoryEvents.At(eventStoryId, episodeId) is { } row
        && UserQuestDataService.Instance.IsQuestClear(row.release_quest_id);

    /// <summary>
    /// The row must exist even for the opening; IsEpisodeZero overrides a false IsView but not a
    /// missing row.
    /// </summary>
    public bool IsViewEpisode(int seasonId, int chapterId, int episodeId) =>
        MasterStoryMains.At(seasonId, chapterId, episodeId) is { } row
        && (row.IsView || IsEpisodeZero(seasonId, chapterId, episodeId));

    public bool IsViewAnotherEpisode(int seasonId, int chapterId, int episodeId) =>
        MasterStoryAnothers.At(seasonId, chapterId, episodeId) is { IsView: true };

    public List<int> GetSeasonIds() => MasterStoryMains.SeasonIds();

    public List<int> GetAnotherSeaonIds() => MasterStoryAnothers.SeasonIds();

    public List<int> GetChapterIds(int seasonId) => MasterStoryMains.ChapterIds(seasonId);

    public List<int> GetAnohterChapterIds(int seasonId) => MasterStoryAnothers.ChapterIds(seasonId);

    public List<int> GetEpisodeIds(int seasonId, int chapterId) => MasterStoryMains.EpisodeIds(seasonId, chapterId);

    public List<int> GetAnotherEpisodeIds(int seasonId, int chapterId) =>
        MasterStoryAnothers.EpisodeIds(seasonId, chapterId);

    public List<MasterStoryMainDataEntity> GetMainEpisodeDatas(int seasonId, int chapterId) =>
        MasterStoryMains.Episodes(seasonId, chapterId);

    /// <summary>
    /// Another stories share the table and row types of the main stories, hence the return type.
    /// </summary>
    public List<MasterStoryMainDataEntity> GetAnotherEpisodeDatas(int seasonId, int chapterId) =>
        MasterStoryAnothers.Episodes(seasonId, chapterId);

    public string GetChapterTitleAt(int seasonId, int chapterId) => MasterStoryMains.ChapterTitle(seasonId, chapterId);

    public string GetAnotherChapterTitleAt(int seasonId, int chapterId) =>
        MasterStoryAnothers.ChapterTitle(seasonId, chapterId);

    /// <summary>
    /// The storyId is the row's own id, unlike event_story_id below, which groups the episodes of
    /// one event.
    /// </summary>
    public MasterStoryEventDataEntity? GetEventData(int storyId) => MasterStoryEvents.ById(storyId);

    public List<MasterStoryEventDataEntity> GetEventDatas(int event_story_id) =>
        MasterStoryEvents.Episodes(event_story_id);
}
