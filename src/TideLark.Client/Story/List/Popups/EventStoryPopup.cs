/*
 * Lists the episodes of one event story under its title picture. Show hands over the id of any one
 * story_event row; OnInitialize unpacks it and CreateEventStoryList finds that row, takes its
 * event_story_id and adds a row for each episode sharing it. A tap runs the base's PlayStory,
 * which tells SelectCallback the episode's id and then starts the script. The title picture loads
 * on its own and may arrive after the rows, or after the popup is gone.
 */
using System.Globalization;

namespace TideLark.Story;

/// <summary>The episodes of one event story, open once the server has unlocked them or they were read.</summary>
public sealed class EventStoryPopup : StoryEpisodePopup
{
    [Wired]
    Image m_imageChapterTitle = null!;
    /// <summary>
    /// Owned by the popup from the moment LoadTitle accepts it; released when another title
    /// replaces it or the popup is destroyed.
    /// </summary>
    ResourceSpriteCustom? m_resource;

    protected override StoryType Type => StoryType.Event;

    public static int Show(TransitionType type, int storyId, Action<int>? selectCallback) =>
        OnShow(
            type,
            ViewId.EventStoryPopup,
            new TakeOverParameter(storyId, selectCallback),
            TransitionOption.AddHistroy
        );

    public void CreateEventStoryList(int id)
    {
        var master = MasterStoryDataService.Instance;
        // An id without a master row adds nothing, so the notice of the base that there is no
        // story stays up.
        if (master.GetEventData(id) is not { } first)
            return;
        LoadTitle(first);
        var stories = UserStoryDataService.Instance;
        var texts = MasterTextDataService.Instance;
        foreach (var story in master.GetEventDatas(first.event_story_id))
        {
            var unlocked = stories.IsUnlockEventStory(story.id);
            // A locked episode does not give its title away: it reads as a text built from its
            // episode number.
            var title = unlocked
                ? story.str_title
                : texts.Format(
                    "STORY_LIST_LOCKED_EPISODE_TITLE",
                    story.episode_id.ToString(CultureInfo.InvariantCulture)
                );
            var row = AddRow();
            row.Initialize(story.id, title, story.script_file, stories.IsReadStory(story.id, Type));
            // The condition is empty because the locked title already says what there is to say.
            row.SetUnlock(unlocked, "");
            // Plays at once, even an episode read before; the question that OnClickItem asks is
            // passed over here.
            row.OnClick = PlayStory;
        }
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>()!;
        SelectCallback = param.Callback;
        CreateEventStoryList(param.StoryId);
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        m_resource?.Release();
        m_resource = null;
        SelectCallback = null;
    }

    void LoadTitle(MasterStoryEventDataEntity row) =>
        ResourceManager.Instance.LoadSpriteEventStoryTitle(row, resource =>
        {
            // The callback can come when the popup is already destroyed, or without a sprite. The
            // resource was never stored then, so OnDestroyed would not release it and it has to be
            // released here.
            if (IsDestroyed || resource?.GetSprite() is not { } sprite)
            {
                resource?.Release();
                return;
            }
            m_resource?.Release();
            (m_resource, m_imageChapterTitle.Sprite, m_imageChapterTitle.Enabled) = (resource, sprite, true);
        });

    [ViewTemplate(ViewId.EventStoryPopup)]
    static void Build(SceneObject root, EventStoryPopup popup) =>
        popup
            .Window(800, Height)
            .Titled("STORY_LIST_EVENT", Kit.Image(out popup.m_imageChapterTitle).Size(480, 150), Rows(popup));

    /// <summary>A story_event row of the event story, and who hears the chosen episode.</summary>
    public sealed record TakeOverParameter(int StoryId, Action<int>? Callback) : ITransitionTakeOverParameter;
}
