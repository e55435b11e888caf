/*
 * Shows one main story season as a narrow picture that widens into a drawer of chapters.
 * StoryMainListItem fills in the counts once on initialization and passes opening and closing on
 * to StoryListItemMainContent. That content finds its season through the parent cell, so it has to
 * sit beneath one before it opens. Its chapter items live only while the drawer is open: they are
 * created on each opening and destroyed on closing, so progress is read afresh each time.
 */
using System.Globalization;
using ResourceType = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Story;

/// <summary>One season of the main story: its picture and counts, opening on its chapters and their episodes.</summary>
public sealed class StoryMainListItem : StoryListItem
{
    /// <summary>
    /// The picture keeps its 240 when the cell opens and the drawer adds 680 beside it, making 920
    /// in all.
    /// </summary>
    public const float ClosedWidth = 240,
        ContentWidth = 680;

    [Wired]
    StoryMainThumbnailLoader m_thumbnail = null!;

    [Wired]
    CommonTextUI m_textSeason = null!,
        m_textEpisodeNum = null!,
        m_textAnotherEpisodeNum = null!;

    [Wired]
    Image m_imageAnotherIcon = null!;

    [Wired]
    StoryListItemMainContent m_content = null!;

    protected override void OnInitialize(StoryInfo info)
    {
        var stories = UserStoryDataService.Instance;
        m_textSeason.Text = MasterTextDataService.Instance.Format(
            "STORY_LIST_SEASON",
            info.Id.ToString(CultureInfo.InvariantCulture)
        );
        m_textEpisodeNum.Text = stories.GetReadableMainStoryCount(info.Id).ToString(CultureInfo.InvariantCulture);
        var another = stories.GetReadableAnotherStoryCount(info.Id);
        // The image is the pill that holds the icon, caption and number, so hiding it removes the
        // whole row, and the number needs no text when the count is 0.
        m_imageAnotherIcon.Object.SetActive(another >= 1);
        if (another >= 1)
            m_textAnotherEpisodeNum.Text = another.ToString(CultureInfo.InvariantCulture);
        m_thumbnail.LoadThumbnail(info.Id);
    }

    protected override void OnOpen() => m_content.Open();

    protected override void OnClose() => m_content.Close();

    protected override ScrollView ContentScroll => m_content.Scroll;

    /// <summary>
    /// Insets are taken from both sides: the fade is 236 wide at offset 2, and the title 208 wide
    /// at offset 16, within the 240 of the picture. Upwards from the bottom, the pills span 24 to
    /// 64 and 72 to 112, and the title starts at 120.
    /// </summary>
    [Template]
    static void Build(SceneObject root, StoryMainListItem cell) =>
        Accordion(root, cell, ClosedWidth, ClosedWidth + ContentWidth)
            .Children(
                Drawer(Templates.Draft(out cell.m_content), ClosedWidth, ContentWidth),
                Templates
                    .Draft(out cell.m_thumbnail)
                    .Size(ClosedWidth, Height)
                    .At(Anchor.TopLeft)
                    .OnClick(cell.OnClickButton)
                    .NeverDim()
                    .Named("StorySeason"),
                Kit.Image(Skins.Fade).Tint(Theme.Ink).Size(ClosedWidth - 4, 200).At(Anchor.BottomLeft, 2, 2),
                Kit.Title(out cell.m_textSeason).OneLine().Size(ClosedWidth - 32, 48).At(Anchor.BottomLeft, 16, 120),
                Kit.Image(Skins.PillWell)
                    .Size(176, 40)
                    .At(Anchor.BottomLeft, Theme.Gap, 72)
                    .Row(
                        6,
                        Kit.Icon(Glyph.Book, 22, Theme.Glass),
                        Kit.Caption("STORY_LIST_EPISODES"),
                        Kit.Number(out cell.m_textEpisodeNum).FontSize(22)
                    ),
                Kit.Image(out cell.m_imageAnotherIcon, Skins.PillWell)
                    .Size(176, 40)
                    .At(Anchor.BottomLeft, Theme.Gap, 24)
                    .Row(
                        6,
                        Kit.Icon(Glyph.Moon, 22, Theme.Brass),
                        Kit.Caption("STORY_ANOTHER_TAG"),
                        Kit.Number(out cell.m_textAnotherEpisodeNum).FontSize(22)
                    )
            );
}

/// <summary>The picture of a season cell.</summary>
public sealed class StoryMainThumbnailLoader : SpriteLoaderEx
{
    [Wired]
    Image m_thumbnail = null!;

    /// <summary>
    /// The season number is padded to at least two digits, so season 3 loads thumb_story_main_03
    /// and season 12 loads thumb_story_main_12.
    /// </summary>
    public void LoadThumbnail(int seasonId) =>
        LoadOnly(ResourceType.Thumbnail_QuestMain, $"thumb_story_main_{seasonId:D2}", m_thumbnail);

    [Template]
    static void Build(SceneObject root, StoryMainThumbnailLoader loader) =>
        root.Children(Kit.Card(out loader.m_thumbnail, Theme.Brass).Fill());
}

/// <summary>The chapters of an open season cell, up to the first that has nothing to read.</summary>
public sealed class StoryListItemMainContent : StoryListItemContent
{
    StoryMainListItem? m_storyMainListitem;

    [Wired]
    ScrollView m_scroll = null!;

    /// <summary>The column of chapters.</summary>
    public ScrollView Scroll => m_scroll;

    protected override void OnOpen()
    {
        Object.SetActive(true);
        m_storyMainListitem ??= Object.GetInParent<StoryMainListItem>()!;
        var season = m_storyMainListitem.Id;
        var chapters = MasterStoryDataService.Instance.GetChapterIds(season);
        var stories = UserStoryDataService.Instance;
        // Counts one chapter past the run of readable ones. If the first of three chapters has
        // readable episodes and the second has none, shown stops at 2 and the second is still
        // listed. If all three are readable, the list length stops it at 3. With no chapters it
        // stays 1, and Take then yields nothing.
        var shown = 1;
        while (shown < chapters.Count && stories.GetReadableMainChapterEpisodeCount(season, chapters[shown - 1]) > 0)
            shown++;
        var latest = UserQuestDataService.Instance.GetLatestMainQuestChapter(season);
        foreach (var chapter in chapters.Take(shown))
        {
            var item = CreateItem(season, chapter);
            item.SetParent(m_content);
            item.SetActive(true);
            // Compares chapter ids: with the latest at 5, chapter 5 is filled in and chapter 6 is
            // locked.
            if (latest < chapter)
                item.SetLock();
            else
                item.Initialize(season, chapter);
        }
        // Comes after the loop, so that the drawer is fitted to the items just added.
        StoryListItem.FitDrawer(m_scroll);
        m_scroll.ScrollToStart();
    }

    protected override void OnClose()
    {
        // Without this, the next opening would add its items below the old ones. Inactive items
        // are included so that they do not stay behind.
        foreach (var item in m_content.GetAllInChildren<MainContentItem>(includeInactive: true))
            item.DestroyItem();
        Object.SetActive(false);
    }

    /// <summary>
    /// One unlocked another episode is enough to choose the variant with another stories. The item
    /// is returned without a parent; OnOpen places it.
    /// </summary>
    public IMainContentItem CreateItem(int seasonId, int chapterId)
    {
        var master = MasterStoryDataService.Instance;
        var hasAnother = master
            .GetAnotherEpisodeIds(seasonId, chapterId)
            .Any(episode => master.IsUnlockAnotherStory(seasonId, chapterId, episode));
        return hasAnother ? Templates.Instantiate<MainAnotherContentItem>() : Templates.Instantiate<MainContentItem>();
    }

    [Template]
    static void Build(SceneObject root, StoryListItemMainContent content)
    {
        root.Children(Kit.ScrollColumn(out content.m_scroll, Theme.SmallGap).Fill());
        content.m_content = content.m_scroll.Content;
    }
}
