/*
 * Lets a pager of any number of chapters run on three real pages, which are moved between light,
 * empty frames instead of being built per chapter. CreateChapterFrame has to run first, as it
 * makes the frames and the pages; Snap then scrolls to a chapter and hangs the pages on it and its
 * neighbours. The frames remember which page they hold, and GetCurrentParts finds the current page
 * through them.
 */
namespace TideLark.Quests;

/// <summary>The chapter pager: an empty frame for each chapter, and three pages that move between the frames.</summary>
public sealed class ChapterModuleBuilder : Component
{
    public const int MODULE_MAX = 3;
    public static readonly Vector2 PageSize = new(672, 176);
    readonly List<ChapterModuleFrame> m_chapterFrames = [];
    readonly List<ChapterModuleParts> m_moduleParts = [];
    int m_current;

    [Wired]
    ScrollSnapSelector m_scrollSnap = null!;

    static string m_chapterModuleFrame => nameof(ChapterModuleFrame);
    static string m_chapterModuleParts => nameof(ChapterModuleParts);
    SceneObject m_chapterLayout => m_scrollSnap.Content;

    public static SceneObject Draft(out ChapterModuleBuilder builder, out ScrollSnapSelector pager)
    {
        var root = Kit.Scroll(out pager, horizontal: true, bar: false).Size(PageSize.X, PageSize.Y).With(out builder);
        builder.m_scrollSnap = pager;
        return root;
    }

    public void CreateChapterFrame(int count)
    {
        var content = m_chapterLayout;
        // Four chapters make the content 4 * 672 = 2688 wide, with frames at 0, 672, 1344 and
        // 2016.
        content.Rect.SizeDelta = content.Rect.SizeDelta with { X = count * PageSize.X };
        for (var index = 0; index < count; index++)
        {
            var frame = Templates.Instantiate<ChapterModuleFrame>(m_chapterModuleFrame, content);
            frame.Object.Rect.AnchoredPosition = new(index * PageSize.X, 0);
            m_chapterFrames.Add(frame);
        }
        while (m_moduleParts.Count < MODULE_MAX)
        {
            var page = Templates.Instantiate<ChapterModuleParts>(m_chapterModuleParts, content);
            page.CreateButtons(ViewableChapterInfo.END_EPISODE_NUM);
            m_moduleParts.Add(page);
        }
        m_scrollSnap.HorizontalPages = count;
        m_scrollSnap.Reinitialize();
    }

    /// <summary>
    /// Puts the chapter's page in the middle. Paging glides there; a map that is just showing stands there at once, so
    /// its first frame shows no neighbour's episodes beside the chapter's own.
    /// </summary>
    public void Snap(int index, bool glide)
    {
        // Each frame lets go of its page before the pages move; otherwise a frame left behind
        // would still claim a page that now shows another chapter.
        m_chapterFrames.ForEach(frame => frame.ChapterModule = null);
        m_scrollSnap.SetScrollPosition(m_current = index, 0, glide);
        foreach (var (slot, page) in m_moduleParts.Index())
        {
            // Slot 0 is the previous chapter, 1 the chapter itself and 2 the next. At index 0,
            // slot 0 asks for frame -1, gets null, and its page is hidden.
            var frame = m_chapterFrames.ElementAtOrDefault(index - 1 + slot);
            page.Object.SetActive(frame is not null);
            if (frame is null)
                continue;
            page.Object.SetParent(frame.Object);
            page.Object.Fill();
            frame.ChapterModule = page;
        }
    }

    /// <summary>
    /// After a Snap, slot 1 is the current chapter; a slot outside the pages made throws.
    /// </summary>
    public ChapterModulePartsBase GetModuleParts(int slot) => m_moduleParts[slot];

    public ChapterModulePartsBase? GetCurrentParts() => m_chapterFrames.ElementAtOrDefault(m_current)?.ChapterModule;
}

/// <summary>One place in the chapter pager.</summary>
public sealed class ChapterModuleFrame : Component
{
    public ChapterModulePartsBase? ChapterModule { get; set; }

    [Template]
    static void Build(SceneObject root, ChapterModuleFrame frame) =>
        root.Size(ChapterModuleBuilder.PageSize.X, ChapterModuleBuilder.PageSize.Y).At(Anchor.TopLeft, 0, 0);
}
