/*
 * Turns markup tags into the style in force at each point of a text. TextBlock calls Reset before
 * each text, then Read at each position: a result above 0 is the number of tag characters to leave
 * without glyphs, while 0 means that the next character is set with the current Bold, Italic, Size
 * and Tint. Bold and italic are counters, size and colour are stacks, so closing an inner tag
 * brings back the outer value.
 */
namespace TideLark.Engine;

/// <summary>Follows the b, i, size and color tags of a text; anything else in angle brackets is plain text.</summary>
sealed class MarkupReader
{
    const string SizeTag = "size=";
    const string ColorTag = "color=";
    /// <summary>
    /// Counts both brackets: a '&gt;' beyond the first 24 characters is not found, and the '&lt;'
    /// stays plain text.
    /// </summary>
    const int LongestTag = 24;

    static readonly Dictionary<string, Color> s_colorNames = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.Hex(0xFFFFFF),
        ["black"] = Color.Hex(0x000000),
        ["grey"] = Color.Hex(0x808080),
        ["gray"] = Color.Hex(0x808080),
        ["red"] = Color.Hex(0xFF6F61),
        ["orange"] = Color.Hex(0xFFB347),
        ["yellow"] = Color.Hex(0xFFE066),
        ["green"] = Color.Hex(0x5FD68B),
        ["cyan"] = Color.Hex(0x3FD0C9),
        ["blue"] = Color.Hex(0x7C8CFF),
        ["magenta"] = Color.Hex(0xF07CE0),
    };

    readonly Stack<float> m_sizes = new();
    readonly Stack<Color> m_colors = new();
    int m_bold;
    int m_italic;

    public bool Bold => m_bold > 0;
    public bool Italic => m_italic > 0;
    public float? Size => m_sizes.Count > 0 ? m_sizes.Peek() : null;
    public Color? Tint => m_colors.Count > 0 ? m_colors.Peek() : null;

    public void Reset()
    {
        m_sizes.Clear();
        m_colors.Clear();
        m_bold = m_italic = 0;
    }

    /// <summary>Applies the tag with which the text begins and returns its length, or 0 when there is none.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        if (text[0] != '<')
            return 0;
        // The text must not be empty. For "<b>" the end is 2 and the result 3; "<>" gives an empty
        // tag, which Apply refuses.
        var end = text[..Math.Min(text.Length, LongestTag)].IndexOf('>');
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    bool Apply(ReadOnlySpan<char> tag)
    {
        switch (tag)
        {
            case "b":
                m_bold++;
                return true;
            case "/b":
                // A closing tag with nothing open is still consumed; stopping at 0 keeps it from
                // cancelling a later opening tag.
                m_bold = Math.Max(0, m_bold - 1);
                return true;
            case "i":
                m_italic++;
                return true;
            case "/i":
                m_italic = Math.Max(0, m_italic - 1);
                return true;
            case "/size":
                m_sizes.TryPop(out _);
                return true;
            case "/color":
                m_colors.TryPop(out _);
                return true;
        }
        // Takes whole numbers up to 65535, so "size=1.5" is refused and shows as text.
        if (tag.StartsWith(SizeTag) && ushort.TryParse(tag[SizeTag.Length..], out var size))
            m_sizes.Push(size);
        else if (tag.StartsWith(ColorTag) && TryParseColor(tag[ColorTag.Length..].Trim('"'), out var color))
            m_colors.Push(color);
        else
            return false;
        return true;
    }

    /// <summary>
    /// Names win over Color.TryParse and ignore case; looking them up by span avoids allocating a
    /// string.
    /// </summary>
    static bool TryParseColor(ReadOnlySpan<char> text, out Color color) =>
        s_colorNames.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(text, out color)
        || Color.TryParse(text, out color);
}
