namespace TideLark.UI;

/// <summary>
/// Keeps a pill button's caption clear of the curves of its rounded ends, at whatever size its screen gives it: the row
/// that holds the caption keeps free on either side as much of the ends as the curve takes at the caption's line, or
/// the usual gap on a pill so tall that its words stand between the curves. A screen that gives the row a padding of its
/// own keeps it.
/// </summary>
public sealed class PillRoom : Component
{
    /// <summary>A line of words is this many times as high as their font's size, with the air above and below it.</summary>
    const float LineShare = 1.25f;

    (float Height, float Line) m_set = (float.NaN, float.NaN);

    /// <summary>The side padding last set here; the kit's button starts with the usual gap.</summary>
    float m_room = Theme.Gap;

    protected override void LateTick()
    {
        var (height, line) = (Object.Rect.Size.Y, float.PositiveInfinity);
        if (Object.Get<CommonButtonUI>()?.Label is { } caption)
            line = caption.FontSize * caption.LineSpacing * LineShare;
        if ((height, line) == m_set || Object.Get<LayoutGroup>() is not { } row)
            return;
        m_set = (height, line);
        if (row.Padding.Left != m_room || row.Padding.Right != m_room)
            return;
        m_room = Skins.PillEnd(height, line);
        row.Padding = new Insets(m_room, row.Padding.Top, m_room, row.Padding.Bottom);
    }
}
