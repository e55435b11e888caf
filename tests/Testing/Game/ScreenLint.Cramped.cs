namespace TideLark.Testing;

partial class ScreenLint
{
    public const string CrampedInRow = "text wrapped or shrunk in a box narrower than its row has room for";

    /// <summary>
    /// A text in a row, as a count beside a reward's name, that its fixed box breaks onto two lines or shrinks while the
    /// row leaves more room beside it than the text lacks: the row's middle stands empty while its words are cramped.
    /// A line break written into the text is its own and passes.
    /// </summary>
    static IEnumerable<LintFinding> CrampedInRows(string view, List<Seen> drawn)
    {
        foreach (var seen in drawn)
        {
            if (seen.Graphic is not Label { Wrap: true } label || IsCaption(label))
                continue;
            var plain = PlainText(label);
            if (string.IsNullOrWhiteSpace(plain) || plain.Contains('\n'))
                continue;
            if (label.Object.Parent is not { } row || row.Get<StackLayout>() is not { Vertical: false } stack)
                continue;
            if (label.Block.LineCount < 2 && label.ShownSize >= label.SetSize - 0.5f)
                continue;
            var lacks = label.PreferredWidth - label.Object.Rect.Size.X;
            if (lacks > 0 && lacks <= SpareRoom(row, stack))
                yield return new(view, CrampedInRow, Subject(label), seen.Visible);
        }
    }

    /// <summary>
    /// The width a row leaves unused: its inner width less its gaps, the boxes of its pictures and other children, and
    /// the words of its texts, a text taking no more than its box.
    /// </summary>
    static float SpareRoom(SceneObject row, StackLayout stack)
    {
        var children = row
            .Children.Where(child => child.ActiveSelf && child.Get<LayoutItem>() is not { Floating: true })
            .ToList();
        var used = stack.Gap * Math.Max(children.Count - 1, 0);
        foreach (var child in children)
            used += child.Get<Label>() is { } text
                ? MathF.Min(text.Object.Rect.Size.X, text.PreferredWidth)
                : child.Rect.Size.X;
        return row.Rect.Size.X - stack.Padding.Total.X - used;
    }
}
