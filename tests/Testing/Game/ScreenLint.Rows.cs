namespace TideLark.Testing;

partial class ScreenLint
{
    /// <summary>
    /// The texts of a list's rows that lie scrolled out of view, as its last rows do while the list stands at its start,
    /// and are too long for their boxes: the player meets them as soon as the list is scrolled, so they are as broken as
    /// the rows in view. Only a list with a row in view counts, so that a list under a faded or hidden screen is passed.
    /// </summary>
    static IEnumerable<LintFinding> CutOutOfView(string view, List<Seen> drawn)
    {
        var shown = drawn.Select(seen => seen.Graphic).ToHashSet();
        var lists = drawn
            .Select(seen => seen.Graphic.Object.GetInParent<ScrollView>())
            .OfType<ScrollView>()
            .Where(list => list.Content is { ActiveInHierarchy: true })
            .Distinct();
        foreach (var list in lists)
        foreach (var label in list.Content.GetAllInChildren<Label>())
            if (
                label is { Enabled: true, Object.ActiveInHierarchy: true }
                && !shown.Contains(label)
                && !string.IsNullOrWhiteSpace(PlainText(label))
                && ShownAlpha(label) > Faint
                && label.Overflows
            )
                yield return new(view, CutByBox, Subject(label), UIGeometry.ScreenRect(label.Object));
    }

    /// <summary>The alpha a graphic is drawn with, its groups' alphas taken in.</summary>
    static float ShownAlpha(Graphic graphic)
    {
        var alpha = graphic.Alpha;
        for (var item = graphic.Object; item is not null; item = item.Parent)
            if (item.Get<AlphaGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
        return alpha;
    }
}
