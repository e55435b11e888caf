/*
 * Builds and drives a horizontal pager for one event's chapters, with a fixed-width frame per
 * chapter and a page inside each. Draft makes the scroll view and hands back the builder; the
 * event id must then be set before the chapters are created, because the master data lookups read
 * it. Snap afterwards records which page is current, and the two getters hand pages back from that
 * state or from a zero-based index.
 */
namespace TideLark.Quests;

/// <summary>The event map's pager: a page for every chapter reached, each of the kind its layout asks for.</summary>
public sealed class EventQuestChapterModuleBuilder : Component
{
    static readonly Vector2 s_pageSize = new(672, 176);
    readonly List<ChapterModulePartsBase> m_moduleParts = [];
    readonly List<ChapterModuleFrame> m_chapterFrames = [];
    int m_current,
        m_eventID;

    [Wired]
    ScrollSnapSelector m_scrollSnap = null!;

    [Wired]
    SceneObject m_chapterLayout = null!;

    static string m_chapterModuleFrame => nameof(ChapterModuleFrame);

    /// <summary>The page templates, by the value of <see cref="QuestLayoutType"/>.</summary>
    static readonly string[] m_chapterModuleParts =
    [
        nameof(EventChapterModuleParts),
        nameof(EventChapterModuleParts),
        QuestSelectMenuParts.DifficultyTemplate,
        QuestSelectMenuParts.DifficultyTemplate,
        QuestSelectMenuParts.LevelTemplate,
    ];

    public static SceneObject Draft(out EventQuestChapterModuleBuilder builder, out ScrollSnapSelector pager)
    {
        var root = Kit.Scroll(out pager, horizontal: true, bar: false)
            .Size(s_pageSize.X, s_pageSize.Y)
            .With(out builder);
        (builder.m_scrollSnap, builder.m_chapterLayout) = (pager, pager.Content);
        return root;
    }

    public void SetEventID(int eventId) => m_eventID = eventId;

    /// <summary>
    /// Chapters count from 1 while frames and pages count from 0, so chapter 3 fills frame 2. Call
    /// this once per builder: both lists are appended to, and the chapter - 1 lookup relies on them
    /// having started empty.
    /// </summary>
    public void CreateChapterFrame(int count)
    {
        // Three chapters make the content 2016 wide, with frames at 0, 672 and 1344.
        m_chapterLayout.Rect.SizeDelta = m_chapterLayout.Rect.SizeDelta with { X = count * s_pageSize.X };
        for (var index = 0; index < count; index++)
        {
            var frame = Templates.Instantiate<ChapterModuleFrame>(m_chapterModuleFrame, m_chapterLayout);
            frame.Object.Rect.AnchoredPosition = new(index * s_pageSize.X, 0);
            m_chapterFrames.Add(frame);
        }
        var master = MasterQuestDataService.Instance;
        for (var chapter = 1; chapter <= count; chapter++)
        {
            var rows = master.GetEventQuestDatas(m_eventID, chapter);
            // A chapter without a main row counts as layout 1. A layout beyond the template table,
            // such as 5, gets null from ElementAtOrDefault and takes the first template instead of
            // throwing.
            var layout = (QuestLayoutType)(master.GetEventQuestMainData(m_eventID, chapter)?.layout ?? 1);
            var template = m_chapterModuleParts.ElementAtOrDefault((int)layout) ?? m_chapterModuleParts[0];
            var page = Templates.Instantiate(template, m_chapterLayout).Get<ChapterModulePartsBase>()!;
            page.SetLayoutType(layout);
            page.CreateButtons(rows.Count);
            page.SetParams(QuestType.Event, m_eventID, chapter);
            m_moduleParts.Add(page);
            var frame = m_chapterFrames[chapter - 1];
            page.Object.SetParent(frame.Object);
            page.Object.Fill();
            page.Object.SetActive(true);
            frame.ChapterModule = page;
        }
        m_scrollSnap.HorizontalPages = count;
        m_scrollSnap.Reinitialize();
    }

    /// <summary>
    /// Puts the chapter's page in the middle. Paging glides there; a map that is just showing stands there at once, so
    /// its first frame shows no earlier chapter's episodes beside the chapter's own.
    /// </summary>
    public void Snap(int index, bool glide) => m_scrollSnap.SetScrollPosition(m_current = index, 0, glide);

    public ChapterModulePartsBase? GetModuleParts(int index) => m_moduleParts.ElementAtOrDefault(index);

    /// <summary>
    /// Goes by the index last given to Snap, so during a glide this is already the page being moved
    /// to. Null when no frame stands at that index.
    /// </summary>
    public ChapterModulePartsBase? GetCurrentParts() => m_chapterFrames.ElementAtOrDefault(m_current)?.ChapterModule;
}
