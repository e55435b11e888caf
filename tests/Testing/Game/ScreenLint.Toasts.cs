namespace TideLark.Testing;

partial class ScreenLint
{
    public const string ToastOnText = "toast on the screen's words";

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
    }
}
