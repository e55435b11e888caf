using Raylib_cs;

namespace TideLark.Graphics;

/// <summary>Notices a click that began and ended between two polls: a trackpad's tap, or any click in a slow frame.</summary>
/// <remarks>
/// The library keeps only the last state of a button, but every button event also overwrites its current gesture.
/// So that is set to one a mouse cannot make, and a poll that changes it while no button moved has hidden a click.
/// </remarks>
sealed class QuickClicks
{
    const uint SetGestureEvent = 17;
    const Gesture Marker = Gesture.PinchOut;

    bool m_armed;

    /// <summary>Call once after each poll.</summary>
    public unsafe bool Take()
    {
        var clicked = m_armed && Raylib.GetGestureDetected() != Marker && !AnyButtonSeen();
        var mark = new AutomationEvent { Type = SetGestureEvent };
        mark.Params[0] = (int)Marker;
        Raylib.PlayAutomationEvent(mark);
        m_armed = Raylib.GetGestureDetected() == Marker;
        return clicked;
    }

    static bool AnyButtonSeen()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
            if (Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        return false;
    }
}
