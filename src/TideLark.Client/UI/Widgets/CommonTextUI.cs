namespace TideLark.UI;

/// <summary>The game's text: it shows a master text by its key, in one of the game's fonts and sizes.</summary>
public class CommonTextUI : Label
{
    static readonly int[] s_fontSizes = [18, 22, 26, 30, 36, 50];

    /// <summary>
    /// The least size of a text, in pixels, at any window shape: the game's texts are set no smaller, and a text
    /// squeezed by its box shrinks no further (a 4:3 window draws the canvas at three quarters, so there it is larger in
    /// canvas units; at 1280 x 720 a unit is a pixel). A text that does not fit at it wants more room, not smaller
    /// letters.
    /// </summary>
    public const float LeastSize = 14;

    /// <summary>
    /// <see cref="LeastSize"/> in canvas units at the window's shape, for a piece that is scaled and so sets its own
    /// least: larger than the least size in a 4:3 window, and never smaller.
    /// </summary>
    public static float LeastUnits => Units(LeastSize);

    /// <summary>
    /// A size in pixels as canvas units at the window's shape, never fewer than the pixels: the height that a text kept
    /// to that size takes, for a box that must hold it.
    /// </summary>
    public static float Units(float pixels) => pixels / Math.Min(1, Display.PixelsPerUnit);

    /// <summary>
    /// <see cref="LeastUnits"/> for this text, for a piece that scales it itself: running words keep to
    /// <see cref="ReadingSize"/>.
    /// </summary>
    public float OwnLeastUnits => Units(IsReading ? ReadingSize : LeastSize);

    /// <summary>The smallest of the game's sizes, for small print that stands on its own and must read at any shape.</summary>
    public const float SmallestSize = 18;

    /// <summary>
    /// The least size, in pixels, of running words that a player reads rather than glances at (a guest's line, a
    /// popup's message, a skill's description) at any window shape: the kit's body text as a 4:3 window draws it, 22
    /// units at three quarters. Labels, tags and figures may go down to <see cref="LeastSize"/>; sentences at that size
    /// read as small print.
    /// </summary>
    public const float ReadingSize = 16;

    readonly FontWeight m_fontAlphanumeric = FontWeight.Heavy;
    readonly FontWeight m_fontStory = FontWeight.Medium;
    readonly FontWeight m_fontOther = FontWeight.Bold;

    string m_strLabelId = "";
    Font_Type m_fontType = Font_Type.Story;
    Size_Type m_sizeType = Size_Type.M;

    /// <summary>Whether the key's text has yet to be shown: a layout may be drafted before the texts are loaded.</summary>
    bool m_isLabelDue;

    /// <summary>The game's fonts.</summary>
    public enum Font_Type
    {
        Alphanumeric,
        Story,
        Other,
    }

    /// <summary>The game's font sizes.</summary>
    public enum Size_Type
    {
        XS,
        S,
        M,
        L,
        XL,
        XXL,
    }

    public RectLayout RectTransform => Object.Rect;

    /// <summary>Whether the text is running words, set and shrunk no smaller than <see cref="ReadingSize"/>.</summary>
    public bool IsReading
    {
        get;
        set
        {
            field = value;
            var least = value ? ReadingSize : LeastSize;
            (MinFontSize, LeastPixels) = (Math.Max(MinFontSize, least), Math.Max(LeastPixels, least));
        }
    }

    public override string Text
    {
        get => base.Text;
        set => (base.Text, m_isLabelDue) = (value, false);
    }

    /// <summary>The key of the master text to show; an empty one leaves the text as it is.</summary>
    public string LabelId
    {
        get => m_strLabelId;
        set
        {
            m_strLabelId = value ?? "";
            m_isLabelDue = m_strLabelId.Length > 0;
            ShowLabel();
        }
    }

    public Font_Type FontType
    {
        get => m_fontType;
        set
        {
            m_fontType = value;
            Weight = value switch
            {
                Font_Type.Alphanumeric => m_fontAlphanumeric,
                Font_Type.Story => m_fontStory,
                Font_Type.Other => m_fontOther,
                _ => Weight,
            };
        }
    }

    public Size_Type SizeType
    {
        get => m_sizeType;
        set => (m_sizeType, FontSize) = (value, s_fontSizes[(int)value]);
    }

    public CommonTextUI() => (MinFontSize, LeastPixels) = (LeastSize, LeastSize);

    protected override void Created() => ShowLabel();

    protected override void Activated() => ShowLabel();

    protected override void Started() => ShowLabel();

    void ShowLabel()
    {
        if (!m_isLabelDue || !World.IsRunning || MasterTextDataService.Instance.OrNull() is not { } texts)
            return;
        Text = texts.GetText(m_strLabelId);
        m_isLabelDue = Text.Length == 0;
    }
}
