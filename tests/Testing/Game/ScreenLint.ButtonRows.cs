namespace TideLark.Testing;

partial class ScreenLint
{
    /// <summary>How far, in pixels, two buttons' heights or middles may differ and the two still stand in one row.</summary>
    const float RowTolerance = 1;

    /// <summary>
    /// Two drawn buttons of a screen's row, each with its caption, that stand closer than <see cref="ButtonRoom"/>, as two
    /// of a popup's may not: set closer, the two read as one bar. The header's counters and a party's slots are pills and
    /// cards packed as one strip, with no caption. A row is told from buttons that merely stand near one another as buttons of
    /// one height whose middles lie on one line, side by side in one parent. A popup's buttons are its window's, which
    /// <see cref="TouchingButtons"/> sees, tabs are <see cref="TouchingTabs"/>'s, and a list's rows are left to the list.
    /// </summary>
    static IEnumerable<LintFinding> TouchingInRows(string view)
    {
        var rows = World
            .Current.FindComponents<CommonButtonUI>()
            .Where(button =>
                button.Image is { Sprite: not null, Alpha: > Faint } face
                && face.Sprite != Skins.Tab
                && face.Sprite != Skins.TabOn
                && button.Label is not null
                && IsShown(button.Object)
                && button.Object.Parent is not null
                && button.Object.GetInParent<PopupWindow>() is null
                && button.Object.GetInParent<ScrollView>() is null
            )
            .Select(button =>
                (button.Object, Area: UIGeometry.ScreenRect(button.Object), Canvas: button.Object.GetInParent<Canvas>())
            )
            .Where(button => button.Canvas is not null && button.Area is { Width: > 0, Height: > 0 })
            .GroupBy(button => button.Object.Parent);
        foreach (var row in rows)
        {
            var buttons = row.OrderBy(button => button.Area.X).ToList();
            for (var i = 0; i < buttons.Count; i++)
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (
                    MathF.Abs(a.Area.Height - b.Area.Height) > RowTolerance
                    || MathF.Abs(a.Area.Center.Y - b.Area.Center.Y) > RowTolerance
                )
                    continue;
                var room = ButtonRoom * a.Canvas!.ScaleFactor - 0.5f;
                if (b.Area.X - a.Area.XMax >= room)
                    continue;
                yield return new(
                    view,
                    ButtonOnButton,
                    a.Object.Path,
                    Grown(a.Area, room).Intersect(b.Area),
                    b.Object.Path
                );
            }
        }
    }
}
