/*
 * Finds event episodes by story id, by event and episode, or as an event's whole list, for
 * MasterStoryDataService.
 */
namespace TideLark.Data.Master;

/// <summary>The event stories.</summary>
[MasterTable("story_event.json")]
public sealed class MasterStoryEventData : DataObjListBase<MasterStoryEventDataEntity>
{
    public MasterStoryEventDataEntity? ById(int storyId) => datas.Find(row => row.id == storyId);

    /// <summary>
    /// Takes the first match in table order if a pair is repeated, and gives null if there is none.
    /// </summary>
    public MasterStoryEventDataEntity? At(int eventStoryId, int episodeId) =>
        datas.Find(row => row.event_story_id == eventStoryId && row.episode_id == episodeId);

    /// <summary>
    /// Sorted by episode_id rather than table order; an event with no rows gives an empty list.
    /// </summary>
    public List<MasterStoryEventDataEntity> Episodes(int eventStoryId) =>
        [.. datas.Where(row => row.event_story_id == eventStoryId).OrderBy(row => row.episode_id)];
}

/// <summary>An episode of an event's story.</summary>
public sealed class MasterStoryEventDataEntity : EntityBase
{
    public int id;
    public int event_story_id;
    public int episode_id;
    public string script_file = "";
    public string str_title = "";
    public string banner = "";

    /// <summary>The main quest whose clear opens the episode.</summary>
    public int release_quest_id;
    public int key_release;
    public int is_view;
}
