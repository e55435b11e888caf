namespace TideLark.UI;

/// <summary>
/// Keeps a pill button's caption clear of the curves of its rounded ends, at whatever size its screen gives it: the row
/// that holds the caption keeps the ends' radius free on either side, or the usual gap on a pill so tall that its
/// words stand between the curves.
/// </summary>
public sealed class PillRoom : Component
{
    float m_height = float.NaN;

    protected override void LateTick()
    {
        var height = Object.Rect.Size.Y;
        if (height == m_height || Object.Get<LayoutGroup>() is not { } row)
            return;
        m_height = height;
        var room = Skins.PillEnd(height);
        row.Padding = new Insets(room, row.Padding.Top, room, row.Padding.Bottom);
    }
}
