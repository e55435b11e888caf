/*
 * Edits a line of text while the field holds the UI system's single focus. A click starts editing
 * with the caret at the end, and each Tick then reads the keys. Typing, pasting, deleting and
 * setting Text all go through Replace, which filters, shortens, places the caret, redraws and
 * raises Changed. The caret is an index into m_text in UTF-16 units, from 0 to its length.
 */
using System.Globalization;

namespace TideLark.Engine;

/// <summary>A line of text that the player types or pastes after clicking it.</summary>
public class TextInput : Control, IClickHandler
{
    const float BlinkSeconds = 1;
    const char MaskCharacter = '•';

    string m_text = "";
    int m_caret;
    float m_blink;

    public event Action<string>? Changed;

    /// <summary>Raised when editing ends, by Enter or by a press elsewhere.</summary>
    public event Action<string>? Ended;

    /// <summary>Raised after <see cref="Ended"/> when it was Enter that ended it.</summary>
    public event Action<string>? Submitted;

    /// <summary>Shows the text. It fills a parent that clips it, and slides so that the caret stays in view.</summary>
    public Label? Label
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Shown while there is no text.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>A child of the label, shown at the place of typing.</summary>
    public SceneObject? Caret { get; set; }

    /// <summary>0 sets no limit.</summary>
    public int MaxLength { get; set; }
    public bool DigitsOnly { get; set; }
    public bool Masked { get; set; }
    public bool IsEditing => IsActiveAndEnabled && UISystem.Current.Focus == this;

    public string Text
    {
        get => m_text;
        set => Replace(0, m_text.Length, value ?? "");
    }

    public void OnClick(PointerEvent pointer) => BeginEdit();

    public void BeginEdit()
    {
        if (!IsOperable || IsEditing)
            return;
        // The field edited before must end first: its EndEdit does nothing once the focus has
        // passed on.
        UISystem.Current.Focus?.EndEdit();
        UISystem.Current.Focus = this;
        (m_caret, m_blink) = (m_text.Length, 0);
    }

    public void EndEdit()
    {
        if (!IsEditing)
            return;
        // Cleared before the event, so that a handler finds editing over and may begin it again.
        UISystem.Current.Focus = null;
        Ended?.Invoke(m_text);
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        // Gives up the focus without raising Ended.
        if (UISystem.Current.Focus == this)
            UISystem.Current.Focus = null;
    }

    protected override void Tick()
    {
        if (IsEditing && IsOperable)
            ReadKeys();
        m_blink = (m_blink + FrameClock.UnscaledDelta) % BlinkSeconds;
        Caret?.SetActive(IsEditing && m_blink < BlinkSeconds / 2);
        FollowCaret();
    }

    /// <summary>
    /// Steps over whole text elements: with the caret at 2 after an "e" and its combining accent,
    /// the stop is 0. At 0 there is no element to look up.
    /// </summary>
    int PreviousStop => m_caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(m_text[..m_caret])[^1];
    int NextStop => m_caret + StringInfo.GetNextTextElementLength(m_text, m_caret);

    void ReadKeys()
    {
        var typed = UserInput.TypedText + (UserInput.HasKey(InputKey.Paste) ? Clipboard.Text : "");
        if (typed.Length > 0)
            Replace(m_caret, m_caret, typed);
        if (UserInput.HasKey(InputKey.Backspace))
            Replace(PreviousStop, m_caret, "");
        if (UserInput.HasKey(InputKey.Delete))
            Replace(m_caret, NextStop, "");
        if (UserInput.HasKey(InputKey.Left))
            m_caret = PreviousStop;
        if (UserInput.HasKey(InputKey.Right))
            m_caret = NextStop;
        if (UserInput.HasKey(InputKey.Home))
            m_caret = 0;
        if (UserInput.HasKey(InputKey.End))
            m_caret = m_text.Length;
        if (!UserInput.HasKey(InputKey.Enter))
            return;
        EndEdit();
        Submitted?.Invoke(m_text);
    }

    void Replace(int start, int end, string insert)
    {
        insert = string.Concat(insert.Where(c => DigitsOnly ? char.IsAsciiDigit(c) : !char.IsControl(c)));
        // The replaced part counts as free: with a limit of 5, replacing 1 of 4 characters leaves
        // room for 2.
        var room = Math.Max(0, MaxLength - (m_text.Length - (end - start)));
        // Where the cut would split a surrogate pair, the whole pair is dropped.
        if (MaxLength > 0 && insert.Length > room)
            insert = insert[..(char.IsLowSurrogate(insert[room]) && room > 0 ? room - 1 : room)];
        var before = m_text;
        (m_text, m_caret, m_blink) = (m_text[..start] + insert + m_text[end..], start + insert.Length, 0);
        Show();
        if (m_text != before)
            Changed?.Invoke(m_text);
    }

    void Show()
    {
        Label?.Markup = false;
        Label?.Wrap = false;
        // One mask character for each UTF-16 unit keeps m_caret valid as an index into the label.
        Label?.Text = Masked ? new string(MaskCharacter, m_text.Length) : m_text;
        Placeholder?.Object.SetActive(m_text.Length == 0);
    }

    void FollowCaret()
    {
        if (Label is null)
            return;
        var rect = Label.Object.Rect;
        var x = Label.PositionOf(m_caret).X;
        Caret?.LocalPosition = Caret.LocalPosition with { X = x };
        // A caret at 130 with the right edge at 100 slides the label 30 to the left; when editing
        // ends, the label returns to 0.
        var overshoot = IsEditing ? Math.Max(0, x - rect.Bounds.XMax) : 0;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = -overshoot };
    }
}
