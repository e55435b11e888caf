namespace TideLark.Gacha;

/// <summary>
/// Sets the guide's caption clear of her: in a squarer window on one line under the draw buttons, where the screen
/// leaves room below the line-up; in a wider one, where she stands from the header to the screen's foot, as a strip
/// across the top of the banner, left of its details button.
/// </summary>
public sealed class GachaTelopPlace : Component
{
    /// <summary>The caption's width on one line under the buttons.</summary>
    public const float WideWidth = 640;

    /// <summary>The caption's width over the banner, from a margin inside its left edge to one short of its details button.</summary>
    public const float BannerWidth = 600;

    /// <summary>The least room under the line-up, which stands in the middle of the screen, for the caption there.</summary>
    const float RoomBelow = 96 + Theme.Margin;

    /// <summary>How far in from the screen's right the caption over the banner ends, clear of the details button.</summary>
    const float BannerRight = 104;

    /// <summary>How far below the line-up's top the caption over the banner stands: a small gap inside its frame.</summary>
    const float BannerTop = 158;

    float? m_room;

    /// <summary>Stands the caption over the banner of a line-up that fills the screen's height.</summary>
    public static SceneObject OverBanner(SceneObject caption) =>
        caption.Width(BannerWidth).At(Anchor.TopRight, -BannerRight, -BannerTop);

    protected override void LateTick()
    {
        if (Object.Parent is not { } screen)
            return;
        var room = (screen.Rect.Height - Display.ReferenceHeight) / 2;
        if (room == m_room)
            return;
        m_room = room;
        if (room >= RoomBelow)
            Object.Width(WideWidth).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        else
            Object.Width(BannerWidth).At(Anchor.TopRight, -BannerRight, -(room + BannerTop));
    }
}
