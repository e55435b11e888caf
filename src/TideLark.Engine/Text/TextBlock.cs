using System.Runtime.InteropServices;
using System.Text;

namespace TideLark.Engine;

/// <summary>How a text is set. <paramref name="Scale"/> shrinks it together with its size tags.</summary>
public readonly record struct TextFormat(
    float Size,
    FontWeight Weight = FontWeight.Medium,
    bool Markup = false,
    float LineSpacing = 1,
    float Scale = 1
);

/// <summary>One character of a set text. Tag characters and line breaks have no glyph.</summary>
public struct SetCharacter
{
    public FontGlyph? Glyph;
    public float Size;
    public bool Italic;
    public Color? Color;

    /// <summary>The start of its baseline: x from the start of its line, y downwards from the block's top.</summary>
    public Vector2 Origin;
    public float LineWidth;

    public readonly float Advance => Glyph is null ? 0 : Glyph.Advance * Size;
}

/// <summary>Breaks a text into lines and places each character. Reusable, so that setting allocates nothing.</summary>
public sealed class TextBlock
{
    /// <summary>The height of a line in font sizes. Fixed, so that layouts hold whichever font is installed.</summary>
    public const float LineHeight = 1.3f;

    /// <summary>Centres capital letters in the line.</summary>
    public const float Baseline = 1.015f;
    const float Tolerance = 0.01f;

    /// <summary>
    /// The least share of the widest line above it that a line keeps when it gives its last word to the paragraph's last
    /// line: shorter, it would stand out as a gap among full lines. Whether it keeps one word or several does not matter.
    /// </summary>
    public const float LeastShareGivingWord = 0.6f;
    const char FirstIdeograph = '\u2E80';
    const string NeverStartLine = "、。，．！？」』）ー～…";

    readonly List<SetCharacter> m_characters = [];
    readonly MarkupReader m_markup = new();

    /// <summary>One entry for each character of the text, in order.</summary>
    public ReadOnlySpan<SetCharacter> Characters => CollectionsMarshal.AsSpan(m_characters);
    public Vector2 Size { get; private set; }
    public int LineCount { get; private set; }

    /// <summary>Whether a word was wider than a whole line and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>A stretch of the text that makes one line.</summary>
    readonly record struct Line(int Start, int End, bool SplitsWord);

    static readonly Line NoLine = new(-1, -1, false);

    public void Set(string text, in TextFormat format, float maxWidth = float.PositiveInfinity)
    {
        Shape(text, format);
        (Size, LineCount, SplitsWord) = (Vector2.Zero, 0, false);
        if (text.Length == 0)
            return;
        var (top, widest) = (0f, 0f);
        // The line after one that wraps is found ahead of time, to see whether it ends the paragraph on a word alone.
        var ahead = NoLine;
        for (var start = 0; start < text.Length; )
        {
            if (start == 0 || text[start - 1] == '\n')
                widest = 0;
            var end = ahead.Start == start ? ahead.End : EndOfLine(text, start, maxWidth);
            SplitsWord |= ahead.Start == start && ahead.SplitsWord;
            (end, ahead) = KeepingLastWordCompany(text, start, end, maxWidth, widest);
            widest = Math.Max(widest, InkedWidth(text, start, end));
            top += PlaceLine(text, start, end, top, format) * format.LineSpacing;
            start = end;
        }
    }

    void Shape(string text, in TextFormat format)
    {
        m_characters.Clear();
        m_markup.Reset();
        var plain = FontFace.Of(format.Weight);
        var bold = FontFace.Of(format.Weight < FontWeight.Bold ? FontWeight.Bold : FontWeight.Heavy);
        while (m_characters.Count < text.Length)
        {
            var rest = text.AsSpan(m_characters.Count);
            var blanks = format.Markup ? m_markup.Read(rest) : 0;
            if (blanks == 0)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out var length);
                m_characters.Add(
                    new SetCharacter
                    {
                        Glyph = Rune.IsControl(rune) ? null : (m_markup.Bold ? bold : plain).GlyphOf(rune.Value),
                        Size = (m_markup.Size ?? format.Size) * format.Scale,
                        Italic = m_markup.Italic,
                        Color = m_markup.Tint,
                    }
                );
                blanks = length - 1;
            }
            for (; blanks > 0; blanks--)
                m_characters.Add(default);
        }
    }

    int EndOfLine(string text, int start, float maxWidth)
    {
        var characters = Characters;
        var (width, lastBreak, previous) = (0f, start, '\0');
        for (var i = start; i < text.Length; i++)
        {
            if (text[i] == '\n')
                return i + 1;
            if (characters[i].Glyph is null)
                continue;
            if (width > 0 && MayBreakBetween(previous, text[i]))
                lastBreak = i;
            var overflows = width > 0 && width + characters[i].Advance > maxWidth + Tolerance;
            if (overflows && text[i] != ' ')
            {
                SplitsWord |= lastBreak == start;
                return lastBreak > start ? lastBreak : i;
            }
            width += characters[i].Advance;
            previous = text[i];
        }
        return text.Length;
    }

    /// <summary>The width of a line up to its last inked character, as it is placed.</summary>
    float InkedWidth(string text, int start, int end)
    {
        var characters = Characters;
        var (x, width) = (0f, 0f);
        for (var i = start; i < end; i++)
        {
            x += characters[i].Advance;
            if (characters[i].Glyph is not null && text[i] != ' ')
                width = x;
        }
        return width;
    }

    /// <summary>
    /// Where a wrapped line ends so that the last line of its paragraph is not one word alone: when the next line would
    /// be that last line and hold a single word, this line's own last word goes down to it, if the two fit the width
    /// together and this line keeps <see cref="LeastShareGivingWord"/> of the paragraph's widest line above it,
    /// <paramref name="widest"/>, or, as the paragraph's first line, two words. The count of lines stays, no line grows
    /// wider than the width, and the lines above keep the whole width: one word moves, and no more.
    /// </summary>
    (int End, Line Next) KeepingLastWordCompany(string text, int start, int end, float maxWidth, float widest)
    {
        if (end >= text.Length || text[end - 1] == '\n')
            return (end, NoLine);
        var next = LineFrom(text, end, maxWidth);
        if ((next.End < text.Length && text[next.End - 1] != '\n') || LastBreak(text, end, next.End) > end)
            return (end, next);
        var pull = LastBreak(text, start, end);
        // The paragraph's first line has no line above to be measured against: it gives a word only if it keeps two.
        var keepsTooLittle =
            widest > 0
                ? InkedWidth(text, start, pull) < widest * LeastShareGivingWord
                : LastBreak(text, start, pull) == start;
        if (keepsTooLittle)
            return (end, next);
        var pulled = LineFrom(text, pull, maxWidth);
        return pulled.End == next.End ? (pull, pulled) : (end, next);
    }

    /// <summary>Where a line from the given start would end, without counting its split word, if any, as set.</summary>
    Line LineFrom(string text, int start, float maxWidth)
    {
        var splitsWord = SplitsWord;
        SplitsWord = false;
        var line = new Line(start, EndOfLine(text, start, maxWidth), SplitsWord);
        SplitsWord = splitsWord;
        return line;
    }

    /// <summary>The last place inside the range where a line may break, or the range's start when there is none.</summary>
    int LastBreak(string text, int start, int end)
    {
        var characters = Characters;
        var (found, previous) = (start, '\0');
        for (var i = start; i < end; i++)
        {
            if (characters[i].Glyph is null)
                continue;
            if (previous != '\0' && MayBreakBetween(previous, text[i]))
                found = i;
            previous = text[i];
        }
        return found;
    }

    /// <summary>Whether a line may end before <paramref name="after"/>: where a word ends, as a shortened text may.</summary>
    internal static bool MayBreakBetween(char before, char after) =>
        after != ' '
        && !NeverStartLine.Contains(after)
        && (
            before is ' ' or '—' || (before == '-' && char.IsLetter(after)) || Math.Max(before, after) >= FirstIdeograph
        );

    float PlaceLine(string text, int start, int end, float top, in TextFormat format)
    {
        var line = CollectionsMarshal.AsSpan(m_characters)[start..end];
        var wrapped = end < text.Length && text[end - 1] != '\n';
        var (x, width, size) = (0f, 0f, 0f);
        for (var i = 0; i < line.Length; i++)
        {
            line[i].Origin.X = x;
            x += line[i].Advance;
            if (line[i].Glyph is null)
                continue;
            size = Math.Max(size, line[i].Size);
            if (!wrapped || text[start + i] != ' ')
                width = x;
        }
        if (size == 0)
            size = format.Size * format.Scale;
        foreach (ref var character in line)
            (character.Origin.Y, character.LineWidth) = (top + size * Baseline, width);
        LineCount++;
        Size = new Vector2(Math.Max(Size.X, width), top + size * LineHeight);
        return size * LineHeight;
    }
}
