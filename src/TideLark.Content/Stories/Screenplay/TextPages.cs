using System.Text.RegularExpressions;

namespace TideLark.Content;

/// <summary>Fits prose to the text window, which does not wrap words itself, and types each page out as broken here.</summary>
public static partial class TextPages
{
    public const int LinesPerPage = 3;

    [GeneratedRegex(@"(?<=[.!?]) ")]
    private static partial Regex SentenceGap { get; }

    /// <summary>Pages with their lines broken. A page ends with a sentence wherever one fits.</summary>
    public static List<string> Of(string prose)
    {
        List<string> pages = [];
        foreach (var sentence in SentenceGap.Split(prose))
        {
            if (pages.Count > 0 && Lines($"{pages[^1]} {sentence}").Count <= LinesPerPage)
                pages[^1] += $" {sentence}";
            else
                pages.AddRange(Lines(sentence).Chunk(LinesPerPage).Select(lines => string.Join(' ', lines)));
        }
        return pages.ConvertAll(page => string.Join(StoryTextManager.NEW_LINE_CHAR, Lines(page)));
    }

    static List<string> Lines(string text)
    {
        List<string> lines = [];
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (lines.Count > 0 && Cells($"{lines[^1]} {word}") <= StoryTextManager.TEXT_LINE_LENGTH)
                lines[^1] += $" {word}";
            else
                lines.Add(word);
        }
        // The last line takes the word before it rather than stand alone, where the two fit, in as many lines, and the
        // line that gives it keeps most of the width of the widest above it, as the engine sets a paragraph.
        if (
            lines.Count > 1
            && !lines[^1].Contains(' ')
            && lines[^2].LastIndexOf(' ') is > 0 and var gap
            && Cells($"{lines[^2][(gap + 1)..]} {lines[^1]}") <= StoryTextManager.TEXT_LINE_LENGTH
            && Cells(lines[^2][..gap])
                >= lines[..^2].Select(Cells).DefaultIfEmpty(0).Max() * TextBlock.LeastShareGivingWord
        )
            (lines[^2], lines[^1]) = (lines[^2][..gap], $"{lines[^2][(gap + 1)..]} {lines[^1]}");
        return lines;
    }

    /// <summary>The width of a line in the window's cells, which a Latin letter fills only in part.</summary>
    static float Cells(string line) => line.Sum(StoryTextManager.CellsOf);
}
