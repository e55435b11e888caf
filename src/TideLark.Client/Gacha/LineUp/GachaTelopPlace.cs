namespace TideLark.Gacha;

/// <summary>
/// Sets the guide's caption clear of her, of the controls and of the banner, whose guests and title the player reads: in
/// a squarer window on one line under the draw buttons, where the screen leaves room below the line-up; in a wider one,
/// where the line-up fills the screen's height, on one line above the tab column, left of the web page buttons, over
/// her hat as her words. There she stands lower, so that her hat keeps below the caption.
/// </summary>
public sealed class GachaTelopPlace : Component
{
    /// <summary>The caption's width on one line under the buttons.</summary>
    public const float WideWidth = 640;

    /// <summary>
    /// The height of the caption under the buttons: room for two lines, as her longer words take at that shape, where
    /// the least size that reads keeps them from shrinking onto one. In a plate of one line's height the second ran up
    /// under the name's tag.
    /// </summary>
    public const float WideHeight = 88;

    /// <summary>The caption's width above the tabs, from their left edge to well short of the web page buttons.</summary>
    public const float TopWidth = 600;

    /// <summary>
    /// The caption's height above the tabs: one line, a little lower-built than a caption elsewhere, so that the tag above
    /// keeps clear of the header and the plate clear of the tabs. In that wider window her words shrink onto one line.
    /// </summary>
    public const float TopHeight = 56;

    /// <summary>How far below the line-up's top the caption above the tabs stands: under the header, over the tabs' top.</summary>
    const float TopDown = 76;

    /// <summary>The least room under the line-up, which stands in the middle of the screen, for the caption there.</summary>
    const float RoomBelow = 96 + Theme.Margin;

    float? m_room;

    /// <summary>How much lower than the caption above the tabs this one stands there, as words under a name's tag do.</summary>
    public float Drop { get; set; }

    /// <summary>Stands the caption above the tabs of a line-up that fills the screen's height.</summary>
    public static SceneObject AboveTabs(SceneObject caption, float room = 0) =>
        caption.Size(TopWidth, TopHeight).At(Anchor.TopLeft, Theme.Gap, -(room + TopDown));

    /// <summary>How much taller than the line-up the screen is, above it and below it each.</summary>
    public static float RoomAround(SceneObject screen) => (screen.Rect.Height - Display.ReferenceHeight) / 2;

    /// <summary>Whether the caption stands under the line-up rather than above the tabs.</summary>
    public static bool HasRoomBelow(float room) => room >= RoomBelow;

    protected override void LateTick()
    {
        if (Object.Parent is not { } screen)
            return;
        var room = RoomAround(screen);
        if (room == m_room)
            return;
        m_room = room;
        if (HasRoomBelow(room))
            Object.Size(WideWidth, WideHeight).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        else
            AboveTabs(Object, room + Drop);
    }
}
