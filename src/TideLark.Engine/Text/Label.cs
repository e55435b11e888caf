namespace TideLark.Engine;

/// <summary>Text on a canvas. Its mesh has six vertices for each character, tags and line breaks included.</summary>
public partial class Label : Graphic, IMeasurable
{
    const float DefaultSize = 26;
    const float DefaultMinSize = 12;

    /// <summary>The most sizes that shrinking tries below the set one.</summary>
    const int MaxShrinkSteps = 200;
    const int BalanceSteps = 14;

    /// <summary>The air above and below the letters, in font sizes, which may stick out of the rectangle.</summary>
    const float Leading = TextBlock.LineHeight - 1;
    const float Slack = 0.5f;

    [ThreadStatic]
    static TextBlock? s_ruler;

    [NotCopied]
    TextBlock? m_block;

    [NotCopied]
    Request m_set;

    [NotCopied]
    (Request Request, Vector2 Size) m_unwrapped,
        m_wrapped;
    float m_shownSize;

    public virtual string Text
    {
        get;
        set
        {
            value ??= "";
            if (field != value)
                Object?.NoteLayoutChange();
            field = value;
        }
    } = "";
    public float FontSize
    {
        get;
        set => Measured(ref field, value);
    } = DefaultSize;
    public FontWeight Weight
    {
        get;
        set => Measured(ref field, value);
    } = FontWeight.Medium;
    public Anchor Align { get; set; } = Anchor.Center;
    public float LineSpacing
    {
        get;
        set => Measured(ref field, value);
    } = 1;

    /// <summary>Whether lines break at the rectangle's width.</summary>
    public bool Wrap
    {
        get;
        set => Measured(ref field, value);
    } = true;

    /// <summary>Whether b, i, size and color tags are obeyed. Switch it off for anything that a player wrote.</summary>
    public bool Markup
    {
        get;
        set => Measured(ref field, value);
    } = true;

    /// <summary>
    /// The least height, in pixels, that the letters are set at however small the window draws the canvas: in a squarer
    /// window the text is set larger in canvas units to make up, and shrinking to fit a box stops there too, so that a
    /// box too small for its words shows them cut rather than too small to read. None while 0.
    /// </summary>
    public float LeastPixels
    {
        get;
        set => Measured(ref field, value);
    }

    /// <summary>The size the text is set at before any shrinking: its font size, or more where that would not read.</summary>
    public float SetSize => Math.Max(FontSize, LeastSize);

    /// <summary><see cref="LeastPixels"/> in canvas units at the window's shape.</summary>
    float LeastSize => LeastPixels > 0 && World.IsRunning ? LeastPixels / Display.PixelsPerUnit : 0;

    /// <summary>Whether the text gets smaller, down to <see cref="MinFontSize"/>, until it fits its rectangle.</summary>
    public bool ShrinkToFit { get; set; }
    public float MinFontSize { get; set; } = DefaultMinSize;

    /// <summary>
    /// Whether a text that shrinks to fit, as a button's caption, tries every size down to its least on one line before
    /// it breaks a line, breaks only between words, and stays on one line, cut, rather than breaking inside a word.
    /// </summary>
    public bool KeepsOneLine
    {
        get;
        set => Measured(ref field, value);
    }

    /// <summary>
    /// Whether a text that breaks into lines sets them as even as it can in as many lines, as a message in a window
    /// reads, rather than filling each line and leaving a word or two alone on the last.
    /// </summary>
    public bool BalancesLines
    {
        get;
        set => Measured(ref field, value);
    }

    /// <summary>
    /// Whether a text that does not fit its rectangle even at its least size is cut short and ends in an ellipsis,
    /// for a name that may be longer than any box, rather than running out of it.
    /// </summary>
    public bool Ellipsis
    {
        get;
        set => Measured(ref field, value);
    }

    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>The width of the text without wrapping or shrinking.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>The height of the text at its full size in the rectangle's width.</summary>
    public float PreferredHeight => Measure(Object.Rect.Size.X).Y;

    /// <summary>The text as it is set in the rectangle now.</summary>
    public TextBlock Block
    {
        get
        {
            var format = Format;
            var least = MathF.Min(MathF.Max(MinFontSize, LeastSize), format.Size);
            var request = new Request(
                Text,
                format,
                Object.Rect.Size,
                Wrap,
                ShrinkToFit ? least : format.Size,
                Ellipsis,
                KeepsOneLine,
                BalancesLines
            );
            m_block ??= new TextBlock();
            if (request != m_set)
                Set(m_block, m_set = request);
            return m_block;
        }
    }

    /// <summary>The size the text is set at in its rectangle: below <see cref="FontSize"/> when it had to shrink.</summary>
    public float ShownSize
    {
        get
        {
            _ = Block;
            return m_shownSize;
        }
    }

    /// <summary>Whether the text, shrunk as far as it may be, still sticks out of its rectangle.</summary>
    public bool Overflows => !Fits(Block, m_set.Room, m_shownSize);

    TextFormat Format => new(SetSize, Weight, Markup, LineSpacing);

    public Vector2 Measure(float width)
    {
        var size = Measure(ref m_unwrapped, float.PositiveInfinity);
        return Wrap && width > 0 && size.X > width + Slack ? Measure(ref m_wrapped, width + Slack) : size;
    }

    Vector2 Measure(ref (Request Request, Vector2 Size) cache, float width)
    {
        var request = new Request(Text, Format, new(width, 0), Wrap, 0);
        if (request != cache.Request)
        {
            (s_ruler ??= new TextBlock()).Set(Text, request.Format, width);
            cache = (request, s_ruler.Size);
        }
        return cache.Size;
    }

    void Set(TextBlock block, in Request request)
    {
        var width = Wrap && request.Room.X > 0 ? request.Room.X + Slack : float.PositiveInfinity;
        if (request.KeepsOneLine && width < float.PositiveInfinity)
        {
            if (Shrink(block, request, float.PositiveInfinity) || Shrink(block, request, width))
                return;
            if (request.Ellipsis)
                CutShort(block, request, width);
            // Too long for its box even broken between words: one line, cut, reads better than a word in pieces.
            else if (block.SplitsWord)
                block.Set(Text, request.Format with { Scale = m_shownSize / request.Format.Size });
            return;
        }
        if (Shrink(block, request, width))
        {
            if (request.BalancesLines && block.LineCount > 1)
                Balance(block, request, width);
        }
        else if (request.Ellipsis)
            CutShort(block, request, width);
    }

    /// <summary>Sets the text, at the size it fitted at, in the narrowest width that keeps its count of lines.</summary>
    void Balance(TextBlock block, in Request request, float width)
    {
        var format = request.Format with { Scale = m_shownSize / request.Format.Size };
        var lines = block.LineCount;
        var (narrow, wide) = (0f, width);
        // Halved a fixed number of times: a tenth of a unit in the widest box, and an end whatever the text.
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            block.Set(Text, format, middle);
            if (block.LineCount == lines && !block.SplitsWord)
                wide = middle;
            else
                narrow = middle;
        }
        block.Set(Text, format, wide);
    }

    /// <summary>Sets the text at the largest size, down to the least, that fits the room at the given width.</summary>
    bool Shrink(TextBlock block, in Request request, float width)
    {
        // Sizes a point apart, from the set size down to the least: counted, so that no size, however large or
        // odd, keeps the search going.
        // The last size tried is the least itself, where a set size raised for the window's shape is no whole number
        // of points above it.
        var (size, least) = (request.Format.Size, request.MinSize >= 1 ? request.MinSize : 1);
        var smaller = size - least > 0 ? (int)MathF.Min(MathF.Ceiling(size - least), MaxShrinkSteps) : 0;
        for (var step = 0; ; step++)
        {
            m_shownSize = step == 0 ? size : MathF.Max(size - step, least);
            block.Set(Text, request.Format with { Scale = m_shownSize / size }, width);
            if (!block.SplitsWord && Fits(block, request.Room, m_shownSize))
                return true;
            if (step >= smaller)
                return false;
        }
    }

    /// <summary>Sets the longest beginning of the text that fits with an ellipsis after it; the ellipsis alone at least.</summary>
    void CutShort(TextBlock block, in Request request, float width)
    {
        if (Text.Length == 0)
            return;
        var format = request.Format with { Scale = m_shownSize / request.Format.Size };
        var (fits, cut) = (0, Text.Length - 1);
        while (fits < cut)
        {
            var middle = (fits + cut + 1) / 2;
            block.Set(Shortened(middle), format, width);
            if (!block.SplitsWord && Fits(block, request.Room, m_shownSize))
                fits = middle;
            else
                cut = middle - 1;
        }
        block.Set(Shortened(AtWordEnd(fits)), format, width);
    }

    /// <summary>
    /// Where, at or before <paramref name="fits"/>, the nearest word ends, so that the ellipsis follows a whole word; the
    /// letters that fit, where the words that fit would leave less than half of them, as a single long name does.
    /// </summary>
    int AtWordEnd(int fits)
    {
        if (fits >= Text.Length)
            return fits;
        for (var end = fits; end * 2 >= fits && end > 0; end--)
        {
            var next = end;
            while (Markup && next < Text.Length && Text[next] == '<' && Text.IndexOf('>', next) is > 0 and var close)
                next = close + 1;
            if (
                next == Text.Length
                || char.IsWhiteSpace(Text[next])
                || TextBlock.MayBreakBetween(Text[end - 1], Text[next])
            )
                return end;
        }
        return fits;
    }

    /// <summary>The first characters of the text, never half a pair or half a tag, and an ellipsis.</summary>
    string Shortened(int length)
    {
        if (length > 0 && char.IsLowSurrogate(Text[length]))
            length--;
        var tag = Markup ? Text.LastIndexOf('<', Math.Max(length - 1, 0)) : -1;
        if (tag >= 0 && Text.IndexOf('>', tag) is var close && (close < 0 || close >= length))
            length = tag;
        return string.Concat(Text.AsSpan(0, length).TrimEnd(), "\u2026");
    }

    /// <summary>Sets something that the text's measure depends on, telling the layout when it changes.</summary>
    void Measured<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            Object?.NoteLayoutChange();
        setting = value;
    }

    static bool Fits(TextBlock block, Vector2 room, float fontSize) =>
        block.Size.X <= room.X + Slack && block.Size.Y - fontSize * Leading <= room.Y + Slack;

    /// <summary>Everything that the setting of the text depends on.</summary>
    readonly record struct Request(
        string Text,
        TextFormat Format,
        Vector2 Room,
        bool Wrap,
        float MinSize,
        bool Ellipsis = false,
        bool KeepsOneLine = false,
        bool BalancesLines = false
    );
}
