namespace TideLark.UI;

/// <summary>
/// Ends a screen's list short of the footer's toggle at the bottom right, so that the toggle never lies on a row or a
/// card, whatever the screen's shape: a list that scrolls sideways then ends left of it, and one that scrolls down ends
/// above it; the word over an empty list ends above it too. A list clear of it, or in a popup, which lies over the
/// footer, keeps the place that its screen gave it.
/// </summary>
public sealed class ClearOfFooter : Component
{
    bool Horizontal => Object.Get<ScrollView>() is { Horizontal: true };

    /// <summary>How far, in the list's own units, its right and bottom edges have been drawn in.</summary>
    Vector2 m_trim;

    /// <summary>The offsets last set here: others mean that the screen has laid the list out anew.</summary>
    (Vector2 Min, Vector2 Max) m_set;

    protected override void LateTick()
    {
        var rect = Object.Rect;
        if ((rect.OffsetMin, rect.OffsetMax) != m_set)
            m_trim = Vector2.Zero;
        var trim = Trim();
        if (trim == m_trim)
            return;
        var change = trim - m_trim;
        rect.SetOffsets(rect.OffsetMin + new Vector2(0, change.Y), rect.OffsetMax - new Vector2(change.X, 0));
        (m_trim, m_set) = (trim, (rect.OffsetMin, rect.OffsetMax));
    }

    /// <summary>What the list, as its screen laid it out, must give up to keep clear of the toggle.</summary>
    Vector2 Trim()
    {
        if (
            !CommonFrameUI.IsInstance
            || Object.GetInParent<PopupWindow>() is not null
            || Object.GetInParent<Canvas>() is not { } canvas
        )
            return Vector2.Zero;
        var room = CommonFrameUI.Instance.FooterRoom;
        var scale = canvas.ScaleFactor;
        var shown = UIGeometry.ScreenRect(Object);
        var laidOut = Rect.FromCorners(
            shown.Min - new Vector2(0, m_trim.Y * scale),
            shown.Max + new Vector2(m_trim.X * scale, 0)
        );
        if (room.IsEmpty || !laidOut.Overlaps(room))
            return Vector2.Zero;
        // Less than the whole list: one that lies wholly in the corner is not the footer's to move.
        var trim = Horizontal
            ? new Vector2((laidOut.XMax - room.X) / scale, 0)
            : new Vector2(0, (room.YMax - laidOut.Y) / scale);
        return trim.X < laidOut.Width / scale / 2 && trim.Y < laidOut.Height / scale / 2 ? trim : Vector2.Zero;
    }
}
