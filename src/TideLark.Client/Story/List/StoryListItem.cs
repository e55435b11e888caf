namespace TideLark.Story;

/// <summary>The base of the story list's cells: an accordion that widens to show its contents.</summary>
public abstract class StoryListItem : Component
{
    public const float Height = 536;

    protected const float m_openDuration = 0.7f,
        m_closeDuration = 0.7f;
    protected const Ease m_openEaseType = Ease.OutQuint,
        m_closeEaseType = Ease.InQuint;

    /// <summary>How far a cell sinks at each step of its tween, so that the row lays it out again.</summary>
    const float Nudge = 0.0001f;

    [Wired]
    protected ValueTween m_accordionTween = null!;

    [Wired]
    protected LayoutItem m_layout = null!;
    protected bool m_isOpen;
    protected StoryInfo m_storyInfo = new(StoryInfo.StoryType.None, StoryInfo.NoId);

    public Action<StoryListItem>? OnClick { get; set; }
    public Action? OnCompleteOpen { get; set; }
    public int IndexItem { get; set; }
    public bool IsOpen => m_isOpen;
    public int Id => m_storyInfo.Id;
    public StoryInfo.StoryType Type => m_storyInfo.Type;
    public float ClosedCellWidth => m_accordionTween.From;
    public float ExpandedCellWidth => m_accordionTween.To;
    public LayoutItem LayoutCellElement => m_layout;
    public ValueTween AccordionTween => m_accordionTween;
    public RectLayout RectTransform => Object.Rect;

    /// <summary>
    /// How far the open cell's own list is scrolled from its start, 0 for a cell with none: the list keeps it across a
    /// story, so that a player who read an episode far down a season finds its chapter where they left it.
    /// </summary>
    public float ContentOffset
    {
        get => ContentScroll is { } list ? list.Beyond(horizontal: false).Before : 0;
        set => ContentScroll?.ScrollTo(value);
    }

    /// <summary>The list that the cell's contents scroll in, if they do.</summary>
    protected virtual ScrollView? ContentScroll => null;

    public void Initialize(StoryInfo info)
    {
        m_storyInfo = info;
        OnInitialize(info);
    }

    public void OnClickButton()
    {
        m_isOpen = !m_isOpen;
        OnClick?.Invoke(this);
    }

    public void Open()
    {
        OnOpen();
        RefreshSize();
    }

    public void Close()
    {
        m_isOpen = false;
        OnClose();
        RefreshSize();
    }

    public virtual void RefreshSize()
    {
        (m_accordionTween.Ease, m_accordionTween.Duration) = m_isOpen
            ? (m_openEaseType, m_openDuration)
            : (m_closeEaseType, m_closeDuration);
        m_accordionTween.Play(forward: m_isOpen);
    }

    protected virtual void OnInitialize(StoryInfo info) { }

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }

    protected override void Created()
    {
        m_accordionTween.Changed += width =>
        {
            m_layout.PreferredWidth = width;
            Object.LocalPosition = Object.LocalPosition with { Y = Object.LocalPosition.Y - Nudge };
        };
        m_accordionTween.Finished += () =>
        {
            if (m_isOpen)
                OnCompleteOpen?.Invoke();
        };
    }

    protected override void Destroyed() => OnClick = null;

    /// <summary>Gives a cell its closed width and the tween that widens it.</summary>
    protected static SceneObject Accordion(SceneObject root, StoryListItem cell, float closed, float expanded) =>
        root.Size(closed, Height)
            .Ensure<LayoutItem>(layout =>
                (cell.m_layout, layout.Width, layout.PreferredWidth) = (layout, SizeRule.Content, closed)
            )
            .With(out cell.m_accordionTween, tween =>
                (tween.From, tween.To, tween.Enabled) = (closed, expanded, false)
            );

    /// <summary>
    /// The plate that the cell opens onto, along its top, with its content beside the closed face, hidden until it opens.
    /// It is as tall as the cell until <see cref="FitDrawer"/> fits it to what it holds.
    /// </summary>
    protected static SceneObject Drawer(SceneObject content, float closedWidth, float contentWidth) =>
        Kit.Image(Skins.Plate)
            .Named(DrawerName)
            .Dock(Anchor.Top, Height)
            .Clipped()
            .Children(
                content
                    .Size(contentWidth, Height - 2 * DrawerInset)
                    .At(Anchor.TopLeft, closedWidth, -DrawerInset)
                    .Hidden()
            );

    const string DrawerName = "Drawer";
    const float DrawerInset = 8;

    /// <summary>
    /// Makes the drawer that holds a list as tall as the list's rows, up to the cell's height, beyond which they scroll: a
    /// season of one chapter opens onto a plate that holds that chapter, not onto one as tall as the season's card.
    /// </summary>
    public static void FitDrawer(ScrollView list)
    {
        var frame = list.Object;
        while (frame.Parent is { } parent && parent.Name != DrawerName)
            frame = parent;
        if (frame.Parent is not { } drawer)
            return;
        Layout.Settle(list.Object);
        var rows = list.Content.Rect.Size.Y;
        var height = Math.Clamp(rows, Theme.Gap, Height - 2 * DrawerInset);
        frame.Rect.Height = height;
        drawer.Rect.Height = height + 2 * DrawerInset;
        Layout.Settle(drawer);
    }

    /// <summary>
    /// The closed face of a single cell: a plate as tall as the cell with an icon, a name and a note; a tap opens or
    /// closes the cell.
    /// </summary>
    protected static SceneObject Face(
        StoryListItem cell,
        float width,
        Glyph glyph,
        Color tint,
        string heading,
        string note,
        string name
    ) =>
        Kit.Image(Skins.Plate)
            .Size(width, Height)
            .At(Anchor.TopLeft)
            .Column(
                Theme.Gap,
                Kit.Icon(glyph, 96, tint),
                Kit.Heading(heading).Width(width - 16),
                Kit.Caption(note).Width(width - 24)
            )
            .OnClick(cell.OnClickButton)
            .Named(name);

    /// <summary>One entry of the strip.</summary>
    /// <param name="Id">The season, the character, or <see cref="NoId"/> for the single cells.</param>
    public sealed record StoryInfo(StoryInfo.StoryType Type, int Id)
    {
        public const int NoId = -1;

        /// <summary>The kinds of cell; a card has none of its own.</summary>
        /// <remarks>
        /// Not the kinds of story (<see cref="TideLark.Data.Player.StoryType"/>) that read lists, hand-overs and the
        /// server use: these start at -1 and follow the order of the strip.
        /// </remarks>
        public enum StoryType
        {
            None = -1,
            Movie = 0,
            Event = 1,
            Main = 2,
            Character = 3,
            Card = 4,
            SeasonD = 5,
            Num = 6,
        }
    }
}

/// <summary>What a cell shows once it is open.</summary>
public abstract class StoryListItemContent : Component
{
    [Wired]
    protected SceneObject m_content = null!;

    public void Open() => OnOpen();

    public void Close() => OnClose();

    protected virtual void OnOpen() { }

    protected virtual void OnClose() { }
}
