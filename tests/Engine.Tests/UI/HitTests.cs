using System.Runtime.CompilerServices;

namespace TideLark.Tests.Engine;

/// <summary>What a tap lands on, and who hears of it.</summary>
public sealed class HitTests : CanvasTest
{
    [Theory]
    [InlineData(1280, 720, 1, 720)]
    [InlineData(1920, 1080, 1.5f, 720)]
    [InlineData(640, 640, 0.5f, 960)]
    [InlineData(3000, 720, 1, 720)]
    public void The_canvas_follows_the_window(int width, int height, float scale, float canvasHeight)
    {
        var box = Box(100, 50, x: 200);
        Display.FitWindow(width, height);
        World.Step();

        Assert.Equal((scale, new Vector2(1280, canvasHeight)), (Canvas.ScaleFactor, Canvas.Object.Rect.Size));
        var area = UIGeometry.ScreenRect(box);
        Assert.Equal(new Rect(790 * scale, (canvasHeight / 2 - 25) * scale, 100 * scale, 50 * scale), area);
        Assert.Same(box, UISystem.HitTest(area.Center)?.Object);
    }

    [Fact]
    public void Screen_places_follow_the_window_the_canvas_and_its_reference_size_as_they_change()
    {
        var box = Box(100, 50, x: 200);
        (Action Change, Rect Expected)[] steps =
        [
            (() => Display.FitWindow(1280, 720), new(790, 335, 100, 50)),
            (() => Display.FitWindow(1920, 1080), new(1185, 502.5f, 150, 75)),
            (() => Canvas.Object.LocalPosition += new Vector3(40, -30, 0), new(1185, 502.5f, 150, 75)),
            (() => Canvas.ReferenceSize = new(640, 360), new(1410, 465, 300, 150)),
        ];
        foreach (var (change, expected) in steps)
        {
            change();
            World.Step();
            var area = UIGeometry.ScreenRect(box);
            Assert.Equal(expected, area);
            Assert.Same(box, UISystem.HitTest(area.Center)?.Object);
        }
    }

    [Fact]
    public void The_topmost_catching_graphic_wins_by_canvas_order_then_sibling_order()
    {
        var (back, front) = (Box(100, 100), Box(100, 100));
        Box(100, 100).Require<Image>().CatchesTaps = false;
        Assert.Same(front, HitAt(0, 0));

        var nested = back.Add<Canvas>(canvas => canvas.SortingOrder = 1);
        Assert.Same(back, HitAt(0, 0));
        nested.ReceivesInput = false;
        Assert.Same(front, HitAt(0, 0));
        Canvas.ReceivesInput = false;
        Assert.Null(HitAt(0, 0));
    }

    [Fact]
    public void A_part_that_takes_its_controls_taps_does_so_past_the_controls_plate_and_only_in_a_control()
    {
        var button = Box(100, 100);
        button.Add<Button>();
        var (inside, loose) = (Box(80, 30, button, y: 60), Box(80, 30, y: -200));
        foreach (var part in (SceneObject[])[inside, loose])
            (part.Require<Image>().CatchesTaps, part.Require<Image>().TakesControlTaps) = (false, true);

        Assert.Same(inside, HitAt(0, 70));
        Assert.Same(button, UISystem.ClickTarget(Canvas.WorldToScreen(new(0, 70, 0))));
        Assert.Null(HitAt(0, -200));
    }

    [Fact]
    public void Turning_mirroring_masks_and_groups_shape_the_tap_area()
    {
        var holder = Empty(100, 300);
        var bar = Box(200, 20, holder);
        bar.LocalEulerAngles = new(0, 0, 90);
        bar.LocalScale = new(-1, 1, 0);
        Assert.Equal((bar, null), (HitAt(0, 90), HitAt(90, 0)));

        holder.Add<ClipMask>();
        holder.Rect.Height = 100;
        Assert.Equal((bar, null), (HitAt(0, 40), HitAt(0, 90)));
        Assert.Equal(100, UIGeometry.VisibleScreenRect(bar).Height, 2);

        var group = holder.Add<AlphaGroup>(added => added.Alpha = 0);
        Assert.Same(bar, HitAt(0, 0));
        group.CatchesTaps = false;
        Assert.Null(HitAt(0, 0));

        (group.CatchesTaps, bar.LocalScale) = (true, Vector3.Zero);
        Assert.Null(HitAt(0, 0));
    }

    [Fact]
    public void A_click_needs_press_and_release_on_one_operable_button()
    {
        var heard = new List<string>();
        var button = Box(100, 100).Add<Button>();
        Box(20, 20, button.Object);
        button.Pressed += () => heard.Add("down");
        button.Released += () => heard.Add("up");
        button.Clicked += () => heard.Add("click");

        Drag(Vector2.Zero, new(40, 0));
        Drag(Vector2.Zero, new(200, 0));
        Drag(new(200, 0), Vector2.Zero);
        button.Interactable = false;
        Tap();
        button.Interactable = true;
        Canvas.Object.Add<AlphaGroup>().Interactable = false;
        Tap();

        Assert.Equal(["down", "up", "click", "down", "up"], heard);
    }

    [Fact]
    public void The_pointer_is_heard_before_the_frames_updates()
    {
        var heard = new List<string>();
        var button = Box(100, 100).Add<Button>();
        button.Pressed += () => heard.Add("down");
        button.Clicked += () => heard.Add("click");
        button.Object.Add<Probe>().OnTick = () => heard.Add("tick");
        Tap();
        Assert.Equal(["down", "tick", "click", "tick"], heard);
    }

    [Fact]
    public void A_long_press_comes_once_and_in_place_of_the_click()
    {
        var (clicks, holds) = (0, 0);
        var button = Box(100, 100).Add<Button>();
        button.Clicked += () => clicks++;
        button.LongPressed += () => holds++;

        Point(0, 0, down: true);
        World.StepFrames(90);
        Point(0, 0, down: false);
        Assert.Equal((0, 1), (clicks, holds));
        Tap();
        Assert.Equal((1, 1), (clicks, holds));
    }

    [Fact]
    public void A_button_that_goes_away_under_the_finger_is_not_clicked()
    {
        var button = Box(100, 100).Add<Button>();
        button.Clicked += () => Assert.Fail("clicked");
        button.Pressed += button.Object.Destroy;
        Drag(Vector2.Zero, new(30, 0));
    }

    [Theory]
    [InlineData("shrinks", true)]
    [InlineData("slides", true)]
    [InlineData("is covered by another button", false)]
    [InlineData("is locked", false)]
    public void A_button_keeps_a_tap_that_it_moves_away_from_unless_something_takes_its_place(
        string pressed,
        bool clicks
    )
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        Box(400, 400).Add<AlphaGroup>().Object.MoveToFirstSibling();
        button.Pressed += () =>
        {
            if (pressed == "shrinks")
                button.Object.LocalScale = new(0.8f, 0.8f, 1);
            else if (pressed == "slides")
                button.Object.LocalPosition += new Vector3(20, 0, 0);
            else if (pressed == "is locked")
                Canvas.ReceivesInput = false;
            else
                Box(100, 100).Add<Button>();
        };
        Tap(-45, 0);
        Assert.Equal(clicks ? 1 : 0, heard);
        Assert.Equal(clicks ? button.Object : null, UISystem.Current.LastTap.Clicked);
    }

    /// <summary>
    /// A tap waits for the button it landed on for as long as the button stays under the finger, drawn ready, however
    /// long the lock lasts; past a second it no longer holds back what the game opens by itself. It lands on the button
    /// the finger came down on or on none: not on one that slid away since, nor on one that came there after the press.
    /// One drawn over the whole screen beside the rest of its screen, as the dimmed surround of a popup that has come up
    /// and still settles in, is waited for too: the player tapped beside the popup that they saw. Alone it is a dim.
    /// </summary>
    [Theory]
    [InlineData("hears before a second is out", 1)]
    [InlineData("hears only after two seconds", 1)]
    [InlineData("is covered before it hears", 1)]
    [InlineData("is pressed again there under a cover that answers nothing, before it hears", 1)]
    [InlineData("comes under a popup before it hears", 0)]
    [InlineData("slides away from under the finger", 0)]
    [InlineData("slides away and another comes under the finger", 0)]
    [InlineData("is greyed before it hears", 0)]
    [InlineData("fills the screen beside its window", 1)]
    [InlineData("fills the screen alone", 0)]
    [InlineData("looks disabled", 0)]
    public void A_tap_on_a_drawn_button_whose_canvas_is_deaf_waits_for_it_to_hear(string button, int clicks)
    {
        var fills = button.StartsWith("fills the screen", StringComparison.Ordinal);
        var screen = fills ? Empty(1280, 720) : null;
        var size = fills ? new Vector2(1280, 720) : new Vector2(100, 100);
        var (pressable, heard) = (Box(size.X, size.Y, screen).Add<Button>(), 0);
        if (button == "fills the screen beside its window")
            Box(300, 200, screen, x: 400);
        pressable.Clicked += () => heard++;
        pressable.Interactable = button != "looks disabled";
        // A surround that has just come takes no tap: this one has stood for the player to see it.
        World.StepFrames(15);
        Canvas.ReceivesInput = false;

        Tap();
        Assert.Equal(button is not ("fills the screen alone" or "looks disabled"), UISystem.Current.HoldsTap);
        var late = button == "hears only after two seconds";
        World.StepFrames(late ? 61 : 10);
        Assert.Equal(!late && UISystem.Current.HoldsTap, UISystem.Current.TapUnderway);
        if (button == "is covered before it hears")
            Box(100, 100);
        if (button == "comes under a popup before it hears")
            Box(1280, 720).Add<Button>();
        if (button == "is greyed before it hears")
            pressable.Interactable = false;
        if (button == "is pressed again there under a cover that answers nothing, before it hears")
        {
            var black = Box(1280, 720);
            Tap();
            black.Destroy();
        }
        var other = 0;
        if (button.StartsWith("slides away", StringComparison.Ordinal))
            pressable.Object.LocalPosition += new Vector3(0, 150, 0);
        if (button == "slides away and another comes under the finger")
            Box(100, 100).Add<Button>().Clicked += () => other++;
        World.StepFrames(2);
        Canvas.ReceivesInput = true;
        World.StepFrames(2);

        Assert.Equal(clicks, heard);
        Assert.Equal(0, other);
        Assert.False(UISystem.Current.HoldsTap);
        Assert.Equal(clicks > 0 ? pressable.Object : null, UISystem.Current.LastTap.Clicked);
    }

    /// <summary>
    /// A screen turns its taps off while a popup stands over it and turns them on a frame after it has settled again,
    /// and it is drawn lit in between: a tap then waits for it, as one on a deaf canvas does, through the frames of its
    /// transition however long they take, and for as long as it stays off. A group that turns taps off to ignore them
    /// still drops them.
    /// </summary>
    [Theory]
    [InlineData("comes on in the next frame", false, 1f / 30, 1, 1)]
    [InlineData("comes on after the locked frames of a transition", true, 1f / 30, 6, 1)]
    [InlineData("comes on after slow frames that outlast a second", true, 0.25f, 6, 1)]
    [InlineData("stays off for two seconds", false, 1f / 30, 60, 1)]
    [InlineData("is greyed", false, 1f / 30, 1, 0)]
    [InlineData("drops them", false, 1f / 30, 1, 0)]
    public void A_tap_on_a_drawn_button_whose_screen_has_its_taps_off_waits_for_them(
        string screen,
        bool locked,
        float frameSeconds,
        int frames,
        int clicks
    )
    {
        var view = Empty(400, 400);
        var group = view.Add<AlphaGroup>(added =>
            (added.Interactable, added.Grey, added.HoldsTaps) = (false, screen == "is greyed", screen != "drops them")
        );
        var (button, heard) = (Box(100, 100, view).Add<Button>(), 0);
        button.Clicked += () => heard++;
        Canvas.ReceivesInput = !locked;

        Tap();
        Assert.Equal(screen is not ("is greyed" or "drops them"), UISystem.Current.HoldsTap);
        for (var frame = 1; frame < frames; frame++)
            World.Step(frameSeconds);
        (Canvas.ReceivesInput, group.Interactable) = (true, true);
        World.StepFrames(2);

        Assert.Equal(clicks, heard);
        Assert.False(UISystem.Current.HoldsTap);
    }

    [Theory]
    [InlineData("hears again", 1)]
    [InlineData("is covered by what comes after the press", 1)]
    [InlineData("is covered before the release", 0)]
    [InlineData("becomes disabled", 0)]
    public void A_tap_whose_release_comes_while_the_button_is_deaf_waits_for_it(string button, int clicks)
    {
        var (pressable, heard) = (Box(100, 100).Add<Button>(), 0);
        pressable.Clicked += () => heard++;
        Point(0, 0, down: true);
        Canvas.ReceivesInput = false;
        if (button == "is covered before the release")
            Box(100, 100);
        Point(0, 0, down: false);
        World.StepFrames(5);
        Assert.Equal(0, heard);

        if (button == "is covered by what comes after the press")
            Box(100, 100);
        pressable.Interactable = button != "becomes disabled";
        Canvas.ReceivesInput = true;
        World.StepFrames(2);
        Assert.Equal(clicks, heard);
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A click tells its handlers when the player pressed: a tap that waited for its button to hear, pressed while the
    /// canvas was deaf or released while it was, lands later than it was made, and what the player saw then is what the
    /// handler may judge it by. Outside a click there is no press to tell of.
    /// </summary>
    [Theory]
    [InlineData("heard throughout")]
    [InlineData("pressed while deaf")]
    [InlineData("released while deaf")]
    public void A_click_tells_when_its_press_came_down(string tap)
    {
        var pressable = Box(100, 100).Add<Button>();
        double? told = null;
        pressable.Clicked += () => told = UISystem.Current.ClickingPressedAt;
        World.StepFrames(15);
        Canvas.ReceivesInput = tap != "pressed while deaf";
        UserInput.SendPointer(Canvas.WorldToScreen(Vector3.Zero), true);
        World.Step();
        var pressedAt = FrameClock.UnscaledNow;
        if (tap == "released while deaf")
            Canvas.ReceivesInput = false;
        Point(0, 0, down: false);
        World.StepFrames(20);
        Canvas.ReceivesInput = true;
        World.StepFrames(2);

        Assert.Equal(pressedAt, told);
        Assert.Null(UISystem.Current.ClickingPressedAt);
    }

    /// <summary>
    /// A finger put down on a button while its canvas is deaf, as while a popup fades out over the screen, and kept
    /// there until the canvas hears: the button takes the press then, drawn pressed, and the release on it clicks, as a
    /// tap does. A release after sliding off clicks nothing, nor does the press reach a button greyed, hidden or under a
    /// cover when the canvas hears, though it is ready again before the release.
    /// </summary>
    [Theory]
    [InlineData("is let go on it", 1, 1)]
    [InlineData("slides off it before it is let go", 1, 0)]
    [InlineData("is on it as it is greyed before it hears", 0, 0)]
    [InlineData("is on it as a cover comes over it before it hears", 0, 0)]
    [InlineData("is on it as it is hidden before it hears", 0, 0)]
    public void A_press_made_while_the_button_is_deaf_and_held_on_it_until_it_hears_acts_on_release(
        string finger,
        int presses,
        int clicks
    )
    {
        var (button, pressed, heard) = (Box(100, 100).Add<Button>(), 0, 0);
        button.Pressed += () => pressed++;
        button.Clicked += () => heard++;
        Canvas.ReceivesInput = false;
        Point(0, 0, down: true);
        World.StepFrames(10);
        if (finger.Contains("greyed", StringComparison.Ordinal))
            button.Interactable = false;
        if (finger.Contains("cover", StringComparison.Ordinal))
            Box(100, 100);
        if (finger.Contains("hidden", StringComparison.Ordinal))
            button.Object.SetActive(false);
        Canvas.ReceivesInput = true;
        World.StepFrames(30);
        // Ready again while the finger stays: the press was decided when the canvas heard.
        button.Interactable = true;
        button.Object.SetActive(true);
        World.StepFrames(2);
        Assert.Equal(presses, pressed);

        if (finger.StartsWith("slides", StringComparison.Ordinal))
            Point(200, 0, down: true);
        Point(finger.StartsWith("slides", StringComparison.Ordinal) ? 200 : 0, 0, down: false);
        World.StepFrames(2);
        Assert.Equal(clicks, heard);
        Assert.Equal(clicks > 0 ? button.Object : null, UISystem.Current.LastTap.Clicked);
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A finger put down on a cover that answers no tap and kept there. On the page of a popup that has begun to go, which
    /// no longer hears but for its last moments, the button that the page's going reveals takes the press, and the release
    /// clicks it, though another cover that answers nothing came and went over it meanwhile; so it does through a veil
    /// that draws nothing, or too faintly to hide the button, once the veil goes, as the player saw the button through
    /// it. A page that stood plainly drawn when the finger came down, as a reveal that ignores taps, was what the player
    /// pressed: what its going reveals takes nothing. Nor does a button that comes over the cover instead.
    /// </summary>
    [Theory]
    [InlineData("goes away", true, 1)]
    [InlineData("has another cover come over it, and both go", true, 1)]
    [InlineData("has a button come over it", true, 0)]
    [InlineData("goes away", false, 0)]
    [InlineData("is faint and goes away", false, 1)]
    [InlineData("draws nothing and stops catching taps", false, 1)]
    public void A_press_held_on_a_cover_goes_to_the_button_that_the_cover_reveals_only_once_it_goes(
        string cover,
        bool going,
        int clicks
    )
    {
        var (button, pressed, heard, other) = (Box(100, 100).Add<Button>(), 0, 0, 0);
        button.Pressed += () => pressed++;
        button.Clicked += () => heard++;
        var page = cover.StartsWith("draws nothing", StringComparison.Ordinal) ? Empty(1280, 720) : Box(300, 300);
        var catcher = page.Get<Image>() is null ? page.Add<TapCatcher>() : null;
        if (cover.StartsWith("is faint", StringComparison.Ordinal))
            page.Require<Image>().Alpha = 0.3f;
        // A screen change locks the screen as the page begins to go, and lets go while the page still stands.
        if (going)
            page.Add<Leaving>();
        Canvas.ReceivesInput = !going;
        Point(0, 0, down: true);
        World.StepFrames(5);
        Canvas.ReceivesInput = true;
        World.StepFrames(5);
        if (cover.EndsWith("goes away", StringComparison.Ordinal))
            page.SetActive(false);
        else if (catcher is not null)
            catcher.CatchesTaps = false;
        else if (cover.StartsWith("has another cover", StringComparison.Ordinal))
        {
            var veil = Box(1280, 720);
            World.StepFrames(5);
            page.SetActive(false);
            veil.SetActive(false);
        }
        else
            Box(100, 100).Add<Button>().Clicked += () => other++;
        World.StepFrames(5);
        Assert.Equal(clicks, pressed);
        Point(0, 0, down: false);
        World.StepFrames(2);
        Assert.Equal((clicks, 0), (heard, other));
    }

    /// <summary>
    /// The dim of a popup whose going has been asked for, as after a tap on it, no longer takes a tap: a press put down on
    /// it and held goes to the button that the popup's going reveals, and one let go while it still stands reaches
    /// nothing. The dim of a popup that stands takes the tap, and the button under it nothing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, true, 1, 0)]
    [InlineData(true, false, 0, 1)]
    [InlineData(true, true, 0, 0)]
    public void A_closing_popups_dim_takes_no_tap(bool leaving, bool letGoWhileItStands, int dimClicks, int clicks)
    {
        var (heard, dimmed) = (0, 0);
        Box(100, 100).Add<Button>().Clicked += () => heard++;
        var popup = Empty(1280, 720);
        Box(1280, 720, popup).Add<Button>().Clicked += () => dimmed++;
        Box(400, 300, popup, y: 200);
        if (leaving)
            popup.Add<Leaving>();
        Point(0, 0, down: true);
        World.StepFrames(3);
        if (letGoWhileItStands)
            Point(0, 0, down: false);
        popup.SetActive(false);
        World.StepFrames(3);
        Point(0, 0, down: false);
        World.StepFrames(2);
        Assert.Equal((dimClicks, clicks), (dimmed, heard));
    }

    /// <summary>
    /// A press on a veil that draws nothing, as the wait tag's, over a button that the player sees through it: once the veil
    /// lets taps through, the press waits for the button, though its screen does not hear yet, and lands as it does,
    /// however soon after the finger is let go. Let go while the veil still catches taps, the tap is swallowed.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_on_a_veil_that_lets_go_waits_for_the_deaf_button_under_it(bool letsGo, int clicks)
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        var layer = Empty(1280, 720);
        layer.Add<Canvas>(canvas => (canvas.SortingOrder, canvas.IgnoresRootInput) = (1, true));
        var veil = Empty(1280, 720, layer).Add<TapCatcher>();
        Canvas.ReceivesInput = false;
        Point(0, 0, down: true);
        if (letsGo)
            veil.CatchesTaps = false;
        World.StepFrames(2);
        Point(0, 0, down: false);
        veil.CatchesTaps = false;
        World.StepFrames(5);
        Assert.Equal(0, heard);

        Canvas.ReceivesInput = true;
        World.StepFrames(2);
        Assert.Equal(clicks, heard);
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A finger put down on a button while its canvas is deaf waits for that button: if it goes while the finger stays,
    /// and another comes in its place, as the way out that a screen shows where its skip stood, the press and its
    /// release are not the new one's, whether the canvas hears before the swap or after it. A label within the waited
    /// button still carries the press to it, and a press on a popup's surround was aimed at what the popup hid.
    /// </summary>
    [Theory]
    [InlineData("another button takes its place, then the canvas hears", false, 0, 0)]
    [InlineData("the canvas hears in the frame that another button takes its place", true, 0, 0)]
    [InlineData("it stays, and the canvas hears on a label within it", false, 1, 0)]
    [InlineData("a popup's surround over it goes, then the canvas hears", false, 1, 0)]
    public void A_press_waiting_for_a_button_never_goes_to_one_that_comes_in_its_place(
        string what,
        bool sameFrame,
        int waitedClicks,
        int otherClicks
    )
    {
        var (waited, heard, other) = (Box(100, 100).Add<Button>(), 0, 0);
        waited.Clicked += () => heard++;
        var popup = what.StartsWith("a popup", StringComparison.Ordinal) ? Empty(1280, 720) : null;
        if (popup is not null)
        {
            Box(1280, 720, popup).Add<Button>().Clicked += () => other++;
            Box(300, 200, popup, x: 400);
            World.StepFrames(15);
        }
        Canvas.ReceivesInput = false;
        Point(0, 0, down: true);
        World.StepFrames(3);
        if (what.StartsWith("it stays", StringComparison.Ordinal))
            Box(40, 20, waited.Object);
        else if (popup is not null)
            popup.SetActive(false);
        else
        {
            waited.Object.SetActive(false);
            Box(160, 60).Add<Button>().Clicked += () => other++;
            if (!sameFrame)
                World.StepFrames(2);
        }
        Canvas.ReceivesInput = true;
        World.StepFrames(3);
        Point(0, 0, down: false);
        World.StepFrames(3);

        Assert.Equal((waitedClicks, otherClicks), (heard, other));
        Assert.False(UISystem.Current.HoldsTap);
    }

    [Fact]
    public void A_held_tap_is_let_go_when_the_finger_leaves_the_button_or_drags()
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        Canvas.ReceivesInput = false;
        Point(0, 0, down: true);
        Point(200, 0, down: false);
        Drag(Vector2.Zero, new(40, 0));
        Canvas.ReceivesInput = true;
        World.StepFrames(2);
        Assert.Equal(0, heard);
    }

    [Theory]
    [InlineData("lifts before a second is out", 0.3f, 1)]
    [InlineData("lifts only after two seconds", 0.3f, 1)]
    [InlineData("is plainly drawn", 0.7f, 0)]
    public void A_tap_through_a_lifting_dim_waits_for_it_to_go(string dim, float alpha, int clicks)
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        var cover = Box(1280, 720);
        cover.Get<Image>()!.Color = new Color(0f, 0f, 0f, alpha);

        var seen = alpha < UISystem.FaintestCover;
        Point(0, 0, down: true);
        Assert.Equal(seen, UISystem.Current.TapUnderway);
        Point(0, 0, down: false);
        Assert.Equal(seen, UISystem.Current.TapUnderway);
        World.StepFrames(dim == "lifts only after two seconds" ? 61 : 10);
        Assert.Equal(0, heard);
        cover.SetActive(false);
        World.StepFrames(2);

        Assert.Equal(clicks, heard);
        Assert.False(UISystem.Current.TapUnderway);
    }

    /// <summary>
    /// A dim held between two popups keeps taps from the screen behind it; one on a button drawn under it waits, and
    /// lands if the dim lets taps through soon, with nothing come over the button, but never behind a popup that came,
    /// nor on a popup's button that stood over the dim undrawn when the finger came down. However long the dim holds, as
    /// while the request between two popups is slow to come back, the tap waits for it: it never goes stale under it.
    /// A cover that keeps taps for good still swallows them.
    /// </summary>
    [Theory]
    [InlineData("lets go before a second is out", true, 10, 1)]
    [InlineData("lets go over a button still fading in", true, 10, 1)]
    [InlineData("lets go as it lifts, faint, over a button still fading in", true, 10, 1)]
    [InlineData("lets go only after a second", true, 31, 1)]
    [InlineData("lets go only after five seconds", true, 150, 1)]
    [InlineData("lets go as a popup comes over", true, 10, 0)]
    [InlineData("lets go as a popup comes over after five seconds", true, 150, 0)]
    [InlineData("lets go under a popup's button not yet drawn when tapped", true, 10, 0)]
    [InlineData("keeps taps for good", false, 10, 0)]
    public void A_tap_on_a_button_under_a_cover_that_holds_taps_lands_once_it_lets_go(
        string cover,
        bool holds,
        int frames,
        int clicks
    )
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        // The screen behind a held dim fades back in under it: its button is drawn faintly yet when tapped.
        var lifting = cover.StartsWith("lets go as it lifts", StringComparison.Ordinal);
        if (lifting || cover == "lets go over a button still fading in")
            button.Object.Get<Image>()!.Alpha = 0.3f;
        var dim = Box(1280, 720).Get<Image>()!;
        // A dim that lifts as the screen fades in under it is faint too by the middle of the fade, and still holds taps.
        (dim.Color, dim.HoldsTaps) = (new Color(0f, 0f, 0f, lifting ? 0.4f : 0.85f), holds);
        // The next popup is on its way over the dim, the screen locked while it comes: its button stands there, not yet
        // drawn, when the finger comes down.
        var (unseen, coming) = (cover == "lets go under a popup's button not yet drawn when tapped", 0);
        Canvas.ReceivesInput = !unseen;
        var popupButton = unseen ? Box(100, 100).Add<Button>() : null;
        if (popupButton is not null)
        {
            popupButton.Object.Get<Image>()!.Alpha = 0.05f;
            popupButton.Clicked += () => coming++;
        }

        Tap();
        Assert.Equal(holds && !unseen, UISystem.Current.HoldsTap);
        World.StepFrames(frames);
        Assert.Equal(0, heard);
        Assert.Equal(holds && !unseen, UISystem.Current.HoldsTapUnderCover);
        if (cover.StartsWith("lets go as a popup comes over", StringComparison.Ordinal))
            Box(1280, 720).Add<Button>();
        if (popupButton is not null)
            popupButton.Object.Get<Image>()!.Alpha = 1f;
        (dim.CatchesTaps, Canvas.ReceivesInput) = (false, true);
        World.StepFrames(2);

        Assert.Equal(clicks, heard);
        Assert.Equal(0, coming);
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A tap put down where a popup fading out is still drawn, faint as it may be, on its button or its window, belongs
    /// to the popup: once the popup has gone it is dropped, never handed to the button that lay under it. One put down
    /// on the bare dim beside the popup waits for the button under it, as through any dim that lifts.
    /// </summary>
    [Theory]
    [InlineData("on its OK", 0.3f, 0)]
    [InlineData("on its window beside OK", 0.3f, 0)]
    [InlineData("on its OK, drawn faintly", 0.1f, 0)]
    [InlineData("on its OK, still plainly drawn", 0.7f, 0)]
    [InlineData("on the bare dim beside it", 0.3f, 1)]
    public void A_tap_on_a_popup_fading_out_over_a_button_is_never_the_buttons(string where, float alpha, int clicks)
    {
        var (button, heard, ok) = (Box(100, 100).Add<Button>(), 0, 0);
        button.Clicked += () => heard++;
        var dim = Box(1280, 720);
        dim.Get<Image>()!.Color = new Color(0f, 0f, 0f, 0.3f);
        // The popup stands over the button, or well aside of it where the finger comes down on the bare dim.
        var popup = Empty(400, 300, x: where.Contains("bare dim", StringComparison.Ordinal) ? 400 : 0);
        popup.Add<AlphaGroup>().Alpha = alpha;
        Box(400, 300, popup);
        var okButton = Box(120, 60, popup, y: where.Contains("beside OK", StringComparison.Ordinal) ? 100 : 0);
        okButton.Add<Button>().Clicked += () => ok++;
        // The popup's close locks every canvas until it has gone.
        Canvas.ReceivesInput = false;

        Tap();
        World.StepFrames(5);
        popup.SetActive(false);
        dim.SetActive(false);
        Canvas.ReceivesInput = true;
        World.StepFrames(2);

        Assert.Equal((clicks, 0), (heard, ok));
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A picture over the whole screen that hides it, as a card's cut-in, belongs to the tap put down on it however far
    /// its fade in or out has gone, even to nothing while it still stands: the button that it lay over was not what the
    /// player saw there. Through a dim, which lets the screen show, or a veil that draws nothing, the tap still waits for
    /// the button.
    /// </summary>
    [Theory]
    [InlineData("a cut-in fading out", 1f, 0.3f, 0)]
    [InlineData("a cut-in faded to nothing, still up", 1f, 0f, 0)]
    [InlineData("a cut-in fading in", 1f, 0.04f, 0)]
    [InlineData("a dim lifting", 0.85f, 0.3f, 1)]
    [InlineData("a veil that draws nothing", 1f, 0.3f, 1)]
    public void A_tap_on_a_full_screen_picture_fading_over_a_button_is_never_the_buttons(
        string cover,
        float ownAlpha,
        float fade,
        int clicks
    )
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        var picture = Empty(1280, 720);
        picture.Add<AlphaGroup>().Alpha = fade;
        if (cover.StartsWith("a veil", StringComparison.Ordinal))
            Empty(1280, 720, picture).Add<TapCatcher>();
        else
            Box(1280, 720, picture).Get<Image>()!.Color = new Color(0f, 0f, 0.2f, ownAlpha);
        // The screen under it does not hear while the cover stands.
        Canvas.ReceivesInput = false;

        Tap();
        World.StepFrames(5);
        picture.SetActive(false);
        Canvas.ReceivesInput = true;
        World.StepFrames(2);

        Assert.True(clicks == heard, $"{cover}: {heard} clicks; {UISystem.Current.LastTap}");
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A press that came down on the UI stays the UI's to its release and after, whatever goes from under the finger
    /// meanwhile, so that what lies behind the screen, as a room picked through a camera, leaves it alone; one on bare
    /// screen is not the UI's.
    /// </summary>
    [Theory]
    [InlineData("on bare screen", false)]
    [InlineData("on a notice's OK, the notice gone by the release", true)]
    [InlineData("on a notice's window as it goes, its canvas deaf", true)]
    [InlineData("while the UI hears nothing", true)]
    public void A_press_on_the_UI_is_the_UIs_to_its_release_though_what_it_came_down_on_goes(string where, bool isUIs)
    {
        var notice = Empty(400, 300);
        if (where != "on bare screen")
            Box(120, 60, notice).Add<Button>();
        if (where.Contains("deaf", StringComparison.Ordinal))
            Canvas.ReceivesInput = false;
        if (where.Contains("hears nothing", StringComparison.Ordinal))
            UISystem.Current.InputEnabled = false;

        Point(0, 0, down: true);
        var atPress = UISystem.Current.PressIsUIs;
        notice.Destroy();
        (Canvas.ReceivesInput, UISystem.Current.InputEnabled) = (true, true);
        World.Step();
        Point(0, 0, down: false);

        Assert.Null(UISystem.HitTest(Canvas.WorldToScreen(default)));
        Assert.Equal((isUIs, isUIs), (atPress, UISystem.Current.PressIsUIs));
    }

    /// <summary>
    /// A tap put down on a dim held between two popups does not go through a veil that answers nothing, put up over it
    /// as the game fetches, though the dim lets go under the veil: it lands once the veil has gone too, and is let go if
    /// the veil stands past a second.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(40, 0)]
    public void A_tap_held_under_a_cover_that_holds_taps_waits_out_a_veil_that_comes_over_it(int veilFrames, int clicks)
    {
        var (button, heard) = (Box(100, 100).Add<Button>(), 0);
        button.Clicked += () => heard++;
        var dim = Box(1280, 720).Get<Image>()!;
        (dim.Color, dim.HoldsTaps) = (new Color(0f, 0f, 0f, 0.85f), true);
        Tap();
        World.StepFrames(5);
        var veil = Box(1280, 720);
        World.StepFrames(2);
        dim.CatchesTaps = false;
        World.StepFrames(veilFrames);
        Assert.Equal(0, heard);
        veil.SetActive(false);
        World.StepFrames(2);

        Assert.Equal(clicks, heard);
        Assert.False(UISystem.Current.HoldsTap);
    }

    /// <summary>
    /// A pointer left resting over a control whose screen goes away holds nothing of that screen, nor does the tap that
    /// took the player away from it, once the game frees memory for the next.
    /// </summary>
    [Theory]
    [InlineData("rests over it")]
    [InlineData("tapped it")]
    public void A_control_destroyed_under_the_pointer_is_let_go(string pointer)
    {
        var (gone, serial) = DestroyedUnderPointer(pointer == "tapped it");
        World.StepFrames(2);
        Application.CollectGarbage();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive);
        Assert.Equal(serial, UISystem.Current.LastTap.Serial);
    }

    /// <remarks>In a frame of its own: code built for debugging keeps what a method handled alive until it returns.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    (WeakReference Screen, int Tap) DestroyedUnderPointer(bool taps)
    {
        var screen = Empty(1280, 720);
        var button = Box(100, 100, screen).Add<Button>();
        if (taps)
        {
            button.Clicked += screen.Destroy;
            Tap();
            Assert.Same(button.Object, UISystem.Current.LastTap.Clicked);
        }
        else
            Point(0, 0, down: false);
        screen.Destroy();
        return (new WeakReference(screen), UISystem.Current.LastTap.Serial);
    }
}
