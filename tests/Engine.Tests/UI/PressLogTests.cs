using System.Globalization;
using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>
/// The press log tells a developer why a tap in the real window did nothing: what lay under the finger and which of
/// the pointer's rules kept the tap from the control, or that it acted.
/// </summary>
public sealed class PressLogTests : CanvasTest, IDisposable
{
    readonly StringWriter m_log = new();
    readonly TextWriter? m_before = PressLog.Writer;

    public PressLogTests() => PressLog.Writer = m_log;

    public new void Dispose()
    {
        PressLog.Writer = m_before;
        base.Dispose();
    }

    /// <summary>Each tap on A tells what became of it in its release's line, and the press's line names what was there.</summary>
    [Theory]
    [InlineData("ready", "release (*) clicks Canvas/A", "heard=Canvas/A")]
    [InlineData("not interactable", "reaches no control: Canvas/A cannot be operated not-interactable", "")]
    [InlineData("in a group that drops taps", "cannot be operated group=Canvas/Group:drops-taps", "")]
    [InlineData("under a veil", "release (*) reaches no control", "on nothing that answers a tap; heard=Canvas/Veil")]
    [InlineData("on a canvas that does not hear", "holds the tap for Canvas/A until its screen hears", "(deaf)")]
    [InlineData(
        "just come where B stood",
        "release (*) reaches no control",
        "refused by the guard: Canvas/A came under the finger"
    )]
    public void A_tap_on_a_button_logs_why_it_did_or_did_not_act(string state, string release, string press)
    {
        var group = Empty(200, 200);
        group.Name = "Group";
        var b = Box(100, 100).Add<Button>();
        b.Object.Name = "B";
        World.StepFrames(30);
        var a = Box(100, 100, state == "in a group that drops taps" ? group : null).Add<Button>();
        a.Object.Name = "A";
        var clicked = 0;
        a.Clicked += () => clicked++;
        b.Object.SetActive(false);
        switch (state)
        {
            case "not interactable":
                a.Interactable = false;
                break;
            case "in a group that drops taps":
                group.Add<AlphaGroup>().Interactable = false;
                break;
            case "under a veil":
                Box(200, 200).Name = "Veil";
                break;
            case "on a canvas that does not hear":
                Canvas.ReceivesInput = false;
                break;
        }
        if (state != "just come where B stood")
            World.StepFrames(30);

        Tap();

        var lines = m_log.ToString().Split('\n');
        var pressLine = Assert.Single(lines, line => line.Contains("#1 press", StringComparison.Ordinal));
        var releaseLine = Assert.Single(lines, line => line.Contains("#1 release", StringComparison.Ordinal));
        Assert.Contains(press, pressLine, StringComparison.Ordinal);
        var (before, after) = (release.Split("(*)")[0], release.Split("(*)")[^1]);
        Assert.Contains(before, releaseLine, StringComparison.Ordinal);
        Assert.Contains(after, releaseLine, StringComparison.Ordinal);
        Assert.StartsWith("f=", pressLine, StringComparison.Ordinal);
        Assert.Equal(state == "ready" ? 1 : 0, clicked);
    }

    /// <summary>A tap held for a screen that does not hear yet tells whether it landed once the screen heard.</summary>
    [Fact]
    public void A_held_tap_logs_that_it_landed_once_its_screen_hears()
    {
        var a = Box(100, 100).Add<Button>();
        a.Object.Name = "A";
        World.StepFrames(30);
        Canvas.ReceivesInput = false;
        Tap();
        Canvas.ReceivesInput = true;
        World.StepFrames(2);

        Assert.Contains("#1 held tap for Canvas/A lands", m_log.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A press is logged where the window shows it, counted from the top left as the player's pointer and the tools that
    /// drive it count it: a tap near the foot of the screen once read as one near its top.
    /// </summary>
    [Fact]
    public void A_press_is_logged_at_its_place_in_the_window_from_the_top_left()
    {
        Box(100, 100, x: 0, y: -300).Name = "Foot";
        World.StepFrames(30);
        var screen = Canvas.WorldToScreen(new(0, -300, 0));

        Tap(0, -300);

        var expected = $"({screen.X:0},{Display.Height - screen.Y:0})";
        var lines = m_log.ToString().Split('\n');
        Assert.Contains(lines, line => line.Contains($"sent down {expected}", StringComparison.Ordinal));
        Assert.Contains(lines, line => line.Contains($"#1 press {expected}", StringComparison.Ordinal));
        Assert.True(
            Display.Height - screen.Y > Display.Height / 2f,
            "the foot of the screen lies in the window's lower half"
        );
    }

    /// <summary>
    /// The window's host logs a press at the window pixel that the pointer stood on, letterbox and all: the way from the
    /// display back to the window undoes the way from the window to the display.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0, 0)]
    [InlineData(1600, 720, 160, 0)]
    [InlineData(960, 900, 0, 90)]
    public void The_window_logs_a_press_at_the_pixel_that_the_pointer_stood_on(int width, int height, int left, int top)
    {
        var window = new Vector2(width, height);
        var display = window - 2 * new Vector2(left, top);
        var shown = new Rect(new Vector2(left, top) / window, display / window);
        foreach (var pixel in new Vector2[] { new(left + 150, top + 600), new(width - left - 1, top) })
        {
            var point = WindowInput.ToDisplay(pixel, shown, display, window);
            Assert.Equal(display.Y - (pixel.Y - top), point.Y, 3);
            var back = WindowInput.ToWindow(point, shown, display, window);
            Assert.Equal(pixel.X, back.X, 3);
            Assert.Equal(pixel.Y, back.Y, 3);
        }
    }

    /// <summary>
    /// A tap that a screen takes as a whole, as a message box that goes on at a tap anywhere, names that screen in its
    /// press and release, where it read as a tap that nothing heard, like one that was lost.
    /// </summary>
    [Fact]
    public void A_tap_taken_as_a_whole_names_who_heard_it()
    {
        var listener = new SceneObject("Listener").Add<WholeTapListener>();
        World.StepFrames(2);

        Tap(300, 300);

        Assert.Equal(1, listener.Heard);
        var lines = m_log.ToString().Split('\n');
        Assert.Contains(lines, line => line.Contains("#1 press heard as a whole by the box", StringComparison.Ordinal));
        Assert.Single(lines, line =>
            line.Contains("#1 release", StringComparison.Ordinal)
            && line.Contains("heard as a whole by the box", StringComparison.Ordinal)
        );
        Assert.DoesNotContain(lines, line => line.Contains("reaches no control", StringComparison.Ordinal));
    }

    /// <summary>
    /// A press on a control tells how long the control had stood there as the player saw it, so that a tap on a notice
    /// that came up just then is told from one on a notice that had stood for seconds.
    /// </summary>
    [Fact]
    public void A_press_on_a_control_tells_how_long_it_had_been_shown()
    {
        var old = Box(100, 100, x: -200).Add<Button>();
        old.Object.Name = "Old";
        World.StepFrames(90);
        var seconds = FrameClock.RealNow;
        var fresh = Box(100, 100, x: 200).Add<Button>();
        fresh.Object.Name = "Fresh";
        World.StepFrames(12);
        var freshFor = FrameClock.RealNow - seconds;

        Tap(-200, 0);
        Tap(200, 0);

        var lines = m_log.ToString().Split('\n');
        Assert.True(ShownFor(lines, "#1 press") > freshFor + 1, "the old button stood for seconds");
        Assert.InRange(ShownFor(lines, "#2 press"), freshFor - 0.1, freshFor + 0.2);
    }

    static double ShownFor(string[] lines, string press)
    {
        var line = Assert.Single(lines, line => line.Contains(press, StringComparison.Ordinal));
        var at = line.IndexOf(" shown=", StringComparison.Ordinal);
        Assert.True(at >= 0, line);
        var value = line[(at + " shown=".Length)..];
        return double.Parse(value[..value.IndexOf('s')], CultureInfo.InvariantCulture);
    }

    /// <summary>Goes on at a tap anywhere, as a message box does.</summary>
    sealed class WholeTapListener : Component
    {
        public int Heard { get; private set; }

        protected override void Tick()
        {
            if (!UserInput.WasPressed)
                return;
            Heard++;
            PressLog.HeardWhole("the box");
        }
    }
}
