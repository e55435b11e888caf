using System.Text.RegularExpressions;

namespace TideLark.Engine;

partial class PageLayout
{
    const float LineSpacing = 1.5f;
    const float UnderlineDrop = 1.3f;

    readonly Label m_ruler = SceneObject.Draft().Add<Label>(ruler => ruler.Markup = false);

    // Words, and the blanks and breaks between them; a very long word comes in pieces so that it too can wrap.
    [GeneratedRegex(@"[ \n]|(?:[^ \n][\uDC00-\uDFFF]?){1,24}")]
    private static partial Regex Tokens { get; }

    /// <summary>Flows the words into lines, with one label for each stretch of a run within a line.</summary>
    float Place(PageText text, float left, float y, float width)
    {
        var size = style.SizeOf(text.HeadingLevel);
        var (x, blankDue) = (0f, false);
        foreach (var run in text.Runs)
        {
            (m_ruler.FontSize, m_ruler.Weight) = (size, run.Bold ? FontWeight.Bold : FontWeight.Regular);
            var blank = WidthOf("i i") - WidthOf("ii");
            var (stretch, start) = ("", x);
            foreach (var token in Tokens.Matches(run.Text).Select(match => match.Value))
            {
                if (token == " ")
                {
                    blankDue = x > 0;
                    continue;
                }
                var wordWidth = token == "\n" ? 0 : WidthOf(token);
                if (token == "\n" || (x > 0 && x + blank + wordWidth > width))
                {
                    Set(stretch, run, text, new(left + start, y, x - start, size * LineSpacing));
                    (stretch, x, y, blankDue) = ("", 0, y + size * LineSpacing, false);
                }
                if (token == "\n")
                    continue;
                x += blankDue ? blank : 0;
                (stretch, start) = stretch == "" ? (token, x) : ($"{stretch}{(blankDue ? " " : "")}{token}", start);
                (x, blankDue) = (x + wordWidth, false);
            }
            Set(stretch, run, text, new(left + start, y, x - start, size * LineSpacing));
        }
        return y + size * LineSpacing;
    }

    void Set(string stretch, PageRun run, PageText text, Rect area)
    {
        if (stretch == "")
            return;
        var label = Child(run.Link is null ? "Text" : "Link", area).Add<Label>();
        (label.Text, label.FontSize, label.Weight) = (stretch, m_ruler.FontSize, m_ruler.Weight);
        (label.Align, label.Wrap, label.Markup) = (Anchor.Left, false, false);
        label.Color =
            run.Link is not null ? style.Link
            : text.HeadingLevel > 0 ? style.Heading
            : style.Text;
        Link(label, run.Link);
        if (run.Link is not null)
            Box(area with { Y = area.Y + label.FontSize * UnderlineDrop, Height = 1 }, style.Link);
    }

    float WidthOf(string text)
    {
        m_ruler.Text = text;
        return m_ruler.PreferredWidth;
    }
}
