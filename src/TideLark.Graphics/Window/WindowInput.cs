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

    public WindowInput()
        : this(UserInput.SendPointer) { }

    /// <summary>Sends the pointer to <paramref name="sendPointer"/> in place of the engine.</summary>
    internal WindowInput(Action<Vector2, bool> sendPointer) => m_sendPointer = sendPointer;

    /// <summary>Sends what the last poll found; <paramref name="shown"/> is the display's part of the window, in fractions.</summary>
    public void Forward(Rect shown)
    {
        // A poll tells what was typed and what the button did since the last, not in what order. What was typed is
        // sent first: a player who types and taps within one long frame has typed into the field that the tap then
        // leaves, as with a message and its Send.
        ForwardKeys();
        var mouse = Raylib.GetMousePosition() / new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pointer = (new Vector2(mouse.X, 1 - mouse.Y) - shown.Min) / shown.Size * Display.Size;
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
