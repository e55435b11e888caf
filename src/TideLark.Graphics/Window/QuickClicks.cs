using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>What a poll hid of the left button: the library tells only how it stands now and how it stood before.</summary>
enum HiddenClick
{
    None,

    /// <summary>It went down and up between two polls: a trackpad's tap, or any click in a slow frame.</summary>
    Click,

    /// <summary>
    /// It came up and went down again between two polls, as when a second tap follows the first during a slow frame: the
    /// first tap's release and the second's press were both lost.
    /// </summary>
    Gap,
}

/// <summary>Notices clicks and gaps between them that fell between two polls.</summary>
/// <remarks>
/// The library keeps only the last state of a button, but every button event also overwrites its current gesture.
/// So that is set to one a mouse cannot make, and a poll that changes it while no button moved has hidden a click,
/// or, while the left button was down at both polls, a release and a press. Any button's event changes the gesture,
/// so each other button is marked down in its touch state, which its events overwrite too and which the library reports
/// as the button's: one whose mark is gone was clicked since, however quickly, and the click was not the left one's.
/// </remarks>
sealed class QuickClicks
{
    const Gesture Marker = Gesture.PinchOut;

    static readonly MouseButton[] s_others =
    [
        MouseButton.Right,
        MouseButton.Middle,
        MouseButton.Side,
        MouseButton.Extra,
        MouseButton.Forward,
        MouseButton.Back,
    ];

    bool m_armed;

    /// <summary>Call once after each poll.</summary>
    public unsafe HiddenClick Take()
    {
        var changed = m_armed && Raylib.GetGestureDetected() != Marker;
        var hidden =
            !changed ? HiddenClick.None
            : !LeftSeen() && !Array.Exists(s_others, Moved) ? HiddenClick.Click
            : HeldThrough() ? HiddenClick.Gap
            : HiddenClick.None;
        foreach (var button in s_others)
            Play(InputEvent.TouchDown, (int)button);
        Play(InputEvent.Gesture, (int)Marker);
        m_armed = Raylib.GetGestureDetected() == Marker;
        return hidden;
    }

    /// <summary>Plays one of the library's input events, with its first parameters.</summary>
    internal static unsafe void Play(InputEvent type, int value, int second = 0)
    {
        var played = new AutomationEvent { Type = (uint)type };
        played.Params[0] = value;
        played.Params[1] = second;
        Raylib.PlayAutomationEvent(played);
    }

    static bool LeftSeen() =>
        Raylib.IsMouseButtonDown(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left);

    /// <summary>Whether a marked button was pressed or released since the last poll: it always reads as down.</summary>
    static bool Moved(MouseButton button) =>
        Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button);

    /// <summary>Whether the left button was down at the last poll and is down now, and no other button moved since.</summary>
    static bool HeldThrough() =>
        Raylib.IsMouseButtonDown(MouseButton.Left)
        && !Raylib.IsMouseButtonPressed(MouseButton.Left)
        && !Array.Exists(s_others, Moved);
}
