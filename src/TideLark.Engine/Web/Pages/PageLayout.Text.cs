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

    /// <summary>A word or a piece of one, in its run, and whether a blank stands before it; "\n" for a break.</summary>
    readonly record struct Piece(PageRun Run, string Text, float Width, float Blank, bool AfterBlank)
    {
        public bool IsBreak => Text == "\n";
    }

    /// <summary>The pieces from <see cref="Start"/> up to <see cref="End"/> make a line; a break may end it.</summary>
    record struct Line(int Start, int End, bool EndsOnBreak);

    /// <summary>Flows the words into lines, with one label for each stretch of a run within a line.</summary>
    float Place(PageText text, float left, float y, float width)
    {
        var size = style.SizeOf(text.HeadingLevel);
        var pieces = Pieces(text, size);
        var lines = Lines(pieces, 0, pieces.Count, width);
        KeepLastWordsCompany(pieces, lines, width);
        foreach (var line in lines)
        {
            Set(pieces, line, text, left, y, size);
            y += size * LineSpacing;
        }
        return y;
    }

    List<Piece> Pieces(PageText text, float size)
    {
        List<Piece> pieces = [];
        var blankDue = false;
        foreach (var run in text.Runs)
        {
            (m_ruler.FontSize, m_ruler.Weight) = (size, run.Bold ? FontWeight.Bold : FontWeight.Regular);
            var blank = WidthOf("i i") - WidthOf("ii");
            foreach (var token in Tokens.Matches(run.Text).Select(match => match.Value))
            {
                if (token == " ")
                    blankDue = true;
                else
                {
                    pieces.Add(new(run, token, token == "\n" ? 0 : WidthOf(token), blank, blankDue));
                    blankDue = false;
                }
            }
        }
        return pieces;
    }

    /// <summary>
    /// The lines that the pieces of a range fill, each as many words as fit the width before the next, and a blank
    /// at a line's start dropped; there is always one line, if empty. A link that fits a line is not broken: it goes
    /// down whole, for its words read as one thing to tap.
    /// </summary>
    static List<Line> Lines(List<Piece> pieces, int start, int end, float width)
    {
        List<Line> lines = [];
        var (x, from) = (0f, start);
        for (var i = start; i < end; i++)
        {
            var piece = pieces[i];
            var kept = piece.Width;
            if (
                piece.Run.Link is not null
                && LinkStart(pieces, i, start) == i
                && LinkWidth(pieces, i, end) is var link
                && link <= width
            )
                kept = link;
            if (piece.IsBreak || (x > 0 && x + (piece.AfterBlank ? piece.Blank : 0) + kept > width))
            {
                lines.Add(new(from, i, piece.IsBreak));
                (x, from) = (0, piece.IsBreak ? i + 1 : i);
                if (piece.IsBreak)
                    continue;
            }
            x += (piece.AfterBlank && x > 0 ? piece.Blank : 0) + piece.Width;
        }
        lines.Add(new(from, end, false));
        return lines;
    }

    /// <summary>
    /// A paragraph does not end on one word alone where the line above can spare its last word and the two fit the
    /// width together: that word goes down to keep it company, in as many lines and none wider.
    /// </summary>
    static void KeepLastWordsCompany(List<Piece> pieces, List<Line> lines, float width)
    {
        for (var i = 1; i < lines.Count; i++)
        {
            var (above, last) = (lines[i - 1], lines[i]);
            var endsParagraph = i == lines.Count - 1 || last.EndsOnBreak;
            if (!endsParagraph || above.EndsOnBreak || last.End <= last.Start || !pieces[last.Start].AfterBlank)
                continue;
            if (WordStarts(pieces, last.Start + 1, last.End).Any())
                continue;
            // A link goes down whole, and the line above keeps two words of its own.
            var starts = WordStarts(pieces, above.Start + 1, above.End).ToList();
            if (starts.Count == 0)
                continue;
            var pull = LinkStart(pieces, starts[^1], above.Start);
            if (starts.Count(start => start < pull) < 1 || Lines(pieces, pull, last.End, width).Count != 1)
                continue;
            (lines[i - 1], lines[i]) = (above with { End = pull }, last with { Start = pull });
        }
    }

    /// <summary>Where the link that a piece is part of starts, not before a given piece; the piece itself outside a link.</summary>
    static int LinkStart(List<Piece> pieces, int i, int from)
    {
        var link = pieces[i].Run.Link;
        if (link is null)
            return i;
        while (i > from && pieces[i - 1].Run.Link == link && !pieces[i - 1].IsBreak)
            i--;
        return i;
    }

    /// <summary>The width that a link takes on one line, from its first piece on.</summary>
    static float LinkWidth(List<Piece> pieces, int first, int end)
    {
        var width = pieces[first].Width;
        for (var i = first + 1; i < end && pieces[i].Run.Link == pieces[first].Run.Link && !pieces[i].IsBreak; i++)
            width += (pieces[i].AfterBlank ? pieces[i].Blank : 0) + pieces[i].Width;
        return width;
    }

    static IEnumerable<int> WordStarts(List<Piece> pieces, int start, int end) =>
        Enumerable.Range(start, Math.Max(end - start, 0)).Where(i => pieces[i].AfterBlank);

    /// <summary>Sets a line's words, one label for each stretch of a run.</summary>
    void Set(List<Piece> pieces, Line line, PageText text, float left, float y, float size)
    {
        var (x, start, stretch) = (0f, 0f, "");
        PageRun? run = null;
        for (var i = line.Start; i < line.End; i++)
        {
            var piece = pieces[i];
            if (piece.Run != run && run is not null)
            {
                Set(stretch, run, text, new(left + start, y, x - start, size * LineSpacing), size);
                stretch = "";
            }
            run = piece.Run;
            var spaced = piece.AfterBlank && x > 0;
            x += spaced ? piece.Blank : 0;
            (stretch, start) = stretch == "" ? (piece.Text, x) : ($"{stretch}{(spaced ? " " : "")}{piece.Text}", start);
            x += piece.Width;
        }
        if (run is not null)
            Set(stretch, run, text, new(left + start, y, x - start, size * LineSpacing), size);
    }

    void Set(string stretch, PageRun run, PageText text, Rect area, float size)
    {
        if (stretch == "")
            return;
        var label = Child(run.Link is null ? "Text" : "Link", area).Add<Label>();
        (label.Text, label.FontSize) = (stretch, size);
        label.Weight = run.Bold ? FontWeight.Bold : FontWeight.Regular;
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
