namespace TideLark.Testing;

partial class ScreenLint
{
    public const string ToastOnText = "toast on the screen's words";
    public const string ToastOnButton = "toast on a button";

    /// <summary>
    /// The toast floats over the screen without taking part in its layout, so it is weighed apart: it may lie on the
    /// screen's plates, but never on a line of its words, including words that came after it showed.
    /// </summary>
    static IEnumerable<LintFinding> ToastsOnTexts(string view, List<Seen> drawn)
    {
        var toast = drawn.FindIndex(seen => seen.Graphic is Image && IsPassing(seen.Graphic.Object));
        if (toast < 0)
            yield break;
        var box = drawn[toast].Visible;
        foreach (var seen in drawn[..toast])
        {
            if (
                seen.Graphic is not Label { Text: var text }
                || string.IsNullOrWhiteSpace(text)
                || IsPassing(seen.Graphic.Object)
            )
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
        if (drawn[toast].Graphic.Object.GetInParent<ToastNotification>() is not { IsCrowded: false } placed)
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
