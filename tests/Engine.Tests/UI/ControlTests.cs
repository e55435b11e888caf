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
        Tap(100);
        Tap(100);
        Assert.Equal([false, true], group.Toggles.Select(toggle => toggle.IsOn));

        group.AllowNone = true;
        Tap(100);
        Assert.Equal(-1, group.Selected);
        Assert.Equal([1], chosen);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_bounds()
    {
        var slider = Box(200, 20).Add<Slider>(added => (added.Min, added.Max, added.WholeNumbers) = (1, 5, true));
        var values = new List<float>();
        slider.Changed += values.Add;

        Tap(-45);
        Drag(new(-45, 0), new(900, 0));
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
        Press(InputKey.Backspace);
        Press(InputKey.Home);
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
        foreach (var _ in Enumerable.Range(0, 4))
        {
            World.Step();
            seen.Add(input.Label!.Text);
        }

        Assert.Equal(["harbou", "harbo", "harb", "harbey"], seen);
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
