namespace TideLark.Testing;

/// <summary>Tells how the dims over the whole screen stand, as a player sees them.</summary>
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

    /// <summary>
    /// How much of the screen's light reaches the player through the dark covers that lie over the whole of it, from the
    /// topmost down to the first thing drawn opaque across the screen: 1 with no dim, a popup's dim's share behind one
    /// popup. Each cover counts however faint it is drawn, for each takes its part of the light. Given a point, the
    /// covers over that point count, as the strips that shade the screen round a lesson's hole.
    /// </summary>
    public static float LightLeft(Vector2? at = null)
    {
        var drawn = DrawnGraphic.OnScreen();
        var light = 1f;
        for (var i = drawn.Count - 1; i >= 0; i--)
        {
            var seen = drawn[i];
            if (
                seen.Alpha <= 0
                || seen.Graphic is Label
                || !(at is { } point ? Covers(seen, point) : FillsScreen(seen))
            )
                continue;
            if (seen.Alpha >= Opaque)
                break;
            if (Brightness(seen.Graphic.Color) <= DarkestLight)
                light *= 1 - seen.Alpha;
        }
        return light;
    }

    static bool Covers(DrawnGraphic seen, Vector2 point) =>
        seen.InkRect().Intersect(seen.Clip) is { IsEmpty: false } ink && ink.Contains(point);

    /// <summary>Drawn this opaque, a thing hides what lies under it: the screen, or its picture behind the popups.</summary>
    const float Opaque = 0.99f;

    static bool IsDim(DrawnGraphic seen) =>
        seen.Alpha >= Dimming
        && seen.Graphic is not Label
        && Brightness(seen.Graphic.Color) <= DarkestLight
        && FillsScreen(seen);

    static bool FillsScreen(DrawnGraphic seen)
    {
        var area = seen.InkRect().Intersect(new Rect(Vector2.Zero, Display.Size));
        return area.Width * area.Height >= ScreenShare * Display.Width * Display.Height;
    }

    static float Brightness(Color color) => Math.Max(color.R, Math.Max(color.G, color.B));
}
