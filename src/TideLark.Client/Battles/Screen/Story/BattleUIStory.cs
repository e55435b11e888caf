namespace TideLark.Battles.Screen;

/// <summary>
/// Shows a story in the middle of a battle: a text window, three picture layers and a tap marker. The window stands in
/// the middle of the screen's foot, as the story reader's does: the battle puts its buttons away while a story plays.
/// </summary>
public sealed partial class BattleUIStory : Component
{
    /// <summary>The name of the marker that asks for a tap, beside the window rather than in it.</summary>
    public const string TapMarkName = "StoryTapMark";

    [Wired]
    SceneObject m_messageWindow = null!;

    [Wired]
    Image m_tap = null!;

    StoryTextManager m_storyTextManager = null!;

    /// <summary>Whether the line has been taken away: the tap marker goes with it, and comes back with the next.</summary>
    bool m_isLineCleared;

    /// <summary>Whether the script has asked for the tap marker.</summary>
    bool m_isTapAsked;

    public bool IsTextBusy => m_storyTextManager.IsTextBusy();

    public bool IsTextEnd => m_storyTextManager.IsTextEnd();

    public bool IsReserveText => m_storyTextManager.IsReserveText();

    public void SetNextText(
        string name,
        Color nameColor,
        Color nameOutlineColor,
        string text,
        int interval,
        bool isImmediate
    )
    {
        m_isLineCleared = false;
        m_storyTextManager.SetNextText(name, nameColor, nameOutlineColor, text, null, interval, true, isImmediate);
    }

    public void SetVisibleTextWindow(bool isVisible) => m_storyTextManager.SetVisibleTextWindow(isVisible);

    public void ClearDisplayText()
    {
        m_storyTextManager.ClearDisplayText();
        m_isLineCleared = true;
        m_tap.Object.SetActive(false);
    }

    public void QuickDisplayText()
    {
        if (IsTextBusy)
            m_storyTextManager.QuickDisplayText();
    }

    public void SetActiveTap(bool isActive)
    {
        m_tap.Object.MoveToLastSibling();
        m_isTapAsked = isActive;
        ShowTap();
    }

    /// <summary>
    /// The marker bids a tap that goes on, so it stands only once the whole line does: while the line types, or waits to
    /// be laid out in a window that opens a frame later, a tap would only finish it. A wait with no line to read shows
    /// it alone.
    /// </summary>
    void ShowTap()
    {
        var isLineComing = IsReserveText || IsTextBusy;
        var isInView = !IsTextEnd || m_storyTextManager.IsWindowVisible;
        m_tap.Object.SetActive(m_isTapAsked && !m_isLineCleared && !isLineComing && isInView);
    }

    /// <summary>After the script's step and the window's, before anything is drawn.</summary>
    protected override void LateTick() => ShowTap();

    protected override void Created()
    {
        m_storyTextManager = StoryTextManager.Create(m_messageWindow, true);
        Reset();
    }

    [Template]
    static void Build(SceneObject root, BattleUIStory story) =>
        root.Fill()
            .Children(Kit.Repeat(LayerCount, out story.m_images, _ => Kit.Box(Color.Clear).At(0, 0)))
            .Children(
                Kit.Group()
                    .Named("MessageWindow")
                    .Size(StoryTextManager.WindowSize)
                    .At(Anchor.Bottom, 0, Theme.Gap)
                    .As(out story.m_messageWindow),
                Kit.Icon(Glyph.TriangleDown, Theme.Margin, Theme.Brass)
                    .Named(TapMarkName)
                    .At(Anchor.Bottom, StoryTextManager.WindowSize.X / 2 - 48, 36)
                    .Bobbing(y: 5)
                    .Hidden()
                    .As(out story.m_tap)
            );
}
