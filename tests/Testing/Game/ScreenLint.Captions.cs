namespace TideLark.Testing;

partial class ScreenLint
{
    public const string WordBroken = "caption's word broken across lines";
    public const string CaptionWraps = "caption wrapped that fits one line";
    public const string LinkBroken = "short link broken across lines";

    /// <summary>A caption of this many words or fewer is short: it should read on one line.</summary>
    const int ShortCaption = 3;

    /// <summary>
    /// The words of a button or a pill as they are set in their box: a word broken across lines reads as two, and a short
    /// caption broken onto two lines while it would fit one at its least size reads as broken too.
    /// </summary>
    static IEnumerable<LintFinding> BrokenCaptions(string view, List<Seen> drawn)
    {
        foreach (var seen in drawn)
        {
            if (seen.Graphic is not Label label || !IsCaption(label))
                continue;
            var plain = PlainText(label);
            if (string.IsNullOrWhiteSpace(plain) || plain.Contains('\n') || label.Block is not { LineCount: > 1 } block)
                continue;
            if (block.SplitsWord)
                yield return new(view, WordBroken, Subject(label), seen.Visible);
            else if (
                plain.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length <= ShortCaption
                && FitsOneLine(label)
            )
                yield return new(view, CaptionWraps, Subject(label), seen.Visible);
        }
    }

    /// <summary>
    /// A page's link of a few words reads as one thing to tap, as a button's caption does: its words set over two lines,
    /// one piece ending a line and the next beginning the one below, read as two links.
    /// </summary>
    static IEnumerable<LintFinding> BrokenLinks(string view, List<Seen> drawn)
    {
        var texts = drawn.Where(seen => seen.Graphic is Label).ToList();
        foreach (var (first, next) in texts.Zip(texts.Skip(1)))
        {
            if (
                first.Graphic.Object.Get<PageLink>() is not { } link
                || next.Graphic.Object.Get<PageLink>() is not { } rest
                || link.Address != rest.Address
                || first.Graphic.Object.Parent != next.Graphic.Object.Parent
                // Two runs of one link on one line, as a bold word in it, are one piece to the eye.
                || MathF.Abs(first.Ink.Center.Y - next.Ink.Center.Y) < first.Ink.Height / 2
            )
                continue;
            var words = $"{((Label)first.Graphic).Text} {((Label)next.Graphic).Text}";
            if (words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length <= ShortCaption)
                yield return new(view, LinkBroken, words, first.Visible.Union(next.Visible));
        }
    }

    /// <summary>
    /// Whether a text is a button's caption or lies on a pill: a name written in a tile that takes a tap, as a costume's
    /// under its picture, is no caption.
    /// </summary>
    static bool IsCaption(Label label) =>
        label.Object.GetInParent<CommonButtonUI>() is { Label: { } caption } && caption == label
        || label.Object.Parent?.Get<Image>() is { Sprite: { } sprite } && Array.IndexOf(Pills, sprite) >= 0;

    /// <summary>Whether the text, at the least size it may shrink to, fits one line of its box.</summary>
    static bool FitsOneLine(Label label)
    {
        var least = label.ShrinkToFit
            ? MathF.Min(MathF.Max(label.MinFontSize, label.LeastPixels / Display.PixelsPerUnit), label.SetSize)
            : label.SetSize;
        var line = new TextBlock();
        line.Set(label.Text, new TextFormat(least, label.Weight, label.Markup, label.LineSpacing));
        return line.Size.X <= label.Object.Rect.Size.X + 0.5f;
    }
}
