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

    static readonly Dictionary<char, (int X, int Y)> s_places = new()
    {
        ['A'] = (100, 100),
        ['B'] = (600, 400),
        ['C'] = (300, 500),
    };

    /// <summary>
    /// Polls from the button up, each with what the mouse did since the one before ("A" a move there), and the presses
    /// and releases that the engine is told, each where it is told they happened.
    /// </summary>
    public static TheoryData<string[], string> Releases =>
        new()
        {
            // A click, then a move away before the next poll: the release stays on what was pressed.
            { ["A", "down", "up B"], "down A, up A" },
            // A drag ends where the button was last seen held, then the pointer moves on.
            { ["A down", "C", "B", "up C"], "down A, up B" },
            // A slow drag off a button lets go off it.
            { ["A down", "B", "", "up"], "down A, up B" },
            // A press and a release that a poll hid, with a move: only where the pointer is now is known.
            { ["A", "down up B"], "down B, up B" },
            // A second click hidden in a slow frame after a move: the first lets go where it was held.
            { ["A down", "up B down", "up"], "down A, up A, down B, up B" },
        };

    [WindowTheory]
    [MemberData(nameof(Releases))]
    public void The_engine_is_told_of_a_release_where_the_button_was_last_seen_held_then_of_the_move(
        string[] polls,
        string expected
    )
    {
        _ = Window;
        var sent = new List<(Vector2 Position, bool IsDown)>();
        var input = new WindowInput((position, isDown) => sent.Add((position, isDown)));
        var place = s_places['A'];
        foreach (var poll in polls)
        {
            Raylib.PollInputEvents();
            foreach (var step in poll.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                if (step is "down" or "up")
                    Button(MouseButton.Left, step == "down");
                else
                {
                    place = s_places[step[0]];
                    QuickClicks.Play(InputEvent.MousePosition, place.X, place.Y);
                }
            input.Forward(Rect.Unit);
        }
        Raylib.PollInputEvents();

        var edges = sent.Where((s, i) => s.IsDown != (i > 0 && sent[i - 1].IsDown));
        Assert.Equal(
            expected,
            string.Join(", ", edges.Select(e => $"{(e.IsDown ? "down" : "up")} {Name(e.Position)}"))
        );
        Assert.Equal((Name(At(place)), false), (Name(sent[^1].Position), sent[^1].IsDown));
    }

    /// <summary>The place that a position sent to the engine stands for.</summary>
    static string Name(Vector2 position) =>
        s_places
            .Where(p => Vector2.Distance(At(p.Value), position) < 0.5f)
            .Select(p => p.Key.ToString())
            .SingleOrDefault()
        ?? position.ToString();

    /// <summary>Where the engine sees a window's pixel, the display filling the window.</summary>
    static Vector2 At((int X, int Y) pixel) =>
        new Vector2(pixel.X / (float)Raylib.GetScreenWidth(), 1 - pixel.Y / (float)Raylib.GetScreenHeight())
        * Display.Size;

    /// <summary>What a button event leaves: the button's state, its touch state and a gesture of its own.</summary>
    static void Button(MouseButton button, bool isDown)
    {
        QuickClicks.Play(isDown ? InputEvent.MouseButtonDown : InputEvent.MouseButtonUp, (int)button);
        QuickClicks.Play(isDown ? InputEvent.TouchDown : InputEvent.TouchUp, (int)button);
        QuickClicks.Play(InputEvent.Gesture, (int)(isDown ? Gesture.Tap : Gesture.None));
    }
}
