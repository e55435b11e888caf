/*
 * Finds story episodes by id or by season, chapter and episode number, and lists the seasons,
 * chapters and episodes in ascending order. Each call scans the inherited rows anew, so results
 * follow the table as it stands and returned lists are the caller's own, though they hold the
 * table's row objects.
 */
namespace TideLark.Data.Master;

/// <summary>A story line in seasons, chapters and episodes.</summary>
[MasterTable("story_main.json")]
[MasterTable("story_another.json")]
public sealed class MasterStoryMainData : DataObjListBase<MasterStoryMainDataEntity>
{
    public MasterStoryMainDataEntity? ById(int storyId) => datas.Find(row => row.id == storyId);

    public MasterStoryMainDataEntity? At(int seasonId, int chapterId, int episodeId) =>
        datas.Find(row => row.season_id == seasonId && row.chapter_id == chapterId && row.episode_id == episodeId);

    public List<int> SeasonIds() => [.. datas.Select(row => row.season_id).Distinct().Order()];

    public List<int> ChapterIds(int seasonId) =>
        [.. datas.Where(row => row.season_id == seasonId).Select(row => row.chapter_id).Distinct().Order()];

    /// <summary>
    /// Ids are not made distinct here, unlike seasons and chapters: two rows for episode 3 give 3
    /// twice.
    /// </summary>
    public List<int> EpisodeIds(int seasonId, int chapterId) =>
        Episodes(seasonId, chapterId).ConvertAll(row => row.episode_id);

    /// <summary>
    /// Rows hidden by IsView are kept, and rows with equal episode numbers stay in table order.
    /// </summary>
    public List<MasterStoryMainDataEntity> Episodes(int seasonId, int chapterId) =>
        [
            .. datas
                .Where(row => row.season_id == seasonId && row.chapter_id == chapterId)
                .OrderBy(row => row.episode_id),
        ];

    /// <summary>
    /// Takes the title from the first visible row in table order, so a chapter with only hidden
    /// rows yields an empty title.
    /// </summary>
    public string ChapterTitle(int seasonId, int chapterId) =>
        datas.Find(row => row.season_id == seasonId && row.chapter_id == chapterId && row.IsView)?.chapter_title ?? "";
}

/// <summary>An episode of the main or the another story.</summary>
public sealed class MasterStoryMainDataEntity : EntityBase
{
    public const int NOT_FOR_STORY_LIST = 0;

    public int id;
    public int season_id;
    public int chapter_id;

    /// <summary>Zero is the chapter's opening.</summary>
    public int episode_id;
    public string script_file = "";
    public string season_title = "";
    public string chapter_title = "";

    /// <summary>The quest whose clear unlocks the episode.</summary>
    public int open_condition;
    public int key_release;
    public int is_view;

    /// <summary>
    /// Any value but zero counts as visible.
    /// </summary>
    public bool IsView => is_view != NOT_FOR_STORY_LIST;
}
