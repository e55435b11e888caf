/*
 * Drives a toggle group, a slider and text inputs through simulated pointer, key and text input,
 * then checks their state and the events they raised. Type and Press queue one input and step a
 * frame, so it is handled before the next line runs. The tests about input order call UserInput
 * directly instead, so that several inputs are waiting when the first frame runs.
 */
using System.Globalization;

namespace TideLark.Tests.Engine;

/// <summary>Toggles, sliders and text inputs.</summary>
public sealed class ControlTests : CanvasTest
{
    [Fact]
    public void A_group_keeps_exactly_one_toggle_on()
    {
        var group = Empty(400, 100).Add<ToggleGroup>();
        var chosen = new List<int>();
        group.Changed += chosen.Add;
        foreach (var x in new[] { -100, 100 })
            Box(100, 100, group.Object, x).Add<Toggle>(toggle => toggle.Group = group);

        group.SelectSilently(0);
        // The first tap moves the choice from 0 to 1; the second lands on the toggle already on
        // and must leave it on, as AllowNone is not yet set.
        Tap(100);
        Tap(100);
        Assert.Equal([false, true], group.Toggles.Select(toggle => toggle.IsOn));

        group.AllowNone = true;
        Tap(100);
        Assert.Equal(-1, group.Selected);
        // One entry only: the silent selection, the repeated tap and the clearing to -1 add
        // nothing.
        Assert.Equal([1], chosen);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_bounds()
    {
        var slider = Box(200, 20).Add<Slider>(added => (added.Min, added.Max, added.WholeNumbers) = (1, 5, true));
        var values = new List<float>();
        slider.Changed += values.Add;

        // The box spans -100 to 100, so -45 is 55/200 of the way: 1 + 0.275 * 4 = 2.1, rounded to
        // 2.
        Tap(-45);
        Drag(new(-45, 0), new(900, 0));
        // Lowering Max pulls the value from 5 down to 3 without raising Changed, so values ends at
        // 5.
        slider.Max = 3;

        Assert.Equal([2, 5], values);
        Assert.Equal(3, slider.Value);
    }

    [Fact]
    public void An_input_takes_typing_and_paste_only_while_it_is_edited()
    {
        var input = Box(200, 40).Add<TextInput>(added => added.MaxLength = 6);
        input.Label = Empty(200, 40, input.Object).Add<Label>();
        var ended = new List<string>();
        input.Ended += ended.Add;

        Type("no");
        Tap();
        Type("a😀");
        // Removes the emoji whole, though it is two chars, leaving "a".
        Press(InputKey.Backspace);
        Press(InputKey.Home);
        // Pasted before "a", the line break is dropped and "<b>x" makes five chars; the two-char
        // emoji would exceed six, so none of it enters.
        Clipboard.Text = "<b>\nx😀";
        Press(InputKey.Paste);
        Tap(300);
        Type("no");

        Assert.Equal(["<b>xa"], ended);
        Assert.Equal(("<b>xa", false), (input.Label.Text, input.Label.Markup));
    }

    [Fact]
    public void Presses_of_one_key_between_two_frames_each_act_in_a_frame_of_their_own_and_typing_waits_behind_them()
    {
        var input = Box(200, 40).Add<TextInput>();
        input.Label = Empty(200, 40, input.Object).Add<Label>();
        Tap();
        Type("harbour");

        foreach (var _ in Enumerable.Range(0, 3))
            UserInput.SendKey(InputKey.Backspace);
        UserInput.SendText("ey");
        var seen = new List<string>();
        // Three frames take one Backspace apiece; the fourth takes the text.
        foreach (var _ in Enumerable.Range(0, 4))
        {
            World.Step();
            seen.Add(input.Label!.Text);
        }

        Assert.Equal(["harbou", "harbo", "harb", "harbey"], seen);
    }

    /// <summary>
    /// Keys typed into a field and a tap on a button, or a tap on the field and keys, all sent before one frame takes
    /// them, as on a frame that runs long: each is handled in the order sent, so no key is lost to the focus moving.
    /// </summary>
    [Theory]
    [InlineData("keys, then a tap on Send", "Aga|in|tap:100", "Again", 1)]
    [InlineData("a tap on the field, then keys", "tap:0|Again", "Again", 0)]
    [InlineData("keys, a tap on Send, more keys", "Aga|in|tap:100|!", "Again", 1)]
    public void Keys_and_a_tap_sent_between_two_frames_act_in_the_order_sent(
        string _,
        string sent,
        string field,
        int sends
    )
    {
        var input = Box(80, 40).Add<TextInput>();
        input.Label = Empty(80, 40, input.Object).Add<Label>();
        var send = Box(60, 40, x: 100).Add<Button>();
        var submitted = new List<string>();
        send.Clicked += () => submitted.Add(input.Text);
        // Focuses the field first, unless the case's own queued tap is to do so.
        if (!sent.StartsWith("tap:0", StringComparison.Ordinal))
            Tap();

        foreach (var part in sent.Split('|'))
            if (part.StartsWith("tap:", StringComparison.Ordinal))
            {
                var point = Canvas.WorldToScreen(new(float.Parse(part[4..], CultureInfo.InvariantCulture), 0, 0));
                UserInput.SendPointer(point, true);
                UserInput.SendPointer(point, false);
            }
            else
                UserInput.SendText(part);
        // In the third case "!" follows the tap that moved focus to Send, so the field stays
        // "Again".
        World.StepFrames(4);

        Assert.Equal(field, input.Text);
        Assert.Equal(Enumerable.Repeat(field, sends), submitted);
    }

    void Type(string text)
    {
        UserInput.SendText(text);
        World.Step();
    }

    void Press(InputKey key)
    {
        UserInput.SendKey(key);
        World.Step();
    }
}
