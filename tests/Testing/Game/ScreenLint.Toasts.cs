namespace TideLark.Testing;

partial class ScreenLint
{
    public const string ToastOnText = "toast on the screen's words";
    public const string ToastOnButton = "toast on a button";

    /// <summary>
    /// The toast floats over the screen without taking part in its layout, so it is weighed apart: it may lie on the
    /// screen's plates, but never on a line of its words, including words that came after it showed, nor, where the
    /// screen leaves it a height clear of them, on a mark read with them.
    /// </summary>
    static IEnumerable<LintFinding> ToastsOnTexts(string view, List<Seen> drawn)
    {
        var toast = drawn.FindIndex(seen => seen.Graphic is Image && IsPassing(seen.Graphic.Object));
        if (toast < 0)
            yield break;
        var box = drawn[toast].Visible;
        var placed = drawn[toast].Graphic.Object.GetInParent<ToastNotification>();
        foreach (var seen in drawn[..toast])
        {
            var isWords = seen.Graphic is Label { Text: var text } && !string.IsNullOrWhiteSpace(text);
            var isKeptClear = isWords || IsMark(seen) && placed is { IsMarkCrowded: false };
            if (!isKeptClear || IsPassing(seen.Graphic.Object))
                continue;
            foreach (var line in seen.Item.LineRects())
            {
                var meeting = line.Intersect(box).Intersect(seen.Visible);
                if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                {
                    yield return new(view, ToastOnText, Subject(seen.Graphic), meeting, Describe(drawn[toast].Graphic));
                    break;
                }
            }
        }
        // It may lie on a button, live or held for a moment, only where the screen leaves it no height clear of them.
        if (placed is not { IsCrowded: false })
            yield break;
        foreach (
            var button in ToastNotification
                .Buttons(except: placed.Object)
                .Concat(ToastNotification.Buttons(held: true, except: placed.Object))
        )
        {
            var meeting = button.Intersect(box);
            if (meeting.Width > Tolerance && meeting.Height > Tolerance)
                yield return new(view, ToastOnButton, $"a button at {button}", meeting, Describe(drawn[toast].Graphic));
        }
    }
}
