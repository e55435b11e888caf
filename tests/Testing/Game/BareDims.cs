namespace TideLark.Testing;

/// <summary>Tells whether the screen stands dimmed with nothing on the dim, as a player sees it.</summary>
public static class BareDims
{
    /// <summary>A cover that spans this much of the screen dims the whole of it.</summary>
    const float ScreenShare = 0.9f;

    /// <summary>Darker than this, a cover dims what lies under it rather than lighting it.</summary>
    const float DarkestLight = 0.25f;

    /// <summary>Half the strength of a popup's dim: a dim fainter than that is lifting, and the screen under it reads.</summary>
    const float Dimming = 0.35f;

    /// <summary>Drawn at least this opaque, a thing stands on the dim for the player to look at.</summary>
    const float Seen = 0.5f;

    /// <summary>
    /// Whether a dark cover over the whole screen is drawn at half a popup's dim or more and nothing is drawn over it, a
    /// popup's window, a lesson's words or a picture, but other such covers: the screen looks held for something, and
    /// nothing is there.
    /// </summary>
    public static bool IsShown()
    {
        var drawn = DrawnGraphic.OnScreen();
        var top = drawn.FindLastIndex(IsDim);
        if (top < 0)
            return false;
        for (var above = top + 1; above < drawn.Count; above++)
            if (
                drawn[above] is { Alpha: >= Seen } seen
                && !IsDim(seen)
                && seen.InkRect().Intersect(seen.Clip) is { IsEmpty: false }
            )
                return false;
        return true;
    }

    static bool IsDim(DrawnGraphic seen)
    {
        if (
            seen.Alpha < Dimming
            || seen.Graphic is Label
            || seen.Graphic.Color is var color && Brightness(color) > DarkestLight
        )
            return false;
        var area = seen.InkRect().Intersect(new Rect(Vector2.Zero, Display.Size));
        return area.Width * area.Height >= ScreenShare * Display.Width * Display.Height;
    }

    static float Brightness(Color color) => Math.Max(color.R, Math.Max(color.G, color.B));
}
