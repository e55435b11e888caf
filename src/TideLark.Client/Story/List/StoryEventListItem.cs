/*
 * Shows event stories as a column of banners in a drawer, and beside it the link cell of season D,
 * which keeps one width. Opening the event cell makes its content collect the events once, build a
 * banner for each and fit the drawer to them; closing destroys the banners but keeps the collected
 * rows. A tap on a banner passes from its OnClick through the content to the cell's
 * CallbackClickItem, which receives the id of a story_event row.
 */
using ResourceType = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Story;

/// <summary>The cell of event stories: a banner for each one the player has unlocked or read.</summary>
public sealed class StoryEventListItem : StoryListItem
{
    /// <summary>
    /// The cell is 200 wide when closed and 200 + 560 = 760 when open.
    /// </summary>
    public const float ClosedWidth = 200,
        ContentWidth = 560;

    [Wired]
    StoryListItemEventContent m_content = null!;

    public Action<int>? CallbackClickItem { get; set; }

    protected override void OnOpen() => m_content.Open();

    protected override void OnClose() => m_content.Close();

    protected override ScrollView ContentScroll => m_content.Scroll;

    protected override void Created()
    {
        base.Created();
        // The lambda reads the cell's property at each tap, so a callback set or changed after
        // creation is still the one called.
        m_content.CallbackClickItem = id => CallbackClickItem?.Invoke(id);
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        CallbackClickItem = null;
    }

    [Template]
    static void Build(SceneObject root, StoryEventListItem cell) =>
        Accordion(root, cell, ClosedWidth, ClosedWidth + ContentWidth)
            .Children(
                Drawer(Templates.Draft(out cell.m_content), ClosedWidth, ContentWidth - Theme.Gap),
                Face(
                    cell,
                    ClosedWidth,
                    Glyph.Flag,
                    Theme.Coral,
                    "STORY_LIST_EVENT",
                    "STORY_LIST_EVENT_NOTE",
                    "StoryEvents"
                )
            );
}

/// <summary>The banners of the event cell, made at its first opening.</summary>
public sealed class StoryListItemEventContent : StoryListItemContent
{
    /// <summary>
    /// Null until the first opening; after that even an empty list counts as collected.
    /// </summary>
    List<MasterStoryEventDataEntity>? m_mstEventDatas;

    [Wired]
    ScrollView m_scroll = null!;

    /// <summary>The column of banners.</summary>
    public ScrollView Scroll => m_scroll;

    public Action<int>? CallbackClickItem { get; set; }

    /// <summary>
    /// Joins the unlocked stories and the player's event stories, and keeps one row per event.
    /// Since it runs once for the life of the content, an event unlocked later is not in this list.
    /// </summary>
    public void CreateUnlockList()
    {
        if (m_mstEventDatas is not null)
            return;
        var stories = UserStoryDataService.Instance;
        var ids = stories
            .UnlockStoryDatas.Select(story => story.story_id)
            .Concat(stories.UserEventStorys.Select(story => story.story_id));
        var rows = new List<MasterStoryEventDataEntity>();
        // Ids without an event row are dropped, and of several episodes of one event the first met
        // stays. If ids 11 and 12 both belong to event 5, the banner carries 11, which is enough
        // for the popup to find every episode of event 5.
        foreach (var id in ids)
            if (
                MasterStoryDataService.Instance.GetEventData(id) is { } row
                && !rows.Exists(shown => shown.event_story_id == row.event_story_id)
            )
                rows.Add(row);
        // The highest event_story_id comes first.
        m_mstEventDatas = [.. rows.OrderByDescending(row => row.event_story_id)];
    }

    public void OnClickItem(EventContentItem item) => CallbackClickItem?.Invoke(item.Id);

    /// <summary>
    /// Banners are made anew at each opening from the stored rows, so OnClose has to have removed
    /// the earlier ones, or they would appear twice.
    /// </summary>
    protected override void OnOpen()
    {
        Object.SetActive(true);
        CreateUnlockList();
        foreach (var row in m_mstEventDatas!)
        {
            var banner = Templates.Instantiate<EventContentItem>(m_content);
            banner.Object.SetActive(true);
            banner.Initialize(row);
            banner.OnClick = OnClickItem;
        }
        // Comes last because it measures the finished column. The list's height is capped at 536 -
        // 2 * 8 = 520; four banners of 162 need at least 648 and so scroll.
        StoryListItem.FitDrawer(m_scroll);
    }

    protected override void OnClose()
    {
        foreach (var banner in m_content.GetAllInChildren<EventContentItem>(includeInactive: true))
            banner.Object.Destroy();
        Object.SetActive(false);
    }

    protected override void Destroyed()
    {
        m_mstEventDatas = null;
        CallbackClickItem = null;
    }

    [Template]
    static void Build(SceneObject root, StoryListItemEventContent content)
    {
        root.Children(Kit.ScrollColumn(out content.m_scroll, Theme.Gap).Fill());
        content.m_content = content.m_scroll.Content;
    }
}

/// <summary>The banner of one event story.</summary>
public sealed class EventContentItem : SpriteLoaderEx
{
    [Wired]
    Image m_image = null!;

    /// <summary>
    /// The id of one story_event row, not the event_story_id that names the object and the picture.
    /// </summary>
    public int Id { get; set; }
    public Action<EventContentItem>? OnClick { get; set; }

    public void Initialize(MasterStoryEventDataEntity row)
    {
        Id = row.id;
        Object.Named($"EventBanner{row.event_story_id}");
        LoadOnly(ResourceType.Banner_EventQuest, $"banner_story_event_{row.event_story_id}", m_image);
    }

    protected override void Destroyed()
    {
        OnClick = null;
        base.Destroyed();
    }

    [Template]
    static void Build(SceneObject root, EventContentItem item) =>
        root.Size(520, 162)
            .Children(Kit.Image(out item.m_image).Fill().Rounded())
            .OnClick(() => item.OnClick?.Invoke(item));
}

/// <summary>A link to the season-D page; it never opens.</summary>
public sealed class StorySeasonDListItem : StoryListItem
{
    /// <summary>
    /// Serves as both closed and expanded width, so both of the cell's width properties read 200.
    /// </summary>
    public const float Width = 200;

    // The cell has no accordion and never changes width.
    public override void RefreshSize() { }

    /// <summary>
    /// Leaves out the base's tween handlers on purpose of the fixed width: nothing here plays the
    /// accordion, so no width change or opening has to be answered.
    /// </summary>
    protected override void Created() { }

    protected override void OnInitialize(StoryInfo info) => Object.SetActive(true);

    [Template]
    static void Build(SceneObject root, StorySeasonDListItem cell) =>
        Accordion(root, cell, Width, Width)
            .Children(
                Face(
                    cell,
                    Width,
                    Glyph.Star,
                    Theme.Brass,
                    "STORY_LIST_SEASOND",
                    "STORY_LIST_SEASOND_NOTE",
                    "StorySeasonD"
                )
            );
}
