namespace TideLark.Gacha;

/// <summary>
/// Sets the guide's caption in a squarer window on one line under the draw buttons, where the screen leaves room below
/// the line-up and the caption lies clear of the guide; in a wider one, at the bottom left.
/// </summary>
public sealed class GachaTelopPlace : Component
{
    /// <summary>The caption's width on one line under the buttons.</summary>
    public const float WideWidth = 640;

    /// <summary>The caption's width at the bottom left.</summary>
    public const float NarrowWidth = 480;

    /// <summary>The least room under the line-up, which stands in the middle of the screen, for the caption there.</summary>
    const float RoomBelow = 96 + Theme.Margin;

    bool? m_under;

    protected override void LateTick()
    {
        if (Object.Parent is not { } screen)
            return;
        var under = (screen.Rect.Height - Display.ReferenceHeight) / 2 >= RoomBelow;
        if (under == m_under)
            return;
        m_under = under;
        if (under)
            Object.Width(WideWidth).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin);
        else
            Object.Width(NarrowWidth).At(Anchor.BottomLeft, Theme.Margin, Theme.Margin);
    }
}
