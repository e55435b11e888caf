namespace TideLark.Tests.Engine;

/// <summary>
/// A press goes to a control that the player can have aimed at: not to one that came under the finger a moment before,
/// where the player saw another control stand, whether it showed there, moved there or was left there by what went.
/// </summary>
public sealed class ArrivalTests : CanvasTest
{
    /// <summary>
    /// Control A stands where the finger comes down until a change puts B there; the player taps the spot a while after
    /// the change. Sooner than a player can see what came, the tap reaches nothing; later, or where nothing that answers
    /// a tap stood, or on the control that stood there all along, it lands, unless A now does something else than what
    /// the player saw it offer. A veil or a light that opens over A, which
    /// the player goes on seeing through it, takes a tap at A at once, unless the finger's last tap there was on A a
    /// moment before. Whatever stood there, a control seen in place for a person's least reaction takes the tap.
    /// </summary>
    [Theory]
    [InlineData("B shows where A stood, as a way out where a skip stood", 0.1f, "")]
    [InlineData("B shows where A stood, as a way out where a skip stood", 0.2f, "")]
    [InlineData("B shows where A stood, as a way out where a skip stood", 0.3f, "B")]
    [InlineData("B shows where A stood, as a way out where a skip stood", 0.6f, "B")]
    [InlineData("B shows where A stood, and the canvas hears only after the tap", 0.1f, "")]
    [InlineData("a pan carries B where A stood", 0.1f, "")]
    [InlineData("a pan carries B where A stood", 0.6f, "B")]
    [InlineData("a popup's surround B comes over A", 0.1f, "")]
    [InlineData("a popup's surround B comes over A", 0.3f, "B")]
    [InlineData("a popup's surround B comes over A", 0.6f, "B")]
    [InlineData("a popup's surround B comes where nothing stood", 0.1f, "")]
    [InlineData("a screen's tap anywhere B comes where nothing stood", 0f, "B")]
    [InlineData("B shows where nothing stood, as a popup's button", 0f, "B")]
    [InlineData("B slides in where nothing stood, as a screen coming in", 0f, "B")]
    [InlineData("A's popup goes from over B under a finger left at rest", 0.1f, "")]
    [InlineData("A's popup goes from over B under a finger left at rest", 0.2f, "")]
    [InlineData("A's popup goes from over B under a finger left at rest", 0.3f, "B")]
    [InlineData("A's popup goes from over B under a finger left at rest", 0.6f, "B")]
    [InlineData("A's popup goes from over B, and the finger comes back from elsewhere", 0.1f, "B")]
    [InlineData("A stands still, tapped again", 0.1f, "A")]
    [InlineData("A stands still but now does something else, as a Start whose quest its screen turned", 0.1f, "")]
    [InlineData("A stands still but now does something else, as a Start whose quest its screen turned", 0.3f, "")]
    [InlineData("A stands still but now does something else, as a Start whose quest its screen turned", 0.6f, "A")]
    [InlineData("A stands still, a row of a list that glides under the finger", 0.1f, "A")]
    [InlineData("a veil V opens over A, which shows through it", 0.1f, "V")]
    [InlineData("a light V opens round A, clear in its middle", 0.1f, "V")]
    [InlineData("A shows again with a veil V over it, as a lesson brings back the frames it lights", 0.1f, "V")]
    [InlineData("a veil V opens over A under a finger left at rest since a tap on A a while before", 0.1f, "V")]
    [InlineData("a veil V opens over A just after a tap on A, under the finger left at rest", 0.1f, "")]
    [InlineData("a veil V opens over A just after a tap on A, and the finger comes back from elsewhere", 0.1f, "")]
    [InlineData("B shows over a veil V that stood where nothing else did", 0.1f, "")]
    [InlineData("A's popup, seen through, goes from over B under the finger that tapped A, its OK", 0.1f, "")]
    public void A_press_on_a_control_that_came_under_the_finger_a_moment_before_reaches_nothing(
        string change,
        float after,
        string clicked
    )
    {
        var heard = new List<string>();
        Button Make(string name, SceneObject? parent = null, float x = 0, float size = 100)
        {
            var button = Box(size, size, parent, x: x).Add<Button>();
            button.Object.Name = name;
            button.Clicked += () => heard.Add(name);
            return button;
        }
        var list = change.Contains("list", StringComparison.Ordinal) ? Empty(400, 400).Add<ScrollView>() : null;
        if (list is not null)
            list.Content = Empty(400, 800, list.Object);
        var a =
            change.Contains("nothing stood", StringComparison.Ordinal)
            || change.StartsWith("B shows over a veil", StringComparison.Ordinal)
                ? null
                : Make("A", list?.Content);
        Button Veil(Sprite? light = null)
        {
            var veil = Make("V", size: 200);
            var face = veil.Object.Require<Image>();
            if (light is null)
                face.Alpha = 0.3f;
            else
                face.Sprite = light;
            return veil;
        }
        SceneObject? popup = null;
        if (change.StartsWith("A's popup", StringComparison.Ordinal))
        {
            Make("B").Object.MoveToFirstSibling();
            popup = Empty(1280, 720);
            var surround = Box(1280, 720, popup).Add<Button>();
            if (change.Contains("seen through", StringComparison.Ordinal))
                surround.Object.Require<Image>().Alpha = 0.3f;
            a!.Object.SetParent(popup);
            a.Clicked += () => popup.Destroy();
        }
        var b = change.StartsWith("a pan", StringComparison.Ordinal) ? Make("B", x: 300) : null;
        var slider = change.StartsWith("B slides", StringComparison.Ordinal) ? Make("B", x: 600) : null;
        if (change.StartsWith("B shows over a veil", StringComparison.Ordinal))
            Veil();
        if (change.StartsWith("A shows again", StringComparison.Ordinal))
            a!.Object.SetActive(false);
        World.StepFrames(30);

        if (
            change.Contains(" V opens ", StringComparison.Ordinal)
            || change.StartsWith("A shows again", StringComparison.Ordinal)
        )
        {
            a!.Object.SetActive(true);
            if (change.Contains("a tap on A", StringComparison.Ordinal))
            {
                Tap();
                if (change.Contains("a while before", StringComparison.Ordinal))
                    World.StepFrames(18);
                if (change.Contains("elsewhere", StringComparison.Ordinal))
                    Point(500, 300, down: false);
            }
            Veil(change.Contains("clear in its middle", StringComparison.Ordinal) ? HollowLight() : null);
        }
        else if (change.StartsWith("B shows", StringComparison.Ordinal))
        {
            a?.Object.SetActive(false);
            Make("B");
            Canvas.ReceivesInput = !change.Contains("hears only after", StringComparison.Ordinal);
        }
        else if (change.StartsWith("a pan", StringComparison.Ordinal))
            for (var step = 1; step <= 6; step++)
            {
                (a!.Object.LocalPosition, b!.Object.LocalPosition) = (
                    new(-50 * step, 0, 0),
                    new(300 - 50 * step, 0, 0)
                );
                World.Step();
            }
        else if (change.StartsWith("a popup's surround", StringComparison.Ordinal))
            UISystem.Current.NoteArrival(Make("B", size: 2000));
        else if (change.StartsWith("a screen's tap anywhere", StringComparison.Ordinal))
            Make("B", size: 2000);
        else if (slider is not null)
            for (var step = 1; step <= 6; step++)
            {
                slider.Object.LocalPosition = new(600 - 100 * step, 0, 0);
                World.Step();
            }
        else if (popup is not null)
        {
            Tap();
            heard.Clear();
            if (change.Contains("elsewhere", StringComparison.Ordinal))
                Point(500, 300, down: false);
        }
        else if (change.Contains("now does something else", StringComparison.Ordinal))
            UISystem.Current.NoteChange(a!);
        else if (list is not null)
        {
            list.Content.LocalPosition += new Vector3(0, 30, 0);
            World.Step();
            list.Content.LocalPosition -= new Vector3(0, 30, 0);
        }
        else
            Tap();
        heard.Clear();
        World.StepFrames(Math.Max(1, (int)MathF.Round(after * 30)));

        Tap();
        Canvas.ReceivesInput = true;
        World.StepFrames(2);
        Assert.Equal(clicked, string.Join(",", heard));
        Assert.False(UISystem.Current.HoldsTap);
        Assert.Equal(clicked.Length == 0, UISystem.Current.LastTap.Refused is not null);
    }

    /// <summary>
    /// A, as a notice's OK, goes at its tap; a while later a control H fades in and out again under a cover that hides it,
    /// as a lobby sign behind the dim between two notices, and B, the next notice's OK, comes where A stood. A tap on B
    /// from the finger left at rest since A's tap lands: what lay on top under it was never H. A finger that comes from
    /// elsewhere is not known to have seen only the cover there, and its tap so soon reaches nothing.
    /// </summary>
    [Theory]
    [InlineData(false, "B")]
    [InlineData(true, "")]
    public void A_control_hidden_under_a_cover_does_not_keep_a_resting_finger_s_tap_from_what_comes(
        bool fromElsewhere,
        string clicked
    )
    {
        var heard = new List<string>();
        Button Make(string name, float size = 100)
        {
            var button = Box(size, size).Add<Button>();
            button.Object.Name = name;
            button.Clicked += () => heard.Add(name);
            return button;
        }
        var a = Make("A");
        var hidden = Make("H");
        var cover = Box(2000, 2000);
        var b = Make("B");
        a.Clicked += () => a.Object.SetActive(false);
        foreach (var item in new[] { hidden.Object, cover, b.Object })
            item.SetActive(false);
        World.StepFrames(30);
        Tap();
        World.StepFrames(15);
        cover.SetActive(true);
        hidden.Object.SetActive(true);
        World.StepFrames(9);
        hidden.Object.SetActive(false);
        b.Object.SetActive(true);
        World.StepFrames(4);
        if (fromElsewhere)
            Point(400, 300, down: false);
        heard.Clear();
        Tap();
        World.StepFrames(2);
        Assert.Equal(clicked, string.Join(",", heard));
    }

    /// <summary>A light's picture: solid at its edge, clear in its middle, which stretches over what it lights.</summary>
    static Sprite HollowLight()
    {
        const int side = 12;
        const int edge = 4;
        var pixels = new byte[side * side * Texture.BytesPerPixel];
        for (var y = 0; y < side; y++)
        for (var x = 0; x < side; x++)
            if (Math.Min(Math.Min(x, y), Math.Min(side - 1 - x, side - 1 - y)) < edge)
                pixels.AsSpan((y * side + x) * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(byte.MaxValue);
        return new Sprite(new Texture(side, side, pixels), border: new(edge));
    }

    /// <summary>
    /// A player who waits to see what came finds that a press would be taken once the control has stood a while: as
    /// long as a person takes to read it and answer, not the longer sight of what stood there before.
    /// </summary>
    [Fact]
    public void Whether_a_press_would_be_taken_follows_the_control_s_time_in_place()
    {
        var a = Box(100, 100).Add<Button>();
        World.StepFrames(30);
        var point = Canvas.WorldToScreen(Vector3.Zero);
        Assert.True(UISystem.Current.TakesPressAt(point));
        a.Object.SetActive(false);
        Box(100, 100).Add<Button>();
        World.Step();
        var refused = 1;
        for (; !UISystem.Current.TakesPressAt(point); refused++)
            World.Step();
        Assert.InRange(refused / 30f, UISystem.ReactionTime - 0.05, UISystem.ReactionTime + 0.05);
    }
}
