/*
 * Shows an event chapter's quests as a row of episode buttons. CreateButtons comes first, since
 * SetParams and Select only work on the buttons it made; taps come back through the base class
 * with the index given to each button.
 */
namespace TideLark.Quests;

/// <summary>The episodes of one event chapter, as many buttons as the chapter has quests.</summary>
public sealed class EventChapterModuleParts : ChapterModulePartsBase
{
    readonly List<EpisodeButton> m_buttons = [];

    [Wired]
    SceneObject m_content = null!;

    public override void CreateButtons(int count)
    {
        for (var index = 0; index < count; index++)
        {
            m_buttons.Add(Templates.Instantiate<EpisodeButton>(m_content));
            m_buttons[^1].Initialize(index, this);
        }
        Layout.Settle(m_content);
        StartTask(RefreshTweenParam());
    }

    /// <summary>
    /// The event id travels in the place the base class calls season. Buttons beyond the chapter's
    /// rows are hidden and keep their old state.
    /// </summary>
    public override void SetParams(QuestType type, int eventId, int chapter)
    {
        var (rows, progress) = (
            MasterQuestDataService.Instance.GetEventQuestDatas(eventId, chapter),
            UserQuestDataService.Instance
        );
        foreach (var (index, button) in m_buttons.Index())
        {
            button.Object.SetActive(index < rows.Count);
            if (index >= rows.Count)
                continue;
            var row = rows[index];
            var (open, played, story) = (
                progress.IsEventQuestOpen(row),
                progress.IsPlayedEventQuest(row.id),
                row.HasStory
            );
            // A locked episode is never marked new, though its story mark still counts as
            // unplayed.
            button.SetParams(open, progress.GetEventQuestClearStar(row.id), story, story && !played, open && !played);
        }
    }

    /// <summary>
    /// NoSelection matches no button, so passing it deselects the whole row.
    /// </summary>
    public override void Select(int index, bool skip)
    {
        foreach (var (place, button) in m_buttons.Index())
            if (place == index)
                button.OnSelect(skip);
            else
                button.OnDeselect(skip);
    }

    /// <summary>The buttons rise from where the row has put them, which is known a frame after they are made.</summary>
    IEnumerator<Wait> RefreshTweenParam()
    {
        yield return Wait.Frame;
        // Replaces any x a button's own Tick took before the row was laid out.
        m_buttons.ForEach(button => button.RefreshTweenParam());
    }

    [Template]
    static void Build(SceneObject root, EventChapterModuleParts page) =>
        root.Fill().Children(Kit.Row(8).Fill().As(out page.m_content));
}
