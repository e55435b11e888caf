namespace TideLark.Content;

/// <summary>Breaks the words of a painted text into lines.</summary>
public static class LineBreaks
{
    /// <summary>How much narrower each try at evening a text's lines is.</summary>
    const float EvenStep = 4;

    /// <summary>
    /// The text broken between words into as few lines as the width holds at the size, as even as they go, so that no
    /// word is left alone on a line.
    /// </summary>
    public static List<string> Even(string text, float width, float size, FontWeight weight)
    {
        var lines = Filled(text, width, size, weight);
        for (var narrower = width - EvenStep; narrower > 0; narrower -= EvenStep)
        {
            var tried = Filled(text, narrower, size, weight);
            if (tried.Count > lines.Count)
                break;
            lines = tried;
        }
        return lines;
    }

    /// <summary>
    /// The least share of the widest line above it that a line keeps when it gives its last word to the text's last line,
    /// as the game's own texts break.
    /// </summary>
    public const float LeastShareGivingWord = TextBlock.LeastShareGivingWord;

    /// <summary>
    /// The text broken as the game sets its own texts: each line as full as the width holds, except that a last line of
    /// one word alone takes the last word of the line above when the two fit and that line keeps
    /// <see cref="LeastShareGivingWord"/> of the widest line above it, or, as the first line, two words.
    /// </summary>
    public static List<string> Wrapped(string text, float width, float size, FontWeight weight)
    {
        var lines = Filled(text, width, size, weight);
        if (lines.Count < 2 || lines[^1].Contains(' '))
            return lines;
        var giver = lines[^2];
        var cut = giver.LastIndexOf(' ');
        if (cut < 0)
            return lines;
        var (kept, given) = (giver[..cut], giver[(cut + 1)..]);
        var keepsEnough =
            lines.Count > 2
                ? Measure(kept) >= lines.SkipLast(2).Max(Measure) * LeastShareGivingWord
                : kept.Contains(' ');
        if (keepsEnough && Measure($"{given} {lines[^1]}") <= width)
            (lines[^2], lines[^1]) = (kept, $"{given} {lines[^1]}");
        return lines;

        float Measure(string line) => LineOutline.Width(line, weight) * size;
    }

    /// <summary>The widest line's width at the size.</summary>
    public static float Widest(IEnumerable<string> lines, float size, FontWeight weight) =>
        lines.Max(line => LineOutline.Width(line, weight)) * size;

    /// <summary>Each line takes as many words as fit; a word wider than the width stands alone.</summary>
    static List<string> Filled(string text, float width, float size, FontWeight weight)
    {
        List<string> lines = [];
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && LineOutline.Width(longer, weight) * size > width)
            {
                lines.Add(line);
                longer = word;
            }
            line = longer;
        }
        lines.Add(line);
        return lines;
    }
}
