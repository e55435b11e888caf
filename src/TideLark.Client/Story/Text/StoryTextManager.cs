namespace TideLark.Story;

/// <summary>The window that types out one speech at a time, in stories and in battles.</summary>
public sealed partial class StoryTextManager : Component
{
    public const float BLANK_WIN_OFF_TIMER = 0.1f;
    public const char NEW_LINE_CHAR = '|';

    static readonly Color m_defaultBaseColor = Color.White;
    static readonly Color m_defaultOutlineColor = Color.Black;

    int m_uiTextPutCount;
    int m_uiTextPutLength;
    float m_uiTextPutTimer;
    float m_uiTextPutIntervalSec;
    float m_uiBlankWindowPutTimer;
    string m_currentDisplayText = "";
    string m_reserveText = "";
    string m_reservemNameText = "";
    Color m_reserveNameColor;
    Color m_reserveNameOutlineColor;
    int m_reserveTextOffsetX;
    int m_reserveTextOffsetY;
    float m_reserveTextIntervalSec;
    bool m_reserveIsDispWindow;
    string m_reserveVoice = "";
    bool m_reserveIsSkippable;
    bool m_textUpdateRequest;
    float m_textScale = 1;
    bool m_isBattle;
    bool m_anotherIconVisible;

    public bool IsStable => true;
    public string ReservedVoice => m_reserveVoice;
    public StoryAutoButton AutoButton => m_btnAuto;

    public float TextScale
    {
        get => m_textScale;
        set => m_textScale = value;
    }

    /// <summary>The characters of the text laid out, line breaks included.</summary>
    public int WordCount { get; private set; }

    /// <summary>Whether the mark that asks for a tap may show.</summary>
    public bool IsTapEffect { get; set; } = true;

    /// <summary>The text that is on screen or being typed; empty once it has been cleared.</summary>
    public string DisplayText => IsTextBusy() || IsTextEnd() ? m_currentDisplayText : "";

    /// <summary>Makes a window that fills its parent, which is best given <see cref="WindowSize"/>.</summary>
    public static StoryTextManager Create(SceneObject parent, bool isBattle)
    {
        var window = Templates.Instantiate<StoryTextManager>(parent);
        window.m_isBattle = isBattle;
        window.CreateElements();
        return window;
    }

    public void SetNextText(
        string charaDispName,
        Color nameColor,
        Color nameOutlineColor,
        string text,
        string? voice,
        int textIntervalMSec,
        bool isSkippable,
        bool isImmidiate
    )
    {
        (m_reserveText, m_reservemNameText, m_reserveVoice) = (text, charaDispName, voice ?? "");
        (m_reserveNameColor, m_reserveNameOutlineColor) = (nameColor, nameOutlineColor);
        (m_reserveTextOffsetX, m_reserveTextOffsetY, m_reserveIsDispWindow) = (0, 0, true);
        (m_reserveTextIntervalSec, m_reserveIsSkippable) = (StoryDefine.ToSeconds(textIntervalMSec), isSkippable);
        m_textUpdateRequest |= isImmidiate;
    }

    /// <summary>Reserves a text that stands by itself, away from the usual place, and does not open the window.</summary>
    public void SetNextTextEx(
        string text,
        string? voice,
        int textIntervalMSec,
        bool isSkippable,
        int x,
        int y,
        bool isImmidiate
    )
    {
        SetNextText(
            "",
            m_defaultBaseColor,
            m_defaultOutlineColor,
            text,
            voice,
            textIntervalMSec,
            isSkippable,
            isImmidiate
        );
        (m_reserveTextOffsetX, m_reserveTextOffsetY, m_reserveIsDispWindow) = (x, y, false);
    }

    /// <summary>Has the reserved text laid out as soon as nothing is being typed: at once, when nothing is.</summary>
    /// <remarks>The next line thus comes in the frame that took the last one down, and no frame shows the window empty.</remarks>
    public void ChangeTextRequest()
    {
        m_textUpdateRequest = true;
        if (!IsTextBusy())
            StartReservedText();
    }

    public void QuickDisplayText()
    {
        if (!m_reserveIsSkippable)
            return;
        while (IsTextBusy())
            RevealNext();
        m_uiTextPutTimer = 0;
    }

    /// <summary>
    /// Takes the words down. Their speaker's name goes with them, and the tap mark too, at once. Left empty, the window
    /// closes a moment later; a story's window gives way to the next line, or closes, within the frame.
    /// </summary>
    public void ClearDisplayText()
    {
        HideElements();
        SetNameVisible(false);
        m_uiTextPutCount = m_uiTextPutLength;
    }

    public bool IsTextBusy() => m_uiTextPutCount < m_uiTextPutLength;

    public bool IsTextEnd() => !IsTextBusy() && m_uiTextObjects[0].ActiveSelf;

    public bool IsReserveText() => m_reserveText != "";

    /// <summary>Whether any letter of the words is on screen.</summary>
    public bool ShowsWords => m_uiTextObjects[0].ActiveSelf;

    /// <summary>The name on the name plate; empty while no plate shows.</summary>
    public string ShownName => m_namePlate.ActiveSelf ? m_nameText.Text : "";

    /// <summary>Whether the window's plate is drawn.</summary>
    public bool IsWindowVisible => m_uiImageWindow.Enabled;

    public void SetVisibleTextWindow(bool visible)
    {
        m_uiImageWindow.Enabled = visible;
        m_anotherIcon.SetActive(visible && m_anotherIconVisible);
        if (!visible)
            SetNameVisible(false);
    }

    /// <summary>Takes effect when the window is next shown.</summary>
    public void SetAnotherIcon(bool visible) => m_anotherIconVisible = visible;

    protected override void Tick()
    {
        if (IsTextBusy())
            Type();
        else if (m_textUpdateRequest)
            StartReservedText();
        else if (m_uiImageWindow.Enabled && !IsTextEnd())
            CloseWhenBlank();

        var asksForTap = IsTextEnd() && m_uiImageWindow.Enabled && !m_isBattle && IsTapEffect;
        if (m_TapEffect.ActiveSelf != asksForTap)
            m_TapEffect.SetActive(asksForTap);
    }

    void Type()
    {
        for (; IsTextBusy() && m_uiTextPutTimer > m_uiTextPutIntervalSec; m_uiTextPutTimer -= m_uiTextPutIntervalSec)
            RevealNext();
        m_uiTextPutTimer += StoryManager.Dt();
    }

    void RevealNext()
    {
        // The speaker's name comes with the first letter: laid out before it, a slow frame shows a name over an empty
        // window, as a line begins as much as between two lines.
        if (m_uiTextPutCount == 0)
            SetNameVisible(m_nameText.Text != "");
        m_uiTextObjects[m_uiTextPutCount++].SetActive(true);
    }

    void StartReservedText()
    {
        HideElements();
        m_currentDisplayText = m_reserveText;
        WordCount = Math.Min(m_currentDisplayText.Length, ElementCount);
        LayOutElements();
        (m_nameText.Text, m_nameText.Color) = (m_reservemNameText, m_reserveNameColor);
        m_nameText.OutlineColor = m_reserveNameOutlineColor;
        SetNameVisible(false);
        if (m_reserveIsDispWindow)
            RequestVisible(true);

        (m_uiTextPutCount, m_uiTextPutLength) = (0, WordCount);
        (m_uiBlankWindowPutTimer, m_uiTextPutTimer, m_uiTextPutIntervalSec) = (0, 0, m_reserveTextIntervalSec);
        (m_reserveText, m_textUpdateRequest) = ("", false);
        // The window opens with the first letter in it, not a frame or two before it.
        if (IsTextBusy())
            RevealNext();
    }

    void CloseWhenBlank()
    {
        if (m_uiBlankWindowPutTimer >= BLANK_WIN_OFF_TIMER)
            RequestVisible(false);
        m_uiBlankWindowPutTimer += StoryManager.Dt();
    }

    /// <summary>A story's manager has the auto button come and go with the window.</summary>
    void RequestVisible(bool visible)
    {
        if (StoryManager.IsInstance)
            StoryManager.Instance.SetVisibleTextWindow(visible);
        else
            SetVisibleTextWindow(visible);
    }
}
