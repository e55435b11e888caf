namespace TideLark.Graphics;

/// <summary>The kinds of the library's input events that the window plays to itself, numbered as the library numbers them.</summary>
enum InputEvent : uint
{
    MouseButtonUp = 5,
    MouseButtonDown = 6,
    MousePosition = 7,
    TouchUp = 14,
    TouchDown = 15,
    Gesture = 17,
}
