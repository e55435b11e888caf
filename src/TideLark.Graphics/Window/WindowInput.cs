using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Hands the window's mouse and keyboard to the engine.</summary>
sealed class WindowInput
{
    static readonly (KeyboardKey Key, InputKey Meaning)[] s_keys =
    [
        (KeyboardKey.Enter, InputKey.Enter),
        (KeyboardKey.KpEnter, InputKey.Enter),
        (KeyboardKey.Backspace, InputKey.Backspace),
        (KeyboardKey.Delete, InputKey.Delete),
        (KeyboardKey.Left, InputKey.Left),
        (KeyboardKey.Right, InputKey.Right),
        (KeyboardKey.Home, InputKey.Home),
        (KeyboardKey.End, InputKey.End),
    ];

    static readonly KeyboardKey[] s_commandKeys =
    [
        KeyboardKey.LeftControl,
        KeyboardKey.RightControl,
        KeyboardKey.LeftSuper,
        KeyboardKey.RightSuper,
    ];

    readonly QuickClicks m_quickClicks = new();
    readonly Action<Vector2, bool> m_sendPointer;

    /// <summary>Where the left button was held at the last poll, if it was.</summary>
    Vector2? m_held;

    /// <summary>The display's part of the window at the last poll, in fractions, and the window's size then.</summary>
    (Rect Shown, Vector2 Size) m_window = (Rect.Unit, Vector2.One);

    public WindowInput()
        : this(UserInput.SendPointer)
    {
        // The press log tells where a tap came down as the player and the tools that drive the pointer count it.
        if (PressLog.IsOn)
            PressLog.WindowPlace = point => ToWindow(point, m_window.Shown, Display.Size, m_window.Size);
    }

    /// <summary>Sends the pointer to <paramref name="sendPointer"/> in place of the engine.</summary>
    internal WindowInput(Action<Vector2, bool> sendPointer) => m_sendPointer = sendPointer;

    /// <summary>Sends what the last poll found; <paramref name="shown"/> is the display's part of the window, in fractions.</summary>
    public void Forward(Rect shown)
    {
        // A poll tells what was typed and what the button did since the last, not in what order. What was typed is
        // sent first: a player who types and taps within one long frame has typed into the field that the tap then
        // leaves, as with a message and its Send.
        ForwardKeys();
        m_window = (shown, new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        var pointer = ToDisplay(Raylib.GetMousePosition(), shown, Display.Size, m_window.Size);
        var isDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        // The library tells where the pointer is now, not where it was when the button came up. A release is sent
        // where the button was last seen held, so that a click followed at once by a move away lands on what was
        // pressed, and the move follows it.
        var released = m_held ?? pointer;
        switch (m_quickClicks.Take())
        {
            case HiddenClick.Click:
                m_sendPointer(pointer, true);
                break;
            // The hidden release is sent first, and the press that followed it, still held, just below.
            case HiddenClick.Gap:
                m_sendPointer(released, false);
                break;
        }
        if (!isDown)
            m_sendPointer(released, false);
        m_sendPointer(pointer, isDown);
        m_held = isDown ? pointer : null;
        UserInput.SendWheel(Raylib.GetMouseWheelMoveV().Y);
    }

    /// <summary>
    /// Where a place in the window, in its pixels from the top left, lies on the display, in its pixels from the bottom
    /// left; <paramref name="shown"/> is the display's part of the window, in fractions from the bottom left.
    /// </summary>
    internal static Vector2 ToDisplay(Vector2 place, Rect shown, Vector2 display, Vector2 window)
    {
        var fraction = place / window;
        return (new Vector2(fraction.X, 1 - fraction.Y) - shown.Min) / shown.Size * display;
    }

    /// <summary>The place in the window, from its top left, of a point on the display: the way back of <see cref="ToDisplay"/>.</summary>
    internal static Vector2 ToWindow(Vector2 point, Rect shown, Vector2 display, Vector2 window)
    {
        var fraction = point / display * shown.Size + shown.Min;
        return new Vector2(fraction.X, 1 - fraction.Y) * window;
    }

    static void ForwardKeys()
    {
        foreach (var (key, meaning) in s_keys)
            if (Raylib.IsKeyPressedRepeat(key))
                UserInput.SendKey(meaning);
        var command = s_commandKeys.Any(key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        while ((KeyboardKey)Raylib.GetKeyPressed() is var key and not KeyboardKey.Null)
            ForwardPress(key, command |= s_commandKeys.Contains(key));
        if (Raylib.IsKeyReleased(KeyboardKey.Escape))
            UserInput.SendKey(InputKey.Back);
        while (Raylib.GetCharPressed() is var character and > 0)
            UserInput.SendText(char.ConvertFromUtf32(character));
    }

    static void ForwardPress(KeyboardKey pressed, bool command)
    {
        foreach (var (key, meaning) in s_keys)
            if (key == pressed)
                UserInput.SendKey(meaning);
        if (pressed == KeyboardKey.V && command)
            UserInput.SendKey(InputKey.Paste);
        // A key that went down and up within one poll is never reported as released.
        if (pressed == KeyboardKey.Escape && !Raylib.IsKeyDown(pressed) && !Raylib.IsKeyReleased(pressed))
            UserInput.SendKey(InputKey.Back);
    }
}
