namespace TideLark.Story;

// The ready-made elements, one for each character, and their places on the grid.
partial class StoryTextManager
{
    public const int DEFAULT_TEXT_SIZE = 32;
    public const int DEFAULT_TEXT_RECT_W = 32;
    public const int DEFAULT_TEXT_RECT_H = 64;
    public const int TEXT_MARGIN_WIDTH = 32;
    public const int TEXT_MARGIN_HEIGHT = 46;
    public const int TEXT_LINE_LENGTH = 26;
    public const int TEXT_LINE_NUM = 15;

    /// <summary>Each line has a spare cell for its break.</summary>
    const int ElementCount = (TEXT_LINE_LENGTH + 1) * TEXT_LINE_NUM;
    const int NameTextSize = 26;
    const float NameOutlineWidth = 3;

    /// <summary>The air between two letters, as a share of their size.</summary>
    const float LetterSpacing = 0.04f;

    static readonly Vector2 s_nameSize = new(200, 64);
    static readonly Vector2 s_namePosition = new(-415, -48);

    SceneObject[] m_uiTextObjects = [];
    Label[] m_uiTexts = [];
    SceneObject m_nameTextObject = null!;
    Label m_nameText = null!;
    float m_uiTextBaseX;
    float m_uiTextBaseY;

    /// <summary>The elements of the text laid out.</summary>
    public ReadOnlySpan<Label> Elements => m_uiTexts.AsSpan(0, WordCount);

    void CreateElements()
    {
        PinOrigin();
        m_uiTextObjects = Kit.Repeat(ElementCount, _ => m_TextTemplate.Copy(Object));
        m_uiTexts = Array.ConvertAll(m_uiTextObjects, element => element.Require<Label>());
        (m_uiTextBaseX, m_uiTextBaseY) = (m_uiTextObjects[0].LocalPosition.X, m_uiTextObjects[0].LocalPosition.Y);

        m_nameTextObject = m_TextTemplate.Copy(Object).Named("NameText").Pivot(Anchor.Center).Size(s_nameSize);
        m_nameTextObject.FontSize(NameTextSize).Bold().Outline(NameOutlineWidth).As(out m_nameText);
        (m_nameText.Align, m_nameText.ShrinkToFit) = (Anchor.Center, true);
        m_nameTextObject.LocalPosition = new(s_namePosition, 0);
    }

    void HideElements()
    {
        for (var i = 0; i < m_uiTextPutLength; i++)
            m_uiTextObjects[i].SetActive(false);
    }

    void SetNameVisible(bool visible)
    {
        m_nameTextObject.SetActive(visible);
        m_namePlate.SetActive(visible);
    }

    /// <summary>
    /// The share of a cell that a character of the window's lettering fills: a whole one for a full-width character,
    /// about half for a Latin letter. A line is <see cref="TEXT_LINE_LENGTH"/> cells wide, however many letters that is.
    /// </summary>
    public static float CellsOf(char letter) =>
        letter == NEW_LINE_CHAR ? 0 : 1 - UnusedWidth(letter, FontWeight.Medium) / TEXT_MARGIN_WIDTH;

    void LayOutElements()
    {
        var pitch = new Vector2(TEXT_MARGIN_WIDTH, -TEXT_MARGIN_HEIGHT) * m_textScale;
        var cell = new Vector2(DEFAULT_TEXT_RECT_W, DEFAULT_TEXT_RECT_H) * m_textScale;
        var origin = new Vector2(m_uiTextBaseX + m_reserveTextOffsetX, m_uiTextBaseY + m_reserveTextOffsetY);
        var size = (int)(DEFAULT_TEXT_SIZE * m_textScale);
        var (column, line, slack) = (0, 0, 0f);
        for (var i = 0; i < WordCount; i++)
        {
            var (letter, element) = (m_currentDisplayText[i], m_uiTexts[i]);
            var isBreak = letter == NEW_LINE_CHAR;
            var unused = isBreak ? 0 : UnusedWidth(letter, element.Weight);
            // A letter that would reach past the last cell of the line starts the next one.
            if (!isBreak && column > 0 && (column + 1) * TEXT_MARGIN_WIDTH - slack - unused > LineWidth + Tolerance)
                (column, line, slack) = (0, line + 1, 0);

            (element.Text, element.Color, element.FontSize) = (
                isBreak ? "" : letter.ToString(),
                m_reserveNameColor,
                size
            );
            // Latin letters fill half a cell, so each is drawn back by the room that those before it left unused.
            element.Object.Rect.Pivot = new(slack / TEXT_MARGIN_WIDTH, 0.5f);
            element.Object.Rect.Size = cell;
            element.Object.LocalPosition = new(origin + pitch * new Vector2(column, line), 0);

            (column, line, slack) = isBreak ? (0, line + 1, 0) : (column + 1, line, slack + unused);
        }
    }

    const float LineWidth = TEXT_LINE_LENGTH * TEXT_MARGIN_WIDTH;

    /// <summary>Half a pixel, for the rounding of a line that the story's pages measured as just fitting.</summary>
    const float Tolerance = 0.5f;

    static float UnusedWidth(char letter, FontWeight weight) =>
        Math.Max(
            0,
            TEXT_MARGIN_WIDTH - (FontFace.Of(weight).GlyphOf(letter).Advance + LetterSpacing) * DEFAULT_TEXT_SIZE
        );
}
