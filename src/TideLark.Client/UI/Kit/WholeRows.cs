namespace TideLark.UI;

/// <summary>
/// Gives a list the height of its room, less what would cut its last row in view: at rest it ends on a whole row, or,
/// where its rows fit, shows them all.
/// </summary>
public sealed class WholeRows : Component
{
    /// <summary>The list docked at the top of this room.</summary>
    public ScrollView View { get; set; } = null!;

    /// <summary>What the list keeps below its last row, in its own units.</summary>
    public float Foot { get; set; }

    float m_height = -1;

    protected override void LateTick()
    {
        var room = Object.Rect.Size.Y;
        var height = Height(room);
        if (height == m_height)
            return;
        m_height = height;
        View.Object.Dock(Anchor.Top, height);
    }

    /// <summary>The room's height where every row fits in it, else the foot of the last row that fits whole.</summary>
    float Height(float room)
    {
        var content = View.Content;
        var shown = UIGeometry.ScreenRect(content);
        if (content.Rect.Size.Y <= 0 || shown.Height <= 0)
            return room;
        var scale = shown.Height / content.Rect.Size.Y;
        var (fits, last) = (0f, 0f);
        foreach (var row in content.Children)
        {
            if (!row.ActiveSelf)
                continue;
            // Screen units run upwards: a row's foot lies its bottom's distance below the content's top.
            var foot = (shown.YMax - UIGeometry.ScreenRect(row).Y) / scale + Foot;
            if (foot <= room)
                fits = Math.Max(fits, foot);
            last = Math.Max(last, foot);
        }
        return last <= room || fits <= 0 ? room : fits;
    }
}
