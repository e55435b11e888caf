namespace TideLark.Testing;

partial class ScreenLint
{
    public const string LoneLastWord = "wrapped text ending on one word alone";

    /// <summary>
    /// A paragraph that wraps and leaves its last word alone on the last line, where that word and the one before it
    /// would have fitted the line together and the line above kept most of the width of the widest line above it
    /// (<see cref="TextBlock.LeastShareGivingWord"/>), or two words as the paragraph's first line, reads as a line that
    /// ran out of room.
    /// </summary>
    static IEnumerable<LintFinding> LoneLastWords(string view, List<Seen> drawn)
    {
        foreach (var seen in drawn)
        {
            if (seen.Graphic is not Label { Wrap: true } label || label.Block is not { LineCount: > 1 } block)
                continue;
            var lines = LinesOf(label.Text, block);
            for (var i = 1; i < lines.Count; i++)
            {
                var (before, last) = (lines[i - 1], lines[i]);
                var endsParagraph = i == lines.Count - 1 || lines[i].EndsWith('\n');
                if (!endsParagraph || before.EndsWith('\n'))
                    continue;
                var (lone, company) = (last.Trim(), before.Trim());
                var gap = company.LastIndexOf(' ');
                // The line above gives up its last word only if it keeps one of its own.
                if (lone.Length == 0 || lone.Contains(' ') || gap <= 0)
                    continue;
                // A word joined by a dash may break at it, and text in ideographs breaks between any two.
                if (lone.Any(letter => letter is '-' or '—' || IsIdeograph(letter)))
                    continue;
                var format = new TextFormat(label.ShownSize, label.Weight, LineSpacing: label.LineSpacing);
                var widest = 0f;
                for (var above = i - 2; above >= 0 && !lines[above].EndsWith('\n'); above--)
                    widest = Math.Max(widest, Width(lines[above].Trim(), format));
                var keepsTooLittle =
                    widest > 0
                        ? Width(company[..gap], format) < widest * TextBlock.LeastShareGivingWord
                        : !company[..gap].Contains(' ');
                if (keepsTooLittle)
                    continue;
                if (Width($"{company[(gap + 1)..]} {lone}", format) <= label.Object.Rect.Size.X + 0.5f)
                    yield return new(view, LoneLastWord, Subject(label), seen.Visible);
            }
        }
    }

    static float Width(string words, in TextFormat format)
    {
        var ruler = new TextBlock();
        ruler.Set(words, format);
        return ruler.Size.X;
    }

    /// <summary>The text of each line as it is set, line breaks kept and tags left out.</summary>
    static List<string> LinesOf(string text, TextBlock block)
    {
        var characters = block.Characters;
        List<string> lines = [];
        for (var i = 0; i < characters.Length; i++)
        {
            if (i == 0 || characters[i].Origin.Y != characters[i - 1].Origin.Y)
                lines.Add("");
            if (characters[i].Glyph is not null || text[i] == '\n')
                lines[^1] += text[i];
        }
        return lines;
    }

    static bool IsIdeograph(char letter) => letter >= '\u2E80';
}
