using Raylib_cs;
using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>
/// The window's polls see only how the mouse button stands, so what it did between two of them is read from the trace
/// that its events leave. Each poll here is followed by the events that the window would have had before the next.
/// </summary>
public sealed class QuickClickTests : WindowTest
{
    /// <summary>Polls one after another: what the button did since the one before, and what the poll must report as hidden.</summary>
    static readonly (string Events, HiddenClick Hidden)[] s_polls =
    [
        ("", HiddenClick.None),
        ("down", HiddenClick.None),
        ("", HiddenClick.None),
        // A second tap during a slow frame: the first one's release and the second one's press.
        ("up down", HiddenClick.Gap),
        ("", HiddenClick.None),
        ("up", HiddenClick.None),
        ("", HiddenClick.None),
        ("down up", HiddenClick.Click),
        ("", HiddenClick.None),
        // Another button's click changes the gesture as the left one's does, and is no tap.
        ("right-down right-up", HiddenClick.None),
        ("", HiddenClick.None),
        ("right-down", HiddenClick.None),
        ("right-up", HiddenClick.None),
        ("down", HiddenClick.None),
        ("right-down right-up", HiddenClick.None),
        ("up", HiddenClick.None),
        ("down up", HiddenClick.Click),
    ];

    [WindowFact]
    public void A_poll_reports_the_left_click_or_the_gap_between_two_left_clicks_that_it_hid_and_nothing_else()
    {
        _ = Window;
        var clicks = new QuickClicks();
        Raylib.PollInputEvents();
        clicks.Take();
        foreach (var (events, expected) in s_polls)
        {
            Raylib.PollInputEvents();
            foreach (var edge in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                Button(edge.StartsWith("right-") ? MouseButton.Right : MouseButton.Left, edge.EndsWith("down"));
            Assert.True(clicks.Take() == expected, $"After \"{events}\" the poll reported another than {expected}.");
        }
        Raylib.PollInputEvents();
    }

    /// <summary>What a button event leaves: the button's state, its touch state and a gesture of its own.</summary>
    static void Button(MouseButton button, bool isDown)
    {
        QuickClicks.Play(isDown ? InputEvent.MouseButtonDown : InputEvent.MouseButtonUp, (int)button);
        QuickClicks.Play(isDown ? InputEvent.TouchDown : InputEvent.TouchUp, (int)button);
        QuickClicks.Play(InputEvent.Gesture, (int)(isDown ? Gesture.Tap : Gesture.None));
    }
}
