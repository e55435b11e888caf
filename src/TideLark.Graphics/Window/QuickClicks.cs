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
/// or, while the left button was down at both polls, a release and a press.
/// </remarks>
sealed class QuickClicks
{
    const uint SetGestureEvent = 17;
    const Gesture Marker = Gesture.PinchOut;

    bool m_armed;

    /// <summary>Call once after each poll.</summary>
    public unsafe HiddenClick Take()
    {
        var changed = m_armed && Raylib.GetGestureDetected() != Marker;
        var hidden =
            !changed ? HiddenClick.None
            : !AnyButtonSeen() ? HiddenClick.Click
            : HeldThrough(MouseButton.Left) ? HiddenClick.Gap
            : HiddenClick.None;
        var mark = new AutomationEvent { Type = SetGestureEvent };
        mark.Params[0] = (int)Marker;
        Raylib.PlayAutomationEvent(mark);
        m_armed = Raylib.GetGestureDetected() == Marker;
        return hidden;
    }

    static bool AnyButtonSeen()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        return false;
    }

    /// <summary>Whether the button was down at the last poll and is down now, and no other button moved since.</summary>
    static bool HeldThrough(MouseButton held)
    {
        if (!Raylib.IsMouseButtonDown(held) || Raylib.IsMouseButtonPressed(held))
            return false;
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            if (button != held && (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button)))
                return false;
        return true;
    }
}
