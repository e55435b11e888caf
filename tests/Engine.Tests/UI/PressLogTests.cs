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
}
